/*
 * Teaches steering with a layout and moving pointers picked by the current control type. The base
 * class opens the overlay, runs the countdown and takes the closing tap, while this class supplies
 * the settings and starts the animations once the layout has loaded. Tweens go through keepTween,
 * so they are cancelled when the overlay is destroyed.
 */
using controllers;
using gamekit;
using kestrow;

namespace Skarrow.Game;

/// <summary>
/// The race's first tutorial: how the chosen control scheme steers, shown with thumbs over the race's own
/// buttons (touch), a rocking phone (tilt) or two pressing thumbs (simple). No parts: the countdown, then a tap.
/// </summary>
public sealed class TutorialControlsSubState : TimedTutorialSubState
{
    public const int TIMER_WAIT = 2;

    /// <summary>
    /// Static, so it outlasts the overlay: once the base clears it, later openings wait SHORT_WAIT
    /// steps instead of 2 * 60 = 120.
    /// </summary>
    public static bool countdownShown = true;

    public override int timerWait => TIMER_WAIT;
    /// <summary>
    /// With 0 the first displayCorrectPart already returns true, so no part is shown and the next
    /// accepted tap closes.
    /// </summary>
    public override int parts => 0;
    public override bool showTimer { get => countdownShown; set => countdownShown = value; }
    protected override bool raceTutorial => true;

    protected override string layoutName => Controls.type switch
    {
        Controls.TILT => "uiTutorialTiltControls",
        Controls.SIMPLE => "uiTutorialSimpleControls",
        _ => "uiTutorialTouchControls",
    };

    protected override bool closesAtOnce() => Controllers.hideControlTutorials() || TutorialLevel.playedOften();

    public override void uiLoaded(KesCreateObjects builder)
    {
        base.uiLoaded(builder);
        // A type that is none of the three counts as touch, matching the default arm of
        // layoutName.
        if (Controls.type == Controls.TOUCH || (Controls.type != Controls.TILT && Controls.type != Controls.SIMPLE))
            touchThumbs(builder);
        else
        {
            // A phone laid out at 0° is first turned to -5°, then rocks to 10° and back with no
            // start delay.
            if (Controls.type == Controls.TILT && TutorialPointer.device(builder, 5) is { } device)
                keepTween(GkTween.tween(device, "angle", 10, 0.65, TutorialPointer.press(0.65, 0.25, GkEase.sineInOut, 0)));
            simpleThumbs(builder);
        }
    }

    private void touchThumbs(KesCreateObjects ui)
    {
        GkObject? left = TutorialPointer.raceButton(TutorialPointer.TOUCH_LEFT), right = TutorialPointer.raceButton(TutorialPointer.TOUCH_RIGHT);
        GkObject? brake = TutorialPointer.raceButton(TutorialPointer.TOUCH_BRAKE), accelerate = TutorialPointer.raceButton(TutorialPointer.TOUCH_ACCELERATE);
        // Both thumbs share these options, so they change buttons in step.
        GkTweenOptions legs = TutorialPointer.press(0.3, 1, GkEase.sineIn);
        if (TutorialPointer.part(ui, TutorialPointer.THUMB_LEFT) is { } l && left != null && right != null)
        {
            (l.x, l.y) = TutorialPointer.over(left, l, leftThumb: true);
            (double x, double y) = TutorialPointer.over(right, l, leftThumb: true);
            keepTween(TutorialPointer.move(l, x, y, 0.3, legs));
        }
        if (TutorialPointer.part(ui, TutorialPointer.THUMB_RIGHT) is { } r && accelerate != null && brake != null)
        {
            (r.x, r.y) = TutorialPointer.over(accelerate, r, leftThumb: false);
            (double x, double y) = TutorialPointer.over(brake, r, leftThumb: false);
            keepTween(TutorialPointer.move(r, x, y, 0.3, legs));
        }
    }

    private void simpleThumbs(KesCreateObjects ui)
    {
        GkTweenOptions legs = TutorialPointer.press(0.2, 1, GkEase.sineIn);
        if (TutorialPointer.part(ui, TutorialPointer.THUMB_LEFT) is { } l)
        {
            double d = l.height / 10;
            keepTween(TutorialPointer.move(l, l.x - d, l.y - d, 0.2, legs));
        }
        if (TutorialPointer.part(ui, TutorialPointer.THUMB_RIGHT) is { } r)
        {
            // The layout's place is saved as the target before the thumb is shifted. At a height
            // of 100 it starts 10 right and 10 up and moves home while the left thumb moves away,
            // so the two press in turn.
            double d = r.height / 10, x = r.x, y = r.y;
            r.x += d;
            r.y -= d;
            keepTween(TutorialPointer.move(r, x, y, 0.2, legs));
        }
    }
}
