using System.Collections.Generic;
using System.Linq;
using Skarrow.Assets.audio;
using Skarrow.Assets.gfx;
using Skarrow.Assets.output;

namespace Skarrow.Assets.scenes;

/// <summary>
/// The 16 vehicles, written from one table of designs. Every vehicle is a painted main body with a
/// collision outline wrapped round its picture, wheels that each hang on a soft spring and a slide (kept
/// when it is driven) plus one rigid pin named "pivot" (kept when a recording replays it), a helmeted
/// driver, its lights and name tags, the turbo flame's emitter and a wreck piece for every part, and the
/// powerup dressing with the turbo-start rocket and the cargo of <see cref="VehicleDressing"/>.
/// </summary>
public static class VehicleFleet
{
    /// <summary>
    /// Collision bits, shared with vehicle 16:
    /// 1 (<see cref="VehicleScenes.TRACK"/>) the track and everything solid in a level; every part meets it.
    /// 2 (<see cref="VehicleScenes.BODY"/>) the main body; the parts that can come off and the load meet it,
    ///   so a bumper that breaks away or a crate that slides still knocks against its own vehicle.
    /// 4 (<see cref="VehicleScenes.WHEEL"/>) the wheels; they meet only the track, never their own body.
    /// 8 (<see cref="VehicleScenes.PART"/>) "still on the vehicle": removable parts and the load carry it in
    ///   their masks, so level objects in group 8 meet them only until they come off (losing a part
    ///   clears bit 8 and the body's group from its mask).
    /// 16 (<see cref="VehicleScenes.LOAD"/>) the load; the main body meets it so it rides on the bed.
    /// 32 (<see cref="VehicleScenes.DEBRIS"/>) wreck pieces; they meet the track and each other.
    /// </summary>
    private const int TRACK = VehicleScenes.TRACK, BODY = VehicleScenes.BODY, WHEEL = VehicleScenes.WHEEL,
        PART = VehicleScenes.PART, LOAD = VehicleScenes.LOAD, DEBRIS = VehicleScenes.DEBRIS;

    /// <summary>The main body's definition; the paint job is chosen by editing its symbol's last digit.</summary>
    public const string BODY_DEFINITION = "vehicleBody";
    public const string WRECK_DEFINITION = "vehicleBodyWreck";

    public const int FIRST = 1, LAST = 16;

    // Engine families of the sound generators: a warm saw for the everyday cars, a buzzing pulse for the
    // fast ones, a high small engine for the light ones, a deep heavy one for the big wheels.
    public const string ENGINE_WARM = "engine1", ENGINE_BUZZ = "engine2", ENGINE_SMALL = "engine3", ENGINE_HEAVY = "engine4";
    public const string TURBO_WHINE = SoundAssets.TURBO_SPECIAL_LOOP, TURBO_CHIME = SoundAssets.TURBO_SPECIAL_ONCE;

    private const VehicleExtras Bumper = VehicleExtras.Bumper, Load = VehicleExtras.Load, Seats = VehicleExtras.Seats,
        IceCream = VehicleExtras.IceCream, Stack = VehicleExtras.Stack, Spoiler = VehicleExtras.Spoiler, Fin = VehicleExtras.Fin;

