/*
 * Runs short harness races to check that what goes into a RaceSetUp comes out in the running race:
 * keys as movement, rotation and jumps, the vehicle and save in the player, and a live event as a
 * race that can be finished. Each test builds its own RaceHarness, advances it with runUntil,
 * runSteps or run, and then reads the live player, the race result or shared statics such as
 * Controls and Controllers. Order matters within a test, since a starting position or control
 * state has to be read before the steps that change it.
 */
using System.Collections.Generic;
using controllers;
using kestrow;
using Skarrow.Game;
using Skarrow.Tests.Support;
using Skarrow.Harness;
using Skarrow.Tests.gamekit;
using Xunit;

namespace Skarrow.Tests.race.harness;

/// <summary>What a harness race takes in: its set-up reaches the race's player, and its keys reach the vehicle through the keyboard.</summary>
[Collection(GamekitCollection.Name)]
public sealed class RaceHarnessInputTests
{
    [Theory]
    [InlineData(RaceKeys.Accelerate, 1)]
    [InlineData(RaceKeys.Reverse, -1)]
    [InlineData(RaceKeys.None, 0)]
    public void Held_keys_drive_the_player_through_the_keyboard_from_the_start(RaceKeys keys, int direction)
    {
        using var h = new RaceHarness(new RaceSetUp { input = RaceInput.hold(keys) });
        h.runUntil(static v => v.started);
        // Read only once the race has started, so settling on the line before that is not counted
        // as driving.
        double x0 = h.player!.x;
        h.runSteps(180);

        double moved = h.player.x - x0;
        // The sign of direction folds both ways into one check: reversing to a moved of -150 gives
        // 150, which passes, while rolling forward gives a negative product and fails.
        if (direction == 0)
            Assert.InRange(moved, -2, 2);
        else
            Assert.True(moved * direction > 100, "moved " + moved);
    }

    /// <summary>The body's rotation 20 steps into a lean after a jump at speed, or without the lean.</summary>
    private static double rotationAfterJump(RaceKeys lean)
    {
        using var h = new RaceHarness(new RaceSetUp
        {
            // The jump on the flat before the ramp, at full speed.
            input = RaceInput.script((0, RaceKeys.Accelerate), (380, RaceKeys.Accelerate | RaceKeys.Jump), (381, RaceKeys.Accelerate),
                (389, RaceKeys.Accelerate | lean)),
        });
        // The lean begins at step 389, so 409 steps hold it for 20. The vehicle must still be in
        // the air then, or the rotation would come from the ground under it.
        h.runSteps(409);
        Assert.True(h.player!.airTime > 0, "not in the air");
        return h.player.mainBody!.body!.rotation;
    }

    [Fact]
    public void Leaning_in_the_air_turns_the_vehicle_in_a_race()
    {
        // Adding None leaves the accelerator alone, so this run differs from the other two only in
        // the lean and serves as their baseline. A smaller rotation means a higher nose.
        double plain = rotationAfterJump(RaceKeys.None);
        // The turn starts softly over the first steps of a flight, so 20 steps turn the body only a little.
        double back = rotationAfterJump(RaceKeys.LeanBack), forward = rotationAfterJump(RaceKeys.LeanForward);
        Assert.True(back < plain - 0.002, "leaning back did not lift the nose: " + back + " against " + plain);
        Assert.True(forward > plain + 0.002, "leaning forward did not drop the nose: " + forward + " against " + plain);
    }

    /// <summary>Which of the in-race interface's six touch controls are showing.</summary>
    private static string touchControlsShown()
    {
        var names = new List<string>();
        foreach (string name in new[] { "Left", "Right", "Brake", "Accelerate", "2Left", "2Right" })
        {
            // A missing control, or one of another type, becomes null and fails the test here
            // instead of passing as hidden.
            var control = Controls.inGameUi!.getObject("uiTouchControl" + name) as global::gamekit.GkBasic;
            Assert.NotNull(control);
            if (control.exists)
                names.Add(name);
        }
        // Names keep the array's order, so the expected strings must list them in that order; no
        // control showing gives an empty string.
        return string.Join(" ", names);
    }

