using System;
using System.Collections.Generic;
using System.Linq;
using Skarrow.Assets.gfx;

namespace Skarrow.Assets.scenes;

/// <summary>
/// What the vehicles show of the powerups their drivers hold, fitted to each design's outline: a
/// badge per powerup on the flank and the roof, brake badges and traction rings on every wheel, the four
/// boost pipes with their flames (wheelie boost out of the back, landing boost out of the front, air jump
/// down from the floor, air drop up from the deck), the turbo-start rocket welded on the hood, the roof
/// or the deck with its exhaust, and the cargo that the load carriers have on their beds. The game removes
/// the dressing of every powerup not held.
/// </summary>
public static class VehicleDressing
{
    public const string ROCKET = "turboStart", ROCKET_EXHAUST = "emitterTurboStart", ROCKET_JOINT = "jointTurboStart";

    /// <summary>The four badges along the flank, rear to front.</summary>
    public static readonly string[] FLANK_BADGES = ["superTurbo", "cashBoost", "superJump", "superSpin"];

    /// <summary>The boost pipes, each with the flames that burn out of it.</summary>
    public static readonly (string pipe, string[] flames)[] PIPES =
    [
        ("wheelieBoost", ["emitterWheelieBoost1", "emitterWheelieBoost2"]),
        ("perfectLandingBoost", ["emitterPerfectLandingBoost"]),
        ("airJump", ["emitterAirJump"]),
        ("airDrop", ["emitterAirDrop"]),
    ];

    /// <summary>Every dressing sprite the game looks up by name (the brake badges and rings once per wheel).</summary>
    public static readonly string[] SPRITES = ["cashMagnet", .. FLANK_BADGES, .. PIPES.SelectMany(p => new[] { p.pipe }.Concat(p.flames)),
        "superBrakes", "superTraction"];

    /// <summary>A carried object on a design's bed: its kind, name, picture and size, and where along the bed it rides.</summary>
    public sealed record Cargo(int vehicle, string className, string name, string art, int width, int height, double x);

    /// <summary>
    /// The load carriers' cargo, x in the chassis frame: the truck hauls an oil drum and a crate beside its
    /// loose load, the pickup a cardboard box, the jeep a parcel behind its passenger benches.
    /// </summary>
    public static readonly Cargo[] CARGO =
    [
        new(2, "CarryObjectAriel", "cargoParcel", VehicleDressingArt.PARCEL, 20, 14, -66),
        new(3, "CarryObjectOilDrum", "cargoDrum", VehicleDressingArt.DRUM, 20, 28, 8),
        new(3, "CarryObject", "cargoCrate", VehicleDressingArt.CRATE, 24, 20, -88),
        new(9, "CarryObjectCardboardBox", "cargoBox", VehicleDressingArt.BOX, 26, 22, -14),
    ];

    public static IEnumerable<Cargo> cargo(VehicleDesign d) => CARGO.Where(c => c.vehicle == d.number);

    /// <summary>Light enough that the push and the gravity it gets once it falls suit it.</summary>
    public const double ROCKET_DENSITY = VehicleScenes.ROCKET_DENSITY;

    /// <summary>Cargo is lighter than the crate load, so it never tips a vehicle.</summary>
    public const double CARGO_DENSITY = 0.2;

    private const int TRACK = VehicleScenes.TRACK, BODY = VehicleScenes.BODY, PART = VehicleScenes.PART, LOAD = VehicleScenes.LOAD;

    /// <summary>
    /// The rocket's exhaust: a narrow jet straight out of the rocket's tail, turning with it, with no
    /// gravity of its own so it never drifts up or down off the line of the rocket.
    /// </summary>
    public static SceneElement rocketExhaust(SceneLayer parts, double x, double y) =>
        SceneEmitter.add(parts, "KesAttachedEmitter", ROCKET_EXHAUST, x, y, 0xFFB040, false, 270, 12)
            .set("bodyName", ROCKET).set("gravity", 0).set("attachAngle", true).set("rotateAround", true);