    /// <summary>The designs, by vehicle number. Body types are those of the saved base stats.</summary>
    public static readonly VehicleDesign[] DESIGNS =
    [
        // 1 kart: low, short, open, quick to spin; a tall roll hoop over the seat stands above the wheels,
        // so on its roof it lies on the hoop and gets the righting push.
        new(1, 130, 18, 6, 4, -8, 50, 36, 6, true, [(-46, 32), (48, 32)], 22, Bumper,
            [(0xE2463B, 0xFEC400), (0x3DBE4F, 0x1B2A4A), (0x2F7DE1, 0xFFFFFF)],
            700, 11, 0.7, 6, ENGINE_SMALL, 0.0016, 0.7, 1.9, 1.2, -50, 1.2, 35),
        // 2 jeep: open top with a roll bar and benches for passengers.
        new(2, 190, 34, 8, 0, 34, 50, 38, 10, true, [(-62, 36), (64, 36)], 36, Bumper | Seats,
            [(0x5E8C3A, 0xE5C07B), (0xF08A24, 0x1B2A4A), (0x2BB5C8, 0xFFFFFF)],
            950, 9, 0.7, 8, ENGINE_WARM, 0.0012, 0.6, 0.9, 0.9, -40, 0.9, 30),
        // 3 truck: long, tall cab up front, three wheels, a crate on the bed.
        new(3, 250, 44, 6, 0, 84, 64, 50, 6, false, [(-92, 36), (-20, 36), (88, 36)], 34, Bumper | Load,
            [(0x2F7DE1, 0xFEC400), (0xE2463B, 0xFFFFFF), (0x8E44AD, 0xF4D03F)],
            1000, 8, 0.8, 10, ENGINE_HEAVY, 0.0009, 0.5, 2.0, 0.6, -30, 0.6, 20),
        // 4 sports car with an ice-cream counter: low and raked, a serving hatch and a cone on the roof.
        new(4, 210, 30, 14, 6, 24, 64, 26, 22, false, [(-70, 34), (70, 34)], 30, IceCream,
            [(0xF7A8C8, 0x7A4A2A), (0x8ED8B0, 0xC0653C), (0xFEC400, 0xE2463B)],
            900, 11, 0.7, 6, ENGINE_BUZZ, 0.0015, 0.65, 1.1, 1.0, -45, 1.0, 30),
        // 5 monster with passenger benches: high on huge wheels.
        new(5, 200, 40, 10, 0, 44, 56, 40, 12, false, [(-70, 56), (72, 56)], 70, Seats,
            [(0x3DBE4F, 0x1B2A4A), (0xE2463B, 0xFEC400), (0x8E44AD, 0x3DBE4F)],
            1050, 7.5, 0.6, 14, ENGINE_HEAVY, 0.001, 0.5, 0.8, 0.8, -50, 0.7, 30),
        // 6 tractor: tall cab at the back over a big rear wheel, a small front wheel and a stack.
        new(6, 170, 40, 4, 0, -34, 50, 50, 2, false, [(-44, 58), (62, 40)], 56, Stack,
            [(0x3DBE4F, 0xFEC400), (0xE2463B, 0xB7C3D6), (0x2F7DE1, 0xFFFFFF)],
            1050, 8, 0.8, 12, ENGINE_HEAVY, 0.0008, 0.45, 0.6, 0.7, -35, 0.5, 20),
        // 7 trike: thin frame, open seat, tall rear.
        new(7, 150, 22, 10, 12, -18, 22, 26, 4, true, [(-54, 38), (60, 34)], 30, VehicleExtras.None,
            [(0xFEC400, 0x1B2A4A), (0x2BB5C8, 0xE2463B), (0xE2463B, 0xFFFFFF)],
            650, 10, 0.7, 8, ENGINE_SMALL, 0.0018, 0.75, 1.4, 1.3, -55, 1.3, 40),
        // 8 rally: a hatch with a rear wing and long travel.
        new(8, 200, 34, 12, 4, -4, 80, 32, 20, false, [(-66, 34), (68, 34)], 32, Bumper | Spoiler,
            [(0x2F7DE1, 0xFEC400), (0xEEF4FB, 0xE2463B), (0x3DBE4F, 0x1B2A4A)],
            900, 9, 0.7, 10, ENGINE_WARM, 0.0013, 0.6, 1.0, 1.0, -40, 1.0, 30),
        // 9 pickup: cab forward of an open bed with a crate.
        new(9, 230, 36, 10, 4, 44, 62, 38, 14, false, [(-76, 36), (78, 36)], 34, Bumper | Load,
            [(0xC0653C, 0xEEF4FB), (0x2BB5C8, 0x1B2A4A), (0xFEC400, 0x1B2A4A)],
            950, 9.5, 0.75, 10, ENGINE_WARM, 0.0011, 0.55, 0.8, 0.8, -35, 0.8, 25),
        // 10 dune racer: open tube frame, long sloping nose, high ride.
        new(10, 190, 24, 16, 10, -10, 40, 34, 16, true, [(-68, 40), (66, 36)], 36, VehicleExtras.None,
            [(0xF08A24, 0x1B2A4A), (0x8E44AD, 0xFEC400), (0x3DBE4F, 0xFFFFFF)],
            800, 8, 0.65, 14, ENGINE_SMALL, 0.0016, 0.7, 1.2, 1.1, -50, 1.1, 35),
        // 11 hot rod: small cab far back, big rear wheel, exhaust stack; a chime with its turbo.
        new(11, 210, 32, 4, 2, -34, 52, 30, 6, false, [(-70, 44), (76, 32)], 30, Bumper | Stack,
            [(0xE2463B, 0xFEC400), (0x1B2A4A, 0xF08A24), (0x8ED8B0, 0xFFFFFF)],
            950, 10, 0.7, 6, ENGINE_BUZZ, 0.0014, 0.55, 1.4, 1.3, -55, 0.9, 25, TURBO_CHIME, false),
        // 12 monster: the bigger one, raked cab and the tallest wheels.
        new(12, 220, 44, 14, 8, 14, 70, 36, 18, false, [(-76, 62), (78, 62)], 84, VehicleExtras.None,
            [(0xF08A24, 0x1B2A4A), (0x2BB5C8, 0xFEC400), (0xE2463B, 0x1B2A4A)],
            1100, 7.5, 0.6, 16, ENGINE_HEAVY, 0.001, 0.5, 0.9, 0.9, -55, 0.8, 35),
        // 13 rally: the faster one, steeper screen and a wing.
        new(13, 210, 32, 18, 8, 0, 76, 30, 26, false, [(-68, 36), (70, 36)], 34, Bumper | Spoiler,
            [(0xFEC400, 0x2F7DE1), (0xE2463B, 0xEEF4FB), (0x1B2A4A, 0x3DBE4F)],
            900, 9, 0.7, 10, ENGINE_WARM, 0.0014, 0.6, 1.3, 1.05, -42, 1.05, 30),
        // 14 sports car: the long, flat wedge.
        new(14, 230, 26, 16, 8, -18, 70, 22, 30, false, [(-78, 34), (80, 34)], 30, Spoiler,
            [(0xE2463B, 0x0B1226), (0xFEC400, 0x0B1226), (0xEEF4FB, 0x2F7DE1)],
            900, 11.5, 0.75, 6, ENGINE_BUZZ, 0.0016, 0.65, 2.4, 1.0, -40, 1.1, 30),
        // 15 rocket car: needle nose, bubble canopy, tail fin and nozzle; a whine while its turbo runs.
        new(15, 250, 28, 18, 14, -20, 50, 28, 20, false, [(-86, 34), (84, 32)], 30, Fin,
            [(0xEEF4FB, 0xE2463B), (0x2F7DE1, 0xFEC400), (0x8E44AD, 0x3DBE4F)],
            800, 11, 0.75, 6, ENGINE_BUZZ, 0.0018, 0.7, 2.1, 0.9, -35, 0.9, 25, TURBO_WHINE, true),
        // 16 buggy, the starting vehicle: an open frame with a roll cage, big wheels in front of it, a
        // crate on the rear deck and the dressing of every powerup.
        new(16, 160, 28, 8, 4, -2, 40, 30, 10, true, [(-54, 34), (56, 34)], 26, Bumper | Load,
            [(0xD8452B, 0xFEC400), (0x2F7DE1, 0xFFFFFF), (0x3DBE4F, 0x1B2A4A)],
            850, 9, 0.7, 8, ENGINE_WARM, 0.0012, 0.6, 1.15, 1.0, -45, 1.0, 30),
    ];

