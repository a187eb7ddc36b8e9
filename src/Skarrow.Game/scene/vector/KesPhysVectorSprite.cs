using gamekit;
using Skarrow.Physics;

namespace kestrow;

/// <summary>
/// A vector-drawn shape carried by its own body (a loose plank, a rock that rolls, ground that moves): the body is
/// shaped by the outline, and every draw places the polygon where the body is, turned as the body turns.
/// </summary>
public class KesPhysVectorSprite : KesVectorSprite, IKesPhysBodySetup, IKesExcludable
{
    /// <summary>How near the main camera (in half screen widths) a body the scene put to sleep is woken.</summary>
    public const double WAKE_DISTANCE = 2.5;

    /// <summary>The body and its rules.</summary>
    public readonly KesPhysBody physics;

    GkPoint? _velocity = new();

    public KesPhysVectorSprite(GkState? parentState, double x, double y) : base(parentState, x, y)
    {
        physics = new KesPhysBody(this);
    }

    /// <summary>The body reader draws the outline, moved by the body's centring.</summary>
    public override bool outlineFromBody => true;

    public Body? body => physics.body;

    public Material? material
    {
        get => physics.material;
        set => physics.material = value;
    }

    public InteractionFilter interactionFilter => physics.interactionFilter;

    public string emitterName
    {
        get => physics.emitterName;
        set => physics.emitterName = value;
    }

    public double angularDamping
    {
        get => physics.angularDamping;
        set => physics.angularDamping = value;
    }

    /// <summary>How far the polygon moved in the last step, in pixels.</summary>
    public GkPoint velocity => _velocity ??= new GkPoint();

    public Body createBody(BodyType type, double x, double y) => physics.create(type, x, y, rotation * System.Math.PI / 180, name);

    public void addShape(Shape shape, bool sensor) => physics.addShape(shape, sensor);

    public void updateMaterial() => physics.updateMaterial();

    public void updateInteractionFilter() => physics.updateInteractionFilter();

    public void addCallbackType(string name) => physics.addCallbackType(parentState, name);

    public void removeCallbackType(string name) => physics.removeCallbackType(parentState, name);

    public void removeAllCallbackTypes() => physics.removeAllCallbackTypes();

    public override void created()
    {
        base.created();
        physics.settle();
    }

    /// <summary>Puts the polygon where the body is, keeping the movement as its velocity; it turns only with a body that may.</summary>
    public void clampSpriteToBody()
    {
        Body? b = physics.body;
        if (b == null)
            return;
        Vec2 p = b.position;
        velocity.set(p.x - worldX, p.y - worldY);
        worldX = p.x;
        worldY = p.y;
        if (b.allowRotation)
            rotation = KesPhysFollow.fromRotation(b.rotation);
    }

    /// <summary>
    /// The step's work happens at the draw for a vector sprite: follow the body, damp it, wake it near the camera
    /// (measured at the polygon's world position), then the camera's placement and culling.
    /// </summary>
    public override void draw()
    {
        if (physics.body == null)
            return;
        if (physics.moves)
        {
            clampSpriteToBody();
            GkObject probe = KesUtil.utilObject;
            probe.x = worldX;
            probe.y = worldY;
            physics.step(probe, WAKE_DISTANCE);
        }
        base.draw();
    }

    public override void destroy()
    {
        base.destroy();
        physics.destroy();
        physics.material = null;
        _velocity = null;
    }
}
