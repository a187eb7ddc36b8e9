using System;

namespace vuz;

/// <summary>A notification sent through an <see cref="EventDispatcher"/>.</summary>
public class Event
{
    public const string ENTER_FRAME = "enterFrame";
    public const string ADDED_TO_STAGE = "addedToStage";
    public const string REMOVED_FROM_STAGE = "removedFromStage";
    public const string ADDED = "added";
    public const string REMOVED = "removed";
    public const string ACTIVATE = "activate";
    public const string DEACTIVATE = "deactivate";
    public const string RESIZE = "resize";
    public const string COMPLETE = "complete";
    public const string CHANGE = "change";
    public const string CLOSE = "close";
    public const string OPEN = "open";
    public const string SELECT = "select";
    public const string CANCEL = "cancel";
    public const string RENDER = "render";
    public const string SOUND_COMPLETE = "soundComplete";
    public const string ID3 = "id3";
    public const string SCROLL = "scroll";

    public string type;
    /// <summary>After the current target, the event goes on to its display parent.</summary>
    public bool bubbles;
    /// <summary>Kept and copied by <see cref="clone"/>; nothing else reads it.</summary>
    public bool cancelable;
    /// <summary>The dispatcher that first received the event; later dispatches keep it.</summary>
    public object? target;
    /// <summary>The dispatcher whose listeners are being called.</summary>
    public object? currentTarget;
    /// <summary>Set by either stop call and never cleared, so a reused event stays stopped.</summary>
    internal bool _stopped;

    public Event(string type, bool bubbles = false, bool cancelable = false)
    {
        this.type = type ?? throw new ArgumentNullException(nameof(type));
        this.bubbles = bubbles;
        this.cancelable = cancelable;
    }

    /// <summary>A plain event of the same type and flags; subclass fields are not carried over.</summary>
    public virtual Event clone() => new Event(type, bubbles, cancelable);

    public void stopPropagation() => _stopped = true;

    /// <summary>The same as <see cref="stopPropagation"/>: both end the dispatch after the current listener.</summary>
    public void stopImmediatePropagation() => _stopped = true;

    /// <summary>No event here has a default action to prevent.</summary>
    public void preventDefault()
    {
    }
}
