namespace vuz;

/// <summary>The display blend-mode names and the GPU blend each draws with.</summary>
public static class BlendMode
{
    public const string NORMAL = "normal";
    public const string ADD = "add";
    public const string MULTIPLY = "multiply";
    public const string SCREEN = "screen";
    public const string ERASE = "erase";
    public const string ALPHA = "alpha";
    public const string LAYER = "layer";
    public const string LIGHTEN = "lighten";
    public const string DARKEN = "darken";
    public const string DIFFERENCE = "difference";
    public const string SUBTRACT = "subtract";
    public const string INVERT = "invert";
    public const string OVERLAY = "overlay";
    public const string HARDLIGHT = "hardlight";

    /// <summary>Add, multiply, screen and erase have a GPU blend; every other name draws as normal.</summary>
    public static GpuBlend ToGpu(string? mode) => mode switch
    {
        ADD => GpuBlend.Add,
        MULTIPLY => GpuBlend.Multiply,
        SCREEN => GpuBlend.Screen,
        ERASE => GpuBlend.Erase,
        _ => GpuBlend.Normal,
    };
}
