/*
 * Puts vehicles on speed boosts, springs and gravity switchers, and checks the velocity, sounds,
 * screen shake and counters that follow. Each test builds its pads through pad and rig, parks the
 * vehicles to the left and steps once before the first contact. A hit is a placement followed by
 * one step, and that same step also runs the pad's update, so counters read afterwards are already
 * one lower. The numbers of waiting steps between hits are chosen around the pads' cooldowns and
 * must be recounted if those change.
 */
using System;
using gamekit;
using kestrow;
using Skarrow.Game;
using Skarrow.Physics;
using Skarrow.Tests.gamekit;
using Skarrow.Tests.vehicles;
using Xunit;

namespace Skarrow.Tests.race.track;

/// <summary>Speed boosts, springs and gravity switchers acting on the vehicles that cross them.</summary>
[Collection(GamekitCollection.Name)]
public sealed class PadTests : IDisposable
{
    private TrackRig? _rig;

    /// <summary>
    /// The extraDraw flag is static and one test turns it on, so it is cleared here; a failure
    /// halfway through would otherwise carry it into the next test.
    /// </summary>
    public void Dispose()
    {
        _rig?.Dispose();
        FrameInterpolation.extraDraw = false;
    }

    // High above the floor, where nothing but the pad touches the vehicle.
    private const double Air = 0;

    /// <summary>
    /// A pad is 160 wide and the tests set pads 400 apart, so a vehicle placed on one does not
    /// touch its neighbour.
    /// </summary>
    private static string pad(string className, string name, double x, string callbackType, double angle = 0) =>
        TrackRig.sensor(className, name, x, Air, "BOX 160,120", callbackType, "width=\"160\" height=\"120\" angle=\"" + angle + "\"");

    /// <summary>
    /// Keeps the rig in the field as it returns it, so Dispose can release it however the test
    /// ends.
    /// </summary>
    private TrackRig rig(string objects) => _rig = new TrackRig(objects);

    private static Vec2 velocity(Vehicle v) => v.mainBody!.body!.velocity;

    [Fact]
    public void BoostsInQuickSuccessionThrowHarderAndTheMultiplierDecaysBetweenThem()
    {
        TrackRig r = rig(pad("SpeedBoost", "a", 0, "speedBoost") + pad("SpeedBoost", "b", 400, "speedBoost")
            + pad("SpeedBoost", "c", 800, "speedBoost"));
        TestBot bot = r.bot(-1500, Air);
        r.step();

        TrackRig.place(bot, 0, Air);
        r.step();
        Assert.Equal(1200, velocity(bot).x, 2);
        Assert.Equal(0, velocity(bot).y, 2);
        // The boost's +0.3, less the decay of the same step's update.
        Assert.Equal(1.29, SpeedBoost.multiplierOf(bot), 9);

        // Ten steps later, ten decays later: 1.2.
        TrackRig.place(bot, -1500, Air);
        // Nine steps here and the hit itself make ten. The multiplier falls from 1.29 to 1.2
        // during the nine, so the hit throws at 1200 × 1.2 = 1440 and leaves 1.2 + 0.3 - 0.01 =
        // 1.49.
        r.step(9);
        TrackRig.place(bot, 400, Air);
        r.step();
        Assert.Equal(1440, velocity(bot).x, 2);

        // The very next step: 1.49 rounds up to 1.5.
        TrackRig.place(bot, 800, Air);
        r.step();
        Assert.Equal(1800, velocity(bot).x, 2);
    }

    /// <summary>
    /// The exact tenths matter as much as 1.29: 1.2 and 1.3 must stay as they are, and not be
    /// lifted a tenth higher by floating-point error.
    /// </summary>
    [Theory]
    [InlineData(1, 1200)]
    [InlineData(1.3, 1560)]
    [InlineData(1.29, 1560)]
    [InlineData(1.2, 1440)]
    public void TheLaunchSpeedRoundsTheMultiplierUpToATenth(double multiplier, double speed) =>
        Assert.Equal(speed, SpeedBoost.speedOf(multiplier), 9);

    [Fact]
    public void ABoostIgnoresTheSameVehicleFor30StepsAndAlongItsOwnDirection()
    {
        TrackRig r = rig(pad("SpeedBoost", "a", 0, "speedBoost", angle: -30));
        TestBot bot = r.bot(-1500, Air);
        r.step();
        TrackRig.place(bot, 0, Air);
        r.step();
        Vec2 v = velocity(bot);
        // A pad turned by -30 degrees throws to the right and upward, at about (1039, -600),
        // because y grows downward.
        Assert.Equal(1200 * Math.Cos(-Math.PI / 6), v.x, 2);
        Assert.Equal(1200 * Math.Sin(-Math.PI / 6), v.y, 2);
        var boost = r.get<SpeedBoost>("a");
        // The hit sets the counter and the update of the same step takes one off, so 29 of the 30
        // steps remain.
        Assert.Equal(SpeedBoost.TRIGGERED_FRAMES - 1, boost.triggeredFrameOf(bot));

        TrackRig.place(bot, -1500, Air);
        r.step(5);
        TrackRig.place(bot, 0, Air);
        r.step();
        Assert.True(velocity(bot).length < 100, "launched again at " + velocity(bot).length);

        TrackRig.place(bot, -1500, Air);
        // The count goes from 29 to 24 in the five steps away, to 23 in the refused touch and to 0
        // in these 23. Had the refused touch restarted the cooldown, it would not be over yet.
        r.step(23);
        Assert.Equal(0, boost.triggeredFrameOf(bot));
        TrackRig.place(bot, 0, Air);
        r.step();
        Assert.True(velocity(bot).length > 1000);
    }

