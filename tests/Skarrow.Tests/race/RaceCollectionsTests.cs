using System;
using System.Runtime;
using Skarrow.Game;
using Skarrow.Tests.framework.save;
using Xunit;

namespace Skarrow.Tests.race;

// The collector's mode is the process's: these run alone, after the parallel tests.
[Collection(KesStaticsCollection.Name)]
public sealed class RaceCollectionsTests
{
    public static TheoryData<string> BetweenStartAndEnd => new() { "nothing", "a collection", "a second start", "the whole budget" };

    [Theory]
    [MemberData(nameof(BetweenStartAndEnd))]
    public void TheRaceHoldsTheCollectorBackUntilItEndsAndThenLeavesItAsItWas(string between)
    {
        GCLatencyMode before = GCSettings.LatencyMode;
        RaceCollections.begin();
        Assert.Equal(GCLatencyMode.NoGCRegion, GCSettings.LatencyMode);
        switch (between)
        {
            case "a collection":
                GC.Collect();
                break;
            case "a second start":
                RaceCollections.begin();
                break;
            case "the whole budget":
                for (long allocated = 0; allocated <= RaceCollections.Budget; allocated += 1 << 20)
                    GC.KeepAlive(new byte[1 << 20]);
                break;
        }
        RaceCollections.end();
        Assert.Equal(before, GCSettings.LatencyMode);
        // A race that ends without having started one (its screen never loaded) leaves it alone.
        RaceCollections.end();
        Assert.Equal(before, GCSettings.LatencyMode);
    }
}
