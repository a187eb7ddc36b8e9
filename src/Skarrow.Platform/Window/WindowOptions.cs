namespace Skarrow.Platform.Window;

/// <summary>How the game window opens.</summary>
public sealed record WindowOptions
{
    public const string GameTitle = "Skarrow Rudava";

    public int Width { get; init; } = 1280;

    public int Height { get; init; } = 720;

    public string Title { get; init; } = GameTitle;

    /// <summary>A hidden window still has a GL context: tests draw offscreen with it.</summary>
    public bool Hidden { get; init; }

    /// <summary>Frames per second the loop waits for; 0 runs as fast as it can.</summary>
    public int TargetFrameRate { get; init; } = 60;
}
