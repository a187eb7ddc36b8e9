using System;
using Skarrow.Assets.output;

namespace Skarrow.Assets.scenes;

/// <summary>
/// What every vehicle scene file shares: its path, the layer it builds into and the collision bits; and
/// vehicle 16, the starting vehicle, which is a design of the fleet that also carries the dressing of
/// every powerup and the turbo-start rocket.
/// </summary>
public static class VehicleScenes
{
    /// <summary>The level layer a vehicle's objects are built into; every level that holds vehicles has it.</summary>
    public const string LAYER = "vehicles";

    private const string ART = "vehicles/vehicle16/";

    /// <summary>The vehicle a new player starts with.</summary>
    public const int STARTER = 16;

    public static string file(int type) => "vehicles/vehicle" + type + ".oel";

    // Collision bits: the track meets everything; vehicle parts meet the track and what their own
    // vehicle carries; 8 is the bit a part that came off loses (the fleet says what each bit means).
    public const int TRACK = 1;
    public const int BODY = 2;
    public const int WHEEL = 4;
    public const int PART = 8;
    public const int LOAD = 16;
    public const int DEBRIS = 32;

    public static SceneDocument vehicle16() => VehicleFleet.scene(VehicleFleet.design(STARTER));

    /// <summary>The turbo-start rocket, in the chassis frame: a carried body welded on the front deck; it comes off after the start.</summary>
    public const double ROCKET_X = 58, ROCKET_Y = -18;

    /// <summary>Light enough that the vehicle's push and the gravity it gets once it falls suit it: a mass of about 1.73e-4.</summary>
    public const double ROCKET_DENSITY = 5.1e-4;

    /// <summary>
    /// What each powerup shows on the vehicle: a badge, pipe or ring per powerup, the four kinds of boost
    /// flame (white, tinted as they burn), and the turbo-start rocket with its exhaust and joint.
    /// </summary>
    /// <remarks>Positions are in the design's chassis frame (origin at the chassis box's centre).</remarks>
    public static void powerupDressing(VehicleDesign d, SceneDocument scene, SceneLayer parts)
    {
        SceneElement at(SceneElement e, double x, double y)
        {
            (double px, double py) = d.place(x, y);
            return e.at(Math.Round(px, 2), Math.Round(py, 2));
        }
        SceneElement badge(string name, double x, double y, int color) =>
            at(parts.add("KesAttachedSprite").name(name), x, y).set("body1Name", "body").set("attachAngle", true)
                .size(12, 12).gfx(ART + "dressing.png").color(color);
        SceneElement pipe(string name, double x, double y, double angle) =>
            at(parts.add("KesAttachedSprite").name(name), x, y).angle(angle).set("body1Name", "body").set("attachAngle", true)
                .size(16, 8).gfx(ART + "pipe.png");
        SceneElement flame(string name, double x, double y, double angle, int color) =>
            at(parts.add("KesAttachedSprite").name(name), x, y).angle(angle).set("body1Name", "body").set("attachAngle", true)
                .size(24, 12).gfx(ART + "flame.png").color(color);

        badge("cashMagnet", -14, -30, 0xE03030);
        badge("cashBoost", -28, -2, 0xFFD700);
        badge("superSpin", 24, -20, 0xB050FF);
        badge("superJump", -8, 6, 0x30D060);
        badge("superTurbo", -62, -2, 0x3080FF);
        (double x, double y, double radius)[] wheels = d.wheelCentres();
        for (int i = 0; i < wheels.Length; i++)
        {
            int size = (int)Math.Round(wheels[i].radius * 2);
            parts.add("KesAttachedSprite").name("superTraction").at(Math.Round(wheels[i].x, 2), Math.Round(wheels[i].y, 2))
                .set("body1Name", "wheel" + (i + 1)).set("attachAngle", true)
                .size(size, size).gfx(ART + "ring.png").color(0xFF9A20);
            (double bx, double by) = d.place(d.wheels[i].x, 6);
            parts.add("KesAttachedSprite").name("superBrakes").at(Math.Round(bx, 2), Math.Round(by, 2)).set("body1Name", "body")
                .set("attachAngle", true).size(12, 12).gfx(ART + "dressing.png").color(0xD02020);
        }
        pipe("wheelieBoost", -84, 6, 0);
        flame("emitterWheelieBoost1", -104, 6, 180, 0xFFAA44);
        flame("emitterWheelieBoost2", -104, 0, 190, 0xFF4411);
        pipe("perfectLandingBoost", 84, 8, 0);
        flame("emitterPerfectLandingBoost", 104, 8, 0, 0x4499FF);
        pipe("airJump", 0, 14, 90);
        flame("emitterAirJump", 0, 32, 90, 0xCCFF66);
        pipe("airDrop", -66, -14, 90);
        flame("emitterAirDrop", -66, -32, -90, 0xCCFF66);

        (double rx, double ry) = d.place(ROCKET_X, ROCKET_Y);
        rx = Math.Round(rx, 2);
        ry = Math.Round(ry, 2);
        physics(parts, "CarryObject", "turboStart", rx, ry, "BOX 34,10", LOAD, TRACK | BODY | PART)
            .set("callbackTypes", "everything,carryObject").set("density", ROCKET_DENSITY).size(34, 10).gfx(ART + "rocket.png");
        SceneEmitter.add(parts, "KesAttachedEmitter", "emitterTurboStart", rx - 20, ry, 0xFFB040, false, 270, 20)
            .set("bodyName", "turboStart").set("gravity", -50);
        joint(scene, "weld", "jointTurboStart", "body", "turboStart", rx, ry + 6);
    }

    private static SceneElement physics(SceneLayer layer, string className, string name, double x, double y,
        string shape, int group, int mask) =>
        layer.add(className).name(name).at(x, y).set("bodyType", "DYNAMIC").set("shape", shape)
            .set("callbackTypes", "everything").set("collisionGroup", group).set("collisionMask", mask);

    private static SceneElement joint(SceneDocument scene, string kind, string name, string body1, string body2,
        double x, double y) =>
        scene.joint(kind).set("name", name).set("body1Name", body1).set("body2Name", body2).at(x, y).set("device", "");
}
