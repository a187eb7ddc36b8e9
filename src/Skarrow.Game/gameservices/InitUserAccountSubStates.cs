using System;
using kestrow;

namespace Skarrow.Game;

/// <summary>
/// The loading overlays of the two account sign-ins the game carries but never opens: each marks itself
/// not loaded, shows the connection message, fetches the server's configuration and closes; its own
/// callback runs 0.01 s later. Each kind (<typeparamref name="TKind"/>) has its flag and callback of its own.
/// </summary>
public abstract class InitUserAccountSubState<TKind> : RemoteInfoLoadingSubState
    where TKind : InitUserAccountSubState<TKind>
{
    public static bool loaded;
    public static Action? callback;

    public override void uiLoaded(KesCreateObjects builder)
    {
        loaded = false;
        base.uiLoaded(builder);
    }

    protected override bool hasCallback => callback != null;

    protected override Action? takeCallback()
    {
        Action? run = callback;
        callback = null;
        return run;
    }
}

public sealed class InitAppleUserAccountSubState : InitUserAccountSubState<InitAppleUserAccountSubState>;

public sealed class InitGoogleUserAccountSubState : InitUserAccountSubState<InitGoogleUserAccountSubState>;
