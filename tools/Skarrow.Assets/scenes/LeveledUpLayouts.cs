using Skarrow.Assets.gfx;

namespace Skarrow.Assets.scenes;

/// <summary>
/// The levelled-up screen on the 800 x 400 design area: the title over the XP star, the level number on the
/// star (the old one, then the new one sliding in from the right) and the rank name on its strip under it,
/// with ticker tape falling over everything. The screen slides the texts, so old and new stand in the same place.
/// </summary>
public static class LeveledUpLayouts
{
    public const string LEVELED_UP = "ui/global/uiLeveledUpMenu.oel";

    private const int GOLD = 0xFEC400;

    public static SceneDocument leveledUp()
    {
        var scene = new SceneDocument(800, 400).set("music", "menuMusic");
        scene.camera(SceneCamera.MAIN).zooming();
        scene.camera("uiCamera").zooming();
        MenuLayouts.background(scene);

        SceneLayer ui = scene.layer("ui", ["uiCamera"], 0, 0);
        ScreenLayouts.screenRectangle(ui);
        ScreenLayouts.fitted(ScreenLayouts.text(ui, "uiTitleText", 400, 70, 520, 56, 0.62).set("text", "uiLeveledUpMenu.title").set("textColor", GOLD));
        ScreenLayouts.fitted(ui.add("KesSprite").name("uiXPStar").gfx("gfx:" + UiIcons.SHEET).frame(2).size(170, 170).at(400, 190)
            .set("gfxWidth", 48).set("gfxHeight", 48));
        ScreenLayouts.fitted(ScreenLayouts.text(ui, "uiTextLevelOld", 400, 196, 160, 70, 0.8));
        ScreenLayouts.fitted(ScreenLayouts.text(ui, "uiTextLevelNew", 400, 196, 160, 70, 0.8));
        // The rank's band, drawn whole at its own shape, wide enough for the longest rank name on one line.
        ScreenLayouts.fitted(ui.add("KesSprite").name("uiRankBackground").gfx("ui/uiPanelLine.png").size(414, 54).at(400, 322)
            .set("gfxWidth", 460).set("gfxHeight", 60));
        ScreenLayouts.fitted(ScreenLayouts.text(ui, "uiTextRankTitle", 400, 285, 200, 20, 0.8).set("text", "uiLeveledUpMenu.rank")
            .set("textColor", 0xB7C3D6));
        ScreenLayouts.fitted(ScreenLayouts.text(ui, "uiTextRankOld", 400, 324, 400, 36, 0.58));
        ScreenLayouts.fitted(ScreenLayouts.text(ui, "uiTextRankNew", 400, 324, 400, 36, 0.58).set("textColor", GOLD));

        ResultsScenes.tickerTape(ui);
        return scene;
    }
}
