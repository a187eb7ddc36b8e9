using Skarrow.Assets.gfx;

namespace Skarrow.Assets.scenes;

/// <summary>
/// The mission-complete screen on the 800 x 400 design area, over the garage dimmed: a panel with the
/// title, the lobby's mission bar with the mission's line on it, the chest the reward flies out of and
/// the line announcing it. The screen fades its own camera out as the reward chest opens.
/// </summary>
public static class MissionLayouts
{
    public const string MISSION_COMPLETE = "ui/global/uiMissionCompleteMenu.oel";

    private const int GOLD = 0xFEC400;

    public static SceneDocument missionComplete()
    {
        var scene = new SceneDocument(800, 400).set("backgroundColor", ScreenLayouts.DIALOG_DIM);
        scene.camera("uiOverlayCamera").zooming();
        SceneLayer layer = scene.layer("mission", ["uiOverlayCamera"], 0, 0);
        ScreenLayouts.screenRectangle(layer);
        ScreenLayouts.fitted(MenuLayouts.panel(layer, "uiMissionBackground", 460, 270));
        ScreenLayouts.fitted(ScreenLayouts.text(layer, "uiTextTitle", 400, 100, 440, 40, 0.62).set("text", "uiMissionCompleteMenu.title")
            .set("textColor", GOLD));
        const double barY = 162;
        ScreenLayouts.fitted(layer.add("KesSprite").name("uiMissionBarOff").gfx(LobbyArt.MISSION_TROUGH + ".png").size(LobbyArt.MISSION_W, LobbyArt.MISSION_H).at(400, barY));
        ScreenLayouts.fitted(layer.add("KesSprite").name("uiMissionBarOn").gfx(LobbyArt.MISSION_FILL + ".png").size(LobbyArt.MISSION_W, LobbyArt.MISSION_H).at(400, barY));
        ScreenLayouts.fitted(ScreenLayouts.text(layer, "uiMissionText", 400, barY, 330, 22, 0.62));
        // A closed chest: body and lid, the reward chest's first colours.
        ScreenLayouts.fitted(layer.add("KesSprite").name("uiUpgradeUnlock").gfx("gfx:" + ChestArt.CHEST).frame(1)
            .size(ChestArt.W * 4 / 5, ChestArt.H * 4 / 5).at(400, 240).set("gfxWidth", ChestArt.W).set("gfxHeight", ChestArt.H));
        ScreenLayouts.fitted(layer.add("KesSprite").name("uiChestLid").gfx("gfx:" + ChestArt.CHEST).frame(2)
            .size(ChestArt.W * 4 / 5, ChestArt.H * 4 / 5).at(400, 240).set("gfxWidth", ChestArt.W).set("gfxHeight", ChestArt.H));
        ScreenLayouts.fitted(ScreenLayouts.text(layer, "uiTextReward", 400, 304, 440, 28, 0.62).set("text", "uiMissionCompleteMenu.reward"));
        return scene;
    }
}
