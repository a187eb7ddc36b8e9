namespace vuz;

/// <summary>A number outside the range a display-layer call accepts.</summary>
public class RangeError : Error
{
    public RangeError(string message = "") : base(message, 0)
    {
    }
}
