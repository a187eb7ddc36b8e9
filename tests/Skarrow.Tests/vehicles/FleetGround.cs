using System;
using System.Collections.Generic;
using gamekit;
using kestrow;
using Skarrow.Assets.scenes;
using Skarrow.Game;
using Skarrow.Tests.scene;

namespace Skarrow.Tests.vehicles;

/// <summary>How a vehicle's kind edits its file before building it.</summary>
public enum VehicleForm { Player, Bot, Replay }

/// <summary>
/// The test ground with vehicles of the fleet, both as the asset tool writes them, stepped headless with
/// a fixed random seed. Each vehicle gets the edits of its form and paint job, as its kind would make.
/// </summary>
internal sealed class FleetGround : IDisposable
{
    public readonly SceneRig rig = new();
    public readonly List<TestVehicle> vehicles = new();

    public FleetGround()
    {
        Gk.random.seed = TestGroundSimulation.Seed;
        rig.assets[TestGroundScene.FILE] = TestGroundScene.testGround().text();
        foreach (VehicleDesign d in VehicleFleet.DESIGNS)
            rig.assets[VehicleScenes.file(d.number)] = VehicleFleet.scene(d).text();
        if (rig.build(TestGroundScene.FILE) == null || KesRegistry.mainCreateObjects == null)
            throw new InvalidOperationException("the test ground did not build");
        KesRegistry.recordingSyncFrame = 0;
    }

    public KesState state => rig.state;

    /// <summary>Vehicle <paramref name="type"/> standing on the flat run at <paramref name="x"/>, built in that form.</summary>
    public TestVehicle vehicle(int type, VehicleForm form = VehicleForm.Player, int paintJob = 1, bool turboStart = false,
        double x = TestGroundScene.START_X, double drop = 0)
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
        state.add(v);
        v.created();
        if (v.vehicleScene == null)
            throw new InvalidOperationException("vehicle " + type + " did not build");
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

    public void Dispose()
    {
        foreach (TestVehicle v in vehicles)
            v.destroy();
        KesRegistry.recordingSyncFrame = 0;
        rig.Dispose();
    }
}
