using System;

namespace Skarrow.Game;

/// <summary>
/// Another platform's tracking authorisation, carried for it and inert here: not available, no status,
/// no advertising identifier; a request is answered at once.
/// </summary>
public sealed class AppleATT
{
    public const int NoStatus = -1;

    /// <summary>The one instance the game would ask.</summary>
    public static readonly AppleATT shared = new();

    private Action? _once;

    public Action? onResultEvent;

    public bool available => false;

    public int trackingStatus => NoStatus;

    public string advertisingIdentifier => "";

    public void requestTrackingAuthorization(Action? callback) => callback?.Invoke();

    /// <summary>The platform's answer: the stored one-shot callback runs and is cleared, then the result event.</summary>
    public void OnResult()
    {
        Action? once = _once;
        _once = null;
        once?.Invoke();
        onResultEvent?.Invoke();
    }

    /// <summary>A callback for the next answer only.</summary>
    public void whenAnswered(Action? callback) => _once = callback;
}
