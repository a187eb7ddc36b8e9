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
    public const string CASH_SHOP = "ui/global/uiBuyCashMenu.oel";
    public const string RETRIES_SHOP = "ui/global/uiBuyRetriesMenu.oel";
    public const string PROMOTION = "ui/global/uiPromotionMenu.oel";

    /// <summary>The cash sprites that fly from the offer to the cash counter.</summary>
    public const int FLYING_CASH = 10;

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

    /// <summary>The cash shop: the wheel beside its three amounts, the offer's button, the rising figure and the flying cash.</summary>
    public static SceneDocument cashShop()
    {
        (SceneDocument scene, SceneLayer layer) = panelled("cash", "uiButtonBuyCash", "uiCashBackground", 460, 320);
        ScreenLayouts.fitted(ScreenLayouts.text(layer, "uiTextTitle", 400, 72, 340, 40, 0.7).set("text", "uiBuyCashMenu.title"));
        ScreenLayouts.fitted(inner(layer, "uiBuyBackground", 400, 170, 360, 72));
        ScreenLayouts.fitted(layer.add("KesSprite").name("uiRewardedAnimation").gfx("gfx:" + ChestArt.CASH_WHEEL).size(84, 66).at(300, 170)
            .set("gfxWidth", 90).set("gfxHeight", 70).set("animation", "4 true 0,1,2"));
        for (int i = 0; i < 3; i++)
            ScreenLayouts.fitted(ScreenLayouts.text(layer, "uiTextCash", 460, 148 + 22 * i, 180, 22, 0.8).set("textColor", i == 0 ? 0xFEC400 : TEXT));
        ScreenLayouts.fitted(ScreenLayouts.text(layer, "uiTextPrice", 400, 230, 380, 26, 0.62).set("text", "uiBuyCashMenu.free"));
        ScreenLayouts.fitted(inner(layer, "uiBuyBackground", 400, 276, 250, 50));
        ScreenLayouts.fitted(MenuLayouts.wide(layer, "uiButtonBuyCash", ButtonFaces.GREEN, 400, 276, 170, 50, "uiBuyCashMenu.watch")
            .set("onUp", "buttonRewardAd").set("onUpParams", ""));
        // Two lines' room: in a 4:3 window the text grows more than its box widens.
        ScreenLayouts.fitted(ScreenLayouts.text(layer, "uiTextStatus", 400, 316, 380, 40, 0.34).set("wordWrap", true));
        ScreenLayouts.fitted(ScreenLayouts.text(layer, "uiFeeText", 400, 112, 220, 36, 0.8).set("textColor", 0xFEC400));
        for (int i = 0; i < FLYING_CASH; i++)
            ScreenLayouts.fitted(layer.add("KesSprite").name("uiMoney").gfx("gfx:" + CoinSpin.SHEET).frame(0).size(26, 26).at(400, 276)
                .set("gfxWidth", 32).set("gfxHeight", 32).set("alpha", 0));
        MenuLayouts.closeOnPanel(layer, 320);
        return scene;
    }

    /// <summary>The retries shop: one offer, a retry for a video, with the count of retries the race has left.</summary>
    public static SceneDocument retriesShop()
    {
        (SceneDocument scene, SceneLayer layer) = panelled("retries", "uiButtonBuy", "uiRetriesBackground", 440, 290);
        ScreenLayouts.fitted(ScreenLayouts.text(layer, "uiTextTitle", 400, 106, 370, 40, 0.7).set("text", "uiBuyRetriesMenu.title"));
        ScreenLayouts.fitted(inner(layer, "uiBuyBackground", 400, 184, 320, 64));
        ScreenLayouts.fitted(layer.add("KesSprite").name("uiBuyCashItems").gfx("gfx:" + UiIcons.SHEET).frame(1).size(52, 52).at(290, 184)
            .set("gfxWidth", 48).set("gfxHeight", 48));
        ScreenLayouts.fitted(ScreenLayouts.text(layer, "uiTextName", 420, 172, 220, 26, 0.75).set("text", "uiBuyRetriesMenu.name"));
        ScreenLayouts.fitted(ScreenLayouts.text(layer, "uiTextViewAdvert", 420, 198, 220, 22, 0.7).set("text", "uiBuyRetriesMenu.viewAdvert"));
        ScreenLayouts.fitted(inner(layer, "uiBuyBackground", 400, 270, 250, 50));
        ScreenLayouts.fitted(MenuLayouts.wide(layer, "uiButtonBuy", ButtonFaces.GREEN, 400, 270, 170, 50, ":")
            .set("onUp", "buttonRewardAd").set("onUpParams", ""));
        ScreenLayouts.fitted(ScreenLayouts.text(layer, "uiTextPrice", 400, 270, 150, 30, 0.6).set("text", "uiBuyRetriesMenu.price")
            .set("textColor", 0x1B2A4A).set("textBorderType", "NONE"));
        ScreenLayouts.fitted(layer.add("KesSprite").name("uiRetryCountDisplay").gfx("gfx:" + ResultsArt.RETRY_COUNT).size(34, 34).at(486, 250)
            .set("gfxWidth", 32).set("gfxHeight", 32));
        MenuLayouts.closeOnPanel(layer, 290);
        return scene;
    }

    /// <summary>The promotion: the other product's name and a line about it, and the button that opens its page.</summary>
    public static SceneDocument promotion()
    {
        (SceneDocument scene, SceneLayer layer) = panelled("promotion", "uiButtonPromotion", "uiPromotionBackground", 460, 300);
        ScreenLayouts.fitted(ScreenLayouts.text(layer, "uiTextTitle", 400, 86, 400, 40, 0.55).set("text", "uiPromotionMenu.title"));
        ScreenLayouts.fitted(layer.add("KesSprite").name("uiPromotionPicture").gfx(StudioLogo.FILE).size(96, 96).at(400, 164)
            .set("gfxWidth", StudioLogo.SIZE / 2).set("gfxHeight", StudioLogo.SIZE / 2));
        ScreenLayouts.fitted(ScreenLayouts.text(layer, "uiTextInfo", 400, 234, 380, 40, 0.36).set("wordWrap", true).set("text", "uiPromotionMenu.text"));
        ScreenLayouts.fitted(MenuLayouts.wide(layer, "uiButtonPromotion", ButtonFaces.YELLOW, 400, 296, 180, 50, "uiPromotionMenu.button")
            .set("onUp", "buttonPromotionPopup").set("onUpParams", ""));
        MenuLayouts.closeOnPanel(layer, 300);
        return scene;
    }

    /// <summary>
    /// A full-screen overlay's scene: the deep backdrop over the hidden screen beneath, the overlay's own
    /// camera, one layer fitted to the screen and the panel in its middle.
    /// </summary>
    private static (SceneDocument scene, SceneLayer layer) panelled(string layerName, string defaultButton, string panel, int width, int height)
    {
        var scene = new SceneDocument(800, 400).set("backgroundColor", CHEST_BACKDROP).defaultButton(defaultButton);
        scene.camera("uiOverlayCamera").zooming();
        SceneLayer layer = scene.layer(layerName, ["uiOverlayCamera"], 0, 0);
        ScreenLayouts.screenRectangle(layer);
        ScreenLayouts.fitted(MenuLayouts.panel(layer, panel, width, height));
        return (scene, layer);
    }

    /// <summary>The inset box, drawn from its 300 x 60 picture (5 : 1), at the given size.</summary>
    private static SceneElement inner(SceneLayer layer, string name, double x, double y, int width, int height) =>
        layer.add("KesSprite").name(name).gfx("ui/uiPanelInner.png").size(width, height).at(x, y).set("gfxWidth", 300).set("gfxHeight", 60);

    private static SceneElement attached(SceneElement element) =>
        ScreenLayouts.fitted(element.set("sprite1Name", "uiChestReward"));

    private static SceneElement attachedText(SceneLayer layer, string name, double x, double y, int width, int height, double lineHeight) =>
        attached(layer.add("KesAttachedText").name(name).at(x, y).size(width, height).set("text", ":")
            .set("textLineHeight", lineHeight).set("textColor", TEXT).set("textAlign", "center")
            .set("textBorderType", "OUTLINE").set("textBorderColor", OUTLINE));
}
