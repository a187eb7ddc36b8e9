using System.Collections.Generic;
using Skarrow.Assets.gfx;

namespace Skarrow.Assets.scenes;

/// <summary>
/// The arena map's layout and the offline live-event button, on the 800 x 400 design screen.
///
/// Cameras draw in this order: the main camera's stormy sky (the first gradient backdrop, whose storms
/// the arena shown lends it), one camera per arena "uiArena&lt;n&gt;_" with that arena's own sky (the
/// backdrops after the first, holding the arenas' lightning chances) and picture, the drag camera
/// "uiDragCamera" over the map's world of twenty design screens side by side (names, paths, prize boxes,
/// the avatar, the finish banner), and the interface camera "uiCamera" with the XP, cash and buttons.
/// The avatar group is created pin, picture (the anchor), loading mark, button, edit badge: the screen
/// lifts the anchor by the loading mark's height and puts the badge at the picture's top right.
/// </summary>
public static class ArenaMapLayouts
{
    public const string MAP = "ui/global/uiMultiplayerChooseRaceMenu.oel";
    public const string OFFLINE_EVENT_BUTTON = "ui/global/uiOfflineEventButton.oel";

    public const int TIERS = ArenaPlan.TIERS;

    /// <summary>One design screen: the step between arenas in the map's world.</summary>
    public const int STEP = 800;

    /// <summary>The arena picture's authored size (the bitmap is twice this) and its size on the design screen.</summary>
    public const int PICTURE_WIDTH = ArenaArt.WIDTH / 2, PICTURE_HEIGHT = ArenaArt.HEIGHT / 2;

    public const double NAME_Y = 100;

    private const int TEXT = 0xFFFFFF;
    private const int OUTLINE = 0x1B2A4A;
    private const string PIECES = "gfx:" + ArenaMapPieces.SHEET;

    public static SceneDocument map()
    {
        var scene = new SceneDocument(800, 400).set("music", "menuMusic").defaultButton("uiButtonRace");
        // The cameras with a sky fill behind it, so its bands draw.
        scene.camera(SceneCamera.MAIN).zooming().background(0xFF1B2440);
        foreach (ArenaPlan plan in ArenaPlan.ALL)
            scene.camera(arenaCamera(plan.tier)).background(0xFF000000u | (uint)plan.skyHorizon);
        scene.camera("uiDragCamera");
        scene.camera("uiCamera").zooming();

        SceneLayer sky = scene.layer("sky", [SceneCamera.MAIN], 0, 0);
        sky.add("KesGradientBackdrop").name("gradientBackdrop")
            .set("backdropColors", "0x1B2440,0x3A4F7A,0x8FA6C8")
            .set("lightningColors", "0x8C9BD0,0xB8C8F0,0xE8F0FF")
            .set("offsets", "0,500,1200").set("scrollFactors", "0,0,0").set("lightningChance", 0);

        foreach (ArenaPlan plan in ArenaPlan.ALL)
            arena(scene, plan);

        SceneLayer world = scene.layer("map", ["uiDragCamera"], 1, 1);
        ScreenLayouts.screenRectangle(world);
        // The drag camera follows the invisible "target", which the screen moves one arena per step.
        ScreenLayouts.fitted(world.add("KesSprite").name("target").gfx(PIECES).frame(ArenaMapPieces.TRAIL).size(2, 2).at(400, 200)
            .set("gfxWidth", 64).set("gfxHeight", 64).set("alpha", 0));
        world.addCameraTarget("cameraTarget", ["uiDragCamera"], "target").boundsCheck(false).at(400, 200);
        foreach (ArenaPlan plan in ArenaPlan.ALL)
            trail(world, plan);
        foreach (ArenaPlan plan in ArenaPlan.ALL)
            waypoints(world, plan);
        foreach (ArenaPlan plan in ArenaPlan.ALL)
            waypointLabels(world, plan);
        foreach (ArenaPlan plan in ArenaPlan.ALL)
            prizeBox(world, plan);
        foreach (ArenaPlan plan in ArenaPlan.ALL)
            arenaName(world, plan);
        ScreenLayouts.fitted(world.add("KesSprite").name("uiFinishLine").gfx(ArenaMapPieces.FINISH_LINE).size(24, 400).at(-400, 200)
            .set("gfxWidth", 24).set("gfxHeight", 400));
        avatar(world);

        SceneLayer ui = scene.layer("ui", ["uiCamera"], 0, 0);
        ScreenLayouts.screenRectangle(ui);
        hud(ui);
        return scene;
    }

    public static string arenaCamera(int n) => "uiArena" + n + "_";

