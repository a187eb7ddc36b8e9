using System;
using gamekit;
using Skarrow.Physics;

namespace Skarrow.Game;

/// <summary>
/// The particle bursts vehicles start in the level: an emitter moved to a point, turned to an angle and
/// fired once, and smoke switched on and off. The emitters' own kind installs these; until then a
/// burst shows nothing.
/// </summary>
public static class VehicleEffects
{
    /// <summary>Moves the emitter to the point, sets its emit angle (degrees) and bursts it once.</summary>
    public static Action<GkBasic, Vec2, double> burstAt = static (_, _, _) => { };

    /// <summary>Centres the emitter on the object and bursts it once.</summary>
    public static Action<GkBasic, GkObject> burstOn = static (_, _) => { };

    /// <summary>Starts or stops an emitter's steady emission.</summary>
    public static Action<GkBasic, bool> setEmitting = static (_, _) => { };

    /// <summary>Sets the seconds between an emitter's particles (1000 keeps it silent).</summary>
    public static Action<GkBasic, double> setFrequency = static (_, _) => { };

    internal static readonly GkPoint still = new();
}
