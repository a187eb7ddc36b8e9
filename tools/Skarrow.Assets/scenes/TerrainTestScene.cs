using System;
using System.Collections.Generic;
using Skarrow.Assets.gfx;

namespace Skarrow.Assets.scenes;

/// <summary>
/// The terrain test scene: textured polygons of ground (rolling hills, a ramp up to a kicker, an
/// overhang with a cave under its lip, a curl that runs up the inside of a circle and over the top),
/// a floating ledge, and three boulders merged into one sprite, under a stormy gradient sky whose
/// upper and lower stops move at two parallax factors and whose flashes set off two distant bolts. The ground is one piece: two pieces side by
/// side would each band their shared side.
/// </summary>
public static class TerrainTestScene
{
    public const string FILE = "ui/global/terrainTest.oel";
    public const int WIDTH = 3200;
    public const int HEIGHT = 1400;

    /// <summary>The height of the flat ground, and the bottom of every piece.</summary>
    public const double GROUND = 940;
    public const double BOTTOM = 1400;

    /// <summary>The definition the ground and the ledge are drawn by.</summary>
    public const string TERRAIN = "terrain";

    /// <summary>Boulders: rock all round, no caps.</summary>
    public const string ROCKS = "rocks";

    /// <summary>Grass on the gentle tops, rock on the steep sides and undersides, in sectors of 45°.</summary>
    public static readonly string[] BANDS =
    [
        "terrain/terrainGrass.png", "terrain/terrainRock.png", "terrain/terrainRock.png", "terrain/terrainRock.png",
        "terrain/terrainRock.png", "terrain/terrainRock.png", "terrain/terrainRock.png", "terrain/terrainGrass.png",
    ];

    public static SceneDocument scene()
    {
        var scene = new SceneDocument(WIDTH, HEIGHT).gravity(600);
        scene.camera(SceneCamera.MAIN).background(0xFF1B2440);
        // The storm's white flash shows over everything through the interface camera.
        scene.camera("uiCamera").background(0x00000000);

        scene.definition(TERRAIN).className("KesVectorSprite")
            .gfx("terrain/terrainDirt.png").set("fillSeamless", true)
            .set("lineOffset", 10.0).set("lineSize", 40.0).set("lineData", string.Join(',', BANDS))
            .set("lineRotateToVector", true).set("lineEndOffset", 10.0).set("lineEndFrames", 4)
            .set("lineEndBitmap", "terrain/terrainGrassCap.png");
        scene.definition(ROCKS).className("KesVectorSprite")
            .gfx("terrain/terrainDirt.png").set("fillSeamless", true)
            .set("lineOffset", 6.0).set("lineSize", 24.0).set("lineData", "terrain/terrainRock.png")
            .set("lineRotateToVector", true);

        SceneLayer sky = scene.layer("sky", [SceneCamera.MAIN], 0, 0);
        sky.add("KesGradientBackdrop").name("sky")
            .set("backdropColors", "0x1B2440,0x3A4F7A,0x8FA6C8,0xC9B9A8")
            .set("lightningColors", "0x8C9BD0,0xB8C8F0,0xE8F0FF,0xFFF4E0")
            .set("offsets", "-200,600,1100,2400")
            .set("scrollFactors", "0.3,0.3,0.6,0.6")
            .set("lightningChance", 0.6);

        // Two bolts far off in the sky, which the storm's flashes set off.
        SceneLayer bolts = scene.layer("bolts", [SceneCamera.MAIN], 0.5, 0.5);
        for (int i = 0; i < 2; i++)
            bolts.add("Lightning").name("lightning").gfx(EffectArt.LIGHTNING).size(64, 256).at(700 + i * 900, 260)
                .set("gfxWidth", 64).set("gfxHeight", 256).set("animation", "1 false 0,1,2").set("alpha", 0.001);

        SceneLayer ground = scene.layer("ground", [SceneCamera.MAIN]);
        ground.addVector(TERRAIN, groundOutline()).name("ground");
        ground.addVector(TERRAIN, ledge()).name("ledge");
        foreach (double x in new[] { 1180.0, 1290.0, 1410.0 })
            ground.addVector(ROCKS, boulder(x)).name("boulder").set("group", "boulders");

        SceneLayer view = scene.layer("view", [SceneCamera.MAIN]);
        view.addCameraTarget("mainCameraTarget", [SceneCamera.MAIN]).at(1500, 700);
        return scene;
    }

    /// <summary>
    /// The ground from left to right along its top, then its bottom: two rolling hills, a ramp up to a
    /// kicker with a sharp drop, a cliff whose top juts out in a lip over a cave, a curl up the inside
    /// of a circle and back along its outside, and the flat to the end.
    /// </summary>
    public static List<(double x, double y)> groundOutline()
    {
        var v = new List<(double x, double y)>();
        for (int x = 0; x < 720; x += 24) v.Add((x, GROUND - 90 * (1 - Math.Cos(2 * Math.PI * x / 360)) / 2));
        v.AddRange([(760, GROUND), (1020, 760), (1080, 760), (1100, GROUND)]);
        v.AddRange([(1500, GROUND), (1560, 700), (1800, 700), (1830, 760), (1640, 790), (1660, GROUND)]);
        const double cx = 2600, inner = 150, outer = 220, cy = GROUND - inner;
        v.Add((2150, GROUND));
        for (int phi = 90; phi >= -160; phi -= 10) v.Add(polar(cx, cy, inner, phi));
        for (int phi = -160; phi <= -10; phi += 10) v.Add(polar(cx, cy, outer, phi));
        v.AddRange([(2880, GROUND), (WIDTH, GROUND), (WIDTH, BOTTOM), (0, BOTTOM)]);
        return v;
    }

    /// <summary>A ledge floating over the flat before the cliff: grass on top, rock underneath.</summary>
    public static List<(double x, double y)> ledge() =>
        [(1180, 560), (1400, 560), (1420, 585), (1360, 620), (1240, 625), (1170, 590)];

    /// <summary>A boulder sitting on the flat, about 60 wide.</summary>
    public static List<(double x, double y)> boulder(double x) =>
        [(x, GROUND + 10), (x + 8, GROUND - 30), (x + 34, GROUND - 44), (x + 58, GROUND - 24), (x + 62, GROUND + 10)];

    private static (double x, double y) polar(double cx, double cy, double radius, double degrees) =>
        (cx + radius * Math.Cos(degrees * Math.PI / 180), cy + radius * Math.Sin(degrees * Math.PI / 180));
}
