using System.Collections.Generic;
using System.Diagnostics.CodeAnalysis;

namespace gamekit;

/// <summary>
/// The root of everything a state holds: the life flags that decide whether a member is updated and drawn,
/// its member number and the cameras it shows on.
/// </summary>
public class GkBasic
{
    /// <summary>The member number a state gives it; -1 until then.</summary>
    public int ID = -1;

    /// <summary>Updated and drawn at all. Killing clears it.</summary>
    public bool exists = true;

    /// <summary>Not killed. Game code reads it to tell shown objects from hidden ones.</summary>
    public bool alive = true;

    /// <summary>Updated by its group (while it exists).</summary>
    public bool active = true;

    /// <summary>Drawn by its group (while it exists).</summary>
    public bool visible = true;

    /// <summary>Grows by one on every revive, so a blend between two steps can tell a revived object from a moved one.</summary>
    public int reviveCount;

    List<GkCamera>? _cameras;

    /// <summary>
    /// The cameras this object shows on; reading gives the shared default list when none were set, so give an
    /// object cameras by setting a list of its own, never by changing the list read here.
    /// </summary>
    [AllowNull]
    public List<GkCamera> cameras
    {
        get => GetCameras();
        set => SetCameras(value);
    }

    public virtual List<GkCamera> GetCameras() => _cameras ?? Gk.cameras.defaults;

    /// <summary>Stores the camera list (null goes back to the default cameras) and returns it.</summary>
    public virtual List<GkCamera>? SetCameras(List<GkCamera>? value)
    {
        _cameras = value;
        return value;
    }

    /// <summary>One logic step.</summary>
    public virtual void update()
    {
    }

    /// <summary>One draw. Plain objects draw nothing; drawable kinds override it.</summary>
    public virtual void draw()
    {
    }

    /// <summary>Hides the object: it is neither updated nor drawn until revived, and keeps everything else.</summary>
    public virtual void kill()
    {
        alive = false;
        exists = false;
    }

    public virtual void revive()
    {
        alive = true;
        exists = true;
        reviveCount++;
    }

    /// <summary>Ends the object's life for good; it drops its references.</summary>
    public virtual void destroy()
    {
        exists = false;
        _cameras = null;
    }
}
