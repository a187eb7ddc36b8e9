using Skarrow.Assets.gfx;

namespace Skarrow.Assets.scenes;

/// <summary>
/// The live-event screen on the 800 x 400 design area: the event's name and clock at the top, the player's
/// card, vehicle and buttons on the left, and on the right one of three views: the event's information
/// with the enter button, the standings list (a dragged list seen through its own camera), or the
/// podium of the first three. The event's own background comes from the game server and is built under it.
/// </summary>
public static class LiveEventLayouts
{
    public const string MENU = "ui/global/uiMultiplayerLiveEventsMenu.oel";

    /// <summary>Rows of the standings list; the screen shows seven at a time.</summary>
    public const int ROWS = 7;

    /// <summary>The list's rows: their height, where the first one's centre lies, and the list's centre.</summary>
    public const int ROW_HEIGHT = 34;
    public const double LIST_X = 560, LIST_Y = 200, LIST_WIDTH = 430;

    /// <summary>The rows' width in the list's own units, which its camera draws larger than the fitted panel's.</summary>
    public const double ROW_WIDTH = 420;

    /// <summary>Where the rows' centre lies in the list's units, so that the list camera draws them over the panel.</summary>
    public const double ROW_X = LIST_X;

    private const int TEXT = 0xFFFFFF;
    private const int OUTLINE = 0x1B2A4A;
    private const int GOLD = 0xFEC400;

    // Row h = button height + 2; seven rows fill the list camera's band.
    private const double ROW_STEP = ROW_HEIGHT + 2;

    // A picture shows whole over its sprite only with its own design size given (a panel's is half its packed
    // size), and a sprite that keeps its aspect by height is as wide as that size's shape makes it; without it
    // the sprite shows a piece of the picture. The flags are 120 x 80.
    private const int FLAG_WIDTH = 120, FLAG_HEIGHT = 80;
    private static double firstRowY => LIST_Y - 3 * ROW_STEP - 9;

    public static SceneDocument menu()
    {
        var scene = new SceneDocument(800, 400).set("music", "menuMusic").defaultButton("uiButtonPlay");
        scene.camera("uiCamera").zooming();
        // The band of seven rows on the right; the list moves under it by its invisible "target".
        double bandTop = (LIST_Y - 3.5 * ROW_STEP - 1) / 4;
        scene.camera("uiDragCamera").zooming(false).view(0, (int)System.Math.Floor(bandTop), 100, 7 * ROW_STEP / 4 + 1).alpha(0);

        // The server's background document builds into this layer, under everything of the screen's own.
        scene.layer("eventBackground", ["uiCamera"], 0, 0);
        SceneLayer back = scene.layer("back", ["uiCamera"], 0, 0);
        back.add("KesParentRectangle").name("backScreen").at(0, 0).size(800, 400).set("scaleToWidth", true).set("scaleToHeight", true);
        back.add("KesParentRectangle").name("backBox").at(0, 0).size(800, 400).set("parentRectangle", "backScreen")
            .set("scaleToWidth", true).set("align", "CENTER");
        back.add("KesSprite").name("uiListPanel").gfx("ui/uiPanel.png").size(450, 270).at(LIST_X, LIST_Y).set("gfxWidth", 360).set("gfxHeight", 240)
            .set("parentRectangle", "backBox").set("maintainAspectRatio", "height");

        list(scene);
        ui(scene);
        return scene;
    }

