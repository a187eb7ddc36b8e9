using System.Globalization;
using Skarrow.Assets.gfx;

namespace Skarrow.Assets.scenes;

/// <summary>
/// The powerups and paint-jobs screen on the 800 x 400 design area, all in the layer "uiOverlayAndroid".
/// The top bar keeps to the screen's edges (the XP star, which opens the player's card, and its bar on the
/// left; the cash and the close button on the right); the two tab buttons stand on the panel's top edge. Tab 1 is a
/// grid of the twelve powerups, a row per tier; each tile holds, in creation order of every list, its card,
/// its button, its picture, level text, name text, level bar, buy button with its cash icon and its "new"
/// sign. Tab 3 shows the vehicle in its three paint jobs. Every object of a tab has "_tab" and the tab's
/// number in its name; nothing else does.
/// </summary>
public static class PowerupsLayouts
{
    public const string POWERUPS = "ui/global/uiPowerupsMenu.oel";
    public const string LAYER = "uiOverlayAndroid";

    /// <summary>The "+N" texts that rise from a buy button, one per purchase in flight.</summary>
    public const int PURCHASED_TEXTS = 4;

    public const double GRID_TOP = 128, ROW_PITCH = 84, COLUMN_PITCH = 124;

    private const string BACKDROP = "0xF40E1830";

    public static SceneDocument powerups()
    {
        var scene = new SceneDocument(800, 400).set("backgroundColor", BACKDROP).defaultButton("uiButtonTab1");
        scene.camera("uiOverlayCamera").zooming();
        SceneLayer layer = scene.layer(LAYER, ["uiOverlayCamera"], 0, 0);
        ScreenLayouts.screenRectangle(layer);
        GarageLayouts.box(layer, "left", 0, 400, "LEFT");
        GarageLayouts.box(layer, "right", 400, 400, "RIGHT");
        GarageLayouts.centerBox(layer);
        center(MenuLayouts.panel(layer, "uiPowerupsPanel", 530, 316).at(400, 224));

        topBar(layer);
        powerupTiles(layer);
        paintJobTiles(layer);
        return scene;
    }

    private static void topBar(SceneLayer layer)
    {
        GarageLayouts.boxed(layer.add("KesButton").name("uiButtonXP").gfx("gfx:" + UiIcons.SHEET).frame(2).size(44, 44).at(30, 32)
            .set("gfxWidth", 48).set("gfxHeight", 48).set("label", ":").set("onUp", "buttonShowLocalProfile").set("onUpParams", ""), "left");
        GarageLayouts.boxed(ScreenLayouts.text(layer, "uiXPText", 30, 34, 40, 20, 0.8), "left");
        GarageLayouts.boxed(layer.add("KesSprite").name("uiXPBarBackground").gfx("ui/uiBarTrough.png").size(130, 22).at(122, 32), "left");
        GarageLayouts.boxed(layer.add("KesSprite").name("uiXPBar").gfx("ui/uiBarFill.png").size(122, 14).at(122, 32).color(0x3DBE4F), "left");
        GarageLayouts.boxed(ScreenLayouts.text(layer, "uiXPProgressText", 122, 33, 116, 14, 0.85), "left");

        GarageLayouts.boxed(layer.add("KesSprite").name("uiCashBackground").gfx("ui/uiBarTrough.png").size(140, 30).at(664, 32), "right");
        GarageLayouts.boxed(layer.add("KesSprite").name("uiCashIcon").gfx("gfx:" + UiIcons.SHEET).frame(0).size(32, 32).at(600, 32)
            .set("gfxWidth", 48).set("gfxHeight", 48), "right");
        GarageLayouts.boxed(ScreenLayouts.text(layer, "uiCashText", 674, 33, 100, 24, 0.8), "right");
        GarageLayouts.boxed(MenuLayouts.roundClose(layer, 768, 32), "right");

        // The tabs stand on the panel's top edge, clear of the corners' boxes on a 4:3 screen.
        tabButton(layer, 1, 334, "uiPowerupsMenu.powerups");
        tabButton(layer, 3, 466, "uiPowerupsMenu.paintJobs");
    }

    private static void tabButton(SceneLayer layer, int tab, double x, string label)
    {
        string number = tab.ToString(CultureInfo.InvariantCulture);
        center(MenuLayouts.wide(layer, "uiButtonTab" + number, ButtonFaces.YELLOW, x, 60, 124, 38, label)
            .set("labelLineHeight", 0.3).set("onUp", "buttonTab").set("onUpParams", number));
        center(layer.add("KesSprite").name("mainCountDisplay" + number).gfx("gfx:" + GarageArt.UPGRADE_COUNT).frame(10).size(20, 20)
            .at(x + 60, 74).set("gfxWidth", 32).set("gfxHeight", 32));
    }

    /// <summary>A tile's middle: four to a row, a row per tier.</summary>
    public static (double x, double y) tileAt(int type) =>
        (400 + ((type - 1) % 4 - 1.5) * COLUMN_PITCH, GRID_TOP + (type - 1) / 4 * ROW_PITCH);

