using System;
using System.Collections.Generic;
using gamekit;
using vuz;

namespace kestrow;

/// <summary>
/// The particle emitter of scenes and effects (weather, dust, confetti, exhaust). Its particles are scene
/// pictures; it can sweep its emit direction across the range instead of drawing it at random, give each particle
/// a random depth, scale the whole effect, and pause while it and all its particles are off screen.
/// </summary>
public class KesEmitter : GkEmitter<KesParticle>, IKesNamed, IKesSceneObject
{
    /// <summary>How far beyond the view (times the zoom) the particles' box may lie before a pausing emitter pauses.</summary>
    public const double OFFSCREEN_RADIUS = 256;

    double _scaleXY = 1;

    public KesEmitter(GkState? parentState, double x, double y) : base(static () => new KesParticle(null), x, y)
    {
        this.parentState = parentState;
        particleFactory = () => new KesParticle(this.parentState);
    }

    /// <summary>The state that owns the emitter and its particles; not owned.</summary>
    public GkState? parentState;

    public string? name { get; set; }

    /// <summary>Particles per cycle of the direction sweep (the framework's own count of particles left to emit is another thing).</summary>
    public new int quantity;

    /// <summary>Degrees added to every particle's direction.</summary>
    public double emitAngle;

    /// <summary>True: each direction is random in the range; false: the direction sweeps across it and back.</summary>
    public bool randomAngleRange = true;

    public bool pauseOffscreen;

    /// <summary>The range of the particles' depth term.</summary>
    public double minZoomFactor;
    public double maxZoomFactor;

    /// <summary>Every particle's drag (the angular drag is the framework emitter's).</summary>
    public double dragX
    {
        get => particleDrag.x;
        set => particleDrag.x = value;
    }

    public double dragY
    {
        get => particleDrag.y;
        set => particleDrag.y = value;
    }

    /// <summary>The pool's particles, taken once the emitter is created.</summary>
    public List<KesParticle>? _particles;

    /// <summary>The particles play the animation "anim".</summary>
    public bool _animated;

    public double _emitPercent;
    public double _emitPercentAdd;

    /// <summary>
    /// The box of the particles' offsets from the emitter, for the pause test: x and width hold the smallest and
    /// largest x offset, y and height the smallest and largest y offset. It only ever grows.
    /// </summary>
    public Rectangle? _bounds;

    /// <summary>The emitter scale: stored as the value set divided by the object scale (bitmaps are authored larger).</summary>
    public double scaleXY
    {
        get => _scaleXY;
        set => SetScaleXY(value);
    }

    public double SetScaleXY(double value)
    {
        _scaleXY = value / KesAssets.objectScale;
        return _scaleXY;
    }

    protected override double emissionScale => _scaleXY;

    /// <summary>The emitter's camera: the first of its list.</summary>
    public KesCamera? camera => cameras.Count > 0 ? cameras[0] as KesCamera : null;

    /// <summary>
    /// Fills the pool with <paramref name="quantity"/> particles showing <paramref name="gfx"/>: one picture, or with
    /// <paramref name="multiple"/> a strip of square frames, each particle on a random frame (multiple -1), on the
    /// frames in turn, or animated by one of the specs of <paramref name="animation"/>.
    /// </summary>
    public void addParticles(BitmapData? gfx, int frameQuantity, int quantity, string animation, int bakedRotations, int multiple)
    {
        maxSize = quantity;
        SpriteAnimation? anim = null;
        if (bakedRotations == 0 && multiple != 0 && animation.Length != 0)
        {
            anim = SpriteAnimation.choose(animation);
            _animated = true;
        }
        int c = 0;
        for (int i = 0; i < quantity; i++)
        {
            var particle = new KesParticle(parentState);
            if (gfx != null)
            {
                if (multiple != 0)
                {
                    particle.loadGraphic(gfx, animated: true);
                    if (anim != null)
                        particle.animation.add("anim", anim.frames, anim.frameRate, true);
                    else
                    {
                        if (multiple == -1)
                            c = (int)Math.Floor(Gk.random.next() * frameQuantity);
                        particle.animation.frameIndex = c;
                        if (multiple != -1)
                            c = frameQuantity == -1 ? 0 : frameQuantity == 0 ? c + 1 : (c + 1) % frameQuantity;
                    }
                }
                else
                    particle.loadGraphic(gfx);
            }
            particle.exists = false;
            particle.visible = false;
            add(particle);
        }
    }

