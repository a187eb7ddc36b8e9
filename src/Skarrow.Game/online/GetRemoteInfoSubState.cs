using System;

namespace Skarrow.Game;

/// <summary>
/// The loading overlay over a screen that needs the server's configuration (its opener reads
/// <see cref="GetRemoteInfo.online"/>). Its opener may set <see cref="callback"/>, which runs 0.01 s
/// after it closes.
/// </summary>
public sealed class GetRemoteInfoSubState : RemoteInfoLoadingSubState
{
    public static Action? callback;

    protected override bool hasCallback => callback != null;

    protected override Action? takeCallback()
    {
        Action? run = callback;
        callback = null;
        return run;
    }
}
