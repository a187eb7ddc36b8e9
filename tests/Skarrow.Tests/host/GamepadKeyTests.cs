/*
 * Checks which key codes GameInput reports for gamepad sticks, triggers and buttons. Each test
 * sets up scripted devices, passes a poll of them to GameInput.Read and then takes the changes
 * from UpdateKeys, in that order. GameInput keeps the held codes between calls, so a second update
 * reports only what changed since the first.
 */
using System;
using System.Collections.Generic;
using Skarrow.Game;
using Skarrow.Platform.Input;
using Skarrow.Tests.gamekit;
using Xunit;

namespace Skarrow.Tests.host;

[Collection(GamekitCollection.Name)]
public class GamepadKeyTests
{
    private readonly ScriptedInput _devices = new();

    /// <summary>
    /// The held codes are static, so each test begins with Init.
    /// </summary>
    public GamepadKeyTests() => GameInput.Init();

    /// <summary>
    /// Returns the newly pressed codes; on the first call after Init nothing was held before, so
    /// these are the held ones.
    /// </summary>
    private IReadOnlyList<int> held(Action<GamepadState> set, int index = 0)
    {
        var pad = _devices.Gamepad(index);
        pad.Connected = true;
        set(pad);
        GameInput.Read(_devices.Poll(), new ScreenMapping(400, null));
        GameInput.UpdateKeys(out var pressed, out _);
        return pressed;
    }

    /// <summary>
    /// The limits are exclusive: x must pass 0.5 and y must pass 0.7. When both do, the vertical
    /// arrow joins only if y is the larger: (0.72, 0.72) gives 39 alone, while (-0.72, 0.73) gives
    /// 37 and 38.
    /// </summary>
    [Theory]
    [InlineData(-0.6f, 0f, new[] { 37 })]
    [InlineData(0.5f, 0f, new int[0])]
    [InlineData(-0.5f, 0f, new int[0])]
    [InlineData(0.51f, 0f, new[] { 39 })]
    [InlineData(0f, 0.7f, new int[0])]
    [InlineData(0f, 0.71f, new[] { 38 })]
    [InlineData(0f, -0.7f, new int[0])]
    [InlineData(0.3f, -0.71f, new[] { 40 })]
    [InlineData(0.3f, 0.71f, new[] { 38 })]
    [InlineData(0.8f, 0.75f, new[] { 39 })]
    [InlineData(-0.8f, -0.75f, new[] { 37 })]
    [InlineData(0.72f, 0.72f, new[] { 39 })]
    [InlineData(-0.72f, 0.73f, new[] { 37, 38 })]
    [InlineData(0.74f, -0.75f, new[] { 39, 40 })]
    public void TheLeftStickHoldsArrowsPastItsDeadZonesAndOnItsDiagonals(float x, float y, int[] codes)
    {
        Assert.Equal(codes, held(pad =>
        {
            pad.LeftStickX = x;
            pad.LeftStickY = y;
        }));
    }

    /// <summary>
    /// The text only labels the row. A trigger must pass 0.5, east and start share code 27, and
    /// west and north hold nothing.
    /// </summary>
    public static TheoryData<string, Action<GamepadState>, int[]> Buttons => new()
    {
        { "right trigger", p => p.RightTrigger = 0.6f, new[] { 38 } },
        { "right trigger at the threshold", p => p.RightTrigger = 0.5f, Array.Empty<int>() },
        { "left trigger", p => p.LeftTrigger = 0.9f, new[] { 40 } },
        { "d-pad left and up", p => { p.DpadLeft = true; p.DpadUp = true; }, new[] { 37, 38 } },
        { "d-pad right and down", p => { p.DpadRight = true; p.DpadDown = true; }, new[] { 39, 40 } },
        { "south button", p => p.FaceSouth = true, new[] { 32 } },
        { "east button", p => p.FaceEast = true, new[] { 27 } },
        { "start button", p => p.Start = true, new[] { 27 } },
        { "west and north buttons", p => { p.FaceWest = true; p.FaceNorth = true; }, Array.Empty<int>() },
    };

    [Theory]
    [MemberData(nameof(Buttons))]
    public void TriggersDpadAndButtonsHoldTheirCodes(string what, Action<GamepadState> set, int[] codes)
    {
        Assert.True(what.Length > 0);
        // Uses pad 3 to show that pads other than the first are read as well.
        Assert.Equal(codes, held(set, index: 3));
    }

    [Fact]
    public void AKeyAndAPadHoldingTheSameCodeComeUpOnceWhenBothLetGo()
    {
        _devices.PressKey(Key.Left);
        Assert.Equal(new[] { 37 }, held(p => p.LeftStickX = -1));

        // The stick still holds 37, so letting go of the key releases nothing; the single release
        // comes when the stick is centred.
        _devices.ReleaseKey(Key.Left);
        Assert.Equal((0, 0), update());
        _devices.Gamepad(0).LeftStickX = 0;
        Assert.Equal((0, 1), update());
        Assert.True(GameInput.GamepadConnected);
    }

    /// <summary>
    /// Leaves the devices as they are, so stick and key settings last from one call to the next.
    /// </summary>
    private (int pressed, int released) update()
    {
        GameInput.Read(_devices.Poll(), new ScreenMapping(400, null));
        GameInput.UpdateKeys(out var pressed, out var released);
        return (pressed.Count, released.Count);
    }

    [Fact]
    public void ADisconnectedPadHoldsNothing()
    {
        // Connected is not set here, unlike in held, so the stick and the button below must be
        // ignored.
        var pad = _devices.Gamepad(0);
        pad.LeftStickX = -1;
        pad.FaceSouth = true;
        Assert.Equal((0, 0), update());
        Assert.False(GameInput.GamepadConnected);
    }
}
