using System;
using System.Collections.Generic;
using gamekit;
using vuz;

namespace kestrow;

/// <summary>
/// The sky of a level from its scene element.
/// </summary>
public static class KesBackdropInit
{
    /// <summary>
    /// The backdrop's stops, parallax, storm chance and cameras (its layer's) from the object's own
    /// element. Each stop's height is laid out at its parallax factor and, for a factor other than 1,
    /// shifted so that it lines up at the design zoom, as the parallax layers of the scene are.
    /// </summary>
    public static void initGradientBackdrop(this KesCreateObjects builder, KesGradientBackdrop backdrop, Layer layer, Xml element)
    {
        ArgumentNullException.ThrowIfNull(backdrop);
        if (element.exists("name")) backdrop.name = element.get("name");
        backdrop.backdropColors = integers(element, "backdropColors");
        backdrop.lightningColors = integers(element, "lightningColors");
        backdrop.offsets = reals(element, "offsets");
        backdrop.scrollFactors = reals(element, "scrollFactors");
        backdrop.lightningChance = KesSceneAttributes.real(element, "lightningChance");
        if (double.IsNaN(backdrop.lightningChance)) backdrop.lightningChance = 0;

        int stops = backdrop.backdropColors.Count;
        // Lists that do not pair up would draw bands from unrelated stops. A sky without a storm may
        // leave its flash colours out.
        int flashes = backdrop.lightningColors.Count;
        if ((flashes != 0 && flashes != stops) || backdrop.offsets.Count != stops || backdrop.scrollFactors.Count != stops)
            throw new KesSceneException("ERROR: Gradient backdrop lists of different lengths: " + element.nodeName);

        List<double> offsets = backdrop.offsets;
        if (KesSceneAttributes.flag(element, "scaleToHeight"))
        {
            for (int i = 0; i < stops; i++) offsets[i] *= Gk.height / 400.0;
        }
        for (int i = 0; i < stops; i++)
        {
            double factor = backdrop.scrollFactors[i];
            offsets[i] = Math.Floor(offsets[i] * factor);
            if (factor != 1) offsets[i] -= 200 * (1 - KesRegistry.cameraZoom);
        }

        backdrop.cameras = new List<KesCamera>(layer.cameras);
    }

    private static List<int> integers(Xml element, string name)
    {
        var values = new List<int>();
        string? text = element.get(name);
        if (string.IsNullOrEmpty(text)) return values;
        foreach (string piece in text.Split(',')) values.Add(KesSceneNumbers.integer(piece, element.nodeName, name));
        return values;
    }

    private static List<double> reals(Xml element, string name)
    {
        var values = new List<double>();
        string? text = element.get(name);
        if (string.IsNullOrEmpty(text)) return values;
        foreach (string piece in text.Split(',')) values.Add(KesSceneNumbers.real(piece, element.nodeName, name));
        return values;
    }
}
