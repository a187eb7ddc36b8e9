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

/// <summary>
/// Vehicle 16 on the test ground, both as the asset tool writes them, stepped headless with a fixed
/// random seed: the level built as the main scene, then the vehicle over it.
/// </summary>
internal sealed class TestGroundSimulation : IDisposable
{
    public const int Seed = 20261229;
    public readonly SceneRig rig = new();
    public readonly List<TestVehicle> vehicles = new();

    public TestGroundSimulation()
    {
        Gk.random.seed = Seed;
        rig.assets[TestGroundScene.FILE] = TestGroundScene.testGround().text();
        rig.assets[VehicleScenes.file(16)] = VehicleScenes.vehicle16().text();
        if (rig.build(TestGroundScene.FILE) == null || KesRegistry.mainCreateObjects == null)
            throw new InvalidOperationException("the test ground did not build");
        KesRegistry.recordingSyncFrame = 0;
    }

    public KesState state => rig.state;

    /// <summary>A vehicle 16 whose wheels stand just above the ground at <paramref name="x"/>.</summary>
    public TestVehicle vehicle(double x, double groundTop = TestGroundScene.FLOOR)
    {
        // The main body goes to y - height, and the wheels reach 50 below it.
        var v = new TestVehicle(state, x, groundTop + 70 - 52, 16);
        state.add(v);
        v.created();
        if (v.vehicleScene == null)
            throw new InvalidOperationException("vehicle 16 did not build");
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
        KesRegistry.recordingSyncFrame = 0;
        rig.Dispose();
    }
}
