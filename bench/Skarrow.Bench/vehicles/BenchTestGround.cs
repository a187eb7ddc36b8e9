using System;
using System.IO;
using gamekit;
using kestrow;
using Skarrow.Game;
using vuz;

namespace Skarrow.Bench.vehicles;

/// <summary>The vehicle benchmarks' world: the framework on a state, reading the shipped assets, and the test ground built into it.</summary>
internal static class BenchTestGround
{
    public static void startGame(KesState state)
    {
        string folder = Path.Combine(AppContext.BaseDirectory, "assets");
        GameContext.Current.TextAssets = new TextLookup(id => File.Exists(Path.Combine(folder, id)) ? File.ReadAllText(Path.Combine(folder, id)) : null);
        new GkGame(800, 400, () => state).start();
        KesRegistry.cameraZoom = 1;
        KesRegistry.loading = 0;
    }

    /// <summary>
    /// A race level file built into the state with the race's slot stand-ins, as the track object
    /// benchmarks step it; <paramref name="what"/> names the level in the error when it does not build.
    /// </summary>
    public static KesCreateObjects buildRaceLevel(KesState state, string file, string what)
    {
        RaceKinds.registerSlotStandIns(KesObjectFactory.standard);
        KesCreateObjects? level = null;
        _ = new KesCreateObjects(state, file, built => level = built, mainCreateObjects: true);
        return level?.objects != null ? level : throw new InvalidOperationException(what + " did not build");
    }

    public static void build(KesState state) =>
        new KesCreateObjects(state, "levels/testGround.oel", static level =>
        {
            if (level == null) throw new InvalidOperationException("the test ground did not build");
        }, mainCreateObjects: true);
}
