using System;

namespace vuz;

/// <summary>
/// The display layer's door to Java: every method it makes does nothing and returns null. The
/// game reaches its platform services through its own call bridge instead.
/// </summary>
public static class JNI
{
    private static readonly Func<object?[], object?> Nothing = _ => null;

    public static Func<object?[], object?> createStaticMethod(string className, string memberName,
        string signature, bool useArray = false, bool quietFail = false) => Nothing;
}
