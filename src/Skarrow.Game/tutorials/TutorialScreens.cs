namespace Skarrow.Game;

/// <summary>The tutorial overlays in the screen class table, under the class names level files give their sensors.</summary>
public static class TutorialScreens
{
    public static void register(ScreenClasses table)
    {
        // The race tutorials, opened by level sensors.
        table.addOverlay("TutorialControlsSubState", static () => new TutorialControlsSubState());
        table.addOverlay("TutorialJumpSubState", static () => new TutorialJumpSubState());
        table.addOverlay("TutorialTurboSubState", static () => new TutorialTurboSubState());
        table.addOverlay("TutorialMiniMapSubState", static () => new TutorialMiniMapSubState());
        table.addOverlay("TutorialStunts1SubState", static () => new TutorialStunts1SubState());
        table.addOverlay("TutorialStunts2SubState", static () => new TutorialStunts2SubState());
    }
}
