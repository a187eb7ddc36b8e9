using System.Collections.Generic;
using gamekit;
using kestrow;

namespace Skarrow.Game;

/// <summary>
/// Ticker tape falling from the top of the view over a results screen: strips in two of six shared colours,
/// twisting at their own rates. Every emitter built shuffles the shared colours again, so each shows another pair.
/// </summary>
public class TickerTapeEmitter : KesEmitter
{
    /// <summary>The tape colours, shuffled in place by every emitter and never put back in this order.</summary>
    public static readonly List<int> _colors = new() { 0x000000, 0xFFFFFF, 0xFEC400, 0x00DD00, 0xDD0000, 0x0099DD };

    static readonly int[] TwistFrames = { 0, 1, 2, 3, 4, 5, 6, 5, 4, 3, 2, 1 };

    public TickerTapeEmitter(GkState? parentState, double x, double y) : base(parentState, x, y)
    {
    }

    public override void created()
    {
        base.created();
        Gk.random.shuffle(_colors, _colors.Count * 3);
        foreach (KesParticle? p in members)
        {
            if (p == null) continue;
            p.scrollFactor.set(0, 0);
            p.color = Gk.random.chance() ? _colors[0] : _colors[1];
            p.animation.add("anim", TwistFrames, Gk.random.integer(30, 120), true);
            p.animation.play("anim");
        }
    }

    /// <summary>One visible width, centred, along the top edge of the visible area.</summary>
    public override void draw()
    {
        KesCamera? c = camera;
        if (c != null)
        {
            double w = c.width, h = c.height, z = c.cameraZoom;
            width = w / z;
            x = (w - width) / 2;
            y = (h - h / z) / 2;
        }
        base.draw();
    }
}
