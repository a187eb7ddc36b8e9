/*
 * Drives the player's vehicle through the sensors of a traffic light and a speed camera and checks
 * which passes raise the Passed counter. The result depends on the whole crossing, that is how the
 * vehicle enters, its speed or the light's frame, and the side on which it leaves. The drive
 * helper therefore moves it step by step through the physics instead of placing it beyond the
 * sensor. The light counts a single pass, while the camera counts each clean one.
 */
using System;
using gamekit;
using kestrow;
using Skarrow.Game;
using Skarrow.Physics;
using Skarrow.Tests.gamekit;
using Skarrow.Tests.race.track;
using Skarrow.Tests.vehicles;
using Xunit;

namespace Skarrow.Tests.race.counted;

/// <summary>Traffic lights and speed cameras: which passes of the player's vehicle count.</summary>
[Collection(GamekitCollection.Name)]
public sealed class PassedTests : IDisposable
{
    private CountedRig? _rig;

    public void Dispose() => _rig?.Dispose();

    /// <summary>
    /// The same height CountedRig.player uses by default, so placing the vehicle again doesn't drop
    /// it or push it into the ground.
    /// </summary>
    private const double Y = TrackRig.Floor - 80;

    /// <summary>Drives the player from <paramref name="from"/> to <paramref name="to"/> at the speed, one step at a time.</summary>
    private static void drive(CountedRig r, Player p, double from, double to, double speed)
    {
        CountedRig.set(p, from, Y, new Vec2(speed, 0));
        // The sign of the speed decides which way the end is tested. After 400 steps the drive
        // stops without failing, so the callers' counter checks have to reveal a vehicle that got
        // stuck.
        for (int i = 0; i < 400 && (speed > 0 ? p.x < to : p.x > to); i++)
        {
            // Only the horizontal speed is forced; the main body's vertical speed is kept so that
            // gravity and the ground still act.
            TrackRig.drive(p, new Vec2(speed, p.compound!.bodies[0].velocity.y));
            r.step();
        }
    }

    /// <summary>
    /// The rows change one condition at a time: go frame and exit ahead counts, another frame does
    /// not, and backing out on the go frame does not.
    /// </summary>
    [Theory]
    [InlineData(3, 700, 1)]
    [InlineData(2, 700, 0)]
    [InlineData(3, 100, 0)]
    public void ALightCountsOnlyWhenThePlayerLeavesItAheadOnTheGoFrameAndThenOnlyOnce(int frame, double exitTo, int counted)
    {
        CountedRig r = _rig = new CountedRig(TrackRig.sensor("TrafficLight", "light", 400, 200, "BOX 40,300", "trafficLight"),
            target: "TrafficLight", mission: true);
        var light = r.get<TrafficLight>("light");
        // A 160 by 40 picture cut into 40 px frames gives indices 0 to 3, so frame 3 can be set.
        light.loadGraphic(new vuz.BitmapData(160, 40), true, 40, 40);
        light.animation.frameIndex = frame;
        Player p = r.player(-400);
        // Stops at the light's own x, inside the sensor, so the next drive alone decides the side
        // of the exit.
        drive(r, p, 250, 400, 300);
        if (exitTo > 400)
            drive(r, p, p.x, exitTo, 300);
        else
            drive(r, p, p.x, exitTo, -300);
        Assert.Equal(counted, r.count(RaceCounter.Passed));
        // An uncounted pass must leave the light without a named animation.
        Assert.Equal(counted == 1 ? TrafficLight.PASSED : null, light.animation.name);

        // A clean pass on "go" now: it counts unless the light was passed already.
        light.animation.frameIndex = 3;
        drive(r, p, 250, 700, 300);
        // One in each row: the first had its pass already and gains nothing, the other two get
        // theirs now.
        Assert.Equal(1, r.count(RaceCounter.Passed));
    }

    private static string camera(double x) => "<c className=\"SpeedCamera\" name=\"speedCamera\" x=\"" + VehicleRig.n(x) + "\" y=\"200\"/>";

