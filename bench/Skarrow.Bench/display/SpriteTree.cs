using System;
using Skarrow.Platform.Graphics;
using vuz;

namespace Skarrow.Bench.display;

/// <summary>
/// The renderer benchmarks' scene: 2000 bitmap sprites of 32×32 on 3 textures (stage → 40 layers → 50
/// sprites), each layer moved by an enter-frame listener. <see cref="Sprite(int, int)"/> gives every
/// sprite's placement, so that raylib's side can draw the very same sprites.
/// </summary>
internal sealed class SpriteTree
{
    public const int Layers = 40;
    public const int SpritesPerLayer = 50;
    public const int Textures = 3;
    public const int Size = 32;

    private int _frame;

    public SpriteTree(IGpuDevice device, int runLength)
    {
        RunLength = runLength;
        var pixels = new byte[Size * Size * 4];
        var bitmaps = new BitmapData[Textures];
        for (int i = 0; i < Textures; i++)
        {
            Array.Fill(pixels, Grey(i));
            bitmaps[i] = BitmapData.fromTexture(device.CreateTexture(Size, Size, pixels));
        }

        Stage = new Stage(1280, 720);
        for (int layer = 0; layer < Layers; layer++)
        {
            var container = new Sprite { x = layer * 30, y = layer * 16 };
            int index = layer;
            container.addEventListener<Event>(Event.ENTER_FRAME, _ => container.x = LayerX(index, _frame));
            for (int i = 0; i < SpritesPerLayer; i++)
            {
                Placement p = Sprite(layer, i);
                container.addChild(new Bitmap(bitmaps[p.Texture])
                {
                    x = p.X,
                    y = p.Y,
                    rotation = p.Rotation,
                    scaleX = p.Scale,
                    scaleY = p.Scale,
                    alpha = p.Alpha,
                });
            }

            Stage.addChild(container);
        }
    }

    /// <summary>Sprites in a row with one texture: 50 gives one texture per layer, 1 a texture change at every sprite.</summary>
    public int RunLength { get; }

    public Stage Stage { get; }

    public int Frame => _frame;

    public static byte Grey(int texture) => (byte)(70 * (texture + 1));

    public static float LayerX(int layer, int frame) => layer * 30 + frame % 7;

    public static float LayerY(int layer) => layer * 16;

    /// <summary>Where sprite i of a layer sits in its layer, turned by degrees, scaled and faded.</summary>
    public Placement Sprite(int layer, int i)
    {
        int sprite = layer * SpritesPerLayer + i;
        return new Placement(sprite / RunLength % Textures, i % 10 * 24, i / 10 * 24, sprite % 90, 0.75f, 0.5f + sprite % 5 * 0.1f);
    }

    /// <summary>Runs the enter-frame pass and records the frame through the batching renderer.</summary>
    public int RecordFrame()
    {
        _frame++;
        DisplayRenderer.EnterFrame(Stage);
        Gpu.BeginFrame(1280, 720, 0, 0, 0, 1);
        DisplayRenderer.RenderStage(Stage);
        Gpu.EndFrame();
        return Gpu.ScreenBuffer.Count;
    }

    public readonly record struct Placement(int Texture, float X, float Y, float Rotation, float Scale, float Alpha);
}
