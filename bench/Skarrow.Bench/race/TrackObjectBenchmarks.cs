using System;
using System.Collections.Generic;
using BenchmarkDotNet.Attributes;
using gamekit;
using kestrow;
using Skarrow.Bench.vehicles;
using Skarrow.Game;

namespace Skarrow.Bench.race;

/// <summary>
/// The track test level as shipped, after the countdown: one race step's updates of its track objects
/// (coins, checkpoints, pads, platforms of both kinds, sound sources) measured apart from the physics
/// step. The platforms run on the race frame, which moves on with every step. Once warm the step should
/// allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class TrackObjectBenchmarks
{
    private KesState _state = null!;
    private readonly List<GkBasic> _objects = new();
    private readonly List<TrackDynamicVectorSprite> _vectorPlatforms = new();

    [GlobalSetup]
    public void setup()
    {
        _state = new KesState();
        BenchTestGround.startGame(_state);
        KesCreateObjects level = BenchTestGround.buildRaceLevel(_state, "levels/level100.oel", "the track test level");
        foreach (object o in level.objects!)
        {
            if (o is Cash or Checkpoint or SpeedBoost or Spring or GravitySwitcher or TrackDynamicSprite or SoundSource)
                _objects.Add((GkBasic)o);
            else if (o is TrackDynamicVectorSprite v)
                _vectorPlatforms.Add(v);
        }
        // The countdown and a good part of the race, so that the platforms have turned and waited.
        KesRegistry.recordingSyncFrame = 0;
        for (int i = 0; i < 600; i++)
        {
            _state.update();
            level.update();
            if (i > 100)
                KesRegistry.recordingSyncFrame++;
        }
    }

    [Benchmark]
    public void StepTrackObjects()
    {
        for (int i = 0; i < _objects.Count; i++)
            _objects[i].update();
        for (int i = 0; i < _vectorPlatforms.Count; i++)
            _vectorPlatforms[i].update();
        KesRegistry.recordingSyncFrame++;
    }
}
