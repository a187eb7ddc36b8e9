/*
 * Measures two independent paths on the CPU, with no window or GPU device opened here. Setup
 * builds both inputs once: a chain of nested display objects with listeners on each, and a closed
 * outline for the triangulator. The benchmarks reuse the same event and index list from call to
 * call, so each resets its own before working.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using vuz;

namespace Skarrow.Bench.display;

/// <summary>The per-step paths of the display core: bubbling dispatch and ear clipping of a fill contour.</summary>
[MemoryDiagnoser]
public class DisplayCoreBenchmarks
{
    private readonly Event _touch = new(TouchEvent.TOUCH_MOVE, bubbles: true);
    private readonly List<Vector2> _contour = new();
    private readonly List<int> _indices = new(4096);
    private Sprite _leaf = null!;
    private int _calls;

    [GlobalSetup]
    public void Setup()
    {
        var stage = new Stage(1280, 720);
        DisplayObjectContainer parent = stage;
        for (int depth = 0; depth < 4; depth++)
        {
            var child = new Sprite();
            parent.addChild(child);
            parent = child;
        }
        // The cast holds because the loop ran at least once, leaving the innermost Sprite in
        // parent.
        _leaf = (Sprite)parent;
        Action<Event> count = _ => _calls++;
        // Walks from the leaf up to the stage: four sprites and the stage with two listeners each,
        // ten in all.
        for (DisplayObject? o = _leaf; o != null; o = o.parent)
        {
            o.addEventListener(TouchEvent.TOUCH_MOVE, count);
            o.addEventListener(TouchEvent.TOUCH_MOVE, new Action<Event>(_ => _calls++));
        }

        // A star of 64 points: half its corners are reflex, as on a terrain outline.
        for (int i = 0; i < 64; i++)
        {
            double angle = i * Math.PI * 2 / 64;
            // Even points lie at radius 100 and odd ones at 60, 5.625 degrees apart.
            double radius = i % 2 == 0 ? 100 : 60;
            _contour.Add(new Vector2((float)(Math.Cos(angle) * radius), (float)(Math.Sin(angle) * radius)));
        }
    }

    [Benchmark]
    public int DispatchBubblingThroughFiveLevels()
    {
        _touch.target = null;
        _leaf.dispatchEvent(_touch);
        return _calls;
    }

    [Benchmark]
    public int EarClipStarOf64()
    {
        // Clearing keeps the capacity; a full triangulation of 64 points has 62 triangles, or 186
        // indices, well under 4096.
        _indices.Clear();
        Triangulator.EarClip(_contour, _indices, 0);
        return _indices.Count;
    }
}
