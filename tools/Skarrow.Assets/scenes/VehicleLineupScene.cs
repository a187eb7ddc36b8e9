using Skarrow.Assets.output;

namespace Skarrow.Assets.scenes;

/// <summary>
/// The vehicles' line-up: four floors, one under each row of four vehicles, under a plain sky; the night
/// line-up under a dark one, where the vehicles' lights shine.
/// </summary>
public static class VehicleLineupScene
{
    public const string FILE = "levels/vehicleLineup.oel";
    public const string NIGHT_FILE = "levels/vehicleLineupNight.oel";
    public const int ROWS = 4;
    public const double FIRST_FLOOR = 220, ROW = 200;

    public static void addAll(AssetSet assets)
    {
        assets.addText(FILE, lineup().text());
        assets.addText(NIGHT_FILE, lineup(night: true).text());
    }

    public static SceneDocument lineup(bool night = false)
    {
        var scene = new SceneDocument(1300, 860).gravity(TestGroundScene.GRAVITY).set("daytime", !night);
        scene.camera(SceneCamera.MAIN).background(night ? 0xFF141C38 : 0xFF8CB4D8);
        SceneLayer track = scene.layer("track", [SceneCamera.MAIN]);
        scene.layer(VehicleScenes.LAYER, [SceneCamera.MAIN]);
        for (int row = 0; row < ROWS; row++)
            track.add("KesPhysSprite").name("floor" + (row + 1)).at(650, FIRST_FLOOR + row * ROW + 10).size(1300, 20)
                .gfx(Skarrow.Assets.gfx.VehicleArt.GROUND).set("gfxWidth", 40).set("gfxHeight", 40).set("bodyType", "STATIC")
                .set("shape", "BOX 1300,20").set("callbackTypes", "everything").set("collisionGroup", VehicleScenes.TRACK);
        return scene;
    }
}
