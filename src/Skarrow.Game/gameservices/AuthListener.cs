using System;

namespace Skarrow.Game;

/// <summary>
/// The listener handed to the platform's sign-in class: its answer comes on a thread of the platform's
/// and is posted to the main loop, where <paramref name="done"/> hears the flag and the id ("" when missing).
/// </summary>
public sealed class AuthListener(NativeBridge bridge, Action<bool, string> done) : IPlayGamesAuthListener
{
    public void onResult(bool signedIn, string? playerId)
    {
        string id = playerId ?? "";
        bridge.Post(() => done(signedIn, id));
    }
}
