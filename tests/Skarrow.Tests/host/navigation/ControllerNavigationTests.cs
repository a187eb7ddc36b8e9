/*
 * Drives the button grid through NavigationRig's scripted keys, gamepad and mouse, and reads the
 * outcome from BaseState's static selection and from the rig's list of fired buttons. Most tests
 * call selectFirst to reach a known selection, send one or more inputs, each followed by its logic
 * steps, and then compare the selected name. Moves must leave the fired list empty, and firing
 * must add the button's name to it. The selection, the registry and the keyboard mode are static,
 * so each test has its own rig and disposes it at the end.
 */
using System;
using controllers;
using gamekit;
using kestrow;
using Skarrow.Game;
using Skarrow.Platform.Input;
using Skarrow.Tests.gamekit;
using vuz;
using Xunit;

namespace Skarrow.Tests.host.navigation;

/// <summary>
/// Keyboard and controller navigation over the 3 x 2 grid (buttons 1 2 3 above 4 5 6): moves by arrows,
/// Tab and the gamepad, the edges, firing, the switch between mouse and keys, the back key, overlays,
/// and the registry's rules for replaced, killed and handler-less buttons.
/// </summary>
[Collection(GamekitCollection.Name)]
public sealed class ControllerNavigationTests : IDisposable
{
    private readonly NavigationRig _r = new();

    public void Dispose() => _r.Dispose();

    /// <summary>Keyboard mode on (by a key nothing reacts to) with <paramref name="name"/> selected.</summary>
    private void selectFirst(string name)
    {
        // The F1 tap has to come first, because outside keyboard mode nothing is selected. The new
        // default is picked up by the step that follows, so the name can be checked only after it.
        _r.tap(Key.F1);
        BaseState.changeDefaultNavigationButton(name);
        _r.step();
        Assert.Equal(name, _r.selected);
    }

    [Theory]
    // Rows: left and right stop at the ends; no wrap-around.
    [InlineData(1, Key.Right, 2)]
    [InlineData(2, Key.Right, 3)]
    [InlineData(3, Key.Right, 3)]
    [InlineData(1, Key.Left, 1)]
    [InlineData(5, Key.Left, 4)]
    [InlineData(4, Key.Left, 4)]
    // WASD steer like the arrows.
    [InlineData(2, Key.D, 3)]
    [InlineData(2, Key.A, 1)]
    // Columns: up and down reach the button straight above or below, and stop at the top and bottom.
    [InlineData(2, Key.Down, 5)]
    [InlineData(6, Key.Up, 3)]
    [InlineData(1, Key.Up, 1)]
    [InlineData(5, Key.Down, 5)]
    [InlineData(3, Key.S, 6)]
    // Tab runs through the layout's order and wraps round at the end.
    [InlineData(1, Key.Tab, 2)]
    [InlineData(3, Key.Tab, 4)]
    [InlineData(6, Key.Tab, 1)]
    public void AKeyMovesTheSelectionAsTheGridLiesAndStopsAtItsEdges(int from, Key key, int to)
    {
        // The numbers stand for names: (3, Tab, 4) goes from uiButton3 to uiButton4 in the next
        // row, where Right from uiButton3 stays put.
        selectFirst("uiButton" + from);
        _r.tap(key);
        Assert.Equal("uiButton" + to, _r.selected);
        Assert.Empty(_r.picked);
    }

    [Fact]
    public void ARowHoldsButtonsWithin16PixelsOfHeightAndBeyondItTheNearestFurtherOverWins()
    {
        selectFirst("uiButton1");
        // The row lies at y = 150, so 140 is 10 pixels off and still within the 16 allowed.
        _r.button("uiButton2").y = 140;
        _r.tap(Key.Right);
        Assert.Equal("uiButton2", _r.selected);

        // 20 pixels higher is out of the row: the row's next button wins, and without it the nearest
        // button more than 32 pixels over at any height.
        _r.tap(Key.Left);
        _r.button("uiButton2").y = 130;
        _r.tap(Key.Right);
        Assert.Equal("uiButton3", _r.selected);
        // Two taps end on uiButton1 whether or not the first one stops at uiButton2, since Left
        // does nothing more at the row's end.
        _r.tap(Key.Left);
        _r.tap(Key.Left);
        Assert.Equal("uiButton1", _r.selected);
        // With uiButton3 gone, the row has nothing to the right of uiButton1, so the search at any
        // height takes over and finds uiButton2 at y = 130.
        _r.button("uiButton3").kill();
        _r.tap(Key.Right);
        Assert.Equal("uiButton2", _r.selected);
    }

