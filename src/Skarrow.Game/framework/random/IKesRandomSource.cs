namespace kestrow;

/// <summary>Where the framework's random draws come from: a uniform whole number in 0 .. count − 1 for a count of at least 1.</summary>
public interface IKesRandomSource
{
    int next(int count);

    /// <summary>The framework's one shared, seeded generator.</summary>
    public static readonly IKesRandomSource Shared = new SharedGenerator();

    private sealed class SharedGenerator : IKesRandomSource
    {
        public int next(int count) => gamekit.Gk.random.integer(0, count - 1);
    }
}
