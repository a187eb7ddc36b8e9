namespace vuz;

/// <summary>Marks what a bitmap can draw into itself: other bitmaps and display objects.</summary>
public interface IBitmapDrawable
{
}
