using System;

namespace kestrow;

/// <summary>A scene file (or what it names) that cannot be built; the message starts "ERROR: ".</summary>
public sealed class KesSceneException : Exception
{
    public KesSceneException(string message) : base(message)
    {
    }

    public KesSceneException(string message, Exception inner) : base(message, inner)
    {
    }
}
