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
public class KesPhysSprite : KesSprite, IKesPhysBodySetup, IKesExcludable
{
    /// <summary>Within this camera distance (half camera widths) a body the scene put to sleep is woken.</summary>
    public double WAKE_DISTANCE;

    /// <summary>The body and its rules; the members below are its face on the sprite.</summary>
    public readonly KesPhysBody physics;

    public KesPhysSprite(GkState? parentState, double x, double y, double angle) : base(parentState, x, y, angle)
    {
        WAKE_DISTANCE = 2.5;
        physics = new KesPhysBody(this);
    }

    /// <summary>The body; null before the scene makes one and after <see cref="destroyBody"/>.</summary>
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

    /// <summary>Share of the angular velocity taken away each step while the body moves.</summary>
    public double angularDamping
    {
        get => physics.angularDamping;
        set => physics.angularDamping = value;
    }

    /// <summary>True while the sprite has a body that is not static, which it then follows every step.</summary>
    public bool bodyMoves => physics.moves;

    /// <summary>False while a body the scene put to sleep waits for the camera.</summary>
    public bool woken => physics.woken;

    GkPoint IKesPhysics.velocity => velocity;

    /// <summary>Makes the body at the world point (pixels), turned as the sprite is, in the current physics world. It has no shape yet.</summary>
    public Body createBody(BodyType type, double x, double y) => physics.create(type, x, y, angle * Math.PI / 180, name);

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

    /// <summary>
    /// Puts the sprite where the body is, keeping the movement as its per-step velocity; the angle follows
    /// only a body that may turn.
    /// </summary>
    public void clampSpriteToBody()
    {
        Body b = physics.require();
        Vec2 p = b.position;
        double nx = p.x - origin.x, ny = p.y - origin.y;
        velocity?.set(nx - x, ny - y);
        x = nx;
        y = ny;
        if (b.allowRotation)
            angle = KesPhysFollow.fromRotation(b.rotation);
    }

    public override void update()
    {
        base.update();
        if (!physics.moves || physics.body == null)
            return;
        clampSpriteToBody();
        physics.step(this, WAKE_DISTANCE);
    }

    /// <summary>Hides the sprite and takes its body out of its compound and out of the world.</summary>
    public override void kill()
    {
        base.kill();
        physics.leaveWorld();
    }

    /// <summary>Shows the sprite again with its body in the current world (not back in its compound).</summary>
    public override void revive()
    {
        base.revive();
        physics.enterWorld();
    }

    /// <summary>Track objects pause and play their physics by their own distance rules; pausing leaves the body as it is.</summary>
    public void pausePhysics()
    {
    }

    public void playPhysics() => physics.play();

    public void destroyBody() => physics.destroy();

    public override void destroy()
    {
        base.destroy();
        physics.destroy();
    }
}
