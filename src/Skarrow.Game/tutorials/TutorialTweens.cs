using System.Collections.Generic;
using gamekit;

namespace Skarrow.Game;

/// <summary>The tweens a lesson keeps of its own (its pointer animations), cancelled together when it closes.</summary>
public sealed class TutorialTweens
{
    private readonly List<GkTween> _tweens = new();

    public T keep<T>(T tween) where T : GkTween
    {
        _tweens.Add(tween);
        return tween;
    }

    public void cancelAll()
    {
        foreach (GkTween tween in _tweens)
        {
            tween.cancel();
            tween.destroy();
        }
        _tweens.Clear();
    }
}
