using System;
using System.Collections.Generic;
using System.Linq;
using Skarrow.Assets.scenes;
using Skarrow.Assets.scenes.levels;
using vuz;
using Xunit;

namespace Skarrow.Tests.tools;

/// <summary>The level generator: its plans, the rules every level follows, and the refusal of a level that breaks one.</summary>
public sealed class LevelSceneTests
{
    private static readonly double Tallest = LevelAssets.tallestVehicle;

    [Fact]
    public void EveryLevelFollowsTheRulesAndComesOutTheSameTwice()
    {
        foreach (LevelPlan plan in LevelPlan.ALL)
        {
            string text = LevelScene.level(plan).text();
            Assert.Equal(text, LevelScene.level(plan).text());
            Assert.Empty(LevelRules.check(text, Tallest, LevelAssets.miniMapMarkers, LevelObjects.writers.ContainsKey("Checkpoint")));

            Xml root = Xml.parse(text).firstElement()!;
            Assert.Equal("levelMusic" + plan.world.number, root.get("music"));
            Assert.Equal(plan.night ? "false" : "true", root.get("daytime"));
            // The limit lies well above the average time, and the track is long enough that a fast run takes the fast time.
            Assert.True(int.Parse(root.get("time")!) * 1000 >= plan.averageTime * 1.4, "level " + plan.number + " has too tight a limit");
            Assert.InRange(plan.length / LevelPlan.RUN_SPEED * 1000, plan.fastTime, plan.averageTime);
        }
    }

    [Fact]
    public void TheWorldsFollowTheLevelFilesAndTheDifficultyTheRaceOrder()
    {
        int[] world = LevelPlan.ALL.Select(p => p.world.number).ToArray();
        Assert.Equal(new[] { 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 2, 3, 2, 3, 2, 3, 2, 3, 2, 3, 4, 4, 4, 4, 4, 5, 5, 5 }, world);
        double[] byOrder = LevelPlan.ORDER.Select(n => LevelPlan.of(n).difficulty).ToArray();
        Assert.Equal(byOrder.OrderBy(d => d), byOrder);
        // The first-ever races are the shortest and never cross a gap.
        foreach (int first in LevelPlan.ORDER.Take(3))
        {
            Assert.True(LevelPlan.ALL.Where(p => LevelPlan.ORDER.Take(3).All(f => f != p.number)).All(p => p.length > LevelPlan.of(first).length));
            Assert.Empty(new LevelTrack(LevelPlan.of(first)).gaps);
        }
        Assert.NotEmpty(new LevelTrack(LevelPlan.of(LevelPlan.ORDER[^1])).gaps);
    }

    [Fact]
    public void EveryGapHasADeathSensorUnderItAndTheGroundNeverLeavesTheWorld()
    {
        foreach (LevelPlan plan in LevelPlan.ALL)
        {
            var track = new LevelTrack(plan);
            Xml root = Xml.parse(LevelScene.level(plan).text()).firstElement()!;
            List<Xml> deaths = root.elements().SelectMany(s => s.elements()).Where(o => o.get("name") == "death").ToList();
            foreach ((double left, double right) in track.gaps)
                Assert.Contains(deaths, d => Math.Abs(double.Parse(d.get("x")!) - (left + right) / 2) < 1
                                             && int.Parse(d.get("width")!) >= right - left);
            foreach ((double _, double y) in track.pieces.SelectMany(p => p))
                Assert.InRange(y, 0, LevelTrack.BOTTOM);
            // Every top line runs left to right, and the last reaches the wall past the finish.
            foreach (List<(double x, double y)> top in track.pieces)
                for (int i = 1; i < top.Count; i++)
                    Assert.True(top[i].x > top[i - 1].x, "level " + plan.number + " turns back at " + top[i]);
            Assert.True(track.pieces[^1][^1].x > track.endX);
            Assert.Equal(LevelScene.checkpointCount(plan), LevelScene.checkpoints(plan, track).Count());
            Assert.All(LevelScene.checkpoints(plan, track), x => Assert.False(double.IsNaN(track.groundAt(x))));
        }
    }