    private static void powerupTiles(SceneLayer layer)
    {
        for (int type = 1; type <= 12; type++)
        {
            (double x, double y) = tileAt(type);
            string k = type.ToString(CultureInfo.InvariantCulture);
            center(layer.add("KesSprite").name("uiPowerupsBackground_tab1").gfx("gfx:" + PowerupsArt.TILE).size(108, 68).at(x, y)
                .set("gfxWidth", 100).set("gfxHeight", 63));
            center(layer.add("KesButton").name("uiButtonPowerup_tab1_" + k).gfx("gfx:" + PowerupsArt.SLOT)
                .size(PowerupsArt.SLOT_W, PowerupsArt.SLOT_H).at(x, y).set("gfxWidth", PowerupsArt.SLOT_W).set("gfxHeight", PowerupsArt.SLOT_H)
                .set("stateFrameNormal", 0).set("stateFrameAction", 1).set("onUp", "buttonSelectPowerup").set("onUpParams", k));
            center(ScreenLayouts.text(layer, "uiTextPowerup_tab1", x, y - 25, 104, 15, 0.85).set("text", "uiPowerups.name" + k));
            center(layer.add("KesSprite").name("uiPowerupsItem_tab1").gfx("gfx:" + ChestArt.POWERUPS).frame(type - 1).size(34, 34)
                .at(x - 32, y + 6).set("gfxWidth", 48).set("gfxHeight", 48));
            center(ScreenLayouts.text(layer, "uiTextPowerupLevel_tab1", x + 16, y - 10, 56, 12, 0.95));
            center(layer.add("KesSprite").name("uiLevelTrough_tab1").gfx("ui/uiBarTrough.png").size(58, 11).at(x + 16, y + 3));
            center(layer.add("KesSprite").name("uiLevelBar_tab1").gfx("ui/uiBarFill.png").size(52, 6).at(x + 16, y + 3).color(0xFEC400));
            center(MenuLayouts.wide(layer, "uiButtonBuy_tab1_" + k, ButtonFaces.GREEN, x + 16, y + 22, 64, 22, ":0")
                .set("labelLineHeight", 0.62).set("soundName", ""));
            center(layer.add("KesSprite").name("uiCashBuy_tab1").gfx("gfx:" + UiIcons.SHEET).frame(0).size(16, 16).at(x + 2, y + 22)
                .set("gfxWidth", 48).set("gfxHeight", 48));
            center(layer.add("KesSprite").name("uiCountDisplay_tab1").gfx("gfx:" + GarageArt.UPGRADE_COUNT).frame(10).size(20, 20)
                .at(x + 54, y - 34).set("gfxWidth", 32).set("gfxHeight", 32));
        }
        for (int i = 0; i < PURCHASED_TEXTS; i++)
            center(ScreenLayouts.text(layer, "uiTextPowerupPurchased_tab1", 400, 200, 60, 26, 0.9).set("textColor", 0xFEC400).set("alpha", 0));
        center(ScreenLayouts.text(layer, "uiTextInfo1_tab1", 400, 353, 520, 20, 0.68));
        center(ScreenLayouts.text(layer, "uiTextInfo2_tab1", 400, 373, 520, 18, 0.75));
    }

    private static void paintJobTiles(SceneLayer layer)
    {
        for (int p = 1; p <= 3; p++)
        {
            double x = 400 + (p - 2) * 162, y = 204;
            string n = p.ToString(CultureInfo.InvariantCulture);
            center(layer.add("KesSprite").name("uiPowerupsBackground_tab3").gfx("gfx:" + PowerupsArt.TILE).size(136, 120).at(x, y - 16)
                .set("gfxWidth", 100).set("gfxHeight", 88));
            center(layer.add("KesButton").name("uiButtonPaintJob_tab3_" + n).gfx("gfx:" + PowerupsArt.PAINT_SLOT)
                .size(PowerupsArt.PAINT_W, PowerupsArt.PAINT_H).at(x, y).set("gfxWidth", PowerupsArt.PAINT_W).set("gfxHeight", PowerupsArt.PAINT_H)
                .set("stateFrameNormal", 0).set("stateFrameAction", 1).set("onUp", "buttonSelectPaintJob").set("onUpParams", n));
            // The frame is the vehicle's, set by the screen as the layout loads.
            center(layer.add("KesSprite").name("uiVehicleDisplay_tab3").gfx("gfx:" + VehiclePictures.SHEET).frame(p - 1).size(126, 76)
                .at(x, y - 16).set("gfxWidth", VehiclePictures.WIDTH).set("gfxHeight", VehiclePictures.HEIGHT));
            center(ScreenLayouts.text(layer, "uiStateText_tab3", x, y + 60, 128, 22, 0.8));
            center(layer.add("KesSprite").name("uiCountDisplay_tab3").gfx("gfx:" + GarageArt.UPGRADE_COUNT).frame(10).size(24, 24)
                .at(x + 64, y - 74).set("gfxWidth", 32).set("gfxHeight", 32));
        }
        center(ScreenLayouts.text(layer, "uiTextPaintJobs_tab3", 400, 354, 500, 22, 0.8).set("text", "uiPowerupsMenu.paintJobsInfo"));
    }

    private static SceneElement center(SceneElement element) => GarageLayouts.boxed(element, "center");
}
