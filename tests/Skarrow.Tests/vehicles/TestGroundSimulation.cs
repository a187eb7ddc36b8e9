using System;
using System.Collections.Generic;
using System.Linq;
using gamekit;
using kestrow;
using Skarrow.Assets.scenes;
using Skarrow.Game;
using Skarrow.Physics;
using Skarrow.Tests.scene;

namespace Skarrow.Tests.vehicles;

/// <summary>How a vehicle's kind edits its file before building it.</summary>
public enum VehicleForm { Player, Bot, Replay }

/// <summary>
/// Vehicles on the test ground, all as the asset tool writes them, stepped headless with a fixed random
/// seed: the level built as the main scene, then the vehicles over it.
/// </summary>
internal sealed class TestGroundSimulation : IDisposable
{
    public const int Seed = 20261229;
    public readonly SceneRig rig;
    public readonly List<TestVehicle> vehicles = new();

    /// <param name="state">The state the level is built into (a race's, for opponents); a plain one by default.</param>
    public TestGroundSimulation(KesState? state = null)
    {
        rig = new SceneRig(state);
        Gk.random.seed = Seed;
        rig.assets[TestGroundScene.FILE] = TestGroundScene.testGround().text();
        foreach (VehicleDesign d in VehicleFleet.DESIGNS)
            rig.assets[VehicleScenes.file(d.number)] = VehicleFleet.scene(d).text();
        if (rig.build(TestGroundScene.FILE) == null || KesRegistry.mainCreateObjects == null)
            throw new InvalidOperationException("the test ground did not build");
        KesRegistry.recordingSyncFrame = 0;
    }

    public KesState state => rig.state;

    /// <summary>A vehicle 16 whose wheels stand just above the ground at <paramref name="x"/>.</summary>
    public TestVehicle vehicle(double x, double groundTop = TestGroundScene.FLOOR)
    {
        // The main body goes to y - height, the root height being its centre's height over the wheels' ground line.
        var v = new TestVehicle(state, x, groundTop - 2, 16);
        state.add(v);
        v.created();
        if (v.vehicleScene == null)
            throw new InvalidOperationException("vehicle 16 did not build");
        vehicles.Add(v);
        return v;
    }

    /// <summary>
    /// Vehicle <paramref name="type"/> of the fleet put with its wheels on the flat run at <paramref name="x"/>
    /// (raised by <paramref name="drop"/>), its file edited as the kind of that form would.
    /// </summary>
    public TestVehicle fleetVehicle(int type, VehicleForm form = VehicleForm.Player, int paintJob = 1, bool turboStart = false,
        double x = TestGroundScene.START_X, double drop = 0, int[]? powerups = null)
    {
        var v = new TestVehicle(state, x, TestGroundScene.FLOOR - drop, type)
        {
            powerupTurboStart = turboStart,
            edit = document =>
            {
                VehicleFileEdits.paintJob(document, paintJob);
                VehicleFileEdits.wheelJoints(document, keepPivots: form == VehicleForm.Replay);
            },
        };
        foreach (int powerup in powerups ?? [])
            v.setPowerup(powerup, true);
        state.add(v);
        v.created();
        if (v.vehicleScene == null)
            throw new InvalidOperationException("vehicle " + type + " did not build");
        // As every vehicle kind does once it is built: the dressing of powerups not held goes.
        v.initPowerups();
        vehicles.Add(v);
        return v;
    }

    public void step(int count = 1)
    {
        for (int i = 0; i < count; i++)
        {
            state.update();
            KesRegistry.recordingSyncFrame++;
        }
    }

    /// <summary>Pushes every body of the vehicle by the same velocity change.</summary>
    public static void push(Vehicle v, Vec2 velocityChange)
    {
        foreach (Body b in v.compound!.bodies)
            b.applyImpulse(velocityChange * b.mass);
    }

    public static Vec2 position(Vehicle v) => v.mainBody!.body!.position;

    public void Dispose()
    {
        foreach (TestVehicle v in vehicles)
            v.destroy();
        // The level ends as a race screen's does, so what its objects keep for a race (the cargo's burst
        // emitters) is let go before the next test builds another.
        state.destroy();
        KesRegistry.recordingSyncFrame = 0;
        rig.Dispose();
    }
}