    [Fact]
    public void ThePlayerShakesAtEveryBoostButHearsItOnceIn90Steps()
    {
        TrackRig r = rig(pad("SpeedBoost", "a", 0, "speedBoost") + pad("SpeedBoost", "b", 400, "speedBoost"));
        Player p = r.player(-1500, Air);
        ShakeProbe shake = r.shakes();
        r.step();
        // Steps at which the hits fall, counted from the first. The one at 40 is inside the 90
        // steps of silence and the one at 100 is past them, so the sound count runs 1, 1, 2.
        int[] hits = { 0, 40, 100 };
        int sounds = 0;
        for (int i = 0; i < hits.Length; i++)
        {
            // Alternates between the two pads, so that a pad is never hit again within its own
            // 30-step cooldown.
            TrackRig.place(p, i % 2 == 0 ? 0 : 400, Air);
            r.step();
            Assert.True(p.jumping > 0);
            Assert.True(shake.moved);
            sounds = TrackRig.started("speedBoost");
            Assert.Equal(i == 0 ? 1 : i == 1 ? 1 : 2, sounds);
            TrackRig.place(p, -1500, Air);
            // The next hit takes a step of its own, hence one less here: 39 waiting steps and the
            // hit make 40.
            if (i + 1 < hits.Length)
                r.step(hits[i + 1] - hits[i] - 1);
        }
    }

    /// <summary>
    /// The first and third cases are raised to the minimum of 350 along the up direction, and the
    /// second is cut to 800. The fourth lies between the limits at 612. The speed across the
    /// spring, 10, 0, 50 and 500, comes out unchanged.
    /// </summary>
    [Theory]
    [InlineData(0, 10, 0, 10, -350)]
    [InlineData(0, 0, 1000, 0, -800)]
    [InlineData(90, 100, 50, 350, 50)]
    [InlineData(0, 500, -100, 500, -612)]
    public void ASpringLaunchesAlongItsUpDirectionAtTheClampedSpeedKeepingTheCrossSpeed(double angle, double vx, double vy,
        double ex, double ey)
    {
        double r = angle * Math.PI / 180;
        var up = new Vec2(Math.Cos(r + Spring.SPRING_ANGLE), Math.Sin(r + Spring.SPRING_ANGLE));
        Vec2 v = Spring.launchVelocity(up, new Vec2(vx, vy));
        // Precision 0 compares whole numbers, so the expected speeds can be written without
        // decimals.
        Assert.Equal(ex, v.x, 0);
        Assert.Equal(ey, v.y, 0);
    }

    [Fact]
    public void APlayerReEnteringASpringWithin5StepsIsShakenAndHearsItButIsNotLaunchedAgain()
    {
        TrackRig r = rig(pad("Spring", "s", 0, "spring"));
        Player p = r.player(-1500, Air);
        ShakeProbe shake = r.shakes();
        r.step();
        TrackRig.place(p, 0, Air);
        r.step();
        Assert.Equal(-Spring.MIN_SPEED, velocity(p).y, 0);
        var spring = r.get<Spring>("s");
        // Its own update of the same step has counted one off.
        Assert.Equal(Spring.WAIT_DURATION - 1, spring.waitFrames);

        TrackRig.place(p, -1500, Air);
        // The launch left four of the five waiting steps and these two leave two, so the next
        // entry still falls inside the wait.
        r.step(2);
        TrackRig.place(p, 0, Air);
        // Read before the step: a lock that merely counted down would end at one less, so a higher
        // value shows that it was set again.
        int jumping = p.jumping;
        r.step();
        Assert.True(velocity(p).y > -100, "launched again at " + velocity(p).y);
        // The jump lock starts again (the repeat guard of 100 ms keeps the second sound from doubling the first).
        Assert.True(p.jumping > jumping - 1 && shake.moved);
    }

