using System.Threading;

namespace Skarrow.Physics;

/// <summary>
/// A callback type: a tag that bodies, compounds and constraints carry so that listeners can select
/// the interactions they want to hear about.
/// </summary>
public sealed class CbType
{
    private static long s_nextId;

    internal readonly long id = Interlocked.Increment(ref s_nextId);

    public CbType(string name = "")
    {
        this.name = name ?? "";
    }

    public string name { get; }

    public override string ToString() => name.Length > 0 ? name : "CbType#" + id;
}
