namespace Skarrow.Game;

/// <summary>
/// A wheel's contacts: how many have begun and not ended, a grace count that keeps "on the ground"
/// through a one-step bounce, and the lock-out of the tyre sound.
/// </summary>
public sealed class WheelContactCounter
{
    public const int WAS_COLLIDING_FRAMES = 9;
    public const int WAS_COLLIDING_SOUND_FRAMES = 30;

    /// <summary>Contacts that have begun and not yet ended.</summary>
    public int collidingCount;

    /// <summary>Grace steps left since the last contact ended.</summary>
    public int wasCollidingCount;

    /// <summary>Steps left before the tyre sound may play again.</summary>
    public int wasCollidingSoundCount;

    public bool colliding => collidingCount != 0;

    public bool wasColliding => wasCollidingCount > 0;

    /// <summary>A contact begins; true when the tyre sound may play for it.</summary>
    public bool begin()
    {
        bool sound = wasCollidingSoundCount == 0;
        wasCollidingCount = WAS_COLLIDING_FRAMES;
        wasCollidingSoundCount = WAS_COLLIDING_SOUND_FRAMES;
        collidingCount++;
        return sound;
    }

    public void end() => collidingCount--;

    /// <summary>One step: the grace and the lock-out run down while nothing touches.</summary>
    public void step()
    {
        if (collidingCount != 0)
            return;
        if (wasCollidingCount > 0)
            wasCollidingCount--;
        if (wasCollidingSoundCount > 0)
            wasCollidingSoundCount--;
    }

    public void reset()
    {
        collidingCount = 0;
        wasCollidingCount = 0;
        wasCollidingSoundCount = 0;
    }
}
