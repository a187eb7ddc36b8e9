using controllers;
using kestrow;

namespace Skarrow.Game;

/// <summary>Points the lower layers' questions about keyboard mode and the race controls at their answers here.</summary>
internal static class ControlsHooks
{
    public static void install()
    {
        Controllers.raceIsCurrent = static () => KesRegistry.state is BaseState { isRaceScreen: true };
        // The race re-lays its on-screen controls when the player switches between keys and touch.
        Controllers.modeChanged = static () =>
        {
            if (KesRegistry.state is BaseState { isRaceScreen: true })
                Controls.init();
        };
        KesCreateObjects.services.keyboardActive = static () => Controllers.keyboardActive;
        KesCreateObjects.services.gamepadConnected = static () => GameInput.GamepadConnected;
        KesCreateObjects.services.controlsType = Controls.savedType;
        KesSharedObject.services.keyboardActive = static () => Controllers.keyboardActive;
    }
}
