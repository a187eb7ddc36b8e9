using System;
using System.Collections.Generic;
using gamekit;
using vuz;

namespace kestrow;

/// <summary>
/// The table from a scene's class names to the kinds the game can build. Nothing is looked up by
/// name anywhere else: every subsystem enters its own kinds through its registration function, and the
/// game's start-up fills the game's table with all of them and installs it. The per-element step lives here too:
/// definition, device and quality filters, common attributes, then the kind.
/// </summary>
public sealed class KesObjectFactory
{
    private static KesObjectFactory? _standard;

    private readonly Dictionary<string, KesKind> _kinds = new(StringComparer.Ordinal);

    /// <summary>The game's table, as the start-up installed it.</summary>
    public static KesObjectFactory standard => _standard ?? throw new ServicesNotInstalledException("KesObjectFactory.standard");

    /// <summary>Makes <paramref name="table"/> the game's table (null takes it out again).</summary>
    public static void Install(KesObjectFactory? table) => _standard = table;

    /// <summary>The pass a builder runs on its completed scene: the joints, once the physics kinds are in the table; nothing before.</summary>
    public Action<KesCreateObjects> jointsPass { get; private set; } = static _ => { };

    /// <summary>Enters the joints' pass (the physics kinds do, with their classes).</summary>
    public void registerJointsPass(Action<KesCreateObjects> pass) => jointsPass = pass ?? throw new ArgumentNullException(nameof(pass));

    /// <summary>The class names in the table, in registration order.</summary>
    public IEnumerable<string> classNames => _kinds.Keys;

    /// <summary>
    /// Enters a kind: <paramref name="construct"/> makes the object from the element (null skips the
    /// element), <paramref name="recipe"/> configures and registers it. With a gate the element is
    /// built only while the gate says yes. A class name can be entered once.
    /// </summary>
    public KesKind<T> register<T>(string className, Func<KesObjectContext, T?> construct, IKesRecipe<T> recipe,
        Func<KesObjectContext, bool>? gate = null) where T : class
    {
        var kind = new KesKind<T>(className, construct, recipe, gate);
        register(kind);
        return kind;
    }

    public void register(KesKind kind)
    {
        ArgumentNullException.ThrowIfNull(kind);
        if (string.IsNullOrEmpty(kind.className))
            throw new ArgumentException("A scene kind needs a class name.", nameof(kind));
        if (!_kinds.TryAdd(kind.className, kind))
            throw new InvalidOperationException("The scene kind \"" + kind.className + "\" is registered twice.");
    }

    /// <summary>The kind of the class name, or null.</summary>
    public KesKind? find(string className) => _kinds.GetValueOrDefault(className);

    /// <summary>
    /// Builds one object element of <paramref name="layer"/>: its definition, the device filter, the
    /// quality filter, the common attributes, then its kind's recipe. Returns the object, or null when
    /// the element was filtered or its kind skipped it. A kind that is not in the table, a definition
    /// that does not exist and an element with no class name are errors.
    /// </summary>
    public object? build(KesCreateObjects builder, Xml element, Layer layer)
    {
        Xml definition = element;
        string? definitionName = element.get("definition");
        if (definitionName != null)
        {
            definition = builder.getDefinition(definitionName)
                ?? throw new KesSceneException("ERROR: Unknown definition: " + definitionName + " (object " + element.nodeName + ")");
        }

        if (!passesDeviceFilter(element, definition) || !passesQualityFilter(element, definition))
            return null;

        string? className = KesSceneAttributes.text(element, definition, "className");
        if (string.IsNullOrEmpty(className))
            throw new KesSceneException("ERROR: Object without className: " + element.nodeName);
        KesKind kind = find(className)
            ?? throw new KesSceneException("ERROR: Unknown object: " + element.nodeName);

        GkState state = builder.parentState
            ?? throw new InvalidOperationException("KesCreateObjects: the builder of " + builder.fileName + " has no state");
        return kind.build(new KesObjectContext(builder, state, element, definition, layer, className));
    }

    /// <summary>Built on the phone's own device names, or when the element names none.</summary>
    public static bool passesDeviceFilter(Xml element, Xml definition)
    {
        string? device = firstPresent(element, definition, "device");
        return device == null || device == "mobile" || device == "android";
    }

    /// <summary>A quality-marked element is built only in its own quality mode.</summary>
    public static bool passesQualityFilter(Xml element, Xml definition)
    {
        string? quality = firstPresent(element, definition, "quality");
        if (quality == null) return true;
        return quality == (KesRegistry.lowQualityMode ? "low" : "high");
    }

    private static string? firstPresent(Xml element, Xml definition, string name)
    {
        if (KesSceneAttributes.present(element, name)) return element.get(name);
        if (KesSceneAttributes.present(definition, name)) return definition.get(name);
        return null;
    }
}