    /// <summary>
    /// The traction rings, one on each wheel and turning with it, and a brake badge on each wheel's lower
    /// rim; added right after the wheels, so a body drawn over its wheels covers them too. A vehicle that
    /// shows its wheels in front of its body gets the rest of its dressing here as well, over the wheels.
    /// </summary>
    public static void addOnWheels(SceneDocument scene, SceneLayer parts, VehicleDesign d, (double x, double y, double radius)[] wheels)
    {
        for (int i = 0; i < wheels.Length; i++)
        {
            (double x, double y, double r) = wheels[i];
            int size = (int)Math.Round(r * 2);
            parts.add("KesAttachedSprite").name("superTraction").at(round(x), round(y)).set("body1Name", "wheel" + (i + 1))
                .set("attachAngle", true).size(size, size).gfx(VehicleDressingArt.traction(d.wheels[i].radius));
        }
        var fit = new Fit(d);
        foreach ((double x, double y) at in fit.brakes)
            attached(parts, d, "superBrakes", at, VehicleDressingArt.BADGE, VehicleDressingArt.BADGE, VehicleDressingArt.badge("superBrakes"));
        if (!d.wheelsBehindBody)
            addDressing(scene, parts, d, fit);
    }

    /// <summary>The dressing of a vehicle whose body covers its wheels, added right after the body so it shows over it.</summary>
    public static void addOnBody(SceneDocument scene, SceneLayer parts, VehicleDesign d)
    {
        if (d.wheelsBehindBody)
            addDressing(scene, parts, d, new Fit(d));
    }

    private static SceneElement attached(SceneLayer parts, VehicleDesign d, string name, (double x, double y) at, int w, int h, string art,
        double angle = 0)
    {
        (double x, double y) p = d.place(at.x, at.y);
        return parts.add("KesAttachedSprite").name(name).at(round(p.x), round(p.y)).angle(angle).set("body1Name", "body")
            .set("attachAngle", true).set("rotateAround", true).size(w, h).gfx(art);
    }

    private static void addDressing(SceneDocument scene, SceneLayer parts, VehicleDesign d, Fit fit)
    {
        attached(parts, d, "cashMagnet", fit.magnet, VehicleDressingArt.BADGE, VehicleDressingArt.BADGE, VehicleDressingArt.badge("cashMagnet"));
        List<(double x, double y)> flank = fit.flankBadges(FLANK_BADGES.Length);
        for (int i = 0; i < FLANK_BADGES.Length; i++)
            attached(parts, d, FLANK_BADGES[i], flank[i], VehicleDressingArt.BADGE, VehicleDressingArt.BADGE, VehicleDressingArt.badge(FLANK_BADGES[i]));

        // Each pipe points the way its flame burns; the flame starts at the pipe's mouth.
        foreach ((string pipe, string[] flames) in PIPES)
        {
            ((double x, double y) mouth, double angle) = fit.pipe(pipe);
            double a = angle * Math.PI / 180;
            (double x, double y) along(double distance, double side = 0) =>
                (mouth.x + Math.Cos(a) * distance - Math.Sin(a) * side, mouth.y + Math.Sin(a) * distance + Math.Cos(a) * side);
            attached(parts, d, pipe, along(-VehicleDressingArt.PIPE_LENGTH / 2.0 + 1), VehicleDressingArt.PIPE_LENGTH, VehicleDressingArt.PIPE_WIDTH,
                VehicleDressingArt.PIPE, angle);
            for (int i = 0; i < flames.Length; i++)
            {
                // The second wheelie flame licks a little wider, so the two read as one ragged jet.
                double spread = i == 0 ? 0 : 12, side = i == 0 ? 0 : -2.5;
                attached(parts, d, flames[i], along(VehicleDressingArt.FLAME_LENGTH / 2.0 - 1, side), VehicleDressingArt.FLAME_LENGTH,
                    VehicleDressingArt.FLAME_WIDTH, VehicleDressingArt.FLAME, angle + spread).color(flameColor(flames[i]));
            }
        }

        // The rocket, welded on, nose forward; its exhaust blows out of the tail.
        (double x, double y) rocket = d.place(fit.rocket.x, fit.rocket.y);
        physics(parts.add("CarryObject").name(ROCKET).at(round(rocket.x), round(rocket.y)),
                "BOX " + VehicleDressingArt.ROCKET_LENGTH + "," + VehicleDressingArt.ROCKET_HEIGHT, LOAD, TRACK | BODY | PART)
            .set("callbackTypes", "everything,carryObject").set("density", ROCKET_DENSITY)
            .size(VehicleDressingArt.ROCKET_LENGTH, VehicleDressingArt.ROCKET_HEIGHT).gfx(VehicleDressingArt.ROCKET);
        rocketExhaust(parts, round(rocket.x - VehicleDressingArt.ROCKET_LENGTH / 2.0 - 3), round(rocket.y));
        scene.joint("weld").set("name", ROCKET_JOINT).set("body1Name", "body").set("body2Name", ROCKET)
            .at(round(rocket.x), round(rocket.y + VehicleDressingArt.ROCKET_HEIGHT / 2.0 + 1)).set("device", "");

        foreach (Cargo c in cargo(d))
        {
            (double x, double y) at = d.place(c.x, fit.restingOn(c.x, c.width) - c.height / 2.0);
            physics(parts.add(c.className).name(c.name).at(round(at.x), round(at.y)), "BOX " + c.width + "," + c.height, LOAD, TRACK | BODY | PART)
                .set("callbackTypes", "everything,carryObject").set("density", CARGO_DENSITY).size(c.width, c.height).gfx(c.art);
        }
    }

