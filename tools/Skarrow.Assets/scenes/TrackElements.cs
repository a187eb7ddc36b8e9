using Skarrow.Assets.gfx;

namespace Skarrow.Assets.scenes;

/// <summary>
/// How each track object is written into a scene, standing on the ground at <c>ground</c> (y grows
/// downwards) unless said otherwise. The test levels and the race levels write their objects here, so an
/// object reads the same wherever it stands.
/// </summary>
public static class TrackElements
{
    /// <summary>The sheet's frames loaded but not played: the objects step through them on their own count.</summary>
    public const string STEPPED = "0 false 0";

    /// <summary>A post standing on the ground: its sensor reaches high, so a vehicle in the air passes it too; once passed, its half turn brings the chequered flag on top.</summary>
    public static SceneElement checkpoint(SceneLayer layer, string name, double x, double ground) =>
        layer.add("Checkpoint").name(name).gfx("gfx:" + TrackArt.CHECKPOINT).size(TrackArt.CHECKPOINT_WIDTH, TrackArt.CHECKPOINT_HEIGHT)
            .at(x, ground - TrackArt.CHECKPOINT_HEIGHT / 2.0).set("animation", STEPPED).set("bodyType", "STATIC").set("shape", "BOX 60,400")
            .set("sensor", true).set("callbackTypes", "checkpoint,everything").set("collisionGroup", VehicleScenes.TRACK);

    /// <summary>A coin hovering at (x, y).</summary>
    public static SceneElement cash(SceneLayer layer, string name, double x, double y) =>
        layer.add("Cash").name(name).gfx("gfx:" + CoinSpin.SHEET).size(32, 32).at(x, y)
            .set("animation", "12 true 0,1,2,3,4,5,6,7").set("bodyType", "STATIC").set("sensor", true)
            .set("callbackTypes", "cash,everything").set("collisionGroup", VehicleScenes.TRACK);

    /// <summary>A boost pad lying on the ground.</summary>
    public static SceneElement boost(SceneLayer layer, string name, double x, double ground) =>
        layer.add("SpeedBoost").name(name).gfx("gfx:" + TrackArt.SPEED_BOOST).size(TrackArt.SPEED_BOOST_WIDTH, TrackArt.SPEED_BOOST_HEIGHT)
            .at(x, ground - 6).set("animation", STEPPED).set("bodyType", "STATIC").set("shape", "BOX 160,80").set("sensor", true)
            .set("callbackTypes", "speedBoost,everything").set("collisionGroup", VehicleScenes.TRACK);

    public static SceneElement spring(SceneLayer layer, string name, double x, double ground) =>
        layer.add("Spring").name(name).gfx("gfx:" + TrackArt.SPRING).size(TrackArt.SPRING_SIZE, TrackArt.SPRING_SIZE)
            .at(x, ground - TrackArt.SPRING_SIZE / 2.0).set("bodyType", "STATIC").set("shape", "BOX 64,64").set("sensor", true)
            .set("callbackTypes", "spring,everything").set("collisionGroup", VehicleScenes.TRACK);

    /// <summary>A gravity switcher centred at (x, y); one turned over (angle 180) gives gravity back.</summary>
    public static SceneElement switcher(SceneLayer layer, string name, double x, double y, double angle) =>
        layer.add("GravitySwitcher").name(name).gfx("gfx:" + TrackArt.GRAVITY_SWITCHER)
            .size(TrackArt.GRAVITY_SWITCHER_SIZE, TrackArt.GRAVITY_SWITCHER_SIZE).at(x, y).angle(angle).set("animation", STEPPED)
            .set("bodyType", "STATIC").set("shape", "BOX 80,120").set("sensor", true)
            .set("callbackTypes", "gravitySwitcher,everything").set("collisionGroup", VehicleScenes.TRACK);

    /// <summary>
    /// An invisible bot trigger standing on the ground, 40 wide and 200 high unless given: a bot entering it jumps and reverses
    /// with these percent chances (a reverse chance of 0 ends a reversal).
    /// </summary>
    public static SceneElement trigger(SceneLayer layer, string name, double x, double ground, double jump, double reverse,
        int width = 40, int height = 200) =>
        layer.add("AutoplayActionActivator").name(name).at(x, ground - height / 2.0).set("bodyType", "STATIC")
            .set("shape", "BOX " + width + "," + height)
            .set("sensor", true).set("callbackTypes", "autoplayActionActivator,everything").set("collisionGroup", VehicleScenes.TRACK)
            .set("jumpChance", jump).set("reverseChance", reverse);

    /// <summary>A looped sound that fades in as the camera nears (x, y).</summary>
    public static SceneElement ambience(SceneLayer layer, string name, double x, double y, string sound, double radius, double volume) =>
        layer.add("Sound").name(name).at(x, y).set("soundName", sound)
            .set("proximity", true).set("loop", true).set("radius", radius).set("volume", volume);

