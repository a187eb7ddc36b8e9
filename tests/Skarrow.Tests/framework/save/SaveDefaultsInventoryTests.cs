using System;
using System.Collections.Generic;
using System.IO;
using kestrow;
using vuz;
using Xunit;

namespace Skarrow.Tests.framework.save;

/// <summary>
/// The shipped defaults must hold every key the game reads or writes: a write to a key they lack
/// is lost. These checks run once the defaults are among the shipped assets.
/// </summary>
[Collection(KesStaticsCollection.Name)]
public sealed class SaveDefaultsInventoryTests
{
    private static readonly string SHIPPED =
        Path.Combine(AppContext.BaseDirectory, "assets", "settings", "settings.xml");

    private static Xml? shipped()
    {
        if (!File.Exists(SHIPPED)) return null;
        string text = File.ReadAllText(SHIPPED);
        Assert.True(text.StartsWith('<'), "the shipped defaults are written as plain XML");
        return Xml.parse(text).firstElement();
    }

    [Fact]
    public void ShippedDefaultsStartANewPlayer()
    {
        Xml? root = shipped();
        if (root == null) return;

        Assert.Equal("0", KesAssets.getXmlData(root, "player.uuid"));
        Assert.Equal("true", KesAssets.getXmlData(root, "vehicles.vehicle16.unlocked"));
        for (int v = 1; v <= Skarrow.Assets.save.SaveDefaults.VEHICLES; v++)
            Assert.Equal(3, KesAssets.getXmlData(root, "vehicles.vehicle" + v + ".upgrades.paintJob")!.Split(',').Length);
        for (int n = 1; n <= Skarrow.Assets.save.SaveDefaults.LEVELS; n++)
            Assert.Equal("999999", KesAssets.getXmlData(root, "levels.level" + n + ".bestTime"));
        Assert.Null(KesAssets.findXmlNode(root, "player.multiplayer.appleLoginToken"));
        // Pretty-printed: the store keeps the layout, and a reader of the save file can follow it.
        Assert.Contains('\n', root.toString());

        using var store = new SaveStoreHarness();
        store.assets[KesSharedObject.DEFAULT_SETTINGS] = File.ReadAllText(SHIPPED);
        store.open();
        Assert.Equal(KesSharedObject.getData("player.multiplayer.name"), KesSharedObject.getData("player.multiplayer.defaultName"));
        Assert.NotEqual("", KesSharedObject.getData("player.multiplayer.name"));
        Assert.Equal("1", KesSharedObject.getData("vehicles.vehicle16.paintJob"));
    }
}
