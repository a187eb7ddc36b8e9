using System.Numerics;
using BenchmarkDotNet.Attributes;
using Raylib_cs;
using Skarrow.Platform.Graphics;
using vuz;
using Rectangle = Raylib_cs.Rectangle;

namespace Skarrow.Bench.display;

/// <summary>
/// Our renderer against raylib's own batcher, side by side on the same 2000 sprites of
/// <see cref="SpriteTree"/> drawn into a 1280×720 render target: the whole frame of the display list
/// (enter-frame pass, tree walk, batching, upload and GL draws) against <c>DrawTexturePro</c> for every
/// sprite. The Ratio column is our cost against raylib's; it should stay at or below 1. Needs a display
/// (run under xvfb-run).
/// </summary>
[MemoryDiagnoser]
public class RendererVsRaylibBenchmarks
{
    private readonly Texture2D[] _raylibTextures = new Texture2D[SpriteTree.Textures];
    private RendererWindow? _window;
    private GpuRenderTarget? _camera;
    private RenderTexture2D _raylibTarget;
    private SpriteTree _tree = null!;
    private int _raylibFrame;

    /// <summary>Sprites in a row with one texture: 50 gives 40 texture changes a frame (raylib's draw calls), 1 gives 2000; ours binds the 3 textures in one draw.</summary>
    [Params(50, 1)]
    public int RunLength { get; set; }

    [GlobalSetup]
    public void Setup() => Setup(new RendererWindow());

    /// <summary>Sets the scene up on a window of the caller's, which stays open after <see cref="Release"/>.</summary>
    internal void Setup(RendererWindow window)
    {
        _window = window;
        _tree = new SpriteTree(_window.Device, RunLength);
        _camera = _window.Device.CreateRenderTarget(1280, 720);
        for (int i = 0; i < _raylibTextures.Length; i++)
        {
            byte grey = SpriteTree.Grey(i);
            Image image = Raylib.GenImageColor(SpriteTree.Size, SpriteTree.Size, new Color(grey, grey, grey, grey));
            _raylibTextures[i] = Raylib.LoadTextureFromImage(image);
            // Sampled as ours are: raylib's textures filter to the nearest texel unless told otherwise.
            Raylib.SetTextureFilter(_raylibTextures[i], TextureFilter.Bilinear);
            Raylib.UnloadImage(image);
        }

        _raylibTarget = Raylib.LoadRenderTexture(1280, 720);
        DisplayList();
        RaylibBatch();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        Release();
        _window?.Close(RunLength);
    }

    /// <summary>Gives back the targets and raylib's textures, leaving the window open.</summary>
    internal void Release()
    {
        if (_camera != null)
        {
            _window!.Device.Destroy(_camera);
        }

        Raylib.UnloadRenderTexture(_raylibTarget);
        foreach (Texture2D texture in _raylibTextures)
        {
            Raylib.UnloadTexture(texture);
        }
    }

    [Benchmark]
    public int DisplayList()
    {
        int count = _tree.RecordFrame();
        Gpu.ScreenBuffer.Execute(_camera);
        return count;
    }

    [Benchmark(Baseline = true)]
    public int RaylibBatch()
    {
        _raylibFrame++;
        Raylib.BeginTextureMode(_raylibTarget);
        Raylib.ClearBackground(Color.Black);
        var source = new Rectangle(0, 0, SpriteTree.Size, SpriteTree.Size);
        for (int layer = 0; layer < SpriteTree.Layers; layer++)
        {
            float x = SpriteTree.LayerX(layer, _raylibFrame);
            float y = SpriteTree.LayerY(layer);
            for (int i = 0; i < SpriteTree.SpritesPerLayer; i++)
            {
                SpriteTree.Placement p = _tree.Sprite(layer, i);
                float size = SpriteTree.Size * p.Scale;
                var tint = new Color((byte)255, (byte)255, (byte)255, (byte)(p.Alpha * 255));
                Raylib.DrawTexturePro(_raylibTextures[p.Texture], source, new Rectangle(x + p.X, y + p.Y, size, size),
                    Vector2.Zero, p.Rotation, tint);
            }
        }

        Raylib.EndTextureMode();
        return _raylibFrame;
    }
}
