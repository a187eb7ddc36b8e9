using System.Collections.Generic;
using controllers;
using kestrow;
using vuz;

namespace Skarrow.Game;

// What the screens hold for keyboard and controller navigation: every button on screen under its
// owner's class name and its own name, the default-button stacks of the open layouts, the selected
// button with its highlight sprite and pulse, and the simple mode. The selection step itself comes with
// the navigation (once installNavigation has run); until then no button is ever selected.
public partial class BaseState
{
    /// <summary>Every button that exists, under "&lt;owning state's full class name&gt;_&lt;button name&gt;", in insertion order.</summary>
    internal static readonly OrderedDictionary<string, KesButton> _navigationButtons = new();

    /// <summary>Per open layout that names a default button: the key of the button selected in it; the top is the innermost layout's.</summary>
    internal static readonly Stack<string> _navigationButtonDefault = new();

    /// <summary>The same layouts' first default keys, beside <see cref="_navigationButtonDefault"/>.</summary>
    internal static readonly Stack<string> _navigationButtonFirstDefault = new();

    /// <summary>The button selected in this step; null when nothing is.</summary>
    public static KesButton? selectedNavigationButton;

    /// <summary>The highlight drawn around the selected button, a child of the game object; made on first need.</summary>
    public static Sprite? selectedNavigationButtonSprite;

    /// <summary>The phase of the highlight's pulse.</summary>
    public static double selectedNavigationButtonScaler;

    /// <summary>Vertical moves pick the nearest row (the arena map sets it for its lifetime).</summary>
    public static bool navigationSimpleMode;

    // The navigation's per-step work runs once the host has installed the navigation.
    private static bool _navigationInstalled;

    public static IReadOnlyDictionary<string, KesButton> navigationButtons => _navigationButtons;

    /// <summary>The key of the innermost layout's selected button; null when no open layout names one.</summary>
    public static string? navigationDefaultKey => _navigationButtonDefault.Count > 0 ? _navigationButtonDefault.Peek() : null;

    /// <summary>The key a button is registered under.</summary>
    public static string navigationKey(KesButton button) =>
        (button.parentState?.GetType().FullName ?? "") + "_" + button.name;

    /// <summary>A button has been created: it is registered, replacing an earlier entry of its key.</summary>
    public static void addNavigationButton(KesButton button) => _navigationButtons[navigationKey(button)] = button;

    /// <summary>A button is destroyed: its key goes (only when it is still the button registered there).</summary>
    public static void removeNavigationButton(KesButton button)
    {
        string key = navigationKey(button);
        if (_navigationButtons.TryGetValue(key, out KesButton? registered) && ReferenceEquals(registered, button))
            _navigationButtons.Remove(key);
        if (ReferenceEquals(selectedNavigationButton, button))
            selectedNavigationButton = null;
    }

    /// <summary>A layout that names a default button has been built: its key goes on both stacks when that button exists.</summary>
    public static void addDefaultNavigationButton(string buttonName)
    {
        if (buttonName.Length == 0)
            return;
        string key = KesUtil.getStateName() + "_" + buttonName;
        if (!_navigationButtons.ContainsKey(key))
            return;
        _navigationButtonDefault.Push(key);
        _navigationButtonFirstDefault.Push(key);
    }

    /// <summary>Such a layout is destroyed: both stacks lose their top.</summary>
    public static void removeDefaultNavigationButton(string buttonName)
    {
        if (buttonName.Length == 0)
            return;
        _navigationButtonDefault.TryPop(out _);
        _navigationButtonFirstDefault.TryPop(out _);
    }

    /// <summary>Chooses which button of the innermost layout is selected first (the first-default stack keeps the layout's own).</summary>
    public static void changeDefaultNavigationButton(string buttonName)
    {
        if (buttonName.Length == 0 || _navigationButtonDefault.Count == 0)
            return;
        string key = KesUtil.getStateName() + "_" + buttonName;
        if (!_navigationButtons.ContainsKey(key))
            return;
        _navigationButtonDefault.Pop();
        _navigationButtonDefault.Push(key);
    }

    /// <summary>The per-step navigation: from the screen's update, and from an overlay's when the screen does not update beneath it.</summary>
    public virtual void updateControllerNavigation()
    {
        if (_navigationInstalled)
            ControllerNavigation.update(this);
    }

    /// <summary>The screen ends: nothing stays selected, the stacks are emptied and every button is forgotten.</summary>
    protected virtual void clearNavigation()
    {
        selectedNavigationButton = null;
        _navigationButtonDefault.Clear();
        _navigationButtonFirstDefault.Clear();
        _navigationButtons.Clear();
    }

    /// <summary>In keyboard mode the highlight sprite exists, under any fade added later.</summary>
    private static void ensureHighlightSprite()
    {
        if (!Controllers.keyboardActive || selectedNavigationButtonSprite != null)
            return;
        var sprite = new Sprite { alpha = 0 };
        selectedNavigationButtonSprite = sprite;
        KesRegistry.game?.addChild(sprite);
    }

    /// <summary>Points the scene builder's default buttons at this registry (the buttons reach it through the game context).</summary>
    internal static void installNavigation()
    {
        KesCreateObjects.services.addDefaultNavigationButton = addDefaultNavigationButton;
        KesCreateObjects.services.removeDefaultNavigationButton = removeDefaultNavigationButton;
        _navigationInstalled = true;
    }
}
