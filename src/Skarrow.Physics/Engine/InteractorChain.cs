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

    public bool anyHas(CbType type)
    {
        for (int i = 0; i < count; i++)
            if (_items[i].cbTypes.has(type))
                return true;
        return false;
    }
}
