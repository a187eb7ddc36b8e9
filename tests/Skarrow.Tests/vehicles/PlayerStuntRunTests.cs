using System;
using System.Collections.Generic;
using System.Globalization;
using System.Linq;
using kestrow;
using Skarrow.Assets.scenes;
using Skarrow.Game;
using Skarrow.Physics;
using Skarrow.Platform.Input;
using Skarrow.Sandbox.GameScreens;
using Skarrow.Tests.gamekit;
using Xunit;

namespace Skarrow.Tests.vehicles;

/// <summary>
/// Vehicle 16 through the host on the test ground with a finish line on the flat run, a death sensor in
/// the gap after the ramp and the in-race layout: a flip, a roof landing, a fall to death and the finish,
/// with scripted keys. Where a move needs more than the drive gives, the body is set going by hand.
/// </summary>
[Collection(GamekitCollection.Name)]
public sealed class PlayerStuntRunTests
{
    public const string Ground = "levels/testGroundStunts.oel";
    public const double FinishX = 1300;
    public const double DeathX = 3125;

    private static string ground() => TestGroundScene.testGround(track =>
    {
        track.add("KesPhysSprite").name("finishLine").at(FinishX, TestGroundScene.FLOOR - 200).size(20, 400)
            .set("bodyType", "STATIC").set("shape", "BOX 20,400").set("sensor", true)
            .set("callbackTypes", "finishLine,everything").set("collisionGroup", VehicleScenes.TRACK);
        track.add("KesPhysSprite").name("death").at(DeathX, 1300).size(380, 60)
            .set("bodyType", "STATIC").set("shape", "BOX 380,60").set("sensor", true)
            .set("callbackTypes", "death,everything").set("collisionGroup", VehicleScenes.TRACK);
    }).text();

    public const string Layout = "ui/global/stuntTestUi.oel";

    /// <summary>The in-race layout's turbo bar and four stunt texts.</summary>
    private static string layout() =>
        "<level layers=\"ui layer uiCamera 1:1\"><width>1280</width><height>720</height><cameras>"
        + Skarrow.Tests.scene.SceneRig.camera("uiCamera") + "</cameras><ui>"
        + "<o className=\"KesSprite\" name=\"uiTurboBar\" x=\"40\" y=\"40\" width=\"400\" height=\"24\"/>"
        + string.Concat(Enumerable.Range(0, 4).Select(i =>
            "<o className=\"KesText\" name=\"uiDisplayStunt\" x=\"640\" y=\"" + (200 + 40 * i) + "\" width=\"600\" text=\":\"/>"))
        + "</ui></level>";

    private static PlayerDrive drive() => new(startX: -1200, layoutFile: Layout, groundFile: Ground,
        beforeStart: h => h.kes.deviceTag = "en",
        assets: a =>
        {
            a[Ground] = ground();
            a[Layout] = layout();
            a[Skarrow.Assets.language.LanguageFile.path("en")] = Skarrow.Assets.language.LanguageFile.text("en");
        });

    private static Body body(Player p) => p.mainBody!.body!;

    /// <summary>
    /// Puts the vehicle at a place turned by the angle, taken the whole turns nearest its rotation now:
    /// the step keeps the rotation within 0.2 of the last step's.
    /// </summary>
    private static void place(Player p, Vec2 at, double angle)
    {
        double r = body(p).rotation;
        p.setxya(at, angle + 2 * Math.PI * Math.Round((r - angle) / (2 * Math.PI)));
    }

    /// <summary>
    /// Turns the body toward the angle, taken the whole turns nearest its rotation now, easing in and no
    /// faster than the step lets a body turn: a hand on the vehicle, so the script does not hang on how
    /// it happens to bounce.
    /// </summary>
    private static void steer(Player p, double angle)
    {
        double r = body(p).rotation;
        double target = angle + 2 * Math.PI * Math.Round((r - angle) / (2 * Math.PI));
        body(p).angularVel = Math.Clamp(30 * (target - r), -12, 12);
    }

    private static bool onItsWheels(Player p) => p.wheels.All(w => w.colliding());

    private static string pose(Player p) =>
        string.Format(CultureInfo.InvariantCulture, "{0:F3} {1:F3} {2:F4}", body(p).position.x, body(p).position.y, body(p).rotation);

    private static string counters(Player p) =>
        string.Join(" ", p.stuntTotal, p.flipTotal, p.backFlipTotal, p.frontFlipTotal, p.invertTotal, p.perfectLandingTotal,
            p.combosTotal, p.crashTotal, p.turboLevel, Math.Round(p.turboSubLevel, 9));

