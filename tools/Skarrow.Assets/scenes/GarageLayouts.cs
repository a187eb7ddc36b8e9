using System;
using System.Linq;
using Skarrow.Assets.gfx;

namespace Skarrow.Assets.scenes;

/// <summary>
/// The garage's layout on the 800 x 400 design area. The sixteen vehicles stand side by side on the
/// workshop floor in a world of their own, seen through "uiDragCamera", which follows the invisible
/// "target" the screen drags one vehicle per step. Each vehicle has a layer "uiVehicle&lt;N&gt;" (in vehicle
/// order) holding its body picture "uiVehicleDisplayGarage", its wheels "wheel&lt;N&gt;_" and its driver
/// "vehiclePart&lt;N&gt;_driver"; the padlocks follow in a layer of their own in carousel order, so the first
/// and the last shackle are the leftmost and the rightmost. The interface stands in three boxes that keep
/// their shape: the top left (profile, XP, powerups held), the top right (cash, free cash) and the bottom
/// corners (powerups, continue) hug their edges, and the middle box (the name line, the arrows, the upgrade
/// panel) stays centred, so a 4:3 screen brings them together without overlap.
/// </summary>
public static class GarageLayouts
{
    public const string GARAGE = "ui/global/uiGarageMenu.oel";

    /// <summary>The vehicle at each carousel position, left to right.</summary>
    public static readonly int[] CAROUSEL = [1, 2, 15, 16, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14];

    /// <summary>The powerup icon groups in the kinds' order (kind 1 first).</summary>
    public static readonly string[] POWERUPS =
    [
        "cashMagnet", "superTraction", "cashBoost", "superBrakes", "superSpin", "wheelieBoost", "turboStart", "superJump",
        "perfectLandingBoost", "superTurbo", "airJump", "airDrop",
    ];

    /// <summary>The distance of two vehicles on the floor and the first one's place, in design units.</summary>
    public const double STEP = 270, FIRST_X = 400;

    /// <summary>The floor line the wheels stand on.</summary>
    public const double GROUND = 258;

    /// <summary>The widest body is drawn this wide; the others keep their size against it.</summary>
    public const double WIDEST_BODY = 210;

    /// <summary>The upgrade bars' row: its middle, and the longest row.</summary>
    public const double BARS_Y = 300, BARS_LENGTH = 380;

    private const int TEXT = 0xFFFFFF;
    private const int OUTLINE = 0x1B2A4A;

    public static double scale => WIDEST_BODY / VehicleFleet.DESIGNS.Max(d => d.bounds().width);

    public static int stepOf(int vehicle) => Array.IndexOf(CAROUSEL, vehicle) + 1;

    public static double xOf(int vehicle) => FIRST_X + (stepOf(vehicle) - 1) * STEP;

    public static SceneDocument garage()
    {
        var scene = new SceneDocument(800, 400).set("music", "menuMusic").defaultButton("uiButtonContinue").gravity(600);
        scene.camera(SceneCamera.MAIN).zooming();
        scene.camera("uiDragCamera").zooming();
        scene.camera("uiCamera").zooming();
        // The padlock's burst at the middle of the screen, in screen pixels.
        scene.camera("uiBurstCamera");

        SceneLayer background = scene.layer("background", [SceneCamera.MAIN], 0, 0);
        ScreenLayouts.screenRectangle(background);
        background.add("KesSprite").name("uiGarageWall").gfx(GarageArt.WALL).size(800, 400).at(400, 200)
            .set("gfxWidth", GarageArt.WALL_WIDTH).set("gfxHeight", GarageArt.WALL_HEIGHT).set("parentRectangle", "screen");
        lamp(scene);

        SceneLayer floor = scene.layer("floor", ["uiDragCamera"], 1, 1);
        floor.add("KesSprite").name("target").gfx("ui/uiPanelInner.png").size(2, 2).at(FIRST_X, 200).set("alpha", 0);
        floor.addCameraTarget("cameraTarget", ["uiDragCamera"], "target").boundsCheck(false).at(FIRST_X, 200);
        foreach (int vehicle in CAROUSEL)
            floor.add("KesSprite").name("uiVehicleSpot").gfx(GarageArt.SPOT).size(260, 40).at(xOf(vehicle), GROUND + 4)
                .set("gfxWidth", 260).set("gfxHeight", 40);

        for (int vehicle = 1; vehicle <= 16; vehicle++)
            vehicleLayer(scene, vehicle);
        padlocks(scene);
        dragEffects(scene);
        ui(scene);
        bursts(scene);
        return scene;
    }

