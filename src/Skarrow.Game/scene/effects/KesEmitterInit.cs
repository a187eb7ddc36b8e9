/*
 * Turns a scene element into a configured emitter: initEmitter reads the attributes, sets the
 * emitter's ranges, fills its particle pool and, without a reserve, starts it. Its local helpers
 * all read the same element. Order matters: the layout step settles the factor k before gravity,
 * scales and distances use it, and the pool must be filled before the loops that pass cameras,
 * smoothing and facing on to its particles. Starting comes last, because it reads the life range
 * set earlier.
 */
using System;
using System.Collections.Generic;
using gamekit;
using vuz;

namespace kestrow;

/// <summary>
/// The set-up of every emitter kind from its scene element: colours, cameras, filter, bitmap, layout
/// fitting, emission and motion ranges, depth, the pool, and the continuous start of scene emitters.
/// </summary>
public static class KesEmitterInit
{
    // Far above the shipped emitters (200 particles, 3 copies, 7 frames), far below a pool that stalls the build.
    private const int MAX_PARTICLES = 2000;
    /// <summary>
    /// Multiplies with the particle limit: at both limits the pool holds 2000 * 16 = 32000
    /// particles.
    /// </summary>
    private const int MAX_PARTICLE_COPIES = 16;
    private const int MAX_PARTICLE_FRAMES = 256;