    private static int flameColor(string flame) => flame switch
    {
        "emitterPerfectLandingBoost" => 0x4499FF,
        "emitterAirJump" or "emitterAirDrop" => 0xCCFF66,
        _ => 0xFFAA44,
    };

    private static double round(double value) => Math.Round(value, 2);

    private static SceneElement physics(SceneElement e, string shape, int group, int mask) =>
        e.set("bodyType", "DYNAMIC").set("shape", shape).set("callbackTypes", "everything")
            .set("collisionGroup", group).set("collisionMask", mask);

    /// <summary>Where each piece of dressing goes on one design, in its chassis frame.</summary>
    private sealed class Fit
    {
        private const double BadgeRadius = VehicleDressingArt.BADGE / 2.0;
        private readonly VehicleDesign _d;
        private readonly (double x, double y)[] _outline;
        private readonly double _half, _top, _bottom, _cabL, _cabR, _cabTop, _deckFront;

        public Fit(VehicleDesign d)
        {
            _d = d;
            _outline = d.outline();
            _half = d.length / 2;
            _top = -d.chassisHeight / 2;
            _bottom = d.chassisHeight / 2;
            _cabL = d.cabX - d.cabWidth / 2;
            _cabR = d.cabX + d.cabWidth / 2;
            _cabTop = _top - d.cabHeight;
            _deckFront = _cabL - d.cabHeight * 0.15;
        }

        private bool hasBed => _d.has(VehicleExtras.Load) || _d.has(VehicleExtras.Seats);

        /// <summary>The hood between the cab and the nose, when it is long enough for the rocket.</summary>
        private (double from, double to)? hood
        {
            get
            {
                double from = _cabR + _d.rake + 2, to = _half - _d.nose;
                if (_d.has(VehicleExtras.Stack))
                    from = Math.Max(from, _cabR + _d.rake + 14);
                return to - from >= 30 ? (from, to) : null;
            }
        }

        /// <summary>On the roof at the rear end (the front end on the ice-cream car, whose cone stands in the middle).</summary>
        public (double x, double y) magnet =>
            (_d.has(VehicleExtras.IceCream) ? _cabR - 8 : _cabL + 7, _cabTop - BadgeRadius + 1);

        /// <summary>
        /// The rocket's centre: on the hood, else at the front of the roof, else on the deck; the first of
        /// these that a tyre shown in front does not cover (and, on the roof, clear of the magnet).
        /// </summary>
        public (double x, double y) rocket
        {
            get
            {
                double length = VehicleDressingArt.ROCKET_LENGTH, half = length / 2;
                var spots = new List<double>();
                if (hood is (double from, double to))
                    spots.Add((from + to) / 2);
                if (_d.cabWidth >= 50 && !_d.has(VehicleExtras.IceCream))
                    spots.Add(_cabR - half - 2);
                spots.Add((-_half + 14 + _deckFront) / 2);
                (double x, double y) at(double x) => (x, restingOn(x, length) - VehicleDressingArt.ROCKET_HEIGHT / 2.0);
                foreach (double x in spots)
                {
                    bool clearOfMagnet = Math.Abs(at(x).y - magnet.y) > BadgeRadius + VehicleDressingArt.ROCKET_HEIGHT / 2.0
                        || Math.Abs(x - magnet.x) >= half + BadgeRadius + 1;
                    if (clearOfMagnet && clearOfTyres(at(x), half, VehicleDressingArt.ROCKET_HEIGHT / 2.0, 0))
                        return at(x);
                }
                return at(spots[0]);
            }
        }

