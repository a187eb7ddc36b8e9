using gamekit;
using kestrow;

namespace Skarrow.Game;

/// <summary>
/// A timed tutorial over a menu screen: the screen decides when it opens, so it never closes at once and
/// keeps its countdown on a level with a best time; it points with its layout alone, and fades in over a
/// quarter of a second once its layout is in. Only the classes that say so hold the tweens beneath still.
/// </summary>
public abstract class TimedMenuTutorialSubState : TimedTutorialSubState
{
    public const string OVERLAY_CAMERA = "uiOverlayCamera";
    public const double FADE_IN_SECONDS = 0.25;

    /// <summary>The whole countdown of a menu tutorial, in seconds.</summary>
    public const int MENU_TIMER_WAIT = 2;

    public override int timerWait => MENU_TIMER_WAIT;

    protected override TutorialPause pauses => TutorialPause.Nothing;

    public override void uiLoaded(KesCreateObjects builder)
    {
        base.uiLoaded(builder);
        TutorialText.centreOnPanels(builder);
        if (builder.getCamera(OVERLAY_CAMERA) is not KesCamera camera)
            return;
        camera.alpha = 0;
        keepTween(GkTween.num(0, 1, FADE_IN_SECONDS, onValue: a => camera.alpha = a));
    }
}