    private static void list(SceneDocument scene)
    {
        SceneLayer list = scene.layer("list", ["uiDragCamera"], 1, 1);
        // The rows are fitted to the screen as the panel under them is, so they lie over it on every screen shape.
        list.add("KesParentRectangle").name(LIST_AREA).at(0, 0).size(800, 400).set("scaleToWidth", true).set("scaleToHeight", true);
        list.add("KesParentRectangle").name(LIST_BOX).at(0, 0).size(800, 400).set("parentRectangle", LIST_AREA)
            .set("scaleToWidth", true).set("align", "CENTER");
        inList(list.add("KesSprite").name("target").gfx("ui/uiPanelInner.png").size(8, 8).at(400, 200).set("alpha", 0));
        list.addCameraTarget("cameraTarget", ["uiDragCamera"], "target").boundsCheck(false).at(400, 200);

        // Every row's objects lie on the first row: the screen moves each down to its row the first time it
        // fills it. Each name's objects come in row order, and every "uiImageHolder" before the loading
        // marks, whose names contain it.
        double y = firstRowY, left = ROW_X - ROW_WIDTH / 2;
        each(list, "KesSprite", "uiBackgroundPlayer", e => e.gfx("ui/uiPanelInner.png").size((int)ROW_WIDTH, ROW_HEIGHT).at(ROW_X, y));
        each(list, "KesButton", "uiButtonPlayer", e => e.gfx(ButtonFaces.NAVY).size((int)ROW_WIDTH - 6, ROW_HEIGHT).at(ROW_X, y)
            .set("gfxWidth", 120).set("gfxHeight", 44).set("alpha", 0).set("onUp", "buttonShowProfile").set("onUpParams", ""));
        each(list, "KesText", "uiTextPosition", e => rowText(e, left + 22, y, 38, "right"));
        each(list, "KesText", "uiTextTime", e => rowText(e, left + 346, y, 80, "right"));
        each(list, "KesText", "uiTextName", e => rowText(e, left + 172, y, 140, "left"));
        each(list, "KesSprite", "uiImageHolder", e => e.gfx("ui/uiPanelBody.png").size(26, 26).at(left + 56, y).set("alpha", 0));
        each(list, "KesSprite", "uiLoading_uiImageHolder", e => e.gfx("gfx:" + UiIcons.SHEET).frame(1).size(14, 14).at(left + 56, y)
            .set("gfxWidth", 48).set("gfxHeight", 48).set("alpha", 0));
        each(list, "KesSpriteStream", "uiFlag", e => e.gfx("ui/uiPanelBody.png").size(20, 14).at(left + 84, y).set("alpha", 0)
            .set("gfxWidth", FLAG_WIDTH).set("gfxHeight", FLAG_HEIGHT));
        each(list, "KesSprite", "uiXP", e => e.gfx("gfx:" + UiIcons.SHEET).frame(2).size(26, 26).at(left + ROW_WIDTH - 18, y)
            .set("gfxWidth", 48).set("gfxHeight", 48).set("alpha", 0));
        each(list, "KesText", "uiTextXP", e => rowText(e, left + ROW_WIDTH - 18, y + 1, 22, "center").set("textLineHeight", 0.6));
        each(list, "KesSpriteStream", "uiOpponentVehicleDisplay", e => e.gfx("gfx:" + VehiclePictures.SHEET).frame(45).size(46, 28)
            .at(left + 266, y).set("gfxWidth", VehiclePictures.WIDTH).set("gfxHeight", VehiclePictures.HEIGHT).set("alpha", 0));
        inList(list.add("KesSprite").name("uiPlayerPointer").gfx("gfx:" + UiIcons.SHEET).frame(8).size(20, 20).at(left - 6, y)
            .set("gfxWidth", 48).set("gfxHeight", 48));
    }

    private const string LIST_AREA = "listArea";

    private const string LIST_BOX = "listBox", BOX = "eventBox";

    private static SceneElement inList(SceneElement e) => e.set("parentRectangle", LIST_BOX).set("maintainAspectRatio", "height");

    private static void each(SceneLayer layer, string className, string name, System.Action<SceneElement> shape)
    {
        for (int row = 0; row < ROWS; row++)
            shape(inList(layer.add(className).name(name)));
    }

    private static SceneElement rowText(SceneElement e, double x, double y, int width, string align) =>
        e.at(x, y).size(width, ROW_HEIGHT - 14).set("text", ":").set("textLineHeight", 0.9).set("textColor", TEXT)
            .set("textAlign", align).set("textBorderType", "SHADOW").set("textBorderColor", 0x333333).set("alpha", 0);

