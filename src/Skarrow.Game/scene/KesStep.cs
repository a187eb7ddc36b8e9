namespace kestrow;

/// <summary>
/// One step of a kind's recipe, run on the object just constructed from a scene element: an
/// initialiser that configures it from the element, or one of the builder's own steps (add it to the
/// state, keep it in the object list, call its <c>created()</c>). A step for a base class serves every
/// kind derived from it.
/// </summary>
public delegate void KesStep<in T>(KesObjectContext context, T obj) where T : class;
