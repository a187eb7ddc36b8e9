/*
 * Builds two separate scene documents from scratch on each call, keeping nothing between calls.
 * lobby() sets up the cameras and the vehicle definition, then hands its "ui" layer to playerCard,
 * opponentRow, missionBar and bottomButtons, which add their elements to it. backgrounds() turns
 * each group from looks() into a gradient with strips, then adds lightning and a HUD layer. Small
 * helpers create an element and return it, so that the caller can add handlers and tie it to the
 * screen through ScreenLayouts.fitted or to the middle box through centered. Elements added later
 * lie over earlier ones, so the order of the calls matters.
 */
using System.Collections.Generic;
using System.Linq;
using Skarrow.Assets.gfx;
using Skarrow.Assets.scenes.levels;

namespace Skarrow.Assets.scenes;

/// <summary>
/// The opponent lobby's two scenes on the 800 x 400 design area. The layout holds the player's card on
/// the left, five opponent rows on the right, the mission bar and the Play, garage and powerups buttons
/// at the bottom. Each row's objects share one left edge, from which the screen spreads them by their
/// shown sizes, so a row keeps its shape on any screen. The backgrounds scene, built under it, holds
/// the race level's sky and skyline (one set per group of levels that look alike, named by their level
/// numbers, which the screen picks from), the cash and the XP display.
/// </summary>
public static class LobbyLayouts
{
    public const string LOBBY = "ui/global/uiMultiplayerGetPlayersMenu.oel";
    public const string BACKGROUNDS = "ui/global/uiWorldBackgrounds.oel";

    /// <summary>The element type of every vehicle picture; the screen sets their frame from the player's vehicle.</summary>
    public const string VEHICLE_DISPLAY = VehiclePictures.SHEET;

    private const int TEXT = 0xFFFFFF;
    private const int OUTLINE = 0x1B2A4A;
    private const int HEADING = 0xFEC400;

    /// <summary>The opponent rows' shared left edge and their vertical places.</summary>
    private const double ROW_X = 452;
    /// <summary>
    /// Row centres, 48 apart, with the middle one at 184, level with the player's card and the VS
    /// badge. The array's length sets the number of rows, and a row's index ends the names of its
    /// objects: 0 to 4 here. Suffix 5 belongs to the player's card, so a sixth row would clash with
    /// names such as "uiImageHolder5".
    /// </summary>
    private static readonly double[] ROW_Y = [88, 136, 184, 232, 280];

    /// <summary>
    /// The left end of a spread row: its button starts there, just left of the XP badge. The VS badge is
    /// centred on it, as the screen moves it left by half the gap to the player's card.
    /// </summary>
    private const double ROW_LEFT = ROW_X - 0.45 * VEHICLE_W - 1.25 * BADGE - 6;

    /// <summary>
    /// VEHICLE_W and BADGE also feed ROW_LEFT, which comes to 452 - 17.1 - 27.5 - 6 = 401.4.
    /// Resizing either one therefore moves the row buttons and the VS badge as well.
    /// </summary>
    private const int HOLDER = 42, VEHICLE_W = 38, VEHICLE_H = 23, BADGE = 22, FLAG_W = LobbyArt.FLAG_W, FLAG_H = LobbyArt.FLAG_H, NAME_W = 140;

