/*
 * Turns a scene element and its definition into a configured sprite; the sprite and scrolling
 * recipes run it before their add and list steps. Position is settled in two stages, first by
 * parallax and then by fitting to a layout rectangle, and the bitmap scales that come out feed the
 * filter and the bitmap lookup. A streamed sprite only stores those lookup values and gets an
 * empty frame, while any other sprite loads its bitmap at once. The builder supplies cameras,
 * named layout rectangles, overriding colour and zoom, so a rectangle must exist before a sprite
 * that names it.
 */
using System;
using System.Collections.Generic;
using gamekit;
using vuz;

namespace kestrow;

/// <summary>
/// The common set-up of every sprite kind from its scene element: bitmap, size, tint, filter,
/// animation, parallax, cameras, depth, layout fitting, alpha, blend and motion.
/// </summary>
public static class KesSpriteInit
{
    /// <summary>
    /// Configures a freshly constructed sprite from its element (<paramref name="instance"/>) and definition.
    /// <paramref name="width"/> and <paramref name="height"/> are the instance's size in scene units.
    /// </summary>
    public static void initSprite(this KesCreateObjects builder, KesSprite sprite, int width, int height, Layer layer, Xml instance, Xml definition)
    {
        bool present(string name) => KesSceneAttributes.present(instance, definition, name);
        int integer(string name) => KesSceneAttributes.integer(instance, definition, name);
        double real(string name) => KesSceneAttributes.real(instance, definition, name);
        // Absent text becomes an empty string, so the comparisons and prefix tests below need no
        // null checks.
        string text(string name) => KesSceneAttributes.text(instance, definition, name) ?? "";

        // Read before the tint overwrites it: this is the bitmap colour used when neither the
        // builder nor the element gives one.
        int entryColor = sprite.color;
        sprite.color = present("tint") ? integer("tint") : 0xFFFFFF;

        int gfxWidth = present("gfxWidth") ? integer("gfxWidth") : width;
        int baseWidth = present("baseWidth") ? integer("baseWidth") : gfxWidth;

        double scrollFactorX = present("scrollFactorX") ? real("scrollFactorX") : layer.scrollFactorX;
        double scrollFactorY = present("scrollFactorY") ? real("scrollFactorY") : layer.scrollFactorY;
        sprite.scrollFactor.set(scrollFactorX, scrollFactorY);
        // Must precede the rectangle fitting, which takes the parallax-adjusted position as its
        // input.
        sprite.x = parallaxPosition(sprite.x, scrollFactorX);
        sprite.y = parallaxPosition(sprite.y, scrollFactorY);

        List<GkCamera> cameras = builder.spriteCameras(present("cameras") ? text("cameras") : null, layer);
        // Reached when every listed name is unknown or the layer has no cameras; the next lines
        // read the first camera.
        if (cameras.Count == 0)
            throw new KesSceneException("ERROR: Object without a camera: " + instance.nodeName);
        sprite.SetCameras(cameras);
        sprite.antialiasing = cameras[0].antialiasing;

        if (present("name"))
            sprite.name = text("name");

        if (builder.zoomFactor != 0)
            sprite.zoomFactor = builder.zoomFactor;
        // Added to whatever the sprite already has, including the builder's value set just above,
        // and not a replacement for it.
        if (present("zoomFactor"))
            sprite.zoomFactor += KesRegistry.cameraZoom * real("zoomFactor");

        // Choosing among several specs draws from the same random generator as a frame range
        // below, so reordering the two changes which draw each one gets.
        SpriteAnimation? animation = present("animation") ? SpriteAnimation.choose(text("animation")) : null;
        bool reverse = text("reverse") == "true";

        // A builder colour other than -1 overrides the element's, except for lights, which keep
        // their own.
        int bitmapColor = builder.color == -1 || sprite is IKesLight
            ? present("color") ? integer("color") : entryColor
            : builder.color;

        int frame = present("frame") ? frameOf(text("frame")) : -1;

        string gfx = text("gfx");
        if (gfx.StartsWith("remote:", StringComparison.Ordinal))
            gfx = KesAssets.hdRemoteName(KesRegistry.URL_REMOTE_ASSETS + gfx.Substring(7));

        int gfxHeight = present("gfxHeight") ? integer("gfxHeight") : height;

        double hScale, vScale;
        int bw, bh;
        bool fitted = present("parentRectangle");
        if (fitted)
        {
            KesParentRectangle parent = builder.parentRectangleNamed(text("parentRectangle"));
            // Without an original rectangle the parent is measured against itself, so both stretch
            // factors are 1. With an original width of 400 and a parent width of 600, sx is 1.5,
            // and a sprite 100 units from the original's left edge lands 150 from the parent's.
            Rectangle o = parent.original ?? parent;
            double sx = parent.width / o.width, sy = parent.height / o.height;
            double top = parent.y;
            // Takes the sprite's y in design coordinates, so it has to run before y is mapped into
            // the parent below.
            double shift = KesLayoutInit.SquareShift(parent, builder.SquareAlign(instance, definition, parent), sprite.y);
            if (parent.uiPadding > 0 && o.y >= sprite.y - height / 2.0 && sprite.y + height / 2.0 >= o.y + o.height)
            {
                // A picture that covers the design area from top to bottom stretches over the bands too.
                shift = 0;
                top -= parent.uiPadding;
                // With a parent height of 600, padding of 50 and a design height of 400, the
                // factor is 700 / 400 = 1.75 instead of 1.5, and the top starts 50 higher.
                sy = (parent.height + 2 * parent.uiPadding) / o.height;
            }
            sprite.x = parent.x + sx * (sprite.x - o.x);
            sprite.y = shift + top + sy * (sprite.y - o.y);
            if (shift != 0)
                builder.recordSquareShift(sprite, shift);

            // Final drawn size per picture pixel: a width of 200 from a gfxWidth of 100 with sx
            // 1.5 gives 3. The cast prevents integer division.
            hScale = width / (double)gfxWidth * sx;
            vScale = height / (double)gfxHeight * sy;
            if (present("maintainAspectRatio"))
            {
                // Any value other than "width" makes the vertical scale win. Only the size
                // changes; the position keeps both stretch factors.
                if (text("maintainAspectRatio") == "width")
                    vScale = hScale;
                else
                    hScale = vScale;
            }
            if (gfx.StartsWith("gfx:", StringComparison.Ordinal))
            {
                // These pictures are requested at their final size, so the sprite's own scale is
                // left alone.
                bw = (int)Math.Floor(hScale * gfxWidth);
                bh = (int)Math.Floor(vScale * gfxHeight);
            }
            else
            {
                double assetScale = KesAssets.assetScale;
                // The bitmap carries assetScale and the sprite the remainder: for hScale 3 and
                // assetScale 2, a gfxWidth of 100 gives 200 pixels drawn at 1.5, which is 300.
                // This must be set before hScale and vScale are overwritten below.
                sprite.scale.set(hScale / assetScale, vScale / assetScale);
                bw = (int)Math.Floor(assetScale * gfxWidth);
                bh = (int)Math.Floor(assetScale * gfxHeight);
                hScale = vScale = assetScale;
            }
        }
        else
        {
            bw = (int)Math.Floor(gfxWidth / KesAssets.objectScale);
            bh = (int)Math.Floor(gfxHeight / KesAssets.objectScale);
            // Dividing by the floored bitmap size cancels the rounding: gfxWidth 101 at
            // objectScale 2 gives 50 pixels, and a width of 100 then gives scale 2, exactly 100
            // units.
            sprite.scale.set(width / (double)bw, height / (double)bh);
            hScale = vScale = KesAssets.assetScale;
        }

        // Parsed only once vScale is final, because a scaled filter on a fitted sprite multiplies
        // its distance and blur by it.
        BitmapFilter? filter = present("filter") ? SpriteFilter.parse(text("filter"), fitted, vScale) : null;

        if (sprite is IKesStream streamed)
        {
            streamed.streamOut = text("streamOut") == "true";
            streamed.wantedGfxName = gfx;
            streamed.wantedColor = bitmapColor;
            streamed.wantedFilter = filter;
            streamed.wantedScaleWidth = hScale;
            streamed.wantedScaleHeight = vScale;
            streamed.wantedFrameToBake = frame;
            streamed.wantedBaseWidth = baseWidth;
            streamed.wantedGfxWidth = bw;
            streamed.wantedGfxHeight = bh;
            // The empty graphic gives the sprite its frame size while no bitmap is loaded.
            sprite.loadGraphic((BitmapData?)null, false, bw, bh);
        }
        else
        {
            // Tested after a "remote:" name has been resolved, so the resolved name decides
            // whether the graphic persists.
            bool persist = gfx.StartsWith("http", StringComparison.Ordinal) || ((IList<string>)KesCreateObjects._cachePersistNames).Contains(gfx);
            // An element without a picture (an invisible sensor, say) asks for none rather than for the
            // asset folder itself, which the asset layer refuses with a warning.
            if (hScale != 0 && vScale != 0 && gfx.Length > 0)
            {
                BitmapData? bitmap = KesAssets.getBitmapData(gfx, bitmapColor, frame, baseWidth, filter, null, bw, bh,
                    hScale, vScale, animation != null, sprite, persist);
                if (bitmap != null)
                {
                    sprite.loadGraphic(bitmap, animation != null, bw, bh);
                    if (persist && sprite.graphic != null)
                        sprite.graphic.persist = true;
                }
            }
        }

        if (reverse)
            sprite.flipX = true;
        if (animation != null)
        {
            sprite.animation.add("anim", animation.frames, animation.frameRate, animation.looped);
            sprite.animation.play("anim", true);
        }

        if (present("alpha") && text("alpha") != "1")
            sprite.alpha = real("alpha");

        if (present("blendMode"))
            sprite.blend = blendModeOf(text("blendMode"));

        double vx = real("linearVelocityX"), vy = real("linearVelocityY"), spin = real("angularVelocity");
        // An absent attribute reads as NaN, which compares unequal to 0; left in place, it would
        // switch on movement for sprites with no velocity.
        vx = double.IsNaN(vx) ? 0 : vx;
        vy = double.IsNaN(vy) ? 0 : vy;
        spin = double.IsNaN(spin) ? 0 : spin;
        sprite.velocity.set(vx, vy);
        sprite.angularVelocity = spin;
        if (vx != 0 || vy != 0 || spin != 0)
            sprite.moves = true;
    }

