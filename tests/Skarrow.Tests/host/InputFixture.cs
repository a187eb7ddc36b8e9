using System;
using System.Collections.Generic;
using System.Drawing;
using controllers;
using gamekit;
using kestrow;
using Skarrow.Game;
using Skarrow.Platform.Input;
using Skarrow.Tests.gamekit;
using vuz;

namespace Skarrow.Tests.host;

/// <summary>
/// An 800 x 400 stage fed by scripted devices through the input dispatch, with every stage event written
/// down as text, and a framework game whose steps take in what the dispatch fed it.
/// </summary>
internal sealed class InputFixture : IDisposable
{
    public readonly ScriptedInput devices = new();
    public readonly Stage stage = new(800, 400);
    public readonly InputDispatch dispatch;
    public readonly GkGame game;
    public readonly List<string> events = new();
    public ScreenMapping screen = new(400, null);

    public InputFixture()
    {
        GameInput.Init();
        Controllers.clearMode();
        Controllers.listener = null;
        InputDispatch.nameEntry = null;
        InputDispatch.hovering = false;
        game = TestGame.start();
        dispatch = new InputDispatch(stage);
        foreach (string type in new[] { TouchEvent.TOUCH_BEGIN, TouchEvent.TOUCH_MOVE, TouchEvent.TOUCH_END })
            stage.addEventListener<TouchEvent>(type, e =>
                events.Add($"{e.type} {e.touchPointID} {e.stageX:0.##},{e.stageY:0.##}{(e.isPrimaryTouchPoint ? " primary" : "")}"));
        foreach (string type in new[] { MouseEvent.MOUSE_DOWN, MouseEvent.MOUSE_MOVE, MouseEvent.MOUSE_UP, MouseEvent.CLICK })
            stage.addEventListener<MouseEvent>(type, e => events.Add($"{e.type} {e.stageX:0.##},{e.stageY:0.##}{(e.buttonDown ? " down" : "")}"));
        foreach (string type in new[] { KeyboardEvent.KEY_DOWN, KeyboardEvent.KEY_UP })
            stage.addEventListener<KeyboardEvent>(type, e => events.Add($"{e.type} {e.keyCode} {e.charCode}"));
    }

    /// <summary>Leaves the process-wide input state as a fresh run has it.</summary>
    public void Dispose()
    {
        Controllers.clearMode();
        Controllers.listener = null;
        InputDispatch.nameEntry = null;
        InputDispatch.hovering = false;
        GameInput.Init();
    }

    /// <summary>Wide or tall window around the stage, with the letterbox rectangle the host would set.</summary>
    public void window(int height, RectangleF viewport) => screen = new ScreenMapping(height, viewport);

    /// <summary>One engine frame: poll, dispatch, and the events it sent (the list is emptied first).</summary>
    public List<string> frame()
    {
        events.Clear();
        dispatch.Frame(devices.Poll(), screen);
        return new List<string>(events);
    }

    /// <summary>One engine frame followed by one logic step of the framework.</summary>
    public List<string> frameAndStep()
    {
        var sent = frame();
        game.step();
        return sent;
    }

    /// <summary>Turns keyboard mode on, as an earlier key press would have, so that fire keys are not taken.</summary>
    public void keyboardModeOn() => Controllers.onKeyDown(Keyboard.UP);
}

/// <summary>A keyboard-mode listener of a test's own: whether the race is current, and a count of the changes.</summary>
internal sealed class TestModeListener : controllers.IInputModeListener
{
    public bool raceIsCurrent { get; set; }

    public int changes;

    public void modeChanged() => changes++;
}
