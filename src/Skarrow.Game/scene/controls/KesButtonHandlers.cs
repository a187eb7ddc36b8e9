using System;
using System.Collections.Generic;

namespace kestrow;

/// <summary>
/// The handlers a screen offers its scene's buttons, by name. Each screen class fills its own table with its own
/// methods; a scene's "onUp" and "onDown" name entries of it, and nothing else can be reached from a scene file.
/// Only names beginning with "button" may be entered, the game's naming of button handlers.
/// </summary>
public sealed class KesButtonHandlers
{
    public const string Prefix = "button";

    readonly Dictionary<string, KesButtonCallback> _handlers = new(StringComparer.Ordinal);

    /// <summary>Enters a handler; returns the table so a screen can list its handlers in one expression.</summary>
    public KesButtonHandlers add(string name, KesButtonCallback handler)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(handler);
        if (!name.StartsWith(Prefix, StringComparison.Ordinal) || name.Length == Prefix.Length)
            throw new ArgumentException("A button handler's name begins with \"button\": " + name, nameof(name));
        if (!_handlers.TryAdd(name, handler))
            throw new ArgumentException("The button handler \"" + name + "\" is entered twice.", nameof(name));
        return this;
    }

    /// <summary>The handler of that name, or null.</summary>
    public KesButtonCallback? find(string name) => _handlers.GetValueOrDefault(name);

    public IEnumerable<string> names => _handlers.Keys;
}
