namespace Skarrow.Physics;

/// <summary>
/// The interactors a shape acts through: its body, then each compound around it, innermost first.
/// Two chains drop the compounds they share, since a compound does not interact with itself.
/// </summary>
internal sealed class InteractorChain
{
    // Slots rather than an Interactor[]: storing into an array of a class that has subclasses checks the
    // element's type on every store, and chains are built for every touching pair of every step.
    private Slot[] _items = new Slot[8];

    public int count { get; private set; }

    public Interactor this[int index] => _items[index].item;

    public void build(Body body)
    {
        count = 0;
        for (Interactor? i = body; i != null; i = i.inCompound)
        {
            if (count == _items.Length)
                System.Array.Resize(ref _items, _items.Length * 2);
            _items[count++].item = i;
        }
    }

    public struct Slot
    {
        public Interactor item;
    }

    public static void dropShared(InteractorChain a, InteractorChain b)
    {
        while (a.count > 0 && b.count > 0 && ReferenceEquals(a._items[a.count - 1].item, b._items[b.count - 1].item))
        {
            a.count--;
            b.count--;
        }
    }

    /// <summary>Whether the chain of <paramref name="body"/> is exactly the first <paramref name="count"/> interactors of <paramref name="items"/>, without building it.</summary>
    public static bool leadsThrough(Body body, Slot[] items, int count)
    {
        Interactor? i = body;
        for (int k = 0; k < count; k++, i = i.inCompound)
            if (i == null || !ReferenceEquals(items[k].item, i))
                return false;
        return i == null;
    }

    /// <summary>Copies the chain into <paramref name="items"/>, growing it as needed; returns the count.</summary>
    public int copyTo(ref Slot[] items)
    {
        if (items.Length < count)
            items = new Slot[_items.Length];
        System.Array.Copy(_items, items, count);
        return count;
    }

    public bool anyHas(CbType type)
    {
        for (int i = 0; i < count; i++)
            if (_items[i].item.cbTypes.has(type))
                return true;
        return false;
    }
}
