using System;
using System.Collections.Generic;
using gamekit;
using vuz;

namespace kestrow;

/// <summary>
/// The set-up of a scene text from its element: the text or its language key, parallax, cameras,
/// name, depth, format, background, border, font, size (plain or fitted to a layout rectangle),
/// filter, alpha, blend and spin. Attached texts are set up the same way.
/// </summary>
public static class KesTextInit
{
    /// <summary>
    /// Configures a freshly constructed text from its element (<paramref name="instance"/>) and definition.
    /// <paramref name="width"/> and <paramref name="height"/> are the element's size in scene units.
    /// </summary>
    public static void initText(this KesCreateObjects builder, KesText text, int width, int height, Layer layer, Xml instance, Xml definition)
    {
        // "From the instance or the definition": the instance's value when it has the attribute at all, even "".
        Xml owner(string name) => instance.exists(name) ? instance : definition;
        bool has(string name) => owner(name).exists(name);
        string value(string name) => owner(name).get(name) ?? "";
        double real(string name) => KesSceneAttributes.real(owner(name), name);
        int integer(string name) => KesSceneAttributes.integer(owner(name), name);
        bool present(string name) => KesSceneAttributes.present(instance, definition, name);
        string presentValue(string name) => KesSceneAttributes.text(instance, definition, name) ?? "";

        text.origin.y = height / 2.0;

        if (KesSceneAttributes.present(instance, "text"))
            text.SetText(localised(instance.get("text")!));

        double scrollFactorX = has("scrollFactorX") ? real("scrollFactorX") : layer.scrollFactorX;
        double scrollFactorY = has("scrollFactorY") ? real("scrollFactorY") : layer.scrollFactorY;
        text.scrollFactor.set(scrollFactorX, scrollFactorY);
        text.x = KesSpriteInit.parallaxPosition(text.x, scrollFactorX);
        text.y = KesSpriteInit.parallaxPosition(text.y, scrollFactorY);

        List<GkCamera> cameras = builder.spriteCameras(has("cameras") ? value("cameras") : null, layer);
        text.SetCameras(cameras);
        if (cameras.Count > 0)
            text.antialiasing = cameras[0].antialiasing;

        if (has("name"))
            text.name = value("name");

        if (builder.zoomFactor != 0)
            text.zoomFactor = builder.zoomFactor;
        if (has("zoomFactor"))
            text.zoomFactor += KesRegistry.cameraZoom * real("zoomFactor");

        double lineHeight = real("textLineHeight");
        int textColor = integer("textColor");
        int borderColor = integer("textBorderColor");
        int shadowDistance = has("textShadowDistance") ? integer("textShadowDistance") : 1;
        string align = has("textAlign") ? value("textAlign") : "";
        text.wordWrap = value("wordWrap") == "true";

        if (present("backgroundColor"))
            text.textField.opaqueBackground = unchecked(integer("backgroundColor") | (int)0xFF000000);

        GkTextBorderStyle border = GkTextBorderStyle.NONE;
        switch (value("textBorderType"))
        {
            case "OUTLINE":
                border = GkTextBorderStyle.OUTLINE;
                break;
            case "OUTLINE_FAST":
                border = GkTextBorderStyle.OUTLINE_FAST;
                break;
            case "SHADOW":
                border = GkTextBorderStyle.SHADOW;
                double d = shadowDistance * Math.Max(1, KesRegistry.cameraZoom) * 0.6;
                text.shadowOffset.set(d, d);
                break;
        }

        string font = KesAssets.getFont(present("font") ? presentValue("font") : "");

        double size;
        bool fitted = present("parentRectangle");
        double filterScale = 1;
        if (fitted)
        {
            KesParentRectangle parent = builder.parentRectangleNamed(presentValue("parentRectangle"));
            Rectangle o = parent.original ?? parent;
            double sx = parent.width / o.width, sy = parent.height / o.height;
            text.width = Math.Floor(sx * width);
            text.height = Math.Floor(sy * height);
            text.fieldWidth = text.width;
            text.origin.set(Math.Floor(sx * text.origin.x + 0.5), Math.Floor(sy * text.origin.y + 0.5));
            double shift = KesLayoutInit.SquareShift(parent, builder.SquareAlign(instance, definition, parent), text.y);
            text.x = parent.x + sx * (text.x - o.x);
            text.y = parent.y + sy * (text.y - o.y) + shift;
            if (shift != 0)
                builder.recordSquareShift(text, shift);
            size = lineHeight * height * sy;
            filterScale = sy;
        }
        else
        {
            double assetScale = KesAssets.assetScale;
            text.width = Math.Floor(width * assetScale);
            text.height = Math.Floor(height * assetScale);
            text.fieldWidth = text.width;
            text.origin.set(Math.Floor(text.origin.x * assetScale + 0.5), Math.Floor(text.origin.y * assetScale + 0.5));
            text.scale.set(KesAssets.objectScale, KesAssets.objectScale);
            size = lineHeight * height * assetScale;
        }

        // A text without a usable line height keeps its constructed size rather than failing the whole scene.
        text.setFormat(font, size > 0 && double.IsFinite(size) ? size : text.size, textColor, textAlignment(align),
            border, borderColor, text.embeddedFont);

        if (present("filter"))
        {
            string filter = presentValue("filter");
            string kind = filter.Split(' ')[0];
            if (kind != "SHADOW" && kind != "BLUR" && kind != "GLOW")
                throw new KesSceneException("ERROR: Unknown filter: " + filter);
            text.addFilter(SpriteFilter.parse(filter, fitted, filterScale));
        }

        if (KesSceneAttributes.present(instance, "alpha") ? instance.get("alpha") != "1"
                : KesSceneAttributes.present(definition, "alpha") && definition.get("alpha") != "1")
            text.alpha = KesSceneAttributes.real(instance, definition, "alpha");

        if (present("blendMode"))
            text.blend = KesSpriteInit.blendModeOf(presentValue("blendMode"));

        double spin = has("angularVelocity") ? real("angularVelocity") : 0;
        if (!double.IsNaN(spin) && spin != 0)
        {
            text.angularVelocity = spin;
            text.moves = true;
        }

        if (text.GetText().Length == 0)
            text.kill();
        else
            text.dirty = true;
    }

    /// <summary>A scene text: after a leading ":" the text itself, anything else a key of the language file.</summary>
    public static string localised(string value) =>
        value.StartsWith(':') ? value.Substring(1) : KesAssets.getText(value);

    /// <summary>The scene's alignment names as the text knows them; anything unknown is left-aligned.</summary>
    static string textAlignment(string value) => value.ToLowerInvariant() switch
    {
        "center" => GkTextAlign.CENTER,
        "right" => GkTextAlign.RIGHT,
        "justify" => GkTextAlign.JUSTIFY,
        _ => GkTextAlign.LEFT,
    };
}
