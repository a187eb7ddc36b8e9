using System;
using System.Collections.Generic;
using Skarrow.Assets.gfx;
using Skarrow.Assets.output;

namespace Skarrow.Assets.scenes;

/// <summary>
/// The race's scenes: the in-race interface over the level (lobby races and live events), the results
/// panels (<see cref="ResultsScenes"/>) and the race test level "levels/level0.oel", a short track with
/// a gap over a death sensor and a finish line, raced with five opponent slots.
/// </summary>
public static class RaceScenes
{
    public const string IN_GAME = "ui/global/uiMultiplayerInGame.oel";
    public const string IN_GAME_LIVE_EVENTS = "ui/global/uiMultiplayerLiveEventsInGame.oel";
    public const string LEVEL_FINISHED = "ui/global/uiMultiplayerLevelFinishedMenu.oel";
    public const string LEVEL_FINISHED_LIVE_EVENTS = "ui/global/uiMultiplayerLiveEventsLevelFinishedMenu.oel";

    /// <summary>The race test level's number, which "--race test" races.</summary>
    public const int TEST_LEVEL = 0;
    public static string levelFile(int level) => "levels/level" + level + ".oel";

    public const double FLOOR = 1000;

    /// <summary>How far above the ground the start slots stand: the vehicles settle onto it at once.</summary>
    public const double SLOT_CLEARANCE = 2;
    public const double FINISH_X = 5200;
    public const int TIME_LIMIT = 60;

    /// <summary>
    /// The centre line of the standings rows. They stand in a panel scaled by the screen's height and
    /// kept at the right edge, so a row keeps its shape and its texts their room on every screen.
    /// </summary>
    public const int STANDINGS_X = 655;

    /// <summary>The standings panel's area in the design: the rows and, in live events, the clock above them.</summary>
    public const int STANDINGS_LEFT = 540, STANDINGS_RIGHT = 770, STANDINGS_TOP = 10, STANDINGS_BOTTOM = 270;

    /// <summary>The world whose music and finish-line stinger the race test level plays: the first races' world.</summary>
    public const int TEST_LEVEL_WORLD = 5;
    public const int STANDINGS_ROWS = 6;
    public const int MINIMAP_AI = 5;
    public const int MINIMAP_OBJECTS = 20;
    public const int STUNT_TEXTS = 4;

    private const int TEXT = 0xFFFFFF;
    private const int OUTLINE = 0x1B2A4A;
    public const string UI_CAMERA = "uiCamera";

    public static void addAll(AssetSet assets)
    {
        assets.addText(IN_GAME, inGame(false).text());
        assets.addText(IN_GAME_LIVE_EVENTS, inGame(true).text());
        assets.addText(LEVEL_FINISHED, ResultsScenes.levelFinished(false).text());
        assets.addText(LEVEL_FINISHED_LIVE_EVENTS, ResultsScenes.levelFinished(true).text());
        SceneDocument level = testLevel();
        requireTime(level, levelFile(TEST_LEVEL));
        requireRecordableRespawns(level, levelFile(TEST_LEVEL));
        assets.addText(levelFile(TEST_LEVEL), level.text());
    }

    /// <summary>
    /// The interface camera of a race level, made after its main camera. The in-race interface builds
    /// over the level and draws through it (a scene may not make a camera its parent has), and the
    /// level's own pieces reach it there: a storm's white flash, a speed camera's, an overlay that hides
    /// the race's interface. Its background is clear but fills: nothing of it shows over the race, and
    /// only a camera that fills draws its screen flashes.
    /// </summary>
    public static void interfaceCamera(SceneDocument level) => level.camera(UI_CAMERA).zooming().background(0x00000000);

    /// <summary>A level without a time limit would time out at the start of every race: the tool refuses to write it.</summary>
    public static void requireTime(SceneDocument level, string file)
    {
        if (!level.has("time"))
            throw new InvalidOperationException("The level " + file + " has no \"time\" attribute.");
    }