    /// <summary>
    /// The vehicle definition has to exist before opponentRow and bottomButtons refer to it through
    /// addDefined, and centerBox comes before the two methods that place their elements in the
    /// middle box.
    /// </summary>
    public static SceneDocument lobby()
    {
        // The default button is given by name and must match the Play button added in
        // bottomButtons.
        var scene = new SceneDocument(800, 400).set("music", "menuMusic").defaultButton("uiButtonPlay");
        scene.camera(SceneCamera.MAIN).zooming();
        scene.camera("uiCamera").zooming();
        // One string serves three purposes: the picture sheet, the name of this definition, and
        // the start of the element names. The rows add their index to it, while the picture over
        // the garage button uses it bare.
        scene.definition(VEHICLE_DISPLAY).className("KesSpriteStream").gfx("gfx:" + VehiclePictures.SHEET).frame(0)
            .set("gfxWidth", VehiclePictures.WIDTH).set("gfxHeight", VehiclePictures.HEIGHT);
        // Holds nothing but the screen rectangle; the sky and skyline come from backgrounds().
        SceneLayer back = scene.layer("background", [SceneCamera.MAIN], 0, 0);
        ScreenLayouts.screenRectangle(back);

        SceneLayer ui = scene.layer("ui", ["uiCamera"], 0, 0);
        ScreenLayouts.screenRectangle(ui);
        ScreenLayouts.fitted(round(ui, "uiButtonBack", 40, 36, ":<").set("onUp", "buttonExit").set("onUpParams", "").set("backButton", true))
            .set("squareAlign", "topLeft");
        ScreenLayouts.fitted(ScreenLayouts.text(ui, "uiArenaText", 400, 26, 260, 30, 0.8).set("textColor", HEADING)).set("squareAlign", "top");
        ScreenLayouts.fitted(ScreenLayouts.text(ui, "uiLevelText", 400, 52, 260, 24, 0.8)).set("squareAlign", "top");
        ScreenLayouts.fitted(icon(ui, "uiButtonLeaderboard", 708, 36, 3).set("onUp", "buttonLeaderboard").set("onUpParams", "")).set("squareAlign", "topRight");
        ScreenLayouts.fitted(round(ui, "uiButtonGoogle", 760, 36, ":+").set("onUp", "buttonGoogle").set("onUpParams", "")).set("squareAlign", "topRight");

        playerCard(ui);
        for (int k = 0; k < ROW_Y.Length; k++)
            opponentRow(ui, k, ROW_Y[k]);
        // Over the rows: on a narrow screen the badge overlaps their left ends.
        ScreenLayouts.fitted(ScreenLayouts.text(ui, "uiVSGlow", ROW_LEFT, 184, 100, 46, 0.9).set("text", ":VS").set("textColor", HEADING)
            .set("textBorderColor", HEADING).set("alpha", 0.35));
        // Same place and size as the glow before it, but opaque and with a smaller line height, so
        // the faint heading-coloured copy shows around the letters.
        ScreenLayouts.fitted(ScreenLayouts.text(ui, "uiVS", ROW_LEFT, 184, 100, 46, 0.8).set("text", ":VS").set("textColor", HEADING));

        GarageLayouts.centerBox(ui);
        missionBar(ui);
        bottomButtons(ui);
        return scene;
    }

    /// <summary>
    /// The card's objects carry the suffix 5, following the rows' 0 to 4, and are placed relative
    /// to the card's centre, so changing cx or cy moves the whole card.
    /// </summary>
    private static void playerCard(SceneLayer ui)
    {
        const double cx = 160, cy = 184;
        ScreenLayouts.fitted(ui.add("KesSprite").name("uiBackgroundPlayer").gfx(LobbyArt.CARD + ".png").size(LobbyArt.CARD_W, LobbyArt.CARD_H).at(cx, cy));
        // Practically invisible at alpha 0.01: it only takes the tap, while the 90-unit picture
        // added next is what the player sees. At 100 units it reaches 5 beyond the picture on each
        // side.
        ScreenLayouts.fitted(ui.add("KesButton").name("uiButtonPlayer5").gfx("ui/uiPanelInner.png").size(100, 100).at(cx, cy - 26)
            .set("alpha", 0.01).set("onUp", "buttonShowLocalProfile").set("onUpParams", ""));
        ScreenLayouts.fitted(holder(ui, "uiImageHolder5", cx, cy - 26, 90));
        ScreenLayouts.fitted(ui.add("KesSprite").name("uiPlayerAvatarEdit").gfx("gfx:" + UiIcons.SHEET).set("gfxWidth", 48).set("gfxHeight", 48).frame(4).size(24, 24).at(cx + 46, cy - 72));
        ScreenLayouts.fitted(ScreenLayouts.text(ui, "uiTextName5", cx, cy + 58, 130, 30, 0.5));
        ScreenLayouts.fitted(ui.add("KesSprite").name("uiPlayerNameEdit").gfx("gfx:" + UiIcons.SHEET).set("gfxWidth", 48).set("gfxHeight", 48).frame(4).size(18, 18).at(cx + 58, cy + 58));
        // Another nearly invisible button, with the same centre and size as the name text, so a
        // tap on the name starts editing it.
        ScreenLayouts.fitted(ui.add("KesButton").name("uiEditName").gfx("ui/uiPanelInner.png").size(130, 30).at(cx, cy + 58)
            .set("alpha", 0.01).set("onUp", "buttonEditName").set("onUpParams", ""));
        ScreenLayouts.fitted(ScreenLayouts.text(ui, "uiTextPlayerHint", cx, cy + 90, 130, 20, 0.8).set("text", "uiMultiplayerGetPlayersMenu.you")
            .set("textColor", HEADING));
    }

