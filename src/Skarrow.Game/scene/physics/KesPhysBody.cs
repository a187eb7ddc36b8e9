using System;
using gamekit;
using Skarrow.Physics;

namespace kestrow;

/// <summary>
/// The physics half of a physics-backed scene object, whatever draws it: the body it owns with its shared
/// material and filter, its callback types, and the per-step rules (damping, waking a body the scene put to
/// sleep once the camera comes near). The drawing half places itself on the body; see <see cref="KesPhysSprite"/>.
/// </summary>
public sealed class KesPhysBody
{
    private readonly object _owner;
    private Body? _body;
    private bool _woken;
    private bool _moves;

    /// <param name="owner">The scene object the body's user data names as its parent.</param>
    public KesPhysBody(object owner) => _owner = owner ?? throw new ArgumentNullException(nameof(owner));

    public Body? body => _body;

    /// <summary>Shared by every shape of the body; change its values, then <see cref="updateMaterial"/>.</summary>
    public Material? material = new Material();

    /// <summary>Shared by every shape of the body; change its values, then <see cref="updateInteractionFilter"/>.</summary>
    public readonly InteractionFilter interactionFilter = new InteractionFilter();

    public string emitterName = "";

    /// <summary>Share of the angular velocity taken away each step while the body moves.</summary>
    public double angularDamping;

    /// <summary>True while there is a body that is not static, which the drawing then follows every step.</summary>
    public bool moves => _moves;

    /// <summary>False while a body the scene put to sleep waits for the camera.</summary>
    public bool woken => _woken;

    /// <summary>Makes the body at the world point (pixels), turned by <paramref name="rotation"/> radians, in the current physics world.</summary>
    public Body create(BodyType type, double x, double y, double rotation, string? name)
    {
        var made = new Body(type, new Vec2(x, y));
        made.userData.parent = _owner;
        made.userData.name = name;
        made.rotation = rotation;
        made.space = KesRegistry.space;
        _body = made;
        _moves = type != BodyType.STATIC;
        return made;
    }

    /// <summary>Adds the shape to the body, as a sensor or a solid.</summary>
    public void addShape(Shape shape, bool sensor)
    {
        Body b = require();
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

    /// <summary>Tags the body with the state's callback type of that name (the state must be a physics state).</summary>
    public void addCallbackType(GkState? state, string name) => require().cbTypes.add(state.getCallbackType(name));

    public void removeCallbackType(GkState? state, string name) => _body?.cbTypes.remove(state.getCallbackType(name));

    public void removeAllCallbackTypes() => _body?.cbTypes.clear();

    /// <summary>Once the object is created: a body the scene put to sleep waits for the camera.</summary>
    public void settle() => _woken = !(_body != null && _body.isSleeping);

    /// <summary>
    /// The step's rules after the drawing has been placed on the body: damping, then waking a waiting body
    /// when <paramref name="probe"/> (the object, or a stand-in at its place) is within
    /// <paramref name="wakeDistance"/> of the main camera.
    /// </summary>
    public void step(GkObject probe, double wakeDistance)
    {
        Body? b = _body;
        if (b == null)
            return;
        KesPhysFollow.damp(b, angularDamping);
        if (!_woken && KesUtil.distanceFromCamera(probe) < wakeDistance)
        {
            _woken = true;
            // A zero impulse wakes the body without changing how it moves.
            b.applyImpulse(Vec2.zero, b.position);
        }
    }

    /// <summary>Takes the body out of its compound and out of the world (the object was killed).</summary>
    public void leaveWorld()
    {
        if (_body == null)
            return;
        if (_body.compound != null)
            _body.compound = null;
        _body.space = null;
    }

    /// <summary>Puts the body into the current world (the object was revived), not back into its compound.</summary>
    public void enterWorld()
    {
        if (_body != null)
            _body.space = KesRegistry.space;
    }

    /// <summary>Puts the body into the current world when it is in none.</summary>
    public void play()
    {
        if (_body != null && _body.space == null)
            _body.space = KesRegistry.space;
    }

    /// <summary>Lets go of the body: its callback types, its owner, its compound and its world. A second call does nothing.</summary>
    public void destroy()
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

    public Body require() =>
        _body ?? throw new InvalidOperationException("The physics object " + (KesObjects.nameOf(_owner) ?? "(unnamed)") + " has no body");
}
