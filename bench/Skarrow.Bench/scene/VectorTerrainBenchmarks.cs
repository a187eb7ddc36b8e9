using System;
using System.Collections.Generic;
using BenchmarkDotNet.Attributes;
using kestrow;
using Skarrow.Bench.framework;
using Skarrow.Physics;
using Skarrow.Platform.Graphics;
using Skarrow.Platform.Resources;
using vuz;

namespace Skarrow.Bench.scene;

/// <summary>
/// A frame of a level's terrain: 20 vector sprites of 120 vertices each, laid end to end over a world
/// 20 views wide with the shipped terrain textures, shown through one 1280 x 720 camera that drives
/// along the level, so two or three pieces are on screen at a time. Measured on the recording GPU
/// device: the sprites' own per-frame pass (placing and culling), and that pass with the display
/// renderer's walk and batching of what is on screen.
/// </summary>
[MemoryDiagnoser]
public class VectorTerrainBenchmarks
{
    private const int Pieces = 20;
    private const int VerticesPerPiece = 120;
    private const double PieceWidth = 1280;

    private readonly List<KesVectorSprite> _sprites = new();
    private Stage _stage = null!;
    private KesCamera _camera = null!;
    private int _frame;

    [GlobalSetup]
    public void Setup()
    {
        Gpu.UseDevice(new NullGpuDevice());
        Assets.UseStore(new ResourceStore());
        KesAssets.assetScale = 2;
        _stage = new Stage(1280, 720);
        _camera = new KesCamera(0, 0, 1280, 720) { antialiasing = true };
        _stage.addChild(_camera.screen);

        var outline = new List<Vec2>(VerticesPerPiece);
        for (int p = 0; p < Pieces; p++)
        {
            // Rolling ground from the piece's left end, relative to it, then the two bottom corners.
            double left = p * PieceWidth;
            for (int i = 0; i < VerticesPerPiece - 2; i++)
            {
                double x = i * PieceWidth / (VerticesPerPiece - 3);
                double world = left + x;
                outline.Add(new Vec2(x, 80 * Math.Sin(world / 210) + 30 * Math.Sin(world / 53)));
            }
            outline.Add(new Vec2(PieceWidth, 500));
            outline.Add(new Vec2(0, 500));
            var sprite = new KesVectorSprite(null, left, 500) { camera = _camera };
            KesUtil.drawVector(sprite, outline, Vec2.zero, "terrain/terrainDirt.png", -1, 0, false, true, 1, 10, 40,
                DrawVectorBenchmarks.Bands, true, false, 10, 4, "terrain/terrainGrassCap.png", false);
            outline.Clear();
            _camera.display.addChild(sprite);
            _sprites.Add(sprite);
        }
        for (int i = 0; i < 60; i++) Frame();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        Assets.UseStore(null);
        Gpu.Shutdown();
    }

    /// <summary>The vector sprites' per-frame pass alone: placed by the camera, culled against its view.</summary>
    [Benchmark]
    public int PlaceAndCull()
    {
        moveCamera();
        int shown = 0;
        foreach (KesVectorSprite sprite in _sprites)
        {
            sprite.draw();
            if (sprite.visible) shown++;
        }
        return shown;
    }

    /// <summary>The pass and the display renderer's frame of the camera's view.</summary>
    [Benchmark]
    public int Frame()
    {
        int shown = PlaceAndCull();
        _camera.updateDisplay();
        Gpu.BeginFrame(1280, 720, 0, 0, 0, 1);
        DisplayRenderer.RenderStage(_stage);
        Gpu.EndFrame();
        return shown + Gpu.ScreenBuffer.Count;
    }

    /// <summary>Along the level and back, climbing and falling a little.</summary>
    private void moveCamera()
    {
        _frame++;
        double t = _frame % 2400 / 2400.0;
        _camera.scroll.x = (t < 0.5 ? t : 1 - t) * 2 * (Pieces - 1) * PieceWidth;
        _camera.scroll.y = 100 + 150 * Math.Sin(_frame / 90.0);
    }
}
