using System;

namespace gamekit;

/// <summary>
/// A pool of particles and the rules to emit them: from a random point of the emission area (x, y, width,
/// height), in bursts or continuously at a frequency, with a life, start and end ranges of alpha, scale and
/// colour, a direction and speed drawn from angle and distance ranges, spin, acceleration and drag. Full pools
/// reuse their members in rotation.
/// </summary>
public class GkEmitter<T> : GkTypedGroup<T> where T : GkSprite, IGkParticle
{
    bool _explode;
    int _quantity;
    int _counter;
    double _timer;

    /// <param name="particleFactory">Makes the pool's particles.</param>
    /// <param name="maxSize">Most particles in the pool; 0 for no limit.</param>
    public GkEmitter(Func<T> particleFactory, double x = 0, double y = 0, int maxSize = 0) : base(maxSize)
    {
        ArgumentNullException.ThrowIfNull(particleFactory);
        this.particleFactory = particleFactory;
        this.x = x;
        this.y = y;
    }

    /// <summary>The emission area: particles start at a random point of it.</summary>
    public double x;
    public double y;
    public double width;
    public double height;

    public Func<T> particleFactory;

    /// <summary>Emitting now (a burst waits for the next update).</summary>
    public bool emitting { get; private set; }

    /// <summary>The last start was a burst.</summary>
    public bool explode => _explode;

    /// <summary>Seconds between particles of continuous emission; 0 or less emits one every update.</summary>
    public double frequency = 0.1;

    /// <summary>Particles still to emit before continuous emission stops; 0 for no limit.</summary>
    public int quantity => _quantity;

    /// <summary>Life of a particle in seconds.</summary>
    public readonly GkBounds life = new(3, 3);

    public readonly GkBounds startAlpha = new(1, 1, minAtLeastZero: true);
    public readonly GkBounds endAlpha = new(1, 1, minAtLeastZero: true);
    public readonly GkBounds startScale = new(1, 1);
    public readonly GkBounds endScale = new(1, 1);
    public readonly GkBounds startRed = new(1, 1);
    public readonly GkBounds startGreen = new(1, 1);
    public readonly GkBounds startBlue = new(1, 1);
    public readonly GkBounds endRed = new(1, 1);
    public readonly GkBounds endGreen = new(1, 1);
    public readonly GkBounds endBlue = new(1, 1);

    /// <summary>Angular velocity of a particle in degrees per second; a spinning particle starts at a random angle.</summary>
    public readonly GkBounds rotation = new();

    /// <summary>Every particle's acceleration (gravity) in pixels per second squared.</summary>
    public readonly GkPoint acceleration = new();

    /// <summary>Every particle's drag.</summary>
    public readonly GkPoint particleDrag = new();
    public double angularDrag;

    /// <summary>Every particle's blend-mode name, or null.</summary>
    public string? blend;

    /// <summary>Direction of a particle: <see cref="angle"/> plus a random share of <see cref="angleRange"/>, in radians (0 points right, y grows down).</summary>
    public double angle;
    public double angleRange;

    /// <summary>Speed of a particle: <see cref="distance"/> plus a random share of <see cref="distanceRange"/>, in pixels per second.</summary>
    public double distance;
    public double distanceRange;

    /// <summary>Fills the pool with <paramref name="count"/> particles that wait to be emitted; the pool's maximum becomes that.</summary>
    public GkEmitter<T> makeParticles(int count)
    {
        if (count < 0)
            throw new ArgumentOutOfRangeException(nameof(count), count, "An emitter cannot make a negative number of particles.");
        maxSize = count;
        for (int i = length; i < count; i++)
        {
            T particle = particleFactory();
            particle.kill();
            particle.visible = false;
            add(particle);
        }
        return this;
    }

    /// <summary>
    /// Starts emitting. A burst (<paramref name="explode"/>) emits <paramref name="quantity"/> particles at the next
    /// update, at most the pool's size, the whole pool when below 1. Continuous emission emits one particle every
    /// <paramref name="frequency"/> seconds and stops after <paramref name="quantity"/> (added to what is left; 0 for no limit).
    /// A particle lives <paramref name="lifespan"/> seconds plus up to |<paramref name="lifespanRange"/>|.
    /// </summary>
    public virtual void start(bool explode = true, double lifespan = 0, double frequency = 0.1, int quantity = 0, double lifespanRange = 0)
    {
        alive = true;
        exists = true;
        visible = true;
        emitting = true;
        _explode = explode;
        life.set(lifespan, lifespan + Math.Abs(lifespanRange));
        this.frequency = frequency;
        _quantity += quantity;
        _counter = 0;
        _timer = 0;
    }

