using System.Collections.Generic;

namespace Skarrow.Assets.scenes.levels;

/// <summary>The shape of a world's backdrop silhouettes.</summary>
public enum Skyline { Hills, Dunes, Mountains, Volcanoes, Town }

/// <summary>
/// A world's look and sound: its ground, its sky by day and by night (colour stops from the top down),
/// three backdrop layers from far to near, the shape of their silhouettes, its music and the track
/// objects that fit it.
/// </summary>
public sealed record LevelWorld(int number, string theme, LevelSurface surface, int[] daySky, int[] nightSky,
    int[] dayBackdrops, int[] nightBackdrops, Skyline skyline, IReadOnlyList<LevelObjectRule> objects)
{
    public string music => "levelMusic" + number;
    public string stinger => "stinger" + number;

    public static readonly LevelWorld COUNTRYSIDE = new(1, "countryside", LevelSurface.GRASS,
        [0x3C8FDB, 0x6FB4EC, 0xAEDDFB, 0xD8F0FF], [0x0B1430, 0x1B2A5A, 0x34407A, 0x4A4E80],
        [0xA9CFC4, 0x8DBF8E, 0x72AE6C], [0x26344E, 0x1E2C40, 0x172434], Skyline.Hills, LevelObjects.COUNTRYSIDE);

    public static readonly LevelWorld BEACH = new(2, "beach", LevelSurface.SAND,
        [0x2F86D8, 0x5FB2EE, 0xA6E0FA, 0xFFE6B8], [0x140C2E, 0x2D0E1A, 0x5A2340, 0x8A4A52],
        [0x9AD6E6, 0x5CB8D6, 0xC9B07E], [0x3A2848, 0x2A1E3A, 0x3E2A30], Skyline.Dunes, LevelObjects.BEACH);

    public static readonly LevelWorld SNOW = new(3, "snow", LevelSurface.SNOW,
        [0x4A7FC0, 0x86AEDC, 0xC4DAF0, 0xEAF2FA], [0x0A1228, 0x18264A, 0x2C3E6A, 0x40547E],
        [0xB4C8E2, 0x8EA8CC, 0x7A92B6], [0x2C3A5A, 0x22304C, 0x3A4A66], Skyline.Mountains, LevelObjects.SNOW);

    public static readonly LevelWorld VOLCANO = new(4, "volcano", LevelSurface.MUD,
        [0x4B3A8C, 0x8A4A7A, 0xE07A5A, 0xF4B070], [0x120818, 0x2A0C1C, 0x5A1A1A, 0x8A2A14],
        [0x7A4A5A, 0x5A3040, 0x3E2226], [0x3A1A26, 0x2A121A, 0x1E0C10], Skyline.Volcanoes, LevelObjects.VOLCANO);

    public static readonly LevelWorld TOWN = new(5, "town", LevelSurface.ASPHALT,
        [0x3C8FDB, 0x74B6EA, 0xB8E0FA, 0xE8F6FF], [0x0B1226, 0x1B2A4A, 0x2B4272, 0x4B3A8C],
        [0xC4CFDF, 0xA3B3CB, 0x8C9CB8], [0x1E2A44, 0x18223A, 0x121A2E], Skyline.Town, LevelObjects.TOWN);

    public static readonly IReadOnlyList<LevelWorld> ALL = [COUNTRYSIDE, BEACH, SNOW, VOLCANO, TOWN];

    /// <summary>Level files 1 to 10, the odd and the even of 11 to 20, 21 to 25 and 26 on.</summary>
    public static LevelWorld of(int level) => level switch
    {
        <= 10 => COUNTRYSIDE,
        <= 20 => level % 2 == 1 ? BEACH : SNOW,
        <= 25 => VOLCANO,
        _ => TOWN,
    };
}
