using Skarrow.Assets.output;

namespace Skarrow.Assets.scenes;

/// <summary>
/// The vehicle scene files. Vehicle 16, the starting vehicle, in a first form: every part a vehicle is
/// built from, laid out around its main body's centre, with plain shapes and no pictures yet.
/// </summary>
public static class VehicleScenes
{
    /// <summary>The level layer a vehicle's objects are built into; every level that holds vehicles has it.</summary>
    public const string LAYER = "vehicles";

    private const string ART = "vehicles/vehicle16/";

    public static string file(int type) => "vehicles/vehicle" + type + ".oel";

    // Collision bits: the track meets everything; vehicle parts meet the track and what their own
    // vehicle carries; 8 is the bit a part that came off loses.
    public const int TRACK = 1;
    public const int BODY = 2;
    public const int WHEEL = 4;
    public const int PART = 8;
    public const int LOAD = 16;
    public const int DEBRIS = 32;

    public static void addAll(AssetSet assets) => assets.addText(file(16), vehicle16().text());

    public static SceneDocument vehicle16()
    {
        var scene = new SceneDocument(160, 70).inParentLayers()
            .set("turboSpecialSound", "").set("turboSpecialSoundLoop", true).set("turboSpecialSoundPlayOnce", false)
            .set("engineSound", "engine1").set("engineSoundLerp", 0.0012).set("engineSoundMin", 0.6)
            .set("spinSpeed", 1).set("backWheelieSpeed", 1).set("backWheelieAngle", 45)
            .set("frontWheelieSpeed", 1).set("frontWheelieAngle", 30);
        SceneLayer parts = scene.layer(LAYER, []);

        physics(parts, "KesPhysSprite", "body", 0, 0, "BOX 150,30", BODY, TRACK | LOAD).set("density", 2).size(150, 30).gfx(ART + "body.png");
        physics(parts, "KesPhysSprite", "body1", 10, -30, "BOX 60,30", BODY, TRACK | LOAD).size(60, 30).gfx(ART + "cab.png");
        physics(parts, "Wheel", "wheel1", -55, 28, "CIRCLE 44", WHEEL, TRACK).set("dynamicFriction", 1.2).set("rollingFriction", 0.02).size(44, 44).gfx(ART + "wheel.png");
        physics(parts, "Wheel", "wheel2", 55, 28, "CIRCLE 44", WHEEL, TRACK).set("dynamicFriction", 1.2).set("rollingFriction", 0.02).size(44, 44).gfx(ART + "wheel.png");
        physics(parts, "KesPhysSprite", "bumper", 81, 0, "BOX 12,16", BODY, TRACK | BODY | PART).size(12, 16).gfx(ART + "bumper.png");
        physics(parts, "KesPhysSprite", "load", -45, -28, "BOX 30,24", LOAD, TRACK | BODY | PART).set("density", 0.5).size(30, 24).gfx(ART + "load.png");

        foreach ((string part, double x, double y, string shape, int w, int h, string art) in new[]
                 {
                     ("body", 0.0, 0.0, "BOX 150,30", 150, 30, "body"), ("body1", 10.0, -30.0, "BOX 60,30", 60, 30, "cab"),
                     ("wheel1", -55.0, 28.0, "CIRCLE 44", 44, 44, "wheel"), ("wheel2", 55.0, 28.0, "CIRCLE 44", 44, 44, "wheel"),
                     ("bumper", 81.0, 0.0, "BOX 12,16", 12, 16, "bumper"), ("load", -45.0, -28.0, "BOX 30,24", 30, 24, "load"),
                 })
            physics(parts, "ExplosionVehicleObject", "explosion" + part, x, y, shape, DEBRIS, TRACK | DEBRIS).size(w, h).gfx(ART + art + ".png");

        parts.add("Driver").name("driver").at(10, -38).set("body1Name", "body1").set("attachAngle", true).size(20, 24)
            .gfx(ART + "driver.png").set("animation", "15 false 0");
        parts.add("KesAttachedSprite").name("helmet").at(10, -50).set("body1Name", "body1").set("attachAngle", true).size(14, 14).gfx(ART + "helmet.png");
        parts.add("AttachedLight").name("headlight").at(76, -6).set("body1Name", "body").set("attachAngle", true).size(8, 8).gfx(ART + "headlight.png");
        parts.add("BrakeLight").name("brakeLight").at(-76, -6).set("body1Name", "body").set("attachAngle", true).size(8, 8).gfx(ART + "brakeLight.png");
        parts.add("TurboLight").name("turboLight").at(-80, 6).set("body1Name", "body").set("attachAngle", true).size(8, 8).gfx(ART + "turboLight.png");
        SceneEmitter.add(parts, "KesAttachedEmitter", "emitterTurbo", -82, 6, 0xFF8A00, false, 270, 20).set("bodyName", "body");
        // The wreck of the body smokes while it flies.
        SceneEmitter.add(parts, "KesAttachedEmitter", "smokeExplosionbody", 0, 0, 0x555555, false, 0, 40)
            .set("bodyName", "explosionbody").set("gravity", -200);
        powerupDressing(scene, parts);

        // Shown over the vehicle with its driver's avatar and name; the picture is a placeholder here.
        parts.add("KesSprite").name("uiMultiplayerPicture").at(0, -90).size(14, 14).gfx(ART + "helmet.png");
        nameTag(parts, -110);

        // The cab is fixed; the bumper is the second body of a joint that gives way; each wheel hangs on a
        // soft pivot and slides in its suspension when driven, and on the rigid pin "pivot" when a recording
        // sets the body's pose each step.
        joint(scene, "weld", "cab", "body", "body1", 10, -15);
        joint(scene, "weld", "bumperWeld", "body", "bumper", 75, 0).set("breakUnderForce", true).set("maxForce", 4e6);
        foreach ((string wheel, double x) in new[] { ("wheel1", -55.0), ("wheel2", 55.0) })
        {
            joint(scene, "pivot", "pivot", "body", wheel, x, 28).set("stiff", true);
            joint(scene, "pivot", wheel + "Axle", "body", wheel, x, 28).set("stiff", false).set("frequency", 5).set("damping", 0.7);
            joint(scene, "line", wheel + "Suspension", "body", wheel, x, 28).set("angle", 0).set("jointMin", -8).set("jointMax", 8);
        }
        return scene;
    }

