/*
 * Gives a sprite class its particle values by forwarding each property to the one life object the
 * class supplies. The bodies are default interface members, so they are reached through the
 * interface or a constrained type parameter, as in GkParticle.updateLife, not through a variable
 * of the class type.
 */
namespace gamekit;

/// <summary>A sprite that an emitter gives a life (see <see cref="GkParticleLife"/>); the properties read and write it.</summary>
public interface IGkParticle
{
    /// <summary>
    /// Must return the same object on each call, since the setters below write into it and a fresh
    /// one would lose the write.
    /// </summary>
    GkParticleLife life { get; }

    double lifespan { get => life.lifespan; set => life.lifespan = value; }
    /// <summary>
    /// Divisor for the share of life passed: 0.5 left of 2 gives 0.75, while 0 here gives 1.
    /// </summary>
    double maxLifespan { get => life.maxLifespan; set => life.maxLifespan = value; }
    bool useFading { get => life.useFading; set => life.useFading = value; }
    bool useScaling { get => life.useScaling; set => life.useScaling = value; }
    bool useColoring { get => life.useColoring; set => life.useColoring = value; }
    double startAlpha { get => life.startAlpha; set => life.startAlpha = value; }
    double rangeAlpha { get => life.rangeAlpha; set => life.rangeAlpha = value; }
    double startScale { get => life.startScale; set => life.startScale = value; }
    double rangeScale { get => life.rangeScale; set => life.rangeScale = value; }
    double startRed { get => life.startRed; set => life.startRed = value; }
    double startGreen { get => life.startGreen; set => life.startGreen = value; }
    double startBlue { get => life.startBlue; set => life.startBlue = value; }
    /// <summary>
    /// Added to the start in proportion to that share: start 1, range -1 at 0.75 gives 0.25,
    /// channel value 63.
    /// </summary>
    double rangeRed { get => life.rangeRed; set => life.rangeRed = value; }
    double rangeGreen { get => life.rangeGreen; set => life.rangeGreen = value; }
    double rangeBlue { get => life.rangeBlue; set => life.rangeBlue = value; }
}
