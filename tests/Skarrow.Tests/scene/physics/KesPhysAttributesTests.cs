/*
 * Builds one-layer scenes from XML text and checks the physics objects that come out: callback
 * types, shapes, material, filter, motion, sleep and platform timings. A test writes an element,
 * usually through `phys`, and `PhysSceneRig` wraps it in a level, builds it and throws if the
 * build did not complete. The test then fetches the sprite or its body by name. The failure test
 * goes to the inner rig instead, because there a build that completes with null is the expected
 * result.
 */
using System;
using System.Linq;
using kestrow;
using Skarrow.Physics;
using Skarrow.Platform.Logging;
using Skarrow.Tests.gamekit;
using Xunit;

namespace Skarrow.Tests.scene.physics;

/// <summary>
/// xUnit runs the classes of one collection one after another, so these tests do not overlap with
/// others that use the same game state.
/// </summary>
[Collection(GamekitCollection.Name)]
public sealed class KesPhysAttributesTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test case, so every InlineData row starts with its own
    /// rig and `Dispose` ends it.
    /// </summary>
    private readonly PhysSceneRig _p = new();

    public void Dispose() => _p.Dispose();

    /// <summary>
    /// The attributes are pasted in as raw XML, so they must be well formed and must not repeat
    /// className, name, x or y, which XML allows only once per element.
    /// </summary>
    private static string phys(string attributes, string name = "s") =>
        "<s className=\"KesPhysSprite\" name=\"" + name + "\" x=\"100\" y=\"50\" " + attributes + "/>";

    [Theory]
    [InlineData("", "everything")]
    [InlineData("callbackTypes=\"wheel,ground\"", "wheel ground")]
    [InlineData("callbackTypes=\"\"", "")]
    public void Callback_types_are_the_listed_ones_or_everything_when_none_are_listed(string attribute, string expected)
    {
        KesCreateObjects scene = _p.build(phys("bodyType=\"DYNAMIC\" " + attribute));
        // The names are joined in list order, so "wheel,ground" must keep its order. A missing
        // attribute gives "everything", while an empty one gives no types at all and joins to "".
        Assert.Equal(expected, string.Join(" ", _p.body(scene, "s").cbTypes.Select(t => t.name)));
        // The types are the state's own, so its listeners hear them.
        if (expected.Length > 0)
            Assert.Same(_p.rig.state.getCallbackType(expected.Split(' ')[0]), _p.body(scene, "s").cbTypes[0]);
    }

    [Theory]
    // CIRCLE d: radius (sx + sy) / 2 × d / 2; 40 wide over a base of 20 doubles x.
    [InlineData("CIRCLE 100", "width=\"40\" baseWidth=\"20\" height=\"30\" baseHeight=\"30\"", "circle 75")]
    [InlineData("CIRCLE 50", "", "circle 25")]
    [InlineData("BOX 10,20", "width=\"20\" baseWidth=\"10\" height=\"20\"", "poly -10:-10 10:-10 10:10 -10:10")]
    [InlineData("RECT 0,0,10,5", "width=\"30\" baseWidth=\"10\" height=\"10\" baseHeight=\"5\"", "poly 0:0 30:0 30:10 0:10")]
    [InlineData("REGULAR 20,20,4", "", "poly 10:0 0:10 -10:0 0:-10")]
    [InlineData("POLY 0:0,10:0,0:10", "width=\"20\" baseWidth=\"10\" height=\"10\"", "poly 0:0 20:0 0:10")]
    public void Each_shape_form_is_scaled_by_the_element_over_its_base_size(string shape, string size, string expected)
    {
        // A side without a base size keeps factor 1: BOX 10,20 with width 20 over base 10 and
        // height 20 alone becomes 20 × 20, hence corners at ±10.
        KesCreateObjects scene = _p.build(phys("bodyType=\"STATIC\" shape=\"" + shape + "\" " + size));
        // `describe` adds 0.0 after rounding, which turns a negative zero into plain zero. Without
        // it a corner could print as "-0" and fail the text comparison.
        Assert.Equal(expected, describe(Assert.Single(_p.body(scene, "s").shapes)));
    }

    [Fact]
    public void A_complex_outline_is_split_into_convex_pieces_that_cover_it()
    {
        // An L of area 300: 20 × 10 plus 10 × 10.
        KesCreateObjects scene = _p.build(phys("bodyType=\"STATIC\" shape=\"COMPLEX 0:0,20:0,20:10,10:10,10:20,0:20\""));
        var shapes = _p.body(scene, "s").shapes;
        // An L is concave, so no single convex polygon can match it. The exact number of pieces is
        // left open, and the area sum shows they neither overlap nor leave a gap.
        Assert.True(shapes.Count >= 2);
        Assert.Equal(300, shapes.Sum(s => s.area), 6);
    }

    [Fact]
    public void A_parent_rectangle_scales_shapes_and_keeps_the_mass_by_scaling_the_density()
    {
        // Designed 400 wide, shown 800 wide: the layout doubles everything sideways.
        KesCreateObjects scene = _p.build(PhysSceneRig.screenRectangle(400, 400) +
            phys("bodyType=\"DYNAMIC\" shape=\"BOX 10,20\" parentRectangle=\"screen\" density=\"3\""), designWidth: 400);
        KesPhysSprite s = _p.sprite(scene, "s");
        Assert.Equal("poly -10:-10 10:-10 10:10 -10:10", describe(Assert.Single(s.body!.shapes)));
        // The area grows from 10 × 20 = 200 to 20 × 20 = 400, so density 3 is halved to 1.5 and
        // the mass product stays 600.
        Assert.Equal(1.5, s.material!.density);
        // Sprite and shape must hold the same material object, not equal copies, so that a change
        // made through the sprite reaches the shape.
        Assert.Same(s.material, s.body.shapes[0].material);
    }

    [Fact]
    public void Materials_filters_and_motion_come_from_the_element_over_its_definition()
    {
        KesCreateObjects scene = _p.build(
            "<s className=\"KesPhysSprite\" name=\"s\" definition=\"crate\" x=\"0\" y=\"0\" elasticity=\"0.5\" collisionMask=\"0x6\" velocityX=\"30\" emitterName=\"sparks\"/>",
            "<definitions><crate bodyType=\"DYNAMIC\" shape=\"BOX 10,10\" elasticity=\"0.1\" dynamicFriction=\"0.3\" collisionGroup=\"4\" sensorGroup=\"2\" angularVelocity=\"2\" angularDamping=\"0.1\" allowRotation=\"false\" bullet=\"true\"/></definitions>");
        KesPhysSprite s = _p.sprite(scene, "s");
        Body b = s.body!;
        // Elasticity is 0.5 because the element beats the definition's 0.1, and friction 0.3 comes
        // from the definition alone. The other three are the defaults used when neither gives a
        // value.
        Assert.Equal((0.5, 0.3, 2.0, 1.0, 0.001), (s.material!.elasticity, s.material.dynamicFriction, s.material.staticFriction, s.material.density, s.material.rollingFriction));
        InteractionFilter f = b.shapes[0].filter;
        Assert.Same(s.interactionFilter, f);
        // The mask "0x6" is read as hexadecimal. Values not given fall back to group 1 and mask
        // -1, which has every bit set.
        Assert.Equal((4, 6, 2, -1, 1, -1), (f.collisionGroup, f.collisionMask, f.sensorGroup, f.sensorMask, f.fluidGroup, f.fluidMask));
        // A body that may not turn has no spin, whatever angular velocity the scene gave it.
        Assert.Equal((30.0, 0.0, 0.0), (Math.Round(b.velocity.x, 4), b.velocity.y, b.angularVel));
        // The damping is kept on the sprite, which applies it itself during updates.
        Assert.Equal(0.1, s.angularDamping);
        Assert.False(b.allowRotation);
        Assert.True(b.isBullet);
        Assert.Equal("sparks", s.emitterName);
    }

    [Fact]
    public void Two_filters_that_share_no_bit_let_their_bodies_pass_through_each_other()
    {
        // The ghost's mask 2 and the ground's group 1 share no bit. The other direction does match
        // (group 1 against mask -1), so one failed direction is enough to let the bodies pass.
        KesCreateObjects scene = _p.build(
            phys("bodyType=\"STATIC\" shape=\"BOX 400,20\" collisionGroup=\"1\"", "ground") +
            "<b className=\"KesPhysSprite\" name=\"ghost\" x=\"100\" y=\"0\" bodyType=\"DYNAMIC\" shape=\"CIRCLE 20\" collisionMask=\"2\"/>" +
            "<b className=\"KesPhysSprite\" name=\"solid\" x=\"150\" y=\"0\" bodyType=\"DYNAMIC\" shape=\"CIRCLE 20\"/>",
            gravity: 600);
        _p.steps(90);
        Assert.True(_p.body(scene, "ghost").position.y > 100);
        // The ground is 20 high around y 50, so its top is at 40 and a ball of radius 10 rests
        // near y 30.
        Assert.InRange(_p.body(scene, "solid").position.y, 20, 41);
    }

    [Fact]
    public void A_static_body_takes_no_velocity_and_never_sleeps()
    {
        KesCreateObjects scene = _p.build(phys("bodyType=\"STATIC\" shape=\"CIRCLE 10\" velocityX=\"50\" awake=\"false\""));
        Body b = _p.body(scene, "s");
        Assert.Equal(Vec2.zero, b.velocity);
        Assert.False(b.isSleeping);
        // `woken` is true from the start although the scene says awake="false", so a static body
        // is not left waiting for the camera.
        Assert.True(_p.sprite(scene, "s").woken);
    }

    [Fact]
    public void The_definitions_awake_false_puts_a_dynamic_body_to_sleep_whatever_the_object_says()
    {
        // Here the definition wins over the element, the reverse of the order that holds for
        // elasticity.
        KesCreateObjects scene = _p.build(
            "<s className=\"KesPhysSprite\" name=\"s\" definition=\"d\" x=\"0\" y=\"0\" awake=\"true\"/>",
            "<definitions><d bodyType=\"DYNAMIC\" shape=\"CIRCLE 10\" awake=\"false\"/></definitions>");
        Assert.True(_p.body(scene, "s").isSleeping);
        Assert.False(_p.sprite(scene, "s").woken);
    }

    [Fact]
    public void An_element_without_a_body_type_makes_no_body()
    {
        KesCreateObjects scene = _p.build(phys("shape=\"CIRCLE 10\""));
        Assert.Null(_p.sprite(scene, "s").body);
        // Only bodies with a parent count, so one that the space holds without a sprite does not
        // fail the check.
        Assert.DoesNotContain(_p.rig.state.space!.bodies, b => b.userData.parent != null);
    }

    /// <summary>
    /// The POLY row fails because its corner 5:2 dents the outline inwards. A concave outline has
    /// to be given as COMPLEX, which is split into convex pieces.
    /// </summary>
    [Theory]
    [InlineData("bodyType=\"FLOATING\"", "ERROR: Unknown bodyType: FLOATING")]
    [InlineData("bodyType=\"STATIC\" shape=\"STAR 5\"", "ERROR: Unknown shape: STAR")]
    [InlineData("bodyType=\"STATIC\" shape=\"POLY 0:0,10:0,10:10,5:2,0:10\"", "ERROR: Bad shape: POLY")]
    [InlineData("bodyType=\"STATIC\" parentRectangle=\"nowhere\"", "ERROR: Parent rectangle not found: nowhere")]
    [InlineData("bodyType=\"DYNAMIC\" density=\"heavy\"", "ERROR: Bad number for density: heavy")]
    public void Bad_physics_data_fails_the_build_naming_what_is_wrong(string attributes, string message)
    {
        _p.rig.assets["p.oel"] = PhysSceneRig.sceneText(phys(attributes));
        using LogCapture log = LogCapture.Start();
        _p.rig.build("p.oel");
        // A failed build still reports completion, exactly once and with null, so whoever waits
        // for the scene is not left hanging.
        Assert.Null(Assert.Single(_p.rig.completed));
        Assert.Contains(log.Lines, l => l.Message.Contains(message, StringComparison.Ordinal));
    }

    /// <summary>
    /// A delay in seconds becomes steps at 60 per second: 0.5 gives 30. A reverse frame is the
    /// distance over the speed without its sign, rounded: 3.14 / 2 = 1.57 gives 2 and 14 / 10 = 1.4
    /// gives 1. Zero speed gives 0 instead of a division by zero. 45 / 10 = 4.5 must give 5, where
    /// .NET's default rounding to even would give 4.
    /// </summary>
    [Theory]
    [InlineData("rotationStartDelay=\"0.5\"", "angularVelocity=\"1\"", "rotationStartDelay", 30)]
    [InlineData("rotationReverseDistance=\"3.14\"", "angularVelocity=\"-2\"", "rotationReverseFrame", 2)]
    [InlineData("positionXReverseDistance=\"100\"", "velocityX=\"0\"", "positionXReverseFrame", 0)]
    [InlineData("positionYReverseDistance=\"14\"", "velocityY=\"10\"", "positionYReverseFrame", 1)]
    [InlineData("positionYReverseDistance=\"300\"", "velocityY=\"-20\"", "positionYReverseFrame", 15)]
    // exact halves round up, from the velocity as written rather than as the physics engine keeps it
    [InlineData("positionXReverseDistance=\"45\"", "velocityX=\"10\"", "positionXReverseFrame", 5)]
    [InlineData("positionYReverseDistance=\"30\"", "velocityY=\"20\"", "positionYReverseFrame", 2)]
    public void Moving_platform_timings_are_whole_steps(string motion, string velocity, string field, int expected)
    {
        KesCreateObjects scene = _p.build("<s className=\"DynamicPhysSprite\" name=\"s\" x=\"0\" y=\"0\" bodyType=\"KINEMATIC\" shape=\"BOX 10,10\" "
            + velocity + " " + motion + " rotationEndSound=\"clank\" positionXEndShake=\"3\"/>");
        var m = ((DynamicPhysSprite)scene.getObject("s")!).motion;
        // The last arm catches every other name, so a new field in the data needs its own arm or
        // it silently reads the Y frame.
        int value = field switch
        {
            "rotationStartDelay" => m.rotationStartDelay,
            "rotationReverseFrame" => m.rotationReverseFrame,
            "positionXReverseFrame" => m.positionXReverseFrame,
            _ => m.positionYReverseFrame,
        };
        Assert.Equal(expected, value);
        // A sound that is not given reads as an empty string, not null.
        Assert.Equal(("clank", "", 3.0), (m.rotationEndSound, m.rotationStartSound, m.positionXEndShake));
    }

    /// <summary>A shape as "circle r" or "poly x:y ..." with the corners as the body holds them (rounded to 1e-6).</summary>
    private static string describe(Shape shape) => shape switch
    {
        Circle c => "circle " + (Math.Round(c.radius, 6) + 0.0),
        Polygon p => "poly " + string.Join(" ", p.localVerts.Select(v => (Math.Round(v.x, 6) + 0.0) + ":" + (Math.Round(v.y, 6) + 0.0))),
        _ => shape.GetType().Name,
    };

}
