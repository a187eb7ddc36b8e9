using System;
using System.Collections.Generic;
using gamekit;
using Skarrow.Platform.Logging;
using vuz;

namespace kestrow;

/// <summary>
/// The set-up of a scene button after its picture: frames and press animation, label, the handlers
/// the scene names in the screen's handler table, hit area, highlight size, sound and the back key.
/// </summary>
public static class KesButtonInit
{
    public static void initButton(this KesCreateObjects builder, KesButton button, Xml instance, Xml definition)
    {
        Xml owner(string name) => instance.exists(name) ? instance : definition;
        bool has(string name) => owner(name).exists(name);
        string value(string name) => owner(name).get(name) ?? "";
        int integer(string name) => KesSceneAttributes.integer(owner(name), name);
        double real(string name) => KesSceneAttributes.real(owner(name), name);
        bool present(string name) => KesSceneAttributes.present(owner(name), name);

        button.parent = builder;

        if (has("stateFrameNormal")) button.stateFrameNormal = integer("stateFrameNormal");
        if (has("stateFrameAction")) button.stateFrameAction = integer("stateFrameAction");
        if (has("stateTweenZoom")) button.stateTweenZoom = number(real("stateTweenZoom"), 1);
        if (has("stateTweenMinAngle")) button.stateTweenMinAngle = number(real("stateTweenMinAngle"), 0);
        if (has("stateTweenMaxAngle")) button.stateTweenMaxAngle = number(real("stateTweenMaxAngle"), 0);

        button.font = KesAssets.getFont(present("labelFont") ? value("labelFont") : "");
        button.labelRemoveLineBreaks = value("labelRemoveLineBreaks") == "true";

        if (present("label"))
            button.labelText = KesTextInit.localised(value("label"));

        if (button.labelText.Length != 0)
        {
            if (has("labelLineHeight")) button.labelLineHeight = number(real("labelLineHeight"), 1);
            if (has("labelColor")) button.labelColor = integer("labelColor");
            if (has("labelBorderColor")) button.labelBorderColor = integer("labelBorderColor");
            button.labelBorderType = value("labelBorderType") switch
            {
                "OUTLINE" => GkTextBorderStyle.OUTLINE,
                "OUTLINE_FAST" => GkTextBorderStyle.OUTLINE_FAST,
                "SHADOW" => GkTextBorderStyle.SHADOW,
                _ => GkTextBorderStyle.NONE,
            };
        }

        if (present("onUp"))
            button.setOnUpCallback(builder.buttonHandler(value("onUp"), instance), buttonParameters(value("onUpParams")));
        if (present("onDown"))
            button.setOnDownCallback(builder.buttonHandler(value("onDown"), instance), buttonParameters(value("onDownParams")));

        button.insideClicksOnly = value("insideClicksOnly") == "true";
        if (has("hittestExtendLeft")) button.hittestExtendLeft = number(real("hittestExtendLeft"), 1);
        if (has("hittestExtendRight")) button.hittestExtendRight = number(real("hittestExtendRight"), 1);
        if (has("hittestExtendWidth")) button.hittestExtendLeft = button.hittestExtendRight = number(real("hittestExtendWidth"), 1);
        if (has("hittestExtendTop")) button.hittestExtendTop = number(real("hittestExtendTop"), 8);
        if (has("hittestExtendBottom")) button.hittestExtendBottom = number(real("hittestExtendBottom"), 8);
        if (has("hittestExtendHeight")) button.hittestExtendTop = button.hittestExtendBottom = number(real("hittestExtendHeight"), 8);

        if (has("boundingBoxOffsetWidth")) button.boundingBoxOffsetWidth = number(real("boundingBoxOffsetWidth"), 0);
        if (has("boundingBoxOffsetHeight")) button.boundingBoxOffsetHeight = number(real("boundingBoxOffsetHeight"), 0);
        if (has("soundName")) button.soundName = value("soundName");

        button.androidBackButton = instance.get("backButton") == "true";
    }

    /// <summary>An attribute written but not a number keeps the default instead of turning the button's geometry into NaN.</summary>
    static double number(double value, double fallback) => double.IsNaN(value) ? fallback : value;

    /// <summary>
    /// The handler the screen's table holds under <paramref name="name"/>. A name the screen does not declare is
    /// left empty (the button does nothing) with one warning per name and scene.
    /// </summary>
    static KesButtonCallback? buttonHandler(this KesCreateObjects builder, string name, Xml instance)
    {
        KesButtonCallback? handler = (builder.parentState as IKesButtonHandlers)?.buttonHandlers.find(name);
        if (handler != null)
            return handler;
        builder._missingButtonHandlers ??= new HashSet<string>(StringComparer.Ordinal);
        if (builder._missingButtonHandlers.Add(name))
            Log.Warning("KesCreateObjects: " + (builder.parentState?.GetType().Name ?? "the screen") + " has no button handler \"" + name +
                "\" (button " + (instance.get("name") ?? instance.nodeName) + " in " + builder.fileName + "); the button does nothing");
        return null;
    }

    /// <summary>
    /// A handler's text parameters: "" for none; a value starting with "." is first replaced by the localised text
    /// of the key after the dot; then the value is split at ",".
    /// </summary>
    public static List<object?> buttonParameters(string value)
    {
        var parameters = new List<object?>();
        if (value.Length == 0)
            return parameters;
        if (value.StartsWith('.'))
            value = KesAssets.getText(value.Substring(1));
        foreach (string part in value.Split(','))
            parameters.Add(part);
        return parameters;
    }
}
