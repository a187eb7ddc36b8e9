/*
 * Checks the timed mission from saved values to shown text. Mission is static and reads the save
 * only in init, so a case writes the fields with saved, calls init with a chosen time, and then
 * looks at or advances the mission. Time is passed in as milliseconds, so no case waits for a
 * clock. The last case covers the chest's draw of mission vehicles. Language, unit words and
 * Mission are shared state and are reset around each case.
 */
using System;
using System.Globalization;
using gamekit;
using kestrow;
using Skarrow.Game;
using Skarrow.Tests.framework.save;
using vuz;
using Xunit;

namespace Skarrow.Tests.progress;

/// <summary>The timed mission over a new player's save: its window, its texts, its draw and its count.</summary>
[Collection(KesStaticsCollection.Name)]
public sealed class MissionTests : IDisposable
{
    /// <summary>A moment in 2026, in wall-clock milliseconds.</summary>
    private const long NOW = 1_798_000_000_000;

    private const int MINUTE = 60_000;

    private readonly ProgressSave _save = new();
    /// <summary>
    /// Taken before the constructor installs its own unit words, so that disposal can restore them.
    /// </summary>
    private readonly IKesUnitWords _unitWords = GameContext.Current.UnitWords;

    public MissionTests()
    {
        // Forgets a mission read by an earlier case; from here until init, Mission has read
        // nothing from the save.
        Mission.reset();
        useLanguage("en");
        GameContext.Current.UnitWords = new LanguageUnitWords();
    }

    public void Dispose()
    {
        Mission.reset();
        GameContext.Current.UnitWords = _unitWords;
        KesAssets.useLanguage("", null);
        _save.Dispose();
    }

    private static void useLanguage(string code) =>
        KesAssets.useLanguage(code, Xml.parse(vuz.Assets.getText("language/" + code + ".xml")!).firstElement());

    /// <summary>
    /// Writes to the save only; Mission does not see the values until init. A null time is stored
    /// as -1, the mark of a window not yet started.
    /// </summary>
    private static void saved(double xp, int type, int target, int progress, long? time, string className = "")
    {
        ProgressSave.set(XP.XP_KEY, xp);
        ProgressSave.set(Mission.TYPE_KEY, type);
        ProgressSave.set(Mission.TARGET_KEY, target);
        ProgressSave.set(Mission.PROGRESS_KEY, progress);
        ProgressSave.set(Mission.CLASS_KEY, className);
        ProgressSave.set(Mission.TIME_KEY, time ?? -1);
    }

    [Theory]
    // Unfinished when the window closed: the progress is lost and saved so.
    [InlineData(30, 50, -21 * MINUTE, 0)]
    // Complete missions stay complete whenever they are looked at.
    [InlineData(50, 50, -21 * MINUTE, 50)]
    // 2^32 ms less ten minutes away: wrapped stamps would read ten minutes left.
    [InlineData(30, 50, -4_294_967_296L + 10 * MINUTE, 0)]
    // A window that starts in the future (the clock set back) is over too.
    [InlineData(30, 50, 30 * MINUTE, 0)]
    // Still running: nothing changes.
    [InlineData(30, 50, -5 * MINUTE, 30)]
    public void AMissionWhoseTimeIsOverAtStartLosesItsProgressUnlessComplete(int progress, int target, long startedAgo, int after)
    {
        // XP 3.5 is past level 3, so the mission is unlocked and only its window and progress
        // decide the outcome.
        saved(3.5, 18, target, progress, NOW + startedAgo, "Crate");
        Mission.init(NOW);
        Assert.Equal(after, Mission.progress);
        // The loss is written to the save by init itself, with no call to save.
        Assert.Equal(after.ToString(CultureInfo.InvariantCulture), ProgressSave.data(Mission.PROGRESS_KEY));
        // A fraction from 0 to 1, despite the name: 30 of 50 gives 0.6.
        Assert.Equal((double)after / target, Mission.percentComplete);
        // Only the row five minutes into its window expects time left. The complete mission keeps
        // its progress, but its window is over as well.
        Assert.Equal(after == progress && after != target, !Mission.timeOver(NOW));
        Assert.Equal(after, Mission.oldProgress);
    }