    [Theory]
    [InlineData(Controls.TOUCH, "Left Right Brake Accelerate")]
    [InlineData(Controls.SIMPLE, "2Left 2Right")]
    [InlineData(Controls.TILT, "")] // without a tilt sensor the keys drive the tilt scheme
    public void The_race_interface_hides_its_touch_controls_while_the_keys_drive_and_a_touch_shows_the_schemes_own(
        int scheme, string shown)
    {
        using var h = new RaceHarness(new RaceSetUp { input = RaceInput.hold(RaceKeys.Accelerate) });
        h.runUntil(static v => v.started);
        Assert.Equal("", touchControlsShown());

        KesSharedObject.setData(Controls.TYPE_KEY, scheme);
        Controls.init();
        h.devices.BeginTouch(RaceHarness.TapTouchId, 400, 100);
        h.runSteps(2);
        h.devices.EndTouch(RaceHarness.TapTouchId);
        h.runSteps(2);
        // Checked after the finger has lifted and with the accelerator still scripted, so a held
        // key alone must not take control back from touch.
        Assert.False(Controllers.keyboardActive);
        Assert.Equal(shown, touchControlsShown());
    }

    [Fact]
    public void The_set_ups_vehicle_and_save_reach_the_player()
    {
        using var h = new RaceHarness(new RaceSetUp
        {
            vehicle = 3,
            save = new Dictionary<string, object> { ["powerups." + PowerupType.saveName(PowerupType.SUPERJUMP)] = 2 },
        });
        h.runSteps(1);

        Assert.Equal(3, h.player!.type);
        Assert.True(h.player.powerupOn(PowerupType.SUPERJUMP));
    }

    [Fact]
    public void A_live_event_set_up_through_its_seams_races_the_events_level_to_the_finish()
    {
        using var h = new RaceHarness(new RaceSetUp
        {
            liveEvent = true,
            vehicle = 1,
            input = RaceInput.hold(RaceKeys.Accelerate),
            tapAfterFinish = true,
            // The event's level is the test level, read where the assets keep it, with ten minutes of the event left.
            seams = static () =>
            {
                Fakes.on.LiveEventLevel = static () => RaceSetUp.TestLevel;
                Fakes.on.LiveEventLevelAddress = static n => PlayState.levelFile(n);
                Fakes.on.LiveEventLevelText = static n => vuz.Assets.getText(PlayState.levelFile(n));
                Fakes.on.LiveEventRemainingTime = static () => 600000;
            },
        });
        RaceResult r = h.run();

        Assert.True(h.race!.liveEvent);
        Assert.True(r.vehicles[0].finished);
        Assert.False(r.timeOut);
        Assert.True(r.resultsOpened);
    }

    [Fact]
    public void The_driving_policy_jumps_once_at_its_mark_and_leans_in_the_air()
    {
        var leans = new List<(int air, RaceKeys keys)>();
        var policy = new DrivingPolicy(1500);
        // Wraps the policy to pair the air time it saw with the keys it returned; calls made
        // before the player exists are passed on but not recorded.
        RaceInput watched = RaceInput.policy(v =>
        {
            RaceKeys k = policy.keys(v);
            if (v.player != null)
                leans.Add((v.player.airTime, k));
            return k;
        });
        using var h = new RaceHarness(new RaceSetUp { input = watched, stepLimit = 1000 });
        // A null player compares as false, so the run goes on until the vehicle passes the mark,
        // where no jump may have counted yet.
        h.runUntil(static v => v.player?.x > 1500);
        Assert.Equal(0, h.player!.jumpTotal);
        h.runSteps(60);

        Assert.Equal(1, h.player.jumpTotal);
        Assert.Contains(leans, l => l.air > DrivingPolicy.AirStepsBeforeLeaning && (l.keys & (RaceKeys.LeanBack | RaceKeys.LeanForward)) != 0);
        // An air time equal to AirStepsBeforeLeaning still counts as too early; leaning may begin
        // only on the step after.
        Assert.DoesNotContain(leans, l => l.air <= DrivingPolicy.AirStepsBeforeLeaning && (l.keys & (RaceKeys.LeanBack | RaceKeys.LeanForward)) != 0);
        Assert.All(leans, l => Assert.True((l.keys & RaceKeys.Accelerate) != 0));
    }
}
