/*
 * Drives `KesPhysSprite` directly, without scene XML, to pin how a sprite and its physics body
 * stay together. `ball` makes a sprite with a round body and adds it to the rig's state. The tests
 * then step `rig.state.update()` and compare the sprite's position, angle and `woken` flag with
 * the body. Later tests cover kill, revive and destroy, and sprites that lack a body or a physics
 * state. Position flows from body to sprite, not back.
 */
using System;
using kestrow;
using Skarrow.Physics;
using Skarrow.Tests.gamekit;
using Xunit;

namespace Skarrow.Tests.scene.physics;

/// <summary>
/// The camera tests set the static `KesRegistry.mainCamera`, so this class must not run in parallel
/// with others that rely on it.
/// </summary>
[Collection(GamekitCollection.Name)]
public sealed class KesPhysSpriteTests
{
    /// <summary>A sprite with a 10-pixel ball of the given type, added and created as the scene builder would.</summary>
    private static KesPhysSprite ball(SceneRig rig, BodyType type, double x = 100, double y = 100, double angle = 0)
    {
        var s = new KesPhysSprite(rig.state, x, y, angle) { name = "ball" };
        // The body has to exist before a shape can be added to it, and `created()` comes last
        // because it looks at the finished body to set `woken`.
        s.createBody(type, x, y);
        s.addShape(new Circle(10), false);
        s.updateMaterial();
        rig.state.add(s);
        s.created();
        return s;
    }

    [Fact]
    public void A_falling_sprite_is_where_its_body_is_after_60_steps()
    {
        using var rig = new SceneRig();
        rig.state.setGravity(0, 600);
        KesPhysSprite s = ball(rig, BodyType.DYNAMIC);
        // The origin is the offset from the sprite's top left to the body's centre, so the sprite
        // should sit 10 pixels up and left of the body.
        s.origin.set(10, 10);
        double lastY = 0;
        // Summed over 60 steps of 1/60 s, the fall is 305 pixels if velocity is advanced before
        // position and 295 if after. The range below accepts both.
        for (int i = 0; i < 60; i++)
        {
            // Taken before each update, so after the loop it holds the position one step before
            // the end.
            lastY = s.y;
            rig.state.update();
        }
        Vec2 p = s.body!.position;
        Assert.Equal(p.x - 10, s.x);
        Assert.Equal(p.y - 10, s.y);
        // Free fall for one second at 600 px/s² is about 300 pixels.
        Assert.InRange(p.y - 100, 280, 320);
        // The velocity point is the step's movement in pixels.
        Assert.Equal(s.y - lastY, s.velocity.y, 9);
    }

    [Fact]
    public void Drawing_position_never_moves_the_body()
    {
        using var rig = new SceneRig();
        KesPhysSprite s = ball(rig, BodyType.DYNAMIC);
        // Values written to x and y last only until the next update, which overwrites them from
        // the body.
        s.x = 500;
        s.y = -300;
        rig.state.update();
        Assert.Equal(new Vec2(100, 100), s.body!.position);
        Assert.Equal(100, s.x);
    }

    [Theory]
    [InlineData(BodyType.DYNAMIC, true)]
    [InlineData(BodyType.STATIC, true)]
    [InlineData(BodyType.DYNAMIC, false)]
    public void The_angle_follows_only_a_body_that_moves_and_may_turn(BodyType type, bool allowRotation)
    {
        using var rig = new SceneRig();
        KesPhysSprite s = ball(rig, type, angle: -90);
        s.body!.allowRotation = allowRotation;
        // An off-centre push sets a free body spinning.
        s.body.applyImpulse(new Vec2(0, 50), new Vec2(120, 100));
        for (int i = 0; i < 30; i++)
            rig.state.update();
        if (type == BodyType.DYNAMIC && allowRotation)
        {
            Assert.NotEqual(-Math.PI / 2, s.body.rotation, 3);
            // The body's rotation is in radians and unbounded, while the sprite shows degrees from
            // 0 up to but not including 360.
            Assert.Equal(KesPhysFollow.fromRotation(s.body.rotation), s.angle, 9);
            Assert.InRange(s.angle, 0, 359.999999);
        }
        else
        {
            // The angle is not even normalised here: it stays -90 as constructed, where a body
            // that is followed would show 270.
            Assert.Equal(-90, s.angle);
        }
    }

    [Fact]
    public void A_body_at_minus_90_degrees_shows_270_after_the_first_step()
    {
        using var rig = new SceneRig();
        KesPhysSprite s = ball(rig, BodyType.DYNAMIC, angle: -90);
        rig.state.update();
        Assert.Equal(270, s.angle, 4);
    }

