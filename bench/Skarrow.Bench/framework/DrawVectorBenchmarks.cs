using System;
using System.Collections.Generic;
using BenchmarkDotNet.Attributes;
using kestrow;
using Skarrow.Physics;
using Skarrow.Platform.Graphics;
using Skarrow.Platform.Resources;
using vuz;

namespace Skarrow.Bench.framework;

/// <summary>
/// The build-time drawing of one long terrain piece by the polygon renderer: an outline of 2000
/// vertices (rolling ground with cliffs every few hundred units, so the band changes between grass
/// and rock and gets caps) with the shipped terrain textures, a seamless dirt fill and a turned band,
/// on the recording GPU device. The graphics are cleared before each drawing, so what is measured is
/// the renderer and the retained graphics it fills.
/// </summary>
[MemoryDiagnoser]
public class DrawVectorBenchmarks
{
    private const int Vertices = 2000;

    /// <summary>Grass on the gentle tops, rock on the steep sides and undersides, in sectors of 45°.</summary>
    internal static readonly string[] Bands =
    [
        "terrain/terrainGrass.png", "terrain/terrainRock.png", "terrain/terrainRock.png", "terrain/terrainRock.png",
        "terrain/terrainRock.png", "terrain/terrainRock.png", "terrain/terrainRock.png", "terrain/terrainGrass.png",
    ];

    private readonly List<Vec2> _outline = new(Vertices);
    private readonly Canvas _canvas = new();

    /// <summary>The band drawn as a turned bitmap fill per segment, or as textured triangles.</summary>
    [Params(false, true)]
    public bool UseDrawTriangles { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        Gpu.UseDevice(new NullGpuDevice());
        Assets.UseStore(new ResourceStore());
        KesAssets.assetScale = 2;

        // The top from left to right, then the body's two bottom corners.
        double x = 0;
        for (int i = 0; i < Vertices - 2; i++)
        {
            // Every 40 vertices a cliff steps the ground down by 60, and the next steps it back up.
            bool cliff = i % 40 == 0;
            x += cliff ? 4 : 12;
            double step = i / 40 % 2 * 60;
            double y = 300 + 70 * Math.Sin(x / 170) + 25 * Math.Sin(x / 47) + step;
            _outline.Add(new Vec2(x, y));
        }
        _outline.Add(new Vec2(x, 900));
        _outline.Add(new Vec2(0, 900));
        Draw();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        Assets.UseStore(null);
        Gpu.Shutdown();
    }

    [Benchmark]
    public int DrawTerrainOf2000Vertices() => Draw();

    /// <summary>The fill alone: ear clipping the outline in the graphics.</summary>
    [Benchmark]
    public int FillOnly()
    {
        _canvas.graphics.clear();
        KesUtil.drawVector(_canvas, _outline, Vec2.zero, "terrain/terrainDirt.png", -1, 0, false, true, 1, 10, 0, Bands,
            true, false, 10, 4, "terrain/terrainGrassCap.png", UseDrawTriangles);
        return _canvas.graphics.Commands.Count;
    }

    /// <summary>The band and caps alone, the open outline unfilled.</summary>
    [Benchmark]
    public int BandOnly()
    {
        _canvas.graphics.clear();
        KesUtil.drawVector(_canvas, _outline, Vec2.zero, "", -1, 0, false, true, 1, 10, 40, Bands,
            true, false, 10, 4, "terrain/terrainGrassCap.png", UseDrawTriangles);
        return _canvas.graphics.Commands.Count;
    }

    private int Draw()
    {
        _canvas.graphics.clear();
        KesUtil.drawVector(_canvas, _outline, Vec2.zero, "terrain/terrainDirt.png", -1, 0, false, true, 1, 10, 40, Bands,
            true, false, 10, 4, "terrain/terrainGrassCap.png", UseDrawTriangles);
        return _canvas.graphics.Commands.Count;
    }

    private sealed class Canvas : IKesVectorCanvas
    {
        public Graphics graphics { get; } = new();
        public bool smoothing => true;
        public double worldX => 0;
        public double worldY => 0;
        public Rectangle bounds { get; } = new(0, 0, 0, 0);
    }
}
