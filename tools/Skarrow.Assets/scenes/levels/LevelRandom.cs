namespace Skarrow.Assets.scenes.levels;

/// <summary>
/// A small seeded generator (xorshift) of the level generator's own, so that a level's bytes depend on
/// its seed alone and not on the runtime's random number classes.
/// </summary>
public sealed class LevelRandom(int seed)
{
    private ulong _state = (ulong)(seed * 2654435761L) ^ 0x9E3779B97F4A7C15UL;

    /// <summary>A number in [0, 1).</summary>
    public double next()
    {
        _state ^= _state << 13;
        _state ^= _state >> 7;
        _state ^= _state << 17;
        return (_state >> 11) / (double)(1UL << 53);
    }

    public double between(double low, double high) => low + (high - low) * next();

    public bool chance(double probability) => next() < probability;
}
