/*
 * Describes a key going down or up. The constructor stores both codes, while keyLocation and the
 * modifier flags stay 0 and false until assigned afterwards.
 */
namespace vuz;

public class KeyboardEvent : Event
{
    public const string KEY_DOWN = "keyDown";
    public const string KEY_UP = "keyUp";

    public int keyCode;
    public int charCode;
    public int keyLocation;
    public bool ctrlKey;
    public bool altKey;
    public bool shiftKey;

    /// <summary>Note the order: the character code comes before the key code.</summary>
    public KeyboardEvent(string type, bool bubbles = false, bool cancelable = false, int charCode = 0, int keyCode = 0)
        : base(type, bubbles, cancelable)
    {
        this.charCode = charCode;
        this.keyCode = keyCode;
    }
}
