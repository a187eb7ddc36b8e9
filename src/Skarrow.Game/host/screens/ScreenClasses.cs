using System;
using System.Collections.Generic;

namespace Skarrow.Game;

/// <summary>
/// The table from the short class names the game uses for its screens and overlays ("GarageState",
/// "OptionsSubState") to the functions that make them. Layout buttons, routing and "Back" find screens
/// here and nowhere else: nothing is made from a name that is not in the table. Each subsystem enters
/// its own screens in a registration function of its own folder; the game's start-up fills the game's
/// table with all of them and installs it.
/// </summary>
public sealed class ScreenClasses
{
    private static ScreenClasses? _standard;

    private readonly Dictionary<string, Entry> _byName = new(StringComparer.Ordinal);
    private readonly Dictionary<Type, string> _byType = new();

    /// <summary>The game's table, as the start-up installed it.</summary>
    public static ScreenClasses standard => _standard ?? throw new vuz.ServicesNotInstalledException("ScreenClasses.standard");

    /// <summary>Makes <paramref name="table"/> the game's table (null takes it out again).</summary>
    public static void Install(ScreenClasses? table) => _standard = table;

    /// <summary>The table the screen bases look names up in; tests may use a table of their own.</summary>
    public static ScreenClasses? overrideTable;

    public static ScreenClasses current => overrideTable ?? standard;

    /// <summary>Enters a full screen under its class name. A name or a class can be entered once.</summary>
    public ScreenClasses addScreen<T>(string name, Func<T> make) where T : BaseState =>
        add(name, typeof(T), make, isScreen: true);

    /// <summary>Enters an overlay under its class name. A name or a class can be entered once.</summary>
    public ScreenClasses addOverlay<T>(string name, Func<T> make) where T : BaseSubState =>
        add(name, typeof(T), make, isScreen: false);

    /// <summary>Makes the screen of that name; null when no screen of that name is entered.</summary>
    public Func<BaseState>? screen(string name) =>
        _byName.TryGetValue(name, out Entry entry) && entry.isScreen ? () => (BaseState)entry.make() : null;

    /// <summary>Makes the overlay of that name; null when no overlay of that name is entered.</summary>
    public Func<BaseSubState>? overlay(string name) =>
        _byName.TryGetValue(name, out Entry entry) && !entry.isScreen ? () => (BaseSubState)entry.make() : null;

    /// <summary>The name a screen or overlay was entered under (by its exact class); null when its class is not entered.</summary>
    public string? nameOf(object? screenOrOverlay) =>
        screenOrOverlay != null && _byType.TryGetValue(screenOrOverlay.GetType(), out string? name) ? name : null;

    /// <summary>The names in the table, in registration order.</summary>
    public IEnumerable<string> names => _byName.Keys;

    private ScreenClasses add(string name, Type type, Func<object> make, bool isScreen)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(make);
        if (_byName.ContainsKey(name))
            throw new InvalidOperationException("The screen class \"" + name + "\" is entered twice.");
        if (!_byType.TryAdd(type, name))
            throw new InvalidOperationException("The class " + type.Name + " is entered twice (as \"" + _byType[type] + "\" and \"" + name + "\").");
        _byName[name] = new Entry(make, isScreen);
        return this;
    }

    private readonly record struct Entry(Func<object> make, bool isScreen);
}
