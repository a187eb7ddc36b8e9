namespace Skarrow.Game;

/// <summary>
/// One motion channel of a moving platform (its rotation, x or y): learned from the body's own velocity
/// during the countdown, then driven by the race's sync frame. Outward it travels for the reverse
/// frame, waits the end delay, travels back to its lower bound (the start, or for a rotation the same
/// swing to the other side) and waits the start delay.
/// </summary>
public sealed class PlatformChannel
{
    /// <summary>What a step's travel reached.</summary>
    public enum Arrival
    {
        None,
        End,
        Start,
    }

    /// <summary>A rotation swings to both sides of its start; a slide moves between its start and one end.</summary>
    public readonly bool symmetric;

    public int reverseFrame;
    public int startDelay;
    public int endDelay;
    public string startSound = "";
    public string endSound = "";
    public double startShake;
    public double endShake;

    /// <summary>The body's configured velocity (per second); 0 while the channel is not in use.</summary>
    public double velocity;
    public double start;
    public double old;

    /// <summary>Pose change per sync frame.</summary>
    public double delta;

    /// <summary>Sync frames travelled from the start; the pose is start + delta × this.</summary>
    public int syncFrame;
    public bool reverse;

    /// <summary>Wait steps left.</summary>
    public int delay;

    public PlatformChannel(bool symmetric) => this.symmetric = symmetric;

    public bool inUse => velocity != 0;

    /// <summary>The pose of the current sync frame.</summary>
    public double pose => start + delta * syncFrame;

    /// <summary>The lowest sync frame of the travel back.</summary>
    public int lowerBound => symmetric ? -reverseFrame : 0;

    public void begin(double value)
    {
        start = value;
        old = value;
    }

    /// <summary>
    /// A countdown step: the physics moved the body by its own velocity, one step's worth. The delta is
    /// that velocity over the step rate rather than the change measured on the body: the physics keeps
    /// positions in single precision, so the measured change would depend on how far the countdown had
    /// carried the body, and runs with countdowns of different lengths would drift apart.
    /// </summary>
    public void learn(double value, double bodyVelocity, int stepsPerSecond)
    {
        if (bodyVelocity == 0)
            return;
        delta = bodyVelocity / stepsPerSecond;
        old = value;
        velocity = bodyVelocity;
    }

    /// <summary>
    /// A race step of <paramref name="frames"/> sync frames: waits, or travels and turns at either end.
    /// <paramref name="bodyVelocity"/> is what the body moves at until the next step.
    /// </summary>
    public Arrival advance(int frames, out double bodyVelocity)
    {
        if (delay >= 1)
        {
            // The pause does not advance the sync frame.
            bodyVelocity = 0;
            delay--;
            return Arrival.None;
        }
        if (!reverse)
        {
            bodyVelocity = velocity;
            syncFrame += frames;
            if (reverseFrame != 0 && syncFrame > reverseFrame)
            {
                reverse = true;
                syncFrame = reverseFrame;
                delay = endDelay;
                bodyVelocity = 0;
                return Arrival.End;
            }
            return Arrival.None;
        }
        bodyVelocity = -velocity;
        syncFrame -= frames;
        if (syncFrame < lowerBound)
        {
            reverse = false;
            syncFrame = lowerBound;
            delay = startDelay;
            bodyVelocity = 0;
            return Arrival.Start;
        }
        return Arrival.None;
    }
}