    /// <summary>
    /// A race recording stores a respawn as an absolute position of 0..16,777,215 on each axis: the tool
    /// refuses a level whose player slot or checkpoint lies outside, so no run of ours is ever refused for it.
    /// </summary>
    public static void requireRecordableRespawns(SceneDocument level, string file)
    {
        const double max = 0xFFFFFF;
        foreach (vuz.Xml element in descendants(vuz.Xml.parse(level.text()).firstElement()!))
        {
            string className = element.get("className") ?? "", name = element.get("name") ?? "";
            if (className != "Player" && !name.StartsWith("checkpoint", StringComparison.Ordinal))
                continue;
            // The player's vehicle stands 500 ahead of its slot.
            double x = vuz.NumberText.parseFloat(element.get("x")) + (className == "Player" ? 500 : 0);
            double y = vuz.NumberText.parseFloat(element.get("y"));
            if (!(x >= 0 && x <= max && y >= 0 && y <= max))
                throw new InvalidOperationException("The level " + file + " has \"" + name + "\" at (" + x + ", " + y
                    + "), outside the 0 to 16777215 a race recording can hold.");
        }
    }

    private static IEnumerable<vuz.Xml> descendants(vuz.Xml root)
    {
        foreach (vuz.Xml child in root.elements())
        {
            yield return child;
            foreach (vuz.Xml below in descendants(child))
                yield return below;
        }
    }

    public static SceneDocument testLevel()
    {
        var scene = new SceneDocument(7000, 1600).gravity(TestGroundScene.GRAVITY).set("daytime", true)
            .set("time", TIME_LIMIT).set("music", audio.WorldMusic.musicName(TEST_LEVEL_WORLD));
        scene.camera(SceneCamera.MAIN).zooming().background(0xFF8CB4D8);
        interfaceCamera(scene);
        SceneLayer track = scene.layer("track", [SceneCamera.MAIN]);
        scene.layer(VehicleScenes.LAYER, [SceneCamera.MAIN]);
        SceneLayer front = scene.layer("start", [SceneCamera.MAIN]);

        track.addCameraTarget("mainCameraTarget", [SceneCamera.MAIN]).raceView().at(300, FLOOR - 100);

        // The start run, a ramp up to the gap, the landing and the run to the finish.
        solid(track, "ground", 1200, FLOOR + 20, 3200, 40, 0);
        solid(track, "ramp", 2900, FLOOR - 25, 220, 30, -12);
        solid(track, "landing", 4700, FLOOR + 20, 3000, 40, 0);
        solid(track, "wall", 6220, FLOOR - 200, 40, 400, 0);
        track.add("KesPhysSprite").name("death").at(3250, FLOOR + 400).size(1200, 60)
            .set("bodyType", "STATIC").set("shape", "BOX 1200,60").set("sensor", true)
            .set("callbackTypes", "death,everything").set("collisionGroup", VehicleScenes.TRACK);
        track.add("KesPhysSprite").name("finishLine").gfx(VehicleArt.GROUND).at(FINISH_X, FLOOR - 200).size(20, 400)
            .set("gfxWidth", 40).set("gfxHeight", 40).set("alpha", 0.5).set("bodyType", "STATIC").set("shape", "BOX 20,400")
            .set("sensor", true).set("callbackTypes", "finishLine,everything").set("collisionGroup", VehicleScenes.TRACK);

        // The player's slot keeps its own colours; the opponents fill their slots from the lobby. A slot's
        // height is the ground line the wheels stand on (a vehicle's root height is its body's height
        // over it): held still until the start, a vehicle put higher would hang in the air.
        track.add("Player").name("player").at(300, FLOOR - SLOT_CLEARANCE).set("color", "");
        for (int i = 0; i < 5; i++)
            track.add("Ai").name("ai").at(140 - i * 110, FLOOR - SLOT_CLEARANCE).set("color", "");

        front.add("StartLight").name("startLight").gfx("gfx:" + RaceArt.START_LIGHT).size(120, 48).at(575, FLOOR - 170)
            .set("animation", "10 false 0");

        SceneEmitter.add(track, "KesEmitter", "emitterSparks", 0, 0, 0xFFE070, true);
        SceneEmitter.add(track, "KesEmitter", "emitterExplosion", 0, 0, 0xFF6020, true);
        SceneEmitter.add(track, "KesEmitter", "emitterExplosionSmoke", 0, 0, 0x404040, true).set("gravity", -150);
        SceneEmitter.add(track, "KesEmitter", "emitterExplosionSparks", 0, 0, 0xFFD040, true);
        SceneEmitter.add(track, "KesEmitter", "emitterDirt", 0, 0, 0x8A6A40, true, 180, 60);
        // The carried cardboard box bursts into this when it breaks.
        SceneEmitter.add(track, "KesEmitter", "emitterDestroyBox", 0, 0, 0xC9A36A, true);
        return scene;
    }

