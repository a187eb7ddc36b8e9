/*
 * Checks how the joints element of a scene becomes constraints in the physics space. box and
 * joints produce markup, build runs it through the PhysSceneRig under gravity 600, and the tests
 * read the constraints back by name or from scene.joints. They cover how the two bodies and
 * anchors are chosen, what each joint does once the space is stepped, and how a joint that cannot
 * be built is skipped with one warning while the rest of the scene still completes. Some tests
 * step the world to see the joint work; others only look at its state right after the build.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using kestrow;
using Skarrow.Physics;
using Skarrow.Platform.Logging;
using Skarrow.Tests.gamekit;
using Xunit;

namespace Skarrow.Tests.scene.physics;

/// <summary>
/// Classes in one xUnit collection do not run in parallel, which matters here because the physics
/// space is also reached through the static KesRegistry.
/// </summary>
[Collection(GamekitCollection.Name)]
public sealed class KesJointsTests : IDisposable
{
    private readonly PhysSceneRig _p = new();

    public void Dispose() => _p.Dispose();

    /// <summary>
    /// Writes a 20 x 20 box whose x and y are its centre, so it covers 10 pixels to either side. It
    /// is DYNAMIC unless told otherwise; extra takes further attributes such as density or angle.
    /// </summary>
    private static string box(string name, double x, double y, string type = "DYNAMIC", string extra = "") =>
        "<o className=\"KesPhysSprite\" name=\"" + name + "\" x=\"" + x + "\" y=\"" + y + "\" bodyType=\"" + type
        + "\" shape=\"BOX 20,20\" " + extra + "/>";

    private static string joints(string inner) => "<joints>" + inner + "</joints>";

    /// <summary>
    /// The markup may be empty, which gives a scene without joints.
    /// </summary>
    private KesCreateObjects build(string objects, string jointsXml) => _p.build(objects, joints(jointsXml), gravity: 600);

    // ---- every kind under load ----

    public static IEnumerable<object[]> Kinds() => new[]
    {
        // A box welded below a static block stays put and unturned.
        new object[] { "weld", box("top", 100, 50, "STATIC") + box("a", 100, 100),
            "<weld name=\"j\" x=\"100\" y=\"75\" body1Name=\"top\" body2Name=\"a\" stiff=\"true\"/>",
            (Action<Func<string, Body>, KesCreateObjects>)((body, s) =>
            {
                Body a = body("a");
                // Gravity pulls on the box during all the steps, so staying within a pixel of the
                // start is the weld's doing.
                Assert.InRange(Vec2.distance(a.position, new Vec2(100, 100)), 0, 1);
                Assert.InRange(Math.Abs(a.rotation), 0, 0.01);
            }) },
        // A pendulum pinned to the world (no second name, nothing under the anchor) swings about the pin.
        new object[] { "pivot", box("a", 160, 100),
            "<pivot name=\"j\" x=\"100\" y=\"100\" body1Name=\"a\" body2Name=\"\" stiff=\"true\"/>",
            (Action<Func<string, Body>, KesCreateObjects>)((body, s) =>
            {
                Body a = body("a");
                // The box starts level with the pin and 60 pixels beside it. It must have swung
                // down by more than 30 while the distance to the pin stays at 60, give or take 1.
                Assert.True(a.position.y > 130);
                Assert.InRange(Vec2.distance(a.position, new Vec2(100, 100)), 59, 61);
                Assert.Same(KesRegistry.space!.world, s.getJoint("j")!.body2);
            }) },
        // A rope between centres lets the box fall no further than its length.
        new object[] { "distance", box("top", 100, 50, "STATIC") + box("a", 100, 80),
            "<distance name=\"j\" x=\"100\" y=\"50\" body1Name=\"top\" body2Name=\"a\" attachToCenter1=\"true\" attachToCenter2=\"true\" stiff=\"true\" jointMin=\"0\" jointMax=\"60\"><node x=\"100\" y=\"80\"/></distance>",
            (Action<Func<string, Body>, KesCreateObjects>)((body, s) =>
                Assert.InRange(Vec2.distance(body("a").position, new Vec2(100, 50)), 58, 61.5)) },
        // Angle 0 is a vertical slot: the box drops 20 pixels at most and never sideways.
        new object[] { "line", box("top", 100, 50, "STATIC") + box("a", 100, 80),
            "<line name=\"j\" x=\"100\" y=\"80\" body1Name=\"top\" body2Name=\"a\" stiff=\"true\" angle=\"0\" jointMin=\"-10\" jointMax=\"20\"/>",
            (Action<Func<string, Body>, KesCreateObjects>)((body, s) =>
            {
                // The box starts at y 80 and the slot allows 20 pixels down, so it comes to rest
                // near 100.
                Vec2 a = body("a").position;
                Assert.InRange(a.x, 99.5, 100.5);
                Assert.InRange(a.y, 99, 101.5);
            }) },
        // A spinning wheel on a pin turns no further than ten degrees either way.
        new object[] { "angle", box("ground", 100, 200, "STATIC") + box("a", 100, 100, extra: "angularVelocity=\"6\""),
            "<pivot name=\"pin\" x=\"100\" y=\"100\" body1Name=\"a\" body2Name=\"\" stiff=\"true\"/>"
            + "<angle name=\"j\" x=\"100\" y=\"100\" body1Name=\"ground\" body2Name=\"a\" stiff=\"true\" jointMin=\"-10\" jointMax=\"10\" ratio=\"1\"/>",
            (Action<Func<string, Body>, KesCreateObjects>)((body, s) =>
                Assert.InRange(body("a").rotation, -10.5 * Math.PI / 180, 10.5 * Math.PI / 180)) },
        // A motor turns the pinned wheel at its rate.
        new object[] { "motor", box("ground", 100, 200, "STATIC") + box("a", 100, 100),
            "<pivot name=\"pin\" x=\"100\" y=\"100\" body1Name=\"a\" body2Name=\"\" stiff=\"true\"/>"
            + "<motor name=\"j\" x=\"100\" y=\"100\" body1Name=\"ground\" body2Name=\"a\" stiff=\"true\" rate=\"3\" ratio=\"1\"/>",
            (Action<Func<string, Body>, KesCreateObjects>)((body, s) =>
                Assert.InRange(body("a").angularVel, 2.9, 3.1)) },
    };

    /// <summary>
    /// Runs the checks common to the joint kinds first, then steps the world, and only then calls
    /// the row's own check with a lookup from name to body. A new kind needs just another row in
    /// Kinds, with its joint named j.
    /// </summary>
    [Theory]
    [MemberData(nameof(Kinds))]
    public void Every_joint_kind_from_a_scene_file_holds_under_load(string kind, string objects, string jointXml,
        Action<Func<string, Body>, KesCreateObjects> check)
    {
        using LogCapture log = LogCapture.Start();
        KesCreateObjects scene = build(objects, jointXml);
        Constraint joint = scene.getJoint("j")!;
        // The class name without Joint, in lower case, must equal the kind: PivotJoint gives
        // pivot.
        Assert.Equal(kind, joint.GetType().Name.Replace("Joint", "").ToLowerInvariant());
        Assert.Same(_p.rig.state.space, joint.space);
        Assert.Same(joint.body1.userData.parent, joint.userData.parent1);
        // Without this the comparison above would also pass if both sides were null.
        Assert.NotNull(joint.userData.parent1);
        // Long enough for a limit to be reached: the wheel in the angle row starts at 6 radians a
        // second but may turn only 10 degrees, about 0.17 radians.
        _p.steps(120);
        // Read after the steps, so it covers warnings from the build as well as from the
        // simulation.
        Assert.Empty(JointWarnings.of(log));
        check(name => _p.body(scene, name), scene);
    }

    [Fact]
    public void A_missing_second_body_name_pins_the_body_to_the_world_with_the_owners_in_the_joint()
    {
        // The box covers x 150 to 170, so nothing lies under the anchor at 100 and the world
        // becomes the second body.
        KesCreateObjects scene = build(box("a", 160, 100), "<pivot name=\"pin\" x=\"100\" y=\"100\" body1Name=\"a\" body2Name=\"\"/>");
        Constraint pin = Assert.Single(scene.joints!);
        Assert.Same(pin, scene.getJoint("pin"));
        Assert.Same(_p.rig.state.space!.world, pin.body2);
        // The joint's user data carries its name and the sprites that own its bodies. The world
        // has no sprite, hence the null for parent2.
        Assert.Equal(("pin", (object)_p.sprite(scene, "a"), (object?)null), (pin.userData.name, pin.userData.parent1!, pin.userData.parent2));
        // Not collideConnected: the two bodies ignore each other.
        Assert.True(pin.ignore);
    }

    [Fact]
    public void A_body_pinned_at_its_own_centre_is_pinned_to_what_lies_under_it_not_to_itself()
    {
        // Both boxes cover the anchor, so a search that did not leave out the joint's own body
        // could join it to itself. Pinning from either side shows that the order in the scene does
        // not matter.
        KesCreateObjects scene = build(box("wheel", 100, 100) + box("ground", 100, 100, "STATIC"),
            "<pivot name=\"w\" x=\"100\" y=\"100\" body1Name=\"wheel\" body2Name=\"\"/>"
            + "<pivot name=\"g\" x=\"100\" y=\"100\" body1Name=\"ground\" body2Name=\"\"/>");
        Assert.Same(_p.body(scene, "ground"), scene.getJoint("w")!.body2);
        Assert.Same(_p.body(scene, "wheel"), scene.getJoint("g")!.body2);
    }

    [Theory]
    [InlineData("", -60.0)]
    [InlineData("attachToCenter1=\"true\"", 0.0)]
    public void The_first_anchor_is_the_given_point_or_the_bodys_centre(string attach, double localX)
    {
        KesCreateObjects scene = build(box("a", 160, 100), "<pivot name=\"p\" x=\"100\" y=\"100\" body1Name=\"a\" body2Name=\"\" " + attach + "/>");
        var pin = (PivotJoint)scene.getJoint("p")!;
        // Anchors are kept in the body's own coordinates: the point at 100 seen from a centre at
        // 160 is -60. With attachToCenter1 the given point is ignored for this body and the anchor
        // is 0.
        Assert.Equal(localX, pin.anchor1.x, 4);
        Assert.Equal(0, pin.anchor1.y, 4);
        // The world's anchor is the world point.
        Assert.Equal(new Vec2(100, 100), pin.anchor2);
    }

    [Fact]
    public void A_breakable_weld_breaks_once_and_leaves_the_world_but_stays_in_the_list()
    {
        // The high density makes the hanging box heavy enough to pull on the weld with more than
        // maxForce.
        KesCreateObjects scene = build(box("top", 100, 50, "STATIC") + box("a", 100, 100, extra: "density=\"50\""),
            "<weld name=\"w\" x=\"100\" y=\"75\" body1Name=\"top\" body2Name=\"a\" stiff=\"true\" breakUnderForce=\"true\" maxForce=\"1000\"/>");
        Constraint weld = scene.getJoint("w")!;
        // The listener below is registered for the type breakable, so the weld must carry that
        // type before the first step or its break would go unheard.
        weld.cbTypes.add(_p.rig.state.getCallbackType("breakable"));
        int breaks = 0;
        _p.rig.state.addConstraintListener("weldBREAK", CbEvent.BREAK, "breakable", _ => breaks++);
        _p.steps(60);
        Assert.Equal(1, breaks);
        // A broken joint loses its space but is not removed from scene.joints, so code that walks
        // that list has to expect joints with a null space.
        Assert.Null(weld.space);
        Assert.Same(weld, Assert.Single(scene.joints!));
        // The box has fallen over 100 pixels from its start, which shows that nothing holds it any
        // longer.
        Assert.True(_p.body(scene, "a").position.y > 200);
    }

    [Fact]
    public void An_unknown_kind_is_skipped_with_the_warning_and_the_bodies_near_it_held_still()
    {
        using LogCapture log = LogCapture.Start();
        // The second joint stands after the unknown one and 600 pixels away, to show that reading
        // goes on and that only the failed joint is dropped.
        KesCreateObjects scene = build(box("a", 100, 100) + box("far", 700, 100),
            "<hinge name=\"h\" x=\"100\" y=\"100\" body1Name=\"a\" body2Name=\"\"/>"
            + "<pivot name=\"ok\" x=\"700\" y=\"100\" body1Name=\"far\" body2Name=\"\"/>");
        Assert.Same(scene, _p.rig.completed.Last());
        Assert.Equal("ok", Assert.Single(scene.joints!).userData.name);
        LogLine warning = Assert.Single(JointWarnings.of(log));
        Assert.Equal(LogLevel.Warning, warning.Level);
        // The whole text is compared, so a change of wording in the builder has to be made here
        // too. The count of 1 is box a; far is out of reach of the anchor.
        Assert.Equal("KesCreateObjects: joint \"h\" (hinge) in p.oel couldn't find its bodies at its anchor, so it was skipped; "
            + "1 body(ies) near it held still instead. Check its squareAlign matches its bodies'. (ERROR: Unknown joint: hinge)", warning.Message);
        _p.steps(30);
        Body held = _p.body(scene, "a");
        Assert.False(held.allowMovement);
        // Exact equality is possible because a body that may not move is not shifted by gravity at
        // all.
        Assert.Equal(new Vec2(100, 100), held.position);
    }

    /// <summary>
    /// In turn: a minimum of 50 above a maximum of 10, a missing jointMax, a line without the angle
    /// that gives its direction, and a negative frequency on a joint that is not stiff. A body lies
    /// at the anchor in every row, so the numbers are what fails.
    /// </summary>
    [Theory]
    [InlineData("<distance name=\"d\" x=\"100\" y=\"100\" body1Name=\"a\" body2Name=\"\" jointMin=\"50\" jointMax=\"10\"/>", "jointMin not above jointMax")]
    [InlineData("<distance name=\"d\" x=\"100\" y=\"100\" body1Name=\"a\" body2Name=\"\" jointMin=\"0\"/>", "jointMin and jointMax must be finite")]
    [InlineData("<line name=\"d\" x=\"100\" y=\"100\" body1Name=\"a\" body2Name=\"\" jointMin=\"0\" jointMax=\"5\"/>", "direction")]
    [InlineData("<pivot name=\"d\" x=\"100\" y=\"100\" body1Name=\"a\" body2Name=\"\" stiff=\"false\" frequency=\"-3\"/>", "frequency")]
    public void A_joint_with_bad_numbers_is_skipped_with_one_warning_and_the_rest_builds(string bad, string reason)
    {
        using LogCapture log = LogCapture.Start();
        // The good joint follows the bad one, so it is built only if the builder carries on after
        // the failure.
        KesCreateObjects scene = build(box("a", 100, 100) + box("b", 700, 100),
            bad + "<pivot name=\"good\" x=\"700\" y=\"100\" body1Name=\"b\" body2Name=\"\"/>");
        Assert.Equal("good", Assert.Single(scene.joints!).userData.name);
        LogLine warning = Assert.Single(JointWarnings.of(log));
        Assert.StartsWith("KesCreateObjects: joint \"d\" (", warning.Message);
        Assert.Contains(" in p.oel ", warning.Message);
        Assert.Contains(reason, warning.Message);
    }

    [Fact]
    public void A_joint_without_an_anchor_is_skipped_with_a_warning()
    {
        using LogCapture log = LogCapture.Start();
        // The element has neither x nor y. A valid body1Name does not make up for that.
        KesCreateObjects scene = build(box("a", 100, 100), "<pivot name=\"nowhere\" body1Name=\"a\" body2Name=\"\"/>");
        Assert.Empty(scene.joints!);
        Assert.Contains("\"nowhere\" (pivot) in p.oel has no usable anchor", Assert.Single(JointWarnings.of(log)).Message);
    }

    [Theory]
    [InlineData("flash", 0)]
    [InlineData("", 1)]
    [InlineData("android", 1)]
    public void The_device_decides_whether_a_joint_is_built(string device, int count)
    {
        using LogCapture log = LogCapture.Start();
        KesCreateObjects scene = build(box("a", 160, 100), "<pivot name=\"p\" x=\"100\" y=\"100\" body1Name=\"a\" body2Name=\"\" device=\"" + device + "\"/>");
        Assert.Equal(count, scene.joints!.Count);
        // Skipping a joint because of its device is intended by the scene, so it stays silent,
        // unlike a joint that fails.
        Assert.Empty(JointWarnings.of(log));
    }

    [Fact]
    public void Without_names_the_first_two_bodies_under_the_anchor_are_joined()
    {
        // The boxes cover 90 to 110, 95 to 115 and 85 to 105, so all three lie under x 100. The
        // first two in scene order are taken, not the two nearest, and the third is left out.
        KesCreateObjects scene = build(box("first", 100, 100) + box("second", 105, 100) + box("third", 95, 100),
            "<pivot name=\"p\" x=\"100\" y=\"100\" body1Name=\"\"/>");
        Constraint p = scene.getJoint("p")!;
        Assert.Same(_p.body(scene, "first"), p.body1);
        Assert.Same(_p.body(scene, "second"), p.body2);
    }

    [Fact]
    public void Without_names_and_with_nothing_under_the_anchor_the_joint_is_skipped()
    {
        using LogCapture log = LogCapture.Start();
        // The world stands in only for a missing second body. Without a first body there is
        // nothing to pin, so the joint is dropped.
        KesCreateObjects scene = build(box("a", 100, 100), "<pivot name=\"p\" x=\"500\" y=\"300\" body1Name=\"\"/>");
        Assert.Empty(scene.joints!);
        Assert.Contains("0 body(ies) near it held still", Assert.Single(JointWarnings.of(log)).Message);
        // Only bodies near the failed anchor are held still; this one is 400 pixels away and stays
        // free.
        Assert.True(_p.body(scene, "a").allowMovement);
    }

    [Fact]
    public void The_shifts_tried_are_the_preferred_one_then_each_recorded_one_apart_from_those_then_0()
    {
        // The shifts are recorded per object, so fresh objects serve as keys here and no joint is
        // needed.
        KesCreateObjects scene = build(box("a", 100, 100), "");
        scene.squareShifts![new object()] = 12;
        scene.squareShifts[new object()] = 12.3;
        scene.squareShifts[new object()] = -20;
        // 12.3 is close enough to 12 to count as the same shift and is left out. The closing 0 is
        // not repeated, since the preferred shift was already 0.
        Assert.Equal(new[] { 0.0, 12, -20 }, scene.candidateShifts(0));
        Assert.Equal(new[] { 5.0, 12, -20, 0 }, scene.candidateShifts(5));
    }

    [Fact]
    public void A_body_placed_with_a_square_shift_is_found_under_its_shifted_anchor()
    {
        // The box covers y 120 to 140, so the anchor at y 100 misses it and the first attempt
        // builds nothing.
        KesCreateObjects scene = build(box("a", 100, 130), "<pivot name=\"p\" x=\"100\" y=\"100\" body1Name=\"\"/>");
        Assert.Empty(scene.joints!);
        scene.squareShifts![_p.sprite(scene, "a")] = 30;
        // Runs the joint pass again, now with the shift on record: 100 + 30 = 130 puts the anchor
        // on the box.
        scene.createJoints();
        Constraint p = Assert.Single(scene.joints!);
        Assert.Same(_p.body(scene, "a"), p.body1);
        // The anchor moved with the shift: the body's own centre.
        Assert.InRange(((PivotJoint)p).anchor1.length, 0, 1e-4);
    }

    [Theory]
    [InlineData(0, 0.0, 1.0)]
    [InlineData(90, 1.0, 0.0)]
    public void A_line_joints_angle_0_slides_vertically_and_90_horizontally(double angle, double dx, double dy)
    {
        KesCreateObjects scene = build(box("top", 100, 50, "STATIC") + box("a", 100, 100),
            "<line name=\"l\" x=\"100\" y=\"100\" body1Name=\"top\" body2Name=\"a\" angle=\"" + angle + "\" jointMin=\"0\" jointMax=\"5\"/>");
        // At both angles the direction equals (sin, cos) of the angle, so 0 is (0, 1) and 90 is
        // (1, 0).
        Vec2 d = ((LineJoint)scene.getJoint("l")!).direction;
        Assert.Equal(dx, d.x, 9);
        Assert.Equal(dy, d.y, 9);
    }

    [Fact]
    public void Anchors_in_a_parent_rectangle_are_mapped_into_its_fitted_area_the_nodes_to_whole_pixels()
    {
        // Designed 400 wide at x 0, fitted 800 wide at x 0: x doubles; y stays.
        KesCreateObjects scene = _p.build(PhysSceneRig.screenRectangle(400, 400)
            + box("top", 200, 50, "STATIC") + box("a", 301, 100),
            joints("<distance name=\"d\" x=\"100.25\" y=\"50\" parentRectangle=\"screen\" body1Name=\"top\" body2Name=\"a\" jointMin=\"0\" jointMax=\"60\"><node x=\"150.3\" y=\"100\"/></distance>"), gravity: 600, designWidth: 400);
        var d = (DistanceJoint)scene.getJoint("d")!;
        // The stored anchor is relative to its body, so it is turned back into a world point
        // first. 2 x 100.25 = 200.5 keeps its fraction, because only nodes are floored.
        Assert.Equal(new Vec2(200.5, 50), d.body1.localPointToWorld(d.anchor1));
        // 2 × 150.3 = 300.6 is floored to 300 for the node.
        Vec2 second = d.body2.localPointToWorld(d.anchor2);
        Assert.Equal(300, second.x, 3);
        Assert.Equal(100, second.y, 3);
    }

    [Fact]
    public void The_second_anchor_is_the_last_node()
    {
        KesCreateObjects scene = build(box("top", 100, 50, "STATIC") + box("a", 100, 100),
            "<distance name=\"d\" x=\"100\" y=\"50\" body1Name=\"top\" body2Name=\"a\" jointMin=\"0\" jointMax=\"60\"><node x=\"0\" y=\"0\"/><node x=\"105\" y=\"95\"/></distance>");
        var d = (DistanceJoint)scene.getJoint("d")!;
        // From the body's centre at (100, 100) the last node (105, 95) is (5, -5); the first node
        // would have given (-100, -100). Rounding removes the noise that an exact Vec2 comparison
        // would trip over.
        Assert.Equal(new Vec2(5, -5), new Vec2(Math.Round(d.anchor2.x, 6), Math.Round(d.anchor2.y, 6)));
    }

    [Fact]
    public void A_weld_keeps_the_turn_between_its_bodies_at_build_time()
    {
        // Scene angles are in degrees and the weld's phase in radians, so the turns 0.5 and 0.2
        // are converted before they are written into the markup.
        double a = 0.5 * 180 / Math.PI, b = 0.2 * 180 / Math.PI;
        KesCreateObjects scene = build(box("a", 100, 100, extra: "angle=\"" + a + "\"") + box("b", 120, 100, extra: "angle=\"" + b + "\""),
            "<weld name=\"w\" x=\"110\" y=\"100\" body1Name=\"a\" body2Name=\"b\"/>");
        // The phase is the second body's turn less the first's: 0.2 - 0.5 = -0.3. The reverse
        // order would flip the sign.
        Assert.Equal(-0.3, ((WeldJoint)scene.getJoint("w")!).phase, 6);
    }

    [Fact]
    public void Teardown_takes_the_joints_out_of_the_world()
    {
        KesCreateObjects scene = build(box("a", 160, 100), "<pivot name=\"p\" x=\"100\" y=\"100\" body1Name=\"a\" body2Name=\"\"/>");
        Constraint p = scene.getJoint("p")!;
        // The joint is fetched beforehand, so that its space can still be checked after the scene
        // is gone.
        scene.destroy();
        Assert.Null(p.space);
        Assert.Empty(_p.rig.state.space!.constraints);
        // A body with a parent belongs to a scene sprite, so finding none shows that the bodies
        // left the space together with the joints.
        Assert.DoesNotContain(_p.rig.state.space.bodies, body => body.userData.parent != null);
    }
}
