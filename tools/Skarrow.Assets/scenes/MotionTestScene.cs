namespace Skarrow.Assets.scenes;

/// <summary>
/// The motion test scene: icons sliding, climbing and turning at steady speeds over a row of still coins,
/// so screenshots of successive frames on a fast display show whether drawing between logic steps lands
/// the moving icons evenly between where two steps put them.
/// </summary>
public static class MotionTestScene
{
    public const string FILE = "ui/global/motionTest.oel";

    /// <summary>Pixels per second of the sliding icon: 10 per logic step.</summary>
    public const double SLIDE_SPEED = 600;

    public static SceneDocument scene()
    {
        var scene = new SceneDocument(800, 400);
        scene.camera(SceneCamera.MAIN).zooming().background(0xFF6FB7E8);

        SceneLayer marks = scene.layer("marks", [SceneCamera.MAIN], 1, 1);
        // Still coins every 40 pixels: the yardstick the moving icons are seen against.
        for (int i = 0; i < 20; i++)
            marks.add("KesSprite").gfx("gfx:uiCoinSpin").size(32, 32).at(20 + i * 40, 250);
        // The camera holds still on the middle of the scene, at the zoom of the screen's height over 400.
        marks.add("KesSprite").name("focus").gfx("gfx:uiCoinSpin").size(32, 32).at(400, 300);
        marks.addCameraTarget("mainCameraTarget", [SceneCamera.MAIN], "focus").at(400, 200);

        SceneLayer movers = scene.layer("movers", [SceneCamera.MAIN], 1, 1);
        movers.add("KesSprite").name("slider").gfx("gfx:uiIcons").frame(3).size(48, 48).at(40, 200)
            .set("linearVelocityX", SLIDE_SPEED);
        movers.add("KesSprite").name("climber").gfx("gfx:uiIcons").frame(0).size(48, 48).at(620, 380)
            .set("linearVelocityY", -SLIDE_SPEED / 2);
        movers.add("KesSprite").name("turner").gfx("gfx:uiIcons").frame(1).size(48, 48).at(400, 100)
            .set("angularVelocity", 360);
        return scene;
    }
}
