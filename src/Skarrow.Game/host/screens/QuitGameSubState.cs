using kestrow;

namespace Skarrow.Game;

/// <summary>
/// The quit confirmation, opened by the back key on the screens that ask for it: yes saves, schedules
/// the bonus-chest notification and quits the game; no keeps playing.
/// </summary>
public sealed class QuitGameSubState : DialogBoxSubState
{
    public override void create()
    {
        titleText = KesAssets.getText("uiQuitGameMenu.title");
        bodyText = KesAssets.getText("uiQuitGameMenu.text");
        enableInput = true;
        disableCloseButton = true;
        base.create();
    }

    public override void buttonYes(object? button)
    {
        if (answered)
            return;
        KesSharedObject.save();
        KesGame.services.startLocalNotifications();
        ExtensionLocale.exit();
        base.buttonYes(button);
    }
}