    [Fact]
    public void BelowLevelThreeTheMissionIsLockedWithItsWindowHeldAtItsStartUntilLevelThree()
    {
        // XP 2.9 is still level 2, and the saved window began 30 minutes ago, which would be over
        // for an unlocked mission.
        saved(2.9, 18, 50, 0, NOW - 30 * MINUTE, "Crate");
        Mission.init(NOW);
        Assert.False(Mission.active);
        // While locked, Mission shows type 1 and no class in place of the saved type 18, which
        // stays in the save for later.
        Assert.Equal((1, ""), (Mission.type, Mission.targetClassName));
        // Time does not run while locked: 40 minutes on, the full window is still left.
        Assert.Equal(Mission.MAX_TIME, Mission.timeLeft(NOW + 40 * MINUTE));
        Assert.Equal("Missions unlock at level 3", Mission.getText(true));
        Assert.Equal("Missions unlock at level 3", Mission.getText(false));

        // Each look at the locked mission starts its window again; from level 3 it runs from the last of them.
        Mission.init(NOW + 10 * MINUTE);
        ProgressSave.set(XP.XP_KEY, 3.0);
        Mission.init(NOW + 12 * MINUTE);
        Assert.True(Mission.active);
        Assert.Equal((18, "Crate"), (Mission.type, Mission.targetClassName));
        // Five minutes are used, counted from the locked look at minute 10. The init at minute 12
        // found a running window and left it alone.
        Assert.Equal(Mission.MAX_TIME - 5 * MINUTE, Mission.timeLeft(NOW + 15 * MINUTE));
    }

    [Fact]
    public void ANotStartedWindowStartsAtInitAndCountsDownInMinutesAndSeconds()
    {
        saved(3.5, 1, 60, 0, null);
        Mission.init(NOW);
        // The start is saved at once, so the window keeps running across restarts.
        Assert.Equal(NOW.ToString(CultureInfo.InvariantCulture), ProgressSave.data(Mission.TIME_KEY));
        Assert.Equal(Mission.MAX_TIME, Mission.timeLeft(NOW));
        // The window is 20 minutes: less 7m 36s leaves 12m 24s. The space at the end is part of
        // the text.
        Assert.Equal("12m 24s ", Mission.getTimeString(NOW + 7 * MINUTE + 36_000));
        Assert.False(Mission.timeOver(NOW + Mission.MAX_TIME - 1000));
        // Time left is judged in whole seconds: 1000 ms still counts, 999 ms is already over.
        Assert.True(Mission.timeOver(NOW + Mission.MAX_TIME - 999));
        Assert.Equal("Time's up ", Mission.getTimeString(NOW + Mission.MAX_TIME));
    }

    /// <summary>
    /// Targets of timed types are divided by 60 frames per second and rounded up: 3600 gives 60 s,
    /// and 3630 gives 60.5, shown as 61.
    /// </summary>
    [Theory]
    [InlineData(1, 62, "", "Do 62 flips", "Do flips")]
    [InlineData(5, 20, "", "Make 20 perfect landings", "Perfect landings")]
    // The timed types count frames and show whole seconds.
    [InlineData(9, 3600, "", "Hold vertical for 60 s", "Hold vertical")]
    [InlineData(7, 3630, "", "Stay upside down for 61 s", "Stay upside down")]
    [InlineData(12, 3000, "", "Wheelie for 50 s", "Wheelie time")]
    [InlineData(16, 7, "TrafficLight", "Pass 7 traffic lights on green", "Pass traffic lights on green")]
    [InlineData(17, 5, "SpeedCamera", "Pass 5 speed cameras slowly", "Pass speed cameras slowly")]
    [InlineData(18, 40, "CardboardBox", "Smash 40 cardboard boxes", "Smash cardboard boxes")]
    [InlineData(19, 35, "TrafficCone", "Knock over 35 traffic cones", "Knock over traffic cones")]
    public void EachMissionTypeSaysItsTarget(int type, int target, string className, string full, string small)
    {
        saved(4.1, type, target, 3, NOW, className);
        Mission.init(NOW);
        Assert.Equal(full, Mission.getText(true));
        Assert.Equal(small, Mission.getText(false));
        // The second argument is a completed fraction; 1 selects the completion text although the
        // saved progress is only 3.
        Assert.Equal("Mission complete!", Mission.getText(true, 1));
    }

