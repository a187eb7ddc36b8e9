using kestrow;

namespace Skarrow.Game;

/// <summary>The minimap and the mission's objects on it; only while the timed mission counts a class of objects.</summary>
public sealed class TutorialMiniMapSubState : TimedTutorialSubState
{
    public const int TIMER_WAIT = 2;
    public const int PARTS = 1;
    public const int HIGHLIGHT_GREEN = 0x00FF00;

    public static bool countdownShown = true;

    public override int timerWait => TIMER_WAIT;
    public override int parts => PARTS;
    public override bool showTimer { get => countdownShown; set => countdownShown = value; }
    protected override bool raceTutorial => true;
    protected override string layoutName => "uiTutorialMiniMap";
    protected override int highlightColor => HIGHLIGHT_GREEN;

    protected override bool closesAtOnce() =>
        TutorialLevel.playedOften() || GameContext.Current.Counted.missionTargetClassName().Length == 0;
}
