namespace Skarrow.Desktop.TestScene;

/// <summary>What a texture's colour means to the sprite program.</summary>
internal enum TextureKind
{
    Premultiplied,
    Straight,
    AlphaOnly,
}
