using System;
using System.Linq;
using Skarrow.Harness;
using Skarrow.Platform.Logging;
using Skarrow.Tests.gamekit;
using Xunit;

namespace Skarrow.Tests.race.harness;

/// <summary>
/// Races of shipped files with one number or one step broken: one error names the file, the element
/// and what was wrong (a vehicle's also the level and element that asked for it); a level, or a player's
/// vehicle, that cannot be built, or a race that cannot step, ends as a level that did not load, and nothing spins.
/// </summary>
[Collection(GamekitCollection.Name)]
public sealed class BrokenSceneRaceTests
{
    public static readonly TheoryData<int, string, string, string, bool, string[]> BrokenFiles = new()
    {
        // A suspension joint far away made every physics step throw.
        { 0, "vehicle16.oel", "<line x=\"-54\" jointMin=\"-8\" y=\"21\"", "<line x=\"-54\" jointMin=\"-8\" y=\"1e308\"",
            true, new[] { "vehicles/vehicle16.oel", "ERROR: Bad number in <line> y=\"1e308\"", "in levels/level0.oel (element <Player>)" } },
        // A wheel far away made one physics step that never returned.
        { 0, "vehicle16.oel", "<Wheel x=\"-54\" density=\"0.02809\" y=\"21\"", "<Wheel x=\"-54\" density=\"0.02809\" y=\"-1e308\"",
            true, new[] { "vehicles/vehicle16.oel (element <Wheel>) in levels/level0.oel (element <Player>)", "ERROR: Bad number in <Wheel> y=\"-1e308\"" } },
        // A handling number far beyond any vehicle's was taken as it stood.
        { 0, "vehicle16.oel", "spinSpeed=\"1.15\"", "spinSpeed=\"1e308\"",
            true, new[] { "vehicles/vehicle16.oel", "root attribute \"spinSpeed\" is not a number within", "in levels/level0.oel (element <Player>)" } },
        // A weightless tyre made every step fail once the player let go of the pedals.
        { 0, "vehicle16.oel", "<Wheel x=\"-54\" density=\"0.02809\"", "<Wheel x=\"-54\" density=\"0\"",
            true, new[] { "vehicles/vehicle16.oel", "a wheel's density is not above 0", "in levels/level0.oel (element <Player>)" } },
        // One terrain point far away took all the memory.
        { 3, "level3.oel", "<node x=\"180\" y=\"1800\"/>", "<node x=\"99999999999\" y=\"1800\"/>",
            true, new[] { "levels/level3.oel", "ERROR: Bad number in <node> x=\"99999999999\"" } },
        // A size that is no number failed later inside the text drawing, naming no file.
        { 3, "level3.oel", "<height>3000</height>", "<height>,,,</height>",
            true, new[] { "levels/level3.oel", "ERROR: Bad number in <height>: \",,,\"" } },
        // A particle count far beyond any emitter stalled the build for minutes.
        { 0, "level0.oel", "quantity=\"12\"", "quantity=\"120000\"",
            true, new[] { "levels/level0.oel (element <KesEmitter>)", "ERROR: Bad number in <KesEmitter> quantity=\"120000\"" } },
        // A composite object whose file is missing named only that file.
        { 1, "level1.oel", "name=\"bridge\" color=\"\" className=\"ComplexObject\"", "name=\"noSuchThing\" color=\"\" className=\"ComplexObject\"",
            false, new[] { "complexObjects/noSuchThing.oel in levels/level1.oel (element <ComplexObject>)", "ERROR: Scene file not found" } },
    };

    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void A_broken_file_gives_one_error_naming_the_file_the_element_and_what_asked_for_it(
        int level, string file, string shipped, string broken, bool levelFails, string[] named)
    {
        using var h = new RaceHarness(new RaceSetUp
        {
            level = level,
            stepLimit = 600,
            sceneText = (id, text) => id.EndsWith(file, StringComparison.Ordinal) ? text!.Replace(shipped, broken) : text,
        });
        RaceResult r = h.run();

        // A composite object that cannot be built takes no part; a level, or the player's vehicle, that
        // cannot is left (a race without the player would only wait for its time limit).
        Assert.Equal(levelFails, r.loadFailed);
        if (levelFails)
            Assert.False(r.levelStarted);
        LogLine error = Assert.Single(r.log, static l => l.Level == LogLevel.Error);
        foreach (string part in named)
            Assert.Contains(part, error.Message);
    }

    [Fact]
    public void A_race_whose_every_step_throws_ends_as_a_failed_level_load_after_a_short_run_of_failed_steps()
    {
        using var h = new RaceHarness(new RaceSetUp
        {
            afterStep = static v =>
            {
                if (v.step > 120)
                    throw new InvalidOperationException("this step cannot run");
            },
        });
        RaceResult r = h.run();

        Assert.True(r.loadFailed);
        Assert.False(r.hitStepLimit);
        Assert.InRange(r.steps, 121, 121 + 2 * Skarrow.Game.GameHost.StuckUpdateLimit);
        Assert.Contains(r.log, static l => l.Level == LogLevel.Error && l.Message.Contains("cannot step", StringComparison.Ordinal));
        // The switch to the race list (the arena map) is taken at the start of the next step, without the
        // fade the race can no longer run.
        h.frame();
        Assert.IsType<Skarrow.Game.MultiplayerChooseRaceState>(global::gamekit.Gk.state);
    }
}
