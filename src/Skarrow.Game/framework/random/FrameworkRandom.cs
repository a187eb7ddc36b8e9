namespace kestrow;

/// <summary>
/// The framework's random draws as the text lookup and the save store make them: a whole number
/// from 0 up to but not including a count, the same as truncating a uniform real in [0, 1) times
/// the count. They come from the framework's one shared, seeded generator, so a seeded run draws the
/// same texts, names and avatars every time. <see cref="source"/> is the installed game context's
/// (a test hands in its own there to script them).
/// </summary>
public static class FrameworkRandom
{
    public static IKesRandomSource source { get; internal set; } = IKesRandomSource.Shared;

    /// <summary>A uniform index into a list of <paramref name="count"/> entries (count ≥ 1).</summary>
    public static int pick(int count)
    {
        int index = source.next(count);
        // A replaced source that strays outside the range must not index past a table.
        return (uint)index < (uint)count ? index : 0;
    }

    /// <summary>A uniform whole number from <paramref name="min"/> to <paramref name="max"/>, both included.</summary>
    public static int between(int min, int max) => min + pick(max - min + 1);
}
