using System.Drawing;

namespace Skarrow.Game;

/// <summary>
/// What the host reads of the window and the display, and the one display setting it makes. The
/// desktop answers from the game window; tests answer with numbers they set.
/// </summary>
public interface IHostScreen
{
    /// <summary>Drawable width in pixels (0 while the window system has none, e.g. minimised).</summary>
    int width { get; }

    int height { get; }

    /// <summary>The display's refresh rate as a ratio (numerator / denominator Hz); 0/1 when unknown.</summary>
    (uint numerator, uint denominator) refreshRate { get; }

    /// <summary>
    /// The real time of the last window frame in seconds: the clock the sound device plays by, also
    /// when a tool run gives the game's steps a fixed frame time.
    /// </summary>
    double frameSeconds { get; }

    /// <summary>Seconds since start-up on a clock that no time scale or pause slows down.</summary>
    double unscaledTime { get; }

    /// <summary>The part of the screen free of notches and rounded corners, in pixels with the origin at the bottom left.</summary>
    RectangleF safeArea { get; }

    /// <summary>The frame rate the window is held to.</summary>
    void setTargetFrameRate(int framesPerSecond);
}
