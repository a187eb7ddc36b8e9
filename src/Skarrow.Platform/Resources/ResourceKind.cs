namespace Skarrow.Platform.Resources;

/// <summary>What a resource file holds, told by its extension.</summary>
public enum ResourceKind
{
    /// <summary>Text and byte blobs: every file that is none of the kinds below.</summary>
    Data,
    Texture,
    Audio,
    Font,
}
