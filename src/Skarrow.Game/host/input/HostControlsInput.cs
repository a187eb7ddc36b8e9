using kestrow;

namespace Skarrow.Game;

/// <summary>The controls' input as the host's input dispatch and devices read it.</summary>
public sealed class HostControlsInput : IKesControlsInput
{
    public bool hovering => InputDispatch.hovering;

    public (double x, double y) hoverPosition => (InputDispatch.hoverPosition.X, InputDispatch.hoverPosition.Y);

    public bool mouseHeld => GameInput.MouseHeld;

    public string takeTypedText() => GameInput.TakeTypedText();

    public bool escapePressedThisFrame => GameInput.EscapePressedThisFrame;
}
