using System;
using System.Collections.Generic;
using System.Linq;
using Skarrow.Assets.output;

namespace Skarrow.Assets.scenes.levels;

/// <summary>Writes the 28 race levels, each checked by <see cref="LevelRules"/> first.</summary>
public static class LevelAssets
{
    /// <summary>The tallest vehicle of the fleet: a checkpoint's respawn point lies that high over its post.</summary>
    public static double tallestVehicle => VehicleFleet.DESIGNS.Max(d => d.bounds().height);

    /// <summary>The in-race interfaces' minimap markers for counted objects, the fewer of the two.</summary>
    public static int miniMapMarkers => Math.Min(markers(RaceScenes.inGame(false).text()), markers(RaceScenes.inGame(true).text()));

    public static void addAll(AssetSet assets)
    {
        foreach ((string file, SceneDocument scene) in LevelComposites.own())
            assets.addText(file, scene.text());
        IReadOnlyDictionary<string, string> composites = LevelComposites.all();
        foreach (LevelPlan plan in LevelPlan.ALL)
        {
            string file = RaceScenes.levelFile(plan.number);
            string text = LevelScene.level(plan).text();
            LevelRules.require(file, text, tallestVehicle, miniMapMarkers, LevelObjects.writers.ContainsKey("Checkpoint"), composites);
            // Each mission target too: a mission marks the objects of its class.
            MiniMapMarkerCheck.require(file, text, f => composites.GetValueOrDefault(f), miniMapMarkers, miniMapMarkers);
            assets.addText(file, text);
        }
    }

    private static int markers(string layout)
    {
        int count = 0;
        for (int i = layout.IndexOf("name=\"uiMiniMapObject\"", StringComparison.Ordinal); i >= 0;
             i = layout.IndexOf("name=\"uiMiniMapObject\"", i + 1, StringComparison.Ordinal))
            count++;
        return count;
    }
}
