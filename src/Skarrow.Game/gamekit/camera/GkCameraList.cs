using System;
using System.Collections.Generic;

namespace gamekit;

/// <summary>The game's cameras in draw order, and the default camera that objects without cameras of their own use.</summary>
public sealed class GkCameraList
{
    readonly List<GkCamera> _list = new();
    readonly List<GkCamera> _defaults = new();
    GkCamera? _defaultCamera;

    /// <summary>The cameras in draw order.</summary>
    public IReadOnlyList<GkCamera> list => _list;

    /// <summary>The camera list of objects without their own: the default camera alone (empty when there is none).</summary>
    public List<GkCamera> defaults => _defaults;

    /// <summary>The default camera; setting it makes it the one in <see cref="defaults"/>.</summary>
    public GkCamera? defaultCamera
    {
        get => _defaultCamera;
        set
        {
            _defaultCamera = value;
            _defaults.Clear();
            if (value != null)
                _defaults.Add(value);
        }
    }

    /// <summary>Adds the camera after the others (once); its display goes over theirs on the game object.</summary>
    public GkCamera add(GkCamera camera)
    {
        ArgumentNullException.ThrowIfNull(camera);
        if (!_list.Contains(camera))
        {
            _list.Add(camera);
            Gk.game?.addChild(camera.screen);
        }
        return camera;
    }

    /// <summary>Takes the camera out of the list, destroying it unless told not to; a removed default camera stops being the default.</summary>
    public void remove(GkCamera camera, bool destroy = true)
    {
        if (!_list.Remove(camera))
            return;
        camera.screen.parent?.removeChild(camera.screen);
        if (camera == _defaultCamera)
            defaultCamera = null;
        if (destroy)
            camera.destroy();
    }

    /// <summary>Destroys every camera and starts again with one camera, <paramref name="newCamera"/> or one over the whole game, as the default.</summary>
    public void reset(GkCamera? newCamera = null)
    {
        foreach (GkCamera camera in _list)
            camera.destroy();
        _list.Clear();
        GkCamera first = newCamera ?? new GkCamera();
        add(first);
        defaultCamera = first;
    }

    /// <summary>Updates every camera that exists and is active.</summary>
    public void update()
    {
        for (int i = 0; i < _list.Count; i++)
        {
            GkCamera camera = _list[i];
            if (camera.exists && camera.active)
                camera.update();
        }
    }

    public void beginDraw()
    {
        for (int i = 0; i < _list.Count; i++)
        {
            GkCamera camera = _list[i];
            if (camera.exists && camera.visible)
                camera.beginDraw();
        }
    }

    /// <summary>The visible cameras hand their tiles and flash to the display; every camera's display is brought up to it.</summary>
    public void endDraw()
    {
        for (int i = 0; i < _list.Count; i++)
        {
            GkCamera camera = _list[i];
            if (camera.exists && camera.visible)
                camera.endDraw();
            camera.updateDisplay();
        }
    }

    /// <summary>Drops every camera without destroying any (a new game starts from here).</summary>
    internal void clear()
    {
        foreach (GkCamera camera in _list)
            camera.screen.parent?.removeChild(camera.screen);
        _list.Clear();
        defaultCamera = null;
    }
}
