/*
 * Describes a mouse action by its type name, position, button and modifier state. The constructor
 * stores only the local position; the remaining fields start at 0 or false and hold real values
 * only once assigned.
 */
namespace vuz;

public class MouseEvent : Event
{
    public const string CLICK = "click";
    public const string DOUBLE_CLICK = "doubleClick";
    public const string MOUSE_DOWN = "mouseDown";
    public const string MOUSE_UP = "mouseUp";
    public const string MOUSE_MOVE = "mouseMove";
    public const string MOUSE_OVER = "mouseOver";
    public const string MOUSE_OUT = "mouseOut";
    public const string ROLL_OVER = "rollOver";
    public const string ROLL_OUT = "rollOut";
    public const string MOUSE_WHEEL = "mouseWheel";
    public const string RIGHT_MOUSE_DOWN = "rightMouseDown";
    public const string RIGHT_MOUSE_UP = "rightMouseUp";
    public const string MIDDLE_MOUSE_DOWN = "middleMouseDown";
    public const string MIDDLE_MOUSE_UP = "middleMouseUp";

    public double localX;
    public double localY;
    /// <summary>
    /// Not derived from the local position: new MouseEvent(MouseEvent.CLICK, false, false, 5, 7)
    /// has local (5, 7) but stage (0, 0).
    /// </summary>
    public double stageX;
    public double stageY;
    public bool buttonDown;
    public bool ctrlKey;
    public bool altKey;
    public bool shiftKey;
    public int delta;

    public MouseEvent(string type, bool bubbles = false, bool cancelable = false, double localX = 0, double localY = 0)
        : base(type, bubbles, cancelable)
    {
        this.localX = localX;
        this.localY = localY;
    }
}
