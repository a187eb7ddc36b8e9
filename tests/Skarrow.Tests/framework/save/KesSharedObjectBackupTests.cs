/*
 * Checks the text that KesSharedObject produces as a backup of the save. Each test opens a save
 * from the store harness, asks for the backup and compares it with the live data: device settings
 * must be gone, progress must be unchanged, and the live save must not be altered. Defaults have
 * to be changed before the store is opened, since opening reads them.
 */
using System;
using kestrow;
using vuz;
using Xunit;

namespace Skarrow.Tests.framework.save;

/// <summary>
/// The save is static state, so these tests share a collection, which xUnit runs one test at a
/// time.
/// </summary>
[Collection(KesStaticsCollection.Name)]
public sealed class KesSharedObjectBackupTests : IDisposable
{
    private readonly SaveStoreHarness _store = new();

    public void Dispose() => _store.Dispose();

    /// <summary>
    /// Makes a fresh backup and returns its root element, so that keys such as "player.uuid" are
    /// looked up from the same level as in the live save.
    /// </summary>
    private static Xml backup() => Xml.parse(KesSharedObject.getBackupXMLString()).firstElement()!;

    /// <summary>
    /// Some rows drop a whole group, such as "sound", others a single entry, such as "ads.banner",
    /// whose group otherwise stays.
    /// </summary>
    [Theory]
    [InlineData("gamecenter")]
    [InlineData("abTests")]
    [InlineData("ageGateAndGDPR")]
    [InlineData("sound")]
    [InlineData("controls")]
    [InlineData("iso")]
    [InlineData("bonusChest")]
    [InlineData("notifications")]
    [InlineData("missions")]
    [InlineData("ads.startTime")]
    [InlineData("ads.timeBetween")]
    [InlineData("ads.timeAfterRewarded")]
    [InlineData("ads.banner")]
    [InlineData("events.lastEventEnteredId")]
    [InlineData("player.level")]
    [InlineData("player.vehicle")]
    [InlineData("player.rateDialog")]
    [InlineData("player.multiplayer.name")]
    [InlineData("player.multiplayer.defaultName")]
    [InlineData("player.multiplayer.avatar")]
    [InlineData("player.multiplayer.appleLoginId")]
    [InlineData("player.multiplayer.googleId")]
    [InlineData("player.multiplayer.disableOfflineBots")]
    [InlineData("player.multiplayer.xpRewards")]
    [InlineData("levels.level1.averageTime")]
    [InlineData("levels.level28.bestTimeUploaded")]
    [InlineData("levels.level9.excludeIndexes")]
    [InlineData("vehicles.vehicle1.topSpeed")]
    [InlineData("vehicles.vehicle16.jumpPower")]
    public void BackupLeavesOutWhatBelongsToThisDevice(string key)
    {
        _store.open();
        // Shows that the key exists in the live save; a misspelt key would otherwise pass the null
        // check below.
        Assert.NotNull(KesSharedObject.getData(key));
        Assert.Null(KesAssets.findXmlNode(backup(), key));
    }

    /// <summary>
    /// Removal goes by path, not by name: "vehicle16.upgrades.jumpPower" stays although
    /// "vehicle16.jumpPower" is left out.
    /// </summary>
    [Theory]
    [InlineData("player.uuid")]
    [InlineData("player.stats.backFlips")]
    [InlineData("player.multiplayer.xp")]
    [InlineData("player.multiplayer.unlockedAvatars")]
    [InlineData("player.multiplayer.appleLoginName")]
    [InlineData("tiers.tier20.streak")]
    [InlineData("achievements.achievement12.viewed")]
    [InlineData("powerups.airDropLevel")]
    [InlineData("events.played")]
    [InlineData("ads.rewardAdsViewed")]
    [InlineData("promotion.shownCount")]
    [InlineData("levels.level28.played")]
    [InlineData("levels.level28.bestTime")]
    [InlineData("vehicles.vehicle16.upgrades.jumpPower")]
    [InlineData("vehicles.vehicle16.upgrades.paintJob")]
    public void BackupKeepsTheProgress(string key)
    {
        _store.open();
        Assert.Equal(KesSharedObject.getData(key), KesAssets.getXmlData(backup(), key));
    }

    [Fact]
    public void BackupTextHasNoTabOrLineFeedButKeepsCarriageReturnsAndSpaces()
    {
        // Gives the defaults CRLF line ends and mixed indents. A line end, a tab and two spaces
        // before "uuid" then shrink to a carriage return and the two spaces.
        _store.assets[KesSharedObject.DEFAULT_SETTINGS] =
            SaveDefaultsFixture.text().Replace("\n", "\r\n").Replace("\t\t", "\t  ");
        _store.open();
        string live = KesSharedObject.xml!.toString();

        string text = KesSharedObject.getBackupXMLString();

        Assert.DoesNotContain('\t', text);
        Assert.DoesNotContain('\n', text);
        Assert.Contains("\r  <uuid>", text);
        // A second backup must match the first, and the live text must match the one taken
        // earlier, so the removal may not work on the live tree.
        Assert.Equal(text, KesSharedObject.getBackupXMLString());
        Assert.Equal(live, KesSharedObject.xml!.toString());
    }

    [Fact]
    public void RemovalReachesEveryRepeatedElementOfAName()
    {
        _store.open();
        Xml player = KesAssets.findXmlNode(KesSharedObject.xml!, "player")!;
        // Adds a second "vehicle" beside the existing one; removing just the first match would
        // leave it in the backup.
        Xml second = Xml.createElement("vehicle");
        second.addChild(Xml.createPCData("4"));
        player.addChild(second);
        KesSharedObject.xml!.addChild(Xml.createElement("sound"));

        string text = KesSharedObject.getBackupXMLString();

        // The closing bracket keeps "vehicles" and "vehicle1" from matching. "sound" is searched
        // without it because the added element is empty and is written in the short form.
        Assert.DoesNotContain("<vehicle>", text);
        Assert.DoesNotContain("<sound", text);
    }
}
