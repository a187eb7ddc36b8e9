using System.Threading;

namespace Skarrow.Game;

/// <summary>
/// The platform's sign-in class on the desktop: the local player is always signed in, and the answer
/// comes from a thread-pool thread, as a platform's listener call would. A call is taken (true) when it
/// names a listener.
/// </summary>
public sealed class DesktopPlayGamesAuth(LocalGamePlayer player)
{
    public object? check(object?[] args) => answer(args);

    public object? signIn(object?[] args) => answer(args);

    private object? answer(object?[] args)
    {
        if (args.Length == 0 || args[0] is not IPlayGamesAuthListener listener)
            return false;
        ThreadPool.QueueUserWorkItem(_ => listener.onResult(true, player.id));
        return true;
    }

    /// <summary>Registers the class's two methods in <paramref name="table"/>.</summary>
    public JavaClasses register(JavaClasses table) => table
        .method(DesktopClasses.PlayGamesAuth, "check", check)
        .method(DesktopClasses.PlayGamesAuth, "signIn", signIn);
}
