using System;

namespace vuz;

/// <summary>
/// One registered listener. <paramref name="key"/> is the function exactly as the caller passed it (its
/// identity: the same method on the same object is the same listener); <paramref name="call"/> casts the
/// event to the class the listener takes and calls it.
/// </summary>
internal readonly record struct Listener(Delegate key, Action<Event> call, int priority);