        /// <summary>
        /// Whether a box (its centre, half its length along the angle in degrees, half its width) keeps off
        /// every tyre shown in front of the body.
        /// </summary>
        private bool clearOfTyres((double x, double y) centre, double halfLength, double halfWidth, double angle)
        {
            if (_d.wheelsBehindBody)
                return true;
            double a = angle * Math.PI / 180, c = Math.Cos(a), s = Math.Sin(a);
            for (double u = -halfLength; u <= halfLength + 1e-9; u += 1)
                for (double v = -halfWidth; v <= halfWidth + 1e-9; v += 1)
                {
                    double x = centre.x + c * u - s * v, y = centre.y + s * u + c * v;
                    foreach ((double wx, double r) in _d.wheels)
                        if (Math.Sqrt(Math.Pow(x - wx, 2) + Math.Pow(y - (_d.groundY - r), 2)) < r + 1)
                            return false;
                }
            return true;
        }

        /// <summary>Whether a pipe with its mouth there, and with <paramref name="flame"/> the flame out of it, keeps off the tyres.</summary>
        private bool pipeClear(((double x, double y) mouth, double angle) p, bool flame)
        {
            double a = p.angle * Math.PI / 180;
            (double x, double y) along(double d) => (p.mouth.x + Math.Cos(a) * d, p.mouth.y + Math.Sin(a) * d);
            return clearOfTyres(along(-VehicleDressingArt.PIPE_LENGTH / 2.0 + 1), VehicleDressingArt.PIPE_LENGTH / 2.0,
                    VehicleDressingArt.PIPE_WIDTH / 2.0, p.angle)
                && (!flame || clearOfTyres(along(VehicleDressingArt.FLAME_LENGTH / 2.0 - 1), VehicleDressingArt.FLAME_LENGTH / 2.0,
                    VehicleDressingArt.FLAME_WIDTH / 2.0 - 2, p.angle));
        }

        /// <summary>
        /// The first of the spots that keeps the pipe and its flame off the tyres, else the first that
        /// keeps the pipe off them, else the one it would have without tyres in the way. A spot moved from
        /// the one it would have must also keep pipe and flame off what stands on the deck and the roof.
        /// </summary>
        private ((double x, double y) mouth, double angle) clearest(((double x, double y) mouth, double angle) preferred,
            IEnumerable<((double x, double y) mouth, double angle)> others, bool isAirDrop = false)
        {
            var spots = new List<((double x, double y) mouth, double angle)> { preferred };
            spots.AddRange(others.Where(o => !overStanding(o, withAirDrop: !isAirDrop)));
            foreach (var spot in spots)
                if (pipeClear(spot, true))
                    return spot;
            foreach (var spot in spots)
                if (pipeClear(spot, false))
                    return spot;
            return preferred;
        }

        /// <summary>Whether a pipe or its flame, pointing back or forward, crosses what stands up from the deck or the roof.</summary>
        private bool overStanding(((double x, double y) mouth, double angle) p, bool withAirDrop)
        {
            double dir = Math.Cos(p.angle * Math.PI / 180);
            double from = Math.Min(p.mouth.x, p.mouth.x + dir * VehicleDressingArt.FLAME_LENGTH) - 1;
            double to = Math.Max(p.mouth.x - dir * VehicleDressingArt.PIPE_LENGTH, p.mouth.x + dir * VehicleDressingArt.FLAME_LENGTH) + 1;
            double low = p.mouth.y + VehicleDressingArt.FLAME_WIDTH / 2.0;
            return risers(withAirDrop).Any(r => r.to > from && r.from < to && low > r.top);
        }

