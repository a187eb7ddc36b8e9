/*
 * Feeds hand-made TractionInput values to VehicleTraction.update and checks the traction, helper
 * and wheelspin volume it keeps between calls, along with the wheel effects it returns. The object
 * carries its state from one update to the next, so single calls check one easing step and loops
 * check where the values settle. Expected numbers are written as the sums behind them.
 */
using Skarrow.Game;
using Skarrow.Physics;
using Xunit;

namespace Skarrow.Tests.vehicles;

public class VehicleTractionTests
{
    /// <summary>
    /// The common case is both wheels down, now and a step ago, in a started race on full-friction
    /// ground. Tests change single fields of it using with expressions.
    /// </summary>
    private static TractionInput onGround(bool accelerating, double speed = 400, bool forwards = true) => new()
    {
        accelerating = accelerating,
        raceStarted = true,
        wasCollidingWheelsCount = 2,
        collidingWheelsCount = 2,
        velocityVector = new Vec2(speed, 0),
        vehicleVelocity = speed,
        travelingForwards = forwards,
        groundFriction = 1,
    };

    [Theory]
    [InlineData(0.5, -2.0)]
    [InlineData(-0.75, -0.4)]   // the best grip still spins: max(0.1, grip)
    public void RevvingOnTheStartLineDrivesTractionBelowZeroWithoutSpinningTheWheels(double grip, double target)
    {
        var t = new VehicleTraction { traction = 1, grip = grip, wheelspinSoundVolume = 0.3 };
        TractionInput input = onGround(true) with { raceStarted = false };
        // Traction moves only part of the way per update, so it takes many to come within six
        // decimals of the target. Both targets are minus four times the floored grip: 0.5 gives
        // -2.0 and 0.1 gives -0.4.
        for (int i = 0; i < 300; i++)
        {
            TractionOutput output = t.update(input);
            Assert.False(output.spinWheels);
            Assert.False(output.throwWheelParticles);
        }
        Assert.Equal(target, t.traction, 6);
        Assert.Equal(-VehicleTraction.TRACTION_HELPER_MAX, t.tractionHelper, 6);
        Assert.Equal(0.3, t.wheelspinSoundVolume);

        // The race starts from that traction: the wheels spin at once.
        Assert.True(t.update(onGround(true)).spinWheels);
    }

    [Fact]
    public void BeforeTheStartInTheAirNothingChanges()
    {
        var t = new VehicleTraction { traction = 0.5, tractionHelper = 3 };
        // Only the previous step's wheel count is 0, and that is enough to count as being in the
        // air.
        t.update(onGround(true) with { raceStarted = false, wasCollidingWheelsCount = 0 });
        Assert.Equal(0.5, t.traction);
        Assert.Equal(3, t.tractionHelper);
    }

    [Fact]
    public void PastTheFinishOnlyTheWheelspinVolumeFades()
    {
        var t = new VehicleTraction { traction = 0.2, tractionHelper = 4, wheelspinSoundVolume = 1 };
        TractionInput input = onGround(true) with { crossedFinishLine = true };
        TractionOutput output = t.update(input);
        Assert.False(output.spinWheels || output.throwWheelParticles);
        // One update takes the volume from 1 to 0.95. From 0.01 the same factor would leave
        // 0.0095, but so small a volume is set to exactly 0.
        Assert.Equal((0.2, 4.0, 0.95), (t.traction, t.tractionHelper, t.wheelspinSoundVolume));
        t.wheelspinSoundVolume = 0.01;
        t.update(input);
        Assert.Equal(0, t.wheelspinSoundVolume);
    }

    [Fact]
    public void ReversingAimsAtMinusGripAndSpinsTheWheels()
    {
        var t = new VehicleTraction { traction = 1, grip = 0.5 };
        TractionOutput output = t.update(onGround(true, forwards: false));
        // target -grip, clamped up to the minimum 0.35 on full-friction ground
        Assert.Equal(1 + (0.35 - 1) * 0.1, t.traction, 12);
        Assert.True(output.spinWheels);
        // Traction is 0.935 after the step, so the volume is 1 - 0.935 + 0.4 = 0.465.
        Assert.Equal(1 - t.traction + 0.4, t.wheelspinSoundVolume, 12);
    }

    [Fact]
    public void FallingInTheRaceLosesGripAndCollapsesTheHelper()
    {
        var t = new VehicleTraction { traction = 1, tractionHelper = 10, grip = 1 };
        t.update(onGround(true) with { wasCollidingWheelsCount = 0, collidingWheelsCount = 0, velocityVector = new Vec2(10, 500) });
        // In the air the target of -1 isn't raised to 0.35, so one step takes traction from 1 to
        // 0.8. The helper drops from 10 to 0.01 at once instead of easing.
        Assert.Equal(1 + (-1 - 1) * 0.1, t.traction, 12);
        Assert.Equal(0.01, t.tractionHelper, 12);
    }

    [Fact]
    public void HelperGrowsToItsMaximumWhileAcceleratingAndFullSpeedHoldsGrip()
    {
        // Grip is 0, so the traction of 1 at the end must come from the grown helper and the speed
        // of 800.
        var t = new VehicleTraction { traction = 1, grip = 0 };
        TractionOutput output = default;
        for (int i = 0; i < 100; i++)
            output = t.update(onGround(true, speed: 800));
        Assert.Equal(10, t.tractionHelper);
        Assert.Equal(1, t.traction, 6);
        Assert.False(output.spinWheels);
        Assert.False(output.throwWheelParticles);
    }

    [Fact]
    public void SlipperyGroundEasesTractionByItsFriction()
    {
        var t = new VehicleTraction { traction = 0, tractionHelper = 0 };
        t.update(onGround(false) with { groundFriction = 0.5 });
        // helper 0 gives target 0, clamped to 0.35, eased by 0.1 x friction
        Assert.Equal(0.35 * 0.1 * 0.5, t.traction, 12);
    }
}
