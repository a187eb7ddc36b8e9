using System;
using System.Collections.Generic;

namespace Skarrow.Game;

/// <summary>
/// The platform side's classes as the bridge reaches them: static methods and static fields looked up
/// by their fully qualified class name and member name in tables filled at start-up. Nothing is found
/// by reflection, so a name that no class registered is simply missing, as on a device without it.
/// </summary>
public sealed class JavaClasses
{
    private readonly Dictionary<string, Dictionary<string, Func<object?[], object?>>> _methods = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Dictionary<string, Func<object?>>> _fields = new(StringComparer.Ordinal);

    /// <summary>
    /// A table with only the start-up hand-over: the activity (the host object's name, the one thing the
    /// desktop can name it by) and a set-up class that needs nothing. Every other call falls back.
    /// </summary>
    public static JavaClasses startUpOnly() => new JavaClasses()
        .field(NativeBridge.PlayerClass, "currentActivity", static () => GameHost.ObjectName)
        .method(NativeBridge.ExtensionClass, "init", static (object?[] _) => { });

    /// <summary>Registers the static method <paramref name="method"/> of <paramref name="className"/>; its answer is the call's result (null for a void method).</summary>
    public JavaClasses method(string className, string method, Func<object?[], object?> body)
    {
        members(_methods, className)[method] = body;
        return this;
    }

    /// <summary>Registers a void static method.</summary>
    public JavaClasses method(string className, string method, Action<object?[]> body) =>
        this.method(className, method, args =>
        {
            body(args);
            return null;
        });

    /// <summary>Registers the static field <paramref name="field"/> of <paramref name="className"/>, read each time it is asked.</summary>
    public JavaClasses field(string className, string field, Func<object?> read)
    {
        members(_fields, className)[field] = read;
        return this;
    }

    /// <summary>Runs the method; a missing class or method is a <see cref="JavaCallException"/>.</summary>
    internal object? call(string className, string method, object?[] args)
    {
        if (!_methods.TryGetValue(className, out var methods) && !_fields.ContainsKey(className))
            throw missingClass(className);
        if (methods == null || !methods.TryGetValue(method, out var body))
            throw new JavaCallException("no static method " + method + " in class " + className);
        return body(args);
    }

    /// <summary>Reads the field; a missing class or field is a <see cref="JavaCallException"/>.</summary>
    internal object? read(string className, string field)
    {
        if (!_fields.TryGetValue(className, out var fields) && !_methods.ContainsKey(className))
            throw missingClass(className);
        if (fields == null || !fields.TryGetValue(field, out var read))
            throw new JavaCallException("no static field " + field + " in class " + className);
        return read();
    }

    private static JavaCallException missingClass(string className) => new("class not found: " + className);

    private static Dictionary<string, T> members<T>(Dictionary<string, Dictionary<string, T>> table, string className)
    {
        if (!table.TryGetValue(className, out var members))
            table[className] = members = new Dictionary<string, T>(StringComparer.Ordinal);
        return members;
    }
}