    /// <summary>An arena: its camera's layer with its sky and its picture, fitted by the screen's height and centred.</summary>
    private static void arena(SceneDocument scene, ArenaPlan plan)
    {
        SceneLayer layer = scene.layer("arena" + plan.tier, [arenaCamera(plan.tier)], 1, 1);
        ScreenLayouts.screenRectangle(layer);
        var top = new Rgb(plan.skyTop);
        var horizon = new Rgb(plan.skyHorizon);
        layer.add("KesGradientBackdrop").name("gradientBackdrop")
            .set("backdropColors", hex(top) + "," + hex(top.mix(horizon, 0.5)) + "," + hex(horizon))
            .set("lightningColors", hex(top.lighter(0.5)) + "," + hex(horizon.lighter(0.5)) + "," + hex(horizon.lighter(0.7)))
            .set("offsets", "0,260,560").set("scrollFactors", "0,0,0").set("lightningChance", plan.lightningChance);
        ScreenLayouts.fitted(layer.add("KesSprite").name("uiArenaPicture").gfx(ArenaArt.file(plan.tier))
            .size(ArenaArt.WIDTH, ArenaArt.HEIGHT).at(400, 200).set("gfxWidth", PICTURE_WIDTH).set("gfxHeight", PICTURE_HEIGHT));
    }

    private static string hex(Rgb color) => "0x" + color.value.ToString("X6");

    private static double left(ArenaPlan plan) => (plan.tier - 1) * STEP;

    /// <summary>Dots between the stops, so each path reads as a walk.</summary>
    private static void trail(SceneLayer world, ArenaPlan plan)
    {
        const int dots = 4;
        for (int segment = 0; segment < ArenaPlan.STOPS - 1; segment++)
        {
            for (int d = 1; d < dots; d++)
            {
                (double x, double y) = plan.along((segment + d / (double)dots) / (ArenaPlan.STOPS - 1));
                ScreenLayouts.fitted(world.add("KesSprite").name("uiTrail").gfx(PIECES).frame(ArenaMapPieces.TRAIL).size(10, 10)
                    .at(left(plan) + x, y).set("gfxWidth", 64).set("gfxHeight", 64));
            }
        }
    }

    /// <summary>The stops of tier t, named "uiWorldMapWaypoint_&lt;t&gt;_" and created in path order.</summary>
    private static void waypoints(SceneLayer world, ArenaPlan plan)
    {
        foreach ((double x, double y) in plan.path())
            ScreenLayouts.fitted(world.add("KesSprite").name("uiWorldMapWaypoint_" + plan.tier + "_").gfx("gfx:" + ArenaMapPieces.WAYPOINT)
                .size(24, 24).at(left(plan) + x, y).set("gfxWidth", 32).set("gfxHeight", 32));
    }

    /// <summary>One label per stop, in the stops' order: the tier's number over its first stop, the others empty.</summary>
    private static void waypointLabels(SceneLayer world, ArenaPlan plan)
    {
        IReadOnlyList<(double x, double y)> stops = plan.path();
        for (int k = 0; k < stops.Count; k++)
        {
            (double x, double y) = stops[k];
            ScreenLayouts.fitted(ScreenLayouts.text(world, "uiTextWorldMapWaypoint", left(plan) + x, y - 28, 40, 24, 0.8)
                .set("text", k == 0 ? ":" + plan.tier : ":"));
        }
    }

    private static void prizeBox(SceneLayer world, ArenaPlan plan)
    {
        (double x, double y) = plan.along(ArenaPlan.PRIZE_BOX_AT);
        ScreenLayouts.fitted(world.add("KesSprite").name("uiPrizeBox").gfx(PIECES).frame(ArenaMapPieces.PRIZE_BOX).size(36, 36)
            .at(left(plan) + x, y - 40).set("gfxWidth", 64).set("gfxHeight", 64));
    }

    private static void arenaName(SceneLayer world, ArenaPlan plan)
    {
        double x = left(plan) + 400;
        ScreenLayouts.fitted(world.add("KesSprite").name("uiArenaNameBackground").gfx("ui/uiPanelInner.png").size(300, 40).at(x, NAME_Y));
        ScreenLayouts.fitted(ScreenLayouts.text(world, "uiTextArenaName", x, NAME_Y, 290, 34, 0.46));
    }