    private static SceneElement solid(SceneLayer layer, string name, double x, double y, int width, int height, double angle) =>
        TestGroundScene.solid(layer, name, x, y, width, height, angle);

    /// <summary>
    /// The in-race interface on an 800 x 400 design area fitted to the screen: the minimap along the top,
    /// the mission bar below it, the standings at the right, the turbo bar at the bottom left, the
    /// give-up button at the top left; the place badge follows the player in the level's camera.
    /// </summary>
    public static SceneDocument inGame(bool liveEvent)
    {
        // It draws through the level's interface camera, which it inherits: see interfaceCamera.
        var scene = new SceneDocument(800, 400);
        SceneLayer world = scene.layer("racePosition", [SceneCamera.MAIN]);
        world.add("RacePosition").name("racePosition").gfx("gfx:" + RaceArt.RACE_POSITION).size(48, 48).at(0, 0)
            .set("animation", "1 false 0");

        SceneLayer layer = scene.layer("ui", [UI_CAMERA], 0, 0);
        layer.add("KesParentRectangle").name("screen").at(0, 0).size(800, 400).set("scaleToWidth", true).set("scaleToHeight", true);
        layer.add("Vignette").name("vignette").gfx(EffectArt.VIGNETTE).size(800, 400).at(400, 200)
            .set("gfxWidth", 256).set("gfxHeight", 128).set("parentRectangle", "screen");

        fitted(layer.add("KesButton").name("uiButtonQuit").gfx("ui/uiButtonRound.png").size(40, 40).at(32, 30)
            .set("gfxWidth", 56).set("gfxHeight", 56).set("label", ":X").set("labelLineHeight", 0.5)
            .set("labelColor", TEXT).set("labelBorderType", "OUTLINE").set("labelBorderColor", OUTLINE)
            .set("onUp", "buttonQuit").set("onUpParams", "").set("backButton", true));

        // The minimap: level x 0 at the bar's left end, the finish at 88 % of its width.
        // The bar stretches with the screen's width, as the markers' places do, so its ends stay where they start and stop.
        layer.add("KesSprite").name("uiMiniMap").gfx(RaceArt.MINI_MAP_BAR).size(300, 20).at(400, 24)
            .set("gfxWidth", 300).set("gfxHeight", 20).set("parentRectangle", "screen");
        // The markers ride above the bar, the player's on top.
        SceneLayer markers = scene.layer("uiMiniMapMarkers", [UI_CAMERA], 0, 0);
        for (int i = 0; i < MINIMAP_OBJECTS; i++)
            fitted(marker(markers, "uiMiniMapObject", 0xFEC400, 10));
        for (int i = 0; i < MINIMAP_AI; i++)
            fitted(marker(markers, "uiMiniMapAi", 0xE2463B, 14));
        fitted(marker(markers, "uiMiniMapPlayer", 0x3DBE4F, 18));
        SceneLayer front = scene.layer("uiFront", [UI_CAMERA], 0, 0);

        // The standings and the event clock: fitted to a panel that follows the screen's height and keeps
        // to its right edge. A fitted text's box follows its panel's width and its letters the height, so
        // on the screen's own rectangle a 4:3 screen would give a name fewer letters' room than 16:9;
        // in this panel both follow the height and a name of the longest length fits on every screen.
        front.add("KesParentRectangle").name(STANDINGS_PANEL).at(STANDINGS_LEFT, STANDINGS_TOP)
            .size(STANDINGS_RIGHT - STANDINGS_LEFT, STANDINGS_BOTTOM - STANDINGS_TOP)
            .set("parentRectangle", "screen").set("scaleToHeight", true).set("align", "RIGHT");
        if (liveEvent)
            inStandings(text(front, "uiEventTime", STANDINGS_X + 10, 30, 200, 28, 0.5).set("textAlign", "right"));
        else
        {
            fitted(front.add("KesSprite").name("uiMissionBackground").gfx("ui/uiBarTrough.png").size(300, 26).at(400, 56));
            fitted(front.add("KesSprite").name("uiMissionBar").gfx("ui/uiBarFill.png").size(290, 18).at(400, 56).color(0x3DBE4F));
            fitted(front.add("KesSprite").name("uiMissionForeground").gfx("ui/uiBarTrough.png").size(300, 26).at(400, 56)
                .set("alpha", 0.3).set("animation", "1 false 0"));
            // Small enough for the longest mission line of every language to stay on the bar.
            fitted(text(front, "uiMissionText", 400, 56, 290, 22, 0.55));
        }

        // Shown after the player's finish, when the turbo bar and the touch controls have gone: low in the
        // middle it stays clear of the standings, which on a 4:3 screen reach in past the middle.
        fitted(text(front, "uiSpectatingText", 400, 350, 400, 40, 0.7).set("text", "uiInGame.spectating"));

        // Six standings rows, each a panel with the place, the name and the time. The name's box holds
        // the longest name the race shows: twelve letters and digits and a made-up name's four-digit number.
        // A live event has none: its finishers are ranked by the event, not on the race's screen.
        for (int i = 0; i < (liveEvent ? 0 : STANDINGS_ROWS); i++)
        {
            double y = 96 + i * 30;
            inStandings(front.add("KesSprite").name("uiStandingsBackground").gfx("ui/uiPanelInner.png").size(220, 26).at(STANDINGS_X, y));
            inStandings(text(front, "uiStandingsPlace", STANDINGS_X - 97, y, 22, 22, 0.7).set("text", ":" + (i + 1)));
            inStandings(text(front, "uiStandingsText", STANDINGS_X - 25, y, 124, 22, 0.55).set("textAlign", "left"));
            inStandings(text(front, "uiStandingsTimeText", STANDINGS_X + 73, y, 72, 22, 0.55).set("textAlign", "right"));
        }
        // The hint panel hides itself when made; its text stays empty until a hint slides in.
        // In its picture's proportions, so that it keeps its rounded ends on every screen.
        fitted(front.add("PopupTutorial").name("uiPopupTutorial").gfx("ui/uiPanelInner.png").size(300, 60).at(400, 300)
            .set("gfxWidth", 300).set("gfxHeight", 60));
        fitted(text(front, "uiPopupTutorialText", 400, 304, 280, 50, 0.32).set("wordWrap", true));

        for (int i = 0; i < STUNT_TEXTS; i++)
            fitted(text(front, "uiDisplayStunt", 400, 150 + i * 28, 400, 28, 0.7).set("alpha", 0));

        fitted(front.add("KesSprite").name("uiTurboBackground").gfx("ui/uiBarTrough.png").size(160, 20).at(130, 372));
        fitted(front.add("KesSprite").name("uiTurboBarSub").gfx("ui/uiBarFill.png").size(150, 12).at(135, 372).color(0xFFF2B0));
        fitted(front.add("KesSprite").name("uiTurboBar").gfx("ui/uiBarFill.png").size(150, 12).at(135, 372).color(0xFEC400));
        fitted(front.add("KesSprite").name("uiTurboForeground").gfx("ui/uiBarTrough.png").size(160, 20).at(130, 372).set("alpha", 0.25));
        fitted(text(front, "uiTurboText", 135, 350, 150, 20, 0.6));
        fitted(front.add("KesSprite").name("uiTurboIcon").gfx("gfx:uiIcons").frame(2).size(30, 30).at(50, 372)
            .set("gfxWidth", 48).set("gfxHeight", 48));

        // The touch controls stand above the turbo bar at the left and in the bottom-right corner; while
        // the keys drive they stay hidden.
        foreach (SceneElement control in NavigationTestLayouts.addTouchControls(front, 290))
            fitted(control);
        return scene;
    }

    private static SceneElement marker(SceneLayer layer, string name, int color, int size) =>
        layer.add("MiniMapObject").name(name).gfx("gfx:" + RaceArt.MARKER).size(size, size).at(256, 24).color(color)
            .set("gfxWidth", 48).set("gfxHeight", 48);

    private static SceneElement fitted(SceneElement element) => ScreenLayouts.fitted(element);

    /// <summary>The parent rectangle of the standings and the event clock.</summary>
    public const string STANDINGS_PANEL = "standingsPanel";

    private static SceneElement inStandings(SceneElement element) =>
        element.set("parentRectangle", STANDINGS_PANEL).set("maintainAspectRatio", "height");

    private static SceneElement text(SceneLayer layer, string name, double x, double y, int width, int height, double lineHeight) =>
        ScreenLayouts.text(layer, name, x, y, width, height, lineHeight);
}
