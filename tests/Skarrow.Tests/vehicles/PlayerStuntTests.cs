/*
 * Exercises the stunt detectors of a player by setting up its state by hand and calling one
 * detector's update for a chosen number of steps, with 60 steps to the second. The results are
 * read from the texts in shown, the amount and flag pairs in gains, and the running totals. Most
 * tests put the player in the air or on its wheels, set an angle or turn the body, and then end
 * the stunt with one more update, since that is when held stunts are paid. The landing tests and
 * the revving test also step the rig, and the delayed perfect start and the text animation are
 * carried on by waiting.
 */
using System;
using System.Linq;
using kestrow;
using Skarrow.Game;
using Skarrow.Platform.Logging;
using Skarrow.Tests.gamekit;
using Xunit;

namespace Skarrow.Tests.vehicles;

/// <summary>
/// The text animation runs on the static Gk.tweens, so this class sits in a named collection: xUnit
/// runs the tests of one collection one after another, and parallel ones would advance each other's
/// tweens.
/// </summary>
[Collection(GamekitCollection.Name)]
public sealed class PlayerStuntTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test and each theory row, so totals, gains and shown
    /// texts start afresh every time, and Dispose releases the rig after each.
    /// </summary>
    private readonly StuntRig _rig = new();

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// The angle turned runs through π - 0.05, π + 0.05, 3π and 3π + 0.1, and a text appears at the
    /// second and the fourth. A negative turn is the back flip.
    /// </summary>
    [Theory]
    [InlineData(-1, "Back Flip")]
    [InlineData(1, "Front Flip")]
    public void The_first_flip_of_a_flight_takes_half_a_turn_and_each_further_one_a_full_turn(int direction, string text)
    {
        StuntPlayer p = _rig.player();
        p.air();
        p.resetFlips(true);
        p.turn(direction * (Math.PI - 0.05));
        Assert.Empty(p.shown);
        p.turn(direction * 0.1);
        Assert.Equal(new[] { text }, p.shown);
        p.turn(direction * (2 * Math.PI - 0.05));
        Assert.Single(p.shown);
        p.turn(direction * 0.1);
        Assert.Equal(new[] { text, text + " x2" }, p.shown);
        Assert.Equal(2, p.flipTotal);
        Assert.Equal(2, direction < 0 ? p.backFlipTotal : p.frontFlipTotal);
        // Only the first flip of the flight joins the combo; each pays half a turbo.
        Assert.Equal(1, p.combos);
        Assert.Equal(new[] { (0.5, false), (0.5, false) }, p.gains);
        Assert.Equal(2, p.stuntTotal);
    }

    /// <summary>
    /// Two turns of π + 0.1 make 2π + 0.2, short of the 3π a second flip of one flight takes. A
    /// second plain text therefore proves that the touch started a new count.
    /// </summary>
    [Fact]
    public void A_touch_down_starts_the_flip_count_again()
    {
        StuntPlayer p = _rig.player();
        p.air();
        p.resetFlips(true);
        p.turn(-(Math.PI + 0.1));
        // One flip update has to run while the body touches, or the detector would see one
        // unbroken flight.
        p.onBody();
        p.updateFlips();
        p.air();
        p.turn(-(Math.PI + 0.1));
        Assert.Equal(new[] { "Back Flip", "Back Flip" }, p.shown);
    }

    /// <summary>
    /// A roll-back after 29 steps pays nothing, while 45 steps last 45 / 60 = 0.75 s and pay 0.3 +
    /// 0.2 × 0.75 = 0.45. Either way the step count goes back to zero.
    /// </summary>
    [Theory]
    [InlineData(29, 0, "")]
    [InlineData(30, 1, "Invert 0.5s")]
    [InlineData(45, 1, "Invert 0.75s")]
    public void An_invert_counts_from_thirty_steps_upside_down_when_it_rolls_back_in_the_air(int steps, int inverts, string text)
    {
        StuntPlayer p = _rig.player();
        p.air();
        p.bodyAngle = 175;
        for (int i = 0; i < steps; i++)
            p.updateInverts();
        // Nothing is paid while the vehicle is still upside down; the update that sees the angle
        // back at 10 degrees settles it.
        Assert.Equal(0, p.invertTotal);
        p.bodyAngle = 10;
        p.updateInverts();
        Assert.Equal(inverts, p.invertTotal);
        Assert.Equal(inverts == 0 ? Array.Empty<string>() : new[] { text }, p.shown);
        // The total is kept in steps, not seconds, and a hold that was too short adds nothing to
        // it.
        Assert.Equal(inverts * steps, p.invertTotalTime);
        if (inverts == 1)
            Assert.Equal(0.3 + 0.2 * steps / 60.0, p.gains.Single().amount, 12);
        Assert.Equal(0, p.invertSteps);
    }

    [Fact]
    public void Landing_on_the_roof_ends_a_flight_without_an_invert()
    {
        StuntPlayer p = _rig.player();
        p.air();
        p.bodyAngle = 178;
        // Fifty steps are well past the thirty that pay, so the touch on the roof is what denies
        // the invert. The roll back to 0 afterwards would pay if the count had outlived the touch.
        for (int i = 0; i < 50; i++)
            p.updateInverts();
        p.onBody();
        p.updateInverts();
        p.air();
        p.bodyAngle = 0;
        p.updateInverts();
        Assert.Equal(0, p.invertTotal);
        Assert.Empty(p.shown);
    }

    /// <summary>Turns the body in the air with a lean held, running the see-saw detector at each 0.05.</summary>
    private void rock(StuntPlayer p, double radians, bool leanLeft)
    {
        _rig.controls.leftValue = leanLeft ? 1 : 0;
        _rig.controls.rightValue = leanLeft ? 0 : 1;
        // Rounding up keeps each part at 0.05 radians or less, so a swing of 0.6 is fed to the
        // detector in about 12 small turns rather than one jump. Dividing the signed angle by the
        // count keeps the direction.
        int steps = (int)Math.Ceiling(Math.Abs(radians) / 0.05);
        for (int i = 0; i < steps; i++)
        {
            p.body.rotation += radians / steps;
            p.updateSeeSaws();
        }
    }

    [Fact]
    public void Rocking_back_and_forth_against_the_lean_makes_see_saws_within_the_time()
    {
        StuntPlayer p = _rig.player();
        p.air();
        p.resetSeeSaws();
        // Nose down past 13 degrees, then leaning back: the first swing starts, no stunt yet.
        rock(p, 0.3, leanLeft: true);
        Assert.Empty(p.shown);
        // The body swings from 0.3 to -0.3 radians, about 17 degrees to either side of level and
        // so past the 13 degrees on both.
        rock(p, -0.6, leanLeft: false);
        Assert.Equal(new[] { "See-Saw" }, p.shown);
        rock(p, 0.6, leanLeft: true);
        Assert.Equal(new[] { "See-Saw", "See-Saw x2" }, p.shown);
        // The second see-saw pays 0.01 more than the first. Rounding to nine places removes the
        // floating-point remainder before the exact comparison.
        Assert.Equal(new[] { 0.26, 0.27 }, p.gains.Select(g => Math.Round(g.amount, 9)));
        Assert.Equal(1, p.combos);
        // Too slow: after 70 steps the swing is over and a swing back counts for nothing.
        for (int i = 0; i < 70; i++)
            p.updateSeeSaws();
        rock(p, -0.6, leanLeft: false);
        Assert.Equal(2, p.seeSawTotal);
    }

    /// <summary>
    /// The angle is negative here, so the range holds for its size whichever way the nose points.
    /// Leaving it at -120 pays for 36 steps: 36 / 60 = 0.6 s, and 0.2 + 0.075 × 0.6 = 0.245.
    /// </summary>
    [Fact]
    public void A_vertical_hold_counts_between_75_and_105_degrees()
    {
        StuntPlayer p = _rig.player();
        p.air();
        p.bodyAngle = -90;
        for (int i = 0; i < 36; i++)
            p.updateVerticalHolds();
        p.bodyAngle = -120;
        p.updateVerticalHolds();
        Assert.Equal(new[] { "Vertical Hold 0.6s" }, p.shown);
        Assert.Equal(0.2 + 0.075 * 36 / 60.0, p.gains.Single().amount, 12);
        Assert.Equal(36, p.verticalHoldTotalTime);
    }

    /// <summary>
    /// Forty steps are the least that pay: 40 / 60 = 0.67 s at 0.25 a second gives about 0.167,
    /// with no fixed part as an invert has. After 39 steps the count is dropped unpaid.
    /// </summary>
    [Theory]
    [InlineData(39, 0)]
    [InlineData(40, 1)]
    public void A_back_wheelie_is_paid_when_the_second_wheel_comes_down(int steps, int wheelies)
    {
        StuntPlayer p = _rig.player();
        p.oneWheel(rear: true, wheelieAngle: -20, speed: 150);
        for (int i = 0; i < steps; i++)
            p.updateWheelies();
        Assert.Equal(steps, p.backWheelieSteps);
        Assert.True(p.wheelieCounted);
        // In the air the count is kept.
        p.air();
        p.updateWheelies();
        Assert.Empty(p.shown);
        p.bothWheels();
        p.updateWheelies();
        Assert.Equal(wheelies, p.backWheelieTotal);
        Assert.Equal(wheelies, p.wheelieTotal);
        if (wheelies == 1)
        {
            Assert.Equal(new[] { "Wheelie 0.67s" }, p.shown);
            Assert.Equal(0.25 * 40 / 60.0, p.gains.Single().amount, 12);
        }
        Assert.Equal(0, p.backWheelieSteps);
        Assert.False(p.wheelieCounted);
    }

    [Fact]
    public void A_slow_wheelie_does_not_count_and_a_front_wheelie_pays_the_back_one()
    {
        StuntPlayer p = _rig.player();
        p.oneWheel(rear: true, wheelieAngle: -20, speed: 100);
        for (int i = 0; i < 60; i++)
            p.updateWheelies();
        // At speed 100 sixty steps leave the count at zero, although the pose is the same as in
        // the wheelie that is paid at speed 150.
        Assert.Equal(0, p.backWheelieSteps);
        p.oneWheel(rear: true, wheelieAngle: -20, speed: 300);
        for (int i = 0; i < 45; i++)
            p.updateWheelies();
        // Rocking over onto the front wheel pays the back wheelie out at once.
        p.oneWheel(rear: false, wheelieAngle: 20, speed: 300);
        p.updateWheelies();
        Assert.Equal(new[] { "Wheelie 0.75s" }, p.shown);
        // The update that pays the back wheelie already counts as the first step of the front one.
        Assert.Equal(1, p.frontWheelieSteps);
    }

    [Fact]
    public void The_second_stunt_of_a_flight_shows_the_combo_and_each_further_one_its_multiplier()
    {
        StuntPlayer p = _rig.player();
        p.air();
        p.resetFlips(true);
        p.turn(-(Math.PI + 0.1));
        // With a single stunt in the sequence the combo update adds no text, which the next check
        // relies on.
        p.updateCombos();
        Assert.Equal(new[] { "Back Flip" }, p.shown);
        p.bodyAngle = 175;
        for (int i = 0; i < 30; i++)
            p.updateInverts();
        p.bodyAngle = 0;
        p.updateInverts();
        p.updateCombos();
        // The invert has added its own text and gain by now, so the combo's are the last in each
        // list.
        Assert.Equal("Combo!", p.shown.Last());
        Assert.Equal((0.15, false), p.gains.Last());
        p.stuntRoofTouch();
        p.updateCombos();
        Assert.Equal("Combo x2", p.shown.Last());
        // The multiplier scales the pay: 2 × 0.15 = 0.3.
        Assert.Equal(0.3, p.gains.Last().amount, 12);
        Assert.Equal((2, 2), (p.combosTotal, p.combosBest));
        // Both wheels down end the sequence.
        p.bothWheels();
        p.updateCombos();
        Assert.Equal(0, p.combos);
    }

    [Theory]
    [InlineData(59, 0)]
    [InlineData(60, 1)]
    public void A_perfect_landing_takes_sixty_steps_in_the_air_and_both_wheels_down(int airSteps, int landings)
    {
        StuntPlayer p = _rig.player();
        _rig.step(60);
        // Both wheels must already rest on the floor, because the test fakes the flight by
        // overwriting airSteps and lets the next step judge the landing.
        Assert.True(p.leftWheel!.colliding() && p.rightWheel!.colliding());
        p.airSteps = airSteps;
        _rig.step();
        Assert.Equal(landings, p.perfectLandingTotal);
        Assert.Equal(landings == 1 ? new[] { "Perfect Landing" } : Array.Empty<string>(), p.shown);
    }

    [Fact]
    public void A_long_flight_ending_on_one_wheel_is_no_perfect_landing()
    {
        StuntPlayer p = _rig.player();
        _rig.step(60);
        // Tilted back, a little over the floor: the rear wheel comes down first.
        p.place(p.body.position + new Skarrow.Physics.Vec2(0, -60), -0.5);
        _rig.step();
        // The air count is set to 80 before every step, so the flight is long enough at the moment
        // the first wheel touches. The loop gives up after 60 steps, and the check after it then
        // fails.
        for (int i = 0; i < 60 && p.leftWheel!.contactCount == 0 && p.rightWheel!.contactCount == 0; i++)
        {
            p.airSteps = 80;
            _rig.step();
        }
        Assert.True(p.leftWheel!.colliding() && !p.rightWheel!.colliding());
        // The other wheel follows within 30 steps, and even then nothing is paid: the wheels have
        // to come down together.
        _rig.step(30);
        Assert.True(p.rightWheel!.colliding());
        Assert.Equal(0, p.perfectLandingTotal);
    }

    [Fact]
    public void Revving_on_the_line_spoils_the_perfect_start()
    {
        _rig.rig.race.levelStarted = false;
        StuntPlayer p = _rig.player();
        _rig.controls.accelerateValue = 1;
        _rig.step(60);
        // Makes sure the engine really has revved up, as otherwise the missing text below would
        // prove nothing.
        Assert.True(p.engineSoundPitchNow > p.idlePitch + 0.25, "pitch " + p.engineSoundPitchNow);
        _rig.rig.race.levelStarted = true;
        p.stuntPerfectStart();
        StuntRig.wait(0.2);
        Assert.Empty(p.shown);

        // Pressed only at "go": the engine is still at idle.
        p.enginePitch = p.idlePitch;
        // The accelerator is still held from before, so the engine pitch is what differs from the
        // refused start. The check comes after a delay: nothing at 0.05 s, the text by 0.15 s.
        p.stuntPerfectStart();
        StuntRig.wait(0.05);
        Assert.Empty(p.shown);
        StuntRig.wait(0.1);
        Assert.Equal(new[] { "Perfect Start" }, p.shown);
        Assert.Equal((1.0, true), p.gains.Single());
        Assert.InRange(p.autoWheelie, 80, 160);
    }

    [Fact]
    public void The_perfect_start_needs_the_accelerator_down_at_the_check()
    {
        StuntPlayer p = _rig.player();
        p.stuntPerfectStart();
        // The wait is longer than the 0.15 s within which a good start shows its text, so an empty
        // list means a refusal and not a check still to come.
        StuntRig.wait(0.2);
        Assert.Empty(p.shown);
    }

    /// <summary>A fast flight with the last cheer long ago: what each refusal changes.</summary>
    [Theory]
    [InlineData("cheers", true)]
    [InlineData("wheel down", false)]
    [InlineData("at 400", false)]
    [InlineData("within 3 s", false)]
    [InlineData("past the finish", false)]
    public void A_cheer_needs_a_fast_flight_three_seconds_after_the_last_one(string change, bool cheers)
    {
        StuntPlayer p = _rig.player();
        p.air();
        p.speed = 900;
        p.clock = 10000;
        // The first cheer at 10 s; a 40 % chance decides each, so try until one is heard.
        int tries = 0;
        while (!p.stuntSound())
            Assert.True(++tries < 100);
        // The clock is in milliseconds: 13001 is just over three seconds after the cheer at 10000,
        // while the row at exactly 13000 is still refused.
        p.clock = 13001;
        switch (change)
        {
            case "wheel down": p.wheelsTouching = 1; break;
            case "at 400": p.speed = 400; break;
            case "within 3 s": p.clock = 13000; break;
            case "past the finish": p.crossed = true; break;
        }
        // With a 40 % chance a try, fifty misses in a row have a probability of about 0.6^50, or 8
        // in 10^12, so silence can be taken as a refusal.
        bool heard = false;
        for (int i = 0; i < 50 && !heard; i++)
            heard = p.stuntSound();
        Assert.Equal(cheers, heard);
    }

    /// <summary>
    /// Groups 0 to 2 give 2q + 1 and 2q + 2. Leaving out seven moves the later ones up by one, so
    /// group 3 gives 8 and 9.
    /// </summary>
    [Fact]
    public void The_cheers_grow_through_five_groups_and_skip_seven_and_twelve()
    {
        var names = Enumerable.Range(0, 5).SelectMany(q => new[] { Player.cheerName(q, 1), Player.cheerName(q, 2) });
        Assert.Equal(new[] { "stunt1", "stunt2", "stunt3", "stunt4", "stunt5", "stunt6", "stunt8", "stunt9", "stunt10", "stunt11" }, names);
    }

    [Fact]
    public void A_stunt_text_pulses_then_shrinks_away_and_the_pool_is_taken_in_turn()
    {
        StuntPlayer p = _rig.player();
        p.displayStunt("Back Flip", 0xFF7700, 0x743600, 1);
        p.displayStunt("Invert", 0x0088FF, 0x003E74, 1);
        var pool = p.displayStuntObjects!;
        Assert.Equal(4, pool.Count);
        Assert.Equal(new[] { "Back Flip", "Invert" }, pool.Take(2).Select(t => t.text));
        KesText first = pool[0];
        Assert.True(first.alive && first.visible);
        Assert.Equal((0xFF7700, 0x743600), (first.textColor, first.borderColor));
        Assert.Equal(0, first.scrollFactor.x);
        // Five legs of 0.2 s between 0.8 and 1, then the shrink over the display time.
        step(0.99);
        Assert.InRange(first.scaleXY, 0.79, 1.01);
        // The shrink starts slowly from 1 (quint in).
        step(0.91);
        // The steps so far add up to about 1.92 s, or 0.92 of the way through the shrink: 1 - 0.9
        // × 0.92^5 is about 0.42.
        Assert.InRange(first.scaleXY, 0.2, 0.6);
        Assert.True(first.alive);
        step(0.2);
        Assert.False(first.alive);
        Assert.Equal(0.1, first.scaleXY, 6);
    }

    /// <summary>
    /// Advances the tweens alone, without a physics step. A part step is rounded up, so 0.99 s runs
    /// 60 updates, and the 1e-9 keeps summing error from adding one to a whole number of steps.
    /// </summary>
    private static void step(double seconds)
    {
        for (double t = 0; t < seconds - 1e-9; t += 1.0 / 60)
            global::gamekit.Gk.tweens.update(1.0 / 60);
    }

}

[Collection(GamekitCollection.Name)]
public sealed class PlayerStuntWithoutTextTests
{
    [Fact]
    public void Without_a_stunt_text_in_the_layout_stunts_still_count_with_one_warning()
    {
        using var rig = new StuntRig(layout: false);
        StuntPlayer p = rig.player();
        // Capture starts once the player exists, so the log holds what the two stunts write. Both
        // want a text, yet the warning may come once.
        using var log = LogCapture.Start();
        p.stuntRoofTouch();
        p.stuntPerfectLanding();
        Assert.Equal((2, 1, 1), (p.stuntTotal, p.roofTouchTotal, p.perfectLandingTotal));
        Assert.Single(log.Lines, l => l.Message.Contains("uiDisplayStunt"));
    }
}
