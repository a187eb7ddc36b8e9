using kestrow;

namespace Skarrow.Game;

/// <summary>The lobby's and the live event's share button: the game's invitation with its web page.</summary>
public static class ShareDialog
{
    public static void share()
    {
        Share.init("", "");
        Share.share("\n\n" + KesAssets.getText("uiShareDialog.text") + "\n\n", KesAssets.getText("uiGlobal.title"), "", "",
            KesSettings.get("sharePage"));
    }
}
