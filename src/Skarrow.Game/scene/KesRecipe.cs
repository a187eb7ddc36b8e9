using System;

namespace kestrow;

/// <summary>
/// An ordered list of steps that turns a constructed object into a scene object. Kinds that share
/// the same steps share one recipe ("sprite": sprite init, add, list, created); a kind with steps of
/// its own has a recipe of its own.
/// </summary>
public sealed class KesRecipe<T> : IKesRecipe<T> where T : class
{
    private readonly KesStep<T>[] _steps;

    public string name { get; }

    public KesRecipe(string name, params KesStep<T>[] steps)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(steps);
        foreach (KesStep<T> step in steps)
            ArgumentNullException.ThrowIfNull(step, nameof(steps));
        this.name = name;
        _steps = steps;
    }

    public void run(KesObjectContext context, T obj)
    {
        for (int i = 0; i < _steps.Length && !context.stopped; i++)
            _steps[i](context, obj);
    }
}