    /// <summary>The scene gives the centre of the emission area. A pausing emitter waits inactive for its first visible draw.</summary>
    public virtual void created()
    {
        x -= width / 2;
        y -= height / 2;
        _particles = new List<KesParticle>(members.Count);
        foreach (KesParticle? p in members)
        {
            if (p != null)
                _particles.Add(p);
        }
        if (pauseOffscreen)
        {
            _bounds = new Rectangle(0, 0, 0, 0);
            active = false;
        }
    }

    public override void start(bool explode = true, double lifespan = 0, double frequency = 0.1, int quantity = 0, double lifespanRange = 0)
    {
        int q = quantity != 0 ? quantity : this.quantity;
        _emitPercent = 0;
        // One particle per cycle gives an infinite step: the direction jumps from edge to edge.
        _emitPercentAdd = 1.0 / (q - 1);
        base.start(explode, lifespan, frequency, quantity, lifespanRange);
    }

    /// <summary>Direction (swept or random), speed and depth of one particle; an animated particle restarts "anim".</summary>
    public override void setParticleMotion(KesParticle particle, double angle, double distance, double angleRange, double distanceRange)
    {
        GkRandom random = Gk.random;
        double p = randomAngleRange ? random.next() : _emitPercent;
        double s = random.next();
        double t = emitAngle * Math.PI / 180 + angle + p * angleRange;
        double v = s * distanceRange + distance;
        particle.velocity.set(Math.Cos(t) * v, Math.Sin(t) * v);
        particle.zoomFactor = minZoomFactor + random.next() * (maxZoomFactor - minZoomFactor);
        if (_animated)
            particle.animation.play("anim", true);

        _emitPercent += _emitPercentAdd;
        if (_emitPercent > 1)
        {
            _emitPercent = 1;
            _emitPercentAdd = -_emitPercentAdd;
        }
        else if (_emitPercent < 0)
        {
            _emitPercent = 0;
            _emitPercentAdd = -_emitPercentAdd;
        }
    }

    /// <summary>Whether the box of the particles, widened by the radius at the camera's zoom, lies outside the camera.</summary>
    public virtual bool offScreen()
    {
        KesCamera? cam = camera;
        if (cam == null || !cam.visible)
            return true;
        Rectangle box = _bounds ?? new Rectangle(0, 0, 0, 0);
        double z = cam.cameraZoom;
        double w = cam.width, h = cam.height, r = OFFSCREEN_RADIUS * z;
        double px = w / 2 + z * (x - cam.scroll.x - w / 2);
        if (px + z * box.x >= w + r || px + z * box.width <= -r)
            return true;
        double py = h / 2 + z * (y - cam.scroll.y - h / 2);
        return py + z * box.y >= h + r || py + z * box.height <= -r;
    }

    /// <summary>
    /// Draws the visible particles. A pausing emitter stops emitting and updating while off screen, and grows the
    /// box of its particles' offsets from what it draws.
    /// </summary>
    public override void draw()
    {
        if (!pauseOffscreen)
        {
            base.draw();
            return;
        }
        if (offScreen())
        {
            active = false;
            return;
        }
        active = true;
        Rectangle box = _bounds ??= new Rectangle(0, 0, 0, 0);
        IReadOnlyList<KesParticle?> list = members;
        for (int i = 0; i < list.Count; i++)
        {
            KesParticle? p = list[i];
            if (p == null || !p.exists || !p.visible)
                continue;
            p.draw();
            double dx = p.x - x, dy = p.y - y;
            if (dx < box.x) box.x = dx;
            else if (dx > box.width) box.width = dx;
            if (dy < box.y) box.y = dy;
            else if (dy > box.height) box.height = dy;
        }
    }

    /// <summary>Centres the emission area, at its scaled size, on <paramref name="target"/>.</summary>
    public void moveTo(GkObject target)
    {
        x = target.x + target.width / 2 - width * _scaleXY / 2;
        y = target.y + target.height / 2 - height * _scaleXY / 2;
    }

    public override void destroy()
    {
        base.destroy();
        _particles = null;
        _bounds = null;
        parentState = null;
    }
}
