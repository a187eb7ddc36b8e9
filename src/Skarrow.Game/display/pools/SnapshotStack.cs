using System.Collections.Generic;

namespace vuz;

/// <summary>
/// Reusable copies of a list, one per nesting level. Walking a copy lets callbacks add to or remove from
/// the original, and keeping the copies means a walk allocates nothing once its deepest nesting has been
/// reached. Push and Pop pair up in try/finally so an exception never leaves a level taken.
/// </summary>
internal sealed class SnapshotStack<T>
{
    private readonly List<List<T>> _buffers = new();

    /// <summary>How many copies are being walked right now.</summary>
    public int depth { get; private set; }

    public List<T> Push(List<T> source)
    {
        int d = depth;
        while (_buffers.Count <= d) _buffers.Add(new List<T>());
        List<T> buffer = _buffers[d];
        buffer.Clear();
        buffer.AddRange(source);
        depth = d + 1;
        return buffer;
    }

    public void Pop(List<T> buffer)
    {
        // Cleared so that a finished walk holds on to nothing.
        buffer.Clear();
        depth--;
    }
}
