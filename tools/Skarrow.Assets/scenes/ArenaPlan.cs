using System;
using System.Collections.Generic;
using Skarrow.Assets.gfx;

namespace Skarrow.Assets.scenes;

/// <summary>What stands in the middle of an arena's picture and makes it that arena.</summary>
public enum ArenaLandmark
{
    Barn, Windmill, Orchard, Castle,
    Palms, Lighthouse, Pier, Island,
    Pines, Igloos, Aurora, Peaks,
    AshVolcano, LavaFall, Crater, Spires,
    Houses, Skyline, Harbour, Stadium,
}

/// <summary>The far silhouette behind an arena.</summary>
public enum ArenaHorizon { Hills, Sea, Mountains, Volcanoes, City }

/// <summary>
/// One of the twenty arenas of the map: its world's palette (sky stops for its gradient backdrop, far and
/// middle ground, the ground the path runs on), its landmark, night or day, its storms, and its path's
/// stops on the 800 x 400 design screen.
/// </summary>
public sealed record ArenaPlan(int tier, int skyTop, int skyHorizon, int far, int mid, int groundTop, int ground,
    ArenaHorizon horizon, ArenaLandmark landmark, bool night, double lightningChance)
{
    public const int TIERS = 20;

    /// <summary>Stops on each path; the avatar walks evenly from stop to stop as the level's XP grows.</summary>
    public const int STOPS = 6;

    /// <summary>The path's progress at which the arena's prize box lies.</summary>
    public const double PRIZE_BOX_AT = 0.6;

    public static readonly ArenaPlan[] ALL =
    [
        // Countryside: greens under blue and gold skies.
        new(1, 0x3C8FDB, 0xAEDDFB, 0x8FBFCF, 0x6DBF4A, 0x7FD150, 0x4E9A2F, ArenaHorizon.Hills, ArenaLandmark.Barn, false, 0),
        new(2, 0x4A9BE0, 0xCDE9FF, 0x93B9C9, 0x83C24E, 0x96D45A, 0x5C9B33, ArenaHorizon.Hills, ArenaLandmark.Windmill, false, 0),
        new(3, 0x5A8FD0, 0xFFD99A, 0xA3A9B8, 0x7AB446, 0x8CCB52, 0x4F8D2C, ArenaHorizon.Hills, ArenaLandmark.Orchard, false, 0),
        new(4, 0x4B3A8C, 0xE59AB8, 0x7E6C9E, 0x4F8F45, 0x63A854, 0x3A6E33, ArenaHorizon.Mountains, ArenaLandmark.Castle, false, 0),
        // Beach: sand, sea and sun.
        new(5, 0x2F9BE8, 0xB9ECFF, 0x2FA9C9, 0xE8CF8E, 0xF3DC9A, 0xD9B46A, ArenaHorizon.Sea, ArenaLandmark.Palms, false, 0),
        new(6, 0x5B86B8, 0xD6E4EE, 0x3E86A8, 0xB8B0A0, 0xE9D39A, 0xC9A866, ArenaHorizon.Sea, ArenaLandmark.Lighthouse, false, 0),
        new(7, 0x6B3F8F, 0xFFA36C, 0xC0607A, 0xD9A86A, 0xE8BE7E, 0xB98A4E, ArenaHorizon.Sea, ArenaLandmark.Pier, false, 0),
        new(8, 0x1FA6E0, 0xA6F1F0, 0x24C2C4, 0x6CCB6A, 0xF6E2A8, 0xDDBE78, ArenaHorizon.Sea, ArenaLandmark.Island, false, 0),
        // Snow: cold blues, one night under the lights and one storm.
        new(9, 0x3F86D0, 0xD7EEFF, 0x9FB8D6, 0xDDEBF7, 0xF4F9FF, 0xBFD3E8, ArenaHorizon.Mountains, ArenaLandmark.Pines, false, 0),
        new(10, 0x7FA9D6, 0xEEF6FF, 0xB5C7DE, 0xE3EEF8, 0xF7FBFF, 0xC6D8EA, ArenaHorizon.Mountains, ArenaLandmark.Igloos, false, 0),
        new(11, 0x0B1533, 0x274A7A, 0x22385E, 0x9DB2CF, 0xD7E4F3, 0x8FA5C2, ArenaHorizon.Mountains, ArenaLandmark.Aurora, true, 0),
        new(12, 0x3A4A66, 0x97A6B8, 0x5F6E84, 0xC3D0DE, 0xE6EEF6, 0xA7B6C8, ArenaHorizon.Mountains, ArenaLandmark.Peaks, false, 0.25),
        // Volcano: ash, embers and lava.
        new(13, 0x8C5A3C, 0xF2B27A, 0x9A6A55, 0x8A6A52, 0xA07A5A, 0x6E4E38, ArenaHorizon.Volcanoes, ArenaLandmark.AshVolcano, false, 0),
        new(14, 0x4A1E24, 0xD8603A, 0x6E3A36, 0x5E4236, 0x7A5640, 0x4A3226, ArenaHorizon.Volcanoes, ArenaLandmark.LavaFall, false, 0),
        new(15, 0x241C2E, 0x6E4A5A, 0x3E3040, 0x4E3E3E, 0x6A5446, 0x3E2E28, ArenaHorizon.Volcanoes, ArenaLandmark.Crater, false, 0.4),
        new(16, 0x0E0A1E, 0x3A1E46, 0x1E1630, 0x2E2636, 0x4A3E4A, 0x241C28, ArenaHorizon.Volcanoes, ArenaLandmark.Spires, true, 0),
        // Town: roofs, towers and lights.
        new(17, 0x4C98DA, 0xFFE1B0, 0x9BB0C4, 0xD98A3A, 0x9A9FA8, 0x686D75, ArenaHorizon.City, ArenaLandmark.Houses, false, 0),
        new(18, 0x2E86DE, 0xC4E6FF, 0x7F9DBA, 0x8FA3B8, 0x8E939C, 0x5C6169, ArenaHorizon.City, ArenaLandmark.Skyline, false, 0),
        new(19, 0x0D1830, 0x3A3F78, 0x232C4E, 0x36416A, 0x6A707C, 0x3E434C, ArenaHorizon.City, ArenaLandmark.Harbour, true, 0.15),
        new(20, 0x3B2A7A, 0xF08A6A, 0x5E4A8A, 0x4E7A3E, 0x7A8088, 0x50555E, ArenaHorizon.City, ArenaLandmark.Stadium, false, 0),
    ];

    /// <summary>The stops of the path, left to right on the design screen, rising and falling with the arena.</summary>
    public IReadOnlyList<(double x, double y)> path()
    {
        var stops = new List<(double x, double y)>(STOPS);
        for (int k = 0; k < STOPS; k++)
        {
            double x = 110 + k * (580.0 / (STOPS - 1));
            double y = 292 + 16 * Math.Sin(k * 1.15 + tier * 0.9) + 6 * Math.Cos(k * 2.3 + tier * 1.7);
            stops.Add((x, y));
        }
        return stops;
    }

    /// <summary>The place along the path at progress <paramref name="p"/>, between its stops.</summary>
    public (double x, double y) along(double p)
    {
        IReadOnlyList<(double x, double y)> stops = path();
        double at = p * (stops.Count - 1);
        int i = Math.Min((int)Math.Floor(at), stops.Count - 2);
        double f = at - i;
        return (stops[i].x + (stops[i + 1].x - stops[i].x) * f, stops[i].y + (stops[i + 1].y - stops[i].y) * f);
    }

    public Rgb skyTopColor => new(skyTop);
    public Rgb skyHorizonColor => new(skyHorizon);
}
