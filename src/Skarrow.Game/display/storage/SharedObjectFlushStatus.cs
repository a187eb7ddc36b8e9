namespace vuz;

/// <summary>The results a <see cref="SharedObject.flush"/> can give.</summary>
public static class SharedObjectFlushStatus
{
    public const string FLUSHED = "flushed";

    /// <summary>Never returned: writes are synchronous.</summary>
    public const string PENDING = "pending";
}
