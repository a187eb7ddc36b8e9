using System;
using System.Collections.Generic;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using nkast.Aether.Physics2D.Dynamics.Joints;

namespace Skarrow.Bench.physics;

/// <summary>
/// The bodies and joints of <see cref="RaceScene"/> built straight in Aether, in its units (50 px to the
/// unit): a wheel joint per wheel for the line, spring and motor, a limited revolute joint for the driver,
/// a weld for the load and a soft angle joint to the ground; a vehicle's bodies collide with one another
/// (but for those their joints ignore) and with the track, never with another vehicle's. The race's listeners become the engine's
/// own fixture events (begin and end of touching for wheels, chassis and coins) and a walk over each
/// wheel's contacts for the touching that goes on.
/// </summary>
internal sealed class AetherRace
{
    private const float Scale = 1f / 50f;
    // The layer's default material: a mass of 1 per 1000 square pixels, and its friction.
    private const float Density = 2.5f;
    private const float Friction = 1f;

    private readonly List<Body[]> _vehicles = new List<Body[]>();
    private readonly List<Body> _wheels = new List<Body>();
    private Category _own;
    private SolverIterations _iterations = new SolverIterations
    {
        VelocityIterations = 4,
        PositionIterations = 2,
        TOIVelocityIterations = 4,
        TOIPositionIterations = 20,
        AutoClearForces = true,
    };

    public AetherRace()
    {
        World = new World(new Vector2(0, 600 * Scale));
        buildTrack();
        for (int i = 0; i < RaceScene.Vehicles; i++)
        {
            Skarrow.Physics.Vec2 at = RaceScene.start(i);
            _vehicles.Add(buildVehicle(new Vector2((float)at.x * Scale, (float)at.y * Scale), (Category)(1 << (i + 1))));
        }
    }

    public World World { get; }

    /// <summary>Where the first vehicle's chassis is, in pixels.</summary>
    public Vector2 lead => _vehicles[0][0].Position * 50;

    /// <summary>Touching events heard, so that the handlers are not optimised away.</summary>
    public int Heard { get; private set; }

    public void step()
    {
        World.Step(1f / 60, ref _iterations);
        // The touching that goes on: what the race's ONGOING listeners of the wheels hear.
        foreach (Body wheel in _wheels)
            for (ContactEdge? edge = wheel.ContactList; edge != null; edge = edge.Next)
                if (edge.Contact.IsTouching && edge.Contact.Enabled)
                    Heard++;
        float shift = (float)(RaceScene.TrackLength - 2000) * Scale;
        foreach (Body[] bodies in _vehicles)
            if (bodies[0].Position.X > (float)(RaceScene.TrackLength - 1000) * Scale)
                foreach (Body b in bodies)
                    b.Position -= new Vector2(shift, 0);
    }

    private bool began(Fixture sender, Fixture other, Contact contact)
    {
        Heard++;
        return true;
    }

    private void ended(Fixture sender, Fixture other, Contact contact) => Heard++;

    private void buildTrack()
    {
        var track = new Body { BodyType = BodyType.Static };
        World.Add(track);
        for (double x = 0; x < RaceScene.TrackLength; x += RaceScene.Segment)
        {
            double h1 = RaceScene.height(x), h2 = RaceScene.height(x + RaceScene.Segment);
            var corners = new Vertices
            {
                v(x, h1), v(x + RaceScene.Segment, h2), v(x + RaceScene.Segment, 200), v(x, 200),
            };
            track.CreateFixture(new PolygonShape(corners, Density)).Friction = Friction;
        }
        for (double x = RaceScene.CoinSpacing; x < RaceScene.TrackLength; x += RaceScene.CoinSpacing)
        {
            var coin = new Body { BodyType = BodyType.Static, Position = v(x, RaceScene.height(x) - 60) };
            World.Add(coin);
            Fixture f = coin.CreateFixture(new CircleShape(25 * Scale, Density));
            f.IsSensor = true;
            f.OnCollision += began;
        }
    }

    /// <param name="own">The vehicle's collision category: its bodies collide with one another and the track, never with other vehicles.</param>
    private Body[] buildVehicle(Vector2 at, Category own)
    {
        _own = own;
        Body chassis = body(at, new PolygonShape(PolygonTools.CreateRectangle(70 * Scale, 15 * Scale), Density), 0.5f, listen: true);
        var bodies = new List<Body> { chassis };
        foreach (float side in new[] { -50f, 50f })
        {
            Body wheel = body(at + new Vector2(side, 35) * Scale, new CircleShape(32 * Scale, Density), 0.4f, listen: true);
            wheel.FixtureList[0].Restitution = 0.1f;
            wheel.FixtureList[0].Friction = 1.5f;
            World.Add(new WheelJoint(chassis, wheel, wheel.Position, new Vector2(0, 1), useWorldCoordinates: true)
            {
                Frequency = 5,
                DampingRatio = 0.6f,
                MotorEnabled = true,
                MotorSpeed = 25,
                MaxMotorTorque = 6000 * Scale * Scale,
            });
            _wheels.Add(wheel);
            bodies.Add(wheel);
        }

        Body driver = body(at + new Vector2(0, -35) * Scale, new PolygonShape(PolygonTools.CreateRectangle(10 * Scale, 20 * Scale), Density), 0, listen: false);
        World.Add(new RevoluteJoint(chassis, driver, at + new Vector2(0, -15) * Scale, useWorldCoordinates: true)
        {
            LowerLimit = -0.3f,
            UpperLimit = 0.3f,
            LimitEnabled = true,
        });
        bodies.Add(driver);

        Body load = body(at + new Vector2(-45, -30) * Scale, new PolygonShape(PolygonTools.CreateRectangle(15 * Scale, 15 * Scale), Density), 0, listen: false);
        // The race's weld leaves the load and chassis colliding; the other joints ignore their bodies, as the engine's do by default.
        World.Add(new WeldJoint(chassis, load, new Vector2(-45, -15) * Scale, new Vector2(0, 15) * Scale, useWorldCoordinates: false)
        {
            CollideConnected = true,
        });
        bodies.Add(load);

        var ground = new Body { BodyType = BodyType.Static };
        World.Add(ground);
        World.Add(new AngleJoint(ground, chassis) { Softness = 0.5f });
        return bodies.ToArray();
    }

    private Body body(Vector2 at, Shape shape, float mass, bool listen)
    {
        var b = new Body { BodyType = BodyType.Dynamic, Position = at };
        World.Add(b);
        Fixture f = b.CreateFixture(shape);
        f.Friction = Friction;
        f.CollisionCategories = _own;
        f.CollidesWith = Category.Cat1 | _own;
        if (mass > 0)
            b.Mass = mass;
        if (listen)
        {
            f.OnCollision += began;
            f.OnSeparation += ended;
        }
        return b;
    }

    private static Vector2 v(double x, double y) => new Vector2((float)x * Scale, (float)y * Scale);
}