    /// <summary>One opponent row: every object's left edge on the row's shared x, the screen spreads them.</summary>
    private static void opponentRow(SceneLayer ui, int k, double y)
    {
        // Elements are placed by their centre, so half the width is added to bring the left edge
        // to ROW_X: a 42-wide holder is centred at 473, a 22-wide badge at 463. Dividing by 2.0
        // keeps the half unit of an odd width.
        double left(int width) => ROW_X + width / 2.0;
        ScreenLayouts.fitted(ui.add("KesButton").name("uiButtonPlayer" + k).gfx(LobbyArt.ROW + ".png").size(LobbyArt.ROW_W, LobbyArt.ROW_H).at(ROW_LEFT + LobbyArt.ROW_W / 2.0, y)
            .set("onUp", "buttonShowProfile").set("onUpParams", ""));
        // Vehicle, XP badge, XP number and flag start at alpha 0, so a new row shows only its
        // button, the picture holder with dots and the "finding player" text.
        ScreenLayouts.fitted(ui.addDefined(VEHICLE_DISPLAY).name(VEHICLE_DISPLAY + k).size(VEHICLE_W, VEHICLE_H).at(left(VEHICLE_W), y).set("alpha", 0));
        ScreenLayouts.fitted(ui.add("KesSprite").name("uiXP" + k).gfx("gfx:" + UiIcons.SHEET).set("gfxWidth", 48).set("gfxHeight", 48).frame(2).size(BADGE, BADGE).at(left(BADGE), y).set("alpha", 0));
        ScreenLayouts.fitted(ScreenLayouts.text(ui, "uiTextXP" + k, left(BADGE), y + 1, BADGE, BADGE, 0.6).set("alpha", 0));
        ScreenLayouts.fitted(holder(ui, "uiImageHolder" + k, left(HOLDER), y, HOLDER));
        ScreenLayouts.fitted(ScreenLayouts.text(ui, "uiLoading_uiImageHolder" + k, left(HOLDER), y, HOLDER, HOLDER, 0.6).set("text", ":..."));
        ScreenLayouts.fitted(ui.add("KesSprite").name("uiFlag" + k).gfx(LobbyArt.FLAG).size(FLAG_W, FLAG_H).at(left(FLAG_W), y).set("alpha", 0));
        ScreenLayouts.fitted(ScreenLayouts.text(ui, "uiTextName" + k, left(NAME_W), y, NAME_W, 24, 0.56).set("textAlign", "left").set("text", "uiGlobal.findingPlayer"));
    }

    /// <summary>
    /// The 22-high text at 316 spans 305 to 327. That fits between the last row's picture, which
    /// ends at 280 + 21 = 301, and the vehicle picture over the garage button, which starts at 327.
    /// </summary>
    private static void missionBar(SceneLayer ui)
    {
        // Between the last opponent row and the garage button's vehicle picture.
        const double y = 316;
        centered(ui.add("KesSprite").name("uiMissionBarOff").gfx(LobbyArt.MISSION_TROUGH + ".png").size(LobbyArt.MISSION_W, LobbyArt.MISSION_H).at(400, y));
        // Same size and centre as the trough, and added after it, so the fill covers it exactly at
        // full length.
        centered(ui.add("KesSprite").name("uiMissionBarOn").gfx(LobbyArt.MISSION_FILL + ".png").size(LobbyArt.MISSION_W, LobbyArt.MISSION_H).at(400, y));
        centered(ScreenLayouts.text(ui, "uiMissionText", 400, y, 330, 22, 0.62));
        centered(ScreenLayouts.text(ui, "uiMissionTime", 628, y, 90, 22, 0.75).set("textAlign", "left"));
        centered(ui.add("KesSprite").name("uiUpgradeUnlock").gfx("gfx:" + UiIcons.SHEET).set("gfxWidth", 48).set("gfxHeight", 48).frame(3).size(30, 30).at(212, y));
    }

