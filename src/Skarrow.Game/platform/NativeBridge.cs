using System;
using System.Collections.Concurrent;
using Skarrow.Platform.Logging;

namespace Skarrow.Game;

/// <summary>
/// The only road from the game to the platform side's classes, and the only road back onto the main
/// loop. Outbound calls name a class and a static method; a call that cannot be made never reaches
/// the caller as an error: it is logged and the caller gets its fallback, which reads as "not
/// available". Inbound, platform callbacks arrive on their own threads and only post actions, which
/// the host runs first thing in the next frame.
/// </summary>
public sealed class NativeBridge
{
    /// <summary>The platform side's set-up class, told of the activity once before any other call.</summary>
    public const string ExtensionClass = "org.lumo.extension.Extension";

    /// <summary>The engine's player class, whose static field holds the running activity.</summary>
    public const string PlayerClass = "org.lumo.engine.Player";

    private readonly JavaClasses _classes;
    private readonly ConcurrentQueue<Action> _mainThread = new();
    private bool _initialised;

    public NativeBridge(JavaClasses classes)
    {
        ArgumentNullException.ThrowIfNull(classes);
        _classes = classes;
    }

    /// <summary>The classes the bridge calls; the start-up adds the desktop classes that need the game's own pieces.</summary>
    internal JavaClasses classes => _classes;

    /// <summary>The set-up has been tried (once per bridge, also when it failed).</summary>
    public bool initialised => _initialised;

    /// <summary>Actions posted and not yet run.</summary>
    public int pending => _mainThread.Count;

    /// <summary>Hands the activity to the platform side's set-up class, once; a failure is logged and not retried.</summary>
    public void InitAndroid()
    {
        if (_initialised)
            return;
        // Set first, so that a failing hand-over is not tried again by every later call.
        _initialised = true;
        try
        {
            object? activity = _classes.read(PlayerClass, "currentActivity");
            _classes.call(ExtensionClass, "init", [activity]);
        }
        catch (Exception e)
        {
            Log.Warning("NativeBridge: " + e.Message);
        }
    }

    /// <summary>Calls a static method and ignores its result; a failure is logged and the caller carries on.</summary>
    public void CallStatic(string className, string method, params object?[] args)
    {
        InitAndroid();
        try
        {
            _classes.call(className, method, args);
        }
        catch (Exception e)
        {
            warn(className, method, e);
        }
    }

    /// <summary>Calls a static method for its result, or gives <paramref name="fallback"/> when the call fails or answers another type.</summary>
    public T CallStaticRet<T>(string className, string method, T fallback, params object?[] args)
    {
        InitAndroid();
        try
        {
            object? result = _classes.call(className, method, args);
            if (result is T typed)
                return typed;
            throw new JavaCallException("the result of " + method + " is " + (result?.GetType().Name ?? "null") +
                ", not " + typeof(T).Name);
        }
        catch (Exception e)
        {
            warn(className, method, e);
            return fallback;
        }
    }

    /// <summary>Reads a static field; unlike the calls, a failure is passed on (<see cref="JavaCallException"/> or the reader's own).</summary>
    public T GetStatic<T>(string className, string field)
    {
        InitAndroid();
        object? value = _classes.read(className, field);
        return value is T typed
            ? typed
            : throw new JavaCallException("the field " + field + " of " + className + " is not " + typeof(T).Name);
    }

    /// <summary>Queues <paramref name="action"/> for the main loop; safe from any thread. Null is ignored.</summary>
    public void Post(Action? action)
    {
        if (action != null)
            _mainThread.Enqueue(action);
    }

    /// <summary>
    /// The host's first step of every frame: runs the queued actions oldest first until none is left, so
    /// one posted while the drain runs (by an action or another thread) runs in this pass too. An action
    /// that throws is logged and the next one runs.
    /// </summary>
    public void Update()
    {
        while (_mainThread.TryDequeue(out Action? action))
        {
            try
            {
                action();
            }
            catch (Exception e)
            {
                Log.Error("NativeBridge: a posted action failed", e);
            }
        }
    }

    private static void warn(string className, string method, Exception e) =>
        Log.Warning("NativeBridge " + className + "." + method + ": " + e.Message);
}
