using System;
using System.IO;
using gamekit;
using kestrow;

namespace Skarrow.Bench.vehicles;

/// <summary>The vehicle benchmarks' world: the framework on a state, reading the shipped assets, and the test ground built into it.</summary>
internal static class BenchTestGround
{
    public static void startGame(KesState state)
    {
        string folder = Path.Combine(AppContext.BaseDirectory, "assets");
        KesAssets.textAssetSource = id => File.Exists(Path.Combine(folder, id)) ? File.ReadAllText(Path.Combine(folder, id)) : null;
        new GkGame(800, 400, () => state).start();
        KesRegistry.cameraZoom = 1;
        KesRegistry.loading = 0;
    }

    public static void build(KesState state) =>
        new KesCreateObjects(state, "levels/testGround.oel", static level =>
        {
            if (level == null) throw new InvalidOperationException("the test ground did not build");
        }, mainCreateObjects: true);
}
