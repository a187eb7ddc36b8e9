/*
 * Carries a string with an Event; the constructor stores it here because the base call omits it.
 */
namespace vuz;

public class TextEvent : Event
{
    public const string TEXT_INPUT = "textInput";
    public const string LINK = "link";

    public string text;

    public TextEvent(string type, bool bubbles = false, bool cancelable = false, string text = "")
        : base(type, bubbles, cancelable)
    {
        this.text = text;
    }
}
