using System;
using System.Collections.Generic;
using Skarrow.Platform.Fonts;
using Skarrow.Platform.Graphics;
using Skarrow.Platform.Logging;

namespace Skarrow.Sandbox.Scenes;

/// <summary>
/// Lines of text as white images with coverage alpha, one texture per distinct line and size, from the
/// system fonts; a line the fonts cannot show (no Latin font) has no image.
/// </summary>
internal sealed class TextImages : IDisposable
{
    private readonly IGpuDevice _device;
    private readonly TrueTypeFont? _latin;
    private readonly TrueTypeFont? _cjk;
    private readonly Dictionary<(string Text, float Size), GpuTexture> _textures = new();

    public TextImages(IGpuDevice device)
    {
        _device = device;
        if (SystemFonts.FindLatin() is { } latin)
        {
            _latin = TrueTypeFont.Load(latin);
        }
        else
        {
            Log.Warning("no Latin system font (DejaVu Sans): the test scene has no text");
        }

        if (SystemFonts.FindCjk() is { } cjk)
        {
            _cjk = TrueTypeFont.Load(cjk);
        }
    }

    /// <summary>The line rasterised at <paramref name="size"/> pixels, white with coverage alpha, or null without a font.</summary>
    public GpuTexture? Line(string text, float size)
    {
        if (_latin == null)
        {
            return null;
        }

        if (!_textures.TryGetValue((text, size), out GpuTexture? texture))
        {
            (int width, int height, byte[] rgba) = TextStrip.Rasterise(text, size, _latin, _cjk);
            texture = _device.CreateTexture(width, height, rgba);
            _textures[(text, size)] = texture;
        }

        return texture;
    }

    public void Dispose()
    {
        foreach (GpuTexture texture in _textures.Values)
        {
            _device.Destroy(texture);
        }

        _textures.Clear();
        _latin?.Dispose();
        _cjk?.Dispose();
    }
}
