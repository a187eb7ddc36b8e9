using System;
using BenchmarkDotNet.Attributes;
using kestrow;
using Skarrow.Game;
using Skarrow.Physics;

namespace Skarrow.Bench.vehicles;

/// <summary>
/// Self-driving opponents of vehicle 16 on the test ground, their steps run as a race step would (the
/// physics step apart): one bot floating in the air, so every step casts its flight-path ray, and five
/// bots on the ground. Once warm the steps should allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class BotBenchmarks
{
    public const int BOTS = 5;

    private BenchRaceState _state = null!;
    private readonly BenchBot[] _bots = new BenchBot[BOTS];
    private BenchBot _flying = null!;

    [GlobalSetup]
    public void setup()
    {
        _state = new BenchRaceState();
        BenchTestGround.startGame(_state);
        BenchTestGround.build(_state);
        for (int i = 0; i < BOTS; i++)
            _bots[i] = bot(-1200 - 200 * i, 1000);
        _flying = bot(0, 300);
        for (int i = 0; i < 240; i++)
        {
            _state.update();
            FiveBotsStep();
        }
        // Weightless and on its way: it stays in the air, over the ground it aims at.
        foreach (Body b in _flying.compound!.bodies)
        {
            b.gravMass = 0;
            b.velocity = new Vec2(400, 300);
        }
        for (int i = 0; i < 60; i++)
            OneBotStepInTheAir();
    }

    private BenchBot bot(double x, double y)
    {
        var b = new BenchBot(_state, x, y);
        _state.add(b);
        b.created();
        if (b.vehicleScene == null) throw new InvalidOperationException("vehicle 16 did not build");
        return b;
    }

    [Benchmark]
    public void OneBotStepInTheAir() => _flying.fullStep();

    [Benchmark]
    public void FiveBotsStep()
    {
        foreach (BenchBot b in _bots)
            b.fullStep();
    }
}

/// <summary>A made-up entry for the benchmark's bots: vehicle 16 at the middle skill.</summary>
internal sealed record BenchBotEntry : IKesOpponentRecording
{
    public string id => "0";
    public string username => "Bench [2]";
    public string country => "";
    public string language => "en";
    public string powerups => "6-9-11";
    public string recording => "";
    public int avatar => 1;
    public int table => 2;
    public int time => 60000;
}

/// <summary>A bot whose step runs only when the benchmark calls it.</summary>
internal sealed class BenchBot : Bot
{
    public BenchBot(KesState state, double x, double y) : base(state, x, y, new BenchBotEntry(), 2, -1)
    {
    }

    public override void update()
    {
    }

    public void fullStep() => base.update();
}
