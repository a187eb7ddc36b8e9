using System;
using System.Collections.Generic;
using Skarrow.Physics;
using Skarrow.Platform.Logging;
using vuz;

namespace kestrow;

/// <summary>
/// The display set-up of every vector kind and the drawing of its outline, which the physics vector
/// kinds share once their body has given them a drawing offset.
/// </summary>
public static class KesVectorInit
{
    /// <summary>
    /// Camera, name, depth, alpha, tint and blend of a vector sprite; then, for a kind without a body,
    /// its outline from the element's <c>node</c> children (relative to the element) drawn at once.
    /// </summary>
    public static void initVectorSprite(this KesCreateObjects builder, KesVectorSprite spr, Layer layer, Xml element, Xml definition)
    {
        ArgumentNullException.ThrowIfNull(spr);
        spr.camera = builder.vectorCamera(layer, element, definition);

        if (KesSceneAttributes.present(element, definition, "name"))
            spr.name = KesSceneAttributes.text(element, definition, "name")!;

        if (builder._zoomFactor != 0)
            spr.zoomFactor = builder._zoomFactor;
        if (KesSceneAttributes.present(element, definition, "zoomFactor"))
            spr.zoomFactor += KesRegistry.cameraZoom * KesSceneAttributes.real(element, definition, "zoomFactor");

        // An alpha of "1" on the object does not hide its definition's.
        Xml? alpha = firstWith(element, definition, "alpha", static value => value != "1");
        if (alpha != null)
            spr.alpha = KesSceneAttributes.real(alpha, "alpha");

        Xml? tint = firstWith(element, definition, "tint", static _ => true);
        if (tint != null)
            spr.color = KesSceneAttributes.integer(tint, "tint");

        string blend = (element.exists("blendMode") ? element : definition).get("blendMode") ?? "";
        if (blend.Length != 0)
            spr.blendMode = KesSpriteInit.blendModeOf(blend);

        if (spr.outlineFromBody) return;

        builder.drawVector(spr, outlineOf(element), Vec2.zero, element, definition);
    }

    /// <summary>A vector object's outline: its own position, then each of its <c>node</c> children, relative to that position.</summary>
    public static List<Vec2> outlineOf(Xml element)
    {
        var verts = new List<Vec2> { Vec2.zero };
        double x = KesSceneAttributes.real(element, "x"), y = KesSceneAttributes.real(element, "y");
        foreach (Xml node in element.elementsNamed("node"))
            verts.Add(new Vec2(KesSceneAttributes.real(node, "x") - x, KesSceneAttributes.real(node, "y") - y));
        return verts;
    }

