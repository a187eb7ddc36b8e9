/*
 * Checks how scripted key presses travel through the input dispatch to the stage's events, the
 * framework's key state, the typed text and keyboard mode. Each test sets up device actions and
 * then runs frames on the fixture: `frame()` polls, dispatches and returns only that frame's
 * events, while `frameAndStep()` also runs the logic step in which the framework takes in what was
 * fed to it. The first class starts with keyboard mode on, the second with it off, because a fire
 * key that turns the mode on may be taken instead of sent. Mode, listener and name entry are
 * static, so both classes share one test collection and dispose the fixture to reset them.
 */
using System;
using System.Collections.Generic;
using controllers;
using gamekit;
using kestrow;
using Skarrow.Game;
using Skarrow.Platform.Input;
using Skarrow.Tests.gamekit;
using Xunit;

namespace Skarrow.Tests.host;

[Collection(GamekitCollection.Name)]
public class KeyDispatchTests : IDisposable
{
    private readonly InputFixture _input = new();

    public void Dispose() => _input.Dispose();

    /// <summary>
    /// xUnit builds a new instance for each test, so each starts in keyboard mode. Without this the
    /// Enter cases below would see no event, as the first fire press would be taken.
    /// </summary>
    public KeyDispatchTests() => _input.keyboardModeOn();

    [Fact]
    public void AKeyPressedAndReleasedInOneFrameGoesDownInTheNextFrameAndUpInTheOneAfter()
    {
        _input.devices.TapKey(Key.A);

        // Events read as type, key code, character code: 65 is the A key and 97 is "a". The tap is
        // spread over two frames so that a logic step can see the key down before it comes up.
        Assert.Equal(new[] { "keyDown 65 97" }, _input.frameAndStep());
        Assert.True(Gk.keys.justPressed(65));
        Assert.Equal(new[] { "keyUp 65 97" }, _input.frameAndStep());
        Assert.True(Gk.keys.justReleased(65));
        Assert.Empty(_input.frameAndStep());
    }

    [Fact]
    public void BothShiftsAreOneKeyThatComesUpWithTheLastOfThem()
    {
        _input.devices.PressKey(Key.LeftShift);
        Assert.Equal(new[] { "keyDown 16 0" }, _input.frame());
        // Both shifts share code 16, so the second press adds no event, and releasing the left one
        // sends nothing while the right one is still down.
        _input.devices.PressKey(Key.RightShift);
        Assert.Empty(_input.frame());
        _input.devices.ReleaseKey(Key.LeftShift);
        Assert.Empty(_input.frame());
        Assert.True(GameInput.ShiftHeld);
        _input.devices.ReleaseKey(Key.RightShift);
        Assert.Equal(new[] { "keyUp 16 0" }, _input.frame());
    }

    [Theory]
    [InlineData(Key.A, false, "keyDown 65 97")]
    [InlineData(Key.A, true, "keyDown 65 65")]
    [InlineData(Key.Z, true, "keyDown 90 90")]
    [InlineData(Key.D5, true, "keyDown 53 53")]
    [InlineData(Key.F1, false, "keyDown 112 0")]
    [InlineData(Key.F12, false, "keyDown 123 0")]
    [InlineData(Key.Enter, false, "keyDown 13 13")]
    [InlineData(Key.KeypadEnter, false, "keyDown 13 13")]
    [InlineData(Key.Backspace, false, "keyDown 8 8")]
    [InlineData(Key.Tab, false, "keyDown 9 9")]
    [InlineData(Key.Escape, false, "keyDown 27 27")]
    [InlineData(Key.Space, false, "keyDown 32 32")]
    [InlineData(Key.Left, false, "keyDown 37 0")]
    [InlineData(Key.Down, false, "keyDown 40 0")]
    [InlineData(Key.Delete, false, "keyDown 46 0")]
    [InlineData(Key.Insert, false, "keyDown 45 0")]
    [InlineData(Key.Home, false, "keyDown 36 0")]
    [InlineData(Key.End, false, "keyDown 35 0")]
    [InlineData(Key.PageUp, false, "keyDown 33 0")]
    [InlineData(Key.PageDown, false, "keyDown 34 0")]
    [InlineData(Key.RightControl, false, "keyDown 17 0")]
    [InlineData(Key.RightAlt, false, "keyDown 18 0")]
    [InlineData(Key.Minus, false, "keyDown 189 0")]
    [InlineData(Key.Equal, false, "keyDown 187 0")]
    [InlineData(Key.Comma, false, "keyDown 188 0")]
    [InlineData(Key.Period, false, "keyDown 190 0")]
    [InlineData(Key.Menu, false, "keyDown 16777234 0")]
    public void KeysGiveTheirCodesAndCharacterCodes(Key key, bool shifted, string sent)
    {
        // Shift goes down in a frame of its own, so its "keyDown 16 0" is not among the events
        // compared. It stays held, which turns A's character from 97 into 65 but leaves D5 at 53.
        if (shifted)
        {
            _input.devices.PressKey(Key.RightShift);
            _input.frame();
        }
        _input.devices.PressKey(key);
        Assert.Equal(new[] { sent }, _input.frame());
    }