    /// <summary>The lamp hangs on a pivot from a hook at the top of the middle, over the name line.</summary>
    private static void lamp(SceneDocument scene)
    {
        SceneLayer layer = scene.layer("lamp", [SceneCamera.MAIN], 0, 0);
        ScreenLayouts.screenRectangle(layer);
        centerBox(layer);
        layer.add("KesPhysSprite").name("garageLightHook").gfx("ui/uiPanelInner.png").size(8, 8).at(400, -4).set("alpha", 0)
            .set("bodyType", "STATIC").set("shape", "BOX 8,8").set("callbackTypes", "lamp")
            .set("parentRectangle", "center").set("maintainAspectRatio", "height");
        layer.add("KesPhysSprite").name("garageLight").gfx(GarageArt.LAMP).size(GarageArt.LAMP_WIDTH, GarageArt.LAMP_HEIGHT)
            .at(400, -4 + GarageArt.LAMP_HEIGHT / 2.0).set("gfxWidth", GarageArt.LAMP_WIDTH).set("gfxHeight", GarageArt.LAMP_HEIGHT)
            .set("bodyType", "DYNAMIC").set("shape", "BOX 40," + GarageArt.LAMP_HEIGHT).set("density", 3).set("angularDamping", 0.03).set("callbackTypes", "lamp")
            .set("parentRectangle", "center").set("maintainAspectRatio", "height");
        scene.joint("pivot").name("garageLightPivot").at(400, -4).set("body1Name", "garageLightHook").set("body2Name", "garageLight")
            .set("stiff", true).set("parentRectangle", "center");
    }

    private static void vehicleLayer(SceneDocument scene, int vehicle)
    {
        SceneLayer layer = scene.layer("uiVehicle" + vehicle, ["uiDragCamera"], 1, 1);
        VehicleDesign d = VehicleFleet.DESIGNS.First(x => x.number == vehicle);
        double k = scale, cx = xOf(vehicle);
        (double _, double _, double w, double h) = d.bounds();
        double cy = GROUND - (d.groundY - d.centre.y) * k;

        (double x, double y) seat = d.place(d.cabX + 2, -d.chassisHeight / 2 - 12);
        layer.add("KesSprite").name("vehiclePart" + vehicle + "_driver").gfx(VehicleFleetArt.driver(vehicle))
            .size(round(22 * k), round(28 * k)).at(cx + seat.x * k, cy + seat.y * k).set("gfxWidth", 22).set("gfxHeight", 28);
        if (d.wheelsBehindBody)
            wheels(layer, d, cx, cy, k);
        layer.add("KesSpriteStream").name("uiVehicleDisplayGarage").gfx("gfx:" + d.bodySymbol(1)).frame(0)
            .size(round(w * k), round(h * k)).at(cx, cy).set("gfxWidth", (int)w).set("gfxHeight", (int)h);
        if (!d.wheelsBehindBody)
            wheels(layer, d, cx, cy, k);
    }

    private static void wheels(SceneLayer layer, VehicleDesign d, double cx, double cy, double k)
    {
        foreach ((double x, double y, double radius) in d.wheelCentres())
        {
            int side = (int)Math.Ceiling(radius * 2);
            layer.add("KesSprite").name("wheel" + d.number + "_").gfx(VehicleFleetArt.wheel(d.number, radius))
                .size(round(side * k), round(side * k)).at(cx + x * k, cy + y * k).set("gfxWidth", side).set("gfxHeight", side);
        }
    }

    /// <summary>Each padlock stands over its vehicle's middle: the shackle behind the body, whose top hides its feet.</summary>
    private static void padlocks(SceneDocument scene)
    {
        SceneLayer layer = scene.layer("padlocks", ["uiDragCamera"], 1, 1);
        const double bodyY = GROUND - 58, lockScale = 1.3;
        int bw = round(GarageArt.PADLOCK_WIDTH * lockScale), bh = round(GarageArt.PADLOCK_HEIGHT * lockScale);
        int pw = round(GarageArt.PULL_WIDTH * lockScale), ph = round(GarageArt.PULL_HEIGHT * lockScale);
        foreach (int vehicle in CAROUSEL)
        {
            double x = xOf(vehicle);
            layer.add("KesSprite").name("padlockPull" + vehicle + "_").gfx(GarageArt.PADLOCK_PULL).size(pw, ph)
                .at(x, bodyY - bh / 2.0 - ph / 2.0 + 10).set("gfxWidth", GarageArt.PULL_WIDTH).set("gfxHeight", GarageArt.PULL_HEIGHT);
            layer.add("KesSprite").name("padlock" + vehicle + "_").gfx(GarageArt.PADLOCK).size(bw, bh).at(x, bodyY)
                .set("gfxWidth", GarageArt.PADLOCK_WIDTH).set("gfxHeight", GarageArt.PADLOCK_HEIGHT);
        }
    }

