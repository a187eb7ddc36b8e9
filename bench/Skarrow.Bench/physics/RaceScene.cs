using System;
using System.Collections.Generic;
using Skarrow.Physics;

namespace Skarrow.Bench.physics;

/// <summary>
/// One race's physics through our layer: six vehicles of five bodies each (chassis, two sprung and
/// driven wheels, a hinged driver and a breakable load, levelled by a soft angle joint to the world) on a
/// 20,000 px static track of 200 segments with 39 coin sensors, carrying the callback types and listeners
/// a race registers (every body carries one common type, and every listener names it), stepped as the
/// race steps it (1/60 s, 4 velocity and 2 position iterations).
/// </summary>
internal sealed class RaceScene
{
    public const double TrackLength = 20000;
    public const double Segment = 100;
    public const double CoinSpacing = 500;
    public const int Vehicles = 6;

    private readonly List<Compound> _vehicles = new List<Compound>();

    private readonly Action<InteractionCallback> _heard;

    /// <param name="heard">What every listener of the race does; nothing unless given.</param>
    public RaceScene(Action<InteractionCallback>? heard = null)
    {
        _heard = heard ?? (_ => { });
        Space = new Space(new Vec2(0, 600));
        var everything = new CbType("everything");
        var vehicleCompound = new CbType("vehicleCompound");
        var cash = new CbType("cash");
        buildTrack(everything, cash);
        var vehicles = new InteractionGroup(ignore: true);
        for (int i = 0; i < Vehicles; i++)
            _vehicles.Add(buildVehicle(i, start(i), vehicles, everything, vehicleCompound));
        new InteractionListener(CbEvent.BEGIN, InteractionType.SENSOR, cash, vehicleCompound, _heard).space = Space;
    }

    public Space Space { get; }

    /// <summary>Where the first vehicle's chassis is, in pixels.</summary>
    public Vec2 lead => _vehicles[0].bodies[0].position;

    public static Vec2 start(int vehicle) => new Vec2(200 + vehicle * 60, -150 - vehicle * 10);

    public static double height(double x) => 40 * Math.Sin(x / 700) + 15 * Math.Sin(x / 130);

    /// <summary>One step, after which vehicles near the end of the track start again near its beginning.</summary>
    public void step()
    {
        Space.step(1.0 / 60, 4, 2);
        for (int v = 0; v < _vehicles.Count; v++)
        {
            IReadOnlyList<Body> bodies = _vehicles[v].bodies;
            if (bodies[0].position.x > TrackLength - 1000)
                for (int b = 0; b < bodies.Count; b++)
                    bodies[b].position -= new Vec2(TrackLength - 2000, 0);
        }
    }

    private void buildTrack(CbType everything, CbType cash)
    {
        var track = new Body(BodyType.STATIC, Vec2.zero) { space = Space };
        track.cbTypes.add(everything);
        for (double x = 0; x < TrackLength; x += Segment)
        {
            double h1 = height(x), h2 = height(x + Segment);
            track.addShape(new Polygon(new[] { new Vec2(x, h1), new Vec2(x + Segment, h2), new Vec2(x + Segment, 200), new Vec2(x, 200) }));
        }
        for (double x = CoinSpacing; x < TrackLength; x += CoinSpacing)
        {
            var coin = new Body(BodyType.STATIC, new Vec2(x, height(x) - 60)) { space = Space };
            coin.addShape(new Circle(25) { sensorEnabled = true });
            coin.cbTypes.add(cash);
            coin.cbTypes.add(everything);
        }
    }

    private Compound buildVehicle(int number, Vec2 at, InteractionGroup vehicles, CbType everything, CbType vehicleCompound)
    {
        var compound = new Compound { group = new InteractionGroup { group = vehicles } };
        compound.cbTypes.add(vehicleCompound);
        var bodyType = new CbType(number + "vehicleBody");

        Body chassis = body(compound, at, everything);
        chassis.addShape(new Polygon(Polygon.box(140, 30)));
        chassis.mass = 0.5;
        chassis.cbTypes.add(bodyType);

        foreach (double side in new[] { -50.0, 50.0 })
        {
            var wheelType = new CbType(number + "wheel" + side);
            Body wheel = body(compound, at + new Vec2(side, 35), everything);
            wheel.addShape(new Circle(32, null, new Material(elasticity: 0.1, dynamicFriction: 1.5)));
            wheel.mass = 0.4;
            wheel.cbTypes.add(wheelType);
            new LineJoint(chassis, wheel, new Vec2(side, 25), Vec2.zero, new Vec2(0, 1), -5, 25) { ignore = true, compound = compound };
            new PivotJoint(chassis, wheel, new Vec2(side, 35), Vec2.zero) { stiff = false, frequency = 5, damping = 0.6, ignore = true, compound = compound };
            new MotorJoint(chassis, wheel, rate: 25) { maxForce = 6000, compound = compound };
            foreach (CbEvent e in new[] { CbEvent.BEGIN, CbEvent.END, CbEvent.ONGOING })
                new InteractionListener(e, InteractionType.COLLISION, wheelType, everything, _heard).space = Space;
        }

        Body driver = body(compound, at + new Vec2(0, -35), everything);
        driver.addShape(new Polygon(Polygon.box(20, 40)));
        new PivotJoint(chassis, driver, new Vec2(0, -15), new Vec2(0, 20)) { ignore = true, compound = compound };
        new AngleJoint(chassis, driver, -0.3, 0.3) { compound = compound };

        Body load = body(compound, at + new Vec2(-45, -30), everything);
        load.addShape(new Polygon(Polygon.box(30, 30)));
        new WeldJoint(chassis, load, new Vec2(-45, -15), new Vec2(0, 15)) { breakUnderForce = true, maxForce = 1e7, compound = compound };

        foreach (CbEvent e in new[] { CbEvent.BEGIN, CbEvent.END })
            new InteractionListener(e, InteractionType.COLLISION, bodyType, everything, _heard).space = Space;
        compound.space = Space;
        // Like the race's wheelie joint: a soft pull of the chassis towards level, against the world.
        new AngleJoint(Space.world, chassis, 0, 0) { stiff = false, frequency = 1, damping = 1, space = Space };
        return compound;
    }

    private static Body body(Compound compound, Vec2 at, CbType everything)
    {
        var b = new Body(BodyType.DYNAMIC, at) { compound = compound };
        b.cbTypes.add(everything);
        return b;
    }
}
