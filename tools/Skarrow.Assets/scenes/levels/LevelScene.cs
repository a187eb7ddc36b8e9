using System;
using System.Collections.Generic;
using System.Linq;
using Skarrow.Assets.gfx;

namespace Skarrow.Assets.scenes.levels;

/// <summary>
/// Writes one race level from its plan: the sky and three parallax backdrops of its world, the terrain
/// of its track, the start grid with the player's and the five opponents' slots, the start lights,
/// the checkpoints, the finish line, the death sensors under every gap and along the bottom, the
/// world's objects, the emitters that vehicles, objects and surfaces fire, and the weather.
/// </summary>
public static class LevelScene
{
    public const int AI_SLOTS = 5;
    /// <summary>How far above the highest ground the death sensor over the track lies: higher than any jump or spring throws.</summary>
    public const double SKY_DEATH_MARGIN = 900;
    public const string TERRAIN = "terrain";

    /// <summary>
    /// The camera of the sky and the backdrops, drawn before the main camera and following the same
    /// target: a camera draws its vector sprites under its bitmaps, so on the main camera the backdrop
    /// strips would cover the ground wherever it climbs above them.
    /// </summary>
    public const string BACKDROP_CAMERA = "backdropCamera";
    public const double GRAVITY = TestGroundScene.GRAVITY;

    /// <summary>
    /// Where each backdrop layer's strips stand, in the layer's own parallax: at the resting height
    /// each ends a little above the ground line of the view, the nearest lowest.
    /// </summary>
    public static readonly double[] BACKDROP_Y = [1950, 1725, 1630];
    public const int NIGHT_TINT = 0x46507A;

    /// <summary>The bursts that vehicles and the objects that break fire, by name, with their colour.</summary>
    public static readonly (string name, int color)[] BURSTS =
    [
        ("emitterSparks", 0xFFE070), ("emitterExplosion", 0xFF6020), ("emitterExplosionSmoke", 0x404040),
        ("emitterExplosionSparks", 0xFFD040), ("emitterDestroyBox", 0xC9A36A), ("emitterDestroyCrate", 0xA8743A),
        ("emitterDestroySnowball", 0xF4F8FF), ("emitterDestroySnowman", 0xE8F0FA), ("emitterDestroySnowmanObjects", 0x7A4A2A),
    ];

    /// <summary>Where the checkpoints stand: in the middle of the track's thirds, quarters, ... one about every 3500 units.</summary>
    public static int checkpointCount(LevelPlan plan) => Math.Max(3, (int)Math.Round(plan.length / 3500.0));

    public static SceneDocument level(LevelPlan plan)
    {
        var track = new LevelTrack(plan);
        LevelWorld world = plan.world;
        var scene = new SceneDocument((int)Math.Ceiling(track.endX + 400), (int)LevelTrack.HEIGHT).gravity(GRAVITY)
            .set("time", plan.time).set("music", world.music).set("daytime", !plan.night);
        int[] sky = plan.night ? world.nightSky : world.daySky;
        scene.camera(BACKDROP_CAMERA).zooming().background(0xFF000000u | (uint)sky[^1]);
        scene.camera(SceneCamera.MAIN).zooming();
        RaceScenes.interfaceCamera(scene);

        LevelSurface surface = world.surface;
        scene.definition(TERRAIN).className("KesPhysVectorSprite")
            .gfx(surface.fillTexture).set("fillSeamless", true)
            .set("lineOffset", 10.0).set("lineSize", 40.0).set("lineData", surface.bands)
            .set("lineRotateToVector", true)
            // A cap rounds off the top band wherever it gives way to rock: at the lips and cliffs of
            // the gaps, the back stop and the wall.
            .set("lineEndOffset", 10.0).set("lineEndFrames", TerrainTextures.CAP_FRAMES).set("lineEndBitmap", surface.capTexture);

        skyAndBackdrops(scene, plan, track);

        SceneLayer ground = scene.layer("track", [SceneCamera.MAIN]);
        scene.layer(VehicleScenes.LAYER, [SceneCamera.MAIN]);
        SceneLayer front = scene.layer("start", [SceneCamera.MAIN]);

        ground.addCameraTarget("mainCameraTarget", [SceneCamera.MAIN, BACKDROP_CAMERA]).raceView()
            .at(LevelTrack.START_X, LevelTrack.BASE - 100);
        terrain(ground, track, surface);
        sensors(ground, track);
        objects(ground, plan, track);
        grid(ground, front);
        emitters(ground, surface);
        weather(scene, plan);
        LevelTutorials.write(scene, plan, track);
        return scene;
    }