    private static void ui(SceneDocument scene)
    {
        SceneLayer ui = scene.layer("ui", ["uiCamera"], 0, 0);
        ScreenLayouts.screenRectangle(ui);
        // The whole screen keeps its shape: a screen squarer than the design shows it with bands above and below.
        ui.add("KesParentRectangle").name(BOX).at(0, 0).size(800, 400).set("parentRectangle", "screen").set("scaleToWidth", true).set("align", "CENTER");

        fit(text(ui, "uiEventText", 400, 26, 420, 36, 0.9).set("textColor", GOLD)).set("squareAlign", "top");
        fit(text(ui, "uiEventTime", 400, 54, 420, 22, 0.8).set("alpha", 0)).set("squareAlign", "top");

        // The player's card.
        fit(button(ui, "uiPlayerButton", ButtonFaces.NAVY, 150, 118, 230, 76, ":", "buttonShowLocalProfile").set("gfxWidth", 120).set("gfxHeight", 44));
        fit(ui.add("KesSprite").name("uiBackgroundPlayerCard").gfx("ui/uiPanelInner.png").size(60, 60).at(72, 118));
        fit(ui.add("KesSprite").name("uiPlayerImageHolder").gfx("ui/uiPanelBody.png").size(56, 56).at(72, 118));
        fit(ui.add("KesSprite").name("uiLoading_uiPlayerImageHolder").gfx("gfx:" + UiIcons.SHEET).frame(1).size(24, 24).at(72, 118)
            .set("gfxWidth", 48).set("gfxHeight", 48));
        fit(ui.add("KesSprite").name("uiPlayerAvatarPointer").gfx("gfx:" + UiIcons.SHEET).frame(8).size(18, 18).at(30, 118)
            .set("gfxWidth", 48).set("gfxHeight", 48));
        fit(text(ui, "uiPlayerTextName", 178, 108, 140, 24, 0.8).set("textAlign", "left"));
        fit(ui.add("KesSprite").name("uiPlayerNameEdit").gfx("gfx:" + UiIcons.SHEET).frame(4).size(18, 18).at(250, 108)
            .set("gfxWidth", 48).set("gfxHeight", 48));
        fit(button(ui, "uiPlayerEditName", ButtonFaces.NAVY, 178, 134, 130, 22, ":", "buttonEditName").set("alpha", 0.01));
        fit(ui.add("KesSprite").name("uiPlayerAvatarEdit").gfx("gfx:" + UiIcons.SHEET).frame(4).size(20, 20).at(262, 84)
            .set("gfxWidth", 48).set("gfxHeight", 48));

        // The vehicle the player races, and the buttons; the screen slides them in from below.
        fit(ui.add("KesSpriteStream").name("uiVehicleDisplay").gfx("gfx:" + VehiclePictures.SHEET).frame(VehiclePictures.frame(16, 1))
            .size(150, 90).at(150, 222).set("gfxWidth", VehiclePictures.WIDTH).set("gfxHeight", VehiclePictures.HEIGHT));
        fit(button(ui, "uiButtonGarage", ButtonFaces.YELLOW, 90, 300, 110, 40, "uiEvents.garage", "buttonChangeState").set("onUpParams", "GarageState"))
            .set("squareAlign", "bottomLeft");
        fit(icon(ui, "uiButtonGarageEdit", 4, 140, 284, 18)).set("squareAlign", "bottomLeft");
        fit(button(ui, "uiButtonPowerups", ButtonFaces.YELLOW, 210, 300, 110, 40, "uiEvents.powerups", "buttonPowerups")).set("squareAlign", "bottomLeft");
        fit(ui.add("AlertSprite").name("uiPowerupsCountDisplay").gfx("gfx:" + RaceArt.ALERT).size(22, 22).at(260, 282)
            .set("gfxWidth", 32).set("gfxHeight", 32)).set("squareAlign", "bottomLeft");
        fit(ui.add("KesButton").name("uiButtonGoogle").gfx("gfx:" + UiIcons.SHEET).frame(4).size(40, 40).at(286, 358)
            .set("gfxWidth", 48).set("gfxHeight", 48).set("onUp", "buttonGoogle").set("onUpParams", "")).set("squareAlign", "bottomLeft");
        fit(ui.add("KesButton").name("uiButtonExit").gfx(ButtonFaces.ROUND).size(46, 46).at(36, 358)
            .set("gfxWidth", 56).set("gfxHeight", 56).set("label", ":<").set("labelLineHeight", 0.55)
            .set("labelColor", TEXT).set("labelBorderType", "OUTLINE").set("labelBorderColor", OUTLINE)
            .set("onUp", "buttonExit").set("onUpParams", "").set("backButton", true)).set("squareAlign", "bottomLeft");
        fit(button(ui, "uiButtonPlay", ButtonFaces.GREEN, 160, 356, 180, 48, "uiEvents.play", "buttonPlay")).set("squareAlign", "bottomLeft");

        // The information view.
        fit(ui.add("KesSprite").name("uiEventInfoTextBackground").gfx("ui/uiPanel.png").size(345, 230).at(LIST_X, 196).set("alpha", 0.35)
            .set("gfxWidth", 360).set("gfxHeight", 240));
        foreach (double x in new[] { LIST_X - 190, LIST_X + 190 })
            fit(ui.add("KesSprite").name("uiEventInfoBackgroundFlag").gfx("gfx:" + UiIcons.SHEET).frame(3).size(34, 34).at(x + 17, 86)
                .set("gfxWidth", 48).set("gfxHeight", 48));
        fit(text(ui, "uiEventInfoText", LIST_X, 130, 380, 22, 0.8).set("wordWrap", true).set("textBorderColor", GOLD));
        fit(text(ui, "uiEventInfoRulesText", LIST_X, 230, 380, 18, 0.8).set("wordWrap", true).set("textColor", 0xDDE6F3));
        fit(button(ui, "uiEnterEventButton", ButtonFaces.GREEN, LIST_X, 358, 230, 54, "uiEvents.joinEvent", "buttonEnterEvent")
            .set("labelLineHeight", 0.3));
        fit(icon(ui, "uiEnterEventButtonCash", 0, LIST_X, 346, 20));

        podium(ui);
        // The results panel's ticker tape, which the podium starts.
        ResultsScenes.tickerTape(ui);
    }

