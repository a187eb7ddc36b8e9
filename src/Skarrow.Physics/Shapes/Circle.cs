/*
 * Describes a round shape by a radius fixed at construction and a centre in the body's coordinates
 * that translate can move. Sizes stay in pixels here, and engineShapes converts them when it
 * builds the engine's circle.
 */
using System;
using System.Collections.Generic;
using nkast.Aether.Physics2D.Collision.Shapes;
using AetherShape = nkast.Aether.Physics2D.Collision.Shapes.Shape;

namespace Skarrow.Physics;

public sealed class Circle : Shape
{
    private Vec2 _centre;

    /// <param name="radius">Radius in pixels.</param>
    /// <param name="localCOM">Centre in the body's coordinates; the body's origin when omitted.</param>
    public Circle(double radius, Vec2? localCOM = null, Material? material = null, InteractionFilter? filter = null)
        : base(material, filter)
    {
        // The negated comparison also refuses NaN, which radius <= 0 would let through.
        if (!(radius > 0) || double.IsInfinity(radius))
            throw new ArgumentOutOfRangeException(nameof(radius), radius, "A circle needs a finite radius above 0.");
        Vec2 centre = localCOM ?? Vec2.zero;
        if (!centre.isFinite)
            throw new ArgumentOutOfRangeException(nameof(localCOM), "A circle's centre must be finite.");
        this.radius = radius;
        _centre = centre;
    }

    public double radius { get; }

    public override Vec2 localCOM => _centre;

    public override double area => Math.PI * radius * radius;

    internal override void engineShapes(List<AetherShape> output, float density)
    {
        output.Add(new CircleShape(Units.toEngine(radius), density) { Position = Units.toEngine(_centre) });
    }

    /// <summary>
    /// Moves only the stored centre; an engine shape built earlier keeps its old position.
    /// </summary>
    internal override void translate(Vec2 offset) => _centre += offset;

    /// <summary>
    /// Needs an owner to place the centre in the world. The farthest point lies one radius beyond
    /// the centre: distance 3 plus radius 2 just fits r = 5.
    /// </summary>
    internal override bool insideCircle(Vec2 centre, double r)
    {
        Body b = owner!;
        return Vec2.distance(b.localPointToWorld(_centre), centre) + radius <= r;
    }
}
