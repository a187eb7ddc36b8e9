using System;

namespace Skarrow.Game;

/// <summary>
/// Message and confirm dialogs of the platform. The opener sets the actions it wants run and opens
/// the dialog; the answer comes back through the listener (posted to the main loop) or as the host
/// message "OnNativeDialog", and runs the action set at that moment. The actions are not cleared
/// after use: the next dialog's opener overwrites them.
/// </summary>
public static class NativeDialog
{
    private const string JavaClass = DesktopClasses.Dialogs;

    public static Action? onShowMessageClose;
    public static Action? onConfirmMessageOk;
    public static Action? onConfirmMessageCancel;
    public static Action<string>? onPromptOk;
    public static Action? onPromptCancel;

    private static AnswerPoster? _listener;

    /// <summary>Hands the platform's dialog class its listener, once.</summary>
    public static void Init()
    {
        if (_listener != null)
            return;
        NativeBridge bridge = GameContext.Current.Bridge;
        _listener = new AnswerPoster(bridge);
        bridge.CallStatic(JavaClass, "init", _listener);
    }

    public static void showMessage(string? title, string? text, string? buttonText)
    {
        Init();
        GameContext.Current.Bridge.CallStatic(JavaClass, "showMessage", title ?? "", text ?? "", buttonText ?? "");
    }

    public static void confirmMessage(string? title, string? text, string? okText, string? cancelText)
    {
        Init();
        GameContext.Current.Bridge.CallStatic(JavaClass, "confirmMessage", title ?? "", text ?? "", okText ?? "",
            cancelText ?? "");
    }

    /// <summary>The host message: "close", "ok" or "cancel" runs that action at once when one is set; anything else is ignored.</summary>
    public static void OnResult(string? result)
    {
        Action? run = result switch
        {
            "close" => onShowMessageClose,
            "ok" => onConfirmMessageOk,
            "cancel" => onConfirmMessageCancel,
            _ => null,
        };
        run?.Invoke();
    }

    /// <summary>Forgets the actions and the listener, as a new run starts (the listener belongs to one bridge).</summary>
    public static void reset()
    {
        onShowMessageClose = onConfirmMessageOk = onConfirmMessageCancel = onPromptCancel = null;
        onPromptOk = null;
        _listener = null;
    }

    /// <summary>Called on the platform's threads: each answer is only posted, and reads the action when it runs.</summary>
    private sealed class AnswerPoster(NativeBridge bridge) : INativeDialogListener
    {
        public void onShowMessageClose() => bridge.Post(static () => NativeDialog.onShowMessageClose?.Invoke());

        public void onConfirmMessageOk() => bridge.Post(static () => NativeDialog.onConfirmMessageOk?.Invoke());

        public void onConfirmMessageCancel() => bridge.Post(static () => NativeDialog.onConfirmMessageCancel?.Invoke());

        public void onPromptOk(string text) => bridge.Post(() => NativeDialog.onPromptOk?.Invoke(text));

        public void onPromptCancel() => bridge.Post(static () => NativeDialog.onPromptCancel?.Invoke());
    }
}
