namespace vuz;

/// <summary>How a text field's box follows its text: not at all, or keeping its left edge, right edge or centre.</summary>
public static class TextFieldAutoSize
{
    public const string NONE = "none";
    public const string LEFT = "left";
    public const string RIGHT = "right";
    public const string CENTER = "center";
}
