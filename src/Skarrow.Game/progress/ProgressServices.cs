namespace Skarrow.Game;

/// <summary>
/// Where the progress models find their services: the installed game context's answers, which the
/// context puts here when it is installed or given new ones (a test may hand the models a fake here).
/// </summary>
public static class ProgressServices
{
    public static IProgressServices current { get; internal set; } = new BuiltInProgressServices();

    /// <summary>The built-in answers again, for a test that handed in its own.</summary>
    public static void reset() => current = new BuiltInProgressServices();
}
