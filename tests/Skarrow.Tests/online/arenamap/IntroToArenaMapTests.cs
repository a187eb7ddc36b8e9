/*
 * Checks which screen IntroMenuState leads to, with a rig that starts on the intro. The save data
 * written in beforeStart and the xp are in place before the intro runs; each test then waits and
 * looks at the screen reached.
 */
using kestrow;
using Skarrow.Game;
using Skarrow.Tests.gamekit;
using Xunit;

namespace Skarrow.Tests.online.arenamap;

/// <summary>The intro's routes into the online game: a returning player to the arena map, a new one to the lobby.</summary>
[Collection(GamekitCollection.Name)]
public sealed class IntroToArenaMapTests
{
    [Fact]
    public void APlayerWhoFinishedTheFirstRaceOpensTheMapOnTheirTierWithNoWalk()
    {
        using var r = new ArenaMapRig(xp: 7.4, baseline: false, first: static () => new IntroMenuState(),
            beforeStart: static () => KesSharedObject.setData("ageGateAndGDPR.year", 1990));
        r.seconds(3);
        r.settle();
        MultiplayerChooseRaceState map = r.map;
        // The whole part of 7.4 gives tier 7, and this opening has no earlier place to walk from.
        Assert.Equal(7, map.shownTier);
        Assert.False(map.tweeningProgress);
        Assert.False(map.showingNewTier);
    }

    [Fact]
    public void ANewPlayerGoesStraightToTheLobby()
    {
        // NO_TIME as the best time marks the first race as unfinished, which is what sends the
        // player past the map.
        using var r = new ArenaMapRig(xp: 1, baseline: false, first: static () => new IntroMenuState(),
            beforeStart: static () => KesSharedObject.setData("levels.level26.bestTime", IntroRouting.NO_TIME));
        r.seconds(3);
        r.settle();
        Assert.IsType<LobbyStandIn>(KesRegistry.state);
    }
}