    private static void avatar(SceneLayer world)
    {
        (double x, double y) = ArenaPlan.ALL[0].along(0);
        ScreenLayouts.fitted(world.add("KesSprite").name("uiPlayerAvatarPin").gfx(PIECES).frame(ArenaMapPieces.PIN).size(94, 94)
            .at(x, y - 44).set("gfxWidth", 64).set("gfxHeight", 64));
        ScreenLayouts.fitted(world.add("KesSprite").name("uiPlayerAvatarHolder").gfx(PIECES).frame(ArenaMapPieces.FACE).size(50, 50)
            .at(x, y - 44).set("gfxWidth", 64).set("gfxHeight", 64));
        // Invisible: only its size counts (the lift), until a picture loader uses it while an avatar loads.
        ScreenLayouts.fitted(world.add("KesSprite").name("uiPlayerAvatarLoading").gfx(PIECES).frame(ArenaMapPieces.LOADING).size(16, 16)
            .at(x, y - 44).set("gfxWidth", 64).set("gfxHeight", 64).set("alpha", 0));
        ScreenLayouts.fitted(world.add("KesButton").name("uiPlayerAvatarButton").gfx(ButtonFaces.ROUND).size(60, 60).at(x, y - 44)
            .set("gfxWidth", 56).set("gfxHeight", 56).set("alpha", 0).set("onUp", "buttonShowLocalProfile").set("onUpParams", ""));
        ScreenLayouts.fitted(world.add("KesSprite").name("uiPlayerAvatarEdit").gfx(PIECES).frame(ArenaMapPieces.EDIT).size(18, 18)
            .at(x + 24, y - 68).set("gfxWidth", 64).set("gfxHeight", 64));
    }

    private static void hud(SceneLayer ui)
    {
        // XP: the star with the level, the bar and its numbers.
        ScreenLayouts.fitted(ui.add("KesSprite").name("uiXPStar").gfx(PIECES).frame(ArenaMapPieces.XP_STAR).size(52, 52).at(44, 36)
            .set("gfxWidth", 64).set("gfxHeight", 64));
        ScreenLayouts.fitted(ScreenLayouts.text(ui, "uiXPText", 44, 39, 40, 24, 0.85).set("textColor", 0x1B2A4A)
            .set("textBorderColor", 0xFFF4C0));
        ScreenLayouts.fitted(ui.add("KesSprite").name("uiXPBarTrough").gfx("ui/uiBarTrough.png").size(120, 20).at(170, 36));
        ScreenLayouts.fitted(ui.add("KesSprite").name("uiXPBar").gfx("ui/uiBarFill.png").size(114, 14).at(170, 36).color(0x3DBE4F));
        ScreenLayouts.fitted(ScreenLayouts.text(ui, "uiXPProgressText", 170, 36, 150, 18, 0.72));

        // Cash.
        ScreenLayouts.fitted(ui.add("KesSprite").name("uiCashBackground").gfx("ui/uiPanelInner.png").size(124, 36).at(540, 36));
        ScreenLayouts.fitted(ui.add("KesSprite").name("uiCashIcon").gfx("gfx:uiIcons").frame(0).size(30, 30).at(496, 36)
            .set("gfxWidth", 48).set("gfxHeight", 48));
        ScreenLayouts.fitted(ui.add("KesSprite").name("uiCashEmitterTarget").gfx(PIECES).frame(ArenaMapPieces.TRAIL).size(4, 4).at(496, 36)
            .set("gfxWidth", 64).set("gfxHeight", 64).set("alpha", 0));
        // As wide as the panel right of the coin: in a 4:3 window the digits grow more than the box widens.
        ScreenLayouts.fitted(ScreenLayouts.text(ui, "uiCashText", 558, 37, 96, 26, 0.8).set("textColor", 0xFEC400));

        roundButton(ui, "uiButtonAchievements", 686, 36, 44, "buttonShowAchievements", 3);
        roundButton(ui, "uiButtonOptions", 754, 36, 44, "buttonOpenSubState", 4).set("onUpParams", "OptionsSubState");
        // Sign-in belongs to phones: the map keeps it hidden.
        ScreenLayouts.fitted(ui.add("KesButton").name("uiButtonLogin").gfx(ButtonFaces.ROUND).size(40, 40).at(58, 262)
            .set("gfxWidth", 56).set("gfxHeight", 56).set("alpha", 0).set("onUp", "buttonOpenSubState").set("onUpParams", "LoginSubState"));

        // Stepping between the arenas without dragging.
        arrow(ui, "uiButtonScrollLeft", 34, ":<", "buttonScrollLeft");
        arrow(ui, "uiButtonScrollRight", 766, ":>", "buttonScrollRight");

        // Promotions, down the right-hand side.
        promotion(ui, "uiButtonPromotion", "uiGfxPromotion", "uiButtonPromotionText", 120, "buttonPromotionIcon");
        promotion(ui, "uiButtonPromotion2", "uiGfxPromotion2", "uiButtonPromotionText2", 270, "buttonPromotionIcon2");

        // The bonus chest and its countdown.
        ScreenLayouts.fitted(ui.add("KesButton").name("uiButtonBonusChest").gfx(PIECES).frame(ArenaMapPieces.BONUS_CHEST).size(60, 60)
            .at(58, 330).set("gfxWidth", 64).set("gfxHeight", 64).set("onUp", "buttonBonusChest").set("onUpParams", ""));
        ScreenLayouts.fitted(ScreenLayouts.text(ui, "uiBonusChestTimeText", 58, 376, 100, 18, 0.8));

        // The race, and the highlight the keyboard selects over the arena's name.
        ScreenLayouts.fitted(MenuLayouts.wide(ui, "uiButtonRace", ButtonFaces.YELLOW, 400, 362, 150, 46, "uiMultiplayerChooseRaceMenu.race")
            .set("labelLineHeight", 0.34).set("onUp", "buttonRaceSelected").set("onUpParams", ""));
        ScreenLayouts.fitted(ui.add("KesButton").name("uiButtonRaceSelected").gfx("ui/uiSelection.png").size(300, 44).at(400, NAME_Y)
            .set("alpha", 0).set("onUp", "buttonRaceSelected").set("onUpParams", ""));
        ScreenLayouts.fitted(ui.add("KesSprite").name("uiTutorialTapHere").gfx("gfx:" + ResultsArt.TAP_HERE).size(36, 36).at(486, 330)
            .set("gfxWidth", 48).set("gfxHeight", 48));
    }

