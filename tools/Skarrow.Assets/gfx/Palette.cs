namespace Skarrow.Assets.gfx;

/// <summary>The one palette of the whole game; every generator takes its colours from here.</summary>
public static class Palette
{
    // Backdrops: sky blues and dusk purples.
    public static readonly Rgb SKY_TOP = new(0x3C8FDB);
    public static readonly Rgb SKY_HORIZON = new(0xAEDDFB);
    public static readonly Rgb DUSK_TOP = new(0x4B3A8C);
    public static readonly Rgb DUSK_HORIZON = new(0xE59AB8);

    // Track surfaces: a lighter top band over a darker body.
    public static readonly Rgb GRASS = new(0x5DB93A);
    public static readonly Rgb SAND = new(0xE5C07B);
    public static readonly Rgb CLAY = new(0xC0653C);
    public static readonly Rgb SNOW = new(0xEEF4FB);
    public static readonly Rgb ASPHALT = new(0x686D75);
    // Terrain bodies under the top band.
    public static readonly Rgb ROCK = new(0x8C8A86);
    public static readonly Rgb DIRT = new(0x8A5A36);

    // Interface.
    public static readonly Rgb NAVY = new(0x1B2A4A);
    public static readonly Rgb NAVY_LIGHT = new(0x2B4272);
    public static readonly Rgb NAVY_DEEP = new(0x0D1830);
    public static readonly Rgb OUTLINE = new(0x0B1226);
    public static readonly Rgb WHITE = new(0xFFFFFF);
    public static readonly Rgb SHADOW = new(0x050A18);
    public static readonly Rgb HIGHLIGHT = new(0xFEC400);
    public static readonly Rgb SUCCESS = new(0x3DBE4F);
    public static readonly Rgb WARNING = new(0xE2463B);
    public static readonly Rgb STEEL = new(0xB7C3D6);

    // Metals of coins and cups.
    public static readonly Rgb GOLD = new(0xFFC93C);
    public static readonly Rgb GOLD_DARK = new(0xC98A0E);
}
