using Skarrow.Game;
using Skarrow.Physics;
using Xunit;

namespace Skarrow.Tests.vehicles;

public class VehicleStepMathTests
{
    [Theory]
    // speed, body, wheelie, velocity angle, forwards
    [InlineData(49.9, 0, 0, 0, false)]          // at rest nothing travels forwards, whatever the angles
    [InlineData(0, 30, 0, 30, false)]
    [InlineData(50, 0, 0, 0, true)]
    [InlineData(400, 0, 0, 180, false)]         // reversing: velocity about 180 from the body
    [InlineData(400, 10, 0, -170, false)]
    [InlineData(400, 179, 0, -179, true)]       // heading left upside down at the top of a loop
    [InlineData(400, -179, 0, 179, true)]
    [InlineData(400, 170, -20, -170, true)]     // the tilt is taken off the body angle before the wrap
    [InlineData(400, 0, 0, 119.9, true)]
    [InlineData(400, 0, 0, 120, false)]
    public void TravellingForwardsComparesTheWrappedDifference(double speed, double body, double wheelie,
        double velocity, bool forwards)
    {
        Assert.Equal(forwards, VehicleAngles.travelingForwards(speed, 50, body, wheelie, velocity));
    }

    [Theory]
    [InlineData(180, 180)]
    [InlineData(-180, 180)]
    [InlineData(540, 180)]
    [InlineData(358, -2)]
    [InlineData(-181, 179)]
    public void WrapFoldsIntoTheHalfOpenCircle(double angle, double wrapped)
    {
        Assert.Equal(wrapped, VehicleAngles.wrap(angle), 9);
    }

    [Theory]
    [InlineData(true, 30)]
    [InlineData(false, -30)]
    public void WheelieSignFollowsTheTouchingWheel(bool onRightWheel, double expected)
    {
        // The body tilted 30 degrees against flat ground.
        Vec2 body = Vec2.fromPolar(1, -30 * System.Math.PI / 180);
        Vec2 ground = new Vec2(1, 0);
        Assert.Equal(expected, VehicleAngles.wheelieAngle(body, ground, onRightWheel), 9);
    }

    [Fact]
    public void WheelieOfParallelVectorsJustOverOneIsNoTilt()
    {
        var v = new Vec2(1.0000000000000002, 0);
        Assert.Equal(0, VehicleAngles.wheelieAngle(v, new Vec2(1, 0), true));
    }

    [Theory]
    [InlineData(-0.5, 331.35211024)]
    [InlineData(7, 41.07045659)]
    [InlineData(0, 0)]
    public void RotationsReduceIntoZeroTo360(double radians, double degrees)
    {
        Assert.Equal(degrees, VehicleAngles.degrees360(radians), 6);
    }
}