    /// <summary>
    /// Reads the fill and edge attributes and draws the outline, moved by <paramref name="offset"/>, into
    /// the sprite, or into its group's holder sprite when it names a group the scene has seen before
    /// (the sprite then dies: its piece lives on in the holder). Empties <paramref name="verts"/>.
    /// </summary>
    public static void drawVector(this KesCreateObjects builder, KesVectorSprite spr, List<Vec2> verts, Vec2 offset, Xml element, Xml definition)
    {
        ArgumentNullException.ThrowIfNull(spr);
        ArgumentNullException.ThrowIfNull(verts);
        string text(string name) => KesSceneAttributes.text(element, definition, name) ?? "";
        bool flag(string name) => KesSceneAttributes.flag(element, definition, name);
        double real(string name) => KesSceneAttributes.real(element, definition, name);

        string fillTexture = text("gfx");
        if (fillTexture.StartsWith("remote:", StringComparison.Ordinal))
            fillTexture = KesAssets.hdRemoteName(KesRegistry.URL_REMOTE_ASSETS + fillTexture.Substring(7));

        int fillTextureColor = builder._color;
        if (builder._color == -1)
        {
            Xml? colored = firstWith(element, definition, "color", static _ => true);
            fillTextureColor = colored != null ? KesSceneAttributes.integer(colored, "color") : -1;
        }

        int fillColor = KesSceneAttributes.integer(element, definition, "fillColor");
        bool fillRotateToVector = flag("fillRotateToVector");
        bool fillSeamless = flag("fillSeamless");
        double fillScale = KesSceneAttributes.present(element, definition, "fillScale") ? real("fillScale") : 1;
        double lineOffset = builder.bandLength(spr, "lineOffset", real("lineOffset"));
        double lineSize = builder.bandLength(spr, "lineSize", real("lineSize"));

        Xml? lineList = firstWith(element, definition, "lineData", static _ => true);
        string[] lineData = lineList != null ? lineList.get("lineData")!.Split(',') : Array.Empty<string>();

        bool lineRotateToVector = flag("lineRotateToVector");
        bool lineRandomize = flag("lineRandomize");
        double lineEndOffset = KesSceneAttributes.present(element, definition, "lineEndOffset") ? real("lineEndOffset") : 0;
        int lineEndFrames = KesSceneAttributes.present(element, definition, "lineEndFrames")
            ? KesSceneAttributes.integer(element, definition, "lineEndFrames") : 1;
        string lineEndBitmap = text("lineEndBitmap");
        bool useDrawTriangles = flag("useDrawTriangles");
        string group = text("group");

        KesVectorSprite target = spr;
        Rectangle? before = null;
        if (group.Length != 0 && builder._groupHolderVectorSprites != null)
        {
            if (builder._groupHolderVectorSprites.GetValueOrDefault(group) is HolderVectorSprite { holderSprite: { alive: true } holder } record)
            {
                // The piece is drawn into the holder where it stands relative to it.
                spr.alive = false;
                offset += new Vec2(spr.x - holder.x + record.offsetX, spr.y - holder.y + record.offsetY);
                target = holder;
                Rectangle b = holder.bounds!;
                before = new Rectangle(b.x, b.y, b.width, b.height);
            }
            else
            {
                builder._groupHolderVectorSprites[group] = new HolderVectorSprite { holderSprite = spr, offsetX = offset.x, offsetY = offset.y };
            }
        }

        KesUtil.drawVector(target, verts, offset, fillTexture, fillTextureColor, fillColor, fillRotateToVector, fillSeamless,
            fillScale, lineOffset, lineSize, lineData, lineRotateToVector, lineRandomize, lineEndOffset, lineEndFrames,
            lineEndBitmap, useDrawTriangles);

        if (before != null)
        {
            Rectangle b = target.bounds!;
            b.x = Math.Min(b.x, before.x);
            b.y = Math.Min(b.y, before.y);
            b.width = Math.Max(b.width, before.width);
            b.height = Math.Max(b.height, before.height);
        }
        verts.Clear();
    }

    /// <summary>
    /// The camera of a vector sprite: the scene camera its element names in <c>camera</c> when it
    /// carries <c>cameras</c>, else its layer's first. One it names that the scene does not have
    /// leaves it without a camera, and it is never shown.
    /// </summary>
    private static KesCamera? vectorCamera(this KesCreateObjects builder, Layer layer, Xml element, Xml definition)
    {
        Xml? named = KesSceneAttributes.present(element, "cameras") ? element
            : KesSceneAttributes.present(definition, "cameras") ? definition : null;
        if (named == null)
            return layer.cameras.Count > 0 ? layer.cameras[0] : null;
        string name = named.get("camera") ?? "";
        KesCamera? camera = builder.getCamera(name);
        if (camera == null)
            Log.Warning("KesCreateObjects: " + builder._xmlFile + ": vector sprite " + element.nodeName + " names no camera of the scene (\"" + name + "\"), it is not shown");
        return camera;
    }

    /// <summary>
    /// A band length as the element gives it. Without one the renderer would build its band from
    /// not-a-number corners, so a missing length is 0 (no band, or a band on the outline) and said once.
    /// </summary>
    private static double bandLength(this KesCreateObjects builder, KesVectorSprite spr, string name, double value)
    {
        if (!double.IsNaN(value)) return value;
        Log.Warning("KesCreateObjects: " + builder._xmlFile + ": vector sprite " + spr.name + " has no " + name + ", 0 is used");
        return 0;
    }

    /// <summary>The first of the two elements whose attribute is present and passes <paramref name="accept"/>.</summary>
    private static Xml? firstWith(Xml element, Xml definition, string name, Func<string, bool> accept)
    {
        if (KesSceneAttributes.present(element, name) && accept(element.get(name)!)) return element;
        if (KesSceneAttributes.present(definition, name) && accept(definition.get(name)!)) return definition;
        return null;
    }
}
