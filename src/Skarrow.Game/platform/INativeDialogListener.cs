namespace Skarrow.Game;

/// <summary>
/// What the platform's dialog class calls back when the player answers, on any thread of its own.
/// The game's side only posts the answer to the main loop.
/// </summary>
public interface INativeDialogListener
{
    void onShowMessageClose();

    void onConfirmMessageOk();

    void onConfirmMessageCancel();

    void onPromptOk(string text);

    void onPromptCancel();
}
