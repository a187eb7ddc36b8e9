/*
 * Pins the byte layout of a race recording by writing known values with RaceRecordingFormat,
 * comparing the hex and reading them back. A recording is a 24-byte header followed by 8-byte
 * samples, each a motion step or a crash, all little endian. Further cases check that the writer
 * refuses values too big for their bits and that layoutProblem names what is wrong with a layout.
 */
using System;
using Skarrow.Game;
using Xunit;

namespace Skarrow.Tests.vehicles;

public sealed class RaceRecordingFormatTests
{
    private static string hex(ReadOnlySpan<byte> bytes) => Convert.ToHexString(bytes);

    [Fact]
    public void Samples_have_the_published_bytes_and_read_back()
    {
        var bytes = new byte[8];
        // Velocity (812.7, -40.2) braking, step (+81, -4), rotation step -3, as the writer truncates them.
        Assert.True(RaceRecordingFormat.tryWriteMotion(bytes, 812, -40, braking: true, accelerating: false, turbo: false,
            jump: false, 81, -4, -3));
        // The first four bytes read as 0xFEC01962: bit 1 is braking, bits 3 to 15 hold 812 (0x32C)
        // and bits 19 to 31 hold -40. The last four read as 0xFD051FFC: -3 in the top byte, then
        // 0x051 for 81 and 0xFFC for -4.
        Assert.Equal("6219C0FEFC1F05FD", hex(bytes));
        Assert.Equal(RaceRecordingSample.motion(812, -40, true, false, false, false, 81, -4, -3), RaceRecordingFormat.readSample(bytes));

        // Rotation 0.5 at (12345, 678).
        Assert.True(RaceRecordingFormat.tryWriteCrashed(bytes, 50, 12345, 678));
        // The low word 0x0191 is 50 * 8 + 1, bit 0 marking a crash. Two 24-bit numbers follow,
        // 0x003039 for 12345 and 0x0002A6 for 678.
        Assert.Equal("9101393000A60200", hex(bytes));
        Assert.Equal(RaceRecordingSample.crash(50, 12345, 678), RaceRecordingFormat.readSample(bytes));

        // Every flag, negative velocities and steps: each comes back on its own.
        Assert.True(RaceRecordingFormat.tryWriteMotion(bytes, -3000, 3000, true, true, true, true, -2047, 2048, 121));
        Assert.Equal(RaceRecordingSample.motion(-3000, 3000, true, true, true, true, -2047, 2048, 121), RaceRecordingFormat.readSample(bytes));
        Assert.False(RaceRecordingFormat.isCrashed(bytes));
    }

    /// <summary>
    /// Bits above 2048 have 4096 taken off, so 0x801 (2049) gives -2047 while 0x800 stays 2048.
    /// Two's complement would make 0x800 -2048 instead.
    /// </summary>
    [Theory]
    [InlineData(0x800, 2048)]
    [InlineData(0x801, -2047)]
    [InlineData(0x7FF, 2047)]
    [InlineData(0xFFF, -1)]
    [InlineData(0, 0)]
    public void A_twelve_bit_step_is_signed_above_2048(int bits, int step) =>
        Assert.Equal(step, RaceRecordingFormat.signedStep(bits));

    [Theory]
    [InlineData(2048, 0, 0, 0, 0, true)]
    [InlineData(-2047, 0, 0, 0, 0, true)]
    [InlineData(2049, 0, 0, 0, 0, false)]
    [InlineData(-2048, 0, 0, 0, 0, false)]
    [InlineData(0, -2048, 0, 0, 0, false)]
    [InlineData(0, 0, 4095, 0, 0, true)]
    [InlineData(0, 0, 4096, 0, 0, false)]
    [InlineData(0, 0, 0, -4097, 0, false)]
    [InlineData(0, 0, 0, 0, 128, false)]
    [InlineData(0, 0, 0, 0, -128, true)]
    public void A_motion_value_that_does_not_fit_is_refused_not_wrapped(int dx, int dy, int vx, int vy, int angleStep, bool fits)
    {
        var bytes = new byte[8];
        Assert.Equal(fits, RaceRecordingFormat.tryWriteMotion(bytes, vx, vy, false, false, false, false, dx, dy, angleStep));
        // A refused write must leave the buffer untouched, here still all zero.
        if (fits)
            Assert.Equal(RaceRecordingSample.motion(vx, vy, false, false, false, false, dx, dy, angleStep), RaceRecordingFormat.readSample(bytes));
        else
            Assert.Equal(new byte[8], bytes);
    }

    /// <summary>
    /// Crash coordinates are unsigned 24-bit numbers, so 16777215 (2^24 - 1) is the last that fits.
    /// </summary>
    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(16777215, 16777215, true)]
    [InlineData(-1, 10, false)]
    [InlineData(10, 16777216, false)]
    public void A_respawn_outside_the_absolute_range_is_refused(int x, int y, bool fits) =>
        Assert.Equal(fits, RaceRecordingFormat.tryWriteCrashed(new byte[8], 0, x, y));

    [Fact]
    public void The_header_holds_size_vehicle_paint_time_and_frame_little_endian()
    {
        var bytes = new byte[24 + 600 * 8];
        // The vehicle is passed as 0x30 but stored as 0x10: the 0x20 bit is dropped on writing.
        RaceRecordingFormat.writeHeader(bytes, bytes.Length, 16 | 0x20, 3, 60016, 1234);
        Assert.True(RaceRecordingFormat.tryWriteFirstSample(bytes.AsSpan(14), -5, 70000, -314));
        Assert.Equal("D8120000" + "10" + "03" + "70EA0000" + "D2040000" + "FBFFFFFF" + "70110100" + "C6FE", hex(bytes.AsSpan(0, 24)));
        Assert.Equal(4824, bytes.Length);
        RaceRecordingHeader h = RaceRecordingFormat.readHeader(bytes);
        Assert.Equal(new RaceRecordingHeader(4824, 16, 3, 60016, 1234, -5, 70000, -314), h);
        Assert.Equal(600, RaceRecordingFormat.sampleCount(h.size));
        Assert.Null(RaceRecordingFormat.layoutProblem(bytes));
    }

    /// <summary>
    /// Length 36 fails because 36 - 24 = 12 is no multiple of 8, while 24 passes as a header
    /// without samples.
    /// </summary>
    [Theory]
    [InlineData(23, 23, 5, "fewer than the 24")]
    [InlineData(40, 48, 5, "size field says 48")]
    [InlineData(36, 36, 5, "not 24 plus whole")]
    [InlineData(32, 32, 0, "vehicle 0")]
    [InlineData(32, 32, 17, "vehicle 17")]
    [InlineData(32, 32, 0x30, null)]
    [InlineData(24, 24, 1, null)]
    public void A_layout_a_reader_may_not_follow_is_named(int length, int sizeField, int vehicle, string? problem)
    {
        var bytes = new byte[length];
        if (length >= 14)
            RaceRecordingFormat.writeHeader(bytes, sizeField, 0, 0, 6000, 0);
        // Put in raw after writeHeader, which would drop the 0x20 bit, so the 0x30 case shows that
        // layoutProblem ignores that bit too.
        if (length > 4)
            bytes[4] = (byte)vehicle;
        string? found = RaceRecordingFormat.layoutProblem(bytes);
        if (problem == null)
            Assert.Null(found);
        else
            Assert.Contains(problem, found);
    }
}