    /// <summary>A composite object of the given kind: the scene "complexObjects/<paramref name="name"/>.oel" built at (x, y).</summary>
    public static SceneElement composite(SceneLayer layer, string className, string name, double x, double y) =>
        layer.add(className).name(name).at(x, y).set("color", "");

    /// <summary>A loose counted object standing on the ground.</summary>
    public static SceneElement loose(SceneLayer layer, string className, string name, string sheet, double x, double ground, int width, int height,
        string callbackType, string? shape = null) =>
        layer.add(className).name(name).gfx("gfx:" + sheet).size(width, height).at(x, ground - height / 2.0)
            .set("bodyType", "DYNAMIC").set("shape", shape ?? "BOX " + width + "," + height).set("density", 1)
            .set("callbackTypes", callbackType + ",everything").set("collisionGroup", VehicleScenes.TRACK);

    public static SceneElement crate(SceneLayer layer, string name, double x, double ground) =>
        loose(layer, "Crate", name, CountedArt.CRATE, x, ground, CountedArt.CRATE_SIZE, CountedArt.CRATE_SIZE, "crate");

    public static SceneElement cardboardBox(SceneLayer layer, string name, double x, double ground) =>
        loose(layer, "CardboardBox", name, CountedArt.BOX, x, ground, CountedArt.BOX_WIDTH, CountedArt.BOX_HEIGHT, "cardboardBox");

    public static SceneElement trashCan(SceneLayer layer, string name, double x, double ground) =>
        loose(layer, "TrashCan", name, CountedArt.TRASH_CAN, x, ground, CountedArt.CAN_WIDTH, CountedArt.CAN_HEIGHT, "trashCan");

    public static SceneElement trafficCone(SceneLayer layer, string name, double x, double ground) =>
        loose(layer, "TrafficCone", name, CountedArt.CONE, x, ground, CountedArt.CONE_WIDTH, CountedArt.CONE_HEIGHT, "trafficCone");

    public static SceneElement oilDrum(SceneLayer layer, string name, double x, double ground) =>
        loose(layer, "OilDrum", name, CountedArt.OIL_DRUM, x, ground, CountedArt.DRUM_WIDTH, CountedArt.DRUM_HEIGHT, "oilDrum");

    public static SceneElement snowball(SceneLayer layer, string name, double x, double ground) =>
        loose(layer, "Snowball", name, CountedArt.SNOWBALL, x, ground, CountedArt.SNOWBALL_SIZE, CountedArt.SNOWBALL_SIZE, "snowball", "CIRCLE 20");

    public static SceneElement snowman(SceneLayer layer, string name, double x, double ground) =>
        loose(layer, "Snowman", name, CountedArt.SNOWMAN, x, ground, CountedArt.SNOWMAN_WIDTH, CountedArt.SNOWMAN_HEIGHT, "snowman")
            .set("animation", "0 false 0");

    /// <summary>A light bouncy ball.</summary>
    public static SceneElement beachball(SceneLayer layer, string name, double x, double ground) =>
        loose(layer, "Beachball", name, CountedArt.BEACHBALL, x, ground, CountedArt.BALL_SIZE, CountedArt.BALL_SIZE, "beachball", "CIRCLE 20")
            .set("density", 0.2).set("elasticity", 0.8);

    /// <summary>A traffic light over the road, its sensor as high as a checkpoint's.</summary>
    public static SceneElement trafficLight(SceneLayer layer, string name, double x, double ground) =>
        layer.add("TrafficLight").name(name).gfx("gfx:" + CountedArt.TRAFFIC_LIGHT).size(CountedArt.LIGHT_WIDTH, CountedArt.LIGHT_HEIGHT)
            .at(x, ground - CountedArt.LIGHT_HEIGHT / 2.0).set("animation", "1 false 0,1,2,3").set("bodyType", "STATIC")
            .set("shape", "BOX 60,400").set("sensor", true).set("callbackTypes", "trafficLight,everything")
            .set("collisionGroup", VehicleScenes.TRACK);

    /// <summary>A person by the road in one of the sheet's poses; the vehicles pass through.</summary>
    public static SceneElement person(SceneLayer layer, string name, double x, double ground, int pose) =>
        layer.add("People").name(name).gfx("gfx:" + CountedArt.PEOPLE)
            .size(CountedArt.PERSON_WIDTH, CountedArt.PERSON_HEIGHT).at(x, ground - CountedArt.PERSON_HEIGHT / 2.0)
            .set("animation", "0 false " + pose).set("bodyType", "STATIC").set("shape", "BOX 60,200").set("sensor", true)
            .set("callbackTypes", "people,everything").set("collisionGroup", VehicleScenes.TRACK);
}