        /// <summary>What stands up from the deck or the roof: its stretch along the vehicle and how high it reaches.</summary>
        private IEnumerable<(double from, double to, double top)> risers(bool withAirDrop)
        {
            if (_d.has(VehicleExtras.Seats))
                yield return (_cabL - 44, _cabL + 20, _top - 22);
            if (_d.has(VehicleExtras.Load))
            {
                (double rear, double front, double deck) = _d.bed;
                yield return ((rear + front) / 2 - 14, (rear + front) / 2 + 14, deck - 25);
            }
            foreach (Cargo c in cargo(_d))
                yield return (c.x - c.width / 2.0, c.x + c.width / 2.0, restingOn(c.x, c.width) - c.height);
            // The air-drop pipe itself; its flame burns only in the air, the others' mostly on the ground.
            if (withAirDrop)
            {
                ((double x, double y) drop, _) = pipe("airDrop");
                yield return (drop.x - VehicleDressingArt.PIPE_WIDTH / 2.0, drop.x + VehicleDressingArt.PIPE_WIDTH / 2.0, drop.y - 1);
            }
            if (_d.has(VehicleExtras.Stack))
                yield return (_cabR + _d.rake - 6, _cabR + _d.rake + 24, _top - _d.cabHeight - 14);
            if (_d.has(VehicleExtras.IceCream))
                yield return (_d.cabX - 16, _d.cabX + 16, _cabTop - 26);
        }

        /// <summary>Where the outline's back (or front) edge crosses the height y: its rearmost (or frontmost) x, if any.</summary>
        private double? edge(double y, bool front)
        {
            double? best = null;
            for (int i = 0; i < _outline.Length; i++)
            {
                (double x, double y) a = _outline[i], b = _outline[(i + 1) % _outline.Length];
                if (Math.Abs(a.y - b.y) < 1e-9 || y < Math.Min(a.y, b.y) || y > Math.Max(a.y, b.y))
                    continue;
                double x = a.x + (b.x - a.x) * (y - a.y) / (b.y - a.y);
                if (best == null || (front ? x > best : x < best))
                    best = x;
            }
            return best;
        }

        /// <summary>Heights up the back (or front) of the body, cab included, from just above <paramref name="from"/>.</summary>
        private IEnumerable<double> heightsUp(double from)
        {
            for (double y = Math.Floor(from) - 1; y >= _cabTop + VehicleDressingArt.PIPE_WIDTH / 2.0 + 1; y -= 1)
                yield return y;
        }

        /// <summary>The highest point of the outline's top over [x - width/2, x + width/2], a unit above it.</summary>
        public double restingOn(double x, double width)
        {
            double y = double.MaxValue;
            for (double at = x - width / 2; at <= x + width / 2 + 1e-9; at += 1)
                y = Math.Min(y, surface(at));
            return y - 1;
        }

        /// <summary>The top of the outline at x.</summary>
        private double surface(double x)
        {
            double best = double.MaxValue;
            for (int i = 0; i < _outline.Length; i++)
            {
                (double x, double y) a = _outline[i], b = _outline[(i + 1) % _outline.Length];
                if (Math.Abs(a.x - b.x) < 1e-9 || x < Math.Min(a.x, b.x) || x > Math.Max(a.x, b.x))
                    continue;
                best = Math.Min(best, a.y + (b.y - a.y) * (x - a.x) / (b.x - a.x));
            }
            return best == double.MaxValue ? _top : best;
        }

        /// <summary>A brake badge on the lower rim of each wheel, where it shows under any body.</summary>
        public IEnumerable<(double x, double y)> brakes =>
            _d.wheels.Select(w => (w.x - w.radius * 0.28, _d.groundY - w.radius + w.radius * 0.3));

