namespace vuz;

/// <summary>One accelerometer reading; the sender fills in the fields and may reuse the object.</summary>
public class AccelerometerEvent : Event
{
    public const string UPDATE = "update";

    /// <summary>In units of the device's gravity.</summary>
    public double accelerationX;
    public double accelerationY;
    public double accelerationZ;
    /// <summary>Seconds since the application started.</summary>
    public double timestamp;

    public AccelerometerEvent(string type, bool bubbles = false, bool cancelable = false)
        : base(type, bubbles, cancelable)
    {
    }
}
