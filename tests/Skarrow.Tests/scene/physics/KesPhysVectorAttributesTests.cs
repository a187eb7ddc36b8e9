using System;
using System.Linq;
using kestrow;
using Skarrow.Physics;
using Skarrow.Tests.gamekit;
using vuz;
using Xunit;

namespace Skarrow.Tests.scene.physics;

/// <summary>The physics of a vector-drawn object, set up on any physics-backed object (here a bitmap physics sprite).</summary>
[Collection(GamekitCollection.Name)]
public sealed class KesPhysVectorAttributesTests : IDisposable
{
    private readonly PhysSceneRig _p = new();

    public void Dispose() => _p.Dispose();

    private const string Triangle = "<node x=\"160\" y=\"50\"/><node x=\"100\" y=\"110\"/>";

    /// <summary>An L: a notch cut out of the top right of a square.</summary>
    private const string Notched = "<node x=\"130\" y=\"50\"/><node x=\"130\" y=\"80\"/><node x=\"160\" y=\"80\"/>"
        + "<node x=\"160\" y=\"110\"/><node x=\"100\" y=\"110\"/>";

    private (KesPhysSprite sprite, (double, double, bool) alignment) setUp(string attributes, string nodes = Triangle)
    {
        KesCreateObjects scene = _p.build("");
        Xml element = Xml.parse("<v x=\"100\" y=\"50\" " + attributes + ">" + nodes + "</v>").firstElement()!;
        var sprite = new KesPhysSprite(_p.rig.state, 100, 50, 0);
        var alignment = scene.initPhysVectorSprite(sprite, 100, 50, element, element);
        return (sprite, alignment);
    }

    [Fact]
    public void Two_nodes_make_a_triangle_whose_first_corner_is_the_objects_own_position()
    {
        (KesPhysSprite s, var alignment) = setUp("bodyType=\"STATIC\"");
        Body b = s.body!;
        Assert.Equal(new Vec2(100, 50), b.position);
        Assert.Equal(new[] { (0.0, 0.0), (0.0, 60.0), (60.0, 0.0) }, sorted(((Polygon)Assert.Single(b.shapes)).localVerts));
        // A still body is never centred.
        Assert.Equal((0.0, 0.0, true), alignment);
        Assert.Equal("everything", Assert.Single(b.cbTypes).name);
    }

    [Fact]
    public void A_still_concave_outline_is_one_edge_loop_unless_it_is_a_sensor()
    {
        // Solid: one loop through every corner, so the notch's seams cannot catch a wheel.
        Assert.Equal(6, ((EdgeLoop)Assert.Single(setUp("bodyType=\"STATIC\"", Notched).sprite.body!.shapes)).localVerts.Count);
        // A sensor needs an inside: convex pieces that cover the outline.
        var pieces = setUp("bodyType=\"STATIC\" sensor=\"true\"", Notched).sprite.body!.shapes;
        Assert.True(pieces.Count >= 2);
        Assert.All(pieces, p => Assert.True(p is Polygon && p.sensorEnabled));
        Assert.Equal(60 * 60 - 30 * 30, pieces.Sum(p => p.area), 3);
    }

    private static (double, double)[] sorted(System.Collections.Generic.IReadOnlyList<Vec2> corners) =>
        corners.Select(v => (Math.Round(v.x, 6) + 0.0, Math.Round(v.y, 6) + 0.0)).OrderBy(v => v).ToArray();

    [Theory]
    [InlineData("", true)]
    [InlineData("dontAlignToCenter=\"false\"", true)]
    [InlineData("dontAlignToCenter=\"true\"", false)]
    public void A_moving_body_is_centred_on_its_mass_unless_told_not_to(string attribute, bool aligned)
    {
        (KesPhysSprite s, var alignment) = setUp("bodyType=\"DYNAMIC\" density=\"3\" " + attribute);
        Body b = s.body!;
        // The triangle's centre of mass is a third of the way along each leg.
        Vec2 expected = aligned ? new Vec2(120, 70) : new Vec2(100, 50);
        Assert.InRange(Vec2.distance(b.position, expected), 0, 1e-3);
        Assert.Equal(aligned, alignment.Item3);
        Assert.Equal(aligned ? -20 : 0, alignment.Item1, 3);
        Assert.Equal(aligned ? -20 : 0, alignment.Item2, 3);
        // The density is not rescaled for vector outlines.
        Assert.Equal(3, s.material!.density);
    }
}
