using gamekit;
using kestrow;

namespace Skarrow.Game;

/// <summary>
/// The race's hint panel: it slides in from the right with its text, rests for four seconds and slides
/// out again while the race goes on. A second hint before the first has gone slides in over it; the
/// first's slide-out still runs at its time and takes both away.
/// </summary>
public class PopupTutorial : KesSprite
{
    public const double POPUP_SHOW_SECONDS = 4.0;
    public const double SLIDE_SECONDS = 0.4;

    /// <summary>How far off to the right the panel waits, in panel widths.</summary>
    public const double OFF_SCREEN = 1.5;

    private double _popupBackgroundX;
    private KesText? _popupText;
    private double _popupTextX;
    private GkTween? _popupBackgroundTween;
    private GkTween? _popupTextTween;

    public PopupTutorial(GkState? parentState, double x, double y, double angle) : base(parentState, x, y, angle)
    {
    }

    public KesText? popupText => _popupText;

    public override void created()
    {
        kill();
        base.created();
    }

    public void showPopup(string text)
    {
        if (_popupText == null)
        {
            _popupBackgroundX = x;
            _popupText = KesRegistry.inGameUiCreateObjects?.getObject(name + "Text") as KesText;
            _popupTextX = _popupText?.x ?? 0;
        }
        double away = OFF_SCREEN * width;
        revive();
        x = _popupBackgroundX + away;
        if (_popupText != null)
        {
            _popupText.revive();
            _popupText.x = _popupTextX + away;
            _popupText.setTextAndInjectColor(text, "[", "]", 0xFFFFFF);
        }
        _popupBackgroundTween = GkTween.tween(this, "x", _popupBackgroundX, SLIDE_SECONDS,
            new GkTweenOptions { ease = GkEase.sineOut, onComplete = showPopupComplete });
        if (_popupText != null)
            _popupTextTween = GkTween.tween(_popupText, "x", _popupTextX, SLIDE_SECONDS, new GkTweenOptions { ease = GkEase.sineOut });
    }

    public void showPopupComplete(GkTween tween)
    {
        double away = OFF_SCREEN * width;
        _popupBackgroundTween = GkTween.tween(this, "x", _popupBackgroundX + away, SLIDE_SECONDS,
            new GkTweenOptions { ease = GkEase.sineIn, startDelay = POPUP_SHOW_SECONDS, onComplete = hidePopupComplete });
        if (_popupText != null)
            _popupTextTween = GkTween.tween(_popupText, "x", _popupTextX + away, SLIDE_SECONDS,
                new GkTweenOptions { ease = GkEase.sineIn, startDelay = POPUP_SHOW_SECONDS });
    }

    public void hidePopupComplete(GkTween tween)
    {
        kill();
        _popupText?.kill();
    }

    public override void destroy()
    {
        _popupBackgroundTween?.cancel();
        _popupTextTween?.cancel();
        _popupBackgroundTween = _popupTextTween = null;
        _popupText = null;
        base.destroy();
    }
}
