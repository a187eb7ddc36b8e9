using System;
using gamekit;
using kestrow;

namespace Skarrow.Game;

/// <summary>
/// The common tutorial overlay: it holds still what ran beneath it, loads its layout, shows its parts one
/// after the other (the objects whose names hold "_part" and the part's number; earlier parts stay), and
/// before each part accepts a tap it waits: the class's seconds with a countdown ("uiTextCountdown") until
/// that countdown has once run out in the run, half a second after that. A tap after the last part's wait
/// closes it. A class gives its layout, its wait, its number of parts, its own countdown switch and its
/// rule for closing at once; it may add a pointer animation to a part and keep its tweens here, which are
/// cancelled when it closes.
/// </summary>
public abstract class TimedTutorialSubState : BaseSubState
{
    public const int STEPS_PER_SECOND = 60;

    /// <summary>The wait before a tap counts once the countdown is no longer shown.</summary>
    public const int SHORT_WAIT = 30;

    public const string COUNTDOWN_TEXT = "uiTextCountdown";
    public const string PART_MARK = "_part";
    public const int HIGHLIGHT_WHITE = 0xFFFFFF;

    protected int _timer;
    protected int _part;
    protected KesText? _countdownText;

    private readonly TutorialFreeze _freeze = new();
    private RaceRandomAside _random;
    private readonly TutorialTweens _tweens = new();

    protected TimedTutorialSubState()
    {
        _timer = timerWait * STEPS_PER_SECOND;
    }

    /// <summary>Seconds of the countdown before a tap is accepted (<c>TIMER_WAIT</c>).</summary>
    public abstract int timerWait { get; }

    /// <summary>Parts of the layout (<c>PARTS</c>); 0 for a layout without parts.</summary>
    public abstract int parts { get; }

    /// <summary>The class's own countdown switch: on at process start, off for the run once its countdown has run out.</summary>
    public abstract bool showTimer { get; set; }

    /// <summary>The layout under "ui/global/", without ".oel".</summary>
    protected abstract string layoutName { get; }

    /// <summary>What the overlay holds still while it is open.</summary>
    protected virtual TutorialPause pauses => TutorialPause.TweensAndTimers;

    /// <summary>A race tutorial shows no countdown on a level that already has a best time.</summary>
    protected virtual bool raceTutorial => false;

    /// <summary>The class's rule for closing at its opening, before anything is shown.</summary>
    protected virtual bool closesAtOnce() => false;

    /// <summary>The colour of the bracketed span of the layout's texts.</summary>
    protected virtual int highlightColor => HIGHLIGHT_WHITE;

    /// <summary>A part has just been shown: the class's pointer animation, if it has one.</summary>
    protected virtual void partShown()
    {
    }

    /// <summary>Steps left before a tap is accepted.</summary>
    public int timer => _timer;

    /// <summary>How many parts have been asked for so far.</summary>
    public int part => _part;

    /// <summary>The countdown text, once the layout has it.</summary>
    public KesText? countdownText => _countdownText;

    /// <summary>The wait of a part: the class's seconds while the countdown shows, else half a second.</summary>
    protected int waitSteps() => showTimer ? timerWait * STEPS_PER_SECOND : SHORT_WAIT;

    /// <summary>Keeps a tween of the overlay's own, to be cancelled when it closes.</summary>
    protected T keepTween<T>(T tween) where T : GkTween => _tweens.keep(tween);

    public override void create()
    {
        _freeze.hold(pauses);
        // What stands still beneath draws nothing meanwhile; the lesson's own draws are put back.
        if (pauses == TutorialPause.TweensAndTimers)
            _random.take();
        base.create();
        if (closesAtOnce())
        {
            close();
            return;
        }
        if (raceTutorial && showTimer && TutorialLevel.hasBestTime())
            showTimer = false;
        _timer = waitSteps();
        loadLayout(layoutName);
    }

    public override void uiLoaded(KesCreateObjects builder)
    {
        base.uiLoaded(builder);
        _countdownText = builder.getObject(COUNTDOWN_TEXT) as KesText;
        if (!showTimer)
            _countdownText?.kill();
        TutorialText.highlightAll(builder, highlightColor);
        displayCorrectPart();
    }

    /// <summary>
    /// Shows the next part and starts its wait; true (changing nothing more) once every part has been
    /// shown. Without a layout nothing changes.
    /// </summary>
    public virtual bool displayCorrectPart()
    {
        if (_ui == null)
            return false;
        int shown = _part;
        _part = shown + 1;
        if (shown >= parts)
            return true;
        if (shown == 0)
            TutorialText.setParts(_ui, PART_MARK, alive: false);
        TutorialText.setParts(_ui, PART_MARK + _part.ToString(System.Globalization.CultureInfo.InvariantCulture), alive: true);
        partShown();
        _timer = waitSteps();
        return false;
    }

    /// <summary>The countdown has run out: the next part, or, after the last, the countdown goes for the run.</summary>
    protected virtual void countdownEnded()
    {
        if (!displayCorrectPart())
            return;
        showTimer = false;
        _countdownText?.kill();
    }

    /// <summary>A touch released anywhere, or a key or controller button released in keyboard mode.</summary>
    protected static bool tapped() => KesUtil.clickLessThanY(Gk.height);

    public override void update()
    {
        // A layout without its countdown leaves the overlay inert.
        if (_ui == null || _countdownText == null)
            return;
        if (_timer > 0)
            _timer--;
        if (showTimer)
        {
            if (_timer > 0)
            {
                _countdownText.text = ((_timer + STEPS_PER_SECOND - 1) / STEPS_PER_SECOND).ToString(System.Globalization.CultureInfo.InvariantCulture);
                _countdownText.revive();
            }
            else
            {
                countdownEnded();
            }
        }
        if (_timer == 0 && tapped() && displayCorrectPart())
            close();
        else
            base.update();
    }

    public override void destroy()
    {
        _freeze.release();
        _random.putBack();
        _tweens.cancelAll();
        _countdownText = null;
        base.destroy();
    }
}
