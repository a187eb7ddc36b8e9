/*
 * One busy scene is simulated twice from nothing and the two lists of numbers must match exactly.
 * The helper run builds track, switch, crates, cars and listeners in a fixed order, steps 600
 * times and collects the poses, while car assembles one vehicle as a compound. The listeners
 * change the scene during the steps, so the order in which callbacks fire and bodies are listed
 * also affects the result. Nothing is shared between the two runs, and no random numbers are used.
 */
using System;
using System.Collections.Generic;
using Skarrow.Physics;
using Xunit;

namespace Skarrow.Tests.Physics;

public class DeterminismTests
{
    [Fact]
    public void SameInputsGiveTheSamePositionsAfterSixHundredSteps()
    {
        List<double> first = run();
        List<double> second = run();

        Assert.Equal(first.Count, second.Count);
        // No tolerance is given: a difference in the last bit is already a failure, since it would
        // grow over later steps.
        for (int i = 0; i < first.Count; i++)
            Assert.Equal(first[i], second[i]);
        // The scene really moved: the cars drove off from x = 0.
        Assert.True(first[0] > 300);
    }

    /// <summary>
    /// A small race: cars with sprung wheels and motors over bumps and crates, a switch that turns gravity
    /// round, and handlers that push, move and remove things. Returns every body's pose after 600 steps.
    /// </summary>
    private static List<double> run()
    {
        Space space = PhysicsScene.space();
        var everything = new CbType("everything");
        var wheelType = new CbType("wheel");
        var crateType = new CbType("crate");
        var switchType = new CbType("switch");
        var carType = new CbType("car");

        var track = new Body(BodyType.STATIC, Vec2.zero) { space = space };
        for (int i = 0; i < 40; i++)
        {
            double x = -400 + i * 100;
            // h2 of one piece is h1 of the next, so the surface has no gaps: piece 0 goes from 0
            // to about 12.9, where piece 1 starts.
            double h1 = 20 * Math.Sin(i * 0.7), h2 = 20 * Math.Sin((i + 1) * 0.7);
            track.addShape(new Polygon(new[] { new Vec2(x, h1), new Vec2(x + 100, h2), new Vec2(x + 100, 100), new Vec2(x, 100) }));
        }
        track.cbTypes.add(everything);

        Body gravitySwitch = PhysicsScene.box(space, new Vec2(1500, -100), 40, 400, BodyType.STATIC);
        // A sensor reports overlap without blocking, so cars drive through the switch and set off
        // both its BEGIN and END listeners.
        gravitySwitch.shapes[0].sensorEnabled = true;
        gravitySwitch.cbTypes.add(switchType);

        for (int i = 0; i < 6; i++)
        {
            Body crate = PhysicsScene.box(space, new Vec2(400 + i * 180, -60), 30, 30);
            crate.cbTypes.add(crateType);
            crate.cbTypes.add(everything);
        }

        // Each car's own group is placed under this one, whose ignore flag keeps the cars from
        // colliding with each other.
        var cars = new InteractionGroup(ignore: true);
        for (int c = 0; c < 3; c++)
            car(space, new Vec2(-c * 150, -120), cars, carType, wheelType, everything);

        // int1 and int2 follow the order of the two types given, so int1 is the crate. Multiplying
        // by its mass makes the push a velocity change of 300 upwards.
        new InteractionListener(CbEvent.BEGIN, InteractionType.COLLISION, crateType, carType, cb =>
            cb.int1.castBody!.applyImpulse(new Vec2(0, -300 * cb.int1.castBody!.mass))).space = space;
        int wheelContacts = 0;
        new InteractionListener(CbEvent.ONGOING, InteractionType.COLLISION, wheelType, everything, _ => wheelContacts++).space = space;
        new InteractionListener(CbEvent.BEGIN, InteractionType.SENSOR, switchType, carType, cb =>
        {
            // The car type sits on the compound, so int2 is the compound and the whole car is
            // changed, chassis and wheels alike.
            foreach (Body b in cb.int2.castCompound!.bodies)
                b.gravMass = -0.2 * b.mass;
        }).space = space;
        new InteractionListener(CbEvent.END, InteractionType.SENSOR, switchType, carType, cb =>
        {
            foreach (Body b in cb.int2.castCompound!.bodies)
                b.gravMass = b.mass;
            // Which body is last depends on the order of the list, so a change in that order would
            // show up in the poses.
            cb.space.bodies[^1].position += new Vec2(0, -50);
        }).space = space;

        PhysicsScene.run(space, 600);
        // Without this the scene could pass with wheels that never touched anything.
        Assert.True(wheelContacts > 0);

        var poses = new List<double>();
        // The first car's body first, for the check that things moved.
        Body lead = space.compounds[0].bodies[0];
        // This value is an extra entry at index 0, which the test reads; after it come four
        // numbers for each body.
        poses.Add(lead.position.x);
        foreach (Body b in space.bodies)
        {
            poses.Add(b.position.x);
            poses.Add(b.position.y);
            poses.Add(b.rotation);
            poses.Add(b.angularVel);
        }
        return poses;
    }

    /// <summary>
    /// Builds a chassis and two wheels outside the space, joins them, and adds the finished
    /// compound to the space last, so no step sees a car in pieces.
    /// </summary>
    private static void car(Space space, Vec2 at, InteractionGroup cars, CbType carType, CbType wheelType, CbType everything)
    {
        var compound = new Compound { group = new InteractionGroup { group = cars } };
        compound.cbTypes.add(carType);
        Body chassis = PhysicsScene.box(null, at, 120, 30);
        chassis.cbTypes.add(everything);
        chassis.compound = compound;
        foreach (double side in new[] { -45.0, 45.0 })
        {
            Body wheel = PhysicsScene.ball(null, at + new Vec2(side, 30), 22);
            wheel.cbTypes.add(wheelType);
            wheel.cbTypes.add(everything);
            wheel.compound = compound;
            // Keeps the wheel on a vertical line below the chassis, with travel from -5 to 25. The
            // wheel starts 10 along it, inside the limits.
            new LineJoint(chassis, wheel, new Vec2(side, 20), Vec2.zero, new Vec2(0, 1), -5, 25) { ignore = true, compound = compound };
            // Not stiff, so this pivot acts as the spring: it draws the wheel back to its starting
            // place while the line joint guides it.
            new PivotJoint(chassis, wheel, new Vec2(side, 30), Vec2.zero) { stiff = false, frequency = 4, damping = 0.7, ignore = true, compound = compound };
            // Drives the wheel relative to the chassis towards a rate of 12, with maxForce
            // limiting how hard it may push.
            new MotorJoint(chassis, wheel, rate: 12) { maxForce = 4e5, compound = compound };
        }
        compound.space = space;
    }
}
