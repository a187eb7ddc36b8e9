using gamekit;
using kestrow;
using vuz;

namespace Skarrow.Game;

/// <summary>
/// What both advert overlays do: silence the game and stop the screen beneath from updating and
/// drawing while the advert plays, ask the advert component for it once the layout is in, let a tap
/// close the overlay once more than 3 s have passed, and hand the result back through the class's
/// static callback 0.01 s after closing, on a timer that outlives a screen change.
/// </summary>
public abstract class AdvertOverlay : BaseSubState
{
    public const string LAYOUT = "uiShowingAdvertMenu";

    /// <summary>Milliseconds after the layout has loaded before a tap may close the overlay.</summary>
    public const int DELAY = 3000;

    public const double CALLBACK_DELAY = 0.01;

    protected bool _enableClick;
    protected int _enableClickTime;
    protected bool _oldPersistentUpdate = true;
    protected bool _oldPersistentDraw = true;
    private bool _closed;

    public bool enableClick => _enableClick;

    /// <summary>When the layout loaded (<c>Lib.getTimer()</c>).</summary>
    public int enableClickTime => _enableClickTime;

    /// <summary>The text of "uiTextInfo" once a tap may close the overlay.</summary>
    protected abstract string completeTextKey { get; }

    /// <summary>Asks the advert component for the advert (the layout has loaded).</summary>
    protected abstract void startAdvert();

    /// <summary>The overlay has closed; runs before the callback's timer starts.</summary>
    protected virtual void closed()
    {
    }

    /// <summary>Runs the class's callback with the result, then clears it.</summary>
    protected abstract void runCallback();

    public override void create()
    {
        base.create();
        if (_openedOn != null)
        {
            _oldPersistentUpdate = _openedOn.persistentUpdate;
            _oldPersistentDraw = _openedOn.persistentDraw;
        }
        KesSound.fadeOut(0);
        loadLayout(LAYOUT);
    }

    public override void uiLoaded(KesCreateObjects builder)
    {
        base.uiLoaded(builder);
        if (_openedOn != null)
        {
            _openedOn.persistentUpdate = false;
            _openedOn.persistentDraw = false;
        }
        _enableClickTime = Lib.getTimer();
        startAdvert();
    }

    public override void update()
    {
        base.update();
        tapTest();
    }

    public override void draw()
    {
        base.draw();
        // Wall-clock time, so the time the advert covered the game counts: the text changes on the first frame after it.
        if (_ui != null && !_enableClick && !_closed && unchecked(Lib.getTimer() - _enableClickTime) > DELAY)
        {
            _enableClick = true;
            if (_ui.getObject("uiTextInfo") is KesText info)
                info.text = KesAssets.getText(completeTextKey);
        }
        tapTest();
    }

    private void tapTest()
    {
        if (_enableClick && KesUtil.clickLessThanY(Gk.height))
        {
            _enableClick = false;
            close();
        }
    }

    /// <summary>Closes the overlay (a second close has no effect).</summary>
    protected void closeOverlay()
    {
        _enableClick = false;
        close();
    }

    public override void destroy()
    {
        if (!_closed)
        {
            _closed = true;
            _enableClick = false;
            if (_openedOn != null)
            {
                _openedOn.persistentUpdate = _oldPersistentUpdate;
                _openedOn.persistentDraw = _oldPersistentDraw;
            }
            KesSound.fadeIn(0);
            closed();
            var timer = new GkTimer { persistent = true };
            timer.start(CALLBACK_DELAY, _ => runCallback(), 1);
        }
        base.destroy();
    }
}
