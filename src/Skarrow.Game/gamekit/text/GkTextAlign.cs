namespace gamekit;

/// <summary>The alignments of a text's lines within its field.</summary>
public static class GkTextAlign
{
    public const string LEFT = "left";
    public const string CENTER = "center";
    public const string RIGHT = "right";
    public const string JUSTIFY = "justify";
}
