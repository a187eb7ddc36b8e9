using System;
using gamekit;
using Skarrow.Physics;

namespace kestrow;

/// <summary>
/// A scene picture carried by a rigid body of its state's physics world. The sprite owns the body: it makes
/// it, follows it once a step (position, and angle while the body may turn), wakes it when the camera comes
/// near a body that the scene put to sleep, and takes it out of the world when it is killed or destroyed.
/// Moving the drawn sprite (the render blend does, for a frame) never moves the body.
/// </summary>
public class KesPhysSprite : KesSprite, IKesPhysics, IKesNamed, IKesSceneObject, IKesExcludable
{
    /// <summary>Within this camera distance (half camera widths) a body the scene put to sleep is woken.</summary>
    public double WAKE_DISTANCE;

    /// <summary>Share of the angular velocity taken away each step while the body moves.</summary>
    public double angularDamping;

    /// <summary>Shared by every shape of the body; change its values, then <see cref="updateMaterial"/>.</summary>
    public Material? material { get; set; } = new Material();

    /// <summary>Shared by every shape of the body; change its values, then <see cref="updateInteractionFilter"/>.</summary>
    public InteractionFilter interactionFilter = new InteractionFilter();

    public string emitterName { get; set; } = "";

    private Body? _body;
    private bool _woken;
    private bool _moves;

    public KesPhysSprite(GkState? parentState, double x, double y, double angle) : base(parentState, x, y, angle)
    {
        WAKE_DISTANCE = 2.5;
    }

    /// <summary>The body; null before the scene makes one and after <see cref="destroyBody"/>.</summary>
    public Body? body
    {
        get => _body;
        set => _body = value;
    }

    /// <summary>True while the sprite has a body that is not static, which it then follows every step.</summary>
    public bool bodyMoves => _moves;

    /// <summary>False while a body the scene put to sleep waits for the camera.</summary>
    public bool woken => _woken;

    string? IKesNamed.name => name;

    GkPoint IKesPhysics.velocity => velocity;

    /// <summary>
    /// Makes the body at the world point (pixels), turned as the sprite is, owned by this sprite, in the
    /// current physics world. It has no shape yet.
    /// </summary>
    public Body createBody(BodyType type, double x, double y)
    {
        var made = new Body(type, new Vec2(x, y));
        made.userData.parent = this;
        made.userData.name = name;
        made.rotation = angle * Math.PI / 180;
        made.space = KesRegistry.space;
        _body = made;
        _moves = type != BodyType.STATIC;
        return made;
    }

    /// <summary>Adds the shape to the body, as a sensor or a solid.</summary>
    public void addShape(Shape shape, bool sensor)
    {
        Body b = requireBody();
        shape.sensorEnabled = sensor;
        // A static body leaves its world while it changes shape, so the world takes it in afresh.
        Space? world = b.type == BodyType.STATIC && b.compound == null ? b.space : null;
        if (world != null)
            b.space = null;
        b.addShape(shape);
        if (world != null)
            b.space = world;
    }

    public void updateMaterial()
    {
        if (material != null)
            _body?.setShapeMaterials(material);
    }

    public void updateInteractionFilter() => _body?.setShapeFilters(interactionFilter);

    public void addCallbackType(string name) => requireBody().cbTypes.add(parentState.getCallbackType(name));

    public void removeCallbackType(string name) => _body?.cbTypes.remove(parentState.getCallbackType(name));

    public void removeAllCallbackTypes() => _body?.cbTypes.clear();

    public override void created()
    {
        base.created();
        _woken = !(_body != null && _body.isSleeping);
    }

    /// <summary>
    /// Puts the sprite where the body is, keeping the movement as its per-step velocity; the angle follows
    /// only a body that may turn.
    /// </summary>
    public void clampSpriteToBody()
    {
        Body b = requireBody();
        Vec2 p = b.position;
        double nx = p.x - origin.x, ny = p.y - origin.y;
        velocity?.set(nx - x, ny - y);
        x = nx;
        y = ny;
        if (b.allowRotation)
            angle = KesPhysAngle.fromRotation(b.rotation);
    }

    public override void update()
    {
        base.update();
        Body? b = _body;
        if (!_moves || b == null)
            return;
        clampSpriteToBody();
        // The spin test is signed on purpose: a body turning backwards is damped only while it slides.
        if (angularDamping != 0 && (b.angularVel > 0.01 || b.velocity.length > 0.01))
            b.angularVel *= 1 - angularDamping;
        if (!_woken && KesUtil.distanceFromCamera(this) < WAKE_DISTANCE)
        {
            _woken = true;
            // A zero impulse wakes the body without changing how it moves.
            b.applyImpulse(Vec2.zero, b.position);
        }
    }

    /// <summary>Hides the sprite and takes its body out of its compound and out of the world.</summary>
    public override void kill()
    {
        base.kill();
        if (_body == null)
            return;
        if (_body.compound != null)
            _body.compound = null;
        _body.space = null;
    }

    /// <summary>Shows the sprite again with its body in the current world (not back in its compound).</summary>
    public override void revive()
    {
        base.revive();
        if (_body != null)
            _body.space = KesRegistry.space;
    }

    /// <summary>Track objects pause and play their physics by their own distance rules; pausing leaves the body as it is.</summary>
    public void pausePhysics()
    {
    }

    public void playPhysics()
    {
        if (_body != null && _body.space == null)
            _body.space = KesRegistry.space;
    }

    /// <summary>Lets go of the body: its callback types, its owner, its compound and its world. A second call does nothing.</summary>
    public void destroyBody()
    {
        Body? b = _body;
        if (b == null)
            return;
        b.cbTypes.clear();
        b.userData.parent = null;
        if (b.compound != null)
            b.compound = null;
        b.space = null;
        _body = null;
        _moves = false;
    }

    public override void destroy()
    {
        base.destroy();
        destroyBody();
    }

    private Body requireBody() =>
        _body ?? throw new InvalidOperationException("KesPhysSprite " + (name ?? "(unnamed)") + " has no body");
}
