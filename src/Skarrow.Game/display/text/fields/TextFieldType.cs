namespace vuz;

/// <summary>Carried only: every text field displays, none takes input.</summary>
public static class TextFieldType
{
    public const string DYNAMIC = "dynamic";
    public const string INPUT = "input";
}