    private static void bottomButtons(SceneLayer ui)
    {
        const double y = 370;
        centered(MenuLayouts.wide(ui, "uiButtonPowerups", ButtonFaces.YELLOW, 250, y, 130, 44, "uiMultiplayerGetPlayersMenu.powerups")
            .set("onUp", "buttonPowerups").set("onUpParams", ""));
        centered(ui.add("KesSprite").name("uiPowerupsCountDisplay").gfx("gfx:" + UiIcons.SHEET).set("gfxWidth", 48).set("gfxHeight", 48).frame(2).size(22, 22).at(310, y - 18));
        centered(MenuLayouts.wide(ui, "uiButtonGarage", ButtonFaces.NAVY, 400, y, 130, 44, "uiMultiplayerGetPlayersMenu.garage")
            .set("onUp", "buttonChangeState").set("onUpParams", "GarageState"));
        centered(ui.add("KesSprite").name("uiButtonGarageEdit").gfx("gfx:" + UiIcons.SHEET).set("gfxWidth", 48).set("gfxHeight", 48).frame(4).size(20, 20).at(460, y - 18));
        // Spans 327 to 353 and so overlaps the garage button, whose top edge is at 348, by 5
        // units. It is added after the button to stand in front of it.
        centered(ui.addDefined(VEHICLE_DISPLAY).name(VEHICLE_DISPLAY).size(44, 26).at(400, y - 30));
        centered(MenuLayouts.wide(ui, "uiButtonPlay", ButtonFaces.GREEN, 580, y, 150, 48, "uiMultiplayerGetPlayersMenu.play")
            .set("onUp", "buttonPlay").set("onUpParams", ""));
        // Spans x 640 to 680, overlapping the right end of the Play button, which stops at 655.
        centered(ui.add("KesSprite").name("uiTutorialTapHere").gfx("gfx:" + ResultsArt.TAP_HERE).set("gfxWidth", 48).set("gfxHeight", 48).size(40, 40).at(660, y - 6));
    }

    /// <summary>In the middle box, which keeps its shape: the bar, its time and the buttons stay apart on a squarer screen too.</summary>
    private static SceneElement centered(SceneElement element) => GarageLayouts.boxed(element, "center");

    /// <summary>
    /// The picture's own size goes in as gfxWidth and gfxHeight, so the whole picture is scaled to
    /// the holder, be it 42 in a row or 90 on the card.
    /// </summary>
    private static SceneElement holder(SceneLayer layer, string name, double x, double y, int size) =>
        layer.add("KesSprite").name(name).gfx(VehicleFleetArt.NAME_TAG_PICTURE).size(size, size).at(x, y)
            .set("gfxWidth", VehicleFleetArt.NAME_TAG_PICTURE_SIZE).set("gfxHeight", VehicleFleetArt.NAME_TAG_PICTURE_SIZE);

    /// <summary>
    /// Sets no handler: each caller adds its own onUp and onUpParams, as with icon below.
    /// </summary>
    private static SceneElement round(SceneLayer layer, string name, double x, double y, string label) =>
        layer.add("KesButton").name(name).gfx(ButtonFaces.ROUND).size(46, 46).at(x, y)
            .set("gfxWidth", 56).set("gfxHeight", 56).set("label", label).set("labelLineHeight", 0.55)
            .set("labelColor", TEXT).set("labelBorderType", "OUTLINE").set("labelBorderColor", OUTLINE);

    private static SceneElement icon(SceneLayer layer, string name, double x, double y, int frame) =>
        layer.add("KesButton").name(name).gfx("gfx:" + UiIcons.SHEET).set("gfxWidth", 48).set("gfxHeight", 48).frame(frame).size(40, 40).at(x, y);

    // ---- the backgrounds ----

    /// <summary>The levels that share one look: the same world, by day or night, in a storm or not.</summary>
    public static IEnumerable<(string levels, LevelPlan look)> looks() =>
        LevelPlan.ALL.GroupBy(p => (p.world.number, p.night, p.weather == LevelWeather.Storm))
            .Select(g => (string.Join(",", g.Select(p => p.number)), g.First()));

