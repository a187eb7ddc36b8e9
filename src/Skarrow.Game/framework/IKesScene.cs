using System.Collections.Generic;
using gamekit;
using vuz;

namespace kestrow;

/// <summary>
/// A built scene as the registry publishes it (<see cref="KesRegistry.mainCreateObjects"/>,
/// <see cref="KesRegistry.inGameUiCreateObjects"/>): its document and the lookups of its parts by name.
/// The scene builder implements it; whoever builds on a published scene takes the builder itself.
/// </summary>
public interface IKesScene
{
    /// <summary>The scene file it was built from (an asset path or a server address).</summary>
    string fileName { get; }

    /// <summary>The scene document's root; null before it is parsed.</summary>
    Xml? xml { get; }

    /// <summary>Every object made so far, in creation order.</summary>
    IReadOnlyList<object>? objects { get; }

    /// <summary>The first object, in creation order, with that scene name.</summary>
    object? getObject(string name);

    /// <summary>The objects named exactly <paramref name="name"/> (strict) or containing it; null when none.</summary>
    List<object>? getObjects(string name, bool strict);

    /// <summary>The emitter kept under that name.</summary>
    GkBasic? getEmitter(string name);

    /// <summary>The camera of that name, this scene's or a parent's.</summary>
    KesCamera? getCamera(string name);
}
