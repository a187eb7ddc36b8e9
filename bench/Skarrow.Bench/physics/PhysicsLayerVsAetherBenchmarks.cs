using BenchmarkDotNet.Attributes;

namespace Skarrow.Bench.physics;

/// <summary>
/// Our physics layer with the race's listeners against the same bodies and joints in raw Aether, side
/// by side: 600 steps of <see cref="RaceScene"/> and of <see cref="AetherRace"/>. The Ratio column is the
/// layer's cost against the engine's own; the goal is 1.05 or below.
/// </summary>
[MemoryDiagnoser]
public class PhysicsLayerVsAetherBenchmarks
{
    private const int Steps = 600;

    private RaceScene _layer = null!;
    private AetherRace _raw = null!;

    [GlobalSetup]
    public void Setup()
    {
        _layer = new RaceScene();
        _raw = new AetherRace();
        for (int i = 0; i < 120; i++)
        {
            _layer.step();
            _raw.step();
        }
    }

    /// <summary>Both scenes should be driving along their tracks: a vehicle at rest or thrown far off compares nothing.</summary>
    [GlobalCleanup]
    public void Cleanup() =>
        System.Console.WriteLine($"// first chassis: layer at {_layer.lead.x:F0}, {_layer.lead.y:F0} px; raw Aether at {_raw.lead.X:F0}, {_raw.lead.Y:F0} px");

    [Benchmark]
    public void PhysicsLayer()
    {
        for (int i = 0; i < Steps; i++)
            _layer.step();
    }

    [Benchmark(Baseline = true)]
    public int RawAether()
    {
        for (int i = 0; i < Steps; i++)
            _raw.step();
        return _raw.Heard;
    }
}
