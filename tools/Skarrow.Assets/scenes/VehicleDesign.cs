using System;
using System.Collections.Generic;
using System.Linq;
using Skarrow.Assets.gfx;
using Skarrow.Assets.save;

namespace Skarrow.Assets.scenes;

/// <summary>What a vehicle carries beside its body and wheels.</summary>
[Flags]
public enum VehicleExtras
{
    None = 0,
    /// <summary>A front bumper that gives way under a hard hit.</summary>
    Bumper = 1,
    /// <summary>A loose crate riding on the bed.</summary>
    Load = 2,
    /// <summary>Benches behind the driver for the people it picks up.</summary>
    Seats = 4,
    /// <summary>A serving hatch with a big cone on the roof.</summary>
    IceCream = 8,
    /// <summary>An upright exhaust stack.</summary>
    Stack = 16,
    /// <summary>A rear wing.</summary>
    Spoiler = 32,
    /// <summary>A tail fin and a rocket nozzle.</summary>
    Fin = 64,
}

/// <summary>
/// One vehicle's design: its side-view shape, wheels, tuning, engine and three paint jobs. The wheelie
/// angles are the body's angle to the ground that the player's wheelie holds, in degrees as the physics
/// turns (clockwise on screen): a back wheelie lifts the nose, so its angle is negative, and a front
/// wheelie's is positive. Lengths are in world units in the chassis frame: origin at the chassis box's
/// centre, y down. The scene places every part relative to the main body, whose centre is the middle of
/// the whole outline.
/// </summary>
public sealed record VehicleDesign(
    int number,
    double length, double chassisHeight, double nose, double tail,
    double cabX, double cabWidth, double cabHeight, double rake, bool openCab,
    (double x, double radius)[] wheels, double ride,
    VehicleExtras extras,
    (int paint, int trim)[] paints,
    double bodyMass, double springFrequency, double springDamping, double travel,
    string engineSound, double engineSoundLerp, double engineSoundMin,
    double spinSpeed, double backWheelieSpeed, double backWheelieAngle, double frontWheelieSpeed, double frontWheelieAngle,
    string turboSpecialSound = "", bool turboSpecialSoundLoop = true)
{
    /// <summary>The character of its body symbols; the paint edit cuts the symbol after it.</summary>
    public char letter => (char)('A' + number - 1);

    public VehicleBaseStats.Body body => VehicleBaseStats.body(number);

    public string bodySymbol(int paintJob) => "vehicleBody" + letter + paintJob;

    /// <summary>Road cars show their wheels under arches; off-roaders and open frames show them whole in front.</summary>
    public bool wheelsBehindBody => body is VehicleBaseStats.Body.Truck or VehicleBaseStats.Body.SportsCar or VehicleBaseStats.Body.Rally
        or VehicleBaseStats.Body.Pickup or VehicleBaseStats.Body.HotRod or VehicleBaseStats.Body.Jeep or VehicleBaseStats.Body.Rocket;

    public bool has(VehicleExtras extra) => (extras & extra) != 0;

    /// <summary>Every bed that carries a loose load ends in a tailgate that holds it through a hard start.</summary>
    public bool hasTailgate => has(VehicleExtras.Load);

    /// <summary>The tailgate at the back of a bed that carries a load.</summary>
    public const double TAILGATE_WIDTH = 5, TAILGATE_HEIGHT = 12;

    private double top => -chassisHeight / 2;

    /// <summary>The bed a load rides on, in the chassis frame: from the tailgate to the cab, and its top.</summary>
    public (double rear, double front, double deck) bed => (-length / 2 + (hasTailgate ? TAILGATE_WIDTH : 0), cabX - cabWidth / 2 - cabHeight * 0.15, top);
    private double bottom => chassisHeight / 2;

    /// <summary>The ground line in the chassis frame: where every wheel touches down.</summary>
    public double groundY => bottom + ride;

    /// <summary>The body's outline in the chassis frame, clockwise on screen from the rear bottom corner.</summary>
    public (double x, double y)[] outline()
    {
        double half = length / 2;
        var points = new List<(double x, double y)> { (-half, bottom), (half, bottom), (half, top + nose), (half - nose, top) };
        points.Add((cabX + cabWidth / 2 + rake, top));
        points.Add((cabX + cabWidth / 2, top - cabHeight));
        points.Add((cabX - cabWidth / 2, top - cabHeight));
        points.Add((cabX - cabWidth / 2 - cabHeight * 0.15, top));
        if (hasTailgate)
        {
            // A flat bed closed by a tailgate: the load rides between it and the cab.
            points.Add((-half + TAILGATE_WIDTH, top));
            points.Add((-half + TAILGATE_WIDTH, top - TAILGATE_HEIGHT));
            points.Add((-half, top - TAILGATE_HEIGHT));
        }
        else
            points.Add((-half, top - tail));
        return points.ToArray();
    }

    /// <summary>What stands above the outline (stack, wing, fin, cone), for the picture's bounds.</summary>
    public double extraTop => Math.Max(has(VehicleExtras.IceCream) ? cabHeight + 26 : 0,
        Math.Max(has(VehicleExtras.Stack) ? cabHeight + 14 : 0, has(VehicleExtras.Spoiler) || has(VehicleExtras.Fin) ? tail + 18 : 0));

    /// <summary>The body picture's box in the chassis frame, with room for the outline stroke and a clear border.</summary>
    public (double left, double top, double width, double height) bounds()
    {
        (double x, double y)[] o = outline();
        const double margin = 4;
        double l = o.Min(p => p.x) - margin, r = o.Max(p => p.x) + margin;
        double t = Math.Min(o.Min(p => p.y), top - extraTop) - margin, b = o.Max(p => p.y) + margin;
        return (l, t, Math.Ceiling(r - l), Math.Ceiling(b - t));
    }

    /// <summary>The main body's centre in the chassis frame: the middle of its picture.</summary>
    public (double x, double y) centre
    {
        get
        {
            (double l, double t, double w, double h) = bounds();
            return (l + w / 2, t + h / 2);
        }
    }

    /// <summary>A chassis-frame point relative to the main body's centre.</summary>
    public (double x, double y) place(double x, double y) => (x - centre.x, y - centre.y);

    /// <summary>Wheel centres relative to the main body, each wheel touching the ground line.</summary>
    public (double x, double y, double radius)[] wheelCentres() =>
        wheels.Select(w => { (double x, double y) p = place(w.x, groundY - w.radius); return (p.x, p.y, w.radius); }).ToArray();

    /// <summary>
    /// The collision outline relative to the main body, points on a straight run dropped. A tail fin is
    /// solid: on its roof the vehicle lies on the fin and the canopy, clear of its wheels.
    /// </summary>
    public (double x, double y)[] collisionOutline()
    {
        var points = outline().ToList();
        if (has(VehicleExtras.Fin))
            points.InsertRange(points.Count - 1, fin().Take(3));
        return VehicleDesignMath.withoutStraightRuns(points.Select(p => place(p.x, p.y)).ToArray());
    }

    /// <summary>The tail fin in the chassis frame, clockwise on screen from its front foot to its rear foot on the tail.</summary>
    public (double x, double y)[] fin()
    {
        // The front foot stands on the deck as it slopes up from the cab to the tail.
        double half = length / 2, foot = top - tail, cabBack = cabX - cabWidth / 2 - cabHeight * 0.15;
        double front = -half + 44, frontFoot = top - tail * (cabBack - front) / (cabBack + half);
        return [(front, frontFoot), (-half + 26, foot - 18), (-half + 6, foot - 18), (-half, foot)];
    }

    public Rgb paint(int job) => job == 0 ? VehicleFleetArt.PLAIN : new Rgb(paints[job - 1].paint);

    public Rgb trim(int job) => job == 0 ? VehicleFleetArt.PLAIN_TRIM : new Rgb(paints[job - 1].trim);
}

public static class VehicleDesignMath
{
    /// <summary>The outline without repeated points and without corners that lie on a straight line.</summary>
    public static (double x, double y)[] withoutStraightRuns((double x, double y)[] points)
    {
        var kept = new List<(double x, double y)>();
        for (int i = 0; i < points.Length; i++)
        {
            var prev = points[(i + points.Length - 1) % points.Length];
            var p = points[i];
            var next = points[(i + 1) % points.Length];
            double cross = (p.x - prev.x) * (next.y - p.y) - (p.y - prev.y) * (next.x - p.x);
            if (p != prev && Math.Abs(cross) > 1e-6)
                kept.Add(p);
        }
        return kept.ToArray();
    }

}
