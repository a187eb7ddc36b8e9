using System.Collections.Generic;
using kestrow;
using Skarrow.Desktop;
using Skarrow.Game;
using Skarrow.Harness;
using Skarrow.Tests.gamekit;
using Skarrow.Tests.progress;
using Skarrow.Tests.Support;
using Xunit;

namespace Skarrow.Tests.context;

/// <summary>
/// Whole races through the game's context: a recorded run of the test level (vehicle 1 on the
/// accelerator to the finish) raced again as a ghost, in a live event, after a race with answers of its
/// own, and as the harness hands it back.
/// </summary>
[Collection(GamekitCollection.Name)]
public sealed class RaceContextTests
{
    private static readonly RaceSetUp Recorded = new() { vehicle = 1, input = RaceInput.hold(RaceKeys.Accelerate) };

    private static RaceResult race(RaceSetUp setUp)
    {
        using var h = new RaceHarness(setUp);
        return h.run();
    }

    /// <summary>The recorded run replayed by the only opponent while the player stands, for <paramref name="steps"/> steps at most.</summary>
    private static RaceSetUp againstGhost(RaceResult run, int played, int steps, System.Action? seams = null) => new()
    {
        vehicle = 1,
        stepLimit = steps,
        save = new Dictionary<string, object> { ["player.multiplayer.played"] = played },
        opponents = new[] { new OpponentEntry { name = "ghost", recording = run.recording } },
        seams = seams,
    };

    [Fact]
    public void A_harness_race_gives_back_the_players_saved_recording_and_it_replays_as_a_ghost_to_the_same_finish()
    {
        RaceResult run = race(Recorded);
        Assert.True(run.vehicles[0].finished, "the recorded run did not finish");
        Assert.NotEqual("", run.recording);
        int finish = run.vehicles[0].finishTime;
        Assert.Equal(finish, RaceRecordingFormat.readHeader(KesBytesEncryption.decode(run.recording)).time);

        RaceResult replay = race(againstGhost(run, 20, (int)run.steps + 600));
        AiStanding ghost = Assert.Single(replay.standings, static s => !s.localPlayer);
        Assert.InRange(ghost.time, finish - 100, finish + 100);
    }

    [Fact]
    public void A_desktop_live_event_is_a_live_event_for_the_recording_the_replaying_opponents_and_the_standings()
    {
        RaceResult run = race(Recorded);
        int recorded = run.vehicles[0].finishTime;
        var uploads = new List<string>();
        using var h = new RaceHarness(againstGhost(run, 0, 6000, () =>
        {
            DesktopLiveEvent.install(RaceSetUp.TestLevel);
            Fakes.on.LiveEventSave = u => uploads.Add("live event " + u.time);
            Fakes.on.MultiplayerSet = u => uploads.Add("lobby " + u.time);
        }) with
        {
            // The player drives the same run again, so it finishes behind or beside the ghost.
            input = RaceInput.hold(RaceKeys.Accelerate),
            tapAfterFinish = true,
        });
        h.runSteps(400);
        // A newcomer's opponent catches up outside live events; in one it replays the run as it was driven.
        Ai ghost = Assert.IsAssignableFrom<Ai>(Assert.Single(h.race!.aiVehicles));
        Assert.False(ghost.catchupEnabled);
        Assert.Equal(1, ghost.recordingSpeed);

        RaceResult r = h.run();
        Assert.True(r.vehicles[0].finished);
        // The player's run goes to the live event, not to the lobby's uploads.
        Assert.Equal(new[] { "live event " + r.vehicles[0].finishTime }, uploads);
        // An opponent's standing in a live event is its recorded time.
        Assert.Equal(recorded, Assert.Single(r.standings, static s => !s.localPlayer).time);
    }

    [Fact]
    public void A_harness_race_after_one_with_answers_of_its_own_races_as_the_first_one_did()
    {
        RaceResult run = race(Recorded);
        GameContext before = GameContext.Current;
        RaceResult first = race(againstGhost(run, 20, 900));

        int cashPerLevel = 0;
        RaceResult changed = race(againstGhost(run, 20, 900, () =>
        {
            Fakes.on.DifficultyLevel = static () => 100;
            Fakes.on.CoinValue = static () => 1000;
            Fakes.on.MissionActive = static () => true;
            Fakes.on.LiveEventVignetteColor = static () => 0x123456;
            // The progress models read the race's context's answers, and only during its race.
            GameContext.Current.Progress = new TestProgressServices { cash = 1000 };
            cashPerLevel = CurrencyCash.CASH_PER_LEVEL;
        }));
        Assert.NotNull(first.trace.firstDifference(changed.trace));
        Assert.Equal(1000, cashPerLevel);
        Assert.Same(before.Progress, ProgressServices.current);

        RaceResult again = race(againstGhost(run, 20, 900));
        Assert.Same(before, GameContext.Current);
        Assert.Null(first.trace.firstDifference(again.trace));
    }
}
