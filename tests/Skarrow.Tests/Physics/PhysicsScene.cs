/*
 * Builds the bodies that the physics tests share and steps a space for them at a fixed rate.
 * Positive gravity pulls toward larger y, so y grows downward and a ball of radius 20 on ground at
 * top 0 rests at y = -20. Each builder adds the shape first and then sets the body's space, where
 * null leaves the body outside any space.
 */
using Skarrow.Physics;

namespace Skarrow.Tests.Physics;

/// <summary>Small scenes for the physics tests: a space with gravity, ground, balls and boxes.</summary>
internal static class PhysicsScene
{
    public const double Gravity = 600;
    public const double Step = 1.0 / 60;

    public static Space space(double gravity = Gravity) => new Space(new Vec2(0, gravity));

    /// <summary>A static slab whose top surface is at <paramref name="top"/>.</summary>
    public static Body ground(Space space, double top = 0, double width = 2000, Material? material = null)
    {
        // The slab is 20 high and centred on its body, so the centre lies 10 below the top: top 0
        // covers y from 0 to 20.
        var body = new Body(BodyType.STATIC, new Vec2(0, top + 10));
        body.addShape(new Polygon(Polygon.box(width, 20), material));
        body.space = space;
        return body;
    }

    public static Body ball(Space? space, Vec2 position, double radius = 20, BodyType type = BodyType.DYNAMIC, Material? material = null)
    {
        var body = new Body(type, position);
        body.addShape(new Circle(radius, null, material));
        body.space = space;
        return body;
    }

    public static Body box(Space? space, Vec2 position, double width = 40, double height = 40,
        BodyType type = BodyType.DYNAMIC, Material? material = null)
    {
        var body = new Body(type, position);
        body.addShape(new Polygon(Polygon.box(width, height), material));
        body.space = space;
        return body;
    }

    public static void run(Space space, int steps)
    {
        // 60 steps make one simulated second, in which a body at rest falls about 300 units under
        // the default gravity.
        for (int i = 0; i < steps; i++)
            space.step(Step, 10, 10);
    }
}
