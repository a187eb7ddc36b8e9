using kestrow;
using Skarrow.Game;
using Skarrow.Tests.host.screens;
using vuz;

namespace Skarrow.Tests.shop;

/// <summary>Starts a screen rig whose overlays read the shipped layouts, pictures, texts and save defaults, in the device's language.</summary>
internal static class ShippedOverlays
{
    public static void start(ScreenRig r, string device = "en")
    {
        vuz.Assets.UseStore(null);
        var own = r.kes.save.assets;
        own.Remove("language/en.xml");
        own.Remove(KesSharedObject.DEFAULT_SETTINGS);
        r.kes.deviceTag = device;
        GameContext.Current.TextAssets = new TextLookup(id => own.TryGetValue(id, out string? text) ? text : vuz.Assets.getText(id));
        r.start();
        r.settle();
    }
}
