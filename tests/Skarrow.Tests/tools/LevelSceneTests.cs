using System;
using System.Collections.Generic;
using System.Linq;
using Skarrow.Assets.gfx;
using Skarrow.Assets.scenes;
using Skarrow.Assets.scenes.levels;
using vuz;
using Xunit;

namespace Skarrow.Tests.tools;

/// <summary>The level generator: its plans, the rules every level follows, and the refusal of a level that breaks one.</summary>
public sealed class LevelSceneTests
{
    private static readonly double Tallest = LevelAssets.tallestVehicle;
    private static readonly IReadOnlyDictionary<string, string> Composites = LevelComposites.all();

    [Fact]
    public void EveryLevelFollowsTheRulesAndComesOutTheSameTwice()
    {
        foreach (LevelPlan plan in LevelPlan.ALL)
        {
            string text = LevelScene.level(plan).text();
            Assert.Equal(text, LevelScene.level(plan).text());
            Assert.Empty(LevelRules.check(text, Tallest, LevelAssets.miniMapMarkers, LevelObjects.writers.ContainsKey("Checkpoint"), Composites));
            MiniMapMarkerCheck.require("level" + plan.number, text, f => Composites.GetValueOrDefault(f), LevelAssets.miniMapMarkers,
                LevelAssets.miniMapMarkers);

            Xml root = Xml.parse(text).firstElement()!;
            Assert.Equal("levelMusic" + plan.world.number, root.get("music"));
            Assert.Equal(plan.night ? "false" : "true", root.get("daytime"));
            // The limit lies well above the average time, and the track is as long as a plain run goes in the average time.
            Assert.True(int.Parse(root.get("time")!) * 1000 >= plan.averageTime * 1.4, "level " + plan.number + " has too tight a limit");
            Assert.InRange(plan.length / LevelPlan.PLAIN_SPEED * 1000, plan.averageTime - 100, plan.averageTime + 100);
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
            List<double> posts = LevelScene.checkpoints(plan, track).ToList();
            Assert.True(posts.Count >= LevelScene.checkpointCount(plan));
            Assert.All(posts, x => Assert.False(double.IsNaN(track.groundAt(x))));
            // A checkpoint soon after every jump, so a crash landing costs that jump alone; none just before a
            // gap, which a vehicle from a standstill would come short of.
            const double cover = LevelScene.AFTER_LIP + LevelScene.JUMP_COVER;
            foreach (double lip in track.jumps)
                Assert.True(posts.Any(p => p > lip && p < lip + cover) || lip + cover > track.finishX
                    || track.gaps.Any(g => g.left > lip && g.left < lip + cover + LevelScene.RUN_UP), "level " + plan.number + " jump at " + lip);
            Assert.All(posts, p => Assert.DoesNotContain(track.gaps, g => g.left - LevelScene.RUN_UP < p && p < g.right + LevelScene.LANDING_EDGE));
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
        ["<Player x=\"40\"", "<Player x=\"-50\"", "not near x = 0"],
        ["name=\"player\" color=\"\"", "name=\"player\"", "color=\"\""],
        ["callbackTypes=\"finishLine,everything\"", "callbackTypes=\"finishLine\"", "\"finishLine\" has no \"everything\""],
        ["name=\"emitterSparks\"", "name=\"emitterSpark\"", "no emitter is named \"emitterSparks\""],
        ["name=\"mainCameraTarget\"", "name=\"cameraTarget\"", "\"mainCameraTarget\""],
        ["<Ai x=\"360\" y=\"1740\"", "<Ai x=\"360\" y=\"-3\"", "outside 0..16777215"],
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
        int already = MiniMapMarkerCheck.markersNeeded(text, f => Composites.GetValueOrDefault(f), null);
        string crates = string.Concat(Enumerable.Repeat("<Crate className=\"Crate\" name=\"crate\" x=\"900\" y=\"1700\"/>", 13));
        string checkpoint = "<Checkpoint className=\"Checkpoint\" name=\"checkpoint\" x=\"900\" y=\"40\"/>";
        string gate = "<ComplexObject className=\"ComplexObject\" name=\"gate\" x=\"900\" y=\"1700\"/>";
        string broken = ReplaceFirst(text, "</track>", crates + checkpoint + gate + "</track>");
        List<string> rules = LevelRules.check(broken, Tallest, already + 12, checkpointsBuilt: true, Composites);
        // The speed cameras and can groups count the objects inside them.
        Assert.True(already > text.Split("<Crate ").Length - 1);
        Assert.Contains(rules, r => r.StartsWith(already + 13 + " counted objects but only " + (already + 12), StringComparison.Ordinal));
        Assert.Contains(rules, r => r == "no composite scene \"complexObjects/gate.oel\"");
        Assert.Contains(rules, r => r.StartsWith("a checkpoint's respawn point", StringComparison.Ordinal));
        Assert.Contains(rules, r => r.StartsWith("it has 1 checkpoints", StringComparison.Ordinal));
    }

    private static List<Xml> Objects(LevelPlan plan) =>
        Xml.parse(LevelScene.level(plan).text()).firstElement()!.elements().Where(s => s.nodeName == "track")
            .SelectMany(s => s.elements()).Where(o => o.get("x") != null).ToList();

    /// <summary>The top and bottom of an object's box shape.</summary>
    private static (double top, double bottom) Span(Xml o)
    {
        double h = double.Parse(o.get("shape")!.Split(',')[1], System.Globalization.CultureInfo.InvariantCulture);
        return (Number(o, "y") - h / 2, Number(o, "y") + h / 2);
    }

    private static double Number(Xml o, string name) => double.Parse(o.get(name)!, System.Globalization.CultureInfo.InvariantCulture);

    private static readonly string[] Launchers = ["SpeedBoost", "Spring", "GravitySwitcher"];

    [Fact]
    public void TheGridHoldsTheLongestVehiclesSideBySideOnTheFlatAndTheSkyAboveTheTrackIsADeath()
    {
        double longest = VehicleFleet.DESIGNS.Max(d => d.bounds().width);
        foreach (LevelPlan plan in LevelPlan.ALL)
        {
            var track = new LevelTrack(plan);
            List<Xml> objects = Objects(plan);
            // Each vehicle stands half a thousand units past its slot, on level ground clear of the back stop.
            List<double> slots = objects.Where(o => o.get("className") is "Player" or "Ai").Select(o => Number(o, "x") + 500).Order().ToList();
            Assert.Equal(1 + LevelScene.AI_SLOTS, slots.Count);
            for (int i = 1; i < slots.Count; i++)
                Assert.True(slots[i] - slots[i - 1] >= longest + 20, "level " + plan.number + " grid slots " + slots[i - 1] + ", " + slots[i]);
            for (double x = slots[0] - longest / 2; x <= slots[^1] + longest / 2 + 200; x += 20)
                Assert.Equal(LevelTrack.BASE, track.groundAt(x));
            // A vehicle falling up anywhere meets a death sensor over the whole track, out of reach from the ground.
            double top = track.pieces.SelectMany(p => p).Min(p => p.y);
            Assert.Contains(objects, o => o.get("name") == "death" && Number(o, "width") >= track.endX
                && Number(o, "y") + Number(o, "height") / 2 < top - LevelScene.SKY_DEATH_MARGIN / 2 && Number(o, "y") > 0);
        }
    }

    [Fact]
    public void ObjectsStandOnTheGroundClearOfTakeOffsAndLandingsAndABotJumpsAtEveryGap()
    {
        var kinds = new HashSet<string>();
        foreach (LevelPlan plan in LevelPlan.ALL)
        {
            var track = new LevelTrack(plan);
            string at(Xml o) => "level " + plan.number + ": " + o.get("name") + " at " + o.get("x");
            List<Xml> objects = Objects(plan);
            foreach (Xml o in objects)
            {
                string kind = o.get("className") ?? o.nodeName;
                kinds.Add(kind);
                double x = Number(o, "x");
                bool loose = o.get("bodyType") == "DYNAMIC";
                bool standing = loose || LevelRules.COMPOSITES.Contains(kind) || Launchers.Contains(kind) && o.get("angle") == "0";
                if (!standing) continue;
                // Its bottom rests on the highest ground under it: never inside the ground, never dropped from high.
                double half = loose ? Number(o, "width") / 2 : 0;
                double bottom = Number(o, "y") + (loose ? Number(o, "height") / 2 : 0);
                double top = Math.Min(track.groundAt(x - half), track.groundAt(x + half));
                if (kind == "Spring") bottom += TrackArt.SPRING_SIZE / 2.0;
                if (kind == "SpeedBoost") bottom += 6;
                if (kind == "GravitySwitcher") bottom += 40;
                Assert.False(double.IsNaN(top), at(o) + " stands over a gap");
                Assert.True(bottom <= top + 0.5 && bottom >= top - (loose ? 5 : LevelPlacement.LEVEL_WITHIN), at(o) + " stands at " + bottom + " on ground at " + top);
                Assert.DoesNotContain(track.jumps, j => x > j - LevelPlacement.BEFORE_JUMP && x < j + LevelPlacement.AFTER_JUMP);
                // Nor on a gap's landing, where the fast vehicles come down.
                Assert.DoesNotContain(track.gaps, g => x > g.left && x < g.right + LevelTrack.LANDING);
            }
            // Each gap's kicker carries a trigger that makes every bot jump, on the ground just before the lip.
            foreach ((double lip, double _) in track.gaps)
                Assert.Contains(objects, o => o.get("className") == "AutoplayActionActivator" && o.get("jumpChance") == "100"
                    && Number(o, "x") < lip && Number(o, "x") > lip - 100 && Math.Abs(Number(o, "y") + 100 - track.groundAt(Number(o, "x"))) < 1);
            // Coins over a jump hang over the ground, clear of it.
            foreach (Xml coin in objects.Where(o => o.get("className") == "Cash"))
            {
                double ground = track.groundAt(Number(coin, "x"));
                Assert.True(double.IsNaN(ground) || Number(coin, "y") <= ground - 60 + 0.1, at(coin) + " sits in the ground");
            }
        }
        // Every kind the worlds name is placed somewhere.
        foreach (string kind in new[] { "Cash", "Checkpoint", "Crate", "CardboardBox", "OilDrum", "TrafficCone", "TrashCan", "TrashCanComplex",
                     "Beachball", "People", "Snowball", "Snowman", "TrafficLight", "SpeedCamera", "SpeedBoost", "Spring", "GravitySwitcher",
                     "DynamicPhysSprite", "ComplexObject", "Sound", "AutoplayActionActivator" })
            Assert.Contains(kind, kinds);
    }

    [Fact]
    public void ACeilingRunAndALiftLeaveTheWayOpen()
    {
        int ceilings = 0, lifts = 0;
        foreach (LevelPlan plan in LevelPlan.ALL)
        {
            var track = new LevelTrack(plan);
            List<Xml> objects = Objects(plan);
            foreach (Xml roof in objects.Where(o => o.get("name") == "ceiling"))
            {
                ceilings++;
                double x = Number(roof, "x"), underside = Number(roof, "y") + LevelCeilingRun.THICKNESS / 2.0;
                double from = x - LevelCeilingRun.WIDTH / 2, to = x + LevelCeilingRun.WIDTH / 2, ground = track.groundAt(x);
                // The roof hangs clear over the whole stretch: a switcher under it sends vehicles up, one hanging from it brings them down.
                for (double s = from; s <= to; s += 20)
                    Assert.True(track.groundAt(s) - underside >= LevelCeilingRun.CLEARANCE - 0.01, "level " + plan.number + " roof too low at " + s);
                List<Xml> under = objects.Where(o => Number(o, "x") > from && Number(o, "x") < to && o.get("className") is { } c
                    && c != "Cash" && c != "AutoplayActionActivator" && o.get("name") is not ("ceiling" or "ceilingBlock" or "death")).ToList();
                Assert.Equal(["Checkpoint 0", "GravitySwitcher 0", "GravitySwitcher 180"],
                    under.Select(o => o.get("className") + " " + (o.get("angle") ?? "0")).Order());
                Xml up = under.Single(o => o.get("className") == "GravitySwitcher" && o.get("angle") == "0");
                Xml down = under.Single(o => o.get("angle") == "180");
                Xml post = under.Single(o => o.get("className") == "Checkpoint");
                // Gravity comes back at the down switcher wherever a vehicle is: its sensor reaches from the roof to the road.
                (double downTop, double downBottom) = Span(down);
                Assert.True(downTop <= underside && downBottom >= ground - 60, "level " + plan.number + " down switcher leaves a way past it");
                // A vehicle wrecked in the run respawns past the up switcher, clear of it however long, and any vehicle
                // rising from the switcher passes the post's sensor.
                Assert.True(Number(post, "x") - Number(up, "x") >= 40 + 140 && Number(post, "x") < Number(down, "x"));
                Assert.True(Span(post).top <= underside, "level " + plan.number + " a rising vehicle can pass over the checkpoint");
                // Bots back off near the roof and drive on along the road; neither trigger reaches the other side.
                List<Xml> triggers = objects.Where(o => o.get("className") == "AutoplayActionActivator" && Number(o, "x") > from
                    && Number(o, "x") < to + 500 && o.get("jumpChance") == "0").ToList();
                Assert.Equal(["0", "100"], triggers.Select(o => o.get("reverseChance")).Order());
                Assert.True(Span(triggers.Single(o => o.get("reverseChance") == "100")).bottom < ground - Tallest);
                Assert.True(Span(triggers.Single(o => o.get("reverseChance") == "0")).top > underside + Tallest);
            }
            foreach (Xml lift in objects.Where(o => o.get("name") == "lift"))
            {
                lifts++;
                double x = Number(lift, "x"), w = Number(lift, "width") / 2;
                (double left, double right) = track.gaps.Single(g => x - w > g.left && x + w < g.right);
                // At its highest the lift is level with the landing's edge and never in the way of a flight.
                Assert.Equal(track.groundAt(right + 1), Number(lift, "y") - Number(lift, "height") / 2, 3);
                Assert.True(Number(lift, "velocityY") > 0, "a lift starts up and sinks first");
            }
        }
        Assert.True(ceilings >= 2 && lifts >= 5);
    }

    private static string ReplaceFirst(string text, string from, string to)
    {
        int i = text.IndexOf(from, StringComparison.Ordinal);
        return text[..i] + to + text[(i + from.Length)..];
    }
}
