/*
 * Checks which player names the store accepts and what the two resets replace, keep and write.
 * Names are cleaned when chosen and checked again when a stored save is opened, with a generated
 * name as the fallback. The plain reset writes the defaults and leaves the identifier at "0" until
 * the next opening, while the one that keeps device settings gives a new identifier at once. The
 * constructor does not open the store, because some tests must first store a save and one needs
 * the store closed.
 */
using System;
using kestrow;
using vuz;
using Xunit;

namespace Skarrow.Tests.framework.save;

[Collection(KesStaticsCollection.Name)]
public sealed class KesSharedObjectNameAndResetTests : IDisposable
{
    private readonly SaveStoreHarness _store = new();

    /// <summary>
    /// The draw is fixed before a test opens the store, because opening a new document already
    /// generates a name.
    /// </summary>
    public KesSharedObjectNameAndResetTests()
    {
        _store.random = _ => 0; // generated names are "Diesel1"
    }

    public void Dispose() => _store.Dispose();

    private static string? data(string key) => KesSharedObject.getData(key);

    /// <summary>
    /// Characters other than letters and digits are dropped first, so "Zed_ 42" becomes "Zed42";
    /// then the name is cut to twelve. Letters outside the Latin alphabet count too. A name that
    /// ends up empty or is refused by the word filter gives way to the default name, and "d4rn!"
    /// shows that a digit in place of a letter does not get past it.
    /// </summary>
    [Theory]
    [InlineData("Zed_ 42", "Zed42")]
    [InlineData("ABCDEFGHIJKLMNOPQRST", "ABCDEFGHIJKL")]
    [InlineData("Ünal東京", "Ünal東京")]
    [InlineData("  ..!? -  ", "Diesel1")]
    [InlineData("", "Diesel1")]
    [InlineData(null, "Diesel1")]
    [InlineData("Darn", "Diesel1")]
    [InlineData("d4rn!", "Diesel1")]
    public void ChosenNameKeepsTwelveLettersOrDigitsElseTheDefaultName(string? chosen, string stored)
    {
        _store.open();
        // A different name beforehand shows that "Diesel1" was put there by setUserName and not
        // left over from the opening.
        KesSharedObject.setData("player.multiplayer.name", "Before1");

        KesSharedObject.setUserName(chosen);

        Assert.Equal(stored, KesSharedObject.getUserName());
        Assert.Equal("Diesel1", data("player.multiplayer.defaultName"));
    }

    [Fact]
    public void StoredProfaneOrEmptyNameIsReplacedWhenTheStoreUpgradesIt()
    {
        Xml save = SaveStoreHarness.defaults();
        KesAssets.setXmlData(save, "player.multiplayer.name", "darnit");
        KesAssets.setXmlData(save, "player.multiplayer.defaultName", "Old5");
        // With the default name gone as well, the opening has no stored name to fall back on, so
        // both must come from the generator.
        Xml name = KesAssets.findXmlNode(save, "player.multiplayer.defaultName")!;
        name.parent!.removeChild(name);
        _store.store(save);

        _store.open();

        Assert.Equal("Diesel1", data("player.multiplayer.name"));
        Assert.Equal("Diesel1", data("player.multiplayer.defaultName"));
    }

    [Fact]
    public void ResetSavesTheDefaultsAndTheNextOpeningGivesANewIdentifier()
    {
        _store.open();
        KesSharedObject.setData("levels.level1.played", 12);
        // Puts the played count of 12 into the file, so the 0 read below shows that reset wrote
        // the file itself.
        KesSharedObject.save();

        KesSharedObject.reset();

        Xml saved = _store.stored();
        Assert.Equal("0", KesAssets.getXmlData(saved, "player.uuid"));
        Assert.Equal("0", KesAssets.getXmlData(saved, "levels.level1.played"));
        Assert.Equal("Diesel1", KesAssets.getXmlData(saved, "player.multiplayer.name"));
        Assert.Equal("1,0,0", KesAssets.getXmlData(saved, "vehicles.vehicle3.upgrades.paintJob"));

        // Closing first makes the next opening read the file again, where the "0" identifier is
        // replaced by sixteen hexadecimal digits.
        KesSharedObject.close();
        _store.open();
        Assert.Matches("^[0-9A-F]{16}$", data("player.uuid"));
    }

    [Fact]
    public void ResetKeepingDeviceSettingsKeepsThemAndStartsProgressAndIdentityAnew()
    {
        _store.open();
        string oldId = data("player.uuid")!;
        var device = new (string key, object value)[]
        {
            ("sound.volume", 0.3), ("controls.type", 2), ("iso.language", "fr"), ("iso.country", "ca"),
            ("abTests.a", 1), ("ads.banner", 1), ("notifications.enabled", true), ("ageGateAndGDPR.year", 1990),
        };
        foreach ((string key, object value) in device) KesSharedObject.setData(key, value);
        KesSharedObject.setData("levels.level1.played", 9);
        KesSharedObject.setData("player.multiplayer.xp", 7.5);

        KesSharedObject.resetProgressKeepingDeviceSettings();

        // formatValue gives the text form in which the store keeps a value, such as "true" for
        // true.
        foreach ((string key, object value) in device)
            Assert.Equal(NumberText.formatValue(value), data(key));
        Assert.Equal("0", data("levels.level1.played"));
        Assert.Equal("1", data("player.multiplayer.xp"));
        Assert.Matches("^[0-9A-F]{16}$", data("player.uuid"));
        Assert.NotEqual(oldId, data("player.uuid"));
        // The new identifier must be in the file as well as in memory, though the test does not
        // call save.
        Assert.Equal(data("player.uuid"), KesAssets.getXmlData(_store.stored(), "player.uuid"));
        // The kept section must take the place of the default one; adding it beside the default
        // would leave two.
        Assert.Single(KesSharedObject.xml!.elementsNamed("sound"));
    }

    /// <summary>
    /// The store is never opened here, so these calls must neither create a document or file nor
    /// reach the services.
    /// </summary>
    [Fact]
    public void ResetsMergesAndSavesDoNothingWithoutAnOpenStore()
    {
        KesSharedObject.reset();
        KesSharedObject.resetProgressKeepingDeviceSettings();
        KesSharedObject.mergeNewXML(SaveStoreHarness.defaults());
        KesSharedObject.save();

        Assert.Null(KesSharedObject.xml);
        Assert.False(System.IO.File.Exists(_store.mainPath));
        Assert.Empty(_store.calls);
    }
}