    [Fact]
    public void EachPieceOfGroundIsOneBodyAlongItsWholeTopLineBandedAllRoundAndCapped()
    {
        foreach (LevelPlan plan in LevelPlan.ALL)
        {
            var track = new LevelTrack(plan);
            Xml root = Xml.parse(LevelScene.level(plan).text()).firstElement()!;
            List<Xml> grounds = root.elements().SelectMany(s => s.elements()).Where(o => o.get("name") == "ground").ToList();
            Assert.Equal(track.pieces.Count, grounds.Count);
            for (int p = 0; p < grounds.Count; p++)
            {
                var outline = new List<(double x, double y)> { (double.Parse(grounds[p].get("x")!), double.Parse(grounds[p].get("y")!)) };
                outline.AddRange(grounds[p].elements().Select(n => (double.Parse(n.get("x")!), double.Parse(n.get("y")!))));
                List<(double x, double y)> top = track.pieces[p];
                Assert.Equal(LevelScene.closed(LevelScene.withoutStraightCorners(top)), outline);
                Assert.Equal(top[0], outline[0]);
                Assert.Equal(top[^1], outline[^3]);
            }
        }
        // Every direction has a band (the cliffs at the gaps are rock), and the top band ends in caps.
        Xml terrain = Xml.parse(LevelScene.level(LevelPlan.of(1)).text()).firstElement()!.elements()
            .First(e => e.nodeName == "definitions").elements().First(e => e.nodeName == LevelScene.TERRAIN);
        Assert.DoesNotContain("", terrain.get("lineData")!.Split(','));
        Assert.Equal(LevelWorld.of(1).surface.capTexture, terrain.get("lineEndBitmap"));
    }

    public static IEnumerable<object[]> Breaks() =>
    [
        [" time=\"", " tiime=\"", "\"time\""],
        ["<Player x=\"900\"", "<Player x=\"-50\"", "not near x = 0"],
        ["name=\"player\" color=\"\"", "name=\"player\"", "color=\"\""],
        ["callbackTypes=\"finishLine,everything\"", "callbackTypes=\"finishLine\"", "\"finishLine\" has no \"everything\""],
        ["name=\"emitterSparks\"", "name=\"emitterSpark\"", "no emitter is named \"emitterSparks\""],
        ["name=\"mainCameraTarget\"", "name=\"cameraTarget\"", "\"mainCameraTarget\""],
        ["<Ai x=\"780\" y=\"1740\"", "<Ai x=\"780\" y=\"-3\"", "outside 0..16777215"],
    ];

    [Theory]
    [MemberData(nameof(Breaks))]
    public void ALevelThatBreaksARuleIsRefusedNamingTheLevelAndTheRule(string from, string to, string rule)
    {
        string text = LevelScene.level(LevelPlan.of(26)).text();
        Assert.Contains(from, text);
        string broken = ReplaceFirst(text, from, to);
        var error = Assert.Throws<InvalidOperationException>(() =>
            LevelRules.require("levels/level26.oel", broken, Tallest, LevelAssets.miniMapMarkers, checkpointsBuilt: false));
        Assert.Contains("levels/level26.oel", error.Message);
        Assert.Contains(rule, error.Message);
    }

    [Fact]
    public void CountedObjectsBeyondTheMarkersAndCheckpointsTooHighOrTooFewAreRefused()
    {
        // The level without its own checkpoints, then one too high and thirteen crates.
        string text = System.Text.RegularExpressions.Regex.Replace(LevelScene.level(LevelPlan.of(26)).text(), "<Checkpoint [^>]*/>", "");
        string crates = string.Concat(Enumerable.Repeat("<Crate className=\"Crate\" name=\"crate\" x=\"900\" y=\"1700\"/>", 13));
        string checkpoint = "<Checkpoint className=\"Checkpoint\" name=\"checkpoint\" x=\"900\" y=\"40\"/>";
        string broken = ReplaceFirst(text, "</track>", crates + checkpoint + "</track>");
        List<string> rules = LevelRules.check(broken, Tallest, 12, checkpointsBuilt: true);
        Assert.Contains(rules, r => r.StartsWith("13 counted objects but only 12", StringComparison.Ordinal));
        Assert.Contains(rules, r => r.StartsWith("a checkpoint's respawn point", StringComparison.Ordinal));
        Assert.Contains(rules, r => r.StartsWith("it has 1 checkpoints", StringComparison.Ordinal));
    }

    private static string ReplaceFirst(string text, string from, string to)
    {
        int i = text.IndexOf(from, StringComparison.Ordinal);
        return text[..i] + to + text[(i + from.Length)..];
    }
}
