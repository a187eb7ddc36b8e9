/*
 * Checks how KesSharedObject.mergeNewXML folds a save from another device into the live one, one
 * kind of value at a time. The harness opens the store before each test runs; a test then sets
 * local values, builds the other save from the defaults with a few changes, merges it and reads
 * the result back as text. Which side wins depends on the kind of value: the lower real time, the
 * larger count, the tier that raced more, or the union of owned items. KesSharedObject is static,
 * so the tests share one live document and belong to the collection that runs serially.
 */
using System;
using System.Collections.Generic;
using kestrow;
using vuz;
using Xunit;

namespace Skarrow.Tests.framework.save;

[Collection(KesStaticsCollection.Name)]
public sealed class KesSharedObjectMergeTests : IDisposable
{
    private readonly SaveStoreHarness _store = new();

    public KesSharedObjectMergeTests() => _store.open();

    public void Dispose() => _store.Dispose();

    private static string? data(string key) => KesSharedObject.getData(key);

    private static void local(string key, object value) => KesSharedObject.setData(key, value);

    /// <summary>A cloud copy laid out as the save, with the given values (null removes the key).</summary>
    private static Xml copy(params (string key, object? value)[] values)
    {
        // Starting from the full defaults keeps the layout complete, so keys that a test does not
        // list still take part in the merge with their default values.
        Xml root = SaveStoreHarness.defaults();
        foreach ((string key, object? value) in values)
        {
            if (value != null)
            {
                KesAssets.setXmlData(root, key, value);
                continue;
            }
            // A removed key must exist in the defaults, or the next line fails on null. Removing a
            // parent such as "levels.level5" takes its whole subtree along.
            Xml node = KesAssets.findXmlNode(root, key)!;
            node.parent!.removeChild(node);
        }
        return root;
    }

    /// <summary>
    /// A lower time wins only if it is a real one: 45210 beats 52000, but 0 and -5 are lower too
    /// and must lose. 999999 is the default time, so a copy holding it brings nothing. Taking a
    /// time from the copy also clears the uploaded flag.
    /// </summary>
    [Theory]
    [InlineData("45210", "52000", "45210", "false")]  // a better time from the other device
    [InlineData("45210", "999999", "45210", "false")] // a first time at all
    [InlineData("60000", "52000", "52000", "true")]   // a worse time
    [InlineData(null, "52000", "52000", "true")]      // the copy never raced this level
    [InlineData("0", "52000", "52000", "true")]       // no real times: zero, negative, empty, "none"
    [InlineData("-5", "52000", "52000", "true")]
    [InlineData("", "52000", "52000", "true")]
    [InlineData("999999", "999999", "999999", "true")]
    public void BestTimeTakesOnlyARealBetterTimeAndMarksItForUpload(string? theirs, string ours,
        string expected, string uploaded)
    {
        local("levels.level3.bestTime", ours);
        // The flag starts as true, so a false afterwards can only come from the merge.
        local("levels.level3.bestTimeUploaded", true);

        KesSharedObject.mergeNewXML(copy(("levels.level3.bestTime", theirs)));

        Assert.Equal(expected, data("levels.level3.bestTime"));
        Assert.Equal(uploaded, data("levels.level3.bestTimeUploaded"));
    }

    /// <summary>
    /// The whole level element is missing here, not just one value in it, so the merge must pass
    /// over the level without failing.
    /// </summary>
    [Fact]
    public void LevelWithoutACopyLeavesTheLocalValuesAlone()
    {
        local("levels.level5.bestTime", 52000);
        local("levels.level5.played", 4);
        KesSharedObject.mergeNewXML(copy(("levels.level5", null)));
        Assert.Equal("52000", data("levels.level5.bestTime"));
        Assert.Equal("4", data("levels.level5.played"));
    }

    /// <summary>
    /// A count stored as "true" is read as 1, so it beats 0. Otherwise the numbers are compared: 6
    /// beats 4, and 2 leaves the 4 in place.
    /// </summary>
    [Theory]
    [InlineData("true", "0", "1")]
    [InlineData("6", "4", "6")]
    [InlineData("2", "4", "4")]
    public void RaceCountOfALevelTakesTheLarger(string theirs, string ours, string expected)
    {
        local("levels.level2.played", ours);
        KesSharedObject.mergeNewXML(copy(("levels.level2.played", theirs)));
        Assert.Equal(expected, data("levels.level2.played"));
    }

