using System;
using System.Collections.Generic;
using System.Numerics;
using System.Text;
using Skarrow.Platform.Graphics;

namespace vuz;

/// <summary>
/// A font that rasterises characters on request, at any whole pixel size and style, into its own glyph
/// atlas. Its metrics are those of its outlines: the nominal size is the face's units per em, ascent
/// and line height are in the same units, so a format of size s has an ascent of s / fontSize × ascent.
/// Bold and italic are synthesised from the regular outlines (<see cref="SyntheticStyle"/>).
/// </summary>
public sealed class DynamicFont
{
    private readonly IGlyphSource _source;
    private readonly GlyphAtlas _atlas;
    private readonly Dictionary<long, CharacterInfo> _characters = new();
    // Characters the outlines do not have, per size and style: asked for once, never again.
    private readonly HashSet<long> _absent = new();
    private readonly GlyphImage _regular = new(), _work1 = new(), _work2 = new();
    private string? _coverage;

    internal DynamicFont(string name, IGlyphSource source, int atlasPageSize = GlyphAtlas.DefaultPageSize)
    {
        this.name = name ?? throw new ArgumentNullException(nameof(name));
        _source = source ?? throw new ArgumentNullException(nameof(source));
        _atlas = new GlyphAtlas(atlasPageSize);
    }

    /// <summary>The resource name the font was loaded under ("sk_combined").</summary>
    public string name { get; }

    /// <summary>The nominal size: the size at which <see cref="ascent"/> and <see cref="lineHeight"/> hold.</summary>
    public int fontSize => _source.unitsPerEm;

    public int ascent => _source.ascent;

    public int lineHeight => _source.lineHeight;

    /// <summary>Atlas pages made so far; each has its own texture.</summary>
    public int pageCount => _atlas.pageCount;

    /// <summary>Characters stored in the atlas so far, over all sizes and styles.</summary>
    public int characterCount => _characters.Count;

    /// <summary>
    /// The character at a pixel size and style as it sits in the atlas; false when it was never requested
    /// at that size and style, or the font does not have it.
    /// </summary>
    public bool GetCharacterInfo(char c, out CharacterInfo info, int size, FontStyle style) =>
        _characters.TryGetValue(Key(c, size, style), out info);

    /// <summary>Puts the characters into the atlas at a pixel size and style (those already there are skipped).</summary>
    public void RequestCharactersInTexture(ReadOnlySpan<char> characters, int size, FontStyle style)
    {
        if (size < 1) throw new ArgumentOutOfRangeException(nameof(size), size, "a character is rasterised at 1 pixel or more");
        foreach (char c in characters)
        {
            long key = Key(c, size, style);
            if (_characters.ContainsKey(key) || _absent.Contains(key)) continue;
            if (!_source.Render(c, size, _regular))
            {
                _absent.Add(key);
                continue;
            }

            GlyphImage image = SyntheticStyle.Apply(style, size, _regular, _work1, _work2);
            GlyphBoxCorners(image, out int minX, out int minY, out int maxX, out int maxY);
            if (image.width == 0 || image.height == 0)
            {
                // A blank: it takes its advance but has nothing to draw and no place in the atlas.
                _characters[key] = new CharacterInfo(c, size, style, image.advance, 0, 0, 0, 0, -1, default, default, default, default);
            }
            else if (_atlas.Add(image, out int page, out Vector2 tl, out Vector2 tr, out Vector2 br, out Vector2 bl))
            {
                _characters[key] = new CharacterInfo(c, size, style, image.advance, minX, minY, maxX, maxY, page, tl, tr, br, bl);
            }
            else
            {
                // Larger than a whole atlas page.
                _absent.Add(key);
            }
        }
    }

    public void RequestCharactersInTexture(string characters, int size, FontStyle style) =>
        RequestCharactersInTexture(characters.AsSpan(), size, style);

    /// <summary>The texture of an atlas page on the renderer's current device, holding every character requested so far.</summary>
    public GpuTexture TextureOf(int page)
    {
        if ((uint)page >= (uint)_atlas.pageCount) throw new ArgumentOutOfRangeException(nameof(page), page, "no such atlas page");
        return _atlas.Texture(page, Gpu.Device);
    }

    /// <summary>Whether the font's outlines have the character.</summary>
    public bool HasCharacter(char c) => _source.Has(c);

    /// <summary>
    /// Every UTF-16 unit the font's character map covers, in order, with the blank always among them;
    /// read from the outlines once.
    /// </summary>
    public string Coverage()
    {
        if (_coverage != null) return _coverage;
        var covered = new StringBuilder();
        for (int c = 0; c <= char.MaxValue; c++)
        {
            if (char.IsSurrogate((char)c)) continue;
            if (c == ' ' || _source.Has((char)c)) covered.Append((char)c);
        }
        return _coverage = covered.ToString();
    }

    /// <summary>The atlas page's coverage bytes (rows top first).</summary>
    internal byte[] PageCoverage(int page) => _atlas.Coverage(page);

    internal int atlasPageSize => _atlas.pageSize;

    public override string ToString() => "font " + name;

    private static long Key(char c, int size, FontStyle style) => ((long)style << 48) | ((long)size << 16) | c;

    // The image's box turned to y up from the baseline.
    private static void GlyphBoxCorners(GlyphImage image, out int minX, out int minY, out int maxX, out int maxY)
    {
        minX = image.box.X0;
        maxX = image.box.X1;
        minY = -image.box.Y1;
        maxY = -image.box.Y0;
    }
}
