using Skarrow.Game;
using Skarrow.Tests.gamekit;
using Skarrow.Tests.vehicles;
using Xunit;

namespace Skarrow.Tests.race.results;

/// <summary>The player's race totals reach the career statistics in the order of their keys.</summary>
[Collection(GamekitCollection.Name)]
public sealed class PlayerResultsTests
{
    [Fact]
    public void EachStuntTotalFeedsItsOwnStatistic()
    {
        using var rig = new StuntRig(layout: false);
        StuntPlayer p = rig.player();
        // Distinct values in the order of the keys: backFlips, frontFlips, seeSaws, perfectLandings,
        // inverts, invertTime, verticalHolds, verticalHoldTime, roofTouches, backWheelies,
        // frontWheelies, backWheelieTime, frontWheelieTime.
        p.backFlipTotal = 1;
        p.frontFlipTotal = 2;
        p.seeSawTotal = 3;
        p.perfectLandingTotal = 4;
        p.invertTotal = 5;
        p.invertTotalTime = 6;
        p.verticalHoldTotal = 7;
        p.verticalHoldTotalTime = 8;
        p.roofTouchTotal = 9;
        p.backWheelieTotal = 10;
        p.frontWheelieTotal = 11;
        p.backWheelieTotalTime = 12;
        p.frontWheelieTotalTime = 13;

        IRaceResultsPlayer results = PlayerRaceEntry.of(p);
        for (int i = 0; i < RaceResults.STAT_KEYS.Length; i++)
            Assert.Equal(i + 1, results.stuntStat(i));
        Assert.Equal(13, RaceResults.STAT_KEYS.Length);
    }
}