    private static void terrain(SceneLayer layer, LevelTrack track, LevelSurface surface)
    {
        // Each piece is one still body: the physics makes it one smooth surface, and its band runs
        // on unbroken from the back stop or the landing to the lip or the wall.
        foreach (List<(double x, double y)> top in track.pieces)
            layer.addVector(TERRAIN, closed(withoutStraightCorners(top))).name("ground").set("bodyType", "STATIC")
                .set("dynamicFriction", surface.dynamicFriction).set("staticFriction", surface.staticFriction)
                .set("emitterName", surface.emitter).set("callbackTypes", "everything").set("collisionGroup", VehicleScenes.TRACK);
    }

    /// <summary>
    /// The top line without the corners where it runs on straight: the band has no joint at a corner
    /// between two edges in one line, and leaves both edges undrawn there.
    /// </summary>
    public static List<(double x, double y)> withoutStraightCorners(List<(double x, double y)> top)
    {
        var kept = new List<(double x, double y)> { top[0] };
        for (int i = 1; i < top.Count - 1; i++)
        {
            (double x0, double y0) = kept[^1];
            (double x1, double y1) = top[i];
            (double x2, double y2) = top[i + 1];
            double cross = (x1 - x0) * (y2 - y1) - (y1 - y0) * (x2 - x1);
            double a = Math.Sqrt((x1 - x0) * (x1 - x0) + (y1 - y0) * (y1 - y0)), b = Math.Sqrt((x2 - x1) * (x2 - x1) + (y2 - y1) * (y2 - y1));
            // Keep a corner that turns by more than about a tenth of a degree.
            if (Math.Abs(cross) > 0.002 * a * b) kept.Add(top[i]);
        }
        kept.Add(top[^1]);
        return kept;
    }

    /// <summary>A top line closed down to the bottom of the world.</summary>
    public static List<(double x, double y)> closed(List<(double x, double y)> top) =>
        new(top) { (top[^1].x, LevelTrack.BOTTOM), (top[0].x, LevelTrack.BOTTOM) };

    private static void sensors(SceneLayer layer, LevelTrack track)
    {
        // Under every gap, a little below its lower side, and along the whole bottom of the world.
        foreach ((double left, double right) in track.gaps)
        {
            double lower = Math.Max(track.groundAt(left), track.groundAt(right + 1));
            int width = (int)Math.Ceiling(right - left);
            death(layer, (left + right) / 2, lower + 260, width, 60);
        }
        int span = (int)Math.Ceiling(track.endX + 1400);
        death(layer, span / 2.0 - 700, LevelTrack.BOTTOM + 150, span, 100);
        // And over the whole track, well above its highest ground: a vehicle that turns over under a
        // ceiling run and falls up past the end of the roof comes back wherever it drifts.
        double top = track.pieces.SelectMany(p => p).Min(p => p.y);
        death(layer, span / 2.0 - 700, Math.Max(SKY_DEATH_MARGIN / 10, top - SKY_DEATH_MARGIN), span, 100);

        double finishGround = track.groundAt(track.finishX);
        layer.add("KesPhysSprite").name("finishLine").gfx(VehicleArt.GROUND).at(track.finishX, finishGround - 200).size(20, 400)
            .set("gfxWidth", 40).set("gfxHeight", 40).set("alpha", 0.5).set("bodyType", "STATIC").set("shape", "BOX 20,400")
            .set("sensor", true).set("callbackTypes", "finishLine,everything").set("collisionGroup", VehicleScenes.TRACK);
    }

    public static void death(SceneLayer layer, double x, double y, int width, int height) =>
        layer.add("KesPhysSprite").name("death").at(x, y).size(width, height)
            .set("bodyType", "STATIC").set("shape", "BOX " + width + "," + height).set("sensor", true)
            .set("callbackTypes", "death,everything").set("collisionGroup", VehicleScenes.TRACK);

