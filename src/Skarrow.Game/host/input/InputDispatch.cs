using System;
using System.Collections.Generic;
using System.Numerics;
using controllers;
using kestrow;
using Skarrow.Platform.Input;
using vuz;

namespace Skarrow.Game;

/// <summary>
/// Turns each engine frame's input into the stage's touch, mouse and keyboard events and into the 2D
/// framework's input, once per frame before the frame's logic steps. The mouse is pointer 0; the
/// primary pointer also gives mouse events and a click. The host makes one and calls <see cref="Frame"/>.
/// </summary>
public sealed partial class InputDispatch
{
    public const int MouseTouchId = 0;

    /// <summary>The mouse has moved since the last frame that had touches; buttons then show their hover look.</summary>
    public static bool hovering;

    /// <summary>The mouse position in stage pixels, updated every frame that reads the mouse.</summary>
    public static Vector2 hoverPosition;

    /// <summary>The player-name entry, once it exists; without it nothing is ever typed into.</summary>
    public static INameEntry? nameEntry;

    private readonly Stage _stage;
    private ScreenMapping _screen;
    private long _lastFrame = -1;

    public InputDispatch(Stage stage)
    {
        _stage = stage ?? throw new ArgumentNullException(nameof(stage));
        nameEntry ??= NameEntryKeyboard.instance;
    }

    /// <summary>
    /// The frame's input: the devices' readings are taken in, the name entry updates, and the pointers and
    /// keys are dispatched. A second call for the same poll changes nothing, so the logic steps of one
    /// frame all see the same input.
    /// </summary>
    public void Frame(InputFrame input, ScreenMapping screen)
    {
        ArgumentNullException.ThrowIfNull(input);
        if (input.Number == _lastFrame) return;
        _lastFrame = input.Number;
        _screen = screen;
        GameInput.Read(input, screen);
        nameEntry?.Update();
        DispatchInput();
    }

    /// <summary>The pointers, then the keys.</summary>
    public void DispatchInput()
    {
        DispatchPointers();
        DispatchKeys();
    }

    /// <summary>A screen position (pixels, origin at the bottom left) on the stage (origin at the top left), through the letterbox.</summary>
    public Vector2 ToStage(float screenX, float screenY)
    {
        float height = _stage.stageHeight;
        if (_screen.viewport is not { } viewport) return new Vector2(screenX, height - screenY);
        float scale = viewport.Width / _stage.stageWidth;
        return new Vector2((screenX - viewport.X) / scale, height - (screenY - viewport.Y) / scale);
    }

    /// <summary>The character a key code types: lower-case letters unless a shift is held, digits, and the editing keys.</summary>
    public static int CharCode(int keyCode) => keyCode switch
    {
        >= 65 and <= 90 => GameInput.ShiftHeld ? keyCode : keyCode + 32,
        >= 48 and <= 57 => keyCode,
        8 or 9 or 13 or 27 or 32 => keyCode,
        _ => 0,
    };
}