    /// <summary>Emission, then the particles' updates.</summary>
    public override void update()
    {
        if (emitting)
            emit(Gk.elapsed);
        base.update();
    }

    void emit(double elapsed)
    {
        if (_explode)
        {
            emitting = false;
            int count = _quantity <= 0 || _quantity > length ? length : _quantity;
            for (int i = 0; i < count; i++)
                emitParticle();
            _quantity = 0;
            return;
        }
        if (frequency <= 0)
        {
            emitCounted();
            return;
        }
        _timer += elapsed;
        while (emitting && _timer >= frequency - GkTime.EPSILON)
        {
            _timer -= frequency;
            emitCounted();
        }
    }

    void emitCounted()
    {
        emitParticle();
        if (_quantity > 0 && ++_counter >= _quantity)
        {
            emitting = false;
            _quantity = 0;
        }
    }

    /// <summary>Scales the emission area and the particles' start and end scale; 1 for plain emitters.</summary>
    protected virtual double emissionScale => 1;

    /// <summary>Particles keep their start alpha for life (no end alpha is drawn).</summary>
    public bool alphaKeepStart;

    /// <summary>Emits one particle: the next of the pool (see <see cref="GkTypedGroup{T}.recycle"/>), revived and set up from the ranges.</summary>
    public virtual void emitParticle()
    {
        GkRandom random = Gk.random;
        double k = emissionScale;
        T particle = recycle(particleFactory);
        particle.reset(x - ((int)particle.width >> 1) + random.next() * width * k, y - ((int)particle.height >> 1) + random.next() * height * k);
        particle.visible = true;

        particle.lifespan = particle.maxLifespan = life.draw(random);

        double alphaFrom = startAlpha.draw(random);
        double alphaTo = alphaKeepStart ? alphaFrom : endAlpha.draw(random);
        particle.startAlpha = alphaFrom;
        particle.alpha = alphaFrom;
        particle.useFading = alphaTo != alphaFrom;
        particle.rangeAlpha = alphaTo - alphaFrom;

        double r = startRed.draw(random), g = startGreen.draw(random), b = startBlue.draw(random);
        double rangeR = endRed.draw(random) - r, rangeG = endGreen.draw(random) - g, rangeB = endBlue.draw(random) - b;
        particle.startRed = r;
        particle.startGreen = g;
        particle.startBlue = b;
        particle.rangeRed = rangeR;
        particle.rangeGreen = rangeG;
        particle.rangeBlue = rangeB;
        particle.useColoring = rangeR != 0 || rangeG != 0 || rangeB != 0;

        double scaleFrom = startScale.draw(random) * k, scaleTo = endScale.draw(random) * k;
        particle.startScale = scaleFrom;
        particle.scale.set(scaleFrom, scaleFrom);
        particle.useScaling = scaleTo != scaleFrom;
        particle.rangeScale = scaleTo - scaleFrom;

        particle.blend = blend;
        setParticleMotion(particle, angle, distance, angleRange, distanceRange);
        particle.acceleration.set(acceleration.x, acceleration.y);
        particle.angularVelocity = rotation.draw(random);
        if (particle.angularVelocity != 0)
            particle.angle = random.next() * 360 - 180;
        particle.drag.set(particleDrag.x, particleDrag.y);
        particle.angularDrag = angularDrag;
        emitted(particle);
    }

    /// <summary>Called with each particle once it is fully set up for its flight; kinds that give particles values of their own set them here.</summary>
    protected virtual void emitted(T particle)
    {
    }

    /// <summary>The particle's velocity: direction <paramref name="angle"/> + random x <paramref name="angleRange"/>, speed <paramref name="distance"/> + random x <paramref name="distanceRange"/>.</summary>
    public virtual void setParticleMotion(T particle, double angle, double distance, double angleRange, double distanceRange)
    {
        double t = angle + Gk.random.next() * angleRange;
        double v = distance + Gk.random.next() * distanceRange;
        particle.velocity.set(Math.Cos(t) * v, Math.Sin(t) * v);
    }

    /// <summary>Stops emitting and kills the particles.</summary>
    public override void kill()
    {
        emitting = false;
        base.kill();
    }
}
