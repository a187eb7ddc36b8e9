namespace vuz;

/// <summary>What the colour of a texture handed to the GPU means.</summary>
public enum SrcKind
{
    /// <summary>Colour already multiplied by alpha (render textures).</summary>
    Premultiplied = 0,
    /// <summary>Straight colour (textures loaded from files).</summary>
    Straight = 1,
    /// <summary>The texture supplies alpha only (glyph atlases).</summary>
    AlphaOnly = 2,
}
