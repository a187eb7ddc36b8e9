using System.Collections.Generic;
using System.Numerics;
using controllers;
using gamekit;
using Skarrow.Platform.Input;
using vuz;

namespace Skarrow.Game;

public sealed partial class InputDispatch
{
    /// <summary>Movements smaller than this (squared, in pixels) are no movement.</summary>
    private const float StillDistanceSquared = 1e-10f;

    /// <summary>Every pointer that is down, the mouse included, with its last stage position, in the order they went down.</summary>
    private readonly List<(int id, Vector2 at)> _touches = new();
    private readonly HashSet<int> _seenTouches = new();
    private readonly List<int> _touchIds = new();
    private bool _mouseDown;
    private Vector2 _lastMouse = new(float.NaN, float.NaN);
    private int _primaryTouch = -1;

    /// <summary>Touches and the mouse never drive the pointers in the same frame: fingers win while any is down.</summary>
    private void DispatchPointers()
    {
        var touches = GameInput.Touches();
        if (touches.Count > 0 || (_touches.Count > 0 && !_mouseDown)) DispatchTouches(touches);
        else DispatchMouse();
    }

    private void DispatchTouches(IReadOnlyList<TouchState> touches)
    {
        hovering = false;
        _seenTouches.Clear();
        for (int i = 0; i < touches.Count; i++)
        {
            var touch = touches[i];
            _seenTouches.Add(touch.id);
            Vector2 at = ToStage(touch.position.X, touch.position.Y);
            bool known = IndexOfTouch(touch.id) >= 0;
            switch (touch.phase)
            {
                case TouchPhase.Began:
                    // An id that begins again while down lost its end somewhere: it ends before it begins anew.
                    if (known) Pointer(touch.id, at.X, at.Y, TouchEvent.TOUCH_END);
                    Pointer(touch.id, at.X, at.Y, TouchEvent.TOUCH_BEGIN);
                    break;
                case TouchPhase.Moved:
                    Pointer(touch.id, at.X, at.Y, known ? TouchEvent.TOUCH_MOVE : TouchEvent.TOUCH_BEGIN);
                    break;
                case TouchPhase.Stationary:
                    if (!known) Pointer(touch.id, at.X, at.Y, TouchEvent.TOUCH_BEGIN);
                    break;
                case TouchPhase.Ended or TouchPhase.Cancelled:
                    if (known) Pointer(touch.id, at.X, at.Y, TouchEvent.TOUCH_END);
                    break;
            }
        }

        // A finger that dropped out of the device's list without coming up ends where it was last seen,
        // whatever its id. Only the mouse's pointer stays while the mouse button still holds it.
        _touchIds.Clear();
        foreach (var (id, _) in _touches) _touchIds.Add(id);
        foreach (int id in _touchIds)
        {
            if (_seenTouches.Contains(id) || (id == MouseTouchId && _mouseDown)) continue;
            int at = IndexOfTouch(id);
            if (at >= 0) Pointer(id, _touches[at].at.X, _touches[at].at.Y, TouchEvent.TOUCH_END);
        }
    }

    private void DispatchMouse()
    {
        Vector2 screen = GameInput.MousePosition;
        Vector2 at = ToStage(screen.X, screen.Y);
        if (GameInput.HasMouse)
        {
            if (!float.IsNaN(_lastMouse.X) && Vector2.DistanceSquared(screen, _lastMouse) >= StillDistanceSquared) hovering = true;
            _lastMouse = screen;
        }
        else
        {
            hovering = false;
        }
        hoverPosition = at;
        Gk.input.hoverMove(at.X, at.Y);

        if (GameInput.MousePressedThisFrame)
        {
            // Released and pressed again between two frames: the first press ends before the second begins.
            if (_mouseDown) Pointer(MouseTouchId, at.X, at.Y, TouchEvent.TOUCH_END);
            _mouseDown = true;
            Pointer(MouseTouchId, at.X, at.Y, TouchEvent.TOUCH_BEGIN);
        }
        else if (_mouseDown)
        {
            if (GameInput.MouseHeld)
            {
                int index = IndexOfTouch(MouseTouchId);
                if (index < 0 || Vector2.DistanceSquared(_touches[index].at, at) >= StillDistanceSquared)
                    Pointer(MouseTouchId, at.X, at.Y, TouchEvent.TOUCH_MOVE);
            }
            else
            {
                _mouseDown = false;
                Pointer(MouseTouchId, at.X, at.Y, TouchEvent.TOUCH_END);
            }
        }
    }

    /// <summary>
    /// One pointer event on the stage, and on to the framework. The primary pointer (the first to go
    /// down while none is primary) also gives the mouse events, and a click when it comes up.
    /// </summary>
    public void Pointer(int id, float x, float y, string type)
    {
        Stage.mouseStageX = x;
        Stage.mouseStageY = y;
        bool primary = _primaryTouch == -1 || _primaryTouch == id;
        var touchEvent = new TouchEvent(type, true, false)
        {
            touchPointID = id,
            isPrimaryTouchPoint = primary,
            stageX = x,
            localX = x,
            stageY = y,
            localY = y,
        };

        bool begin = type == TouchEvent.TOUCH_BEGIN, end = type == TouchEvent.TOUCH_END;
        if (begin) Controllers.onTouch();
        int index = IndexOfTouch(id);
        if (end)
        {
            if (index >= 0) _touches.RemoveAt(index);
        }
        else if (index >= 0)
        {
            _touches[index] = (id, new Vector2(x, y));
        }
        else
        {
            _touches.Add((id, new Vector2(x, y)));
        }
        if (begin && _primaryTouch == -1) _primaryTouch = id;

        _stage.dispatchEvent(touchEvent);
        GkInput input = Gk.input;
        if (begin) input.touchBegin(id, x, y);
        else if (end) input.touchEnd(id, x, y);
        else input.touchMove(id, x, y);

        if (!primary) return;
        string mouseType = begin ? MouseEvent.MOUSE_DOWN : end ? MouseEvent.MOUSE_UP : MouseEvent.MOUSE_MOVE;
        _stage.dispatchEvent(new MouseEvent(mouseType, true, false, x, y) { stageX = x, stageY = y, buttonDown = !end });
        if (end)
        {
            _stage.dispatchEvent(new MouseEvent(MouseEvent.CLICK, true, false, x, y) { stageX = x, stageY = y, buttonDown = false });
            _primaryTouch = -1;
        }
    }

    private int IndexOfTouch(int id)
    {
        for (int i = 0; i < _touches.Count; i++)
            if (_touches[i].id == id) return i;
        return -1;
    }
}