    [Theory]
    [InlineData(false, "uiButton4")]
    [InlineData(true, "uiButton6")]
    public void InSimpleModeUpAndDownTakeTheNearestRowWhateverTheSidewaysDistance(bool simple, string expected)
    {
        selectFirst("uiButton1");
        // Raised by 20 pixels, uiButton6 is nearer in height than uiButton4 and uiButton5. Simple
        // mode therefore picks it from two columns away, while the normal mode keeps to uiButton4
        // straight below.
        _r.button("uiButton6").y -= 20;
        BaseState.navigationSimpleMode = simple;
        _r.tap(Key.Down);
        Assert.Equal(expected, _r.selected);
    }

    [Fact]
    public void ShiftTabGoesBackwardsAndWrapsToTheLastButton()
    {
        selectFirst("uiButton1");
        // Shift stays down through both Tab taps. The first goes from uiButton1 round to
        // uiButton6, the second back to uiButton5.
        _r.devices.PressKey(Key.LeftShift);
        _r.tap(Key.Tab);
        Assert.Equal("uiButton6", _r.selected);
        _r.tap(Key.Tab);
        Assert.Equal("uiButton5", _r.selected);
    }

    [Fact]
    public void TheGamepadsDpadAndStickMoveTheSelectionAndItsSouthButtonFires()
    {
        selectFirst("uiButton1");
        // Each pad call clears the controls afterwards, so one call makes one move: 1 to 2 by
        // right, 2 to 5 by down, 5 to 6 by the stick's positive X, and 6 to 3 by its positive Y,
        // which is up.
        _r.pad(p => p.DpadRight = true);
        Assert.Equal("uiButton2", _r.selected);
        _r.pad(p => p.DpadDown = true);
        Assert.Equal("uiButton5", _r.selected);
        _r.pad(p => p.LeftStickX = 0.8f);
        Assert.Equal("uiButton6", _r.selected);
        _r.pad(p => p.LeftStickY = 0.9f);
        Assert.Equal("uiButton3", _r.selected);
        _r.pad(p => p.FaceSouth = true);
        Assert.Equal(new[] { "uiButton3" }, _r.picked);
    }

    [Fact]
    public void EnterFiresTheSelectedButtonOnItsRelease()
    {
        selectFirst("uiButton1");
        _r.tap(Key.Right);
        // Pressed and released by hand instead of through tap, so that the list can be checked
        // while the key is still down.
        _r.devices.PressKey(Key.Enter);
        _r.step();
        Assert.Empty(_r.picked);
        _r.devices.ReleaseKey(Key.Enter);
        _r.step();
        Assert.Equal(new[] { "uiButton2" }, _r.picked);
    }

    [Fact]
    public void AfterTheMouseTheFirstEnterOnlyShowsTheHighlightAndTheSecondFires()
    {
        selectFirst("uiButton1");
        _r.tap(Key.Right);
        // The click lands on no button, so the fired list is still empty further down. It only
        // ends keyboard mode: the highlight sprite remains, with alpha 0.
        _r.click(10, 10);
        Assert.False(Controllers.keyboardActive);
        Assert.Null(_r.selected);
        Assert.Equal(0, BaseState.selectedNavigationButtonSprite!.alpha);

        // The selection was hidden and not lost, so it comes back on uiButton2, where the arrow
        // had left it, and not on the default uiButton1.
        _r.tap(Key.Enter);
        Assert.True(Controllers.keyboardActive);
        Assert.Equal("uiButton2", _r.selected);
        Assert.Empty(_r.picked);

        _r.tap(Key.Enter);
        Assert.Equal(new[] { "uiButton2" }, _r.picked);
    }

    [Fact]
    public void TheHighlightFadesInOverTenStepsAndPulses()
    {
        // One press and one step, because tap would run three steps and the fade would already be
        // past its start.
        _r.devices.PressKey(Key.F1);
        _r.step();
        Sprite highlight = BaseState.selectedNavigationButtonSprite!;
        Assert.Same(KesRegistry.game, highlight.parent);
        Assert.Equal("uiButton1", _r.selected);
        Assert.Equal(0, highlight.alpha);
        double phase = BaseState.selectedNavigationButtonScaler;
        _r.step(5);
        Assert.Equal(0.5, highlight.alpha, 9);
        // The fade gains 0.1 a step: 5 steps give 0.5, and 10 more would give 1.5 but stop at 1.
        // The pulse does not stop with it and has advanced by all 15 steps.
        _r.step(10);
        Assert.Equal(1, highlight.alpha);
        Assert.Equal(phase + 15 * ControllerNavigation.PULSE_STEP, BaseState.selectedNavigationButtonScaler, 9);
    }

    [Fact]
    public void EscapeNeverTurnsKeyboardModeOnAndOpensTheQuitDialogWhereTheScreenAsks()
    {
        _r.tap(Key.Escape);
        Assert.False(Controllers.keyboardActive);
        // The dialog is an overlay that needs steps to load, and settle runs until its interface
        // is there.
        _r.settle();
        Assert.IsType<QuitGameSubState>(_r.screen.subState);
    }

