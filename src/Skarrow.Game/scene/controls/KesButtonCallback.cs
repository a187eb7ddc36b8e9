using System.Collections.Generic;

namespace kestrow;

/// <summary>A button's down or up handler; <paramref name="args"/> starts with the button, then its parameters.</summary>
public delegate void KesButtonCallback(IReadOnlyList<object?> args);
