using System;
using System.Collections.Generic;

namespace vuz;

/// <summary>
/// Holds listeners per event type in priority order and calls them. Everything in the display layer
/// that sends notifications derives from it. Main thread only.
/// </summary>
public class EventDispatcher
{
    // The listener copies that dispatches walk, one per nesting depth. The game dispatches on its main
    // thread only; one set per thread keeps tests that run side by side from sharing copies.
    [ThreadStatic] private static SnapshotStack<Listener>? _buffers;

    /// <summary>Lists absent until the first listener; a type's list stays, possibly empty, after its last removal.</summary>
    private Dictionary<string, List<Listener>>? _listeners;

    /// <summary>How many dispatches with two or more listeners are running on this thread.</summary>
    internal static int _dispatchDepth => _buffers?.depth ?? 0;

    /// <summary>
    /// Adds a listener behind every listener of greater or equal priority. A listener already added for
    /// this type keeps its place and priority. The listener is held strongly; useCapture and
    /// useWeakReference have no effect.
    /// </summary>
    public void addEventListener<T>(string type, Action<T>? listener, bool useCapture = false, int priority = 0,
        bool useWeakReference = false) where T : Event
    {
        if (listener == null) return;
        _listeners ??= new Dictionary<string, List<Listener>>(StringComparer.Ordinal);
        if (!_listeners.TryGetValue(type, out List<Listener>? list))
        {
            list = new List<Listener>();
            _listeners.Add(type, list);
        }
        if (IndexOf(list, listener) >= 0) return;

        // A listener for another event class fails its cast here, with an invalid-cast error out of the dispatch.
        var record = new Listener(listener, e => listener((T)e), priority);
        int index = list.Count;
        while (index > 0 && list[index - 1].priority < priority) index--;
        list.Insert(index, record);
    }

    public void removeEventListener<T>(string type, Action<T>? listener, bool useCapture = false) where T : Event
    {
        if (listener == null || _listeners == null || !_listeners.TryGetValue(type, out List<Listener>? list)) return;
        int index = IndexOf(list, listener);
        if (index >= 0) list.RemoveAt(index);
    }

    /// <summary>The listeners registered here, by event type (types without any left out); for checks that nothing was left behind.</summary>
    internal SortedDictionary<string, int> listenerCounts()
    {
        var counts = new SortedDictionary<string, int>(StringComparer.Ordinal);
        if (_listeners != null)
        {
            foreach ((string type, List<Listener> list) in _listeners)
            {
                if (list.Count > 0)
                    counts[type] = list.Count;
            }
        }
        return counts;
    }

    public bool hasEventListener(string type) =>
        _listeners != null && _listeners.TryGetValue(type, out List<Listener>? list) && list.Count > 0;

    /// <summary>
    /// Calls this dispatcher's listeners for the event's type on a copy of the list, so listeners added
    /// meanwhile wait for the next dispatch and removed ones still get this one; then a bubbling event
    /// that was not stopped goes on to the display parent. Always returns true.
    /// </summary>
    public bool dispatchEvent(Event @event)
    {
        ArgumentNullException.ThrowIfNull(@event);
        @event.target ??= this;
        @event.currentTarget = this;

        if (_listeners != null && _listeners.TryGetValue(@event.type, out List<Listener>? list))
        {
            if (list.Count == 1)
            {
                list[0].call(@event);
            }
            else if (list.Count > 1)
            {
                SnapshotStack<Listener> buffers = _buffers ??= new SnapshotStack<Listener>();
                List<Listener> snapshot = buffers.Push(list);
                try
                {
                    for (int i = 0; i < snapshot.Count; i++)
                    {
                        snapshot[i].call(@event);
                        if (@event._stopped) break;
                    }
                }
                finally
                {
                    buffers.Pop(snapshot);
                }
            }
        }

        if (@event.bubbles && !@event._stopped && this is DisplayObject child && child.parent != null)
            child.parent.dispatchEvent(@event);
        return true;
    }

    private static int IndexOf(List<Listener> list, Delegate listener)
    {
        for (int i = 0; i < list.Count; i++)
            if (list[i].key.Equals(listener)) return i;
        return -1;
    }
}
