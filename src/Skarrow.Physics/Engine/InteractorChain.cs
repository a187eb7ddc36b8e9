namespace Skarrow.Physics;

/// <summary>
/// The interactors a shape acts through: its body, then each compound around it, innermost first.
/// Two chains drop the compounds they share, since a compound does not interact with itself.
/// </summary>
internal sealed class InteractorChain
{
    private Interactor[] _items = new Interactor[8];

    public int count { get; private set; }

    public Interactor this[int index] => _items[index];

    public void build(Body body)
    {
        count = 0;
        for (Interactor? i = body; i != null; i = i.compound)
        {
            if (count == _items.Length)
                System.Array.Resize(ref _items, _items.Length * 2);
            _items[count++] = i;
        }
    }

    public static void dropShared(InteractorChain a, InteractorChain b)
    {
        while (a.count > 0 && b.count > 0 && ReferenceEquals(a._items[a.count - 1], b._items[b.count - 1]))
        {
            a.count--;
            b.count--;
        }
    }

    /// <summary>Whether the chain holds exactly the first <paramref name="count"/> interactors of <paramref name="items"/>.</summary>
    public bool sameAs(Interactor[] items, int count)
    {
        if (count != this.count)
            return false;
        for (int i = 0; i < count; i++)
            if (!ReferenceEquals(items[i], _items[i]))
                return false;
        return true;
    }

    /// <summary>Copies the chain into <paramref name="items"/>, growing it as needed; returns the count.</summary>
    public int copyTo(ref Interactor[] items)
    {
        if (items.Length < count)
            items = new Interactor[_items.Length];
        System.Array.Copy(_items, items, count);
        return count;
    }

    public bool anyHas(CbType type)
    {
        for (int i = 0; i < count; i++)
            if (_items[i].cbTypes.has(type))
                return true;
        return false;
    }
}
