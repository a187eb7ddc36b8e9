namespace Skarrow.Game;

/// <summary>
/// The counters of a wreck piece: how long it may stay off screen before it goes, and how many steps
/// it has been crushed since it last exploded (a piece wedged for long drops through everything).
/// </summary>
public sealed class DebrisClock
{
    public const int DELAY = 240;
    public const double CRUSH_MAX = 50000;
    public const int CRUSH_STEPS = 10;
    public const double REST_SPEED = 1;

    public int delay;
    public int crush;

    public void reset()
    {
        delay = DELAY;
        crush = 0;
    }

    /// <summary>A step off screen; true when the piece has used up its allowance and goes.</summary>
    public bool offScreen()
    {
        if (delay < 1)
            return true;
        delay--;
        return false;
    }

    /// <summary>A step on screen: the allowance is full again. True when the piece must drop through now.</summary>
    public bool onScreen(double crushFactor)
    {
        delay = DELAY;
        if (crushFactor > CRUSH_MAX)
        {
            bool dropped = crush > CRUSH_STEPS;
            crush++;
            return dropped;
        }
        return false;
    }
}
