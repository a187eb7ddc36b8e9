using System;
using BenchmarkDotNet.Attributes;
using kestrow;
using Skarrow.Game;

namespace Skarrow.Bench.vehicles;

/// <summary>
/// Five replaying opponents of vehicle 16 on the test ground, each on a three-minute recording of a run
/// along the flat, stepped together as one race step would (the physics step apart). Once warm the step
/// should allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class AiBenchmarks
{
    public const int OPPONENTS = 5;
    public const int SAMPLES = 1800;

    private BenchRaceState _state = null!;
    private readonly BenchAi[] _opponents = new BenchAi[OPPONENTS];

    [GlobalSetup]
    public void setup()
    {
        _state = new BenchRaceState();
        BenchTestGround.startGame(_state);
        BenchTestGround.build(_state);
        KesSharedObject.setData("player.multiplayer.played", 20);
        for (int i = 0; i < OPPONENTS; i++)
        {
            var ai = new BenchAi(_state, recording(-1200 - 150 * i, 1000));
            _state.add(ai);
            ai.created();
            if (ai.vehicleScene == null) throw new InvalidOperationException("vehicle 16 did not build");
            _opponents[i] = ai;
        }
        for (int i = 0; i < 240; i++)
        {
            _state.update();
            step();
        }
    }

    /// <summary>A run along the flat at about 300 units a second, rocking a little.</summary>
    private static byte[] recording(int x, int y)
    {
        var bytes = new byte[RaceRecordingFormat.HEADER_SIZE + SAMPLES * RaceRecordingFormat.SAMPLE_SIZE];
        RaceRecordingFormat.writeHeader(bytes, bytes.Length, 16, 1, 180000 - 16, 0);
        RaceRecordingFormat.tryWriteFirstSample(bytes.AsSpan(14), x, y, 0);
        for (int k = 0; k < SAMPLES; k++)
            RaceRecordingFormat.tryWriteMotion(bytes.AsSpan(RaceRecordingFormat.HEADER_SIZE + 8 * k), 300, 0, false, true,
                k % 50 < 10, false, 30, 0, k % 20 < 10 ? 1 : -1);
        return bytes;
    }

    [Benchmark]
    public void FiveOpponentsStep() => step();

    private void step()
    {
        foreach (BenchAi ai in _opponents)
            ai.fullStep();
    }
}

/// <summary>An opponent whose step runs only when the benchmark calls it, and that starts its run over before it ends.</summary>
internal sealed class BenchAi : Ai
{
    private readonly RaceRecordingHeader _start;

    public BenchAi(KesState state, byte[] recording)
        : base(state, "6-9-11", recording, "bench", "gb", "Bench [1]", 1, 0, 0, "en", -1)
    {
        _start = RaceRecordingFormat.readHeader(recording);
    }

    public override void update()
    {
    }

    public void fullStep()
    {
        if (_recordingPosition > 6 * (AiBenchmarks.SAMPLES - 8))
        {
            _recordingPosition = 0;
            _recordingOldFrame = -1;
            _recordingAboutToFinish = false;
            _recordingX = _recordingOldX = _start.x;
            _recordingY = _recordingOldY = _start.y;
            _recordingAngle = _recordingOldAngle = _start.angle;
        }
        base.update();
    }
}