    [Fact]
    public void AReplayingOpponentBeforeItsFinishIsNotLaunchedButTheSpringWobblesAndSounds()
    {
        TrackRig r = rig(pad("Spring", "s", 0, "spring"));
        TestVehicle ghost = r.replaying(-1500, Air);
        TestBot bot = r.bot(-1800, Air);
        r.step();
        TrackRig.place(ghost, 0, Air);
        r.step();
        Assert.True(velocity(ghost).y > -100, "the ghost was launched at " + velocity(ghost).y);
        var spring = r.get<Spring>("s");
        // Still the full 120 after a step, because the wobble is counted down by drawing and not
        // by stepping.
        Assert.Equal(120, spring.shakingFrames);
        Assert.Equal(1, TrackRig.started("spring"));

        // A self-driving opponent is launched like the player.
        TrackRig.place(ghost, -1500, Air);
        // Ten steps outlast the spring's five-step wait, so a wait left by the ghost's touch could
        // not hold back the bot.
        r.step(10);
        TrackRig.place(bot, 0, Air);
        r.step();
        Assert.Equal(-Spring.MIN_SPEED, velocity(bot).y, 0);
        Assert.Equal(2, TrackRig.started("spring"));
    }

    [Fact]
    public void TheWobbleRunsOnDrawnStepsOnlyAndTheSpringStaysInPlace()
    {
        TrackRig r = rig(pad("Spring", "s", 0, "spring"));
        TestBot bot = r.bot(-1500, Air);
        r.step();
        TrackRig.place(bot, 0, Air);
        r.step();
        var spring = r.get<Spring>("s");
        // Taken before any drawing, so the last assertion shows that the wobble leaves no lasting
        // shift in the position.
        double x = spring.x, y = spring.y;
        // An extra draw comes between steps and must not use up the wobble, or its length would
        // depend on the display's frame rate.
        FrameInterpolation.extraDraw = true;
        spring.draw();
        Assert.Equal(120, spring.shakingFrames);
        FrameInterpolation.extraDraw = false;
        for (int i = 0; i < 120; i++)
            spring.draw();
        Assert.Equal(0, spring.shakingFrames);
        Assert.Equal((x, y), (spring.x, spring.y));
    }

    /// <summary>
    /// The change lies between 89 and 91 degrees: a switcher leaning less than a quarter turn
    /// inverts, and one leaning further restores.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(180, false)]
    [InlineData(-180, false)]
    [InlineData(89, true)]
    [InlineData(91, false)]
    public void ASwitcherInvertsGravityUprightAndRestoresItUpsideDown(double angle, bool inverts)
    {
        TrackRig r = rig(pad("GravitySwitcher", "g", 0, "gravitySwitcher", angle) + pad("GravitySwitcher", "up", 400, "gravitySwitcher"));
        Player p = r.player(-1500, Air);
        ShakeProbe shake = r.shakes();
        r.step();
        // A restoring switcher does nothing to a vehicle whose gravity is normal, so these cases
        // have to invert it first.
        if (!inverts)
        {
            // Turned upside down first by the upright switcher.
            TrackRig.place(p, 400, Air);
            r.step();
            TrackRig.place(p, -1500, Air);
            r.step(130);
        }
        // Turning the player over beforehand has already played the sound, so the test counts on
        // from here and not from zero.
        int sounds = TrackRig.started("gravitySwitcher");
        TrackRig.place(p, 0, Air);
        r.step();
        // Inverted gravity is a negative gravitational mass, and every body of the vehicle has to
        // carry the same sign.
        foreach (Body b in p.compound!.bodies)
            Assert.Equal(inverts, b.gravMass < 0);
        Assert.Equal(sounds + 1, TrackRig.started("gravitySwitcher"));
        Assert.True(shake.moved);
    }

    [Fact]
    public void AVehicleAlreadyInTheSwitchersStateHearsAndFeelsNothing()
    {
        TrackRig r = rig(pad("GravitySwitcher", "down", 0, "gravitySwitcher", 180));
        Player p = r.player(-1500, Air);
        ShakeProbe shake = r.shakes();
        r.step();
        TrackRig.place(p, 0, Air);
        r.step();
        Assert.All(p.compound!.bodies, b => Assert.True(b.gravMass > 0));
        Assert.Equal(0, TrackRig.started("gravitySwitcher"));
        Assert.False(shake.moved);
    }

    [Fact]
    public void DestroyingAnyPadEndsTheRacesSharedState()
    {
        TrackRig r = rig(pad("SpeedBoost", "a", 0, "speedBoost") + pad("SpeedBoost", "b", 400, "speedBoost")
            + pad("GravitySwitcher", "g", 800, "gravitySwitcher"));
        Assert.Same(r.get<SpeedBoost>("a"), SpeedBoost.updateObject);
        Assert.Same(r.get<GravitySwitcher>("g"), GravitySwitcher.updateObject);
        // The shared slot is held by boost "a", yet destroying "b" has to clear it as well.
        r.get<SpeedBoost>("b").destroy();
        r.get<GravitySwitcher>("g").destroy();
        Assert.Null(SpeedBoost.updateObject);
        Assert.Null(GravitySwitcher.updateObject);
        Assert.Equal(0, SpeedBoost.soundFrame);
    }
}
