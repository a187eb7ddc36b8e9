namespace kestrow;

/// <summary>
/// What the controls ask of the host's input: the hovering mouse for the buttons' hover look, the held
/// mouse button, and the typed text and Escape of the frame for the name keyboard.
/// </summary>
public interface IKesControlsInput
{
    /// <summary>A mouse is present and has moved since the previous frame, with no touch on the screen.</summary>
    bool hovering { get; }

    /// <summary>The mouse position in stage pixels.</summary>
    (double x, double y) hoverPosition { get; }

    /// <summary>The left mouse button is held.</summary>
    bool mouseHeld { get; }

    /// <summary>The characters typed since the last call, control characters included; "" when none.</summary>
    string takeTypedText();

    /// <summary>Escape was pressed in this engine frame.</summary>
    bool escapePressedThisFrame { get; }

    /// <summary>No input at all: no mouse hovers and nothing is typed.</summary>
    public static readonly IKesControlsInput None = new NoInput();

    private sealed class NoInput : IKesControlsInput
    {
        public bool hovering => false;
        public (double x, double y) hoverPosition => (0, 0);
        public bool mouseHeld => false;
        public string takeTypedText() => "";
        public bool escapePressedThisFrame => false;
    }
}
