namespace Skarrow.Game;

/// <summary>Where the progress models find their services; the built-in answers until an owner installs its own.</summary>
public static class ProgressServices
{
    public static IProgressServices current { get; set; } = new BuiltInProgressServices();

    public static void reset() => current = new BuiltInProgressServices();
}