    /// <summary>
    /// The composite behind the camera element, with the counted sensor and the light that fades.
    /// It goes in through prepare because the level needs it while being built.
    /// </summary>
    private static void cameraScene(scene.SceneRig s) =>
        s.assets["complexObjects/speedCamera.oel"] = scene.SceneRig.scene("<objects>"
            + VehicleRig.phys("speedCamera", "STATIC", "BOX 40,300", 0, 0, "sensor=\"true\" width=\"40\" height=\"40\" callbackTypes=\"everything\"", "MissionObject")
            + "<l className=\"Light\" name=\"light\" x=\"0\" y=\"-100\" width=\"20\" height=\"20\"/></objects>",
            "layers=\"objects layer mainCamera 1:1\"");

    private (CountedRig, SpeedCamera, Player) cameraRig(bool seen)
    {
        CountedRig r = _rig = new CountedRig(camera(400), target: "SpeedCamera", mission: true, prepare: cameraScene);
        var speedCamera = r.get<SpeedCamera>("speedCamera");
        Assert.NotNull(speedCamera.camera);
        if (seen)
        {
            // The camera part gets a picture and one draw, which makes it count as seen; without
            // them it never flashes.
            speedCamera.camera!.loadGraphic(new vuz.BitmapData(40, 40));
            speedCamera.camera.draw();
        }
        return (r, speedCamera, r.player(-400));
    }

    [Fact]
    public void ACameraCatchesAFastPassWhichThenDoesNotCountAndItsLightFades()
    {
        (CountedRig r, SpeedCamera c, Player p) = cameraRig(seen: true);
        // The in-race interface, with the "uiCamera" the catch flashes, is built after the level.
        r.scene.assets["uiFlash.oel"] = scene.SceneRig.scene("<cameras>" + scene.SceneRig.camera(SpeedCamera.UI_CAMERA) + "</cameras><objects></objects>",
            "layers=\"objects layer " + SpeedCamera.UI_CAMERA + " 1:1\"");
        // Registered as the in-race interface as well, since that is where the catch looks for the
        // camera to flash.
        KesCamera flashed = (KesRegistry.inGameUiCreateObjects = r.scene.build("uiFlash.oel", main: false)).getCamera(SpeedCamera.UI_CAMERA)!;
        double flash = 0;
        CountedRig.set(p, 200, Y, new Vec2(1000, 0));
        // Written out instead of using drive, because the flash fades and its peak can only be
        // caught by sampling after each step.
        for (int i = 0; i < 400 && p.x < 700; i++)
        {
            TrackRig.drive(p, new Vec2(1000, p.compound!.bodies[0].velocity.y));
            r.step();
            flash = Math.Max(flash, flashed.flashAlpha);
        }
        Assert.InRange(flash, 0.5, 1);
        Assert.Equal(1, CountedRig.started("speedCamera"));
        Assert.Equal(0, r.count(RaceCounter.Passed));
        Assert.False(c.speeding);
        // The light is still at least half bright when the vehicle has left, and 100 steps are
        // enough to bring it to zero.
        Assert.InRange(c.light!.alpha, 0.5, 1);
        r.step(100);
        Assert.Equal(0, c.light.alpha, 6);

        // A clean pass counts, and so does the next.
        drive(r, p, 200, 700, 400);
        // At 400 px/s the camera isn't triggered. Two passes give 2, so the earlier catch leaves
        // nothing behind and the camera, unlike the light, can count again.
        drive(r, p, 200, 700, 400);
        Assert.Equal(2, r.count(RaceCounter.Passed));
        Assert.Equal(1, CountedRig.started("speedCamera"));
    }

    [Fact]
    public void ReversingOutOfTheSensorAfterACleanEntryDoesNotCount()
    {
        (CountedRig r, _, Player p) = cameraRig(seen: true);
        // The entry is slow enough to be clean, so the exit on the near side is the one reason
        // left for not counting.
        drive(r, p, 200, 400, 400);
        drive(r, p, p.x, 150, -400);
        Assert.Equal(0, r.count(RaceCounter.Passed));
    }

    [Fact]
    public void ACameraNeverSeenNeverFlashes()
    {
        (CountedRig r, SpeedCamera c, Player p) = cameraRig(seen: false);
        // The speed that was caught in the seen case. Unseen, the camera ignores it, so the pass
        // counts as clean.
        drive(r, p, 200, 700, 1000);
        Assert.Equal(0, CountedRig.started("speedCamera"));
        Assert.Equal(0, c.light!.alpha);
        Assert.Equal(1, r.count(RaceCounter.Passed));
    }
}
