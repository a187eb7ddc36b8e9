using Skarrow.Assets.gfx;
using Skarrow.Assets.output;

namespace Skarrow.Assets.scenes;

/// <summary>
/// The physics test scene: a little contraption over a static ground. A cart (a box on two wheels, each held
/// on a vertical slot by a line joint and sprung by a soft distance joint) rolls into a gate hinged on a
/// pivot, and a rope of distance joints swings from a hook. Every part meets "everything", and says so.
/// </summary>
public static class PhysicsTestScene
{
    public const string FILE = "ui/global/physicsTest.oel";

    public const int WIDTH = 1280;
    public const int HEIGHT = 720;

    /// <summary>Top of the ground; nothing may fall through it.</summary>
    public const double GROUND_TOP = 660;

    public const int ROPE_LINKS = 6;
    public const double ROPE_LINK = 30;

    public static void addAll(AssetSet assets) => assets.addText(FILE, scene().text());

    public static SceneDocument scene()
    {
        var scene = new SceneDocument(WIDTH, HEIGHT).set("gravityY", 600);
        scene.camera(SceneCamera.MAIN).background(0xFF1E2A38);
        SceneLayer world = scene.layer("world", [SceneCamera.MAIN]);

        body(world, "ground", WIDTH / 2, GROUND_TOP + 30, "STATIC", "BOX " + WIDTH + ",60", WIDTH, 60);
        // Walls at both ends keep the cart on the ground whatever the gate does to it.
        body(world, "wallLeft", 10, GROUND_TOP - 100, "STATIC", "BOX 20,200", 20, 200);
        body(world, "wallRight", WIDTH - 10, GROUND_TOP - 100, "STATIC", "BOX 20,200", 20, 200);
        // The cart: a heavy box pushed to the right, with its wheels below its ends.
        body(world, "cartBody", 320, 480, "DYNAMIC", "BOX 160,40", 160, 40).set("density", 2).set("velocityX", 200);
        foreach ((string name, double x) in new[] { ("wheelLeft", 260.0), ("wheelRight", 380.0) })
        {
            body(world, name, x, 540, "DYNAMIC", "CIRCLE 50", 50, 50).set("dynamicFriction", 1.5);
            scene.joint("line").name(name + "Slot").at(x, 540).set("body1Name", "cartBody").set("body2Name", name)
                .set("stiff", true).set("angle", 0).set("jointMin", -15).set("jointMax", 15);
            scene.joint("distance").name(name + "Spring").at(x, 480).set("body1Name", "cartBody").set("body2Name", name)
                .set("attachToCenter2", true).set("stiff", false).set("frequency", 3).set("damping", 0.6)
                .set("jointMin", 60).set("jointMax", 60);
        }

        // The gate hangs from a beam on a pivot at its top and swings when the cart hits it.
        body(world, "gateBeam", 800, 390, "STATIC", "BOX 120,20", 120, 20);
        body(world, "gate", 800, 510, "DYNAMIC", "BOX 16,200", 16, 200).set("density", 2);
        scene.joint("pivot").name("gateHinge").at(800, 410).set("body1Name", "gateBeam").set("body2Name", "gate").set("stiff", true);

        // The rope: links laid out sideways from the hook, so it swings down.
        body(world, "ropeHook", 1000, 160, "STATIC", "BOX 20,20", 20, 20);
        string previous = "ropeHook";
        for (int i = 1; i <= ROPE_LINKS; i++)
        {
            string link = i == ROPE_LINKS ? "ropeWeight" : "ropeLink" + i;
            double x = 1000 + i * ROPE_LINK;
            if (i == ROPE_LINKS)
                body(world, link, x, 160, "DYNAMIC", "CIRCLE 30", 30, 30).set("density", 1.5);
            else
                body(world, link, x, 160, "DYNAMIC", "CIRCLE 16", 16, 16);
            scene.joint("distance").name("rope" + i).at(x - ROPE_LINK, 160).set("body1Name", previous).set("body2Name", link)
                .set("attachToCenter1", true).set("attachToCenter2", true).set("stiff", true)
                .set("jointMin", 0).set("jointMax", ROPE_LINK);
            previous = link;
        }

        // Pinned to bodies: a smoke trail from the cart's back end, and a rope picture from the hook to the weight.
        SceneLayer pinned = scene.layer("pinned", [SceneCamera.MAIN]);
        pinned.add("KesAttachedEmitter").name("cartExhaust").gfx(EffectArt.SMOKE).at(236, 470).size(8, 8)
            .set("bodyName", "cartBody").set("rotateAround", true)
            .set("quantity", 30).set("frames", 1).set("frequency", 0.06).set("gravity", -40)
            .set("alphaStartMin", 0.7).set("alphaStartMax", 0.8).set("alphaEndMin", 0).set("alphaEndMax", 0)
            .set("scaleStartMin", 0.3).set("scaleStartMax", 0.4).set("scaleEndMin", 0.9).set("scaleEndMax", 1.1)
            .set("minRotation", -30).set("maxRotation", 30).set("directionAngle", 270).set("directionAngleRange", 40)
            .set("distance", 40).set("distanceRange", 20).set("lifespan", 1.5).set("lifespanRange", 0.5);
        pinned.add("KesAttachedSprite").name("ropePicture").gfx(PhysicsPictures.ROPE).at(1000, 160).size(12, 64)
            .set("gfxWidth", 12).set("gfxHeight", PhysicsPictures.SIZE)
            .set("body1Name", "ropeHook").set("body2Name", "ropeWeight").set("attachToCenter1", true).set("attachToCenter2", true);
        return scene;
    }

    /// <summary>
    /// One body, pictured by the physics test pictures stretched to its size: earth for the ground, a tyre for a
    /// wheel, a ball for the rope, a block for every other box.
    /// </summary>
    private static SceneElement body(SceneLayer layer, string name, double x, double y, string type, string shape,
        int width, int height)
    {
        string gfx = name == "ground" ? PhysicsPictures.GROUND
            : name.StartsWith("wheel") ? PhysicsPictures.WHEEL
            : shape.StartsWith("CIRCLE") ? PhysicsPictures.BALL
            : PhysicsPictures.BOX;
        int gfxWidth = name == "ground" ? 2 * PhysicsPictures.SIZE : PhysicsPictures.SIZE;
        return layer.add("KesPhysSprite").name(name).at(x, y).size(width, height).gfx(gfx)
            .set("gfxWidth", gfxWidth).set("gfxHeight", PhysicsPictures.SIZE)
            .set("bodyType", type).set("shape", shape).set("callbackTypes", name.StartsWith("rope") ? "rope,everything" : "everything");
    }
}
