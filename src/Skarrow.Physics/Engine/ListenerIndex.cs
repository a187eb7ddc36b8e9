using System.Collections.Generic;

namespace Skarrow.Physics;

/// <summary>The space's listeners by callback type, so a contact only looks at listeners that can match it.</summary>
internal sealed class ListenerIndex
{
    private readonly Dictionary<CbType, List<InteractionListener>> _interaction = new Dictionary<CbType, List<InteractionListener>>();
    private readonly Dictionary<CbType, List<PreListener>> _pre = new Dictionary<CbType, List<PreListener>>();

    public int interactionCount { get; private set; }

    public int preCount { get; private set; }

    public void rebuild(List<Listener> listeners)
    {
        _interaction.Clear();
        _pre.Clear();
        interactionCount = 0;
        preCount = 0;
        foreach (Listener l in listeners)
        {
            if (l is InteractionListener il)
            {
                add(_interaction, il.options1, il);
                if (!ReferenceEquals(il.options1, il.options2))
                    add(_interaction, il.options2, il);
                interactionCount++;
            }
            else if (l is PreListener pl)
            {
                add(_pre, pl.options1, pl);
                if (!ReferenceEquals(pl.options1, pl.options2))
                    add(_pre, pl.options2, pl);
                preCount++;
            }
        }
    }

    public List<InteractionListener>? interactionFor(CbType type) =>
        _interaction.TryGetValue(type, out List<InteractionListener>? list) ? list : null;

    public List<PreListener>? preFor(CbType type) =>
        _pre.TryGetValue(type, out List<PreListener>? list) ? list : null;

    private static void add<T>(Dictionary<CbType, List<T>> map, CbType type, T listener)
    {
        if (!map.TryGetValue(type, out List<T>? list))
        {
            list = new List<T>(2);
            map.Add(type, list);
        }
        list.Add(listener);
    }
}
