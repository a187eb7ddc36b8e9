namespace Skarrow.Sandbox.Scenes;

/// <summary>What a texture's colour means to the sprite program.</summary>
internal enum TextureKind
{
    Premultiplied,
    Straight,
    AlphaOnly,
}