    /// <summary>
    /// The damping factor is 1 - 0.2. Spin 1 becomes 0.8 even at rest, spin -1 at rest is left
    /// alone, and spin -1 with a slide of 100 becomes -0.8.
    /// </summary>
    [Theory]
    [InlineData(1.0, 0.0, 0.8)]
    [InlineData(-1.0, 0.0, -1.0)]
    [InlineData(-1.0, 100.0, -0.8)]
    public void Angular_damping_takes_its_share_while_the_body_moves(double spin, double slide, double expected)
    {
        using var rig = new SceneRig();
        KesPhysSprite s = ball(rig, BodyType.DYNAMIC);
        s.angularDamping = 0.2;
        s.body!.angularVel = spin;
        s.body.velocity = new Vec2(slide, 0);
        rig.state.update();
        Assert.Equal(expected, s.body.angularVel, 5);
    }

    [Fact]
    public void A_sleeping_body_is_woken_once_when_the_camera_comes_near()
    {
        using var rig = new SceneRig();
        rig.state.setGravity(0, 600);
        var camera = new KesCamera(0, 0, 800, 400);
        KesRegistry.mainCamera = camera;
        KesPhysSprite s = ball(rig, BodyType.DYNAMIC, x: 5000, y: 100);
        // Built asleep: created() after the sleep leaves it waiting for the camera.
        s.body!.sleep();
        // `created()` already ran inside `ball` while the body was awake. It runs again so that
        // `woken` is set from the sleeping body.
        s.created();
        Assert.False(s.woken);
        rig.state.update();
        Assert.True(s.body.isSleeping);
        // Gravity is on, but a sleeping body is not moved, and x 5000 is far outside the 800-wide
        // view at scroll 0.
        Assert.Equal(5000, s.body.position.x);

        // The view now spans x 4600 to 5400, so the body at 5000 is inside it and the next update
        // wakes it.
        camera.scroll.x = 4600;
        rig.state.update();
        Assert.True(s.woken);
        Assert.False(s.body.isSleeping);
        // Woken without a push: it starts falling from rest.
        Assert.Equal(0, s.body.velocity.x);
    }

    [Fact]
    public void A_static_body_never_waits_for_the_camera()
    {
        using var rig = new SceneRig();
        KesRegistry.mainCamera = new KesCamera(0, 0, 800, 400);
        // Just as far away as the sleeping ball, yet `woken` is already true without any update.
        KesPhysSprite s = ball(rig, BodyType.STATIC, x: 5000);
        Assert.True(s.woken);
    }

    [Fact]
    public void Killing_takes_the_body_out_of_its_compound_and_world_and_reviving_puts_it_back_in_the_world_only()
    {
        using var rig = new SceneRig();
        KesPhysSprite s = ball(rig, BodyType.DYNAMIC);
        // The compound is in the space itself, so the body belongs to the world through it and
        // `kill` has to undo both links.
        var compound = new Compound { space = rig.state.space };
        s.body!.compound = compound;

        s.kill();
        Assert.Null(s.body.compound);
        Assert.Null(s.body.space);
        Assert.DoesNotContain(s.body, rig.state.space!.bodies);

        s.revive();
        Assert.Same(rig.state.space, s.body.space);
        Assert.Null(s.body.compound);

        s.pausePhysics();
        Assert.Same(rig.state.space, s.body.space);
        // `pausePhysics` left the body in the space, so it is removed by hand to show that
        // `playPhysics` puts it back.
        s.body.space = null;
        s.playPhysics();
        Assert.Same(rig.state.space, s.body.space);
    }

    [Fact]
    public void Destroying_lets_go_of_the_body_and_its_callback_types()
    {
        using var rig = new SceneRig();
        KesPhysSprite s = ball(rig, BodyType.DYNAMIC);
        s.addCallbackType("wheel");
        // `destroy` clears `s.body`, so the body is kept here to check afterwards that it was
        // released.
        Body b = s.body!;
        Assert.Same(s, b.userData.parent);
        Assert.Equal("wheel", Assert.Single(b.cbTypes).name);

        s.destroy();
        Assert.Null(s.body);
        Assert.Null(b.space);
        Assert.Null(b.userData.parent);
        Assert.Empty(b.cbTypes);
        // A second release with no body left must do nothing rather than throw.
        s.destroyBody();
        Assert.Null(s.body);
    }

    [Fact]
    public void Callback_types_need_a_physics_state()
    {
        using var rig = new SceneRig();
        var s = new KesPhysSprite(new global::gamekit.GkState(), 0, 0, 0);
        s.createBody(BodyType.DYNAMIC, 0, 0);
        // `createBody` works with a plain state. Only the callback type needs a `KesState` to look
        // it up, and the message names the type it found instead.
        var e = Assert.Throws<InvalidOperationException>(() => s.addCallbackType("x"));
        Assert.Equal("Physics objects need a KesState parent (got GkState)", e.Message);
    }

    [Fact]
    public void A_sprite_without_a_body_is_a_plain_picture()
    {
        using var rig = new SceneRig();
        // No body is ever created, so each lifecycle call below must cope with a null body, and x
        // keeps its value because there is nothing to follow.
        var s = new KesPhysSprite(rig.state, 10, 20, 0);
        rig.state.add(s);
        s.created();
        rig.state.update();
        s.kill();
        s.revive();
        s.destroy();
        Assert.Equal(10, s.x);
    }
}
