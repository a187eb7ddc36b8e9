using System;
using System.Collections.Generic;
using gamekit;
using kestrow;
using Skarrow.Assets.scenes;
using Skarrow.Game;
using Skarrow.Platform.Input;

namespace Skarrow.Tests.host.navigation;

/// <summary>
/// The host on an 800 x 400 window with a screen showing the 3 x 2 button grid, driven through the
/// scripted keyboard, gamepad and mouse one window frame (one logic step) at a time. Pressed grid
/// buttons write their names into <see cref="picked"/>.
/// </summary>
internal sealed class NavigationRig : IDisposable
{
    public readonly HostHarness h = new();
    public readonly List<string> picked = new();

    public NavigationRig(Func<List<string>, GkState>? first = null)
    {
        Dictionary<string, string> assets = h.kes.save.assets;
        assets[NavigationTestLayouts.GRID] = NavigationTestLayouts.grid().text();
        assets[BaseState.layoutFile(PanelOverlay.LAYOUT)] = NavigationTestLayouts.grid("panelCamera").text();
        assets[NavigationTestLayouts.TOUCH_CONTROLS] = NavigationTestLayouts.touchControls().text();
        assets[ScreenLayouts.DIALOG_BOX] = ScreenLayouts.dialogBox().text();
        assets[ScreenLayouts.ACHIEVEMENTS_POPUP] = ScreenLayouts.achievementsPopup().text();
        h.start(800, 400, () => (first ?? (static log => new GridScreen(log)))(picked));
        settle();
    }

    public ScriptedInput devices => h.devices;

    public BaseState screen => (BaseState)KesRegistry.state!;

    /// <summary>The selected button's name, or null.</summary>
    public string? selected => BaseState.selectedNavigationButton?.name;

    /// <summary>One window frame of one logic step.</summary>
    public void step(int count = 1)
    {
        for (int i = 0; i < count; i++)
            h.frame(GameHost.FrameTime);
    }

    /// <summary>Steps until the screen (and its overlay) have loaded and faded in.</summary>
    public void settle()
    {
        for (int i = 0; i < 120 && (KesRegistry.state is not BaseState { uiFading: 0, ui: not null } || KesRegistry.state.subState is BaseSubState { ui: null }); i++)
            step();
        step(2);
    }

    /// <summary>A key goes down for one step and comes up in the next; a move it makes shows from the step after.</summary>
    public void tap(Key key)
    {
        devices.PressKey(key);
        step();
        devices.ReleaseKey(key);
        step(2);
    }

    /// <summary>A gamepad control held for one step and let go in the next.</summary>
    public void pad(Action<GamepadState> hold)
    {
        GamepadState pad = devices.Gamepad(0);
        pad.Connected = true;
        hold(pad);
        step();
        pad.Clear();
        pad.Connected = true;
        step(2);
    }

    /// <summary>A mouse click at (x, y) in window pixels (top left origin).</summary>
    public void click(float x, float y)
    {
        devices.MoveMouse(x, y);
        devices.PressMouse();
        step();
        devices.ReleaseMouse();
        step();
    }

    public KesButton button(string name) => (KesButton)screen.ui!.getObject(name)!;

    public void Dispose() => h.Dispose();
}

/// <summary>The grid as a screen: its buttons pick their names, and the back key asks to quit.</summary>
internal sealed class GridScreen(List<string> picked) : BaseState
{
    public override void create()
    {
        base.create();
        loadLayout("uiNavigationTest", 0);
    }

    protected override void addButtonHandlers(KesButtonHandlers table)
    {
        base.addButtonHandlers(table);
        table.add(NavigationTestLayouts.GRID_HANDLER, args => picked.Add(ScreenButtonHandlers.text(args, 1)));
    }

    public override void update()
    {
        base.update();
        backOpensQuitGame();
    }
}

/// <summary>The same grid as an overlay over the screen; its buttons pick "panel:" and their names.</summary>
internal sealed class PanelOverlay(List<string> picked) : BaseSubState
{
    public const string LAYOUT = "uiNavigationPanel";

    public override void create()
    {
        base.create();
        loadLayout(LAYOUT);
    }

    protected override void addButtonHandlers(KesButtonHandlers table)
    {
        base.addButtonHandlers(table);
        table.add(NavigationTestLayouts.GRID_HANDLER, args => picked.Add("panel:" + ScreenButtonHandlers.text(args, 1)));
    }
}
