using System;

namespace kestrow;

/// <summary>
/// What the controls need of the host's input: the hovering mouse for the buttons' hover look, the held mouse
/// button, and the typed text and Escape of the frame for the name keyboard. The host's input dispatch installs
/// its answers when it is made; until then no mouse hovers and nothing is typed.
/// </summary>
public static class KesControlsInput
{
    /// <summary>A mouse is present and has moved since the previous frame, with no touch on the screen.</summary>
    public static Func<bool> hovering = static () => false;

    /// <summary>The mouse position in stage pixels.</summary>
    public static Func<(double x, double y)> hoverPosition = static () => (0, 0);

    /// <summary>The left mouse button is held.</summary>
    public static Func<bool> mouseHeld = static () => false;

    /// <summary>The characters typed since the last call, control characters included; "" when none.</summary>
    public static Func<string> takeTypedText = static () => "";

    /// <summary>Escape was pressed in this engine frame.</summary>
    public static Func<bool> escapePressedThisFrame = static () => false;

    /// <summary>Puts the neutral answers back (a fresh run, or the end of a test).</summary>
    public static void reset()
    {
        hovering = static () => false;
        hoverPosition = static () => (0, 0);
        mouseHeld = static () => false;
        takeTypedText = static () => "";
        escapePressedThisFrame = static () => false;
    }
}
