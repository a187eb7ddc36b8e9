using System.Collections.Generic;
using Skarrow.Assets.gfx;

namespace Skarrow.Assets.scenes.levels;

/// <summary>
/// A ground a world is built of: its top band and end caps, the soil that fills the body, its grip and
/// the emitter that its wheels kick up. Steep sides and undersides are rock on every surface.
/// </summary>
public sealed record LevelSurface(string name, Rgb top, bool blades, Rgb soil, double dynamicFriction, double staticFriction,
    string emitter, int emitterColor)
{
    public static readonly LevelSurface GRASS = new("grass", Palette.GRASS, true, Palette.DIRT, 1, 2, "emitterDirt", 0x8A6A40);
    public static readonly LevelSurface SAND = new("sand", Palette.SAND, false, Palette.SAND.darker(0.2), 0.8, 1.6, "emitterSand", 0xE5C07B);
    public static readonly LevelSurface SNOW = new("snow", Palette.SNOW, false, new Rgb(0x9FB4CC), 0.65, 1.3, "emitterSnow", 0xFFFFFF);
    public static readonly LevelSurface MUD = new("mud", Palette.CLAY.darker(0.3), false, new Rgb(0x4A2E26), 0.8, 1.6, "emitterMud", 0x5A3A26);
    public static readonly LevelSurface ASPHALT = new("asphalt", Palette.ASPHALT, false, Palette.DIRT.darker(0.1), 1.2, 2.4,
        "emitterGravelSparks", 0xFFD27A);

    public static readonly IReadOnlyList<LevelSurface> ALL = [GRASS, SAND, SNOW, MUD, ASPHALT];

    /// <summary>Grass keeps the terrain test's textures; the others are named after the surface.</summary>
    public string topTexture => this == GRASS ? TerrainTextures.GRASS : "terrain/terrain" + title + ".png";
    public string capTexture => this == GRASS ? TerrainTextures.GRASS_CAP : "terrain/terrain" + title + "Cap.png";
    public string fillTexture => this == GRASS ? TerrainTextures.DIRT : "terrain/terrain" + title + "Soil.png";

    /// <summary>The band texture of each 45° sector of an edge's direction: the top on gentle tops, rock on steep sides.</summary>
    public string bands
    {
        get
        {
            var list = new string[8];
            for (int i = 0; i < 8; i++) list[i] = i is 0 or 7 ? topTexture : TerrainTextures.ROCK;
            return string.Join(',', list);
        }
    }

    private string title => char.ToUpperInvariant(name[0]) + name[1..];

    /// <summary>The textures of the surfaces other than grass, which the terrain test already draws.</summary>
    public static IEnumerable<(string id, Picture picture)> textures()
    {
        foreach (LevelSurface s in ALL)
        {
            if (s == GRASS) continue;
            yield return (s.topTexture, TerrainTextures.top(s.top, s.blades));
            yield return (s.capTexture, TerrainTextures.cap(s.top, s.blades));
            yield return (s.fillTexture, TerrainTextures.fill(s.soil));
        }
    }
}
