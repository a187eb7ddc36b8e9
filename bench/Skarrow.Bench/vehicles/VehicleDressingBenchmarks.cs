using System;
using BenchmarkDotNet.Attributes;
using kestrow;
using Skarrow.Game;

namespace Skarrow.Bench.vehicles;

/// <summary>
/// The sound and dressing work of six vehicle 16s on the test ground in one logic step, every powerup
/// held and every flame lit: the dressing's step, the four flames, the shared engine and skid channels
/// and the special turbo sound, on the silent mixer. Once warm it should allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class VehicleDressingBenchmarks
{
    private const int Vehicles = 6;
    private KesState _state = null!;
    private readonly DressedBenchVehicle[] _vehicles = new DressedBenchVehicle[Vehicles];

    [GlobalSetup]
    public void setup()
    {
        _state = new KesState();
        BenchTestGround.startGame(_state);
        KesRegistry.firstUpdate = true;
        BenchTestGround.build(_state);
        for (int i = 0; i < Vehicles; i++)
        {
            var v = new DressedBenchVehicle(_state, 200 + 220 * i, 998);
            _state.add(v);
            v.created();
            if (v.vehicleScene == null) throw new InvalidOperationException("vehicle 16 did not build");
            v.initPowerups();
            v.initEngineSound();
            _vehicles[i] = v;
        }
        for (int i = 0; i < 200; i++)
            SoundAndDressingOfSixVehicles();
    }

    [Benchmark]
    public void SoundAndDressingOfSixVehicles()
    {
        for (int i = 0; i < Vehicles; i++)
            _vehicles[i].soundAndDressing(player: i == 0);
    }
}

internal sealed class DressedBenchVehicle : Vehicle
{
    public DressedBenchVehicle(KesState state, double x, double y) : base(state, x, y, 16, -1, true)
    {
        for (int p = 1; p <= POWERUP_KINDS; p++)
            setPowerup(p, true);
        turboing = true;
    }

    public override void update()
    {
    }

    public void soundAndDressing(bool player)
    {
        updatePowerups();
        powerupWheelieBoostOn();
        powerupPerfectLandingBoostOn();
        powerupAirJumpOn();
        powerupAirDropOn();
        if (!player)
            playEngineSound(this, 0.8, 1.3);
        updateBrakingAndWheelspinSound(this, 0.4, 0.6, player);
        updateTurboSpecialSound();
    }
}
