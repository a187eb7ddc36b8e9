using System;

namespace vuz;

/// <summary>
/// Stands where a worker thread would be started. The display layer keeps everything on the main
/// thread, so the work runs at once, inline.
/// </summary>
public sealed class Thread
{
    private Thread()
    {
    }

    /// <summary>Calls <paramref name="f"/> now on the calling thread; there is no thread object to return.</summary>
    public static Thread? create(Action f)
    {
        ArgumentNullException.ThrowIfNull(f);
        f();
        return null;
    }
}
