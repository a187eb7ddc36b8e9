/*
 * Teaches the jump with one part: as the base shows it, partShown starts the thumb's swipe, and
 * the base then runs the countdown, takes the closing tap and cancels the tween.
 */
using controllers;
using gamekit;
using kestrow;

namespace Skarrow.Game;

/// <summary>How to jump: a thumb swiping up, three seconds of countdown on its first showing, then a tap.</summary>
public sealed class TutorialJumpSubState : TimedTutorialSubState
{
    public const int TIMER_WAIT = 3;
    public const int PARTS = 1;
    public const string THUMB = "uiTutorialThumb_part1";

    public static bool countdownShown = true;

    private GkTween? _tween;

    public override int timerWait => TIMER_WAIT;
    public override int parts => PARTS;
    public override bool showTimer { get => countdownShown; set => countdownShown = value; }
    protected override bool raceTutorial => true;
    protected override string layoutName => "uiTutorialJump";

    protected override bool closesAtOnce() => Controllers.hideControlTutorials() || TutorialLevel.playedOften();

    protected override void partShown()
    {
        // One swipe per overlay, and only for a thumb that showing the part has left alive.
        if (_tween != null || _ui?.getObject(THUMB) is not GkObject { alive: true } thumb)
            return;
        // A thumb 100 high at y 400 swipes up to 323, then pauses two seconds before the next
        // swipe.
        _tween = keepTween(GkTween.tween(thumb, "y", thumb.y - 0.77 * thumb.height, 0.5,
            new GkTweenOptions { type = GkTweenType.LOOPING, ease = GkEase.cubeInOut, startDelay = 1, loopDelay = 2 }));
    }

    public override void destroy()
    {
        _tween = null;
        base.destroy();
    }
}
