using gamekit;
using kestrow;

namespace Skarrow.Game;

/// <summary>
/// The screen the game opens on until the intro menu exists: the menu background from its layout
/// "ui/global/uiFirstScreen" and the game's title from the language file. It fades in like every
/// screen, and the back key asks whether to quit.
/// </summary>
public sealed class FirstScreenState : BaseState
{
    public const string Layout = "uiFirstScreen";
    public const string TitleKey = "uiGlobal.title";

    /// <summary>The title's size as a share of the screen height.</summary>
    private const double TitleHeightShare = 0.11;

    private const int TitleColour = 0xFFFFFF;
    private const int TitleOutline = 0x14213D;

    public override void create()
    {
        base.create();
        // The first screen is built at once: there is nothing behind it to keep a loading bar up for.
        loadLayout(Layout, 0);
    }

    public override void uiLoaded(KesCreateObjects builder)
    {
        base.uiLoaded(builder);
        double size = Gk.height * TitleHeightShare;
        var title = new GkText(0, 0, Gk.width, KesAssets.getText(TitleKey), size) { antialiasing = true };
        title.setFormat(null, size, TitleColour, GkTextAlign.CENTER, GkTextBorderStyle.OUTLINE, TitleOutline);
        title.borderSize = size / 14;
        title.regenGraphic();
        title.y = System.Math.Round((Gk.height - title.frameHeight) / 2.0);
        // Drawn through the layout's camera, which draws the screen.
        if (KesRegistry.mainCamera != null)
            title.SetCameras(new System.Collections.Generic.List<GkCamera> { KesRegistry.mainCamera });
        add(title);
    }

    public override void update()
    {
        base.update();
        backOpensQuitGame();
    }
}
