using controllers;
using kestrow;

namespace Skarrow.Game;

/// <summary>Points the lower layers' questions about keyboard mode and the race controls at their answers here.</summary>
internal static class ControlsHooks
{
    public static void install()
    {
        Controllers.listener = RaceModeListener.instance;
        KesCreateObjects.services.keyboardActive = static () => Controllers.keyboardActive;
        KesCreateObjects.services.gamepadConnected = static () => GameInput.GamepadConnected;
        KesCreateObjects.services.controlsType = Controls.savedType;
        KesSharedObject.services.keyboardActive = static () => Controllers.keyboardActive;
    }
}

/// <summary>The keyboard mode's listener while the host runs: the race screen, when it is the current state.</summary>
internal sealed class RaceModeListener : IInputModeListener
{
    public static readonly RaceModeListener instance = new();

    public bool raceIsCurrent => KesRegistry.state is BaseState { isRaceScreen: true };

    // The race re-lays its on-screen controls when the player switches between keys and touch.
    public void modeChanged()
    {
        if (raceIsCurrent)
            Controls.init();
    }
}