        /// <summary>A pipe's mouth and the angle (degrees) it points: its flame burns that way.</summary>
        public ((double x, double y) mouth, double angle) pipe(string name)
        {
            double h = _d.chassisHeight;
            switch (name)
            {
                case "wheelieBoost":
                    {
                        // Out of the tail, above a rear wheel that stands out behind the body; where the tyre
                        // covers the tail, higher up out of the back of the cab.
                        double y = Math.Max(Math.Min(_top + h * 0.32, wheelTop(-_half) - 5), _top - _d.tail + 4);
                        return clearest(((-_half - 6, y), 180), heightsUp(y)
                            .Where(up => edge(up, front: false) != null)
                            .Select(up => ((edge(up, front: false)!.Value - 6, up), 180.0)));
                    }
                case "perfectLandingBoost":
                    {
                        // Above the bumper, or halfway down the front, and above a front wheel that stands out;
                        // where the nose slopes the pipe stands out of the slope.
                        double y = _d.has(VehicleExtras.Bumper) ? _bottom - 19 : (_top + _d.nose + _bottom) / 2 + 2;
                        y = Math.Max(Math.Min(y, wheelTop(_half) - 5), _top + 4);
                        double front = y < _top + _d.nose ? _half - _d.nose + (y - _top) : _half;
                        // Where the front tyre covers the nose, higher up out of the front of the cab.
                        return clearest(((front + 7, y), 0), heightsUp(y)
                            .Where(up => edge(up, front: true) != null)
                            .Select(up => ((edge(up, front: true)!.Value + 7, up), 0.0)));
                    }
                case "airJump":
                    {
                        // Down from the floor, in the middle of the widest gap between the wheels.
                        var spans = _d.wheels.OrderBy(w => w.x).ToArray();
                        double x = 0, widest = double.MinValue;
                        for (int i = 0; i + 1 < spans.Length; i++)
                        {
                            double from = spans[i].x + spans[i].radius, to = spans[i + 1].x - spans[i + 1].radius;
                            if (to - from > widest)
                            {
                                widest = to - from;
                                x = (from + to) / 2;
                            }
                        }
                        return ((x, _bottom + 9), 90);
                    }
                default:
                    {
                        // Up from the deck behind the cab; at the very tail on a vehicle whose bed carries
                        // something, clear of a wing or fin at the back.
                        double rear = -_half + (_d.has(VehicleExtras.Fin) ? 46 : _d.has(VehicleExtras.Spoiler) ? 32 : 6);
                        double x = hasBed || _d.has(VehicleExtras.IceCream) ? -_half + 7 : (rear + _deckFront - 4) / 2;
                        // Where a tyre covers that spot, the nearest flat and free place on top that it does not.
                        List<(double from, double to)> taken = standing(withAirDrop: false);
                        var others = new List<((double x, double y) mouth, double angle)>();
                        for (double at = -_half + 6; at <= _half - 6; at += 1)
                            if (taken.All(t => at < t.from || at > t.to) && Math.Abs(surface(at - 4) - surface(at)) < 2
                                && Math.Abs(surface(at + 4) - surface(at)) < 2)
                                others.Add(((at, surface(at) - 9), -90));
                        return clearest(((x, surface(x) - 9), -90), others.OrderBy(o => Math.Abs(o.mouth.x - x)), isAirDrop: true);
                    }
            }
        }

        /// <summary>
        /// Spots for <paramref name="count"/> badges on the flank: fully inside the outline, clear of the
        /// wheels shown in front of the body and of what the body draws there, as near the trim band as
        /// they fit and spread over the free stretches; the roof takes what the flank cannot.
        /// </summary>
        public List<(double x, double y)> flankBadges(int count)
        {
            double band = _top + _d.chassisHeight * 0.46;
            var rows = new List<double> { band };
            for (double dy = 2; dy <= _d.chassisHeight; dy += 2)
            {
                rows.Add(band - dy);
                rows.Add(band + dy);
            }
            var chosen = new List<(double x, double y)>();
            foreach (double y in rows)
            {
                if (chosen.Count >= count)
                    break;
                // Free stretches of this row, packed from their middles out.
                var free = new List<double>();
                for (double x = -_half; x <= _half; x += 1)
                    if (fits(x, y) && chosen.All(c => Math.Abs(c.x - x) >= BadgeRadius * 2 + 2 || Math.Abs(c.y - y) >= BadgeRadius * 2 + 2))
                        free.Add(x);
                foreach ((double from, double to) in stretches(free).OrderByDescending(s => s.to - s.from))
                {
                    int fit = Math.Min(count - chosen.Count, (int)((to - from) / (BadgeRadius * 2 + 2)) + 1);
                    if (fit <= 0)
                        continue;
                    double step = BadgeRadius * 2 + 2, start = (from + to) / 2 - (fit - 1) * step / 2;
                    for (int i = 0; i < fit; i++)
                        chosen.Add((start + i * step, y));
                }
            }
            // What the flank cannot hold rides on top: on the roof or the deck, nearest the cab first, clear
            // of everything else that stands there and of the tyres.
            double gap = BadgeRadius * 2 + 2;
            foreach (double x in topSlots().OrderBy(x => Math.Abs(x - _d.cabX)))
            {
                if (chosen.Count >= count)
                    break;
                (double x, double y) spot = (x, surface(x) - BadgeRadius + 1);
                if (chosen.All(c => Math.Abs(c.x - spot.x) >= gap || Math.Abs(c.y - spot.y) >= gap)
                    && clearOfTyres(spot, BadgeRadius, BadgeRadius, 0))
                    chosen.Add(spot);
            }
            // Still short (a small open vehicle whose tyres cover its ends): on the cab's back and front
            // pillars, above the deck and clear of the tyres and of the pipes that come out of them.
            List<(double left, double top, double right, double bottom)> dressing = pipeAndRocketBoxes();
            for (double y = _top - BadgeRadius - 2; y >= _cabTop + BadgeRadius + 2 && chosen.Count < count; y -= 1)
            {
                foreach (bool front in new[] { false, true })
                {
                    if (chosen.Count >= count || edge(y, front) is not double x)
                        continue;
                    (double x, double y) spot = (x, y);
                    double r = BadgeRadius + 1;
                    if (chosen.All(c => Math.Abs(c.x - spot.x) >= gap || Math.Abs(c.y - spot.y) >= gap)
                        && dressing.All(b => x + r <= b.left || x - r >= b.right || y + r <= b.top || y - r >= b.bottom)
                        && clearOfTyres(spot, BadgeRadius, BadgeRadius, 0))
                        chosen.Add(spot);
                }
            }
            // Never short, even on a design with no room at all: the rest line up over the cab.
            for (int i = 0; chosen.Count < count; i++)
                chosen.Add((_d.cabX + (i - 1) * gap, _cabTop - BadgeRadius - gap));
            return chosen.OrderBy(c => c.x).Take(count).ToList();
        }

