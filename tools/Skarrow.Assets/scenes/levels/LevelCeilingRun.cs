namespace Skarrow.Assets.scenes.levels;

/// <summary>
/// A ceiling run: a roof over a level stretch of road, a gravity switcher on the ground that sends the
/// vehicles up onto it, and one hanging from it a little further on that gives gravity back. Upside
/// down, the throttle drives a vehicle back the way it came, so a bot backs off on the roof (which takes
/// it forward) and drives on again once it is down. A vehicle that misses the roof falls up into a
/// death sensor and respawns.
/// </summary>
public static class LevelCeilingRun
{
    /// <summary>The stretch of level ground the run needs, centred on where it is placed.</summary>
    public const double WIDTH = 1000;
    /// <summary>How high the roof's underside hangs over the ground.</summary>
    public const double CLEARANCE = 190;
    /// <summary>Where the two switchers stand from the start of the stretch: a short run, which the vehicles ride on their speed.</summary>
    public const double UP = 300, DOWN = 650;

    public static SceneElement write(SceneLayer layer, double x, double ground)
    {
        double start = x - WIDTH / 2, roof = ground - CLEARANCE;
        TestGroundScene.solid(layer, "ceiling", x, roof - 30, (int)WIDTH, 60, 0);
        SceneElement up = TrackElements.switcher(layer, "gravitySwitcherUp", start + UP, ground - 40, 0);
        TrackElements.switcher(layer, "gravitySwitcherDown", start + DOWN, roof + 40, 180);
        // On the roof, between the switchers: reversing takes an upside-down bot forward.
        TrackElements.trigger(layer, "backOffTrigger", start + (UP + DOWN) / 2, roof + 120, 0, 100, 80, 120);
        // Where the vehicles come down past the second switcher: drive on.
        TrackElements.trigger(layer, "driveOnTrigger", start + DOWN + 250, ground, 0, 0, 400, 120);
        int width = (int)WIDTH + 800;
        layer.add("KesPhysSprite").name("death").at(x, roof - 700).size(width, 60)
            .set("bodyType", "STATIC").set("shape", "BOX " + width + ",60").set("sensor", true)
            .set("callbackTypes", "death,everything").set("collisionGroup", VehicleScenes.TRACK);
        return up;
    }
}