    [Theory]
    [InlineData(Key.Keypad5)]
    [InlineData(Key.Slash)]
    [InlineData(Key.CapsLock)]
    public void KeysOutsideTheMapSendNothing(Key key)
    {
        _input.devices.PressKey(key);
        Assert.Empty(_input.frame());
    }

    [Fact]
    public void PressesComeInKeyMapOrderAndTheBackKeyReachesTheFrameworksDeviceKeys()
    {
        _input.devices.PressKey(Key.Escape);
        _input.devices.PressKey(Key.D1);
        _input.devices.PressKey(Key.B);
        // The keys were pressed as Escape, 1, B but are reported as B, 1, Escape: order within a
        // frame follows the key map, not the presses.
        Assert.Equal(new[] { "keyDown 66 98", "keyDown 49 49", "keyDown 27 27" }, _input.frameAndStep());
        Assert.True(Gk.android.justPressed(GkInput.BACK_KEY));

        _input.devices.ReleaseKey(Key.Escape);
        _input.frameAndStep();
        Assert.True(Gk.android.justReleased(GkInput.BACK_KEY));
    }

    [Fact]
    public void EscapeCountsAsPressedOnlyInTheFrameItWentDown()
    {
        _input.devices.PressKey(Key.Escape);
        _input.frame();
        Assert.True(GameInput.EscapePressedThisFrame);
        // Escape is still held here, so the flag follows the press itself and not the held state.
        _input.frame();
        Assert.False(GameInput.EscapePressedThisFrame);

        // The gamepad's back button is seen through the key update.
        _input.devices.ReleaseKey(Key.Escape);
        // This frame takes in the release first, so the flag checked next can come only from the
        // gamepad.
        _input.frame();
        _input.devices.Gamepad(1).Connected = true;
        _input.devices.Gamepad(1).FaceEast = true;
        _input.frame();
        Assert.True(GameInput.EscapePressedThisFrame);
    }

    [Fact]
    public void TypedTextKeepsItsControlCharactersAndIsTakenOnce()
    {
        _input.devices.TapKey(Key.Backspace);
        _input.devices.TapKey(Key.Tab);
        _input.devices.TapKey(Key.Enter);
        _input.frame();
        // Enter arrives as a carriage return, not a line feed. Taking the text empties it, hence
        // the empty second result.
        Assert.Equal("\b\t\r", GameInput.TakeTypedText());
        Assert.Equal("", GameInput.TakeTypedText());

        _input.devices.Type("Ab");
        _input.frame();
        Assert.Equal("Ab", GameInput.TakeTypedText());
    }

    [Fact]
    public void TextNobodyTookIsGoneByTheNextFrame()
    {
        _input.devices.Type("stale");
        _input.frame();
        _input.devices.Type("x");
        // New text replaces what was left over, giving "x" and not "stalex".
        _input.frame();

        Assert.Equal("x", GameInput.TakeTypedText());
        _input.frame();
        Assert.Equal("", GameInput.TakeTypedText());
    }

    [Fact]
    public void ASecondDispatchOfTheSamePollSendsNothing()
    {
        _input.devices.TapKey(Key.Space);
        // One poll is kept and dispatched twice by hand, since the fixture's `frame()` would poll
        // anew each time.
        var frame = _input.devices.Poll();
        _input.dispatch.Frame(frame, _input.screen);
        _input.events.Clear();
        _input.dispatch.Frame(frame, _input.screen);
        Assert.Empty(_input.events);
    }
}

[Collection(GamekitCollection.Name)]
public class ControllerModeTests : IDisposable
{
    private readonly InputFixture _input = new();

