using gamekit;

namespace Skarrow.Game;

/// <summary>
/// One positioned object as the last snapshot found it (p*), and as the last blend found it before moving it
/// (c*), so the blend can be undone exactly.
/// </summary>
internal struct ObjectEntry
{
    public GkObject obj;
    public double px, py, pa;
    public double cx, cy, ca;

    /// <summary>The last blend moved the object, so the restore must put it back.</summary>
    public bool applied;

    /// <summary>The object's revive count at the snapshot: revived since means it reappeared, not moved.</summary>
    public int revives;

    /// <summary>At the snapshot the object was a sprite with no alpha: where it came from was never seen.</summary>
    public bool hidden;
}