    /// <summary>
    /// The player's slot at the back of the grid, the five opponents' ahead of it, and the start lights.
    /// The whole grid cannot stand behind a player who starts near x 0 with every slot at a positive x.
    /// </summary>
    private static void grid(SceneLayer layer, SceneLayer front)
    {
        double y = LevelTrack.BASE - 60;
        // The player's slot keeps its own colours; the opponents fill their slots from the lobby.
        layer.add("Player").name("player").at(LevelTrack.START_X, y).set("color", "");
        for (int i = 0; i < AI_SLOTS; i++)
            layer.add("Ai").name("ai").at(LevelTrack.START_X + (i + 1) * LevelTrack.GRID_SPACING, y).set("color", "");
        front.add("StartLight").name("startLight").gfx("gfx:" + RaceArt.START_LIGHT).size(120, 48)
            .at(LevelTrack.START_X + 275, LevelTrack.BASE - 170).set("animation", "10 false 0");
    }

    /// <summary>The bridges over the pits, the checkpoints (once the game builds them) and the world's objects along the track.</summary>
    private static void objects(SceneLayer layer, LevelPlan plan, LevelTrack track)
    {
        foreach ((double left, double _) in track.pits)
            LevelPit.write(layer, left, track.groundAt(left));
        LevelPlacement.place(layer, plan, track, LevelPlacement.markers);
    }

    /// <summary>
    /// Checkpoint posts spread evenly along the track, each moved forward off any gap or kicker, and one
    /// past the landing of every jump that has none close after it: a vehicle that comes down on its roof
    /// then loses only that jump, not the whole stretch before it.
    /// </summary>
    public static IEnumerable<double> checkpoints(LevelPlan plan, LevelTrack track)
    {
        int count = checkpointCount(plan);
        var posts = new List<double>();
        for (int i = 1; i <= count; i++)
            posts.Add(onLevelGround(track, LevelTrack.START_X + plan.length * i / (count + 1.0)));
        foreach (double lip in track.jumps)
        {
            // Past the landing, or past the next gap when one follows close.
            double x = onLevelGround(track, lip + AFTER_LIP);
            if (x < track.finishX - 200 && !posts.Any(p => p > lip && p < lip + AFTER_LIP + JUMP_COVER)) posts.Add(x);
        }
        posts.Sort();
        return posts;
    }

    /// <summary>How far past a jump's lip its checkpoint stands at the least: past where the vehicles land.</summary>
    public const double AFTER_LIP = 900;
    /// <summary>A jump needs no checkpoint of its own when one already stands this far past its landing.</summary>
    public const double JUMP_COVER = 1500;
    /// <summary>The run a vehicle needs from a standstill to clear a gap.</summary>
    public const double RUN_UP = 1200;
    /// <summary>How far past a gap's far edge a checkpoint stands at the least, so that no vehicle comes back hanging over it.</summary>
    public const double LANDING_EDGE = 300;

    /// <summary>
    /// The first spot from x on level ground, off any kicker, and not just before a gap: from a standing
    /// start a vehicle comes short of the far side.
    /// </summary>
    private static double onLevelGround(LevelTrack track, double x)
    {
        while (!(track.slopeAt(x) <= 0.1) || track.jumps.Any(j => Math.Abs(j - x) < 200)
               || track.gaps.Concat(track.pits).Any(g => g.left - RUN_UP < x && x < g.right + LANDING_EDGE)) x += 40;
        return Math.Round(x);
    }

    private static void emitters(SceneLayer layer, LevelSurface surface)
    {
        foreach ((string name, int color) in BURSTS)
        {
            SceneElement e = SceneEmitter.add(layer, "KesEmitter", name, 0, 0, color, true);
            if (name == "emitterExplosionSmoke") e.set("gravity", -150);
        }
        SceneEmitter.add(layer, "KesEmitter", surface.emitter, 0, 0, surface.emitterColor, true, 180, 60);
    }

