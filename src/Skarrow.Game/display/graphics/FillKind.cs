namespace vuz;

/// <summary>What the open path of a <see cref="Graphics"/> is filled with.</summary>
public enum FillKind
{
    None = 0,
    Solid = 1,
    Bitmap = 2,
    Gradient = 3,
}
