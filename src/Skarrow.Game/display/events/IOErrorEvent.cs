/*
 * Adds one type name to ErrorEvent, whose constructor receives the error text unchanged.
 */
namespace vuz;

public class IOErrorEvent : ErrorEvent
{
    public const string IO_ERROR = "ioError";

    public IOErrorEvent(string type, bool bubbles = false, bool cancelable = false, string text = "")
        : base(type, bubbles, cancelable, text)
    {
    }
}