        /// <summary>The boxes the four pipes with their flames and the rocket cover.</summary>
        private List<(double left, double top, double right, double bottom)> pipeAndRocketBoxes()
        {
            var boxes = new List<(double left, double top, double right, double bottom)>();
            foreach ((string name, _) in PIPES)
            {
                ((double x, double y) m, double angle) = pipe(name);
                double a = angle * Math.PI / 180, c = Math.Cos(a), s = Math.Sin(a);
                // From the pipe's far end to the flame's tip, as wide as the flame.
                (double x, double y) back = (m.x - c * VehicleDressingArt.PIPE_LENGTH, m.y - s * VehicleDressingArt.PIPE_LENGTH);
                (double x, double y) tip = (m.x + c * VehicleDressingArt.FLAME_LENGTH, m.y + s * VehicleDressingArt.FLAME_LENGTH);
                double w = VehicleDressingArt.FLAME_WIDTH / 2.0;
                boxes.Add((Math.Min(back.x, tip.x) - w * Math.Abs(s), Math.Min(back.y, tip.y) - w * Math.Abs(c),
                    Math.Max(back.x, tip.x) + w * Math.Abs(s), Math.Max(back.y, tip.y) + w * Math.Abs(c)));
            }
            (double rx, double ry) = rocket;
            boxes.Add((rx - VehicleDressingArt.ROCKET_LENGTH / 2.0, ry - VehicleDressingArt.ROCKET_HEIGHT / 2.0,
                rx + VehicleDressingArt.ROCKET_LENGTH / 2.0, ry + VehicleDressingArt.ROCKET_HEIGHT / 2.0));
            return boxes;
        }

        /// <summary>Where a badge can sit on top of the outline: flat, and clear of what else stands up there.</summary>
        private IEnumerable<double> topSlots()
        {
            List<(double from, double to)> taken = standing(withAirDrop: true);
            for (double x = -_half + 8; x <= _half - 8; x += 1)
                if (taken.All(t => x < t.from || x > t.to) && Math.Abs(surface(x - 6) - surface(x)) < 2 && Math.Abs(surface(x + 6) - surface(x)) < 2)
                    yield return x;
        }

