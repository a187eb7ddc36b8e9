using System.Collections.Generic;
using gamekit;
using kestrow;

namespace Skarrow.Game;

/// <summary>
/// The small looping pointer animations of the race tutorials: a thumb over the race's own control
/// buttons, a phone that rocks. Positions of the race's buttons come from the in-race interface scene.
/// </summary>
public static class TutorialPointer
{
    public const string THUMB_LEFT = "uiTutorialThumbLeft";
    public const string THUMB_RIGHT = "uiTutorialThumbRight";
    public const string DEVICE = "uiDevice";
    public const string TOUCH_LEFT = "uiTouchControlLeft";
    public const string TOUCH_RIGHT = "uiTouchControlRight";
    public const string TOUCH_BRAKE = "uiTouchControlBrake";
    public const string TOUCH_ACCELERATE = "uiTouchControlAccelerate";

    /// <summary>One of the race's control buttons.</summary>
    public static GkObject? raceButton(string name) => KesRegistry.inGameUiCreateObjects?.getObject(name) as GkObject;

    public static GkObject? part(KesCreateObjects ui, string name) => ui.getObject(name) as GkObject;

    /// <summary>Where a thumb rests over a race button: off to the button's left by its width over 2.3 (the left thumb) or in by an eighth (the right), an eighth of its height down.</summary>
    public static (double x, double y) over(GkObject button, GkObject thumb, bool leftThumb) =>
        (leftThumb ? button.x - thumb.width / 2.3 : button.x + thumb.width * 0.125, button.y + thumb.height * 0.125);

    public static GkVarTween move(GkObject target, double x, double y, double seconds, GkTweenOptions options) =>
        GkTween.tween(target, new Dictionary<string, double> { ["x"] = x, ["y"] = y }, seconds, options);

    /// <summary>A press shown as a thumb going back and forth: a leg of <paramref name="seconds"/>, after half a second, with a pause between legs.</summary>
    public static GkTweenOptions press(double seconds, double pause, System.Func<double, double> ease, double delay = 0.5) =>
        new() { type = GkTweenType.PINGPONG, ease = ease, startDelay = delay, loopDelay = pause };

    /// <summary>The phone of the tilt layouts, made a picture that takes no input, turned back by 5° before it rocks.</summary>
    public static GkObject? device(KesCreateObjects ui, double turnBack)
    {
        if (ui.getObject(DEVICE) is not GkObject device)
            return null;
        (device as KesButton)?.disable();
        device.angle -= turnBack;
        return device;
    }
}