    private static void weather(SceneDocument scene, LevelPlan plan)
    {
        if (plan.weather == LevelWeather.Clear) return;
        SceneLayer layer = scene.layer("weather", [SceneCamera.MAIN], 0, 0);
        switch (plan.weather)
        {
            case LevelWeather.Rain:
            case LevelWeather.Storm:
                WeatherTestScenes.emitter(layer, "RainEmitterInGame", EffectArt.RAIN, 1, 160, 1.2, 1.2, 1, 0.008);
                break;
            case LevelWeather.Snow:
                WeatherTestScenes.emitter(layer, "SnowEmitterInGame", EffectArt.SNOW, EffectArt.SNOW_FRAMES, 160, 0.12, 6, 1, 0.04);
                break;
            case LevelWeather.Embers:
                WeatherTestScenes.emitter(layer, "EmbersEmitter", EffectArt.EMBER, 1, 80, 0.12, 3, 0.8, 0.05, direction: 0).name("embers");
                break;
        }
    }

    private static void skyAndBackdrops(SceneDocument scene, LevelPlan plan, LevelTrack track)
    {
        LevelWorld world = plan.world;
        int[] sky = plan.night ? world.nightSky : world.daySky;
        bool storm = plan.weather == LevelWeather.Storm;
        SceneLayer back = scene.layer("sky", [BACKDROP_CAMERA], 0, 0);
        // The backdrop paints nothing above its first stop: the top colour is repeated far above the
        // world, so the camera never looks past the sky, however high it climbs or far it zooms out.
        int[] stops = [sky[0], .. sky];
        SceneElement gradient = back.add("KesGradientBackdrop").name("sky")
            .set("backdropColors", string.Join(',', stops.Select(SceneValue.color)))
            .set("offsets", "-10000,1190,2020,2110,2530").set("scrollFactors", "0.3,0.3,0.3,0.6,0.6");
        if (storm)
            gradient.set("lightningColors", string.Join(',', stops.Select(c => SceneValue.color(new Rgb(c).lighter(0.55).value))))
                .set("lightningChance", 0.6);

        double[] factors = [0.15, 0.3, 0.5];
        for (int i = 0; i < LevelBackdrops.LAYERS; i++)
        {
            double f = factors[i];
            SceneLayer layer = scene.layer("backdrop" + (i + 1), [BACKDROP_CAMERA], f, f);
            if (i == 0 && storm)
            {
                // Two bolts far off in the sky, which the storm's flashes set off.
                for (int b = 0; b < 2; b++)
                    layer.add("Lightning").name("lightning").gfx(EffectArt.LIGHTNING).size(64, 256).at(700 + b * 900, BACKDROP_Y[i] - 200)
                        .set("gfxWidth", 64).set("gfxHeight", 256).set("animation", "1 false 0,1,2").set("alpha", 0.001);
            }
            // A row of strips over the stretch of the layer that the camera passes, placed as the
            // parallax lays them out: a sprite's place is scaled by its layer's factor.
            const int width = LevelBackdrops.WIDTH / 2, height = LevelBackdrops.HEIGHT / 2;
            for (double x = -width; x * f < track.endX * f + 2000; x += (width - 2) / f)
            {
                SceneElement strip = layer.add("KesSprite").name("backdrop").gfx(LevelBackdrops.file(world, i)).size(width, height)
                    .at(x, BACKDROP_Y[i]);
                if (plan.night) strip.color(NIGHT_TINT);
            }
            if (i == 0 && world.skyline == Skyline.Volcanoes)
                volcano(layer, plan, BACKDROP_Y[i]);
        }
    }

    /// <summary>A smoking cone on the far layer, and the point its plume rises from, which the volcano emitter looks up.</summary>
    private static void volcano(SceneLayer layer, LevelPlan plan, double y)
    {
        // The far strip's peaks stand some 30 units over its middle.
        double cx = 900, top = y - 30;
        layer.add("KesSprite").name("volcano").gfx(EffectArt.SMOKE).size(2, 2).at(cx, top).set("alpha", 0);
        WeatherTestScenes.emitter(layer, "VolcanoEmitter", EffectArt.SMOKE, 1, 60, 40, 4, 1.5, 0.06, direction: 0, range: 30).name("plume");
    }
}
