using Skarrow.Assets.gfx;

namespace Skarrow.Assets.scenes.levels;

/// <summary>
/// A ceiling run: a high roof over a level stretch of road, a gravity switcher on the ground that sends
/// the vehicles falling up to it, and one hanging from it further on that gives gravity back. The roof
/// hangs high enough that a vehicle has time to turn over on its way up, and back again on its way down.
/// The down switcher reaches from the roof to the road, so every vehicle gets its gravity back there,
/// wherever it is: a fast one that has not reached the roof yet comes down as from a jump.
/// Upside down, the throttle drives a vehicle back the way it came, so a bot backs off while it is near
/// the roof (which takes it forward) and drives on again once it is down. A vehicle that misses the roof
/// falls up into a death sensor. One that is wrecked on the way respawns just past the up switcher, the
/// right way up with gravity as usual, and drives on under the roof; one that comes down on its roof
/// respawns at the checkpoint past the run.
/// </summary>
public static class LevelCeilingRun
{
    /// <summary>
    /// How high the roof's underside hangs over the ground: a vehicle rises for about two thirds of a second,
    /// time to turn over, and the view, which follows a vehicle up with a lag, still gets the roof in.
    /// </summary>
    public const double CLEARANCE = 450;
    /// <summary>Where the up switcher stands from the start of the roof: the vehicles drive under the roof first.</summary>
    public const double UP = 200;
    /// <summary>How far on the down switcher hangs: the slower vehicles meet the roof well before it.</summary>
    public const double RUN = 700;
    /// <summary>The roof's length: it ends a little past the down switcher.</summary>
    public const double WIDTH = UP + RUN + 150;
    /// <summary>Where the checkpoint in the run stands past the up switcher: clear of it for the longest vehicle.</summary>
    public const double RESPAWN_AFTER_UP = 250;
    /// <summary>Where the checkpoint stands past the roof's far end.</summary>
    public const double CHECKPOINT_AFTER = 200;
    /// <summary>The stretch of level ground the run needs, centred on where it is placed: the roof and the checkpoint after it.</summary>
    public const double STRETCH = WIDTH + CHECKPOINT_AFTER + 100;
    public const int THICKNESS = 50;
    /// <summary>How far from the roof and from the road the bot triggers reach: about a vehicle's height, so neither meets the other side.</summary>
    public const int TRIGGER_BAND = 150;
    /// <summary>How far the drive-on trigger reaches past the down switcher: as far as a vehicle flies coming down from the roof.</summary>
    public const double LANDING = 1200;

    public static SceneElement write(SceneLayer layer, LevelWorld world, double middle, double ground)
    {
        double start = middle - STRETCH / 2, x = start + WIDTH / 2, roof = ground - CLEARANCE;
        double up = start + UP, down = up + RUN;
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
        SceneElement switcher = TrackElements.switcher(layer, "gravitySwitcherUp", up, ground - 40, 0);
        // The down switcher's sensor is a curtain from the roof to the road (centred on the switcher, it
        // reaches as far above the roof, where nothing drives).
        int curtain = 2 * (int)(CLEARANCE - 40);
        TrackElements.switcher(layer, "gravitySwitcherDown", down, roof + 40, 180).set("shape", "BOX 80," + curtain);
        // Along the underside of the roof: reversing takes an upside-down bot forward. It stops short of
        // the down switcher.
        double backFrom = up + 100, backTo = down - 60;
        TrackElements.trigger(layer, "backOffTrigger", (backFrom + backTo) / 2, roof + TRIGGER_BAND, 0, 100, (int)(backTo - backFrom), TRIGGER_BAND);
        // Along the road from the up switcher to where the vehicles come down past the second one: drive on.
        double onFrom = up + 60, onTo = down + LANDING;
        TrackElements.trigger(layer, "driveOnTrigger", (onFrom + onTo) / 2, ground, 0, 0, (int)(onTo - onFrom), TRIGGER_BAND);
        // A vehicle wrecked in the run comes back here, past the up switcher, and drives on under the roof.
        // Its sensor reaches up to the roof, so a vehicle passes it however fast it rises.
        TrackElements.checkpoint(layer, "checkpoint", up + RESPAWN_AFTER_UP, ground)
            .set("shape", "BOX 60," + (int)(2 * (CLEARANCE - TrackArt.CHECKPOINT_HEIGHT / 2.0)));
        // A vehicle that turns over on the way down and lands on its roof comes back here.
        TrackElements.checkpoint(layer, "checkpoint", start + WIDTH + CHECKPOINT_AFTER, ground);
        int width = (int)WIDTH + 800;
        layer.add("KesPhysSprite").name("death").at(x, roof - 700).size(width, 60)
            .set("bodyType", "STATIC").set("shape", "BOX " + width + ",60").set("sensor", true)
            .set("callbackTypes", "death,everything").set("collisionGroup", VehicleScenes.TRACK);
        return switcher;
    }
}
