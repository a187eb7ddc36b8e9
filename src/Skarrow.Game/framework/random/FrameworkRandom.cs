using System;

namespace kestrow;

/// <summary>
/// The framework's random draws as the text lookup and the save store make them: a whole number
/// from 0 up to but not including a count, the same as truncating a uniform real in [0, 1) times
/// the count. They come from the framework's one shared, seeded generator, so a seeded run draws the
/// same texts, names and avatars every time; tests replace <see cref="source"/> to script them.
/// </summary>
public static class FrameworkRandom
{
    /// <summary>Gives a uniform whole number in 0 .. count − 1 for a count of at least 1.</summary>
    public static Func<int, int> source = count => gamekit.Gk.random.integer(0, count - 1);

    /// <summary>A uniform index into a list of <paramref name="count"/> entries (count ≥ 1).</summary>
    public static int pick(int count)
    {
        int index = source(count);
        // A replaced source that strays outside the range must not index past a table.
        return (uint)index < (uint)count ? index : 0;
    }

    /// <summary>A uniform whole number from <paramref name="min"/> to <paramref name="max"/>, both included.</summary>
    public static int between(int min, int max) => min + pick(max - min + 1);
}
