using System.Drawing;

namespace Skarrow.Game;

/// <summary>
/// What input needs to know of the window to place the pointer on the stage: the window's height (the
/// devices count rows from the top, the screen from the bottom) and the letterbox rectangle the stage
/// is drawn into (screen pixels, origin at the bottom left; none when the stage fills the window).
/// </summary>
public readonly record struct ScreenMapping(int windowHeight, RectangleF? viewport);
