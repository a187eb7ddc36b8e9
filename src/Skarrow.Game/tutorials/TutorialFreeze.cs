using System.Collections.Generic;
using gamekit;

namespace Skarrow.Game;

/// <summary>
/// Holds still the tweens (and, when asked, the framework timers) that run at one moment and lets exactly
/// those go again, so that whatever was moving beneath a tutorial takes up where it stopped. Tweens and
/// timers started meanwhile, the tutorial's own among them, are not held; one that was paused by its own
/// owner before stays paused.
/// </summary>
public sealed class TutorialFreeze
{
    private readonly List<GkTween> _tweens = new();
    private readonly List<GkTimer> _timers = new();
    private bool _holding;

    public bool holding => _holding;

    public void hold(TutorialPause what)
    {
        if (_holding || what == TutorialPause.Nothing)
            return;
        _holding = true;
        Gk.tweens.pauseRunning(_tweens);
        if (what == TutorialPause.TweensAndTimers)
            Gk.timers.pauseRunning(_timers);
    }

    public void release()
    {
        if (!_holding)
            return;
        _holding = false;
        foreach (GkTween tween in _tweens)
            tween.active = true;
        foreach (GkTimer timer in _timers)
            timer.active = true;
        _tweens.Clear();
        _timers.Clear();
    }
}
