using System;
using System.Collections.Generic;
using System.Globalization;
using System.Linq;
using System.Text.RegularExpressions;
using Skarrow.Assets.scenes;
using Xunit;

namespace Skarrow.Tests.tools;

/// <summary>Where the asset tool fits the powerup dressing on the vehicles that show their wheels in front of the body.</summary>
public sealed class VehicleDressingFitTests
{
    private sealed record Piece(string name, double x, double y, double width, double height, double angle);

    private static List<Piece> pieces(string text) =>
        Regex.Matches(text, "<(\\w+) ([^>]*)/>").Select(m =>
        {
            Dictionary<string, string> a = Regex.Matches(m.Groups[2].Value, "(\\w+)=\"([^\"]*)\"")
                .ToDictionary(g => g.Groups[1].Value, g => g.Groups[2].Value);
            double n(string key) => a.TryGetValue(key, out string? v) && v != "" ? double.Parse(v, CultureInfo.InvariantCulture) : 0;
            return new Piece(a.GetValueOrDefault("name") ?? "", n("x"), n("y"), n("width"), n("height"), n("angle"));
        }).ToList();

    /// <summary>The dressing that covers a tyre: a point of its picture more than the tyre's outline deep inside a wheel drawn over the body.</summary>
    private static IEnumerable<string> overTyres(VehicleDesign d)
    {
        List<Piece> all = pieces(VehicleFleet.scene(d).text());
        Piece[] wheels = all.Where(p => Regex.IsMatch(p.name, "^wheel\\d+$")).ToArray();
        string[] dressing = ["cashMagnet", .. VehicleDressing.FLANK_BADGES, .. VehicleDressing.PIPES.Select(p => p.pipe), VehicleDressing.ROCKET];
        foreach (Piece p in all.Where(p => dressing.Contains(p.name)))
        {
            double a = p.angle * Math.PI / 180, c = Math.Cos(a), s = Math.Sin(a);
            bool covers = false;
            for (double u = -p.width / 2; u <= p.width / 2 && !covers; u += 1)
                for (double v = -p.height / 2; v <= p.height / 2 && !covers; v += 1)
                    covers = wheels.Any(w => Math.Sqrt(Math.Pow(p.x + c * u - s * v - w.x, 2) + Math.Pow(p.y + s * u + c * v - w.y, 2)) < w.width / 2 - 4);
            if (covers)
                yield return p.name;
        }
    }

    [Fact]
    public void Badges_never_cover_a_tyre_and_pipes_and_the_rocket_only_where_the_tyres_cover_the_whole_end()
    {
        // The trike, the dune racer and the buggy have no room above their rear tyres, nor the kart on its
        // deck; their hoods lie under the front tyre, and nothing else on them is long enough for the rocket.
        var allowed = new Dictionary<int, string[]>
        {
            [1] = ["airDrop"],
            [7] = ["wheelieBoost", VehicleDressing.ROCKET],
            [10] = ["airDrop", VehicleDressing.ROCKET],
            [16] = ["wheelieBoost", "airDrop", VehicleDressing.ROCKET],
        };
        foreach (VehicleDesign d in VehicleFleet.DESIGNS.Where(d => !d.wheelsBehindBody))
        {
            string[] over = overTyres(d).Order(StringComparer.Ordinal).ToArray();
            Assert.True(allowed.GetValueOrDefault(d.number, []).Order(StringComparer.Ordinal).SequenceEqual(over),
                "vehicle " + d.number + " has over its tyres: " + string.Join(", ", over));
        }
    }
}
