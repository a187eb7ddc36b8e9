namespace vuz;

/// <summary>
/// The device's tilt sensor and screen orientation, as the host's input and locale services report
/// them. A machine without a sensor has none of these; <see cref="Accelerometer.input"/> stays null.
/// </summary>
public interface IAccelerometerInput
{
    /// <summary>The acceleration in the device's own axes, in units of its gravity.</summary>
    (double x, double y, double z) acceleration { get; }

    /// <summary>The screen orientation code: <see cref="Accelerometer.LandscapeRight"/> or anything else for landscape-left.</summary>
    int orientation { get; }
}
