using System;
using kestrow;

namespace Skarrow.Game;

/// <summary>
/// Tells the platform's input service what the player is doing, so it can offer the fitting controls: 0
/// in the menus, 1 in a race, 2 in a race with the simple control scheme. The service is asked once per
/// run whether it is there (no answer counts as no); while it is, each change of the context is sent.
/// The desktop has no such service, so there nothing is sent after the first question.
/// </summary>
public sealed class InputContextHint(NativeBridge bridge, Func<int> context) : IInputContext
{
    public const string Java = DesktopClasses.InputSdk;

    private bool? _registered;
    private int _sent = -1;

    /// <summary>The context of the current screen and control scheme.</summary>
    public static int currentContext() =>
        KesRegistry.state is BaseState { isRaceScreen: true } ? (controllers.Controls.type == controllers.Controls.SIMPLE ? 2 : 1) : 0;

    public void Update()
    {
        _registered ??= bridge.CallStaticRet(Java, "register", false);
        if (_registered != true)
            return;
        int now = context();
        if (now == _sent)
            return;
        _sent = now;
        bridge.CallStatic(Java, "setContext", now);
    }
}
