/*
 * Seeds the save with this player's ledgers, merges a cloud copy through
 * KesSharedObject.mergeNewXML, and reads the outcome back from the save, the cash total and the
 * scene builder's services. The host must be started first, since its start connects these hooks.
 */
using kestrow;
using Skarrow.Game;
using Skarrow.Tests.framework.save;
using Skarrow.Tests.gamekit;
using vuz;
using Xunit;

namespace Skarrow.Tests.host;

/// <summary>What the host points at the progress models: the cloud merge of the ledgers and the scene builder's powerups.</summary>
[Collection(GamekitCollection.Name)]
public sealed class ProgressHooksTests : System.IDisposable
{
    private readonly HostHarness _h = new();

    public void Dispose() => _h.Dispose();

    [Fact]
    public void ACloudCopyIsMergedIntoBothLedgersAndTheSceneReadsTheHeldMagnet()
    {
        _h.start();
        // This id names the player's own entry in the ledgers, "me" below.
        KesSharedObject.setData("player.uuid", "me");
        KesSharedObject.setData("player.localCash", 0);
        KesSharedObject.setData("player.remoteCash", "me:10,x:5");
        KesSharedObject.setData("player.localRetries", 1);
        KesSharedObject.setData("powerups.cashMagnet", 2);
        KesSharedObject.setData("powerups.cashMagnetLevel", 3);
        Xml copy = SaveStoreHarness.defaults(root =>
        {
            KesAssets.setXmlData(root, "player.remoteCash", "x:0,y:4");
            KesAssets.setXmlData(root, "player.remoteRetries", "y:2");
        });

        KesSharedObject.mergeNewXML(copy);

        // The copy's x:0 replaces the local x:5, y is taken in, and the player's own entry
        // survives, so cash is 0 + 4 + 10 = 14.
        Assert.Equal("x:0,y:4,me:10", KesSharedObject.getData("player.remoteCash"));
        Assert.Equal(14, CurrencyCash.get());
        // The local count of 1 turns up as the player's own entry beside the copy's y:2.
        Assert.Equal("y:2,me:1", KesSharedObject.getData("player.remoteRetries"));
        Assert.Equal(2, KesCreateObjects.services.powerupTotal(PowerupType.CASHMAGNET));
        Assert.Equal(3, KesCreateObjects.services.powerupLevel(PowerupType.CASHMAGNET));
    }
}
