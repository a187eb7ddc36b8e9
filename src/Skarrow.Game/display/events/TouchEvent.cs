/*
 * Extends Event with a touch's identity, position, size and pressure, none of which the
 * constructor accepts.
 */
namespace vuz;

/// <summary>One touch point; the sender fills in the fields.</summary>
public class TouchEvent : Event
{
    public const string TOUCH_BEGIN = "touchBegin";
    public const string TOUCH_END = "touchEnd";
    public const string TOUCH_MOVE = "touchMove";
    public const string TOUCH_TAP = "touchTap";

    /// <summary>
    /// Starts at 0, so an event whose id was left unset looks the same as one given 0.
    /// </summary>
    public int touchPointID;
    public bool isPrimaryTouchPoint;
    public double localX;
    public double localY;
    public double stageX;
    public double stageY;
    public double sizeX;
    public double sizeY;
    public double pressure;

    public TouchEvent(string type, bool bubbles = false, bool cancelable = false)
        : base(type, bubbles, cancelable)
    {
    }
}