    public void Dispose() => _input.Dispose();

    [Fact]
    public void TheFirePressThatTurnsKeyboardModeOnIsTakenWithItsRelease()
    {
        var listener = new TestModeListener();
        Controllers.listener = listener;
        _input.devices.TapKey(Key.Space);

        // Keyboard mode is off and no race is current, so this press only switches the mode on.
        // Its release is swallowed too, or it would count as a fire release one frame later.
        Assert.Empty(_input.frameAndStep());
        Assert.True(Controllers.keyboardActive);
        Assert.Empty(_input.frameAndStep());
        Assert.False(Controllers.fireJustReleased());
        Assert.Equal(1, listener.changes);

        // From now on fire goes through.
        _input.devices.TapKey(Key.Space);
        Assert.Equal(new[] { "keyDown 32 32" }, _input.frameAndStep());
        Assert.True(Controllers.fireJustPressed());
        Assert.Equal(new[] { "keyUp 32 32" }, _input.frameAndStep());
        Assert.True(Controllers.fireJustReleased());
        Assert.True(Controllers.anyJustReleased());
    }

    [Fact]
    public void AFireReleaseCountsAsATapAnywhereOnTheScreen()
    {
        _input.keyboardModeOn();
        _input.devices.TapKey(Key.Space);
        _input.frameAndStep();
        Assert.False(KesUtil.clickLessThanY(Gk.height));
        _input.frameAndStep();
        Assert.True(KesUtil.clickLessThanY(Gk.height));
        // Asked after the tap check, the framework's own key state does not show Space as just
        // released.
        Assert.False(Gk.keys.justReleased(32));
    }

    [Fact]
    public void InTheRaceTheFirstFirePressIsPassedOn()
    {
        Controllers.listener = new TestModeListener { raceIsCurrent = true };
        _input.devices.PressKey(Key.Enter);
        // With the race current, the same press both switches the mode on and reaches the stage.
        Assert.Equal(new[] { "keyDown 13 13" }, _input.frame());
        Assert.True(Controllers.keyboardActive);
    }

    [Fact]
    public void TheBackKeyNeverTurnsKeyboardModeOnAndATouchTurnsItOff()
    {
        _input.devices.TapKey(Key.Escape);
        Assert.Equal(new[] { "keyDown 27 27" }, _input.frame());
        Assert.False(Controllers.keyboardActive);

        _input.devices.TapKey(Key.Left);
        _input.frame();
        Assert.True(Controllers.keyboardActive);
        // A mouse click counts as a touch here and ends keyboard mode.
        _input.devices.ClickMouse();
        _input.frame();
        Assert.False(Controllers.keyboardActive);
    }

    [Fact]
    public void WhileTypingPressesGoToNameEntryAndTheirLaterReleaseIsNoFrameworkRelease()
    {
        // With the mode already on, Enter cannot be taken as the fire press that starts it, so it
        // reaches name entry.
        _input.keyboardModeOn();
        var entry = new TypingEntry { typing = true };
        InputDispatch.nameEntry = entry;
        _input.devices.PressKey(Key.Enter);
        _input.devices.PressKey(Key.K);

        Assert.Empty(_input.frameAndStep());
        // K comes before Enter although it was pressed later, again in key map order.
        Assert.Equal(new[] { 75, 13 }, entry.keys);
        Assert.Equal(1, entry.updates);

        entry.typing = false;
        _input.devices.ReleaseKey(Key.Enter);
        _input.devices.ReleaseKey(Key.K);
        // Typing has ended, so the stage gets both releases, but the framework must not report
        // them: otherwise the Enter that was meant for the name would also act as a fire release.
        Assert.Equal(new[] { "keyUp 75 107", "keyUp 13 13" }, _input.frameAndStep());
        Assert.False(Gk.keys.justReleased(13));
        Assert.False(Gk.keys.justReleased(75));
        Assert.False(Controllers.anyJustReleased());
    }

    /// <summary>
    /// Records what the dispatch hands to name entry; `typing` is switched by the test and decides
    /// where presses go.
    /// </summary>
    private sealed class TypingEntry : INameEntry
    {
        public readonly List<int> keys = new();
        public int updates;

        public bool typing { get; set; }

        public void Update() => updates++;

        public void OnKeysWhileTyping(IReadOnlyList<int> codes) => keys.AddRange(codes);
    }
}
