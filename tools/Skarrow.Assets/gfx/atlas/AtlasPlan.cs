using System;
using System.Collections.Generic;
using System.Linq;

namespace Skarrow.Assets.gfx.atlas;

/// <summary>
/// Which images share pages: what one race frame draws together, so that it changes texture rarely.
/// The fleet (every vehicle's body, wheels, driver, dressing, lights and the particles they throw),
/// the track's objects with the weather, the race's interface, each world's backdrop layers, and the
/// garage's room and upgrade pictures.
/// Terrain textures stay alone (the renderer repeats them), and so does everything the intro shows
/// before the first full frame, so start-up reads no page.
/// </summary>
public static class AtlasPlan
{
    public const string FLEET = "fleet", TRACK = "track", RACE_UI = "raceUi", BACKDROPS = "backdrops", GARAGE = "garage";

    // A key ending in "*" takes every image whose key starts with what comes before it.
    private static readonly (string prefix, string group, int tier)[] RULES =
    [
        // The parts every vehicle shows come first, then the bodies in the paint jobs a race shows (each
        // vehicle's tier after it, below), then the tyre chains, which only a player with the traction
        // powerup shows; the unpainted bodies, which only the test screens show, last.
        (GraphicsAssets.FOLDER + VehicleDressingArt.FOLDER + "traction*", FLEET, TRACTION_TIER),
        (GraphicsAssets.FOLDER + "vehicles/*", FLEET, 0),
        (GraphicsAssets.FOLDER + "particles/*", FLEET, 0),
        (GraphicsAssets.FOLDER + EffectArt.SMOKE, FLEET, 0),
        (GraphicsAssets.FOLDER + EffectArt.PUFF, FLEET, 0),
        (BODY + "*", FLEET, 1),
        (GraphicsAssets.FOLDER + "track/*", TRACK, 0),
        (GraphicsAssets.FOLDER + "testGround/*", TRACK, 0),
        (SymbolSheet.FOLDER + "track*", TRACK, 0),
        (SymbolSheet.FOLDER + "counted*", TRACK, 0),
        (SymbolSheet.FOLDER + CoinSpin.SHEET, TRACK, 0),
        (GraphicsAssets.FOLDER + EffectArt.RAIN, TRACK, 0),
        (GraphicsAssets.FOLDER + EffectArt.SNOW, TRACK, 0),
        (GraphicsAssets.FOLDER + EffectArt.EMBER, TRACK, 0),
        (GraphicsAssets.FOLDER + EffectArt.TICKER_TAPE, TRACK, 0),
        (GraphicsAssets.FOLDER + EffectArt.LIGHTNING, TRACK, 0),
        (GraphicsAssets.FOLDER + EffectArt.LIGHT_BEAM, TRACK, 0),
        (SymbolSheet.FOLDER + RaceArt.START_LIGHT, RACE_UI, 0),
        (SymbolSheet.FOLDER + RaceArt.RACE_POSITION, RACE_UI, 0),
        (SymbolSheet.FOLDER + RaceArt.ALERT, RACE_UI, 0),
        (SymbolSheet.FOLDER + RaceArt.MARKER, RACE_UI, 0),
        (GraphicsAssets.FOLDER + RaceArt.MINI_MAP_BAR, RACE_UI, 0),
        (GraphicsAssets.FOLDER + EffectArt.VIGNETTE, RACE_UI, 0),
        (GraphicsAssets.FOLDER + GarageArt.FOLDER + "*", GARAGE, 0),
        (SymbolSheet.FOLDER + GarageArt.UPGRADE_ICONS, GARAGE, 0),
        (SymbolSheet.FOLDER + GarageArt.UPGRADE_UNLOCK, GARAGE, 0),
        (SymbolSheet.FOLDER + GarageArt.UPGRADE_COUNT, GARAGE, 0),
    ];

    /// <summary>
    /// The painted bodies by how often the game's made-up opponents drive each vehicle (the starting
    /// vehicle, which every new player races, the most often of all): the vehicles seen most in races get
    /// the first fleet page. A vehicle's rank is its tier.
    /// </summary>
    private static readonly Dictionary<char, int> BODY_TIERS = Skarrow.Assets.scenes.VehicleFleet.DESIGNS
        .OrderByDescending(d => Skarrow.Game.MultiplayerGet.VEHICLE_WEIGHTS[d.number - 1]).ThenBy(d => d.number)
        .Select((d, rank) => (d.letter, tier: 1 + rank)).ToDictionary(b => b.letter, b => b.tier);

    private static readonly int TRACTION_TIER = BODY_TIERS.Count + 1, UNPAINTED_TIER = BODY_TIERS.Count + 2;

    private const string BODY = SymbolSheet.FOLDER + "vehicleBody";

    /// <summary>The group and tier of an image by its key, or null for an image that stands alone.</summary>
    public static (string group, int tier)? place(string key)
    {
        // Each world's three backdrop layers ("gfxHd/backdrops/town1" .. "town3") are drawn one after another.
        string backdrops = GraphicsAssets.FOLDER + "backdrops/";
        if (key.StartsWith(backdrops, StringComparison.Ordinal))
            return (BACKDROPS + char.ToUpperInvariant(key[backdrops.Length]) + key.Substring(backdrops.Length + 1).TrimEnd("0123456789".ToCharArray()), 0);

        foreach ((string prefix, string group, int tier) in RULES)
        {
            bool matches = prefix.EndsWith('*')
                ? key.StartsWith(prefix.Substring(0, prefix.Length - 1), StringComparison.Ordinal)
                : key == vuz.Assets.StripExtension(prefix);
            if (!matches) continue;
            // A body's key ends in its vehicle's letter and the paint job, 0 for the unpainted body.
            if (prefix == BODY + "*") return (group, key.EndsWith('0') ? UNPAINTED_TIER : BODY_TIERS[key[BODY.Length]]);
            return (group, tier);
        }
        return null;
    }
}