    /// <summary>
    /// A layer scrolled at a fraction of the camera is laid out at that fraction of its position, and shifted so
    /// that it lines up at the design zoom.
    /// </summary>
    internal static double parallaxPosition(double position, double scrollFactor)
    {
        // A factor of 0 keeps the position as authored; multiplying would collapse the whole layer
        // onto 0.
        if (scrollFactor == 0)
            return position;
        position *= scrollFactor;
        // At position 300, factor 0.5 and cameraZoom 0.8, the result is 150 - 40 = 110. A factor
        // of 1 gets no shift.
        if (scrollFactor != 1)
            position += (1 - KesRegistry.cameraZoom) * -200;
        return position;
    }

    /// <summary>The scene's cameras named (single spaces between names; unknown ones skipped), else the layer's.</summary>
    internal static List<GkCamera> spriteCameras(this KesCreateObjects builder, string? names, Layer layer)
    {
        var cameras = new List<GkCamera>();
        if (names == null)
        {
            // Copied into a new list, so changing the result leaves the layer's own list
            // untouched.
            cameras.AddRange(layer.cameras);
            return cameras;
        }
        // The order of the names is kept, and it matters: the first camera found decides the
        // sprite's antialiasing.
        foreach (string name in names.Split(' '))
        {
            KesCamera? camera = builder.getCamera(name);
            if (camera != null)
                cameras.Add(camera);
        }
        return cameras;
    }

