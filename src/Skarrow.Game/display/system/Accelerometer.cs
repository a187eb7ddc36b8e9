using System.Collections.Generic;

namespace vuz;

/// <summary>
/// Sends the device's tilt as "update" events once per logic step, in the game's landscape axes.
/// The desktop has no sensor: <see cref="isSupported"/> is false and nothing is ever sent.
/// </summary>
public class Accelerometer : EventDispatcher
{
    /// <summary>The orientation code of a screen held landscape with the device turned right.</summary>
    public const int LandscapeRight = 3;

    /// <summary>Every accelerometer ever made, in creation order; they stay for the whole run.</summary>
    internal static readonly List<Accelerometer> _all = new();

    /// <summary>One event for every listener and every step, so a step allocates nothing.</summary>
    internal static readonly AccelerometerEvent _event = new(AccelerometerEvent.UPDATE);

    /// <summary>The sensor the host installs; null where the device has none.</summary>
    public static IAccelerometerInput? input;

    /// <summary>A muted accelerometer is skipped by <see cref="Update"/>.</summary>
    public bool muted;

    public Accelerometer()
    {
        _all.Add(this);
    }

    public static bool isSupported => input != null;

    /// <summary>Does nothing: events come once per logic step.</summary>
    public void setRequestedUpdateInterval(double ms)
    {
    }

    /// <summary>
    /// Called by the host once per logic step, before the interval timers: reads the sensor and
    /// sends one shared event, stamped <paramref name="timestamp"/> (the game clock's seconds), to each
    /// accelerometer that is not muted, in creation order.
    /// </summary>
    public static void Update(double timestamp)
    {
        IAccelerometerInput? sensor = input;
        if (_all.Count == 0 || sensor == null) return;

        (double x, double y, double z) = sensor.acceleration;
        // Turning the device over from one landscape side to the other turns both screen axes around.
        if (sensor.orientation == LandscapeRight)
        {
            _event.accelerationX = y;
            _event.accelerationY = -x;
        }
        else
        {
            _event.accelerationX = -y;
            _event.accelerationY = x;
        }
        _event.accelerationZ = z;
        _event.timestamp = timestamp;

        for (int i = 0; i < _all.Count; i++)
        {
            Accelerometer accelerometer = _all[i];
            if (accelerometer.muted) continue;
            _event.target = null;
            _event._stopped = false;
            accelerometer.dispatchEvent(_event);
        }
    }
}
