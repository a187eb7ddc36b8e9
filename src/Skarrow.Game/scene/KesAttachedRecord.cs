using vuz;

namespace kestrow;

/// <summary>The second set-up of an attached object, run once every object of the scene exists.</summary>
public delegate void KesAttachedSetup(KesCreateObjects builder, object obj, Xml element);

/// <summary>
/// An attached text, sprite or emitter waiting for the attached pass: the object, its element and
/// the set-up that pins it to what it is attached to. Its <c>created()</c> runs right after.
/// </summary>
public sealed class KesAttachedRecord
{
    public readonly object obj;
    public readonly Xml xml;
    public readonly KesAttachedSetup setup;

    public KesAttachedRecord(object obj, Xml xml, KesAttachedSetup setup)
    {
        this.obj = obj;
        this.xml = xml;
        this.setup = setup;
    }
}

/// <summary>Which of the three attached lists a record goes to; the attached pass runs them in this order.</summary>
public enum KesAttachedKind
{
    Text,
    Sprite,
    Emitter,
}