    /// <summary>The upgrade effects and the padlock's sparks live on the floor with the vehicles; they idle until the screen fires them.</summary>
    private static void dragEffects(SceneDocument scene)
    {
        SceneLayer layer = scene.layer("effects", ["uiDragCamera"], 1, 1);
        for (int vehicle = 1; vehicle <= 16; vehicle++)
        {
            VehicleDesign d = VehicleFleet.DESIGNS.First(x => x.number == vehicle);
            double rear = xOf(vehicle) - d.bounds().width * scale / 2;
            SceneEmitter.add(layer, "KesEmitter", "emitterTurboGarage" + vehicle, rear, GROUND - 22, 0xFF8A00, false, 270, 16)
                .set("frequency", 200).set("gravity", 0).set("lifespan", 0.35).set("lifespanRange", 0.1).set("distance", 160)
                .set("quantity", 40).set("colorEnd", SceneValue.color(0xFFE070));
        }
        for (int k = 1; k <= 4; k++)
            SceneEmitter.add(layer, "KesEmitter", "emitterTireSmokeGarage" + k, -10000, -10000, 0xC8CCD4, false, 0, 70)
                .gfx(EffectArt.SMOKE).size(14, 14).set("frequency", 200).set("gravity", -80).set("quantity", 30)
                .set("distance", 40).set("distanceRange", 20).set("lifespan", 0.9).set("lifespanRange", 0.3)
                .set("scaleStartMin", 0.4).set("scaleStartMax", 0.6).set("scaleEndMin", 1.4).set("scaleEndMax", 1.8)
                .set("alphaStartMin", 0.7).set("alphaStartMax", 0.8);
        SceneEmitter.add(layer, "KesEmitter", "emitterDestroyPadlockSparks", -10000, -10000, 0xFFE070, true, 0, 360)
            .set("quantity", 24).set("lifespan", 0.5).set("distance", 220);
    }

