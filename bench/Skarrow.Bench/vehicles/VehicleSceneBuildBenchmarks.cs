using System;
using System.Collections.Generic;
using System.Linq;
using BenchmarkDotNet.Attributes;
using kestrow;
using Skarrow.Game;

namespace Skarrow.Bench.vehicles;

/// <summary>
/// The build of each of the 16 vehicle scenes as shipped, on the test ground, with its teardown: one
/// row per vehicle, with the median and the largest of the measured builds beside the mean.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[MaxColumn]
public class VehicleSceneBuildBenchmarks
{
    private KesState _state = null!;

    public static IEnumerable<int> Vehicles => Enumerable.Range(1, 16);

    [ParamsSource(nameof(Vehicles))]
    public int Vehicle { get; set; }

    [GlobalSetup]
    public void setup()
    {
        _state = new KesState();
        BenchTestGround.startGame(_state);
        BenchTestGround.build(_state);
    }

    [Benchmark]
    public void BuildVehicleScene()
    {
        var v = new SceneVehicle(_state, 2000, 998, Vehicle);
        _state.add(v);
        v.created();
        if (v.vehicleScene == null) throw new InvalidOperationException("vehicle " + Vehicle + " did not build");
        v.destroy();
        _state.remove(v, true);
    }

    /// <summary>A vehicle of any type that only builds.</summary>
    private sealed class SceneVehicle : Vehicle
    {
        public SceneVehicle(KesState state, double x, double y, int type) : base(state, x, y, type, -1, true)
        {
        }

        public override void update()
        {
        }
    }
}
