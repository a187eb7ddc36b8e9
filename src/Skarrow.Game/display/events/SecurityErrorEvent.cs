/*
 * Adds one type name to ErrorEvent and hands it the error text unchanged.
 */
namespace vuz;

public class SecurityErrorEvent : ErrorEvent
{
    public const string SECURITY_ERROR = "securityError";

    public SecurityErrorEvent(string type, bool bubbles = false, bool cancelable = false, string text = "")
        : base(type, bubbles, cancelable, text)
    {
    }
}
