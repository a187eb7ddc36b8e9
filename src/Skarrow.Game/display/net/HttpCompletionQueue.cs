using System.Collections.Concurrent;

namespace vuz;

/// <summary>
/// Finished transfers waiting for the main thread. Transfers finish on the runtime's thread pool;
/// <see cref="Http.DispatchCompletions"/> hands them to their owners at one point of the frame.
/// </summary>
internal static class HttpCompletionQueue
{
    private static readonly ConcurrentQueue<HttpTransfer> _arrived = new();

    /// <summary>How many finished transfers wait to be dispatched.</summary>
    internal static int count => _arrived.Count;

    /// <summary>Any thread.</summary>
    internal static void Post(HttpTransfer transfer) => _arrived.Enqueue(transfer);

    /// <summary>
    /// Dispatches the transfers that had arrived when the call began. One that arrives meanwhile,
    /// such as the instant reply to a request a callback starts, waits for the next call, so a
    /// chain of requests never keeps one frame busy.
    /// </summary>
    internal static void Dispatch()
    {
        for (int waiting = _arrived.Count; waiting > 0 && _arrived.TryDequeue(out HttpTransfer? transfer); waiting--)
        {
            try
            {
                transfer.owner.complete(transfer);
            }
            finally
            {
                transfer.Release();
            }
        }
    }
}
