namespace Skarrow.Game;

/// <summary>The race lessons' process-wide state.</summary>
public static class RaceTutorials
{
    /// <summary>A new run: every race lesson shows its countdown again.</summary>
    public static void reset()
    {
        TutorialControlsSubState.countdownShown = true;
        TutorialJumpSubState.countdownShown = true;
        TutorialTurboSubState.countdownShown = true;
        TutorialMiniMapSubState.countdownShown = true;
    }
}
