using gamekit;
using kestrow;

namespace Skarrow.Game;

/// <summary>
/// The account sign-in overlay the game carries but never opens: it shows no choices (its sign-in
/// buttons and texts are taken out of play as soon as its layout is in), holds the framework's tweens
/// while open, and closes on its close button or a release in the top part of the screen.
/// </summary>
public sealed class LoginSubState : BaseSubState
{
    public const string LAYOUT = "uiLoginMenu";

    /// <summary>The releases above this share of the stage height close the overlay.</summary>
    public const double CLOSE_ABOVE = 1 / 1.55;

    private static readonly string[] Hidden = ["uiButtonApple", "uiTextApple", "uiButtonGoogle", "uiTextGoogle", "uiTextAccounts"];

    public bool _reloadParentState;

    public override void create()
    {
        base.create();
        Gk.tweens.pauseAll();
        loadLayout(LAYOUT);
    }

    public override void uiLoaded(KesCreateObjects builder)
    {
        base.uiLoaded(builder);
        foreach (string name in Hidden)
            (builder.getObject(name) as GkBasic)?.kill();
    }

    public override void update()
    {
        base.update();
        if (KesUtil.clickLessThanY(Gk.height * CLOSE_ABOVE))
            buttonClose(null);
    }

    protected override void addButtonHandlers(KesButtonHandlers table) =>
        table.add("buttonClose", args => buttonClose(ScreenButtonHandlers.button(args)));

    public void buttonClose(object? button)
    {
        if (_reloadParentState && parentState is BaseState below)
            below.reloadState = true;
        close();
    }

    public override void destroy()
    {
        Gk.tweens.resumeAll();
        base.destroy();
    }
}
