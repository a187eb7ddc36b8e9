using Skarrow.Assets.gfx;

namespace Skarrow.Assets.scenes;

/// <summary>
/// The reward chest's and the advert choice's layouts on the 800 x 400 design area. The chest layer
/// "uiOverlayMobile" holds the glows, then each chest followed by its lid (the chest numbers them in
/// that order to hand out the colour pairs), the reward carrier with what it carries, the description
/// panel at the bottom and the blank button that holds the controller's focus while a chest opens.
/// </summary>
public static class ShopLayouts
{
    public const string REWARD_CHEST = "ui/global/uiPowerupUnlockMenu.oel";
    public const string AD_CHOICE = "ui/global/uiWatchAdChoiceMenu.oel";

    /// <summary>The deep navy laid over the hidden screen beneath the chest.</summary>
    public const string CHEST_BACKDROP = "0xF0101A33";

    private const int TEXT = 0xFFFFFF;
    private const int OUTLINE = 0x1B2A4A;
    private const double CHEST_Y = 190;

    public static SceneDocument rewardChest()
    {
        var scene = new SceneDocument(800, 400).set("backgroundColor", CHEST_BACKDROP).defaultButton("uiChest2");
        scene.camera("uiOverlayCamera").zooming();
        SceneLayer layer = scene.layer("uiOverlayMobile", ["uiOverlayCamera"], 0, 0);
        ScreenLayouts.screenRectangle(layer);
        double[] xs = [220, 400, 580];
        for (int n = 1; n <= 3; n++)
        {
            ScreenLayouts.fitted(layer.add("KesSprite").name("uiChestGlow" + n).gfx("gfx:" + ChestArt.GLOW).size(170, 170).at(xs[n - 1], CHEST_Y)
                .set("alpha", 0));
        }
        for (int n = 1; n <= 3; n++)
        {
            ScreenLayouts.fitted(layer.add("KesButton").name("uiChest" + n).gfx("gfx:" + ChestArt.CHEST).frame(2 * n - 1)
                .size(ChestArt.W, ChestArt.H).at(xs[n - 1], CHEST_Y)
                .set("stateFrameNormal", 2 * n - 1).set("stateFrameAction", 2 * n - 1)
                .set("onUp", "buttonOpenChest").set("onUpParams", n.ToString(System.Globalization.CultureInfo.InvariantCulture)));
            ScreenLayouts.fitted(layer.add("KesSprite").name("uiChestLid" + n).gfx("gfx:" + ChestArt.CHEST).frame(2 * n)
                .size(ChestArt.W, ChestArt.H).at(xs[n - 1], CHEST_Y));
        }

        // The reward carrier and what it carries; the chest shows one of the pictures at a time.
        ScreenLayouts.fitted(layer.add("KesSprite").name("uiChestReward").gfx("gfx:" + ChestArt.BURST).size(100, 100).at(400, 170));
        attached(layer.add("KesAttachedSprite").name("uiAttachedPowerups").gfx("gfx:" + ChestArt.POWERUPS).size(56, 56).at(400, 170).set("gfxWidth", 48).set("gfxHeight", 48));
        attached(layer.add("KesAttachedSprite").name("uiAttachedCash").gfx("gfx:" + UiIcons.SHEET).frame(0).size(60, 60).at(400, 170).set("gfxWidth", 48).set("gfxHeight", 48));
        attached(layer.add("KesAttachedSprite").name("uiVehicleDisplay").gfx("ui/uiPanelInner.png").size(96, 60).at(400, 170).set("alpha", 0));
        attached(layer.add("KesAttachedSprite").name("uiAttachedVehicleDisplay").gfx("gfx:" + VehiclePictures.SHEET).frame(45).size(110, 66).at(400, 170).set("gfxWidth", 100).set("gfxHeight", 60));
        attached(layer.add("KesAttachedSprite").name("uiAvatarFrameDisplay").gfx("ui/uiSelection.png").size(64, 64).at(400, 170));
        attached(layer.add("KesAttachedSprite").name("uiAvatarDisplay").gfx("ui/uiPanelInner.png").size(54, 54).at(400, 170));
        attachedText(layer, "uiName", 400, 222, 200, 30, 0.62);
        attachedText(layer, "uiReward", 400, 122, 120, 30, 0.7).set("textColor", 0xFEC400);

        // The description, which slides up from below the screen.
        ScreenLayouts.fitted(layer.add("KesSprite").name("uiTextBackground").gfx("ui/uiPanelInner.png").size(440, 88).at(400, 340)
            .set("gfxWidth", 300).set("gfxHeight", 60));
        ScreenLayouts.fitted(ScreenLayouts.text(layer, "uiInfo1", 400, 318, 400, 26, 0.72));
        ScreenLayouts.fitted(ScreenLayouts.text(layer, "uiInfo2", 400, 354, 400, 44, 0.36).set("wordWrap", true));
        ScreenLayouts.fitted(ScreenLayouts.text(layer, "uiInfo3", 400, 378, 400, 12, 0.8));
        ScreenLayouts.fitted(ScreenLayouts.text(layer, "uiLevelUp", 400, 222, 200, 30, 0.7).set("textColor", 0x00DD00));
        ScreenLayouts.fitted(layer.add("KesButton").name("uiButtonBlank").gfx("ui/uiPanelInner.png").size(4, 4).at(400, 398).set("alpha", 0));
        return scene;
    }

