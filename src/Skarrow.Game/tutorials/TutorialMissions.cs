namespace Skarrow.Game;

/// <summary>The lobby's mission bar: what a mission is and what it wins, on the second level's first visits.</summary>
public sealed class TutorialMissions : TimedMenuTutorialSubState
{
    public const string LAYOUT = "uiTutorialMissions";

    public static bool timerShown = true;

    public override int parts => 1;

    public override bool showTimer { get => timerShown; set => timerShown = value; }

    protected override string layoutName => LAYOUT;
}
