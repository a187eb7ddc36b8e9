namespace Skarrow.Game;

/// <summary>The player's controls as a driving step reads them; the control scheme in use answers.</summary>
public sealed class PlayerControlsInputs : IDrivingInputs
{
    public static readonly PlayerControlsInputs instance = new();

    private PlayerControlsInputs()
    {
    }

    private static IPlayerControls controls => PlayerControls.current;

    public bool driving => true;

    public void beginStep()
    {
    }

    public bool accelerate() => controls.accelerate() != 0;

    // Both pedals down is a push forwards, never a brake.
    public bool reverse() => controls.reverse() != 0 && controls.accelerate() == 0;

    public bool jump() => controls.jump() != 0;
}
