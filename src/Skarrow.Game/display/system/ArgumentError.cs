namespace vuz;

/// <summary>An argument a display-layer call cannot accept.</summary>
public class ArgumentError : Error
{
    public ArgumentError(string message = "") : base(message, 0)
    {
    }
}
