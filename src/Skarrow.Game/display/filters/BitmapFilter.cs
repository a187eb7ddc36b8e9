namespace vuz;

/// <summary>Base of the bitmap filters a display object can carry. The filters themselves are filled in later.</summary>
public abstract class BitmapFilter
{
}