    private static void podium(SceneLayer ui)
    {
        fit(text(ui, "uiEventWinnerTitle", LIST_X, 94, 360, 34, 0.9).set("text", "uiEvents.winners").set("textColor", GOLD));
        fit(ui.add("KesSprite").name("uiEventWinnerPodium").gfx("ui/uiPanelInner.png").size(350, 70).at(LIST_X, 284)
            .set("gfxWidth", 300).set("gfxHeight", 60));
        (double dx, double dy)[] places = [(0, 160), (-128, 190), (128, 210)];
        for (int i = 1; i <= 3; i++)
        {
            double x = LIST_X + places[i - 1].dx, y = places[i - 1].dy;
            fit(button(ui, "uiEventWinnerPlayer" + i + "Button", ButtonFaces.NAVY, x, y + 12, 116, 40, ":", "buttonShowProfile"));
            fit(ui.add("KesSprite").name("uiEventWinnerPlayer" + i + "ImageHolder").gfx("ui/uiPanelBody.png").size(40, 40).at(x, y - 30)
                .set("alpha", 0));
            fit(ui.add("KesSprite").name("uiLoading_uiEventWinnerPlayer" + i + "ImageHolder").gfx("gfx:" + UiIcons.SHEET).frame(1)
                .size(18, 18).at(x, y - 30).set("gfxWidth", 48).set("gfxHeight", 48).set("alpha", 0));
            fit(text(ui, "uiEventWinnerTextName" + i, x + 8, y + 6, 90, 18, 0.8));
            fit(text(ui, "uiEventWinnerTextTime" + i, x, y + 24, 100, 14, 0.8).set("textColor", GOLD));
            fit(icon(ui, "uiEventWinnerXP" + i, 2, x + 30, y - 44, 22));
            fit(text(ui, "uiEventWinnerXPText" + i, x + 30, y - 43, 20, 12, 0.6));
            fit(ui.add("KesSpriteStream").name("uiEventWinnerFlag" + i).gfx("ui/uiPanelBody.png").size(16, 11).at(x - 40, y + 6)
                .set("gfxWidth", FLAG_WIDTH).set("gfxHeight", FLAG_HEIGHT));
        }
        fit(button(ui, "uiEventWinnerButtonContinue", ButtonFaces.GREEN, LIST_X, 366, 200, 44, "uiGlobal.continue", "buttonExit"));
    }

    private static SceneElement fit(SceneElement e) => e.set("parentRectangle", BOX).set("maintainAspectRatio", "height");

    private static SceneElement text(SceneLayer layer, string name, double x, double y, int width, int height, double lineHeight) =>
        ScreenLayouts.text(layer, name, x, y, width, height, lineHeight);

    private static SceneElement icon(SceneLayer layer, string name, int frame, double x, double y, int size) =>
        layer.add("KesSprite").name(name).gfx("gfx:" + UiIcons.SHEET).frame(frame).size(size, size).at(x, y)
            .set("gfxWidth", 48).set("gfxHeight", 48);

    private static SceneElement button(SceneLayer layer, string name, string gfx, double x, double y, int width, int height,
        string label, string handler) =>
        ButtonFaces.label(layer.add("KesButton").name(name).gfx(gfx).size(width, height).at(x, y).set("gfxWidth", 120).set("gfxHeight", 44)
            .set("label", label).set("labelLineHeight", 0.42), gfx)
            .set("onUp", handler).set("onUpParams", "");
}
