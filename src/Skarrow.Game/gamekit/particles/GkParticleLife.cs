namespace gamekit;

/// <summary>
/// What an emitter gives each particle: its life in seconds and how alpha, scale and colour change over it
/// (colour channels as fractions 0..1, each range the end value minus the start value). Every particle kind keeps
/// one of these behind <see cref="IGkParticle"/>.
/// </summary>
public sealed class GkParticleLife
{
    /// <summary>Seconds left; a particle emitted with 0 lives until killed.</summary>
    public double lifespan;

    /// <summary>Seconds at emission.</summary>
    public double maxLifespan;

    public bool useFading;
    public bool useScaling;
    public bool useColoring;
    public double startAlpha = 1;
    public double rangeAlpha;
    public double startScale = 1;
    public double rangeScale;
    public double startRed = 1;
    public double startGreen = 1;
    public double startBlue = 1;
    public double rangeRed;
    public double rangeGreen;
    public double rangeBlue;
}