        /// <summary>The stretches along the top where something already stands (the air-drop pipe's own when asked).</summary>
        private List<(double from, double to)> standing(bool withAirDrop)
        {
            var taken = new List<(double from, double to)>
            {
                (magnet.x - 13, magnet.x + 13),
                (rocket.x - VehicleDressingArt.ROCKET_LENGTH / 2.0 - 8, rocket.x + VehicleDressingArt.ROCKET_LENGTH / 2.0 + 8),
            };
            if (withAirDrop)
                taken.Add((pipe("airDrop").mouth.x - 12, pipe("airDrop").mouth.x + 12));
            foreach (Cargo c in cargo(_d))
                taken.Add((c.x - c.width / 2.0 - 8, c.x + c.width / 2.0 + 8));
            if (_d.has(VehicleExtras.Load))
            {
                double load = (-_half + _deckFront) / 2;
                taken.Add((load - 22, load + 22));
            }
            if (_d.has(VehicleExtras.Seats))
                taken.Add((_cabL - 10 - 24 - 15, _cabL + 7));
            if (_d.has(VehicleExtras.IceCream))
                taken.Add((_d.cabX - 16, _d.cabX + 16));
            if (_d.has(VehicleExtras.Stack))
                taken.Add((_cabR + _d.rake + 6 - 12, _cabR + _d.rake + 6 + 18));
            if (_d.has(VehicleExtras.Spoiler))
                taken.Add((-_half - 2, -_half + 38));
            if (_d.has(VehicleExtras.Fin))
                taken.Add((-_half - 2, -_half + 50));
            if (_d.openCab)
                taken.Add((_d.cabX + 2 - 14, _d.cabX + 2 + 14));
            return taken;
        }

        /// <summary>How high a wheel shown in front of the body reaches at x (no limit where none does, or when the body covers the wheels).</summary>
        private double wheelTop(double x)
        {
            double top = double.MaxValue;
            if (_d.wheelsBehindBody)
                return top;
            foreach ((double wx, double r) in _d.wheels)
            {
                double dx = Math.Abs(x - wx);
                if (dx < r + 4)
                    top = Math.Min(top, _d.groundY - r - Math.Sqrt(Math.Max(0, (r + 4) * (r + 4) - dx * dx)));
            }
            return top;
        }

        private static IEnumerable<(double from, double to)> stretches(List<double> xs)
        {
            for (int i = 0; i < xs.Count;)
            {
                int j = i;
                while (j + 1 < xs.Count && xs[j + 1] - xs[j] <= 1.001)
                    j++;
                yield return (xs[i], xs[j]);
                i = j + 1;
            }
        }

        private bool fits(double x, double y)
        {
            double r = BadgeRadius + 1;
            // A badge may cover the outline's stroke, not more; and may touch a wheel's tyre, not cover it.
            if (y - r < _top - 3 || y + r > _bottom + 3 || !inside(x, y) || edgeDistance(x, y) < r - 3)
                return false;
            if (!_d.wheelsBehindBody && _d.wheels.Any(w => Math.Sqrt(Math.Pow(x - w.x, 2) + Math.Pow(y - (_d.groundY - w.radius), 2)) < w.radius + r - 3))
                return false;
            if (_d.has(VehicleExtras.IceCream) && x > -_half + 14 - r && x < _cabL - 10 + r)
                return false;
            if (_d.has(VehicleExtras.Fin) && x < -_half + _d.chassisHeight * 0.5 + r + 1)
                return false;
            // Clear of the headlight on the nose and the lamps at the tail.
            return x > -_half + 8 + r && x < _half - _d.nose - 4 - r;
        }

        private bool inside(double x, double y)
        {
            bool inside = false;
            for (int i = 0, j = _outline.Length - 1; i < _outline.Length; j = i++)
            {
                (double x, double y) a = _outline[i], b = _outline[j];
                if ((a.y > y) != (b.y > y) && x < (b.x - a.x) * (y - a.y) / (b.y - a.y) + a.x)
                    inside = !inside;
            }
            return inside;
        }

        private double edgeDistance(double x, double y)
        {
            double best = double.MaxValue;
            for (int i = 0; i < _outline.Length; i++)
            {
                (double x, double y) a = _outline[i], b = _outline[(i + 1) % _outline.Length];
                double dx = b.x - a.x, dy = b.y - a.y, len = dx * dx + dy * dy;
                double t = len == 0 ? 0 : Math.Clamp(((x - a.x) * dx + (y - a.y) * dy) / len, 0, 1);
                best = Math.Min(best, Math.Sqrt(Math.Pow(x - a.x - t * dx, 2) + Math.Pow(y - a.y - t * dy, 2)));
            }
            return best;
        }
    }
}
