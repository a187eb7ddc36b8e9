using System.Threading;
using gamekit;
using kestrow;

namespace Skarrow.Game;

/// <summary>
/// The platform's dialogs on the desktop: the game's own dialog box over whatever is open. The answer
/// goes to the listener from a thread-pool thread, as a platform's would, so it reaches the game only
/// through the bridge's post.
/// </summary>
internal sealed class DesktopNativeDialog
{
    private INativeDialogListener? _listener;

    public void init(object?[] args) => _listener = args.Length > 0 ? args[0] as INativeDialogListener : null;

    public void showMessage(object?[] args)
    {
        INativeDialogListener? listener = _listener;
        open(text(args, 0), text(args, 1), false, text(args, 2), "",
            () => answer(listener, static l => l.onShowMessageClose()));
    }

    public void confirmMessage(object?[] args)
    {
        INativeDialogListener? listener = _listener;
        open(text(args, 0), text(args, 1), true, text(args, 2), text(args, 3), () =>
        {
            bool ok = DialogBoxSubState.result;
            answer(listener, l =>
            {
                if (ok) l.onConfirmMessageOk();
                else l.onConfirmMessageCancel();
            });
        });
    }

    /// <summary>Whether there is a screen to show a dialog over.</summary>
    internal static bool canOpen() => KesRegistry.state is GkState;

    internal static void open(string title, string body, bool question, string yes, string no, System.Action closed)
    {
        if (KesRegistry.state is not GkState over)
            throw new JavaCallException("no screen to show the dialog over");
        while (over.subState != null)
            over = over.subState;
        DialogBoxSubState.titleText = title;
        DialogBoxSubState.bodyText = body;
        DialogBoxSubState.enableInput = question;
        DialogBoxSubState.buttonYesText = yes;
        DialogBoxSubState.buttonNoText = no;
        DialogBoxSubState.disableCloseButton = false;
        DialogBoxSubState.restartParentStateOnClose = false;
        DialogBoxSubState.callback = closed;
        over.openSubState(new DialogBoxSubState(), true);
    }

    private static void answer(INativeDialogListener? listener, System.Action<INativeDialogListener> call)
    {
        if (listener != null)
            ThreadPool.QueueUserWorkItem(_ => call(listener));
    }

    private static string text(object?[] args, int index) => index < args.Length && args[index] is string s ? s : "";
}
