namespace kestrow;

/// <summary>
/// What the factory runs on a constructed object. A recipe written for a base class serves the kinds
/// derived from it (the sprite recipe for every sprite kind).
/// </summary>
public interface IKesRecipe<in T> where T : class
{
    /// <summary>The recipe's name, for error messages and tests.</summary>
    string name { get; }

    /// <summary>Runs the steps in order; a step that calls <see cref="KesObjectContext.stop"/> ends the recipe there.</summary>
    void run(KesObjectContext context, T obj);
}
