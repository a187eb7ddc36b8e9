using System;
using Skarrow.Game;
using Skarrow.Tests.Support;
using Skarrow.Tests.gamekit;
using Skarrow.Tests.vehicles;
using Xunit;

namespace Skarrow.Tests.online;

/// <summary>Which received runs may be raced against: the layout, the claimed vehicle and time, and the sample count the time allows.</summary>
[Collection(GamekitCollection.Name)]
public sealed class RecordingCheckTests : IDisposable
{
    public void Dispose() => Fakes.reset();

    /// <summary>A recording of <paramref name="samples"/> samples with the header's vehicle byte and time.</summary>
    private static byte[] run(int samples, int time, int vehicleByte = 3)
    {
        byte[] bytes = new RecordingBytes(vehicle: 3, time: time).motions(samples, 10).bytes();
        bytes[4] = (byte)vehicleByte;
        return bytes;
    }

    [Theory]
    // One sample is too few for 5 s (the lower bound is 5000 / 115 - 20 = 23.5); 24 is enough.
    [InlineData(1, 5000, true)]
    [InlineData(24, 5000, false)]
    [InlineData(30, 5000, false)]
    // The time's bounds.
    [InlineData(2000, 180000, false)]
    [InlineData(2000, 180001, true)]
    [InlineData(30, 4999, true)]
    // The sample count's bounds are inclusive: 7000 / 70 + 20 = 120 at most, 11500 / 115 - 20 = 80 at least.
    [InlineData(120, 7000, false)]
    [InlineData(121, 7000, true)]
    [InlineData(80, 11500, false)]
    [InlineData(79, 11500, true)]
    public void A_lobby_run_needs_a_time_of_5_s_to_3_min_and_samples_to_match_it(int samples, int time, bool refused)
    {
        Assert.Equal(!refused, RecordingCheck.valid(run(samples, time), 3, -1, false));
    }

    [Fact]
    public void The_bytes_must_be_a_whole_recording_of_the_claimed_vehicle_and_time()
    {
        byte[] good = run(60, 6000);
        Assert.True(RecordingCheck.valid(good, 3, -1, false));
        Assert.True(RecordingCheck.valid(good, 3, 6000, false));
        Assert.False(RecordingCheck.valid(good, 3, 6001, false));
        Assert.False(RecordingCheck.valid(good, 4, -1, false));
        Assert.False(RecordingCheck.valid(null, 3, -1, false));
        // Only the vehicle byte's low five bits count: 35 is vehicle 3, 32 is no vehicle, 17 is none of the sixteen.
        Assert.True(RecordingCheck.valid(run(60, 6000, vehicleByte: 35), 3, -1, false));
        Assert.False(RecordingCheck.valid(run(60, 6000, vehicleByte: 32), 0, -1, false));
        Assert.False(RecordingCheck.valid(run(60, 6000, vehicleByte: 17), 17, -1, false));

        // A size field that is not the length, a length that is not whole samples, a header alone.
        byte[] claims48 = run(2, 6000);
        BitConverter.TryWriteBytes(claims48.AsSpan(0, 4), 48);
        Assert.False(RecordingCheck.valid(claims48, 3, -1, false));
        byte[] ragged = new byte[good.Length + 4];
        good.CopyTo(ragged, 0);
        BitConverter.TryWriteBytes(ragged.AsSpan(0, 4), ragged.Length);
        Assert.False(RecordingCheck.valid(ragged, 3, -1, false));
        Assert.False(RecordingCheck.valid(run(0, 6000), 3, -1, false));
    }

    [Fact]
    public void A_run_without_a_finish_counts_only_in_a_live_event_and_under_2592_samples()
    {
        Assert.True(RecordingCheck.valid(run(2591, RecordingCheck.DID_NOT_FINISH), 3, -1, true));
        Assert.False(RecordingCheck.valid(run(2592, RecordingCheck.DID_NOT_FINISH), 3, -1, true));
        Assert.False(RecordingCheck.valid(run(100, RecordingCheck.DID_NOT_FINISH), 3, -1, false));
    }

    [Theory]
    // Items that take time off the finish allow any number of samples above the time's, never too few;
    // items that add to it allow too few, never too many; a plain event keeps both bounds.
    [InlineData(2, 500, true)]
    [InlineData(2, 20, false)]
    [InlineData(4, 20, true)]
    [InlineData(4, 500, false)]
    [InlineData(1, 500, false)]
    [InlineData(1, 20, false)]
    public void A_live_events_items_lift_the_sample_bound_they_move_the_time_across(int type, int samples, bool passes)
    {
        Fakes.on.LiveEventType = () => type;
        // 10 s allow 67 to 162 samples.
        Assert.Equal(passes, RecordingCheck.valid(run(samples, 10000), 3, 10000, true));
        // Outside the event the same run keeps both bounds.
        Assert.False(RecordingCheck.valid(run(samples, 10000), 3, 10000, false));
    }
}
