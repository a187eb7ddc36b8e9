using System;

namespace kestrow;

/// <summary>
/// One entry of the factory's table: a class name, how to construct its object from an element and
/// what to do with it then. A gate, when given, is asked before anything is constructed; a kind whose
/// gate says no, or whose constructor gives null, leaves no trace.
/// </summary>
public abstract class KesKind
{
    public readonly string className;

    protected KesKind(string className) => this.className = className;

    /// <summary>The recipe's name (for tests and messages).</summary>
    public abstract string recipeName { get; }

    /// <summary>Constructs the object and runs its recipe; null when the element was skipped.</summary>
    public abstract object? build(KesObjectContext context);
}

/// <summary>A kind whose objects are of type <typeparamref name="T"/>.</summary>
public sealed class KesKind<T> : KesKind where T : class
{
    private readonly Func<KesObjectContext, bool>? _gate;
    private readonly Func<KesObjectContext, T?> _construct;
    private readonly IKesRecipe<T> _recipe;

    public KesKind(string className, Func<KesObjectContext, T?> construct, IKesRecipe<T> recipe,
        Func<KesObjectContext, bool>? gate = null) : base(className)
    {
        ArgumentNullException.ThrowIfNull(construct);
        ArgumentNullException.ThrowIfNull(recipe);
        _construct = construct;
        _recipe = recipe;
        _gate = gate;
    }

    public override string recipeName => _recipe.name;

    public override object? build(KesObjectContext context)
    {
        if (_gate != null && !_gate(context))
            return null;
        T? obj = _construct(context);
        if (obj == null)
            return null;
        _recipe.run(context, obj);
        return obj;
    }
}
