using System;
using System.Linq;
using System.Runtime.Loader;
using kestrow;
using Skarrow.Harness;
using Skarrow.Tests.gamekit;
using Xunit;

namespace Skarrow.Tests.Support;

/// <summary>
/// What an isolated game's job runs in: its own copies of the game, the physics below it and the test
/// assembly, and the game's statics as a fresh process has them, whatever the tests around it set.
/// </summary>
[Collection(GamekitCollection.Name)]
public sealed class IsolatedGamesTests
{
    /// <summary>The load context of each layer the races run on, and the asset scale the job sees.</summary>
    public static string contexts(string input)
    {
        Type[] layers =
        [
            typeof(IsolatedGamesTests), typeof(KesRegistry), typeof(RaceHarness), typeof(Skarrow.Physics.Body),
            typeof(nkast.Aether.Physics2D.Dynamics.World), typeof(Skarrow.Platform.Logging.Log),
        ];
        return input + ": " + string.Join(",", layers.Select(static t => AssemblyLoadContext.GetLoadContext(t.Assembly)!.Name))
            + " scale " + KesAssets.assetScale;
    }

    [Fact]
    public void EachJobRunsOnItsOwnCopyOfTheGameAndThePhysicsAndSeesNoneOfTheTestsStatics()
    {
        using AssetScale scale = AssetScale.set(7);

        string[] outputs = IsolatedGames.map(contexts, ["a", "b", "c"], 2);

        string copies = string.Join(",", Enumerable.Repeat("isolated game", 6));
        Assert.Equal(new[] { $"a: {copies} scale 0", $"b: {copies} scale 0", $"c: {copies} scale 0" }, outputs);
    }
}
