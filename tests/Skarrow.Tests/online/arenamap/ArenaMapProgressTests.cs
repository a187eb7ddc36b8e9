using System.Collections.Generic;
using gamekit;
using kestrow;
using Skarrow.Game;
using Skarrow.Tests.gamekit;
using Xunit;

namespace Skarrow.Tests.online.arenamap;

/// <summary>The progress path: the current tier, the walk along the tier's path, a new tier's move and the prize boxes.</summary>
[Collection(GamekitCollection.Name)]
public sealed class ArenaMapProgressTests
{


    [Theory]
    [InlineData(1.0, 1)]
    [InlineData(10.5, 10)]
    [InlineData(20.99, 20)]
    [InlineData(21.0, 20)]
    [InlineData(57.3, 20)]
    public void TheMapOpensOnTheTierOfTheXPLevelAtMostTwenty(double xp, int tier)
    {
        using var r = new ArenaMapRig(xp: xp);
        Assert.Equal(tier, r.map.shownTier);
        Assert.Equal(tier, MultiplayerChooseRaceState._highestTier);
        Assert.False(r.map.tweeningProgress);
        // Past tier 20 the avatar stands at the end of tier 20's path.
        r.avatarAt(tier, xp >= 21 ? 1 : xp - (int)xp);
    }

    [Fact]
    public void PathPlacesAreTheStopsAtTheEndsAndInterpolatedBetween()
    {
        var stops = new List<GkObject> { new(0, 0, 10, 10), new(100, 50, 10, 10), new(200, 0, 10, 10) };
        Assert.Equal((0.0, 0.0), MultiplayerChooseRaceState.pointAlong(stops, 0, 10, 10));
        Assert.Equal((200.0, 0.0), MultiplayerChooseRaceState.pointAlong(stops, 1, 10, 10));
        Assert.Equal((100.0, 50.0), MultiplayerChooseRaceState.pointAlong(stops, 0.5, 10, 10));
        (double x, double y) = MultiplayerChooseRaceState.pointAlong(stops, 0.25, 4, 4);
        Assert.Equal(53, x, 9);
        Assert.Equal(28, y, 9);
    }

    [Fact]
    public void MoreXPWalksTheAvatarFromLastVisitsPlaceToTheNewOneAfterTheDelay()
    {
        using var r = new ArenaMapRig(xp: 3.1);
        r.avatarAt(3, 0.1);
        r.reopen(3.7);
        MultiplayerChooseRaceState map = r.map;
        Assert.True(map.tweeningProgress, $"{MultiplayerChooseRaceState._oldXP} {MultiplayerChooseRaceState._oldXPProgress} {XP.level()} {XP.progress()} {KesRegistry.state}");
        r.seconds(1.5);
        Assert.False(map.tweeningProgress);
        r.avatarAt(3, 0.7);
        // The next visit shows no walk: the baseline moved on.
        r.reopen(3.7);
        Assert.False(r.map.tweeningProgress);
        r.avatarAt(3, 0.7);
    }
}
