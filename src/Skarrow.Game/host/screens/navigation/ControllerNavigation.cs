using System;
using System.Collections.Generic;
using controllers;
using gamekit;
using kestrow;
using vuz;

namespace Skarrow.Game;

/// <summary>
/// The per-step keyboard and controller navigation over the screen base's button registry: in keyboard
/// mode the innermost layout's selected button is highlighted, a fire key presses it, the arrows (and a
/// gamepad's stick and d-pad, which arrive as arrows) move the selection to the nearest button that way,
/// and Tab steps through the buttons in layout order, wrapping round (Shift+Tab backwards). Outside
/// keyboard mode nothing is selected and the highlight is hidden.
/// </summary>
public static class ControllerNavigation
{
    /// <summary>How much the highlight's pulse phase moves per step.</summary>
    public const double PULSE_STEP = 0.2;

    /// <summary>How much the highlight fades in per step.</summary>
    public const double FADE_STEP = 0.1;

    public const int TAB_KEY = 9;
    public const int SHIFT_KEY = 16;

    private static readonly List<KeyValuePair<string, KesButton>> _candidates = new();
    private static readonly GkPoint _point = new();

    /// <summary>One step of navigation for a screen (also run from an overlay over a screen that does not update beneath it).</summary>
    public static void update(BaseState screen)
    {
        Sprite? highlight = BaseState.selectedNavigationButtonSprite;
        if (!Controllers.keyboardActive)
        {
            BaseState.selectedNavigationButton = null;
            if (highlight != null)
                highlight.alpha = 0;
            return;
        }

        if (highlight == null)
        {
            highlight = new Sprite { alpha = 0 };
            BaseState.selectedNavigationButtonSprite = highlight;
            KesRegistry.game?.addChild(highlight);
        }
        raise(highlight);
        BaseState.selectedNavigationButtonScaler += PULSE_STEP;
        if (BaseState.selectedNavigationButton == null)
            highlight.alpha = 0;
        else if (highlight.alpha < 1)
            highlight.alpha = Math.Min(1, highlight.alpha + FADE_STEP);

        if (screen.ui == null || screen.uiFading != 0)
            return;
        BaseState.selectedNavigationButton = null;
        if (KesRegistry.disableButtons != 0 || BaseState._navigationButtonDefault.Count == 0)
            return;

        string stateName = KesUtil.getStateName();
        string key = BaseState._navigationButtonDefault.Peek();
        // The top belongs to the innermost layout only while that layout's state is the innermost one:
        // an overlay without a default button leaves the screen beneath without a selection.
        if (!key.Contains(stateName, StringComparison.Ordinal) || !BaseState._navigationButtons.TryGetValue(key, out KesButton? button))
            return;
        if (!usable(button))
        {
            // The selected button went (a panel closed): back to the layout's first default.
            if (!BaseState._navigationButtonFirstDefault.TryPeek(out string? first))
                return;
            replaceTop(first);
            if (!BaseState._navigationButtons.TryGetValue(first, out button) || !usable(button))
                return;
        }
        BaseState.selectedNavigationButton = button;

        if (Controllers.fireJustReleased())
        {
            button.doPress();
            return;
        }

        string? next = null;
        if (Controllers.leftJustReleased())
            next = nearestSideways(button, stateName, -1);
        else if (Controllers.rightJustReleased())
            next = nearestSideways(button, stateName, 1);
        else if (Controllers.upJustReleased())
            next = nearestVertically(button, stateName, -1, screen);
        else if (Controllers.downJustReleased())
            next = nearestVertically(button, stateName, 1, screen);
        else if (Gk.keys.justReleased(TAB_KEY))
            next = tabbed(button, stateName, Gk.keys.pressed(SHIFT_KEY) ? -1 : 1);
        if (next != null)
            replaceTop(next);
    }

    /// <summary>
    /// The highlight is drawn over every camera, also those of an overlay opened after it was made (they go
    /// on top of the game's children), and under the screen fade that covers the game.
    /// </summary>
    private static void raise(Sprite highlight)
    {
        KesGame? game = KesRegistry.game;
        if (game == null || !ReferenceEquals(highlight.parent, game))
            return;
        int top = game.numChildren - 1;
        int wanted = game.getChildAt(top) is ScreenFade ? top - 1 : top;
        if (game.getChildIndex(highlight) < wanted)
            game.setChildIndex(highlight, wanted);
    }

