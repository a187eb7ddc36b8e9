using System;

namespace gamekit;

/// <summary>A sprite that an emitter gives a life: it fades, scales and changes colour over it, then dies.</summary>
public class GkParticle : GkSprite, IGkParticle
{
    public GkParticle()
    {
        exists = false;
        visible = false;
    }

    public GkParticleLife life { get; } = new();

    /// <summary>The life (see <see cref="updateLife"/>), then, while it lives, motion and animation.</summary>
    public override void update()
    {
        updateLife(this, Gk.elapsed);
        if (exists && alive)
            base.update();
    }

    /// <summary>
    /// One step of a particle's life, while it has one: the seconds left fall by <paramref name="elapsed"/> and at 0
    /// the particle is killed; alpha, scale and colour are set at the share of the life that has passed (the end
    /// values in the step it dies).
    /// </summary>
    public static void updateLife<T>(T particle, double elapsed) where T : GkSprite, IGkParticle
    {
        if (particle.lifespan <= 0)
            return;
        particle.lifespan -= elapsed;
        if (particle.lifespan <= GkTime.EPSILON)
        {
            particle.lifespan = 0;
            particle.kill();
        }
        double a = particle.maxLifespan > 0 ? Math.Clamp(1 - particle.lifespan / particle.maxLifespan, 0, 1) : 1;
        if (particle.useFading)
            particle.alpha = particle.startAlpha + a * particle.rangeAlpha;
        if (particle.useScaling)
        {
            double s = particle.startScale + a * particle.rangeScale;
            particle.scale.set(s, s);
        }
        if (particle.useColoring)
            particle.color = (channel(particle.startRed + a * particle.rangeRed) << 16)
                | (channel(particle.startGreen + a * particle.rangeGreen) << 8)
                | channel(particle.startBlue + a * particle.rangeBlue);
    }

    static int channel(double fraction) => Math.Clamp((int)(fraction * 255), 0, 255);
}
