/*
 * Checks the sample live event at two levels: filling an in-memory store from an assets folder,
 * and reading the command line that asks for it. The fill tests call SampleLiveEvent.fill on a new
 * store and then inspect its documents and live event, once with the real assets and once with a
 * missing folder. The command-line test passes split arguments to Program.readOptions and compares
 * what comes out. No server is started here.
 */
using System;
using System.IO;
using Skarrow.GameServer;
using Xunit;

namespace Skarrow.Tests.online;

/// <summary>The sample live event the local game server serves when run by hand, and its command line.</summary>
public sealed class SampleLiveEventTests
{
    /// <summary>
    /// Built from the test binaries' own folder, so the result does not depend on the working
    /// directory.
    /// </summary>
    private static readonly string Assets = Path.Combine(AppContext.BaseDirectory, "assets");

    [Fact]
    public void The_sample_event_runs_on_the_shipped_level_and_vehicles_then_ends_with_its_fastest_as_winner()
    {
        var store = new MemoryGameServerStore();
        Assert.True(SampleLiveEvent.fill(store, Assets, 60, out string? problem), problem);

        LiveEvent e = store.liveEvent;
        // The range leaves room for a second to tick over between the fill and this read.
        Assert.InRange(e.secondsLeft(), 59, 60);
        Assert.Equal("", e.winnerNow());
        Assert.Equal(File.ReadAllText(Path.Combine(Assets, "levels", "level" + e.level + ".oel")), store.documents["levels/level" + e.level + ".php"]);
        for (int v = 1; v <= SampleLiveEvent.Vehicles; v++)
            Assert.True(store.documents.ContainsKey("vehicles/vehicle" + v + ".php"));
        Assert.Equal(5, e.participants.Count);

        // Moving the end into the past finishes the event without waiting 60 seconds; time left
        // and winner are then asked for again on the same object.
        e.endsAt = DateTimeOffset.UtcNow.AddSeconds(-1);
        Assert.Equal((0, "Cem"), (e.secondsLeft(), e.winnerNow()));
    }

    [Fact]
    public void A_folder_without_the_game_s_assets_is_said_and_leaves_the_store_as_it_was()
    {
        var store = new MemoryGameServerStore();
        Assert.False(SampleLiveEvent.fill(store, Path.Combine(Assets, "no-such-folder"), 60, out string? problem));
        Assert.Contains("no-such-folder", problem);
        // A failed fill must not leave a half-made event behind, so both documents and
        // participants are checked.
        Assert.Empty(store.documents);
        Assert.Empty(store.liveEvent.participants);
    }

    [Theory]
    [InlineData("", true, false, Program.DefaultEventSeconds, "assets")]
    [InlineData("--sample-event", true, true, Program.DefaultEventSeconds, "assets")]
    [InlineData("--sample-event --event-seconds 90 --assets /x", true, true, 90, "/x")]
    [InlineData("--event-seconds 90", false, false, 90, "assets")]
    [InlineData("--sample-event --event-seconds 0", false, true, 0, "assets")]
    [InlineData("--sample-event --event-seconds -5", false, true, 0, "assets")]
    [InlineData("--sample-event --sample-event", false, true, Program.DefaultEventSeconds, "assets")]
    [InlineData("--sample-event --assets", false, true, Program.DefaultEventSeconds, "assets")]
    [InlineData("--port 1", false, false, Program.DefaultEventSeconds, "assets")]
    public void The_command_line_takes_the_sample_event_and_its_two_settings_only_with_it(string line, bool ok, bool sample, int seconds, string assets)
    {
        // Dropping empty entries turns the empty line into zero arguments rather than one empty
        // argument. For refused lines only the return value is compared, so their other columns
        // are not checked.
        bool read = Program.readOptions(line.Split(' ', StringSplitOptions.RemoveEmptyEntries), out bool s, out int n, out string a);
        Assert.Equal(ok, read);
        if (ok)
            Assert.Equal((sample, seconds, assets), (s, n, a));
    }
}
