using vuz;

namespace kestrow;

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
