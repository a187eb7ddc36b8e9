using Skarrow.Assets.gfx;

namespace Skarrow.Assets.scenes;

/// <summary>
/// The two results panels, laid over the race on a dimmed screen: the lobby panel (place, time and best
/// time with the new-best stamp, cash and winnings with the doubler offer, the XP bar and the place's
/// XP, retry, powerups and play buttons, the retry crosses, the flying coins and stars, ticker tape)
/// and the live-event panel (the event time, its item lines, the difference to the best, play). Each
/// stands in a 520 x 400 box that keeps its shape and fits the screen's height, so it reads the same
/// at 4:3, 16:9 and 21:9.
/// </summary>
public static class ResultsScenes
{
    public const string LEVEL_FINISHED = RaceScenes.LEVEL_FINISHED;
    public const string LEVEL_FINISHED_LIVE_EVENTS = RaceScenes.LEVEL_FINISHED_LIVE_EVENTS;
    public const string DIM = "0x90000000";
    public const int FLYING = 8;

    private const int TEXT = 0xFFFFFF;
    private const int OUTLINE = 0x1B2A4A;
    private const int GOLD = 0xFFC93C;
    private const string CAMERA = "uiLevelFinishedCamera";
    private const string BOX = "panel";

    /// <summary>The live-event panel's body under its title: the item lines, the time, the best time and the stamp.</summary>
    public const int LIVE_EVENT_BODY_Y = 160, LIVE_EVENT_BODY_HEIGHT = 160;

    public static SceneDocument levelFinished(bool liveEvent)
    {
        var scene = new SceneDocument(800, 400).set("backgroundColor", DIM).defaultButton("uiButtonPlay");
        scene.camera(CAMERA).zooming().keepBackground();
        SceneLayer layer = scene.layer("results", [CAMERA], 0, 0);
        ScreenLayouts.screenRectangle(layer);
        layer.add("KesParentRectangle").name(BOX).at(140, 0).size(520, 400).set("parentRectangle", "screen")
            .set("scaleToHeight", true).set("align", "CENTER");

        boxed(layer.add("KesSprite").name("uiResultsBackground").gfx("ui/uiPanel.png").size(500, 336).at(400, 186)
            .set("gfxWidth", 360).set("gfxHeight", 240));
        // The lobby centres the place on its title strip; a live event centres its time on the body under its
        // title, where the time stands.
        boxed(layer.add("KesSprite").name(liveEvent ? "uiTextTitleBackground" : "uiTextBackgroundLevelFinished")
            .gfx("ui/uiPanelInner.png").size(460, 50).at(400, 52));

        if (liveEvent)
        {
            boxed(layer.add("KesSprite").name("uiTextBackgroundLevelFinished").gfx("ui/uiPanelBody.png")
                .size(460, LIVE_EVENT_BODY_HEIGHT).at(400, LIVE_EVENT_BODY_Y).set("alpha", 0.5));
            liveEventRows(layer);
        }
        else
        {
            lobbyRows(layer);
        }
        return scene;
    }