    /// <summary>"4" is frame 4; "3,5" a random frame from 3 to 5.</summary>
    static int frameOf(string value)
    {
        int comma = value.IndexOf(',');
        if (comma < 0)
            return KesSceneNumbers.integer(value, "", "frame");
        return FrameworkRandom.between(KesSceneNumbers.integer(value.Substring(0, comma), "", "frame"),
            KesSceneNumbers.integer(value.Substring(comma + 1), "", "frame"));
    }

    /// <summary>
    /// Matching is case-sensitive and has no fallback, so an element wanting the default blend must
    /// omit the attribute.
    /// </summary>
    internal static string blendModeOf(string value) => value switch
    {
        "ADD" => BlendMode.ADD,
        "MULTIPLY" => BlendMode.MULTIPLY,
        "SCREEN" => BlendMode.SCREEN,
        _ => throw new KesSceneException("ERROR: Unknown blendMode: " + value),
    };

    /// <summary>The layout rectangle of that name, built earlier in builder scene.</summary>
    internal static KesParentRectangle parentRectangleNamed(this KesCreateObjects builder, string name) =>
        builder.getObject(name) as KesParentRectangle ?? throw new KesSceneException("ERROR: Parent rectangle not found: " + name);

    internal static void recordSquareShift(this KesCreateObjects builder, object obj, double shift)
    {
        // Does nothing when the builder keeps no shift table; otherwise a later shift for the same
        // object replaces the earlier one.
        Dictionary<object, double>? shifts = builder.squareShifts;
        if (shifts != null)
            shifts[obj] = shift;
    }
}
