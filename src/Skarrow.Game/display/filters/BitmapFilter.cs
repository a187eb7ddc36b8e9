namespace vuz;

/// <summary>
/// Base of the image effects a display object lists in its <c>filters</c> or bitmap data applies with
/// <c>applyFilter</c>. The filters are plain parameter records; <see cref="Filters"/> does the work.
/// </summary>
public abstract class BitmapFilter
{
    /// <summary>A field-by-field copy; arrays (a colour matrix) are shared with the original, not copied.</summary>
    public virtual BitmapFilter clone() => (BitmapFilter)MemberwiseClone();
}
