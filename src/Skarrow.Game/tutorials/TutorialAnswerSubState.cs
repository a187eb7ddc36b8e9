using gamekit;
using kestrow;

namespace Skarrow.Game;

/// <summary>
/// A tutorial that asks a yes-or-no question and hands the answer back: it keeps the first answer only,
/// and the opener's callback runs 0.01 s after the overlay has gone, on a timer that a screen change does
/// not cancel, so the opener acts on a screen that no longer has the overlay on it.
/// </summary>
public abstract class TutorialAnswerSubState : BaseSubState
{
    private bool _answered;
    private bool _destroyed;

    /// <summary>The layout under "ui/global/", without ".oel".</summary>
    protected abstract string layoutName { get; }

    /// <summary>The opener has set a callback.</summary>
    protected abstract bool callbackSet { get; }

    /// <summary>Sets the class's answer: false as the overlay opens, true for a yes.</summary>
    protected abstract void keepAnswer(bool yes);

    /// <summary>Runs the opener's callback and clears it afterwards.</summary>
    protected abstract void runCallback();

    public override void create()
    {
        base.create();
        keepAnswer(false);
        _answered = false;
        loadLayout(layoutName);
    }

    /// <summary>The first answer is kept and the overlay closes; later presses change nothing.</summary>
    protected void answer(bool yes)
    {
        if (_answered)
            return;
        _answered = true;
        if (yes)
            keepAnswer(true);
        close();
    }

    public override void destroy()
    {
        if (!_destroyed && callbackSet)
        {
            var timer = new GkTimer { persistent = true };
            timer.start(DialogBoxSubState.CALLBACK_DELAY, _ => runCallback(), 1);
        }
        _destroyed = true;
        base.destroy();
    }
}
