using gamekit;
using kestrow;
using vuz;

namespace Skarrow.Game;

/// <summary>
/// Screens the game names but does not have yet. A layout button that changes to one is not shown, and
/// a change the player still asks for (from code that names one) is answered with a short message
/// instead of a button that silently does nothing.
/// </summary>
public static class ScreenNotBuilt
{
    public const string MESSAGE_KEY = "uiGlobal.notInGameYet";
    public const string TITLE_KEY = "uiGlobal.oops";

    private const string CHANGE_HANDLER = "buttonChangeState";

    /// <summary>Hides the buttons of a layout that change to a screen the screen table does not hold.</summary>
    public static void hideButtons(KesCreateObjects builder)
    {
        if (builder.xml is { } root)
            hideIn(root, builder);
    }

    private static void hideIn(Xml element, KesCreateObjects builder)
    {
        foreach (Xml child in element.elements())
        {
            if (leadsNowhere(child, "onUp") || leadsNowhere(child, "onDown"))
            {
                if (child.get("name") is { } name && builder.getObject(name) is KesButton button)
                    button.kill();
            }
            hideIn(child, builder);
        }
    }

    private static bool leadsNowhere(Xml element, string handler)
    {
        if (element.get(handler) != CHANGE_HANDLER)
            return false;
        string target = element.get(handler + "Params") ?? "";
        return target != BaseState.BACK && target.Length > 0 && ScreenClasses.current.screen(target) == null;
    }

    /// <summary>Tells the player that what they asked for is not in the game yet, over whatever is open.</summary>
    public static void tell(GkState screen)
    {
        GkState over = screen;
        while (over.subState != null)
            over = over.subState;
        DialogBoxSubState.titleText = KesAssets.getText(TITLE_KEY);
        DialogBoxSubState.bodyText = KesAssets.getText(MESSAGE_KEY);
        DialogBoxSubState.enableInput = false;
        DialogBoxSubState.disableCloseButton = false;
        DialogBoxSubState.restartParentStateOnClose = false;
        DialogBoxSubState.callback = null;
        over.openSubState(new DialogBoxSubState(), true);
    }
}
