using Skarrow.Assets.gfx;

namespace Skarrow.Assets.scenes.levels;

/// <summary>
/// A ceiling run: a roof over a level stretch of road, a gravity switcher on the ground that sends the
/// vehicles up onto it, and one hanging from it a little further on that gives gravity back. Upside
/// down, the throttle drives a vehicle back the way it came, so a bot backs off on the roof (which takes
/// it forward) and drives on again once it is down. A vehicle that misses the roof falls up into a
/// death sensor and respawns; one that comes down on its roof respawns at the checkpoint just past the
/// run, not back before it.
/// </summary>
public static class LevelCeilingRun
{
    /// <summary>The roof's length.</summary>
    public const double WIDTH = 1000;
    /// <summary>Where the checkpoint stands past the roof's far end.</summary>
    public const double CHECKPOINT_AFTER = 200;
    /// <summary>The stretch of level ground the run needs, centred on where it is placed: the roof and the checkpoint after it.</summary>
    public const double STRETCH = WIDTH + CHECKPOINT_AFTER + 100;
    /// <summary>How high the roof's underside hangs over the ground.</summary>
    public const double CLEARANCE = 190;
    /// <summary>
    /// Where the two switchers stand from the start of the stretch: a short run, which the vehicles ride
    /// on their speed. Close enough that gravity comes back before a vehicle that is still rising, with
    /// a wheel on the road or its roof against the ceiling, counts as wrecked (a third of a second).
    /// </summary>
    public const double UP = 300, DOWN = 500;
    public const int THICKNESS = 50;

    public static SceneElement write(SceneLayer layer, LevelWorld world, double middle, double ground)
    {
        double start = middle - STRETCH / 2, x = start + WIDTH / 2, roof = ground - CLEARANCE;
        // The roof: one solid slab, drawn as a row of blocks of the world's soil (a vector slab would draw
        // under the backdrops, which reach down to it).
        layer.add("KesPhysSprite").name("ceiling").at(x, roof - THICKNESS / 2).size((int)WIDTH, THICKNESS)
            .set("bodyType", "STATIC").set("shape", "BOX " + (int)WIDTH + "," + THICKNESS)
            .set("dynamicFriction", world.surface.dynamicFriction).set("staticFriction", world.surface.staticFriction)
            .set("callbackTypes", "everything").set("collisionGroup", VehicleScenes.TRACK);
        for (double b = x - WIDTH / 2 + THICKNESS / 2; b < x + WIDTH / 2; b += THICKNESS)
            layer.add("KesPhysSprite").name("ceilingBlock").gfx(world.surface.fillTexture).size(THICKNESS, THICKNESS)
                .set("gfxWidth", TerrainTextures.FILL_SIZE / 2).set("gfxHeight", TerrainTextures.FILL_SIZE / 2).at(b, roof - THICKNESS / 2)
                .set("bodyType", "STATIC").set("shape", "BOX " + THICKNESS + "," + THICKNESS).set("sensor", true)
                .set("callbackTypes", "everything").set("collisionGroup", VehicleScenes.TRACK);
        SceneElement up = TrackElements.switcher(layer, "gravitySwitcherUp", start + UP, ground - 40, 0);
        TrackElements.switcher(layer, "gravitySwitcherDown", start + DOWN, roof + 40, 180);
        // On the roof, between the switchers: reversing takes an upside-down bot forward.
        TrackElements.trigger(layer, "backOffTrigger", start + (UP + DOWN) / 2, roof + 120, 0, 100, 80, 120);
        // Where the vehicles come down past the second switcher: drive on.
        TrackElements.trigger(layer, "driveOnTrigger", start + DOWN + 250, ground, 0, 0, 400, 120);
        // A vehicle that turns over under the roof and comes down on it wrecks: it comes back here.
        TrackElements.checkpoint(layer, "checkpoint", start + WIDTH + CHECKPOINT_AFTER, ground);
        int width = (int)WIDTH + 800;
        layer.add("KesPhysSprite").name("death").at(x, roof - 700).size(width, 60)
            .set("bodyType", "STATIC").set("shape", "BOX " + width + ",60").set("sensor", true)
            .set("callbackTypes", "death,everything").set("collisionGroup", VehicleScenes.TRACK);
        return up;
    }
}
