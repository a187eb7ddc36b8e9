using System;

namespace Skarrow.Game;

/// <summary>A call through the bridge that the platform side could not answer: no such class, method or field, or a result of another type.</summary>
public sealed class JavaCallException : Exception
{
    public JavaCallException(string message) : base(message)
    {
    }
}
