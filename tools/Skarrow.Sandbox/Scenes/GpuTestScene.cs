/*
 * Redraws a whole test picture from scratch each frame by queuing quads on one SceneRenderer, in
 * coordinates of 1280 by 720. Frame first fills the offscreen target, then turns to the main
 * picture and calls one method per group of samples, each given its top-left position. The
 * constructor makes the textures, the target and the fonts, while text images are made on first
 * use by Text and kept in _texts. Only the spinner depends on the clock. Dispose releases what the
 * scene has created.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Skarrow.Platform.Fonts;
using Skarrow.Platform.Graphics;
using Skarrow.Platform.Logging;
using Skarrow.Platform.Window;

namespace Skarrow.Sandbox.Scenes;

/// <summary>
/// What the window shows until the game's host drives it: one frame of everything the GPU device does
/// for the 2D renderer — textured quads with colour multiply and add, the six blend pairs, a render
/// target drawn back, a scissored region and text from the system fonts.
/// </summary>
public sealed class GpuTestScene : IFrameClient, IDisposable
{
    private const float Width = 1280;
    private const float Height = 720;

    /// <summary>
    /// Adding zero and multiplying by one leave a texture's colours as they are, so these two stand
    /// for no change.
    /// </summary>
    private static readonly Vector4 NoAdd = Vector4.Zero;
    private static readonly Vector4 Opaque = Vector4.One;
    private static readonly Vector4 LabelColour = new(0.85f, 0.87f, 0.92f, 1);

    /// <summary>
    /// The result is source × first factor + destination × second, with source colour already
    /// multiplied by its alpha. For "normal", a source of 0.5 with alpha 0.5 over 0.2 gives 0.5 +
    /// 0.2 × 0.5 = 0.6.
    /// </summary>
    private static readonly (string Name, BlendFactor Source, BlendFactor Destination)[] Blends =
    {
        ("normal", BlendFactor.One, BlendFactor.OneMinusSourceAlpha),
        ("add", BlendFactor.One, BlendFactor.One),
        ("multiply", BlendFactor.DestinationColor, BlendFactor.OneMinusSourceAlpha),
        ("screen", BlendFactor.One, BlendFactor.OneMinusSourceColor),
        ("erase", BlendFactor.Zero, BlendFactor.OneMinusSourceAlpha),
        ("copy", BlendFactor.One, BlendFactor.Zero),
    };

    private readonly IGpuDevice _device;
    private readonly SceneRenderer _renderer;
    private readonly GpuTexture _marker;
    private readonly GpuTexture _spot;
    private readonly GpuTexture _stripes;
    private readonly GpuRenderTarget _target;
    /// <summary>
    /// Null when no such font is found; Text then draws nothing, Japanese and Chinese lines
    /// included.
    /// </summary>
    private readonly TrueTypeFont? _latin;
    private readonly TrueTypeFont? _cjk;
    /// <summary>
    /// Keyed by text and size but not colour, which is applied when drawing. The scene's strings
    /// are constant, so the cache stops growing after the first frame; a changing string would add
    /// a texture for each new value.
    /// </summary>
    private readonly Dictionary<(string Text, float Size), (GpuTexture Texture, int Width, int Height)> _texts = new();
    private double _time;

    public GpuTestScene(IGpuDevice device)
    {
        _device = device;
        _renderer = new SceneRenderer(device);
        _marker = device.CreateTexture(128, 128, SceneTextures.Marker(128));
        _spot = device.CreateTexture(128, 128, SceneTextures.Spot(128, 255, 140, 30));
        _stripes = device.CreateTexture(64, 64, SceneTextures.Stripes(64), GpuWrap.Repeat);
        _target = device.CreateRenderTarget(320, 180);

        if (SystemFonts.FindLatin() is { } latin)
        {
            _latin = TrueTypeFont.Load(latin);
        }
        else
        {
            Log.Warning("no Latin system font (DejaVu Sans): the test scene has no text");
        }

        // A missing font is not reported here: _cjk stays null and is passed on to the rasteriser
        // like that.
        if (SystemFonts.FindCjk() is { } cjk)
        {
            _cjk = TrueTypeFont.Load(cjk);
        }
    }

    public void Frame(double deltaSeconds)
    {
        _time += deltaSeconds;
        _renderer.BeginFrame();

        // Must come before DrawRenderTarget, which shows this texture in the main picture during
        // the same frame.
        DrawRenderTargetContent();

        _renderer.SetTarget(null, Width, Height);
        // Clears after the switch of target, so the main picture is wiped and the offscreen one
        // keeps its content.
        _renderer.Clear(0.10f, 0.11f, 0.15f, 1);
        Text("Skarrow Rudava — Скарроу Рудава · GPU test scene", 30, 40, 10, Opaque);
        Text("日本語 · 中文 · ひらがな カタカナ", 24, 40, 48, new Vector4(1f, 0.8f, 0.4f, 1));

        DrawTexturedQuads(40, 110);
        DrawBlendPairs(40, 340);
        DrawRenderTarget(900, 110);
        DrawScissor(900, 340);
        DrawSpinner(40, 560);
        Text("glyphs by StbTrueTypeSharp from fontconfig's fonts; every quad through the GPU device", 16, 40, 690, LabelColour);
        // Sends the quads still queued, so the last group and the bottom line belong to this
        // frame.
        _renderer.Flush();
    }

    public void FocusChanged(bool focused)
    {
    }

    public void Minimised(bool minimised)
    {
    }

    public void Resized(int width, int height)
    {
    }

    public void CloseRequested()
    {
    }

    public void Dispose()
    {
        // The cached text textures are owned by the scene, as are the fixed ones below. The device
        // belongs to the caller and is not disposed.
        foreach (var text in _texts.Values)
        {
            _device.Destroy(text.Texture);
        }

        _device.Destroy(_marker);
        _device.Destroy(_spot);
        _device.Destroy(_stripes);
        _device.Destroy(_target);
        _renderer.Dispose();
        _latin?.Dispose();
        _cjk?.Dispose();
    }

    private void DrawTexturedQuads(float x, float y)
    {
        Text("textured quads", 18, x, y - 26, LabelColour);
        const float size = 140;
        // Leaves gaps of 20; the fifth quad ends at 40 + 4 × 160 + 140 = 820, clear of the column
        // that starts at 900.
        const float step = 160;
        Marker(x, y, size, Opaque, NoAdd);
        Marker(x + step, y, size, new Vector4(1, 0.35f, 0.35f, 1), NoAdd);
        // Raises red and green by 0.3 and leaves blue and alpha alone, so dark parts turn
        // yellowish.
        Marker(x + 2 * step, y, size, Opaque, new Vector4(0.3f, 0.3f, 0, 0));
        Marker(x + 3 * step, y, size, new Vector4(1, 1, 1, 0.5f), NoAdd);
        // Mirrored: the triangles turn the other way round, which must still draw.
        _renderer.Quad(_marker, TextureKind.Straight, BlendFactor.One, BlendFactor.OneMinusSourceAlpha,
            new Vector2(x + 4 * step + size, y), new Vector2(x + 4 * step, y),
            new Vector2(x + 4 * step, y + size), new Vector2(x + 4 * step + size, y + size), Opaque, NoAdd);

        // Matched to the quads above by position only, so keep both in the same order.
        string[] labels = { "plain", "multiply 1 .35 .35", "add .3 .3 0", "alpha .5", "mirrored" };
        for (int i = 0; i < labels.Length; i++)
        {
            Text(labels[i], 15, x + i * step, y + size + 6, LabelColour);
        }
    }

    private void Marker(float x, float y, float size, Vector4 mul, Vector4 add) =>
        _renderer.Quad(_marker, TextureKind.Straight, BlendFactor.One, BlendFactor.OneMinusSourceAlpha, x, y, size, size, mul, add);

    private void DrawBlendPairs(float x, float y)
    {
        Text("blend pairs: an orange spot over dark and light halves", 18, x, y - 26, LabelColour);
        const float size = 120;
        const float step = 140;
        for (int i = 0; i < Blends.Length; i++)
        {
            float left = x + i * step;
            _renderer.Fill(left, y, size / 2, size, new Vector4(0.15f, 0.25f, 0.6f, 1));
            _renderer.Fill(left + size / 2, y, size / 2, size, new Vector4(0.95f, 0.9f, 0.6f, 1));
            // Half the spot lies on dark and half on light, so each pair shows against both.
            // "erase" adds no colour and only scales down what is there, while "copy" replaces the
            // background even where the spot is transparent.
            _renderer.Quad(_spot, TextureKind.Straight, Blends[i].Source, Blends[i].Destination, left, y, size, size, Opaque, NoAdd);
            Text(Blends[i].Name, 15, left, y + size + 6, LabelColour);
        }
    }

    private void DrawRenderTargetContent()
    {
        // The coordinate size equals the target's pixel size, so one unit is one pixel here.
        _renderer.SetTarget(_target, _target.Width, _target.Height);
        _renderer.Clear(0.12f, 0.35f, 0.38f, 1);
        _renderer.Quad(_marker, TextureKind.Straight, BlendFactor.One, BlendFactor.OneMinusSourceAlpha, 16, 40, 100, 100, Opaque, NoAdd);
        Text("drawn offscreen", 22, 130, 50, Opaque);
        Text("this way up ↑", 22, 130, 90, new Vector4(1, 0.9f, 0.5f, 1));
        // Flushes while the offscreen target is still set, so its quads land there and not in the
        // main picture.
        _renderer.Flush();
    }

    private void DrawRenderTarget(float x, float y)
    {
        Text("render target drawn back", 18, x, y - 26, LabelColour);
        // Colours blended into a target are already weighted by alpha, hence Premultiplied here,
        // where the marker textures use Straight; weighting them twice would darken translucent
        // areas.
        _renderer.Quad(_target.Texture, TextureKind.Premultiplied, BlendFactor.One, BlendFactor.OneMinusSourceAlpha,
            x, y, _target.Width, _target.Height, Opaque, NoAdd);
    }

    private void DrawScissor(float x, float y)
    {
        Text("scissor: stripes kept inside the frame", 18, x, y - 26, LabelColour);
        const float width = 320;
        const float height = 180;
        _renderer.Fill(x, y, width, height, new Vector4(0.2f, 0.2f, 0.24f, 1));
        // Called with (900, 340), this keeps x 940 to 1180 and y 370 to 490. The striped quad
        // below is 400 by 260 and would otherwise cover the whole backing and the heading.
        _renderer.SetClip(x + 40, y + 30, width - 80, height - 60);
        _renderer.Quad(_stripes, TextureKind.Straight, BlendFactor.One, BlendFactor.OneMinusSourceAlpha, x - 40, y - 40, width + 80, height + 80, Opaque, NoAdd);
        // Lifted at once, or the spinner and the bottom line, which lie outside the region, would
        // be cut away.
        _renderer.ClearClip();
        Frame(x + 40, y + 30, width - 80, height - 60, new Vector4(1, 1, 1, 1));
    }

    private void DrawSpinner(float x, float y)
    {
        Text("rotating with the frame clock", 18, x, y - 26, LabelColour);
        var centre = new Vector2(x + 60, y + 60);
        // One radian a second, so a full turn takes about 6.28 seconds.
        float angle = (float)_time;
        // Rotates an offset about the centre. With y pointing down the turn is clockwise: at a
        // quarter turn (-45, -45) becomes (45, -45), so the top-left corner has moved to the top
        // right.
        Vector2 Corner(float cx, float cy) =>
            centre + new Vector2(cx * MathF.Cos(angle) - cy * MathF.Sin(angle), cx * MathF.Sin(angle) + cy * MathF.Cos(angle));
        _renderer.Quad(_marker, TextureKind.Straight, BlendFactor.One, BlendFactor.OneMinusSourceAlpha,
            Corner(-45, -45), Corner(45, -45), Corner(45, 45), Corner(-45, 45), Opaque, NoAdd);
    }

    private void Frame(float x, float y, float width, float height, Vector4 colour)
    {
        // Four bars one pixel thick, the lower and right ones pulled in by 1 so the outline stays
        // within the rectangle. They overlap at the corners, which would show with a translucent
        // colour.
        _renderer.Fill(x, y, width, 1, colour);
        _renderer.Fill(x, y + height - 1, width, 1, colour);
        _renderer.Fill(x, y, 1, height, colour);
        _renderer.Fill(x + width - 1, y, 1, height, colour);
    }

    private void Text(string text, float size, float x, float y, Vector4 colour)
    {
        if (_latin == null)
        {
            return;
        }

        // Rasterises and uploads a text once per size; later frames reuse the stored texture.
        if (!_texts.TryGetValue((text, size), out var strip))
        {
            (int w, int h, byte[] rgba) = TextStrip.Rasterise(text, size, _latin, _cjk);
            strip = (_device.CreateTexture(w, h, rgba), w, h);
            _texts[(text, size)] = strip;
        }

        // The colour goes in as the multiplier, so one strip serves different colours. It is drawn
        // at its own size with (x, y) as the top-left corner, not the baseline.
        _renderer.Quad(strip.Texture, TextureKind.AlphaOnly, BlendFactor.One, BlendFactor.OneMinusSourceAlpha,
            x, y, strip.Width, strip.Height, colour, NoAdd);
    }
}
