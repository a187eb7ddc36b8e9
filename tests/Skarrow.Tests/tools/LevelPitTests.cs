using System;
using System.Collections.Generic;
using System.Linq;
using Skarrow.Assets.scenes;
using Skarrow.Assets.scenes.levels;
using vuz;
using Xunit;

namespace Skarrow.Tests.tools;

/// <summary>The pits of the countryside and snow levels, each spanned by the plank bridge.</summary>
public sealed class LevelPitTests
{
    private static double x(Xml e) => double.Parse(e.get("x")!);
    private static double y(Xml e) => double.Parse(e.get("y")!);

    [Fact]
    public void EveryPitHasLevelBanksItsBridgeBedAndSensorAndNothingElseNearIt()
    {
        foreach (LevelPlan plan in LevelPlan.ALL)
        {
            var track = new LevelTrack(plan);
            bool bridges = plan.world == LevelWorld.COUNTRYSIDE || plan.world == LevelWorld.SNOW;
            Assert.True(bridges ? track.pits.Count >= 1 : track.pits.Count == 0, "level " + plan.number + " has " + track.pits.Count + " pits");
            List<Xml> elements = Xml.parse(LevelScene.level(plan).text()).firstElement()!.elements().SelectMany(s => s.elements()).ToList();
            List<double> posts = LevelScene.checkpoints(plan, track).ToList();
            foreach ((double left, double right) in track.pits)
            {
                string where = "level " + plan.number + " pit at " + left;
                Assert.Equal(LevelPit.SPAN, right - left, 6);
                // Both edges at one height, a drop between them, and level road on either side.
                double road = track.groundAt(left);
                Assert.Equal(road, track.groundAt(right));
                Assert.True(double.IsNaN(track.groundAt(left + 1)) && double.IsNaN(track.groundAt(right - 1)), where);
                for (double s = left - LevelPit.APPROACH; s <= right + LevelPit.RUN_OUT; s += 40)
                    Assert.True(s > left && s < right || Math.Abs(track.groundAt(s) - road) < 1, where + ": the road is not level at " + s);
                Assert.DoesNotContain(track.jumps, j => j > left - LevelPit.APPROACH && j < right + LevelPit.RUN_OUT);

                Xml bridge = Assert.Single(elements, e => e.get("className") == "ComplexObject" && e.get("name") == TrackTestScene.BRIDGE && x(e) == left);
                Assert.Equal(road, y(bridge));
                Assert.Single(elements, e => e.get("name") == "bridgeBed" && x(e) == left + LevelPit.SPAN / 2 && y(e) == road);
                Assert.Single(elements, e => e.get("name") == "death" && Math.Abs(x(e) - (left + right) / 2) < 1
                                             && int.Parse(e.get("width")!) >= LevelPit.SPAN && y(e) > road + LevelPit.SAG + LevelPit.BED_DEPTH);
                // No checkpoint just before the pit or in it, and no bot trigger that would throw a bot onto the planks.
                Assert.DoesNotContain(posts, p => p > left - LevelScene.RUN_UP && p < right + LevelScene.LANDING_EDGE);
                // Nothing stands in the way on the approach, the bridge or the run-out: coins and a checkpoint past the pit at most.
                string[] near = elements.Where(e => e.get("x") != null && x(e) > left - LevelPit.APPROACH && x(e) < right + LevelPit.RUN_OUT)
                    .Select(e => e.get("name")!).Distinct().Order().ToArray();
                Assert.True(near.All(n => n is "bridge" or "bridgeBed" or "death" or "cash" or "checkpoint" or "ground" or "backdrop"),
                    where + " has " + string.Join(", ", near));
            }
        }
    }

    [Fact]
    public void TheBedRunsFromUnderTheHingedEndsDownToTheSagUnderTheMiddle()
    {
        string[] points = LevelPit.bed().Split(' ')[1].Split(',');
        (double x, double y)[] outline = points.Select(p => p.Split(':')).Select(p => (double.Parse(p[0]), double.Parse(p[1]))).ToArray();
        (double x, double y)[] top = outline[..^2];
        Assert.Equal((-LevelPit.SPAN / 2, Skarrow.Assets.gfx.TrackArt.PLANK_HEIGHT), top[0]);
        Assert.Equal((LevelPit.SPAN / 2, Skarrow.Assets.gfx.TrackArt.PLANK_HEIGHT), top[^1]);
        Assert.Equal(Skarrow.Assets.gfx.TrackArt.PLANK_HEIGHT + LevelPit.SAG, top.Max(p => p.y), 6);
        // It meets the banks nearly level and bends no tighter than a crest.
        Assert.True((top[1].y - top[0].y) / (top[1].x - top[0].x) < Math.Tan(1 * Math.PI / 180));
        for (int i = 1; i < top.Length - 1; i++)
        {
            double dx = top[i].x - top[i - 1].x, bend = (top[i + 1].y - 2 * top[i].y + top[i - 1].y) / (dx * dx);
            Assert.True(Math.Abs(bend) <= 1 / LevelTrack.CREST_RADIUS, "bent by " + bend + " at " + top[i]);
        }
    }
}
