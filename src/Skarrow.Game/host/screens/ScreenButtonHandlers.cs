using System.Collections.Generic;
using kestrow;

namespace Skarrow.Game;

/// <summary>
/// The handlers every screen and overlay offers its layout's buttons: a screen change by class name
/// ("onUpParams" gives the name, or "Back"), an overlay by class name (and "false" to keep the input), and
/// a web link. A screen adds its own handlers to the same table.
/// </summary>
public static class ScreenButtonHandlers
{
    public static KesButtonHandlers common(
        System.Action<object?, string> changeState,
        System.Action<object?, string, bool> openSubState,
        System.Action<object?, string> link) =>
        new KesButtonHandlers()
            .add("buttonChangeState", args => changeState(button(args), text(args, 1)))
            .add("buttonOpenSubState", args => openSubState(button(args), text(args, 1), text(args, 2) != "false"))
            .add("buttonLink", args => link(button(args), text(args, 1)));

    /// <summary>The pressed button, passed first.</summary>
    public static object? button(IReadOnlyList<object?> args) => args.Count > 0 ? args[0] : null;

    /// <summary>A text parameter; "" when the layout gives none.</summary>
    public static string text(IReadOnlyList<object?> args, int index) =>
        index < args.Count ? args[index]?.ToString() ?? "" : "";
}