    /// <summary>
    /// Configures an emitter from its element; <paramref name="width"/> and <paramref name="height"/> are the
    /// instance's size, the emission area unless a layout rectangle rescales it.
    /// </summary>
    public static void initEmitter(this KesCreateObjects builder, KesEmitter emitter, int width, int height, Layer layer, Xml element)
    {
        bool present(string name) => KesSceneAttributes.present(element, name);
        string text(string name) => element.get(name) ?? "";
        int integer(string name) => KesSceneAttributes.integer(element, name);
        double real(string name) => KesSceneAttributes.real(element, name);
        bool flag(string name) => KesSceneAttributes.flag(element, name);
        // For attributes the emitter cannot do without: a value that reads as NaN stops the build
        // with an error naming the attribute.
        double number(string name)
        {
            double value = real(name);
            return double.IsNaN(value)
                ? throw new KesSceneException("ERROR: Emitter without a number in " + name + ": " + element.nodeName)
                : value;
        }
        // Only absence gives 0; an attribute that is present but unreadable still throws through
        // number.
        double optional(string name) => present(name) ? number(name) : 0;

        emitter.name = element.get("name");

        // -1 means no tint, both here and as a colorStart value, which also rules out the colour
        // change below.
        int bitmapColor = -1;
        if (present("colorStart"))
        {
            bitmapColor = integer("colorStart");
            if (bitmapColor != -1 && present("colorEnd") && integer("colorEnd") != bitmapColor)
            {
                // The particles change colour over their lives instead of being tinted once.
                int from = bitmapColor, to = integer("colorEnd");
                // Minimum and maximum are equal, so every particle starts with the same colour.
                // Each byte becomes a share of 255: 0xFF8000 gives red 1, green 128 / 255 (about
                // 0.5) and blue 0.
                emitter.startRed.set(((from >> 16) & 0xFF) / 255.0, ((from >> 16) & 0xFF) / 255.0);
                emitter.startGreen.set(((from >> 8) & 0xFF) / 255.0, ((from >> 8) & 0xFF) / 255.0);
                emitter.startBlue.set((from & 0xFF) / 255.0, (from & 0xFF) / 255.0);
                emitter.endRed.set(((to >> 16) & 0xFF) / 255.0, ((to >> 16) & 0xFF) / 255.0);
                emitter.endGreen.set(((to >> 8) & 0xFF) / 255.0, ((to >> 8) & 0xFF) / 255.0);
                emitter.endBlue.set((to & 0xFF) / 255.0, (to & 0xFF) / 255.0);
                // Back to no tint, or the bitmap would carry the start colour as well as the
                // particles.
                bitmapColor = -1;
            }
        }

        List<GkCamera> cameras = builder.spriteCameras(present("cameras") ? text("cameras") : null, layer);
        if (cameras.Count == 0)
            throw new KesSceneException("ERROR: Object without a camera: " + element.nodeName);
        emitter.SetCameras(cameras);

        BitmapFilter? filter = present("filter") ? SpriteFilter.parse(text("filter"), false, 1) : null;

        string gfx = text("gfx");
        if (gfx.StartsWith("remote:", StringComparison.Ordinal))
            gfx = KesAssets.hdRemoteName(KesRegistry.URL_REMOTE_ASSETS + gfx.Substring(7));

        double k = 1;
        double w = width, h = height;
        if (present("parentRectangle"))
        {
            KesParentRectangle parent = builder.parentRectangleNamed(text("parentRectangle"));
            // Without an original the rectangle is compared with itself: both scales are 1 and
            // only the square shift can move the emitter.
            Rectangle o = parent.original ?? parent;
            double sx = parent.width / o.width, sy = parent.height / o.height;
            double y0 = emitter.y;
            emitter.x = parent.x + sx * (emitter.x - o.x);
            emitter.y = parent.y + sy * (y0 - o.y) + KesLayoutInit.SquareShift(parent, builder.SquareAlign(element, element, parent), y0);
            // Rounded down to whole pixels: a width of 15 at scale 1.5 is 22.5 and becomes 22.
            w = Math.Floor(sx * width);
            h = Math.Floor(sy * height);
            // Lengths below follow the vertical scale alone, so a rectangle stretched unevenly
            // changes the emission area's shape but not the particles' proportions.
            k = sy;
        }
        emitter.width = w;
        emitter.height = h;

        emitter.frequency = number("frequency");
        emitter.acceleration.y = k * number("gravity");

        emitter.startAlpha.set(number("alphaStartMin"), number("alphaStartMax"));
        emitter.endAlpha.set(number("alphaEndMin"), number("alphaEndMax"));
        emitter.alphaKeepStart = flag("alphaKeepStart");

        double scale = k * KesAssets.objectScale;
        emitter.startScale.set(number("scaleStartMin") * scale, number("scaleStartMax") * scale);
        emitter.endScale.set(number("scaleEndMin") * scale, number("scaleEndMax") * scale);

        emitter.rotation.set(number("minRotation"), number("maxRotation"));

        // Both angles are in degrees. A direction of 90 with a range of 40 gives a first angle of
        // 90 - 90 - 20 = -20 and a span of 40, so -20 to 20, centred on pointing right.
        double direction = number("directionAngle"), range = number("directionAngleRange");
        double lifespan = number("lifespan"), lifespanRange = number("lifespanRange");
        // 0 points up, and the range is centred on the direction.
        emitter.angle = (direction - 90 - range / 2) * Math.PI / 180;
        emitter.angleRange = range * Math.PI / 180;
        emitter.distance = k * number("distance");
        emitter.distanceRange = k * number("distanceRange");
        // The range only lengthens lives: lifespan 2 with range 0.5 gives 2 to 2.5.
        emitter.life.set(lifespan, lifespan + lifespanRange);

        emitter.emitAngle = optional("angle");
        emitter.randomAngleRange = flag("randomAngleRange");

        // Offsets from the builder's own zoom; with both attributes absent, minimum and maximum
        // equal it.
        emitter.minZoomFactor = builder.zoomFactor + KesRegistry.cameraZoom * optional("minZoomFactor");
        emitter.maxZoomFactor = builder.zoomFactor + KesRegistry.cameraZoom * optional("maxZoomFactor");

        emitter.dragX = optional("dragX");
        emitter.dragY = optional("dragY");
        emitter.angularDrag = optional("angularDrag");

        emitter.quantity = KesSceneAttributes.count(element, "quantity", MAX_PARTICLES);
        int libQuantity = KesSceneAttributes.count(element, "libQuantity", MAX_PARTICLE_COPIES);
        int frames = KesSceneAttributes.count(element, "frames", MAX_PARTICLE_FRAMES);
        // A single frame gives 0 whatever randomFrames says; with more, -1 asks for random frames.
        int multiple = frames == 1 ? 0 : flag("randomFrames") ? -1 : 1;

        BitmapData? bitmap = KesAssets.getBitmapData(gfx, bitmapColor, -1, -1, filter, null, 0, 0,
            KesAssets.assetScale, KesAssets.assetScale);
        // Quantity 50 with libQuantity 3 makes 150 particles; 0 and 1 both make 50, but only 0
        // starts below.
        int poolSize = libQuantity >= 2 ? emitter.quantity * libQuantity : emitter.quantity;
        emitter.addParticles(bitmap, frames, poolSize, text("animation"), 0, multiple);

        // The first camera decides smoothing for the whole pool; the check above ensures there is
        // one.
        bool smooth = cameras[0].antialiasing;
        foreach (KesParticle? particle in emitter.members)
        {
            if (particle == null) continue;
            particle.SetCameras(cameras);
            particle.antialiasing = smooth;
        }

        if (present("blendMode"))
            emitter.blend = KesSpriteInit.blendModeOf(text("blendMode"));

        // Turning this on also zeroes a particle's spin, through its setter.
        bool rotateToVelocity = flag("rotateToVelocity");
        foreach (KesParticle? particle in emitter.members)
        {
            if (particle != null)
                particle.rotateToVelocity = rotateToVelocity;
        }

        // A reserve (libQuantity) waits for game code to start its bursts; a scene emitter runs from the start,
        // keeping the spread of lives its scene gave it (a start with none would drop "lifespanRange").
        if (libQuantity == 0)
        {
            emitter.pauseOffscreen = flag("pauseOffscreen");
            emitter.start(false, emitter.life.min, emitter.frequency, 0, emitter.life.max - emitter.life.min);
        }
    }
}
