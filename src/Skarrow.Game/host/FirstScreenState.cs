namespace Skarrow.Game;

/// <summary>
/// The screen the game opens on until the intro menu exists: the menu background and the game's title
/// from its layout "ui/global/uiFirstScreen". It fades in like every screen, and the back key asks
/// whether to quit.
/// </summary>
public sealed class FirstScreenState : BaseState
{
    public const string Layout = "uiFirstScreen";

    public override void create()
    {
        base.create();
        // The first screen is built at once: there is nothing behind it to keep a loading bar up for.
        loadLayout(Layout, 0);
    }

    public override void update()
    {
        base.update();
        backOpensQuitGame();
    }
}