    private static SceneElement roundButton(SceneLayer ui, string name, double x, double y, int size, string handler, int icon)
    {
        SceneElement button = ScreenLayouts.fitted(ui.add("KesButton").name(name).gfx(ButtonFaces.ROUND).size(size, size).at(x, y)
            .set("gfxWidth", 56).set("gfxHeight", 56).set("onUp", handler).set("onUpParams", ""));
        ScreenLayouts.fitted(ui.add("KesSprite").name(name + "Icon").gfx("gfx:uiIcons").frame(icon).size(size * 3 / 5, size * 3 / 5).at(x, y)
            .set("gfxWidth", 48).set("gfxHeight", 48));
        return button;
    }

    private static void arrow(SceneLayer ui, string name, double x, string label, string handler) =>
        ScreenLayouts.fitted(ui.add("KesButton").name(name).gfx(ButtonFaces.ROUND).size(44, 44).at(x, 205)
            .set("gfxWidth", 56).set("gfxHeight", 56).set("label", label).set("labelLineHeight", 0.55)
            .set("labelColor", TEXT).set("labelBorderType", "OUTLINE").set("labelBorderColor", OUTLINE)
            .set("onUp", handler).set("onUpParams", ""));

    private static void promotion(SceneLayer ui, string button, string gfx, string text, double y, string handler)
    {
        ScreenLayouts.fitted(ui.add("KesButton").name(button).gfx(ButtonFaces.ROUND).size(52, 52).at(748, y)
            .set("gfxWidth", 56).set("gfxHeight", 56).set("onUp", handler).set("onUpParams", ""));
        ScreenLayouts.fitted(ui.add("KesSprite").name(gfx).gfx(PIECES).frame(ArenaMapPieces.GIFT).size(40, 40).at(748, y)
            .set("gfxWidth", 64).set("gfxHeight", 64));
        ScreenLayouts.fitted(ScreenLayouts.text(ui, text, 748, y + 36, 70, 18, 0.8).set("text", "uiMultiplayerChooseRaceMenu.promotion"));
    }

    /// <summary>
    /// The live-event button shown without a connection: built into the map's layout, on its interface
    /// camera, at the bottom right beside the race button.
    /// </summary>
    public static SceneDocument offlineEventButton()
    {
        var scene = new SceneDocument(800, 400);
        SceneLayer layer = scene.layer("eventButton", ["uiCamera"], 0, 0);
        ScreenLayouts.screenRectangle(layer);
        ScreenLayouts.fitted(MenuLayouts.wide(layer, "uiEventButton", ButtonFaces.GREEN, 680, 360, 120, 50, ":")
            .set("onUp", "buttonEventSelected").set("onUpParams", ""));
        ScreenLayouts.fitted(ScreenLayouts.text(layer, "uiEventName", 680, 354, 150, 30, 0.36));
        ScreenLayouts.fitted(ScreenLayouts.text(layer, "uiEventText", 680, 376, 150, 12, 0.9).set("textColor", 0xFEC400));
        return scene;
    }
}
