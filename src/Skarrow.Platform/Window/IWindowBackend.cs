namespace Skarrow.Platform.Window;

/// <summary>The window system under the frame loop: raylib in the game, a fake in tests.</summary>
public interface IWindowBackend
{
    /// <summary>The user or the window manager asked to close the window.</summary>
    bool CloseRequested { get; }

    bool Focused { get; }

    bool Minimised { get; }

    /// <summary>Framebuffer width in pixels.</summary>
    int Width { get; }

    /// <summary>Framebuffer height in pixels.</summary>
    int Height { get; }

    /// <summary>Seconds the previous frame took.</summary>
    double FrameSeconds { get; }

    void BeginFrame();

    /// <summary>Shows the frame and polls the window's events.</summary>
    void EndFrame();

    /// <summary>Saves what the window shows as a PNG file.</summary>
    void SaveScreenshot(string path);
}