    private static void lobbyRows(SceneLayer layer)
    {
        boxed(text(layer, "uiTextPosition", 400, 52, 200, 44, 0.8).set("textColor", GOLD));

        label(layer, "uiTextTimeTitle", 250, 102, "uiLevelFinishedMenu.time");
        boxed(text(layer, "uiTextTime", 420, 102, 180, 26, 0.75).set("text", ":-"));
        label(layer, "uiTextBestTimeTitle", 250, 130, "uiLevelFinishedMenu.bestTime");
        boxed(text(layer, "uiTextBestTime", 420, 130, 180, 24, 0.7).set("text", ":-"));
        stamp(layer, 585, 116);

        // Cash: the balance beside its coin, the winnings still to come, the doubler's factor.
        boxed(icon(layer, "uiCashEmitterTarget", 0, 212, 172, 34));
        boxed(text(layer, "uiCashText", 300, 172, 130, 28, 0.75).set("textAlign", "left"));
        boxed(text(layer, "uiTextBonusCash", 470, 158, 130, 18, 0.8).set("text", "uiLevelFinishedMenu.winnings"));
        boxed(text(layer, "uiTextCashWinnings", 470, 180, 130, 26, 0.75).set("textColor", GOLD));
        boxed(icon(layer, "uiCashReward", 0, 550, 178, 28));
        boxed(text(layer, "uiTextBonusCash2", 600, 178, 60, 24, 0.75).set("textColor", GOLD));
        for (int i = 0; i < FLYING; i++)
            boxed(icon(layer, "uiCashEmitter", 0, 550, 178, 24).set("alpha", 0));

        // XP: the level on its star, the bar with the progress, the place's reward.
        boxed(icon(layer, "uiButtonXP", 2, 212, 218, 44));
        boxed(text(layer, "uiXPText", 212, 220, 40, 20, 0.8));
        boxed(layer.add("KesSprite").name("uiXPBarBackground").gfx("ui/uiBarTrough.png").size(190, 22).at(340, 218));
        boxed(layer.add("KesSprite").name("uiXPBar").gfx("ui/uiBarFill.png").size(182, 14).at(340, 218).color(0x3DBE4F));
        boxed(text(layer, "uiXPProgressText", 340, 219, 170, 14, 0.85));
        boxed(text(layer, "uiXPLevelUp", 340, 196, 190, 20, 0.8).set("textColor", GOLD));
        boxed(text(layer, "uiTextXPReward", 470, 218, 110, 26, 0.75));
        boxed(icon(layer, "uiXPReward", 2, 550, 218, 26));
        boxed(text(layer, "uiTextXP", 590, 218, 50, 22, 0.7).set("text", ":XP"));
        for (int i = 0; i < FLYING; i++)
            boxed(icon(layer, "uiXPEmitter", 2, 550, 218, 22).set("alpha", 0));

        // The doubler: the spinner, the button that stops it, the three amounts it can pay.
        boxed(layer.add("KesSprite").name("uiSpriteCashDoubler").gfx("gfx:" + ResultsArt.CASH_DOUBLER).size(72, 36).at(300, 264)
            .set("gfxWidth", 96).set("gfxHeight", 48).set("animation", "6 true 0,1,2"));
        boxed(button(layer, "uiButtonCashDoubler", "ui/uiButtonYellow.png", 430, 264, 120, 44, ":", "buttonCashDoubler"));
        boxed(ButtonFaces.text(text(layer, "uiTextViewAdvert", 430, 262, 110, 32, 0.42).set("text", "uiLevelFinishedMenu.viewAdvert")
            .set("wordWrap", true), ButtonFaces.YELLOW));
        for (int i = 1; i <= 3; i++)
            boxed(text(layer, "uiTextCashDoublerAmount" + i, 582, 246 + (i - 1) * 18, 70, 17, 0.85).set("textColor", GOLD));

        boxed(button(layer, "uiButtonRestart", "ui/uiButtonYellow.png", 228, 318, 110, 44, "uiLevelFinishedMenu.retry", "buttonRetry"));
        boxed(layer.add("AlertSprite").name("uiRetryCountDisplay").gfx("gfx:" + ResultsArt.RETRY_COUNT).size(26, 26).at(279, 298)
            .set("gfxWidth", 32).set("gfxHeight", 32));
        boxed(button(layer, "uiButtonPowerups", "ui/uiButtonYellow.png", 348, 318, 110, 44, "uiLevelFinishedMenu.powerups", "buttonPowerups"));
        boxed(layer.add("AlertSprite").name("uiPowerupsCountDisplay").gfx("gfx:" + RaceArt.ALERT).size(24, 24).at(399, 298)
            .set("gfxWidth", 32).set("gfxHeight", 32));
        playButton(layer);
        boxed(layer.add("KesSprite").name("uiTutorialTapHere").gfx("gfx:" + ResultsArt.TAP_HERE).size(40, 40).at(545, 268)
            .set("gfxWidth", 48).set("gfxHeight", 48));

        string[] crosses = ["uiCrossPosition", "uiCrossCash", "uiCrossXP"];
        double[] rows = [52, 176, 218];
        for (int i = 0; i < crosses.Length; i++)
            boxed(icon(layer, crosses[i], 11, 470, rows[i], 48));

        tickerTape(layer);
    }

