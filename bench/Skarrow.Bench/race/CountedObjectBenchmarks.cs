using System;
using System.Collections.Generic;
using BenchmarkDotNet.Attributes;
using gamekit;
using kestrow;
using Skarrow.Bench.vehicles;
using Skarrow.Game;

namespace Skarrow.Bench.race;

/// <summary>
/// The counted objects' test level built as a live event builds it, every kind standing (crates, boxes,
/// snow, cans, cones, drums, the light, the speed camera with its lamp, the ball, people and the can group):
/// one race step's updates of those objects, measured apart from the physics step. Once warm the step
/// should allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class CountedObjectBenchmarks
{
    private KesState _state = null!;
    private readonly List<GkBasic> _objects = new();

    [GlobalSetup]
    public void setup()
    {
        _state = new KesState();
        BenchTestGround.startGame(_state);
        // In a live event every counted object is built, whatever the mission.
        GameContext.Current.LiveEvent = new AnyLiveEvent();
        GameContext.joinScene(KesCreateObjects.services);
        KesCreateObjects level = BenchTestGround.buildRaceLevel(_state, "levels/level101.oel", "the counted test level");
        collect(level.objects!);
        if (_objects.Count == 0) throw new InvalidOperationException("the counted test level holds no counted objects");
        // A second of the race, so that the objects have settled and the snow kinds have gone to sleep or woken.
        for (int i = 0; i < 60; i++)
        {
            _state.update();
            level.update();
        }
    }

    private void collect(IReadOnlyList<object> objects)
    {
        foreach (object o in objects)
        {
            if (o is MissionObject or ComplexObject)
                _objects.Add((GkBasic)o);
            // The composites' own parts: the camera's sprite and lamp, the group's cans.
            if (o is ComplexObject { complexObject.objects: { } parts })
                collect(parts);
        }
    }

    [Benchmark]
    public void StepCountedObjects()
    {
        for (int i = 0; i < _objects.Count; i++)
            _objects[i].update();
    }

    /// <summary>A plain live event, as the live-event screens would start one.</summary>
    private sealed class AnyLiveEvent : NeutralServices
    {
        public override bool active() => true;
    }
}