    /// <summary>
    /// Taken from the game's own list of codes, so a language added there is tested without a
    /// change here.
    /// </summary>
    public static System.Collections.Generic.IEnumerable<object[]> codes() =>
        System.Linq.Enumerable.Select(Skarrow.Assets.language.LanguageTexts.CODES, code => new object[] { code });

    [Theory]
    [MemberData(nameof(codes))]
    public void EveryTypeHasBothLinesInEveryLanguageWithTheTargetAndTheObjectsFilledIn(string language)
    {
        useLanguage(language);
        // Runs through all types, including 11, 13 and 14, which the draw below must not give but
        // which still need texts.
        for (int type = 1; type <= Mission.TOTAL_TYPES; type++)
        {
            // Seeding with the type makes the drawn object the same on each run.
            string className = Mission.isObjectType(type) ? Mission.drawClass(type, new GkRandom(type)) : "";
            saved(3.5, type, 3000, 0, NOW, className);
            Mission.init(NOW);
            string full = Mission.getText(true), small = Mission.getText(false);
            // A target of 3000 frames reads as 3000 / 60 = 50 seconds for timed types and as a
            // plain count for the others.
            string shown = Mission.isTimed(type) ? "50" : "3000";
            // A '#' or '$' still in the text is a placeholder that was not filled in.
            Assert.True(full.Contains(shown, StringComparison.Ordinal) && full.IndexOfAny(['#', '$']) < 0, $"{language} type {type}: \"{full}\"");
            Assert.True(small.Length > 0 && small.IndexOfAny(['#', '$']) < 0, $"{language} type {type}: \"{small}\"");
            if (className.Length != 0)
                Assert.Contains(KesAssets.getText("missions.object" + className), full, StringComparison.Ordinal);
        }
        Assert.NotEqual("", KesAssets.getText("missions.locked"));
    }

    [Fact]
    public void CountersThatReachTheTargetMidRaceFillTheMissionExactly()
    {
        saved(3.5, 10, 20, 15, NOW);
        Mission.init(NOW);
        Assert.Equal(15, Mission.oldProgress);

        // The first step of a race only brings the remembered counter down to the race's 0.
        Mission.update(0);
        Assert.Equal(15, Mission.progress);
        Assert.False(Mission.progressChanged);
        Mission.update(3);
        // update takes the race's running counter, not a step: from 0 to 3 adds 3 to the saved 15.
        Assert.Equal((18, true), (Mission.progress, Mission.progressChanged));
        // The reader clears the flag. The repeated 3 below adds nothing and must leave it cleared.
        Mission.progressChanged = false;
        Mission.update(3);
        Assert.Equal((18, false), (Mission.progress, Mission.progressChanged));
        // The counter passes the target in the middle of the race: capped, and exactly full.
        Mission.update(9);
        // The counter rose by 6, from 3 to 9, which would make 24 without the cap.
        Assert.Equal(20, Mission.progress);
        Assert.Equal(1.0, Mission.percentComplete);
        Assert.True(Mission.progressChanged);
        Mission.update(14);
        Assert.Equal(20, Mission.progress);

        Mission.save();
        Assert.Equal("20", ProgressSave.data(Mission.PROGRESS_KEY));
    }

