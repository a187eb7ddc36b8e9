/*
 * Drives ScriptedInput by hand and checks the frames it yields. A test scripts some actions and
 * then calls Poll, which folds what happened since the previous poll into one frame of held state,
 * press edges, text and touches. The order of actions and polls is therefore what is being tested.
 * xUnit builds a new instance of the class for each test, so _input starts without earlier polls.
 */
using System;
using Skarrow.Platform.Input;
using Xunit;

namespace Skarrow.Tests.Platform.Input;

public class ScriptedInputTests
{
    private readonly ScriptedInput _input = new();

    [Fact]
    public void AKeyTappedWithinOneFrameIsHeldInTheNextFrameAndUpInTheOneAfter()
    {
        _input.TapKey(Key.Space);

        var frame = _input.Poll();
        Assert.True(frame.IsKeyHeld(Key.Space));
        Assert.True(frame.WasKeyPressed(Key.Space));

        // Nothing was scripted since the last poll, so the tap must have released the key by
        // itself.
        frame = _input.Poll();
        Assert.False(frame.IsKeyHeld(Key.Space));
        Assert.False(frame.WasKeyPressed(Key.Space));
    }

    [Fact]
    public void AHeldKeyIsPressedInItsFirstFrameOnlyAndHeldUntilReleased()
    {
        _input.PressKey(Key.Left);
        Assert.True(_input.Poll().WasKeyPressed(Key.Left));

        var frame = _input.Poll();
        Assert.True(frame.IsKeyHeld(Key.Left));
        Assert.False(frame.WasKeyPressed(Key.Left));
        Assert.False(frame.IsKeyHeld(Key.Right));

        _input.ReleaseKey(Key.Left);
        Assert.False(_input.Poll().IsKeyHeld(Key.Left));
        // Current gives the latest frame without making a new one: three Poll calls leave its
        // number at 3.
        Assert.Equal(3, _input.Current.Number);
    }

    [Theory]
    [InlineData(Key.Backspace, "\b")]
    [InlineData(Key.Enter, "\r")]
    [InlineData(Key.KeypadEnter, "\r")]
    [InlineData(Key.Tab, "\t")]
    [InlineData(Key.A, "")]
    [InlineData(Key.Escape, "")]
    public void EditingKeysTypeTheirControlCharacters(Key key, string typed)
    {
        _input.TapKey(key);
        Assert.Equal(typed, _input.Poll().TypedText);
    }

    [Fact]
    public void TypedTextIsReportedOnceAndKeepsCharactersBeyondTheBasicPlane()
    {
        _input.Type("Žofka ");
        // The emoji is a surrogate pair in UTF-16, so both halves must survive, and the two calls
        // must join in order.
        _input.Type("😀名");

        Assert.Equal("Žofka 😀名", _input.Poll().TypedText);
        // Same compares references, so a poll without typing has to return the shared literal, not
        // a newly built string.
        Assert.Same("", _input.Poll().TypedText);
    }

    [Fact]
    public void AMouseClickWithinOneFrameIsHeldInTheNextFrameOnly()
    {
        _input.MoveMouse(12.5f, 300);
        _input.ClickMouse();

        var frame = _input.Poll();
        Assert.Equal((12.5f, 300f, true, true), (frame.MouseX, frame.MouseY, frame.MouseHeld, frame.MousePressed));

        frame = _input.Poll();
        Assert.Equal((false, false), (frame.MouseHeld, frame.MousePressed));
    }

    [Fact]
    public void AMouseButtonHeldOverFramesIsPressedOnce()
    {
        _input.PressMouse();
        Assert.True(_input.Poll().MousePressed);
        // Pressing a button that is already down must not count as a second press.
        _input.PressMouse();
        var frame = _input.Poll();
        Assert.Equal((true, false), (frame.MouseHeld, frame.MousePressed));
        _input.ReleaseMouse();
        Assert.False(_input.Poll().MouseHeld);
    }

    [Fact]
    public void GamepadReadingsReachTheFrameAsACopy()
    {
        var pad = _input.Gamepad(2);
        pad.Connected = true;
        pad.LeftStickX = -0.6f;
        pad.RightTrigger = 0.9f;
        pad.FaceSouth = true;
        pad.Start = true;

        var frame = _input.Poll();
        // Changed after the poll, so the frame must still read -0.6.
        pad.LeftStickX = 0;

        var read = frame.Gamepad(2);
        Assert.Equal((true, -0.6f, 0.9f, true, true, false), (read.Connected, read.LeftStickX, read.RightTrigger, read.FaceSouth, read.Start, read.FaceEast));
        Assert.False(frame.Gamepad(0).Connected);
        Assert.True(frame.AnyGamepadConnected);
        Assert.Throws<ArgumentOutOfRangeException>(() => frame.Gamepad(4));
        Assert.Throws<ArgumentOutOfRangeException>(() => _input.Gamepad(-1));
    }

    [Fact]
    public void PollingWithoutTypingAllocatesNothing()
    {
        _input.PressKey(Key.Up);
        _input.Gamepad(0).Connected = true;
        // Polled once before measuring, so that one-time allocations on first use are not counted.
        _input.Poll();

        // The counter covers this thread only, so tests running in parallel do not disturb it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++)
        {
            _input.TapKey(Key.Space);
            _input.ClickMouse();
            _input.Poll();
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void AScriptedFingerBeginsStaysMovesAndEndsOnceWhileALostOneJustDisappears()
    {
        _input.BeginTouch(3, 10, 20);
        _input.BeginTouch(8, 1, 2);
        Assert.Equal(new[] { new TouchPoint(3, 10, 20, TouchPhase.Began), new TouchPoint(8, 1, 2, TouchPhase.Began) }, _input.Poll().Touches);

        _input.MoveTouch(3, 11, 21);
        // A lost finger vanishes without an Ended entry, whereas EndTouch below yields one Ended
        // entry at the last position, (11, 21).
        _input.LoseTouch(8);
        Assert.Equal(new[] { new TouchPoint(3, 11, 21, TouchPhase.Moved) }, _input.Poll().Touches);
        Assert.Equal(new[] { new TouchPoint(3, 11, 21, TouchPhase.Stationary) }, _input.Poll().Touches);

        _input.EndTouch(3);
        Assert.Equal(new[] { new TouchPoint(3, 11, 21, TouchPhase.Ended) }, _input.Poll().Touches);
        Assert.Empty(_input.Poll().Touches);
        // Finger 3 has ended, so its id can no longer be moved.
        Assert.Throws<InvalidOperationException>(() => _input.MoveTouch(3, 0, 0));
    }

    [Fact]
    public void WithoutAMouseThePointerRestsAtTheOriginAndIsNeverHeld()
    {
        _input.MoveMouse(40, 50);
        _input.PressMouse();
        // Disconnecting comes last on purpose: the position (40, 50) and the pressed button are
        // already set, and the frame must hide both.
        _input.MouseConnected = false;

        var frame = _input.Poll();
        Assert.Equal((false, 0f, 0f, false, false), (frame.HasMouse, frame.MouseX, frame.MouseY, frame.MouseHeld, frame.MousePressed));
    }
}