    /// <summary>The scripted run; what it saw on the way, and the trace compared between two runs.</summary>
    private static List<string> run(PlayerDrive d, Dictionary<string, object> seen)
    {
        var trace = new List<string>();
        Player p = d.player;
        PlayerTestGroundState race = d.state;
        race.noCheckpoints = false;
        void note(string what) => trace.Add(what + " " + pose(p) + " | " + counters(p));

        // Settle on the flat run; the respawn point is where the vehicle stands, turned a little.
        d.step(60);
        Vec2 respawn = body(p).position - new Vec2(300, 40);
        p.setLastCheckpoint(respawn.x, respawn.y, 0.1);
        note("settled");

        // Lifted clear of the ground, then set spinning backwards: half a turn is a back flip, and it
        // comes down on its roof.
        double turboBefore = p.turboLevel + p.turboSubLevel;
        place(p, body(p).position - new Vec2(0, 300), 0);
        d.step(12);
        foreach (Body b in p.compound!.bodies)
            b.velocity = new Vec2(250, -300);
        body(p).angularVel = -8;
        d.step(3);
        for (int i = 0; i < 200 && p.flipTotal == 0; i++)
            d.step();
        seen["flipText"] = p.displayStuntObjects?.FirstOrDefault(t => t.alive)?.text ?? "";
        seen["turboGained"] = p.turboLevel + p.turboSubLevel - turboBefore;
        note("flipped");

        // On its roof, held level on the roll cage with its wheels in the air (let go tipped or still
        // turning, it can roll onto its front wheel and lie there), it is pushed up; turned over by hand on
        // the way (the lean is weak on this vehicle) and held level until it is down on its wheels.
        int crashesBefore = p.crashTotal;
        for (int i = 0; i < 300 && p.crashedCounterSelfRights == 0; i++)
        {
            steer(p, Math.PI);
            d.step();
        }
        seen["pushes"] = p.crashedCounterSelfRights;
        seen["pushUp"] = body(p).velocity.y;
        note("pushed");
        for (int i = 0; i < 150 && !onItsWheels(p); i++)
        {
            steer(p, 0);
            d.step();
        }
        body(p).angularVel = 0;
        d.step(150);
        seen["uprightAfterRoof"] = Math.Abs(Math.IEEERemainder(body(p).rotation, 2 * Math.PI)) < 0.6;
        seen["crashesAfterRoof"] = p.crashTotal - crashesBefore;
        seen["selfRightsAfterRoof"] = p.crashedCounterSelfRights;
        note("righted");

        // Over the gap, it falls into the death sensor and comes back at the respawn point.
        place(p, new Vec2(DeathX, 1050), 0);
        int crashes = p.crashTotal;
        for (int i = 0; i < 120 && p.crashTotal == crashes; i++)
            d.step();
        seen["respawned"] = p.crashTotal - crashes;
        seen["respawnPose"] = (body(p).position, body(p).rotation);
        seen["checkpoint"] = p.lastCheckpointPosition;
        d.step(120);
        note("respawned");

        // Driven at the line: it crosses, brakes, and the race finishes 201 steps later.
        d.hold(Key.Up);
        body(p).velocity = new Vec2(900, 0);
        int steps = 0;
        while (!p.crossedFinishLine && steps++ < 600)
            d.step();
        d.release(Key.Up);
        seen["crossed"] = p.crossedFinishLine;
        // The crossing's own step counts as the first.
        d.step(199);
        seen["finishedAt200"] = race.levelFinished;
        seen["speedAfterBraking"] = p.velocityVector.length;
        d.step();
        seen["finishedAt201"] = race.levelFinished;
        note("finished");
        return trace;
    }

    [Fact]
    public void A_flip_a_roof_landing_a_fall_and_the_finish_play_out_the_same_twice()
    {
        var seen = new Dictionary<string, object>();
        List<string> first;
        using (PlayerDrive d = drive())
            first = run(d, seen);
        string report = string.Join("\n", first) + "\n" + string.Join("\n", seen.Select(kv => kv.Key + "=" + kv.Value));

        Assert.True(((string)seen["flipText"]).StartsWith("Back Flip", StringComparison.Ordinal), report);
        Assert.True((double)seen["turboGained"] > 0, report);
        Assert.True((int)seen["pushes"] == 1 && (double)seen["pushUp"] < -100, report);
        Assert.Equal(0, (int)seen["selfRightsAfterRoof"]);
        Assert.True((bool)seen["uprightAfterRoof"], report);
        Assert.Equal(0, (int)seen["crashesAfterRoof"]);
        Assert.Equal(1, (int)seen["respawned"]);
        (Vec2 at, double rotation) = ((Vec2, double))seen["respawnPose"];
        Vec2 checkpoint = (Vec2)seen["checkpoint"];
        Assert.True((at - checkpoint).length < 1e-3 && Math.Abs(rotation - 0.1) < 1e-6, report);
        Assert.True((bool)seen["crossed"], report);
        Assert.False((bool)seen["finishedAt200"], report);
        Assert.True((bool)seen["finishedAt201"], report);
        Assert.True((double)seen["speedAfterBraking"] < 60, report);

        List<string> second;
        using (PlayerDrive d = drive())
            second = run(d, new Dictionary<string, object>());
        Assert.Equal(first, second);
    }
}