    /// <summary>
    /// Each wheel weighs this share of the main body. The jump and the lean push the main body alone, so
    /// it carries most of the vehicle; the springs are stiff enough that the light wheels still hold it.
    /// </summary>
    public const double WHEEL_SHARE = VehicleTuning.WHEEL_SHARE;

    public static VehicleDesign design(int number) => DESIGNS.Single(d => d.number == number);

    /// <summary>Every scene of the fleet, each checked against the rules before it is written.</summary>
    public static void addAll(AssetSet assets)
    {
        foreach (VehicleDesign d in DESIGNS)
            assets.addText(VehicleScenes.file(d.number), VehicleRules.checkedText(d.number, scene(d).text(), symbols()));
    }

    /// <summary>The body symbols the art draws, for the rule that every paint job has one.</summary>
    public static HashSet<string> symbols() =>
        VehicleFleetArt.bodySheets(DESIGNS).Select(s => s.name).ToHashSet();

    public static SceneDocument scene(VehicleDesign d)
    {
        (double left, double top, double width, double height) = d.bounds();
        (double x, double y) c = d.centre;
        double groundBelowBody = d.groundY - c.y;
        double span = System.Math.Max(width, d.wheels.Max(w => w.x + w.radius) - d.wheels.Min(w => w.x - w.radius));
        var scene = new SceneDocument((int)System.Math.Ceiling(span), (int)System.Math.Ceiling(groundBelowBody) + 1).inParentLayers()
            .set("engineSound", d.engineSound).set("engineSoundLerp", d.engineSoundLerp).set("engineSoundMin", d.engineSoundMin)
            .set("spinSpeed", d.spinSpeed).set("backWheelieSpeed", d.backWheelieSpeed).set("backWheelieAngle", d.backWheelieAngle)
            .set("frontWheelieSpeed", d.frontWheelieSpeed).set("frontWheelieAngle", d.frontWheelieAngle);
        if (d.turboSpecialSound != "")
            scene.set("turboSpecialSound", d.turboSpecialSound).set("turboSpecialSoundLoop", d.turboSpecialSoundLoop)
                .set("turboSpecialSoundPlayOnce", !d.turboSpecialSoundLoop);
        SceneLayer parts = scene.layer(VehicleScenes.LAYER, []);

        // The outline itself, split into convex pieces by the builder, so a load lies in the bed rather
        // than on a hull stretched from the cab to the tail.
        (double x, double y)[] collision = d.collisionOutline();
        string shape = "COMPLEX " + string.Join(",", collision.Select(p => SceneValue.of(System.Math.Round(p.x, 2)) + ":" + SceneValue.of(System.Math.Round(p.y, 2))));
        double area = System.Math.Abs(collision.Select((p, i) => p.x * collision[(i + 1) % collision.Length].y - collision[(i + 1) % collision.Length].x * p.y).Sum()) / 2;
        int w = (int)width, h = (int)height;
        scene.definition(BODY_DEFINITION).className("KesPhysSprite").gfx("gfx:" + d.bodySymbol(0));
        scene.definition(WRECK_DEFINITION).className("ExplosionVehicleObject").gfx("gfx:" + d.bodySymbol(0));

        double density = d.bodyMass / area;
        void addBody()
        {
            physics(parts.addDefined(BODY_DEFINITION).name("body").at(0, 0).size(w, h), shape, BODY, TRACK | LOAD).set("density", VehicleTuning.density(density));
            VehicleDressing.addOnBody(scene, parts, d);
        }
        if (!d.wheelsBehindBody)
            addBody();

        double half = d.length / 2, chTop = -d.chassisHeight / 2, chBottom = d.chassisHeight / 2;
        var wrecks = new List<(string part, double x, double y, string shape, int w, int h, string? art)>
        {
            ("body", 0, 0, shape, w, h, null),
        };

        (double x, double y, double radius)[] wheels = d.wheelCentres();
        for (int i = 0; i < wheels.Length; i++)
        {
            (double x, double y, double r) = wheels[i];
            int size = (int)System.Math.Round(r * 2);
            double wheelDensity = d.bodyMass * WHEEL_SHARE / (System.Math.PI * r * r);
            string name = "wheel" + (i + 1);
            physics(parts.add("Wheel").name(name).at(round(x), round(y)), "CIRCLE " + size, WHEEL, TRACK)
                .set("density", VehicleTuning.density(wheelDensity)).set("dynamicFriction", 1.2).set("rollingFriction", 0.02)
                .size(size, size).gfx(VehicleFleetArt.wheel(d.number, r));
            wrecks.Add((name, x, y, "CIRCLE " + size, size, size, VehicleFleetArt.wheel(d.number, r)));
        }

        VehicleDressing.addOnWheels(scene, parts, d, wheels);
        if (d.wheelsBehindBody)
            addBody();

        if (d.has(VehicleExtras.Bumper))
        {
            (double x, double y) b = d.place(half + 6, chBottom - 8);
            physics(parts.add("KesPhysSprite").name("bumper").at(round(b.x), round(b.y)), "BOX 12,14", BODY, TRACK | BODY | PART)
                .size(12, 14).gfx(VehicleFleetArt.BUMPER);
            wrecks.Add(("bumper", b.x, b.y, "BOX 12,14", 12, 14, VehicleFleetArt.BUMPER));
        }
        if (d.has(VehicleExtras.Load))
        {
            (double rear, double front, double deck) = d.bed;
            (double x, double y) l = d.place((rear + front) / 2, (d.hasTailgate ? deck : deck - d.tail) - 12.5);
            physics(parts.add("KesPhysSprite").name("load").at(round(l.x), round(l.y)), "BOX 28,24", LOAD, TRACK | BODY | PART)
                .set("density", 0.3).size(28, 24).gfx(VehicleFleetArt.LOAD);
            wrecks.Add(("load", l.x, l.y, "BOX 28,24", 28, 24, VehicleFleetArt.LOAD));
        }

        foreach ((string part, double x, double y, string wreckShape, int ww, int wh, string? art) in wrecks)
        {
            SceneElement e = art == null
                ? parts.addDefined(WRECK_DEFINITION)
                : parts.add("ExplosionVehicleObject").gfx(art);
            physics(e.name("explosion" + part).at(round(x), round(y)), wreckShape, DEBRIS, TRACK | DEBRIS).size(ww, wh);
        }

        (double x, double y) seat = d.place(d.cabX + 2, chTop - 12);
        parts.add("Driver").name("driver").at(round(seat.x), round(seat.y)).set("body1Name", "body").set("attachAngle", true)
            .size(22, 28).gfx(VehicleFleetArt.driver(d.number)).set("animation", "15 false 0");
        (double x, double y) head = d.place(half - d.nose * 0.5 - 2, chTop + d.nose * 0.5 + 4);
        (double x, double y) tailLamp = d.place(-half + 3, chTop - d.tail + 6);
        (double x, double y) exhaust = d.place(-half - 2, chBottom - 6);
        parts.add("AttachedLight").name("headlight").at(round(head.x), round(head.y)).set("body1Name", "body").set("attachAngle", true).size(VehicleFleetArt.HEADLIGHT_SIZE, VehicleFleetArt.HEADLIGHT_SIZE).gfx(VehicleFleetArt.HEADLIGHT);
        parts.add("BrakeLight").name("brakeLight").at(round(tailLamp.x), round(tailLamp.y)).set("body1Name", "body").set("attachAngle", true).size(VehicleFleetArt.LAMP_SIZE, VehicleFleetArt.LAMP_SIZE).gfx(VehicleFleetArt.BRAKE_LIGHT);
        parts.add("TurboLight").name("turboLight").at(round(exhaust.x), round(exhaust.y)).set("body1Name", "body").set("attachAngle", true).size(VehicleFleetArt.LAMP_SIZE, VehicleFleetArt.LAMP_SIZE).gfx(VehicleFleetArt.TURBO_LIGHT);
        SceneEmitter.add(parts, "KesAttachedEmitter", "emitterTurbo", round(exhaust.x - 2), round(exhaust.y), 0xFF8A00, false, 270, 20).set("bodyName", "body");
        // The wreck of the body smokes while it flies.
        SceneEmitter.add(parts, "KesAttachedEmitter", "smokeExplosionbody", 0, 0, 0x555555, false, 0, 40)
            .set("bodyName", "explosionbody").set("gravity", -200);
        // Shown over an opponent with its player's picture and name.
        double tagY = round(top - c.y - 24);
        parts.add("KesSprite").name("uiMultiplayerPicture").at(0, tagY)
            .size(VehicleFleetArt.NAME_TAG_PICTURE_SIZE, VehicleFleetArt.NAME_TAG_PICTURE_SIZE).gfx(VehicleFleetArt.NAME_TAG_PICTURE);
        VehicleScenes.nameTag(parts, tagY - 20);

        // Each wheel: a soft spring and a slide keep it when driven; the rigid pin "pivot" holds it when a
        // recording sets the body's pose each step.
        for (int i = 0; i < wheels.Length; i++)
        {
            string name = "wheel" + (i + 1);
            double x = round(wheels[i].x), y = round(wheels[i].y);
            joint(scene, "pivot", "pivot", "body", name, x, y).set("stiff", true);
            joint(scene, "pivot", name + "Spring", "body", name, x, y).set("stiff", false)
                .set("frequency", d.springFrequency * VehicleTuning.SPRING_STIFFENING).set("damping", d.springDamping);
            joint(scene, "line", name + "Suspension", "body", name, x, y).set("angle", 0)
                .set("jointMin", -d.travel).set("jointMax", d.travel);
        }
        if (d.has(VehicleExtras.Bumper))
        {
            (double x, double y) b = d.place(half, chBottom - 8);
            joint(scene, "weld", "bumperWeld", "body", "bumper", round(b.x), round(b.y)).set("breakUnderForce", true).set("maxForce", 4e6);
        }
        return scene;
    }

    private static double round(double value) => System.Math.Round(value, 2);

    private static SceneElement physics(SceneElement e, string shape, int group, int mask) =>
        e.set("bodyType", "DYNAMIC").set("shape", shape).set("callbackTypes", "everything")
            .set("collisionGroup", group).set("collisionMask", mask);

    private static SceneElement joint(SceneDocument scene, string kind, string name, string body1, string body2, double x, double y) =>
        scene.joint(kind).set("name", name).set("body1Name", body1).set("body2Name", body2).at(x, y).set("device", "");
}
