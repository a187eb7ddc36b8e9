namespace Skarrow.Game;

/// <summary>The tutorials the lobby and the live-event screen open by class name.</summary>
public static class OnlineTutorials
{
    public const string MISSIONS = "TutorialMissions";
    public const string USERNAME = "TutorialUsername";
}
