namespace gamekit;

/// <summary>
/// What an emitter sets on each particle it emits: the life in seconds and the changes of alpha, scale and colour
/// over it (colour channels as fractions 0..1, each range the end value minus the start value).
/// </summary>
public interface IGkParticle
{
    /// <summary>Seconds left; a particle emitted with 0 lives until killed.</summary>
    double lifespan { get; set; }

    /// <summary>Seconds at emission.</summary>
    double maxLifespan { get; set; }

    bool useFading { get; set; }
    bool useScaling { get; set; }
    bool useColoring { get; set; }
    double startAlpha { get; set; }
    double rangeAlpha { get; set; }
    double startScale { get; set; }
    double rangeScale { get; set; }
    double startRed { get; set; }
    double startGreen { get; set; }
    double startBlue { get; set; }
    double rangeRed { get; set; }
    double rangeGreen { get; set; }
    double rangeBlue { get; set; }
}
