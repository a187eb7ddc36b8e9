using System;
using gamekit;

namespace Skarrow.Game;

/// <summary>
/// A bar picture shown filled to a share of its full width from its left end: at 0, or at a share under
/// one pixel wide, it is hidden (and back at its full width); otherwise its width is rounded to whole
/// pixels. The lobby's mission bar and the mission-complete screen's.
/// </summary>
public sealed class ClippedBar
{
    private readonly GkSprite _bar;
    private readonly double _fullScale;

    public ClippedBar(GkSprite bar)
    {
        _bar = bar;
        _fullScale = XpDisplay.anchorLeft(bar);
    }

    public GkSprite bar => _bar;

    public void show(double percent)
    {
        double full = _bar.width * _fullScale;
        int w = (int)Math.Floor(full * percent + 0.5);
        if (percent == 0 || w < 1)
        {
            _bar.scale.x = _fullScale;
            _bar.kill();
            return;
        }
        _bar.scale.x = _fullScale * Math.Min(1, w / full);
        _bar.revive();
    }
}
