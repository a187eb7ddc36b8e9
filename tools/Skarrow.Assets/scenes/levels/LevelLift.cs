using Skarrow.Assets.gfx;

namespace Skarrow.Assets.scenes.levels;

/// <summary>
/// A lift in a gap: a platform that sinks into the gap and rises back level with the landing's edge, never
/// higher. A vehicle that jumps short may land on it and ride it up onto the landing.
/// </summary>
public static class LevelLift
{
    /// <summary>The narrowest gap a lift goes into: the platform and room at both sides.</summary>
    public const double MIN_GAP = TrackArt.PLATFORM_WIDTH + 40;
    public const double DEPTH = 160, SPEED = 80;

    /// <summary>The lift centred at x, its top at <paramref name="landing"/> when it is up.</summary>
    public static SceneElement write(SceneLayer layer, double x, double landing) =>
        layer.add("DynamicPhysSprite").name("lift").gfx(TrackArt.PLATFORM).size(TrackArt.PLATFORM_WIDTH, TrackArt.PLATFORM_HEIGHT)
            .at(x, landing + TrackArt.PLATFORM_HEIGHT / 2.0).set("bodyType", "KINEMATIC")
            .set("shape", "BOX " + TrackArt.PLATFORM_WIDTH + "," + TrackArt.PLATFORM_HEIGHT)
            .set("velocityY", SPEED).set("positionYReverseDistance", TrackTestScene.reverseDistance(DEPTH))
            .set("positionYStartDelay", 1.5).set("positionYEndDelay", 0.5)
            .set("positionYEndSound", "platformClank").set("positionYEndShake", 30).set("positionYStartSound", "platformHiss")
            .set("callbackTypes", "everything").set("collisionGroup", VehicleScenes.TRACK);
}
