/*
 * Supplies touch mode strings; Multitouch.inputMode starts out as TOUCH_POINT.
 */
namespace vuz;

public static class MultitouchInputMode
{
    public const string NONE = "none";
    public const string GESTURE = "gesture";
    public const string TOUCH_POINT = "touchPoint";
}