    /// <summary>
    /// Declares no cameras of its own, though its layers name the main camera and "uiCamera", both
    /// of which lobby() sets up.
    /// </summary>
    public static SceneDocument backgrounds()
    {
        var scene = new SceneDocument(800, 400);
        SceneLayer sky = scene.layer("uiOverlayBackground", [SceneCamera.MAIN], 0, 0);
        ScreenLayouts.screenRectangle(sky);
        // The gradient and strips of one look all carry its joined level numbers as their name. If
        // levels 2 and 5 share world, night and storm, both are served by elements named "2,5".
        // The looks are stacked in the same place, and nothing here hides the ones not wanted.
        foreach ((string levels, LevelPlan look) in looks())
        {
            int[] colours = look.night ? look.world.nightSky : look.world.daySky;
            SceneElement gradient = sky.add("KesGradientBackdrop").name(levels).device("flash")
                .set("backdropColors", string.Join(',', colours.Select(SceneValue.color)))
                .set("offsets", "-300,100,230,700").set("scrollFactors", "1,1,1,1");
            // Each sky colour gets a lighter partner in the same order, so the two lists stay
            // equally long.
            if (look.weather == LevelWeather.Storm)
                gradient.set("lightningColors", string.Join(',', colours.Select(c => SceneValue.color(new Rgb(c).lighter(0.55).value))))
                    .set("lightningChance", 0.3);
            // Bottom edge of each layer's strips, with the last one 10 below the design area.
            // There must be at least LevelBackdrops.LAYERS entries, or the lookup below throws.
            double[] bottoms = [330, 370, 410];
            for (int layer = 0; layer < LevelBackdrops.LAYERS; layer++)
            {
                // Three copies of the same strip, centred at x 130, 640 and 1150, carry the
                // skyline past the right edge of the 800-wide area.
                for (int i = 0; i < 3; i++)
                {
                    // Drawn at half the picture's size, so a quarter of HEIGHT is half the drawn
                    // height, and subtracting it puts the strip's lower edge on the layer's bottom
                    // value.
                    SceneElement strip = sky.add("KesSprite").name(levels).device("flash").gfx(LevelBackdrops.file(look.world, layer))
                        .size(LevelBackdrops.WIDTH / 2, LevelBackdrops.HEIGHT / 2).at(i * 510 + 130, bottoms[layer] - LevelBackdrops.HEIGHT / 4)
                        .set("parentRectangle", "screen").set("maintainAspectRatio", "height").set("squareAlign", "bottom");
                    if (look.night) strip.color(LevelScene.NIGHT_TINT);
                }
            }
        }
        // Two bolts, at x 220 and 600, added once for the whole scene and not per look. They share
        // one name and start all but invisible.
        for (int b = 0; b < 2; b++)
            sky.add("Lightning").name("lightning").gfx(EffectArt.LIGHTNING).size(64, 256).at(220 + b * 380, 60)
                .set("gfxWidth", 64).set("gfxHeight", 256).set("animation", "1 false 0,1,2").set("alpha", 0.001);

        // These elements share the top band with the lobby's own: the cash icon starts at x 94,
        // right of the back button's end at 63, and the XP badge starts at 557, right of the arena
        // text's box, which ends at 530. Check both scenes before moving any of them.
        SceneLayer hud = scene.layer("uiHud", ["uiCamera"], 0, 0);
        ScreenLayouts.screenRectangle(hud);
        ScreenLayouts.fitted(hud.add("KesSprite").name("uiCashBackground").gfx(LobbyArt.CASH + ".png").size(LobbyArt.CASH_W, LobbyArt.CASH_H).at(160, 36)).set("squareAlign", "topLeft");
        ScreenLayouts.fitted(hud.add("KesSprite").name("uiCashEmitterTarget").gfx("gfx:" + UiIcons.SHEET).set("gfxWidth", 48).set("gfxHeight", 48).frame(0).size(28, 28).at(108, 36)).set("squareAlign", "topLeft");
        ScreenLayouts.fitted(ScreenLayouts.text(hud, "uiCashText", 172, 37, 100, 24, 0.8).set("textAlign", "left")).set("squareAlign", "topLeft");

        ScreenLayouts.fitted(hud.add("KesSprite").name("uiXPTrough").gfx(LobbyArt.XP_TROUGH + ".png").size(LobbyArt.XP_W, LobbyArt.XP_H).at(632, 36)).set("squareAlign", "topRight");
        // Laid exactly over the trough, as with the mission bar.
        ScreenLayouts.fitted(hud.add("KesSprite").name("uiXPBar").gfx(LobbyArt.XP_FILL + ".png").size(LobbyArt.XP_W, LobbyArt.XP_H).at(632, 36)).set("squareAlign", "topRight");
        ScreenLayouts.fitted(ScreenLayouts.text(hud, "uiXPProgressText", 638, 37, 100, 18, 0.7)).set("squareAlign", "topRight");
        ScreenLayouts.fitted(hud.add("KesSprite").name("uiXPBadge").gfx("gfx:" + UiIcons.SHEET).set("gfxWidth", 48).set("gfxHeight", 48).frame(2).size(34, 34).at(574, 36)).set("squareAlign", "topRight");
        ScreenLayouts.fitted(ScreenLayouts.text(hud, "uiXPText", 574, 38, 34, 22, 0.7)).set("squareAlign", "topRight");
        return scene;
    }
}
