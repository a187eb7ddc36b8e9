using BenchmarkDotNet.Attributes;

namespace Skarrow.Bench.physics;

/// <summary>One step of the race's physics through our layer (<see cref="RaceScene"/>). Reports the time of one step.</summary>
[MemoryDiagnoser]
public class PhysicsStepBenchmark
{
    private const int StepsPerInvoke = 60;

    private RaceScene _race = null!;

    [GlobalSetup]
    public void setup()
    {
        _race = new RaceScene();
        for (int i = 0; i < 120; i++)
            _race.step();
    }

    [Benchmark(OperationsPerInvoke = StepsPerInvoke)]
    public void step()
    {
        for (int i = 0; i < StepsPerInvoke; i++)
            _race.step();
    }
}