    private static void ui(SceneDocument scene)
    {
        SceneLayer ui = scene.layer("ui", ["uiCamera"], 0, 0);
        ScreenLayouts.screenRectangle(ui);
        box(ui, "left", 0, 400, "LEFT");
        box(ui, "right", 400, 400, "RIGHT");
        centerBox(ui);

        // Top left: the player's profile, the XP level on its star with the bar, and the powerups held.
        boxed(ui.add("KesButton").name("uiButtonProfile").gfx(ButtonFaces.ROUND).size(44, 44).at(30, 32)
            .set("gfxWidth", 56).set("gfxHeight", 56).set("label", ":").set("onUp", "buttonShowLocalProfile").set("onUpParams", ""), "left");
        boxed(ui.add("KesSprite").name("uiProfilePicture").gfx(VehicleFleetArt.NAME_TAG_PICTURE).size(34, 34).at(30, 32)
            .set("gfxWidth", VehicleFleetArt.NAME_TAG_PICTURE_SIZE).set("gfxHeight", VehicleFleetArt.NAME_TAG_PICTURE_SIZE), "left");
        boxed(ui.add("KesButton").name("uiButtonXP").gfx("gfx:" + UiIcons.SHEET).frame(2).size(44, 44).at(80, 32)
            .set("gfxWidth", 48).set("gfxHeight", 48).set("label", ":"), "left");
        boxed(ScreenLayouts.text(ui, "uiXPText", 80, 34, 40, 20, 0.8), "left");
        boxed(ui.add("KesSprite").name("uiXPBarBackground").gfx("ui/uiBarTrough.png").size(150, 22).at(180, 32), "left");
        boxed(ui.add("KesSprite").name("uiXPBar").gfx("ui/uiBarFill.png").size(142, 14).at(180, 32).color(0x3DBE4F), "left");
        boxed(ScreenLayouts.text(ui, "uiXPProgressText", 180, 33, 136, 14, 0.85), "left");
        for (int k = 0; k < POWERUPS.Length; k++)
            boxed(ui.add("KesSprite").name(POWERUPS[k]).gfx("gfx:" + ChestArt.POWERUPS).frame(k).size(18, 18)
                .at(16 + k * 20, 68).set("gfxWidth", 48).set("gfxHeight", 48), "left");

        // Top right: the cash balance with its coin and the button to the cash shop; under it the free-cash offer.
        boxed(ui.add("KesSprite").name("uiCashBackground").gfx("ui/uiBarTrough.png").size(150, 30).at(690, 32), "right");
        boxed(ui.add("KesSprite").name("uiCashEmitterTarget").gfx("gfx:" + UiIcons.SHEET).frame(0).size(34, 34).at(622, 32)
            .set("gfxWidth", 48).set("gfxHeight", 48), "right");
        boxed(ScreenLayouts.text(ui, "uiCashText", 700, 33, 110, 24, 0.8), "right");
        boxed(ui.add("KesButton").name("uiButtonAddCash").gfx(ButtonFaces.ROUND).size(40, 40).at(770, 32)
            .set("gfxWidth", 56).set("gfxHeight", 56).set("label", ":+").set("labelLineHeight", 0.6)
            .set("labelColor", TEXT).set("labelBorderType", "OUTLINE").set("labelBorderColor", OUTLINE)
            .set("onUp", "buttonOpenSubState").set("onUpParams", "BuyCashSubState"), "right");
        boxed(MenuLayouts.wide(ui, "uiFreeCashButton", ButtonFaces.GREEN, 700, 78, 130, 36, "uiGarageMenu.freeCash")
            .set("labelLineHeight", 0.3).set("onUp", "buttonFreeCash").set("onUpParams", ""), "right");
        boxed(ScreenLayouts.text(ui, "uiFreeCashRewardText", 700, 104, 120, 18, 0.85).set("textColor", 0xFEC400), "right");

        // The middle: the name line, the carousel's arrows, the upgrade panel and the locked-vehicle text over it.
        boxed(ui.add("KesSprite").name("uiTextBackgroundVehicleName").gfx("ui/uiPanelInner.png").size(220, 50).at(400, 106).set("alpha", 0.6), "center");
        boxed(ScreenLayouts.text(ui, "uiTextVehicleName", 400, 98, 200, 26, 0.8), "center");
        boxed(ScreenLayouts.text(ui, "uiTextVehicleCategory", 400, 121, 180, 15, 0.85).set("textColor", 0xFFFFFF), "center");
        boxed(arrow(ui, "uiButtonScrollLeft", 166, ":<", "buttonScrollLeft"), "center");
        boxed(arrow(ui, "uiButtonScrollRight", 634, ":>", "buttonScrollRight"), "center");

        for (int vehicle = 1; vehicle <= 16; vehicle++)
            bars(ui, vehicle);
        int icons = Skarrow.Game.UpgradeUnlocks.UNLOCKS.Max(row => row.Count(u => u.type != Skarrow.Game.UnlockType.NONE));
        for (int i = 0; i < icons; i++)
            boxed(ui.add("KesSprite").name("uiUpgradeUnlock").gfx("gfx:" + GarageArt.UPGRADE_UNLOCK).size(16, 16)
                .at(400, BARS_Y - 20).set("gfxWidth", 24).set("gfxHeight", 24), "center");

        boxed(ScreenLayouts.text(ui, "uiTextBuyUpgrade", 400, 326, 300, 20, 0.8), "center");
        boxed(ui.add("KesSprite").name("uiCashBuyUpgrade").gfx("gfx:" + UiIcons.SHEET).frame(0).size(20, 20).at(300, 326)
            .set("gfxWidth", 48).set("gfxHeight", 48), "center");
        boxed(MenuLayouts.wide(ui, "uiButtonUpgrade", ButtonFaces.GREEN, 410, 360, 150, 46, "uiGlobal.upgrade")
            .set("labelLineHeight", 0.3).set("labelBorderType", "OUTLINE").set("onUp", "buttonUpgrade").set("onUpParams", ""), "center");
        boxed(ui.add("KesSpriteStream").name("uiUpgradeIcons").gfx("gfx:" + GarageArt.UPGRADE_ICONS).frame(0).size(42, 42).at(310, 360)
            .set("gfxWidth", 48).set("gfxHeight", 48), "center");

        // The locked-vehicle lines stand where the bars would, clear of the corner buttons on a 4:3 screen. The
        // unlock line is one line in every language, on the long band drawn whole at its own shape.
        boxed(ui.add("KesSprite").name("uiTextBackgroundLockedVehicle").gfx("ui/uiPanelLine.png").size(430, 56).at(400, 304)
            .set("gfxWidth", 460).set("gfxHeight", 60), "center");
        boxed(ScreenLayouts.text(ui, "uiTextLockedVehicle", 400, 304, 420, 30, 0.46), "center");
        boxed(ScreenLayouts.text(ui, "uiTextLockedVehicleFree", 400, 344, 210, 20, 0.8).set("text", "uiGarageMenu.lockedFree")
            .set("textColor", 0x7CE07C), "center");
        boxed(ui.add("KesSprite").name("uiTutorialTapHere").gfx("gfx:" + ResultsArt.TAP_HERE).size(36, 36).at(468, 338)
            .set("gfxWidth", 48).set("gfxHeight", 48), "center");

        // The bottom corners: the powerups and paint jobs with their badge, and on to the race.
        boxed(MenuLayouts.wide(ui, "uiButtonPowerupsLeft", ButtonFaces.NAVY, 80, 360, 130, 46, "uiGarageMenu.powerups")
            .set("labelLineHeight", 0.3).set("onUp", "buttonPowerups").set("onUpParams", ""), "left");
        boxed(ui.add("AlertSprite").name("uiUpgradeCountDisplay").gfx("gfx:" + GarageArt.UPGRADE_COUNT).size(24, 24).at(140, 338)
            .set("gfxWidth", 32).set("gfxHeight", 32), "left");
        boxed(MenuLayouts.wide(ui, "uiButtonContinue", ButtonFaces.YELLOW, 716, 360, 140, 50, "uiGarageMenu.continue")
            .set("labelLineHeight", 0.32).set("onUp", "buttonContinue").set("onUpParams", ""), "right");

        ResultsScenes.tickerTape(ui);
    }

