using System;
using System.Collections.Generic;
using gamekit;
using Skarrow.Physics;

namespace kestrow;

// Finding a scene's parts by name, in creation order; every lookup gives null before its list exists
// and after teardown.
public sealed partial class KesCreateObjects
{
    /// <summary>The first object, in creation order, with that scene name.</summary>
    public object? getObject(string name)
    {
        if (_objects == null) return null;
        foreach (object obj in _objects)
        {
            if (KesObjects.nameOf(obj) == name) return obj;
        }
        return null;
    }

    /// <summary>The objects named exactly <paramref name="name"/> (strict) or containing it; null when none.</summary>
    public List<object>? getObjects(string name, bool strict)
    {
        if (_objects == null) return null;
        List<object>? found = null;
        foreach (object obj in _objects)
        {
            string? objName = KesObjects.nameOf(obj);
            if (objName == null) continue;
            if (strict ? objName == name : objName.Contains(name, StringComparison.Ordinal))
                (found ??= new List<object>()).Add(obj);
        }
        return found;
    }

    /// <summary>The objects of that type (derived types included); null when none.</summary>
    public List<T>? getObjectsOfType<T>() where T : class
    {
        if (_objects == null) return null;
        List<T>? found = null;
        foreach (object obj in _objects)
        {
            if (obj is T typed) (found ??= new List<T>()).Add(typed);
        }
        return found;
    }

    /// <summary>The emitter kept under that name (emitter kinds and attached emitters).</summary>
    public GkBasic? getEmitter(string name) => _emitters?.GetValueOrDefault(name);

    public Constraint? getJoint(string name)
    {
        if (_joints == null) return null;
        foreach (Constraint joint in _joints)
        {
            if (joint.userData.name == name) return joint;
        }
        return null;
    }

    public List<Constraint>? getJoints(string name)
    {
        if (_joints == null) return null;
        List<Constraint>? found = null;
        foreach (Constraint joint in _joints)
        {
            if (joint.userData.name == name) (found ??= new List<Constraint>()).Add(joint);
        }
        return found;
    }

    /// <summary>The camera of that name, this scene's or a parent's.</summary>
    public KesCamera? getCamera(string name) =>
        _cameras != null && _cameras.TryGetValue(name, out Camera? record) ? record?.kesCamera : null;

    /// <summary>The cameras this scene made itself (not those it has from its parent scene), in the map's order.</summary>
    public List<KesCamera> ownCameras()
    {
        var own = new List<KesCamera>();
        if (_cameras == null) return own;
        foreach (Camera? record in _cameras.Values)
            if (record?.owner == this && record.kesCamera != null)
                own.Add(record.kesCamera);
        return own;
    }

    /// <summary>The cameras whose name equals (strict) or contains <paramref name="name"/>, in the map's order; null when none.</summary>
    public List<KesCamera>? getCameras(string name, bool strict)
    {
        if (_cameras == null) return null;
        List<KesCamera>? found = null;
        foreach (KeyValuePair<string, Camera?> entry in _cameras)
        {
            KesCamera? camera = entry.Value?.kesCamera;
            if (camera == null) continue;
            if (strict ? entry.Key == name : entry.Key.Contains(name, StringComparison.Ordinal))
                (found ??= new List<KesCamera>()).Add(camera);
        }
        return found;
    }

    /// <summary>The joint list the joint pass fills.</summary>
    public List<Constraint> jointList => _joints ??= new List<Constraint>();
}
