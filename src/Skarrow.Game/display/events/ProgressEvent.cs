/*
 * Carries a loaded and a total byte count, both 0 until assigned after construction.
 */
namespace vuz;

public class ProgressEvent : Event
{
    public const string PROGRESS = "progress";

    public double bytesLoaded;
    public double bytesTotal;

    public ProgressEvent(string type, bool bubbles = false, bool cancelable = false)
        : base(type, bubbles, cancelable)
    {
    }
}
