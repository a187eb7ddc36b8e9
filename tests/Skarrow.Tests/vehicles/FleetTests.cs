/*
 * Builds the fleet's vehicles on a simulated test ground and holds their parts, joints and
 * behaviour at rest and at speed against the figures of their designs. Two static sources feed the
 * theories: one crosses vehicle, form, paint job and turbo start, the other gives vehicle numbers
 * alone. A case makes its own ground, adds one vehicle to it, steps the simulation and then reads
 * the vehicle and its built scene, so no vehicle carries over into the next case. Heights grow
 * downwards: a body that sinks gets a larger y.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using kestrow;
using Skarrow.Assets.scenes;
using Skarrow.Game;
using Skarrow.Physics;
using Skarrow.Platform.Logging;
using Skarrow.Tests.gamekit;
using Xunit;

namespace Skarrow.Tests.vehicles;

/// <summary>The 16 vehicles as the asset tool writes them, built in every form and paint job.</summary>
[Collection(GamekitCollection.Name)]
public sealed class FleetTests
{
    public static IEnumerable<object[]> Forms()
    {
        // The turbo start alternates with the sum of vehicle number and paint job, so a vehicle
        // meets both settings in each form without doubling the cases. Vehicle 5, for example, has
        // it with paint jobs 1 and 3 and lacks it with 0 and 2.
        foreach (VehicleDesign d in VehicleFleet.DESIGNS)
            foreach (VehicleForm form in Enum.GetValues<VehicleForm>())
                for (int paint = 0; paint <= 3; paint++)
                    yield return [d.number, form, paint, (d.number + paint) % 2 == 0];
    }

    [Theory]
    [MemberData(nameof(Forms))]
    public void EachFormBuildsWholeWithoutAWarning(int type, VehicleForm form, int paintJob, bool turboStart)
    {
        VehicleDesign d = VehicleFleet.design(type);
        using var ground = new TestGroundSimulation();
        // Capture begins once the ground stands and before the vehicle is built, so the lines
        // checked come from the vehicle's build and its first step.
        using var log = LogCapture.Start();
        TestVehicle v = ground.fleetVehicle(type, form, paintJob, turboStart);
        ground.step();
        Assert.DoesNotContain(log.Lines, l => l.Level >= LogLevel.Warning);

        KesCreateObjects scene = v.vehicleScene!;
        // These names are the yardstick for the counts below: a two-wheeled design with a bumper
        // and no load gives body, wheel1, wheel2 and bumper, so four parts and four wreck pieces.
        string[] parts = new[] { "body" }.Concat(d.wheels.Select((_, i) => "wheel" + (i + 1)))
            .Concat(d.has(VehicleExtras.Bumper) ? ["bumper"] : Array.Empty<string>())
            .Concat(d.has(VehicleExtras.Load) ? ["load"] : Array.Empty<string>()).ToArray();
        foreach (string name in parts.Concat(parts.Select(p => "explosion" + p))
                     .Concat(["driver", "headlight", "brakeLight", "turboLight", "uiMultiplayerPicture", "uiMultiplayerNameText"]))
            Assert.True(scene.getObject(name) != null, "vehicle " + type + " has no " + name);
        Assert.True(scene.getEmitter("emitterTurbo") is KesAttachedEmitter, "vehicle " + type + " has no turbo emitter");
        // The body's wreck smokes.
        Assert.NotNull(v.explosionObjects.Single(e => e.name == "explosionbody").attachedEmitter);
        Assert.Equal(d.wheels.Length, v.wheels.Count);
        Assert.Equal(parts.Length, v.explosionObjects.Count);
        VehicleDressing.Cargo[] cargo = VehicleDressing.cargo(d).ToArray();
        // The rocket rides along only with its powerup; left off, it is killed and leaves the compound.
        Assert.Equal(parts.Length + (turboStart ? 1 : 0) + cargo.Length, v.compound!.bodies.Count);

        // Every piece of dressing the game looks up, each shown only with its powerup; the brake badges and
        // traction rings once per wheel.
        foreach (string name in VehicleDressing.SPRITES)
        {
            // A lookup that finds nothing may give null; the empty list turns that into a count of
            // 0, which fails the next assertion with a readable number.
            List<object> found = scene.getObjects(name, true) ?? new List<object>();
            Assert.Equal(name is "superBrakes" or "superTraction" ? d.wheels.Length : 1, found.Count);
            Assert.All(found, o => Assert.False(((KesAttachedSprite)o).exists, name + " shows without its powerup"));
        }
        var rocket = scene.getObject(VehicleDressing.ROCKET) as KesPhysSprite;
        Assert.True(rocket is CarryObject, "vehicle " + type + " has no rocket");
        Assert.IsAssignableFrom<KesAttachedEmitter>(scene.getEmitter(VehicleDressing.ROCKET_EXHAUST));
        Assert.Equal(turboStart, rocket!.exists);
        // The rocket object can be looked up in the scene either way, as its type was checked
        // above. What changes with the powerup is whether it exists, whether the vehicle refers to
        // it and whether its joint is there.
        Assert.Equal(turboStart, v.turboStartSprite == rocket);
        Assert.Equal(turboStart, scene.getJoint(VehicleDressing.ROCKET_JOINT) != null);
        foreach (VehicleDressing.Cargo c in cargo)
        {
            // The runtime type's name is compared with the class name in the cargo entry, so
            // renaming a cargo class without changing that entry fails here.
            Assert.Equal(c.className, scene.getObject(c.name)?.GetType().Name);
            Assert.True(v.inCompoundChildPositions(((KesPhysSprite)scene.getObject(c.name)!).body!), c.name + " is not carried");
        }

        // The painted body and its wreck show this paint job's symbol.
        foreach (string definition in new[] { VehicleFleet.BODY_DEFINITION, VehicleFleet.WRECK_DEFINITION })
            Assert.Equal("gfx:" + d.bodySymbol(paintJob), scene.getDefinition(definition)!.get("gfx"));

        // A replay holds its wheels on the pins alone; the driven forms on springs and slides.
        int wheels = d.wheels.Length;
        Assert.Equal(form == VehicleForm.Replay ? wheels : 0, scene.getJoints("pivot")?.Count ?? 0);
        for (int i = 1; i <= wheels; i++)
        {
            Assert.Equal(form != VehicleForm.Replay, scene.getJoint("wheel" + i + "Spring") != null);
            Assert.Equal(form != VehicleForm.Replay, scene.getJoint("wheel" + i + "Suspension") != null);
        }
        Assert.Equal(d.has(VehicleExtras.Bumper), scene.getJoint("bumperWeld") != null);
        // A driven wheel brings two joints, spring and slide, and a replayed one brings its pin.
        // Two wheels with bumper and rocket make 2 * 2 + 1 + 1 = 6 when driven and 2 * 1 + 1 + 1 =
        // 4 in a replay.
        Assert.Equal(wheels * (form == VehicleForm.Replay ? 1 : 2) + (d.has(VehicleExtras.Bumper) ? 1 : 0) + (turboStart ? 1 : 0),
            v.compound.constraints.Count);
    }

    [Theory]
    [MemberData(nameof(Numbers))]
    public void TwoBuildsGiveTheSameScene(int type)
    {
        // The written scene text is compared first, then the poses after simulation: a difference
        // in the first lies in the writing of the scene, one in the second alone in building or
        // stepping it.
        Assert.Equal(VehicleFleet.scene(VehicleFleet.design(type)).text(), VehicleFleet.scene(VehicleFleet.design(type)).text());
        string[] first = pose(type), second = pose(type);
        Assert.Equal(first, second);
    }

    private static string[] pose(int type)
    {
        using var ground = new TestGroundSimulation();
        TestVehicle v = ground.fleetVehicle(type);
        ground.step(30);
        // The "R" format keeps enough digits to tell unequal doubles apart, so the comparison has
        // no tolerance: the smallest difference in place or angle fails it.
        return v.vehicleScene!.objects!.OfType<KesSprite>()
            .Select(s => s.name + " " + s.x.ToString("R") + " " + s.y.ToString("R") + " " + s.angle.ToString("R")).ToArray();
    }

    public static IEnumerable<object[]> Numbers() => VehicleFleet.DESIGNS.Select(d => new object[] { d.number });

    [Theory]
    [MemberData(nameof(Numbers))]
    public void DroppedOnTheTestGroundItComesToRestOnItsWheels(int type)
    {
        using var ground = new TestGroundSimulation();
        TestVehicle v = ground.fleetVehicle(type, drop: 40);
        ground.step(300);
        Body main = v.mainBody!.body!;
        Vec2 rest = main.position;
        double drift = 0;
        for (int i = 0; i < 60; i++)
        {
            ground.step();
            // Drift is the greatest distance from the first resting place, not the length of the
            // path, so a tiny tremble passes while a slow creep adds up until it shows.
            drift = Math.Max(drift, Vec2.distance(rest, main.position));
        }
        Assert.True(drift < 0.5, "vehicle " + type + " moved " + drift + " px at rest");
        Assert.Equal(v.wheels.Count, v.collidingWheels);
        Assert.False(v.bodyColliding, "vehicle " + type + " rests on its body");
        // Level on the flat (the body angle follows the wheel line, which slopes when the wheels differ).
        Assert.True(Math.Abs(main.rotation) < 0.05, "vehicle " + type + " leans " + main.rotation + " rad");
        Assert.Equal(0, v.crashes);
        // Standing where it was put, the springs giving no more than their travel: the root height is the
        // body's height over the ground line.
        double sag = main.position.y - (TestGroundScene.FLOOR - v.totalHeight);
        // Sag is positive when the body sits lower than its nominal height. With the nominal y at
        // 500 and the body at 503 it is 3, which passes if the design's travel is at least 3; the
        // -1 leaves one unit for standing slightly high.
        Assert.InRange(sag, -1, VehicleFleet.design(type).travel);
        if (v.vehicleScene!.getObject("load") is KesPhysSprite load)
            Assert.True(v.inCompoundChildPositions(load.body!), "the load fell off");
    }

    [Theory]
    [MemberData(nameof(Numbers))]
    public void NearTheVelocityBoundItsWheelsStayOnTheirSlidesAndNothingBreaks(int type)
    {
        VehicleDesign d = VehicleFleet.design(type);
        using var ground = new TestGroundSimulation();
        TestVehicle v = ground.fleetVehicle(type, x: -1000);
        ground.step(90);
        // Counted before the push, so that the comparison at the end reveals a joint that has left
        // the compound.
        int joints = v.compound!.constraints.Count;
        TestGroundSimulation.push(v, new Vec2(2900, 0));
        Body main = v.mainBody!.body!;
        double worst = 0;
        for (int i = 0; i < 25; i++)
        {
            ground.step();
            // Wheels and design centres are paired by position in their lists, so both must run in
            // the same order. Zip stops at the shorter list without complaint; the build test is
            // what checks that the counts agree.
            foreach ((Wheel wheel, (double x, double y, double radius) at) in v.wheels.Zip(d.wheelCentres()))
            {
                // In the body's own frame the vehicle's motion and tilt drop out, leaving the
                // wheel's offset from its design place. The worst value over the steps is kept, so
                // a wheel that strays and springs back still counts.
                Vec2 local = main.worldPointToLocal(wheel.body!.position);
                worst = Math.Max(worst, Vec2.distance(local, new Vec2(at.x, at.y)));
            }
        }
        Assert.True(worst < d.travel + 4, "vehicle " + type + " let a wheel stray " + worst + " px");
        Assert.Equal(joints, v.compound.constraints.Count);
        Assert.Equal(0, v.crashes);
    }
}