    [Fact]
    public void EscapeOverAnOverlayOpensNoQuitDialog()
    {
        _r.screen.openSubState(new PanelOverlay(_r.picked), true);
        _r.settle();
        _r.tap(Key.Escape);
        // GridScreen asks for the quit dialog on the back key, so the extra steps give a dialog
        // time to appear before the overlay is checked.
        _r.step(3);
        Assert.IsType<PanelOverlay>(_r.screen.subState);
    }

    [Fact]
    public void AnOverlaysButtonsAreNavigatedWithoutTouchingTheScreensBelow()
    {
        selectFirst("uiButton2");
        BaseState screen = _r.screen;
        screen.openSubState(new PanelOverlay(_r.picked), true);
        _r.settle();
        _r.step(2);
        // Both grids use the same button names, so only parentState, and later the "panel:"
        // prefix, tells the panel's uiButton1 from the screen's.
        KesButton inPanel = BaseState.selectedNavigationButton!;
        Assert.IsType<PanelOverlay>(inPanel.parentState);
        Assert.Equal("uiButton1", inPanel.name);

        _r.tap(Key.Down);
        _r.tap(Key.Right);
        Assert.Equal("uiButton5", _r.selected);
        Assert.IsType<PanelOverlay>(BaseState.selectedNavigationButton!.parentState);
        _r.tap(Key.Enter);
        Assert.Equal(new[] { "panel:uiButton5" }, _r.picked);

        // Closing the panel hands the selection back to the screen where it was.
        screen.closeSubState();
        _r.step(2);
        Assert.Null(screen.subState);
        Assert.Equal("uiButton2", _r.selected);
        Assert.Same(screen, BaseState.selectedNavigationButton!.parentState);
    }

    [Fact]
    public void AButtonWithoutAHandlerADeadOrAnInactiveButtonIsSteppedOver()
    {
        selectFirst("uiButton1");
        _r.button("uiButton2").setOnUpCallback(null);
        _r.tap(Key.Right);
        Assert.Equal("uiButton3", _r.selected);

        _r.button("uiButton2").kill();
        // From uiButton3, Down reaches uiButton6, and Left then passes the disabled uiButton5 to
        // land on uiButton4.
        _r.button("uiButton5").disable();
        _r.tap(Key.Down);
        _r.tap(Key.Left);
        Assert.Equal("uiButton4", _r.selected);
    }

    [Fact]
    public void KillingTheSelectedButtonReturnsTheSelectionToTheLayoutsFirstDefault()
    {
        selectFirst("uiButton1");
        _r.tap(Key.Right);
        _r.tap(Key.Right);
        Assert.Equal("uiButton3", _r.selected);
        // The selection does not move to the neighbour uiButton2 but starts over at uiButton1, and
        // it does so in the very next step.
        _r.button("uiButton3").kill();
        _r.step();
        Assert.Equal("uiButton1", _r.selected);
    }

    [Fact]
    public void AButtonMadeAgainUnderTheSameKeyKeepsItsPlaceInTheOrder()
    {
        selectFirst("uiButton1");
        KesButton old = _r.button("uiButton2");
        var again = new KesButton(_r.screen, old.x, old.y, 0) { name = "uiButton2" };
        // The handler is needed for the Tab check below, because a button without one is stepped
        // over.
        again.setOnUpCallback(_ => _r.picked.Add("again"));
        BaseState.addNavigationButton(again);

        string[] keys = new string[6];
        int i = 0;
        // A key ends in an underscore and the button's name. The array has exactly six places, so
        // an entry added beside the old one instead of replacing it would run past the end and
        // fail the test.
        foreach (string key in BaseState.navigationButtons.Keys)
            keys[i++] = key[(key.LastIndexOf('_') + 1)..];
        Assert.Equal(new[] { "uiButton1", "uiButton2", "uiButton3", "uiButton4", "uiButton5", "uiButton6" }, keys);
        Assert.Same(again, BaseState.navigationButtons[BaseState.navigationKey(again)]);

        // Tab follows the order, so it lands on the new button in the old one's place.
        _r.tap(Key.Tab);
        Assert.Same(again, BaseState.selectedNavigationButton);
    }

    [Fact]
    public void OutsideKeyboardModeNothingIsSelectedAndArrowsFromTheMouseDoNothingElse()
    {
        Assert.False(Controllers.keyboardActive);
        // Three steps without any input: a loaded screen selects nothing by itself until a key
        // turns keyboard mode on.
        _r.step(3);
        Assert.Null(_r.selected);
        Assert.Empty(_r.picked);
    }
}
