namespace Skarrow.Game;

/// <summary>
/// How long a vehicle has stood on its nose or its tail on one wheel, tipped past the angle from which the
/// wheelie joint rights it (or lain overturned on one wheel), and too slow for a lean to lift it out. The joint's pull grows with the speed,
/// so a vehicle that lands on its nose after a tumble can crawl along on that wheel for the rest of the
/// race: too fast for the stall test, never still enough for the others. Past <see cref="TIPPED_TIME"/>
/// it counts as stuck.
/// </summary>
public sealed class TippedClock
{
    /// <summary>How long (ms) a vehicle may stand tipped like that: far longer than a vertical hold or a righting takes.</summary>
    public const int TIPPED_TIME = 3000;

    /// <summary>Degrees of the body's turn against its gravity past which a vehicle on one wheel lies overturned.</summary>
    public const double OVERTURNED_ANGLE = 120;

    /// <summary>The slowest speed at which a lean lifts a vehicle on one wheel.</summary>
    public const double LEAN_MIN_SPEED = Player.WHEELIE_MIN_SPEED;

    /// <summary>
    /// Steps in a row that must read untipped before the clock starts again. Rocking on its one wheel (on a
    /// bridge's loose planks above all) the vehicle reads no tilt now and then for a step or two.
    /// </summary>
    public const int UNTIPPED_STEPS = 10;

    // The race time since which the vehicle has stood tipped; -1 while it does not.
    private int _since = -1;
    private int _untipped;

    /// <summary>
    /// One step: true once the vehicle has stood tipped longer than <see cref="TIPPED_TIME"/> before the
    /// finish line, and on through the odd untipped reading until <see cref="UNTIPPED_STEPS"/> in a row.
    /// </summary>
    /// <param name="wheelsTouching">Wheels that touched in the last steps.</param>
    /// <param name="wheelieAngle">The tilt against the ground on one wheel, degrees.</param>
    /// <param name="bodyAngle">The body's turn in the world, degrees, -180 to 180.</param>
    /// <param name="gravityUp">Gravity pulls the vehicle up (a ceiling run): upside down is the right way up.</param>
    public bool step(int wheelsTouching, double wheelieAngle, double bodyAngle, bool gravityUp, double speed, int now, bool pastFinish)
    {
        // Lying on its roof the vehicle may read no tilt against the ground at all: its turn in the world tells.
        double turn = gravityUp ? 180 - System.Math.Abs(bodyAngle) : System.Math.Abs(bodyAngle);
        bool tipped = wheelsTouching == 1 && speed < LEAN_MIN_SPEED
            && (System.Math.Abs(wheelieAngle) > WheelieJoint.SELF_RIGHT_ANGLE || turn > OVERTURNED_ANGLE);
        if (tipped)
        {
            _untipped = 0;
            if (_since < 0 || now < _since)
                _since = now;
        }
        else if (++_untipped >= UNTIPPED_STEPS)
        {
            _since = -1;
        }
        return _since >= 0 && !pastFinish && now - _since > TIPPED_TIME;
    }

    public void reset()
    {
        _since = -1;
        _untipped = 0;
    }
}
