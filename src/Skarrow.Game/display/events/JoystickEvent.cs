/*
 * Carries joystick readings with an Event; the constructor takes none of them, so they stay 0
 * until assigned after construction.
 */
namespace vuz;

public class JoystickEvent : Event
{
    public const string AXIS_MOVE = "axisMove";
    public const string BUTTON_DOWN = "buttonDown";
    public const string BUTTON_UP = "buttonUp";

    public int device;
    public int id;
    public double x;
    public double y;
    public double z;

    public JoystickEvent(string type, bool bubbles = false, bool cancelable = false)
        : base(type, bubbles, cancelable)
    {
    }
}
