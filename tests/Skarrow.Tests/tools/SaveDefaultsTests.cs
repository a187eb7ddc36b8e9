/*
 * Checks the shipped save defaults, the document a new player starts from and an older save is
 * topped up from. The file is compared with the key inventory in SaveDefaults, written back
 * through the XML class, and probed for chosen values, section counts, vehicle stats and the
 * elements that updates copy. The tests look values up by dotted paths below the root element,
 * such as player.uuid.
 */
using System.Linq;
using Skarrow.Assets.save;
using vuz;
using Xunit;

namespace Skarrow.Tests.tools;

public class SaveDefaultsTests
{
    /// <summary>
    /// Parsed once and shared by the tests, which only read it.
    /// </summary>
    private static readonly Xml root = ShippedAssets.xml(SaveDefaults.FILE);

    [Fact]
    public void EveryKeyOfTheInventoryIsInTheFileWithItsValue()
    {
        // Gathers the keys whose value differs from the inventory, so one failure lists them
        // together.
        var missing = SaveDefaults.keys().Where(key => ShippedAssets.value(root, key.key) != key.value).Select(key => key.key).ToList();
        Assert.Empty(missing);
        // A key listed twice with the same value would pass the check above, so the keys must also
        // be distinct.
        Assert.Equal(SaveDefaults.keys().Count, SaveDefaults.keys().Select(key => key.key).Distinct().Count());
    }

    [Fact]
    public void TheFileReadsAndWritesBackUnchangedThroughTheGamesXml()
    {
        // The store keeps the defaults' white space and writes the root element back as it read it.
        string text = ShippedAssets.text(SaveDefaults.FILE);
        // Only the root element is written back, so the file must begin with it and end in a
        // single line feed after it.
        Assert.Equal(text, Xml.parse(text).firstElement()!.toString() + "\n");
        // Shows that the indentation is really in the file: uuid stands on its own line, two tabs
        // deep.
        Assert.Contains("\n\t\t<uuid>0</uuid>", text);
    }

    /// <summary>
    /// Values are compared as text, so a volume written as 1.0 would fail against 1.
    /// </summary>
    [Theory]
    [InlineData("player.uuid", "0")]
    [InlineData("player.vehicle", "16")]
    [InlineData("vehicles.vehicle16.unlocked", "true")]
    [InlineData("vehicles.vehicle1.unlocked", "false")]
    [InlineData("vehicles.vehicle15.upgrades.paintJob", "0,0,0")]
    [InlineData("vehicles.vehicle9.upgrades.jumpPower", "0")]
    [InlineData("levels.level1.bestTime", "999999")]
    [InlineData("levels.level28.bestTime", "999999")]
    [InlineData("levels.level17.averageTime", "999999")]
    [InlineData("tiers.tier20.streak", "0")]
    [InlineData("achievements.achievement12.viewed", "false")]
    [InlineData("powerups.airDrop", "-1")]
    [InlineData("powerups.cashMagnetLevel", "0")]
    [InlineData("missions.mission1.time", "-1")]
    [InlineData("ageGateAndGDPR.year", "0")]
    [InlineData("ageGateAndGDPR.seenAgeGate", "false")]
    [InlineData("sound.volume", "1")]
    [InlineData("player.remoteCash", "")]
    public void NewPlayersStartFromTheseValues(string key, string value) => Assert.Equal(value, ShippedAssets.value(root, key));

    [Fact]
    public void TheDocumentHasEveryVehicleTierLevelAndAchievementAndNoMore()
    {
        Assert.Equal(16, root.elementsNamed("vehicles").Single().elements().Count());
        Assert.Equal(20, root.elementsNamed("tiers").Single().elements().Count());
        Assert.Equal(28, root.elementsNamed("levels").Single().elements().Count());
        Assert.Equal(12, root.elementsNamed("achievements").Single().elements().Count());
        // The counts alone would allow a gap in the numbering with a higher number in its place,
        // so the number after the last is looked up as well.
        Assert.Null(ShippedAssets.element(root, "vehicles.vehicle17"));
        Assert.Null(ShippedAssets.element(root, "levels.level29"));
        string[] sections =
        [
            "player", "vehicles", "levels", "tiers", "achievements", "powerups", "missions", "events", "ads", "iso", "sound",
            "controls", "notifications", "ageGateAndGDPR", "abTests", "promotion", "bonusChest", "gamecenter",
        ];
        // Compares the sequence, so a section that is added, missing or moved fails the test.
        Assert.Equal(sections, root.elements().Select(section => section.nodeName));
    }

    [Fact]
    public void VehiclesDriveWithBaseStatsThatGrowAlongTheUnlockChain()
    {
        // Adds up the stats named in NAMES for one vehicle, giving a single figure to compare
        // along the chain.
        static double total(int vehicle) => VehicleBaseStats.NAMES.Sum(stat =>
            NumberText.parseFloat(ShippedAssets.value(root, "vehicles.vehicle" + vehicle + "." + stat)));
        // Starts with vehicle 16, which new players drive and have unlocked. Vehicles 1, 2 and 15
        // are not in the chain, so their totals are not compared.
        int[] chain = [16, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14];
        // The total must rise at each step and an equal one fails, but a single stat may fall if
        // the others make up for it.
        for (int i = 1; i < chain.Length; i++) Assert.True(total(chain[i]) > total(chain[i - 1]), "vehicle " + chain[i]);
        // Covers all 16 vehicles, including those outside the chain. Both limits are allowed
        // values, and a stat outside them fails even where the total is in order.
        foreach (int vehicle in Enumerable.Range(1, 16))
            foreach (string stat in VehicleBaseStats.NAMES)
                Assert.InRange(NumberText.parseFloat(ShippedAssets.value(root, "vehicles.vehicle" + vehicle + "." + stat)), 0.05, 0.95);
    }

    /// <summary>What the store copies into an older save from the defaults; a missing one would not be copied.</summary>
    [Theory]
    [InlineData("promotion")]
    [InlineData("events")]
    [InlineData("player.multiplayer.name")]
    [InlineData("player.multiplayer.defaultName")]
    [InlineData("tiers.tier20")]
    [InlineData("abTests")]
    [InlineData("player.multiplayer.prizeBoxesHighestUnlock")]
    [InlineData("player.multiplayer.avatar")]
    [InlineData("player.multiplayer.unlockedAvatars")]
    [InlineData("player.multiplayer.appleLoginName")]
    [InlineData("player.multiplayer.appleLoginId")]
    [InlineData("player.multiplayer.googleId")]
    [InlineData("controls.type")]
    [InlineData("gamecenter")]
    [InlineData("ageGateAndGDPR")]
    [InlineData("iso.countryChosen")]
    [InlineData("bonusChest")]
    [InlineData("bonusChest.prizeBoxesOpened")]
    [InlineData("powerups")]
    [InlineData("missions")]
    [InlineData("ads.timeAfterRewarded")]
    [InlineData("ads.banner")]
    [InlineData("player.rateDialog")]
    [InlineData("player.multiplayer.xpRewards")]
    [InlineData("player.multiplayer.disableOfflineBots")]
    [InlineData("levels.level17.averageTime")]
    [InlineData("levels.level1.excludeIndexes")]
    public void EveryItemThatUpdatesAnOlderSaveIsThere(string key) => Assert.NotNull(ShippedAssets.element(root, key));
}
