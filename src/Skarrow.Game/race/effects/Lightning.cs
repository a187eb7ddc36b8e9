using System;
using gamekit;
using kestrow;

namespace Skarrow.Game;

/// <summary>
/// A lightning bolt the storm strikes: strikes alternate a faint and a full flash, and the bolt moves, changes and
/// flips only once it has faded out (0.025 a step: a full flash lasts 40 steps).
/// </summary>
public class Lightning : KesSprite, IKesLightning
{
    public const double FADE_PER_STEP = 0.025;

    public bool _strikeState;

    public Lightning(GkState? parentState, double x, double y, double angle) : base(parentState, x, y, angle)
    {
    }

    public override void update()
    {
        base.update();
        if (alpha > 0)
            alpha = Math.Max(0, alpha - FADE_PER_STEP);
    }

    /// <summary>One strike: a faded bolt is first placed on the view (in its own parallax), given a random frame and maybe flipped.</summary>
    public void strike()
    {
        if (alpha == 0 && mainCamera is { } c)
        {
            double w = c.width;
            x = c.scroll.x * scrollFactor.x + w / 2 - width / 2;
            x += Gk.random.number(-1.5 * w, 1.5 * w) / (KesRegistry.cameraZoom + c.cameraZoom);
            if (numFrames > 0)
                animation.frameIndex = Gk.random.integer(0, numFrames - 1);
            flipX = Gk.random.chance();
        }
        alpha = _strikeState ? 1 : 0.1;
        _strikeState = !_strikeState;
    }
}
