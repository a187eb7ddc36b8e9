using System.Collections.Generic;
using kestrow;
using Skarrow.Platform.Logging;

namespace Skarrow.Game;

/// <summary>
/// The level's burst emitters that a kind of cargo fires, looked up once per race: one lookup per
/// name, and one warning for a name the level lacks (the cargo then breaks without a burst).
/// </summary>
public sealed class CargoEmitters
{
    private readonly string _kind;
    private readonly Dictionary<string, KesEmitter?> _found = new();

    public CargoEmitters(string kind) => _kind = kind;

    /// <summary>How many lookups went to the level (tests).</summary>
    public int lookups { get; private set; }

    public KesEmitter? get(string name)
    {
        if (_found.TryGetValue(name, out KesEmitter? emitter))
            return emitter;
        lookups++;
        emitter = KesRegistry.mainCreateObjects?.getEmitter(name) as KesEmitter;
        if (emitter == null)
            Log.Warning(_kind + ": the level has no emitter \"" + name + "\"; it breaks without a burst");
        _found[name] = emitter;
        return emitter;
    }

    /// <summary>Moves the emitter onto the object and bursts it once; nothing when the level lacks it.</summary>
    public void burstOn(string name, gamekit.GkObject target)
    {
        KesEmitter? emitter = get(name);
        if (emitter != null)
            VehicleEffects.burstOn(emitter, target);
    }

    /// <summary>Forgets what was found: a later race looks again.</summary>
    public void clear()
    {
        _found.Clear();
        lookups = 0;
    }
}
