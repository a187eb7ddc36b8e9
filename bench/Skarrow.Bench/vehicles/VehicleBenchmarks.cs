using System;
using BenchmarkDotNet.Attributes;
using kestrow;
using Skarrow.Game;

namespace Skarrow.Bench.vehicles;

/// <summary>
/// Vehicle 16 on the test ground, as shipped: one build of its scene into the level (with its teardown),
/// and the base step operations of six vehicles in one logic step, measured apart from the physics step.
/// Once warm the step should allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class VehicleBenchmarks
{
    private const int Vehicles = 6;
    private KesState _state = null!;
    private readonly BenchVehicle[] _vehicles = new BenchVehicle[Vehicles];

    [GlobalSetup]
    public void setup()
    {
        _state = new KesState();
        BenchTestGround.startGame(_state);
        BenchTestGround.build(_state);
        for (int i = 0; i < Vehicles; i++)
            _vehicles[i] = vehicle(200 + 220 * i);
        // Settle on the ground, then run the step a while so that every list has its size.
        for (int i = 0; i < 240; i++)
            _state.update();
        for (int i = 0; i < 200; i++)
            StepSixVehicles();
    }

    private BenchVehicle vehicle(double x)
    {
        var v = new BenchVehicle(_state, x, 998);
        _state.add(v);
        v.created();
        if (v.vehicleScene == null) throw new InvalidOperationException("vehicle 16 did not build");
        return v;
    }

    [Benchmark]
    public void BuildVehicle()
    {
        BenchVehicle v = vehicle(2000);
        v.destroy();
        _state.remove(v, true);
    }

    [Benchmark]
    public void StepSixVehicles()
    {
        for (int i = 0; i < Vehicles; i++)
            _vehicles[i].baseStep(accelerating: (i & 1) == 0);
    }
}

/// <summary>A vehicle whose step is the base operations in the vehicle kinds' order.</summary>
internal sealed class BenchVehicle : Vehicle
{
    public BenchVehicle(KesState state, double x, double y) : base(state, x, y, 16, -1, true)
    {
    }

    public override void update()
    {
    }

    public void baseStep(bool accelerating)
    {
        base.update();
        resetWheelMaterial();
        resetBrake();
        updateBodyColliding();
        updateWheelVariables();
        updateCollisionAngle();
        updateVelocity();
        updateBodyAngle();
        updateWheelieAngle();
        updateTravelingForwards();
        updateTraction(accelerating);
        updateLanding();
        checkCrushed();
        updateAirTime();
    }
}
