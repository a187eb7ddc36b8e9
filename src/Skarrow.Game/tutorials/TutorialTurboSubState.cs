using kestrow;

namespace Skarrow.Game;

/// <summary>
/// The turbo button: shown to keyboard players too. Its part goes at the final tap, and the end of its
/// countdown only takes the countdown away.
/// </summary>
public sealed class TutorialTurboSubState : TimedTutorialSubState
{
    public const int TIMER_WAIT = 2;
    public const int PARTS = 1;

    public static bool countdownShown = true;

    public override int timerWait => TIMER_WAIT;
    public override int parts => PARTS;
    public override bool showTimer { get => countdownShown; set => countdownShown = value; }
    protected override bool raceTutorial => true;
    protected override string layoutName => "uiTutorialTurbo";

    protected override bool closesAtOnce() => TutorialLevel.playedOften();

    public override bool displayCorrectPart()
    {
        if (_ui != null && _part == 1)
            TutorialText.setParts(_ui, PART_MARK + "1", alive: false);
        return base.displayCorrectPart();
    }

    protected override void countdownEnded()
    {
        _countdownText?.kill();
        if (_part == parts)
            showTimer = false;
    }
}
