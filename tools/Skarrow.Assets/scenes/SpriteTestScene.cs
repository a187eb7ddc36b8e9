namespace Skarrow.Assets.scenes;

/// <summary>
/// The scene pictures' test scene: a repeating ground strip that drifts, a parallax layer of spinning coins, icons
/// drawn through the main camera and a corner camera, and a panel and badge fitted to a layout rectangle, so that
/// one look at two window shapes shows culling, parallax, tiling and layout fitting.
/// </summary>
public static class SpriteTestScene
{
    public const string FILE = "ui/global/spriteTest.oel";

    public static SceneDocument scene()
    {
        var scene = new SceneDocument(800, 400);
        scene.camera(SceneCamera.MAIN).zooming().background(0xFF6FB7E8);
        scene.camera("inset").view(72, 4, 24, 24).background(0xFF20283A);

        SceneLayer ground = scene.layer("ground", [SceneCamera.MAIN], 1, 1);
        ground.add("KesScrollingSprite").gfx("terrain/terrainDirt.png").at(0, 360)
            .set("scale", 1).set("gfxWidth", 128).set("gfxHeight", 80).set("repeatX", true)
            .set("velocityX", 0.5).set("velocityY", 0);

        SceneLayer back = scene.layer("back", [SceneCamera.MAIN], 0.5, 0.5);
        for (int i = 0; i < 6; i++)
            back.add("KesSprite").gfx("gfx:uiCoinSpin").size(32, 32).at(90 + i * 120, 120 + (i % 2) * 40)
                .set("animation", "12 true 0,1,2,3,4,5,6,7");

        SceneLayer world = scene.layer("world", [SceneCamera.MAIN, "inset"], 1, 1);
        // The camera target follows the star in the middle, which gives the main camera its zoom (the screen's
        // height over 400) and centres the view on it.
        world.add("KesSprite").name("focus").gfx("gfx:uiIcons").frame(3).size(48, 48).at(400, 200).cameras(SceneCamera.MAIN);
        world.addCameraTarget("mainCameraTarget", [SceneCamera.MAIN], "focus").at(400, 200);
        for (int i = 0; i < 4; i++)
            world.add("KesSprite").gfx("gfx:uiIcons").frame(i).size(48, 48).at(160 + i * 160, 250).cameras(SceneCamera.MAIN);
        // The corner camera shows the top left of the world: the first two of these are in its view.
        for (int i = 0; i < 4; i++)
            world.add("KesSpriteStream").gfx("gfx:uiIcons").frame(4 + i).size(48, 48).at(60 + i * 120, 80).cameras("inset")
                .set("streamOut", true);

        SceneLayer layout = scene.layer("layout", [SceneCamera.MAIN], 0, 0);
        layout.add("KesParentRectangle").name("screen").at(0, 0).size(800, 400)
            .set("scaleToWidth", true).set("scaleToHeight", true);
        layout.add("KesSprite").gfx("ui/uiPanelInner.png").size(360, 72).at(400, 330).set("parentRectangle", "screen");
        layout.add("KesSprite").gfx("gfx:uiIcons").frame(9).size(56, 56).at(48, 40)
            .set("parentRectangle", "screen").set("squareAlign", "top");
        return scene;
    }
}