    private static void liveEventRows(SceneLayer layer)
    {
        boxed(text(layer, "uiTextTitle", 400, 52, 440, 40, 0.75).set("text", "uiLevelFinishedMenu.eventTitle"));
        // The item lines: the finish time, and under it the items' bonus or penalty, above the event time.
        boxed(text(layer, "uiTextBonusTitle", 300, 96, 200, 20, 0.75).set("textAlign", "right"));
        boxed(text(layer, "uiTextBonus", 505, 96, 200, 20, 0.75).set("textAlign", "left"));
        boxed(text(layer, "uiTextBonusTotalTitle", 300, 118, 200, 20, 0.75).set("textAlign", "right"));
        boxed(text(layer, "uiTextBonusTotal", 505, 118, 200, 20, 0.75).set("textAlign", "left"));

        boxed(icon(layer, "uiTime", 1, 300, 150, 34));
        boxed(text(layer, "uiTextTime", 400, 150, 200, 40, 0.8).set("text", ":-"));
        boxed(text(layer, "uiTextTimeDifference", 540, 150, 100, 24, 0.75).set("textAlign", "left"));
        boxed(text(layer, "uiTextBestTime", 400, 196, 200, 24, 0.7));
        stamp(layer, 560, 196);
        playButton(layer);
        boxed(layer.add("KesSprite").name("uiTutorialTapHere").gfx("gfx:" + ResultsArt.TAP_HERE).size(40, 40).at(545, 268)
            .set("gfxWidth", 48).set("gfxHeight", 48));
    }

    private static void playButton(SceneLayer layer) =>
        boxed(button(layer, "uiButtonPlay", "ui/uiButtonGreen.png", 545, 318, 140, 48, "uiLevelFinishedMenu.play", "buttonFinished"));

    private static void stamp(SceneLayer layer, double x, double y) =>
        boxed(text(layer, "uiTextNewBestTime", x, y, 150, 30, 0.7).set("text", "uiLevelFinishedMenu.newBestTime")
            .set("textColor", GOLD).angle(-12));

    /// <summary>Ticker tape falls from the top of the screen on a win; the panel starts it, so it waits until then.</summary>
    internal static void tickerTape(SceneLayer layer) =>
        layer.add("TickerTapeEmitter").name("emitterTickerTape").gfx(EffectArt.TICKER_TAPE).at(400, 0).size(800, 10)
            .set("quantity", 120).set("frames", EffectArt.TAPE_FRAMES).set("randomFrames", true)
            .set("frequency", 0.03).set("gravity", 0).set("libQuantity", 1)
            .set("alphaStartMin", 0.8).set("alphaStartMax", 1).set("alphaEndMin", 0.6).set("alphaEndMax", 0.8)
            .set("scaleStartMin", 1).set("scaleStartMax", 1).set("scaleEndMin", 1).set("scaleEndMax", 1)
            .set("minRotation", -90).set("maxRotation", 90)
            .set("directionAngle", 180).set("directionAngleRange", 40)
            .set("distance", 90).set("distanceRange", 18).set("lifespan", 5).set("lifespanRange", 1);

    private static void label(SceneLayer layer, string name, double x, double y, string key) =>
        boxed(text(layer, name, x, y, 140, 22, 0.75).set("text", key).set("textAlign", "left").set("textColor", 0xB7C3D6));

    private static SceneElement icon(SceneLayer layer, string name, int frame, double x, double y, int size) =>
        layer.add("KesSprite").name(name).gfx("gfx:" + UiIcons.SHEET).frame(frame).size(size, size).at(x, y)
            .set("gfxWidth", 48).set("gfxHeight", 48);

    private static SceneElement button(SceneLayer layer, string name, string gfx, double x, double y, int width, int height,
        string label, string handler) =>
        ButtonFaces.label(layer.add("KesButton").name(name).gfx(gfx).size(width, height).at(x, y).set("gfxWidth", 120).set("gfxHeight", 44)
            .set("label", label).set("labelLineHeight", 0.36), gfx)
            .set("onUp", handler).set("onUpParams", "");

    private static SceneElement text(SceneLayer layer, string name, double x, double y, int width, int height, double lineHeight) =>
        ScreenLayouts.text(layer, name, x, y, width, height, lineHeight);

    /// <summary>Placed in the panel's box, which keeps its shape on every screen.</summary>
    private static SceneElement boxed(SceneElement element) =>
        element.set("parentRectangle", BOX).set("maintainAspectRatio", "height");
}
