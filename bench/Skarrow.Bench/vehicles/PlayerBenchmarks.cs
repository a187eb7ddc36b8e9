using System;
using BenchmarkDotNet.Attributes;
using kestrow;
using Skarrow.Game;

namespace Skarrow.Bench.vehicles;

/// <summary>
/// The player's full step (controls, impulses, damping, friction, turbo, velocity limits) on vehicle 16
/// on the test ground with the accelerator held, measured apart from the physics step. Once warm it
/// should allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class PlayerBenchmarks
{
    private BenchRaceState _state = null!;
    private BenchPlayer _player = null!;
    private IPlayerControls _controlsBefore = null!;

    [GlobalSetup]
    public void setup()
    {
        _state = new BenchRaceState();
        BenchTestGround.startGame(_state);
        _controlsBefore = PlayerControls.current;
        PlayerControls.current = new HeldAccelerator();
        BenchTestGround.build(_state);
        _player = new BenchPlayer(_state, -1200 - Player.START_POSITION_OFFSET, 998);
        _state.add(_player);
        _player.created();
        if (_player.vehicleScene == null) throw new InvalidOperationException("vehicle 16 did not build");
        for (int i = 0; i < 240; i++)
        {
            _state.update();
            _player.fullStep();
        }
    }

    [GlobalCleanup]
    public void cleanup() => PlayerControls.current = _controlsBefore;

    [Benchmark]
    public void PlayerStep() => _player.fullStep();
}

internal sealed class BenchRaceState : KesState, IVehicleRace
{
    public bool levelStarted => true;
    public bool levelFinished { get; set; }
    public bool timeOut { get; set; }
    public bool noCheckpoints => true;
    public int raceTime => 0;
    public KesCameraTarget? mainCameraTarget => null;
}

internal sealed class HeldAccelerator : IPlayerControls
{
    public double accelerate() => 1;
    public double reverse() => 0;
    public double left() => 0;
    public double right() => 0;
    public double jump() => 0;
    public double invertedJump() => 0;
    public int handlingType => PlayerControls.HANDLING_BUTTONS;
}

/// <summary>A player whose step runs only when the benchmark calls it.</summary>
internal sealed class BenchPlayer : Player
{
    public BenchPlayer(KesState state, double x, double y) : base(state, x, y, 16, -1)
    {
    }

    public override void update()
    {
    }

    public void fullStep() => base.update();
}