    public static SceneDocument adChoice()
    {
        var scene = new SceneDocument(800, 400).set("backgroundColor", ScreenLayouts.DIALOG_DIM).defaultButton("uiButtonYes");
        scene.camera("uiOverlayCamera").zooming();
        SceneLayer layer = scene.layer("choice", ["uiOverlayCamera"], 0, 0);
        ScreenLayouts.screenRectangle(layer);
        ScreenLayouts.fitted(MenuLayouts.panel(layer, "uiChoiceBackground", 440, 290));
        ScreenLayouts.fitted(ScreenLayouts.text(layer, "uiTextTitle", 400, 90, 380, 40, 0.7).set("text", "uiWatchAdChoiceMenu.title"));
        ScreenLayouts.fitted(ScreenLayouts.text(layer, "uiTextInfo", 400, 136, 380, 44, 0.32).set("wordWrap", true)
            .set("text", "uiWatchAdChoiceMenu.info"));
        ScreenLayouts.fitted(layer.add("KesSprite").name("uiSpriteYes").gfx("gfx:" + ChestArt.OFFER).size(132, 84).at(400, 210).set("gfxWidth", 110).set("gfxHeight", 70)
            .set("animation", "3 true 0,1"));
        ScreenLayouts.fitted(MenuLayouts.wide(layer, "uiButtonYes", ButtonFaces.GREEN, 296, 296, 130, 48, "uiWatchAdChoiceMenu.yes")
            .set("onUp", "buttonYes").set("onUpParams", ""));
        ScreenLayouts.fitted(MenuLayouts.wide(layer, "uiButtonNo", ButtonFaces.RED, 504, 296, 130, 48, "uiWatchAdChoiceMenu.no")
            .set("onUp", "buttonNo").set("onUpParams", "").set("backButton", true));
        return scene;
    }

    private static SceneElement attached(SceneElement element) =>
        ScreenLayouts.fitted(element.set("sprite1Name", "uiChestReward"));

    private static SceneElement attachedText(SceneLayer layer, string name, double x, double y, int width, int height, double lineHeight) =>
        attached(layer.add("KesAttachedText").name(name).at(x, y).size(width, height).set("text", ":")
            .set("textLineHeight", lineHeight).set("textColor", TEXT).set("textAlign", "center")
            .set("textBorderType", "OUTLINE").set("textBorderColor", OUTLINE));
}