    [Fact]
    public void NothingIsWrittenOrCountedBeforeTheSavedMissionIsRead()
    {
        // No init follows, so update and save must both do nothing; otherwise values that were not
        // read would replace the saved 15.
        saved(3.5, 10, 20, 15, NOW);
        Mission.update(5);
        Mission.save();
        Assert.Equal("15", ProgressSave.data(Mission.PROGRESS_KEY));
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(15, true)]
    [InlineData(16, false)]
    [InlineData(19, false)]
    public void StuntAndObjectMissionsTakeTurnsWithTargetsInTheirRanges(int type, bool wasStunt)
    {
        var random = new GkRandom(7);
        // Counts types 16 and 17. One in five of 200 draws is about 40, so the bounds of 20 and 60
        // leave wide room.
        var passed = 0;
        for (int i = 0; i < 200; i++)
        {
            // Puts the same finished type back each round, so that each draw starts from the row's
            // type and not from the last draw.
            saved(3.5, type, 50, 50, NOW);
            Mission.init(NOW);
            Mission.newMission(random, NOW + MINUTE);
            // Types 16 to 19 are the object missions: after a stunt one must follow, and after an
            // object mission a stunt.
            Assert.Equal(wasStunt, Mission.isObjectType(Mission.type));
            Assert.DoesNotContain(Mission.type, new[] { 11, 13, 14 });
            Assert.Equal((0, 0.0), (Mission.progress, Mission.percentComplete));
            // A new mission gets a full window from the time passed in, not from the old start.
            Assert.Equal(Mission.MAX_TIME, Mission.timeLeft(NOW + MINUTE));
            (int min, int max) = Mission.type switch
            {
                <= 4 => (50, 75),
                7 or 9 or 12 => (3000, 4500),
                16 or 17 => (5, 10),
                18 or 19 => (35, 65),
                _ => (15, 25),
            };
            // The timed types 7, 9 and 12 have targets in frames: 3000 to 4500 is 50 to 75
            // seconds.
            Assert.InRange(Mission.target, min, max);
            string[] classes = Mission.type switch
            {
                16 => ["TrafficLight"],
                17 => ["SpeedCamera"],
                18 => ["OilDrum", "Crate", "CardboardBox"],
                19 => ["TrashCan", "TrafficCone"],
                _ => [""],
            };
            Assert.Contains(Mission.targetClassName, classes);
            if (Mission.type is 16 or 17)
                passed++;
        }
        // The traffic lights and speed cameras come one time in five.
        if (wasStunt)
            Assert.InRange(passed, 20, 60);
    }

    [Theory]
    // At level 16 with the three mission vehicles locked, vehicle 1 is tried first (a chance of 1 in 6), then 2; 15 comes at 20.
    [InlineData(16.2, "false,false,false", 1)]
    [InlineData(16.2, "true,false,false", 2)]
    [InlineData(20.5, "true,true,false", 15)]
    // Below their levels no vehicle is due: an avatar or powerups.
    [InlineData(9.5, "false,false,false", 0)]
    public void TheChestPaysAMissionVehicleInOrderOfTheVehiclesWhenItsDrawComesUp(double xp, string locked, int first)
    {
        KesSharedObject.setData(XP.XP_KEY, xp);
        string[] flags = locked.Split(',');
        // Matches the flags by position: the first is vehicle 1, the second 2, the third 15. A
        // flag of "true" means already unlocked.
        int[] vehicles = [1, 2, 15];
        for (int i = 0; i < vehicles.Length; i++)
            KesSharedObject.setData(VehicleLocks.unlockedKey(vehicles[i]), flags[i]);
        // Each distinct answer of the draw; 0 means that no vehicle is due.
        var seen = new System.Collections.Generic.HashSet<int>();
        var random = new global::gamekit.GkRandom(3);
        // At a chance of 1 in 6, 300 draws bring a due vehicle about 50 times, so missing it by
        // luck is practically ruled out.
        for (int i = 0; i < 300; i++)
            seen.Add(MissionCompleteSubState.vehicleDue(random));
        Assert.Contains(0, seen);
        // With no vehicle due by level, 0 must be the only answer in all the draws.
        if (first == 0)
            Assert.Single(seen);
        else
            Assert.Contains(first, seen);
        // A vehicle the player already has must not be paid out again.
        for (int i = 0; i < vehicles.Length; i++)
            if (flags[i] == "true")
                Assert.DoesNotContain(vehicles[i], seen);
    }
}
