/*
 * Adds two focus type names to Event; the constructor passes its arguments on unchanged.
 */
namespace vuz;

public class FocusEvent : Event
{
    public const string FOCUS_IN = "focusIn";
    public const string FOCUS_OUT = "focusOut";

    public FocusEvent(string type, bool bubbles = false, bool cancelable = false)
        : base(type, bubbles, cancelable)
    {
    }
}