    /// <summary>
    /// The played count alone decides, and the three values move as a set. With 7 races against 5
    /// the tier becomes 7, 2, 0; taking the larger of each would give 7, 4, 3, a record that
    /// neither device had.
    /// </summary>
    [Theory]
    [InlineData(7, 2, 0, 7, 2, 0)] // more races: all three values come along, even smaller ones
    [InlineData(4, 9, 9, 5, 4, 3)] // fewer races: nothing changes
    public void TierTakesTheCopyThatRacedMore(int played, int won, int streak, int ePlayed, int eWon, int eStreak)
    {
        local("tiers.tier3.played", 5);
        local("tiers.tier3.won", 4);
        local("tiers.tier3.streak", 3);

        KesSharedObject.mergeNewXML(copy(("tiers.tier3.played", played), ("tiers.tier3.won", won),
            ("tiers.tier3.streak", streak)));

        Assert.Equal(ePlayed.ToString(), data("tiers.tier3.played"));
        Assert.Equal(eWon.ToString(), data("tiers.tier3.won"));
        Assert.Equal(eStreak.ToString(), data("tiers.tier3.streak"));
    }

    /// <summary>
    /// Values are compared as numbers and limited to 1, so 1.7 is stored as 1. "0.30" equals the
    /// local 0.3 and changes nothing, and text that is no number, such as "high", loses.
    /// </summary>
    [Theory]
    [InlineData("1.7", "0.3", "1")]
    [InlineData("0.8", "0.3", "0.8")]
    [InlineData("0.30", "0.3", "0.3")]
    [InlineData("0.1", "0.3", "0.3")]
    [InlineData("high", "0.3", "0.3")]
    public void UpgradeTakesTheLargerValueCappedAtOne(string theirs, string ours, string expected)
    {
        local("vehicles.vehicle7.upgrades.grip", ours);
        KesSharedObject.mergeNewXML(copy(("vehicles.vehicle7.upgrades.grip", theirs)));
        Assert.Equal(expected, data("vehicles.vehicle7.upgrades.grip"));
    }

    /// <summary>
    /// The lists are joined position by position, with a 1 on either side giving 1. A shorter list
    /// counts as 0 where it ends, and the result has three places: an empty list and "0,1" give
    /// "0,1,0".
    /// </summary>
    [Theory]
    [InlineData("1,0,0", "0,0,1", "1,0,1")]
    [InlineData("1,1,0", "0", "1,1,0")]
    [InlineData("", "0,1", "0,1,0")]
    public void PaintJobsOwnedOnEitherDeviceAreOwned(string ours, string theirs, string expected)
    {
        local("vehicles.vehicle2.upgrades.paintJob", ours);
        KesSharedObject.mergeNewXML(copy(("vehicles.vehicle2.upgrades.paintJob", theirs)));
        Assert.Equal(expected, data("vehicles.vehicle2.upgrades.paintJob"));
    }

    [Fact]
    public void UnlocksAndCountersOnlyRise()
    {
        local("player.stats.backFlips", 10);
        local("player.stats.cashUpgrades", 3);
        local("events.won", 2);
        local("player.multiplayer.xp", 4.5);
        local("player.multiplayer.streak", 2);
        local("powerups.cashMagnet", 3);
        local("powerups.cashMagnetLevel", 2);
        local("vehicles.vehicle4.unlocked", false);
        local("vehicles.vehicle5.unlocked", true);
        local("achievements.achievement2.unlocked", true);

        // The copy mixes larger, smaller and missing values. " 0x10" has a leading space and is
        // hexadecimal, yet is read as 16 and beats 2. The streak of -4 loses to 2, and the removed
        // cashMagnetLevel leaves the local 2.
        KesSharedObject.mergeNewXML(copy(
            ("player.stats.backFlips", 8), ("player.stats.cashUpgrades", 5), ("events.won", " 0x10"),
            ("player.multiplayer.xp", 6.25), ("player.multiplayer.streak", -4),
            ("powerups.cashMagnet", 7), ("powerups.cashMagnetLevel", null),
            ("vehicles.vehicle4.unlocked", true), ("vehicles.vehicle5.unlocked", false),
            ("achievements.achievement1.unlocked", true), ("achievements.achievement1.viewed", true),
            ("achievements.achievement2.unlocked", false)));

        Assert.Equal("10", data("player.stats.backFlips"));
        Assert.Equal("5", data("player.stats.cashUpgrades"));
        Assert.Equal("16", data("events.won"));
        Assert.Equal("6.25", data("player.multiplayer.xp"));
        Assert.Equal("2", data("player.multiplayer.streak"));
        Assert.Equal("7", data("powerups.cashMagnet"));
        Assert.Equal("2", data("powerups.cashMagnetLevel"));
        Assert.Equal("true", data("vehicles.vehicle4.unlocked"));
        Assert.Equal("true", data("vehicles.vehicle5.unlocked"));
        Assert.Equal("true", data("achievements.achievement1.unlocked"));
        Assert.Equal("true", data("achievements.achievement1.viewed"));
        Assert.Equal("true", data("achievements.achievement2.unlocked"));
    }

