/*
 * Checks how the engine's gear and pitch and the rocket's volume change from one call to the next.
 * The tests call the update methods directly and never step the rig, so a pose or pedal value
 * holds until the test changes it, and each call counts as one step. The gear, its step count and
 * the pitch carry over between calls, which is why many tests first run a fixed number of calls to
 * reach a gear.
 */
using System;
using System.Collections.Generic;
using Skarrow.Game;
using Skarrow.Tests.gamekit;
using Xunit;

namespace Skarrow.Tests.vehicles;

/// <summary>The player's gear model and rocket, posed on the rig (idle pitch 0.6).</summary>
[Collection(GamekitCollection.Name)]
public sealed class PlayerEngineSoundTests : IDisposable
{
    private readonly StuntRig _rig = new();

    public void Dispose() => _rig.Dispose();

    private StuntPlayer onTheGround()
    {
        StuntPlayer p = _rig.player();
        p.bothWheels();
        p.airSteps = 0;
        p.speed = 600;
        return p;
    }

    /// <summary>Calls of the engine step until each gear change, from the last change.</summary>
    private static List<(int steps, int gear)> shifts(StuntPlayer p, int calls)
    {
        var seen = new List<(int, int)>();
        // The count restarts at each change, so the numbers returned are gaps between shifts and
        // not totals.
        int gear = p.engineSoundGear, since = 0;
        for (int i = 0; i < calls; i++)
        {
            p.updateEngineSound();
            since++;
            if (p.engineSoundGear != gear)
            {
                gear = p.engineSoundGear;
                seen.Add((since, gear));
                since = 0;
            }
        }
        return seen;
    }

    [Fact]
    public void Holding_a_pedal_shifts_up_after_each_gears_step_count_up_to_gear_five()
    {
        StuntPlayer p = onTheGround();
        _rig.controls.accelerateValue = 1;
        // The five shifts take 585 calls, so the remaining 615 show that gear 5 is the last.
        var seen = shifts(p, 1200);
        Assert.Equal(new[] { (71, 1), (91, 2), (111, 3), (141, 4), (171, 5) }, seen);
    }

    [Fact]
    public void A_shift_up_drops_the_pitch_by_the_new_gears_drop()
    {
        StuntPlayer p = onTheGround();
        _rig.controls.reverseValue = 1;
        // Seventy calls stop one short of the first shift, so the next call is the one that
        // changes gear.
        for (int i = 0; i < 70; i++)
            p.updateEngineSound();
        double before = p.engineSoundPitchNow;
        p.updateEngineSound();
        Assert.Equal(1, p.engineSoundGear);
        // The target is 600 * 0.0011 + 0.6 = 1.26. The drop of 0.3 is taken first, and the pitch
        // then covers 1.5 percent of the remaining gap in the same call.
        double target = 600 * (0.0012 - 0.0001) + 0.6;
        Assert.Equal(before - 0.3 + (target - (before - 0.3)) * 0.015, p.engineSoundPitchNow, 9);
    }

    [Fact]
    public void Coasting_drops_a_gear_at_once_and_then_every_six_steps()
    {
        StuntPlayer p = onTheGround();
        _rig.controls.accelerateValue = 1;
        // The sum of the first three gaps, 273 calls, ends exactly on the shift into gear 3.
        for (int i = 0; i < 71 + 91 + 111; i++)
            p.updateEngineSound();
        Assert.Equal(3, p.engineSoundGear);
        _rig.controls.accelerateValue = 0;
        // The three drops use 13 of the 40 calls; the rest show that it stays in gear 0.
        Assert.Equal(new[] { (1, 2), (6, 1), (6, 0) }, shifts(p, 40));
    }

    [Theory]
    [InlineData(60, 3)]
    [InlineData(61, 2)]
    public void Only_a_landing_after_more_than_sixty_steps_in_the_air_drops_a_gear(int airSteps, int gear)
    {
        StuntPlayer p = onTheGround();
        _rig.controls.accelerateValue = 1;
        for (int i = 0; i < 71 + 91 + 111 + 10; i++)
            p.updateEngineSound();
        double before = p.engineSoundPitchNow;
        // With the wheels already down, a count of steps in the air reads as a landing. The pedal
        // is still pressed, so the lost gear can't come from coasting.
        p.airSteps = airSteps;
        p.updateEngineSound();
        Assert.Equal(gear, p.engineSoundGear);
        // The gear's own drop comes with it.
        Assert.Equal(gear == 2, p.engineSoundPitchNow < before - 0.3);
    }

    [Fact]
    public void Revving_on_the_line_pulls_the_pitch_toward_two_and_letting_go_back_to_idle()
    {
        _rig.rig.race.levelStarted = false;
        StuntPlayer p = _rig.player();
        _rig.controls.accelerateValue = 1;
        for (int i = 0; i < 100; i++)
            p.updateEngineSoundStartLine();
        // Each call closes 3 percent of the gap to 2. The gap starts at 1.4 and is about 0.067
        // after 100 calls, for a pitch near 1.933.
        Assert.Equal(2 - (2 - 0.6) * Math.Pow(0.97, 100), p.engineSoundPitchNow, 6);
        _rig.controls.accelerateValue = 0;
        for (int i = 0; i < 400; i++)
            p.updateEngineSoundStartLine();
        Assert.Equal(0.6, p.engineSoundPitchNow, 3);
    }

    [Fact]
    public void The_rocket_fades_from_full_to_below_a_hundredth_in_ninety_steps_then_falls_silent()
    {
        StuntPlayer p = onTheGround();
        p.forwards = true;
        p.turboNow = 2;
        _rig.controls.accelerateValue = 1;
        p.updateRocketSound();
        Assert.Equal(1, p.rocketSoundVolume);
        _rig.controls.accelerateValue = 0;
        for (int i = 0; i < 89; i++)
            p.updateRocketSound();
        Assert.True(p.rocketSoundVolume > 0.01);
        p.updateRocketSound();
        Assert.InRange(p.rocketSoundVolume, 0.009, 0.01);
        // Once the volume is below 0.01 the next call sets it to zero instead of fading further.
        p.updateRocketSound();
        Assert.Equal(0, p.rocketSoundVolume);
    }

    [Fact]
    public void Without_turbo_or_a_boost_the_pedal_alone_fires_no_rocket()
    {
        StuntPlayer p = onTheGround();
        p.forwards = true;
        // Pedal and direction are the same as in the fade test, so the missing turbo alone keeps
        // the rocket silent.
        p.turboNow = 0;
        _rig.controls.accelerateValue = 1;
        p.updateRocketSound();
        Assert.Equal(0, p.rocketSoundVolume);
    }
}
