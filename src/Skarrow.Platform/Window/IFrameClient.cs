namespace Skarrow.Platform.Window;

/// <summary>
/// What the frame loop drives: the game's host. <see cref="Frame"/> runs once per window frame; the
/// notices arrive before the frame in which the window's state was seen to change.
/// </summary>
public interface IFrameClient
{
    /// <summary>Updates and draws one frame; <paramref name="deltaSeconds"/> is the real time since the last one.</summary>
    void Frame(double deltaSeconds);

    void FocusChanged(bool focused);

    void Minimised(bool minimised);

    /// <summary>The window's framebuffer changed size (both sides at least 1).</summary>
    void Resized(int width, int height);

    /// <summary>The user asked to close the window; the loop ends after this notice.</summary>
    void CloseRequested();
}