    [Fact]
    public void ValuesTheCopyLacksChangeNothing()
    {
        local("player.multiplayer.xp", 4.5);
        local("powerups.purchases", 3);
        // Comparing the text of the whole document also catches changes to keys that the test does
        // not name.
        string before = KesSharedObject.xml!.toString();

        KesSharedObject.mergeNewXML(copy(("player.multiplayer.xp", null), ("powerups", null), ("player.stats", null),
            ("tiers", null), ("vehicles", null), ("achievements", null)));

        Assert.Equal(before, KesSharedObject.xml!.toString());
        Assert.Equal("4.5", data("player.multiplayer.xp"));
    }

    [Fact]
    public void AvatarsJoinTheLocalListThroughTheAvatarService()
    {
        // Avatar 9 counts as unlocked from the start. The fake records each call in "added" and
        // also updates the set, so a later query sees the new avatar.
        var unlocked = new HashSet<int> { 9 };
        var added = new List<int>();
        _store.services.avatarUnlocked = unlocked.Contains;
        _store.services.addUnlockedAvatar = id =>
        {
            added.Add(id);
            return unlocked.Add(id);
        };

        // The empty entry between the commas is skipped and 9 is already unlocked, which leaves 7
        // and 12, added in list order.
        KesSharedObject.mergeNewXML(copy(("player.multiplayer.unlockedAvatars", "7,,9,12")));
        Assert.Equal(new[] { 7, 12 }, added);

        // Clearing the record first means that an empty list passes only if it causes no call, not
        // even one for an avatar 0.
        added.Clear();
        KesSharedObject.mergeNewXML(copy(("player.multiplayer.unlockedAvatars", "")));
        Assert.Empty(added);
    }

    /// <summary>
    /// This value is filled in, never replaced: "Pat" goes into an empty local name, while a local
    /// "Sam" stays.
    /// </summary>
    [Theory]
    [InlineData("Pat", "", "Pat")]
    [InlineData("Pat", "Sam", "Sam")]
    [InlineData("", "", "")]
    public void SignInDisplayNameComesOnlyIntoAnEmptyOne(string theirs, string ours, string expected)
    {
        local("player.multiplayer.appleLoginName", ours);
        KesSharedObject.mergeNewXML(copy(("player.multiplayer.appleLoginName", theirs)));
        Assert.Equal(expected, data("player.multiplayer.appleLoginName"));
    }

    [Fact]
    public void MergeCallsTheCurrencyAndAchievementServicesAndSaves()
    {
        KesSharedObject.mergeNewXML(copy(("levels.level1.played", 3)));

        // The array comparison checks order and number as well, so a repeated or swapped service
        // call fails the test.
        Assert.Equal(new[] { "cash", "retries", "achievements" }, _store.calls);
        // Reads the stored save, not the live document. The test never calls save, so the merge
        // must have written the result itself.
        Assert.Equal("3", KesAssets.getXmlData(_store.stored(), "levels.level1.played"));
    }

    [Fact]
    public void ValuesThatHoldElementsAreSkippedInTheCopyAndTheLocalSave()
    {
        // Any key may hold an element where a value belongs, in the copy or in the live save.
        Xml copy = SaveStoreHarness.defaults();
        // Index 0 puts the element ahead of the value's own text, so the key no longer holds plain
        // text.
        foreach (string key in new[] { "player.multiplayer.xp", "levels.level1.bestTime", "player.stats.backFlips", "sound.mute" })
            KesAssets.findXmlNode(copy, key)!.insertChild(Xml.createElement("x"), 0);
        // A plain value in the same copy shows that the merge carries on past the ones it skips.
        KesAssets.setXmlData(copy, "player.stats.frontFlips", 7);
        KesAssets.findXmlNode(KesSharedObject.xml!, "player.stats.seeSaws")!.insertChild(Xml.createElement("x"), 0);
        KesAssets.findXmlNode(KesSharedObject.xml!, "sound.mute")!.insertChild(Xml.createElement("x"), 0);

        KesSharedObject.mergeNewXML(copy);

        Assert.Equal("7", KesSharedObject.getData("player.stats.frontFlips"));
        Assert.Null(KesSharedObject.getData("player.stats.seeSaws"));
        // Saving records the mute flag under sound.mute, which holds an element here, so this also
        // shows that the save coped with it.
        Assert.Null(KesSharedObject.lastSaveError);
        // The odd element is kept in the written save; skipping a value does not repair or delete
        // it.
        Assert.Contains("<seeSaws><x/>", _store.stored().toString());
    }
}
