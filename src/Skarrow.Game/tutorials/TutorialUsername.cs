namespace Skarrow.Game;

/// <summary>The player's name in the lobby or the live-event screen: it can be changed from the one made up.</summary>
public sealed class TutorialUsername : TimedMenuTutorialSubState
{
    public const string LAYOUT = "uiTutorialUsername";

    public static bool timerShown = true;

    public override int parts => 1;

    public override bool showTimer { get => timerShown; set => timerShown = value; }

    protected override string layoutName => LAYOUT;
}
