using System;
using System.Collections.Generic;
using kestrow;
using Skarrow.Game;
using Skarrow.Platform.Storage;
using Skarrow.Tests.framework.save;
using Skarrow.Tests.Support;

namespace Skarrow.Tests.gameservices;

/// <summary>
/// The game-services adapter over a save of its own, a preferences file in a temporary folder, a bridge
/// whose sign-in class the test answers (or never answers), a client that records what it is asked, and
/// a clock the test moves.
/// </summary>
internal sealed class GameServicesRig : IDisposable
{
    public readonly SaveStoreHarness save = new();
    public readonly TempFolder folder = new();
    public readonly Preferences preferences;
    public readonly RecordingClient client = new();
    public readonly List<IPlayGamesAuthListener> authCalls = new();
    public readonly NativeBridge bridge;
    public readonly PlayGames playGames;
    public readonly Gamecenter gamecenter;
    public readonly Leaderboards leaderboards;
    public double now;
    public bool remoteFlag = true;
    public int age = 2;
    public bool firstNameEdit = true;

    /// <param name="authClass">Whether the bridge's table has the sign-in class at all.</param>
    public GameServicesRig(bool authClass = true)
    {
        save.open();
        preferences = Preferences.Open(folder.Path);
        var table = JavaClasses.startUpOnly();
        if (authClass)
        {
            Func<object?[], object?> take = args =>
            {
                authCalls.Add((IPlayGamesAuthListener)args[0]!);
                return true;
            };
            table.method(DesktopClasses.PlayGamesAuth, "check", take).method(DesktopClasses.PlayGamesAuth, "signIn", take);
        }
        bridge = new NativeBridge(table);
        playGames = new PlayGames(bridge, client, () => now, () => firstNameEdit, nameRuleMayRun: static () => true);
        gamecenter = new Gamecenter(playGames, static i => "ach" + (i + 1));
        leaderboards = new Leaderboards(playGames, preferences, () => remoteFlag, () => age, static p => "board" + p);
    }

    /// <summary>Signed in as <paramref name="id"/>, as a silent sign-in at start leaves it.</summary>
    public GameServicesRig signedIn(string id = "player-a")
    {
        client.id = id;
        client.authenticated = true;
        playGames.OnCreate();
        bridge.Update();
        return this;
    }

    /// <summary>The sign-in class answers its oldest open call, and the answer reaches the main loop.</summary>
    public void answerAuth(bool signedIn, string id)
    {
        IPlayGamesAuthListener listener = authCalls[0];
        authCalls.RemoveAt(0);
        listener.onResult(signedIn, id);
        bridge.Update();
    }

    public void Dispose()
    {
        preferences.Save();
        folder.Dispose();
        save.Dispose();
        Fakes.reset();
    }

    /// <summary>A client that answers at once and keeps a line for everything it is asked.</summary>
    internal sealed class RecordingClient : IGameServicesClient
    {
        public readonly List<string> calls = new();
        public bool authenticated;
        public string id = "";
        public string name = "";
        public bool scoresTaken = true;

        public void activate() => calls.Add("activate");

        public void authenticate(Action<GameServicesSignIn> done)
        {
            calls.Add("authenticate");
            done(authenticated ? GameServicesSignIn.Success : GameServicesSignIn.Failed);
        }

        public bool isAuthenticated => authenticated;
        public string userId => authenticated ? id : "";
        public string displayName => name;
        public void showAchievements() => calls.Add("achievements screen");
        public void showLeaderboard(string board) => calls.Add("leaderboard screen " + board);

        public void reportScore(string board, long score, Action<bool> done)
        {
            calls.Add("score " + board + " " + score);
            done(scoresTaken);
        }

        public void setStepsAtLeast(string achievement, int steps, Action<bool> done)
        {
            calls.Add("steps " + achievement + " " + steps);
            done(true);
        }

        public void unlock(string achievement, Action<bool> done)
        {
            calls.Add("unlock " + achievement);
            done(true);
        }
    }
}
