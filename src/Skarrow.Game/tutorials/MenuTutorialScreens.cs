namespace Skarrow.Game;

/// <summary>The tutorials the menus and the race's results open, in the screen class table.</summary>
public static class MenuTutorialScreens
{
    public static void register(ScreenClasses table)
    {
        table.addOverlay(OnlineTutorials.MISSIONS, static () => new TutorialMissions());
        table.addOverlay(OnlineTutorials.USERNAME, static () => new TutorialUsername());
        table.addOverlay(GarageOverlays.TUTORIAL_UPGRADES, static () => new TutorialUpgrades());
        table.addOverlay(GarageOverlays.TUTORIAL_TOP_UP, static () => new TutorialTopUpPowerups());
        table.addOverlay(RaceOverlays.RETRY_HINT, static () => new TutorialRetryButtonSubState());
        table.addOverlay("TutorialLogin", static () => new TutorialLogin());
    }

    /// <summary>Every menu tutorial's countdown on again and no answer pending, as at the start of a run.</summary>
    public static void resetRun()
    {
        TutorialMissions.timerShown = true;
        TutorialUsername.timerShown = true;
        TutorialUpgrades.timerShown = true;
        TutorialTopUpPowerups.timerShown = true;
        TutorialLogin.callback = null;
        TutorialLogin.result = false;
    }
}
