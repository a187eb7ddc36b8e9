/*
 * Compares the save document as it stood before a race with what it holds once the race has left
 * for the garage. flatten turns the document into a map from dotted path to text, and changed
 * keeps the entries that are new or hold a different text. Both tests seed the save and take the
 * first snapshot inside the rig's start callback, so the seeds do not count as changes. They then
 * run the race to its end and match the difference against a full list, so an extra write fails
 * like a missing one.
 */
using System.Collections.Generic;
using System.Linq;
using kestrow;
using Skarrow.Game;
using Skarrow.Tests.gamekit;
using vuz;
using Xunit;

namespace Skarrow.Tests.race.results;

/// <summary>
/// A whole lobby race from the start to the garage: every save key it changes is one of those the
/// race is meant to write, with the value it is meant to have.
/// </summary>
[Collection(GamekitCollection.Name)]
public sealed class RaceSaveKeysTests
{
    private static Dictionary<string, string> flatten()
    {
        var keys = new Dictionary<string, string>();
        void walk(Xml node, string path)
        {
            List<Xml> children = node.elements().ToList();
            if (children.Count == 0)
            {
                // A node without child elements is a leaf; one with no text is kept as an empty
                // string, so its key still counts.
                keys[path] = node.firstChild()?.nodeValue ?? "";
                return;
            }
            foreach (Xml child in children)
                walk(child, path.Length == 0 ? child.nodeName : path + "." + child.nodeName);
        }
        Xml root = KesSharedObject.xml!;
        // The walk begins at the root element with an empty path, so the root's own name is left
        // out and paths read like levels.level5.played.
        if (root.nodeType == Xml.Document)
            root = root.firstElement()!;
        walk(root, "");
        return keys;
    }

    private static Dictionary<string, string> changed(Dictionary<string, string> before) =>
        flatten().Where(kv => !before.TryGetValue(kv.Key, out string? old) || old != kv.Value)
            .ToDictionary(kv => kv.Key, kv => kv.Value);

    [Fact]
    public void AWonRaceWritesItsCountsTimesStatsStreaksCashAndXPAndNothingElse()
    {
        using var rig = new ResultsRig();
        Dictionary<string, string> before = new();
        double xp = 0;
        PlayState race = rig.start(() =>
        {
            KesSharedObject.setData("player.vehicle", 3);
            KesSharedObject.setData("player.multiplayer.xp", 2);
            // A change is measured in hundreds of points: level 2 takes 250.
            xp = 2 + XP.multiplayerTierReward(1, 0) / 2.5;
            KesSharedObject.setData("levels.level5.bestTime", 50000);
            KesSharedObject.setData("levels.level5.averageTime", 52000);
            KesSharedObject.setData("player.multiplayer.streak", 2);
            KesSharedObject.setData("player.multiplayer.bestStreak", 2);
            before = flatten();
        });
        rig.player.stats[0] = 3;
        rig.player.stats[12] = 250;
        race.addCash(45);

        rig.finish(race, 40000, 0);
        race.results.buttonFinished(null);
        rig.seconds(7);
        Assert.Equal(RaceResults.GARAGE, race.uiChangeStateClassName);
        rig.seconds(1);
        Assert.Contains("cloudUpload", rig.calls);

        // Finishing at 40000 turns the seeded average of 52000 into (52000 + 40000) / 2 = 46000
        // and beats the best of 50000. The win takes the player's streak from 2 to 3, which passes
        // the best streak of 2, while the tier's streak starts from nothing at 1.
        var expected = new Dictionary<string, string>
        {
            ["levels.level5.played"] = "1",
            ["player.multiplayer.played"] = "1",
            ["tiers.tier1.played"] = "1",
            ["levels.level5.averageTime"] = "46000",
            ["levels.level5.bestTime"] = "40000",
            ["player.stats.backFlips"] = "3",
            ["player.stats.frontWheelieTime"] = "250",
            ["player.multiplayer.won"] = "1",
            ["tiers.tier1.won"] = "1",
            ["player.multiplayer.streak"] = "3",
            ["player.multiplayer.bestStreak"] = "3",
            ["tiers.tier1.streak"] = "1",
            [ResultsServices.CASH_KEY] = (250 + 45).ToString(),
            ["player.multiplayer.xp"] = NumberText.formatFloat(xp),
        };
        Assert.Equal(expected.OrderBy(kv => kv.Key), changed(before).OrderBy(kv => kv.Key));
    }

    [Fact]
    public void AGivenUpRaceWritesOnlyTheCountsStatsAndTheLostStreakAndPaysItsXP()
    {
        using var rig = new ResultsRig();
        Dictionary<string, string> before = new();
        double reward = 0;
        PlayState race = rig.start(() =>
        {
            KesSharedObject.setData("player.vehicle", 3);
            KesSharedObject.setData("player.multiplayer.xp", 2.5);
            KesSharedObject.setData("abTests.a", "1");
            // Read after the seeds, so that it is worked out from the same save as the race's own
            // reward. It is negative here, so adding it below lowers the XP.
            reward = XP.multiplayerTierReward(1, 5);
            before = flatten();
        });
        race.racePosition!.totalVehicles = 6;
        rig.player.stats[1] = 2;

        race.results.buttonQuit(null);
        rig.seconds(2.1);
        race.results.buttonFinished(null);
        rig.seconds(7);
        Assert.Equal(RaceResults.GARAGE, race.uiChangeStateClassName);

        // The last of six loses the tier's whole reward.
        double xp = 2.5 + reward / 2.5;
        // Giving up leaves the times, the wins and the cash alone. Neither streak had a saved
        // value, and a loss takes them from 0 to -1.
        var expected = new Dictionary<string, string>
        {
            ["levels.level5.played"] = "1",
            ["player.multiplayer.played"] = "1",
            ["tiers.tier1.played"] = "1",
            ["player.stats.frontFlips"] = "2",
            ["player.multiplayer.streak"] = "-1",
            ["tiers.tier1.streak"] = "-1",
            ["player.multiplayer.xp"] = NumberText.formatFloat(xp),
        };
        Assert.Equal(expected.OrderBy(kv => kv.Key), changed(before).OrderBy(kv => kv.Key));
    }
}
