/*
 * Passes all constructor arguments on to TextEvent; callers must name the type, since ERROR is no
 * default.
 */
namespace vuz;

public class ErrorEvent : TextEvent
{
    public const string ERROR = "error";

    public ErrorEvent(string type, bool bubbles = false, bool cancelable = false, string text = "")
        : base(type, bubbles, cancelable, text)
    {
    }
}
