using kestrow;
using Skarrow.Platform.Logging;

namespace Skarrow.Game;

/// <summary>
/// The language overlay, opened over the options: one button per language, each with the language's
/// own name. Choosing one stores it, loads its texts and rebuilds the current screen in it (the
/// overlays close with the old screen).
/// </summary>
public sealed class LanguageSubState : BaseSubState
{
    public const string Layout = "uiLanguageMenu";
    public const string PARENT_CAMERA = "uiOverlayCamera";

    public override void create()
    {
        base.create();
        loadLayout(Layout);
    }

    public override void uiLoaded(KesCreateObjects builder)
    {
        base.uiLoaded(builder);
        // The options panel beneath would show through the language list.
        setParentCameraVisible(false);
    }

    private void setParentCameraVisible(bool visible)
    {
        if ((_openedOn as BaseSubState)?.ui?.getCamera(PARENT_CAMERA) is { } camera)
            camera.visible = visible;
    }

    protected override void addButtonHandlers(KesButtonHandlers table)
    {
        table.add("buttonClose", _ => close())
            .add("buttonSelectLanguage", args => buttonSelectLanguage(ScreenButtonHandlers.button(args), ScreenButtonHandlers.text(args, 1)));
    }

    public override void update()
    {
        base.update();
        // The screen does not update under two overlays, and the options overlay beneath does not
        // update under this one: the screen's keyboard navigation moves on from here.
        if (_ui != null && KesRegistry.state is BaseState screen && !screen.persistentUpdate)
            screen.updateControllerNavigation();
    }

    public override void destroy()
    {
        close();
        setParentCameraVisible(true);
        base.destroy();
    }

    public void buttonSelectLanguage(object? button, string languageISO)
    {
        KesSharedObject.setData("iso.language", languageISO);
        KesAssets.loadLanguage(languageISO);
        GameContext.Current.Menus.forgetLiveEventData();
        string? screen = ScreenClasses.current.nameOf(KesRegistry.state);
        if (screen == null)
        {
            Log.Error("LanguageSubState: " + (KesRegistry.state?.GetType().Name ?? "no screen") + " is not in the screen table and is not rebuilt");
            return;
        }
        if (_openedOn is BaseSubState overlay)
            overlay.buttonChangeState(null, screen);
        else
            (_openedOn as BaseState)?.buttonChangeState(null, screen);
    }
}
