using Skarrow.Physics;

namespace Skarrow.Game;

// Until the start lights give the start a vehicle is held where the level put it. Its body settles onto
// its springs while it is held, and with only its travel stopped the springs' push would turn it instead:
// a vehicle whose weight sits behind its rear wheel went over onto its roof before the start. Its turn is
// stopped with its travel, and the flight detectors start from the pose it has at the start, so nothing
// that happened on the line counts as a stunt.
public partial class Vehicle
{
    public const double START_LINE_HOLD = 0.0001;

    protected void holdOnStartLine(Body main)
    {
        main.velocity = new Vec2(main.velocity.x * START_LINE_HOLD, main.velocity.y);
        resetFlips(true);
        resetSeeSaws();
    }
}