    /// <summary>One vehicle's row of bars, one pair per upgrade of its cap, centred under the carousel.</summary>
    private static void bars(SceneLayer layer, int vehicle)
    {
        int cap = Skarrow.Game.Upgrades.UPGRADES_PER_VEHICLE[vehicle - 1];
        double pitch = Math.Min(22, BARS_LENGTH / cap);
        int width = Math.Max(6, (int)Math.Floor(pitch - 3));
        double left = 400 - pitch * (cap - 1) / 2;
        foreach (string kind in new[] { "Off", "On" })
        {
            for (int i = 0; i < cap; i++)
            {
                SceneElement bar = layer.add("KesSprite").name("uiUpgradeBar" + kind + vehicle + "_" + (i + 1)).gfx(GarageArt.UPGRADE_BAR)
                    .size(width, 20).at(left + i * pitch, BARS_Y).set("gfxWidth", 12).set("gfxHeight", 22);
                if (kind == "Off")
                    bar.color(0x2A3550);
                boxed(bar, "center");
            }
        }
    }

    /// <summary>The padlock's burst and smoke at the middle of the screen, placed by the screen in pixels.</summary>
    private static void bursts(SceneDocument scene)
    {
        SceneLayer layer = scene.layer("bursts", ["uiBurstCamera"], 0, 0);
        SceneEmitter.add(layer, "KesEmitter", "emitterExplosionSmoke", -10000, -10000, 0xD8DCE4, true, 0, 360)
            .gfx(EffectArt.SMOKE).size(40, 40).set("quantity", 16).set("gravity", -40).set("lifespan", 1.1).set("distance", 160)
            .set("scaleStartMin", 1).set("scaleStartMax", 1.5).set("scaleEndMin", 2.5).set("scaleEndMax", 3);
        SceneEmitter.add(layer, "KesEmitter", "emitterDestroyPadlock", -10000, -10000, 0xFEC400, true, 0, 360)
            .size(22, 22).set("quantity", 20).set("lifespan", 0.8).set("distance", 420).set("gravity", 500);
    }

    /// <summary>A box of the design area that keeps its shape, at the height of the screen, against one edge or the middle.</summary>
    internal static void box(SceneLayer layer, string name, double x, int width, string align) =>
        layer.add("KesParentRectangle").name(name).at(x, 0).size(width, 400).set("parentRectangle", "screen")
            .set("scaleToHeight", true).set("align", align);

    internal static void centerBox(SceneLayer layer) => box(layer, "center", 133, 534, "CENTER");

    internal static SceneElement boxed(SceneElement element, string box) =>
        element.set("parentRectangle", box).set("maintainAspectRatio", "height");

    private static SceneElement arrow(SceneLayer layer, string name, double x, string label, string handler) =>
        layer.add("KesButton").name(name).gfx(ButtonFaces.ROUND).size(50, 50).at(x, 200)
            .set("gfxWidth", 56).set("gfxHeight", 56).set("label", label).set("labelLineHeight", 0.55)
            .set("labelColor", TEXT).set("labelBorderType", "OUTLINE").set("labelBorderColor", OUTLINE)
            .set("onUp", handler).set("onUpParams", "");

    private static int round(double value) => (int)Math.Round(value);
}