    private static bool usable(KesButton button) => button.exists && button.active;

    private static void replaceTop(string key)
    {
        BaseState._navigationButtonDefault.Pop();
        BaseState._navigationButtonDefault.Push(key);
    }

    /// <summary>The buttons a move may land on: this state's other living, active buttons that do something, in registry order.</summary>
    private static List<KeyValuePair<string, KesButton>> candidates(KesButton current, string stateName, bool includeCurrent = false)
    {
        _candidates.Clear();
        foreach (KeyValuePair<string, KesButton> entry in BaseState._navigationButtons)
        {
            KesButton b = entry.Value;
            bool self = ReferenceEquals(b, current);
            if ((self && includeCurrent) || (!self && entry.Key.Contains(stateName, StringComparison.Ordinal) && usable(b) && b.hasAction))
                _candidates.Add(entry);
        }
        return _candidates;
    }

    /// <summary>Tolerance of a row, in game pixels: 16 on a 400-pixel-high game.</summary>
    private static double tolerance => 16 * Gk.height / 400.0;

    /// <summary>
    /// Left (-1) or right (1): the nearest button in the same row (its top within the tolerance), else the
    /// nearest one at least twice the tolerance that way at any height.
    /// </summary>
    private static string? nearestSideways(KesButton current, string stateName, int direction)
    {
        List<KeyValuePair<string, KesButton>> list = candidates(current, stateName);
        double g = tolerance;
        string? best = nearest(list, current, b => direction * (b.x - current.x) > g && Math.Abs(b.y - current.y) < g, false);
        return best ?? nearest(list, current, b => direction * (b.x - current.x) > 2 * g, false);
    }

    /// <summary>Up (-1) or down (1): the nearest button beyond the tolerance that way, at any horizontal offset.</summary>
    private static string? nearestVertically(KesButton current, string stateName, int direction, BaseState screen)
    {
        List<KeyValuePair<string, KesButton>> list = candidates(current, stateName);
        double g = tolerance;
        bool rows = BaseState.navigationSimpleMode && screen.subState == null;
        return nearest(list, current, b => direction * (b.y - current.y) > g, rows);
    }

    /// <summary>The next (1) or previous (-1) button in layout order, wrapping round at the ends.</summary>
    private static string? tabbed(KesButton current, string stateName, int direction)
    {
        List<KeyValuePair<string, KesButton>> list = candidates(current, stateName, includeCurrent: true);
        if (list.Count < 2)
            return null;
        int at = list.FindIndex(e => ReferenceEquals(e.Value, current));
        int next = ((at < 0 ? 0 : at + direction) % list.Count + list.Count) % list.Count;
        return list[next].Key;
    }

    /// <summary>Of the qualifying buttons the nearest on screen; of equals the first in registry order.</summary>
    private static string? nearest(List<KeyValuePair<string, KesButton>> list, KesButton current, Func<KesButton, bool> qualifies, bool verticalOnly)
    {
        (double cx, double cy) = screenCentre(current, out double top);
        string? best = null;
        double bestDistance = double.PositiveInfinity;
        foreach (KeyValuePair<string, KesButton> entry in list)
        {
            KesButton b = entry.Value;
            if (!qualifies(b))
                continue;
            (double bx, double by) = screenCentre(b, out double bTop);
            double d = verticalOnly ? Math.Abs(bTop - top) : Math.Sqrt((bx - cx) * (bx - cx) + (by - cy) * (by - cy));
            if (d < bestDistance)
            {
                bestDistance = d;
                best = entry.Key;
            }
        }
        return best;
    }

    /// <summary>The centre of a button's rectangle on screen through its own camera, and its top edge.</summary>
    private static (double x, double y) screenCentre(KesButton button, out double top)
    {
        GkPoint p = button.getScreenPosition(_point, button.mainCamera);
        top = p.y;
        return (p.x + button.width / 2, p.y + button.height / 2);
    }
}
