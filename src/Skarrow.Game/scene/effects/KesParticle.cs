using System;
using gamekit;

namespace kestrow;

/// <summary>
/// A particle that is a scene picture: it has a depth zoom and is culled like any sprite. Its emitter gives it a
/// life over which it fades, scales and changes colour, and it can face its direction of motion.
/// </summary>
public class KesParticle : KesSprite, IGkParticle
{
    bool _rotateToVelocity;

    public KesParticle(GkState? parentState) : base(parentState, 0, 0, 0)
    {
        exists = false;
        moves = true;
    }

    public GkParticleLife life { get; } = new();

    /// <summary>The particle faces its direction of motion; turning it on stops any spin.</summary>
    public bool rotateToVelocity
    {
        get => _rotateToVelocity;
        set
        {
            _rotateToVelocity = value;
            if (value)
                angularVelocity = 0;
        }
    }

    /// <summary>The life (it dies at its end, showing its end values), then, while it lives, motion and animation.</summary>
    public override void update()
    {
        if (life.lifespan > 0)
        {
            GkParticle.updateLife(this, Gk.elapsed);
            if (_rotateToVelocity)
                angle = Math.Atan2(velocity.y, velocity.x) * 180 / Math.PI;
        }
        if (exists && alive)
            base.update();
    }
}