    /// <summary>The turbo-start rocket: a carried body welded on the front deck; it comes off after the start.</summary>
    public const double ROCKET_X = 58, ROCKET_Y = -21;

    /// <summary>Light enough that the vehicle's push and the gravity it gets once it falls suit it: a mass of about 1.73e-4.</summary>
    public const double ROCKET_DENSITY = 5.1e-4;

    /// <summary>
    /// What each powerup shows on the vehicle: a badge, pipe or ring per powerup, the four kinds of boost
    /// flame (white, tinted as they burn), and the turbo-start rocket with its exhaust and joint.
    /// </summary>
    /// <summary>The driver's name over the vehicle, white with a dark outline; the game sets its text and font.</summary>
    public static SceneElement nameTag(SceneLayer parts, double y) =>
        parts.add("KesText").name("uiMultiplayerNameText").at(0, y).size(240, 24).set("text", ":")
            .set("textLineHeight", 0.8).set("textColor", 0xFFFFFF).set("textAlign", "center")
            .set("textBorderType", "OUTLINE").set("textBorderColor", 0x1B2A4A);

    private static void powerupDressing(SceneDocument scene, SceneLayer parts)
    {
        SceneElement badge(string name, double x, double y, int color, string body = "body") =>
            parts.add("KesAttachedSprite").name(name).at(x, y).set("body1Name", body).set("attachAngle", true)
                .size(12, 12).gfx(ART + "dressing.png").color(color);
        SceneElement pipe(string name, double x, double y, double angle) =>
            parts.add("KesAttachedSprite").name(name).at(x, y).angle(angle).set("body1Name", "body").set("attachAngle", true)
                .size(16, 8).gfx(ART + "pipe.png");
        SceneElement flame(string name, double x, double y, double angle, int color) =>
            parts.add("KesAttachedSprite").name(name).at(x, y).angle(angle).set("body1Name", "body").set("attachAngle", true)
                .size(24, 12).gfx(ART + "flame.png").color(color);

        badge("cashMagnet", -10, -38, 0xE03030, "body1");
        badge("cashBoost", -28, -2, 0xFFD700);
        badge("superSpin", 32, -30, 0xB050FF, "body1");
        badge("superJump", -8, 12, 0x30D060);
        badge("superTurbo", -62, -2, 0x3080FF);
        foreach ((string wheel, double x) in new[] { ("wheel1", -55.0), ("wheel2", 55.0) })
        {
            parts.add("KesAttachedSprite").name("superTraction").at(x, 28).set("body1Name", wheel).set("attachAngle", true)
                .size(44, 44).gfx(ART + "ring.png").color(0xFF9A20);
            badge("superBrakes", x, 12, 0xD02020);
        }
        pipe("wheelieBoost", -80, 10, 0);
        flame("emitterWheelieBoost1", -100, 10, 180, 0xFFAA44);
        flame("emitterWheelieBoost2", -100, 4, 190, 0xFF4411);
        pipe("perfectLandingBoost", 72, 14, 0);
        flame("emitterPerfectLandingBoost", 92, 14, 0, 0x4499FF);
        pipe("airJump", 0, 18, 90);
        flame("emitterAirJump", 0, 36, 90, 0xCCFF66);
        pipe("airDrop", -70, -18, 90);
        flame("emitterAirDrop", -70, -36, -90, 0xCCFF66);

        physics(parts, "CarryObject", "turboStart", ROCKET_X, ROCKET_Y, "BOX 34,10", LOAD, TRACK | BODY | PART)
            .set("callbackTypes", "everything,carryObject").set("density", ROCKET_DENSITY).size(34, 10).gfx(ART + "rocket.png");
        VehicleDressing.rocketExhaust(parts, ROCKET_X - 20, ROCKET_Y);
        joint(scene, "weld", "jointTurboStart", "body", "turboStart", ROCKET_X, ROCKET_Y + 6);
    }

    private static SceneElement physics(SceneLayer layer, string className, string name, double x, double y,
        string shape, int group, int mask) =>
        layer.add(className).name(name).at(x, y).set("bodyType", "DYNAMIC").set("shape", shape)
            .set("callbackTypes", "everything").set("collisionGroup", group).set("collisionMask", mask);

    private static SceneElement joint(SceneDocument scene, string kind, string name, string body1, string body2,
        double x, double y) =>
        scene.joint(kind).set("name", name).set("body1Name", body1).set("body2Name", body2).at(x, y).set("device", "");
}
