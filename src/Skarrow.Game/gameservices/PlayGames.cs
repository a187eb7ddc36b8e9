using System;
using kestrow;
using Skarrow.Platform.Logging;

namespace Skarrow.Game;

/// <summary>
/// The game's one door to the game services: the sign-in (silent at start, from a button, checked on
/// every return to the foreground), the player's id, the services' screens and the reports of scores
/// and achievements. The client answers on the main loop; the platform's sign-in class answers on a
/// thread of its own through <see cref="AuthListener"/>, which posts to the main loop.
/// <para>
/// A check or a sign-in whose call to the sign-in class fails, or that never answers, does not hold the
/// sign-in for ever: the flag clears when the call fails and after <see cref="AUTH_TIME_OUT"/> seconds.
/// </para>
/// </summary>
public sealed class PlayGames : IGameServices, IPlayGames
{
    /// <summary>Seconds a game-services screen may take to send the game to the background.</summary>
    public const double SCREEN_LAPSE = 5;

    /// <summary>Seconds after which an unanswered check or sign-in is given up.</summary>
    public const double AUTH_TIME_OUT = 30;

    private readonly NativeBridge _bridge;
    private readonly IGameServicesClient _client;
    private readonly Func<double> _clock;
    private readonly Func<bool> _firstNameEdit;
    private readonly Func<bool> _nameRuleMayRun;

    private bool _activated;
    private bool _signingIn;
    private bool _signedIn;
    private bool _signedOut;
    private bool _checking;
    private string _playerId = "";
    private bool _nameChecked;
    private double _screenOpenedAt = -1;
    private double _authAskedAt = -1;

    /// <param name="bridge">The road to the sign-in class and back to the main loop.</param>
    /// <param name="client">The game-services client.</param>
    /// <param name="clock">Unscaled seconds since start.</param>
    /// <param name="firstNameEdit">The player's name was never edited by hand and is still a generated one.</param>
    /// <param name="nameRuleMayRun">The save is open, no scene is being built and the race is not on (null: asks the game).</param>
    public PlayGames(NativeBridge bridge, IGameServicesClient client, Func<double> clock, Func<bool> firstNameEdit,
        Func<bool>? nameRuleMayRun = null)
    {
        _bridge = bridge ?? throw new ArgumentNullException(nameof(bridge));
        _client = client ?? throw new ArgumentNullException(nameof(client));
        _clock = clock ?? throw new ArgumentNullException(nameof(clock));
        _firstNameEdit = firstNameEdit ?? throw new ArgumentNullException(nameof(firstNameEdit));
        _nameRuleMayRun = nameRuleMayRun ?? gameAtRest;
    }

    public bool ReturnedFromScreen { get; private set; }

    /// <summary>The listener the achievements facade installs; nothing calls it.</summary>
    public GooglePlayListener? listener { get; private set; }

    public void init() { }

    public void setListener(GooglePlayListener? value) => listener = value;

    public bool signingIn => _signingIn;

    public bool checking => _checking;

    /// <summary>The start-up: the client is activated and a silent sign-in begins.</summary>
    public void OnCreate()
    {
        Activate();
        _signingIn = true;
        _client.authenticate(OnSignIn);
    }

    public void Activate()
    {
        if (_activated)
            return;
        _activated = true;
        _client.activate();
    }

    public void OnSignIn(GameServicesSignIn status)
    {
        _signingIn = false;
        _signedIn = status == GameServicesSignIn.Success;
        Log.Info("PlayGames: silent sign-in " + status);
    }

    public bool signedIn => isSignedIn();

    public bool isSignedIn()
    {
        if (_activated && !_signedIn && !_signingIn && !_signedOut)
            _signedIn = _client.isAuthenticated;
        return _signedIn;
    }

    public string playerId() => _playerId.Length > 0 ? _playerId : _client.userId;

    /// <summary>Asks the sign-in class whether the player is still signed in; its answer may flip the state.</summary>
    public void CheckSignIn()
    {
        if (!_activated || _signingIn || _checking)
            return;
        _checking = true;
        _authAskedAt = _clock();
        var listener = new AuthListener(_bridge, (signedIn, id) =>
        {
            _checking = false;
            if (!_signingIn && signedIn != _signedIn)
                SetState(signedIn, id, null);
        });
        if (!callAuth("check", listener))
            _checking = false;
    }

    public void SetState(bool signedIn, string playerId, Action? then)
    {
        _signedIn = signedIn;
        _signedOut = !signedIn;
        if (!signedIn)
        {
            Log.Info("PlayGames: not signed in");
            return;
        }
        if (playerId.Length > 0)
            _playerId = playerId;
        if (!_client.isAuthenticated)
        {
            _client.authenticate(status =>
            {
                if (status == GameServicesSignIn.Success)
                    then?.Invoke();
            });
            return;
        }
        then?.Invoke();
    }

    public void OnResume()
    {
        ReturnedFromScreen = _screenOpenedAt >= 0;
        _screenOpenedAt = -1;
        CheckSignIn();
    }

    public void PlayGamesScreenOpening() => _screenOpenedAt = _clock();

    /// <summary>
    /// Opens a services screen when the player is signed in; otherwise (and also then, to confirm) signs
    /// in first, so a player who was not signed in only signs in with this press.
    /// </summary>
    public void ShowOrSignIn(Action show)
    {
        ArgumentNullException.ThrowIfNull(show);
        Activate();
        if (_signingIn)
            return;
        bool wasSignedIn = isSignedIn();
        _signingIn = true;
        _authAskedAt = _clock();
        PlayGamesScreenOpening();
        var listener = new AuthListener(_bridge, (signedIn, id) =>
        {
            _signingIn = false;
            Log.Info("PlayGames: sign-in " + (signedIn ? "succeeded" : "failed or was cancelled"));
            SetState(signedIn, id, () =>
            {
                if (!wasSignedIn)
                    return;
                PlayGamesScreenOpening();
                show();
            });
        });
        if (!callAuth("signIn", listener))
            _signingIn = false;
    }

    public void showAchievements() => ShowOrSignIn(_client.showAchievements);

    public void showLeaderboard(string id)
    {
        if (string.IsNullOrEmpty(id))
            return;
        ShowOrSignIn(() => _client.showLeaderboard(id));
    }

    public void submitScore(string id, long score, Action<bool> done)
    {
        ArgumentNullException.ThrowIfNull(done);
        if (string.IsNullOrEmpty(id) || !isSignedIn())
        {
            done(false);
            return;
        }
        _client.reportScore(id, score, ok =>
        {
            if (!ok)
                Log.Info("PlayGames: the score for " + id + " was not taken");
            done(ok);
        });
    }

    public void setAchievementSteps(string id, int steps)
    {
        if (steps <= 0 || !isSignedIn())
            return;
        _client.setStepsAtLeast(id, steps, ok =>
        {
            if (!ok) Log.Info("PlayGames: the steps of " + id + " were not taken");
        });
    }

    public void unlockAchievement(string id)
    {
        if (!isSignedIn())
            return;
        _client.unlock(id, ok =>
        {
            if (!ok) Log.Info("PlayGames: " + id + " was not unlocked");
        });
    }

    /// <summary>The host's per-frame call: the screen mark's lapse, an unanswered sign-in's time-out and the first-run name rule.</summary>
    public void Update()
    {
        double now = _clock();
        if (_screenOpenedAt >= 0 && now - _screenOpenedAt > SCREEN_LAPSE)
            _screenOpenedAt = -1;
        if ((_signingIn || _checking) && _authAskedAt >= 0 && now - _authAskedAt > AUTH_TIME_OUT)
        {
            Log.Warning("PlayGames: the sign-in class did not answer in " + AUTH_TIME_OUT + " s; the sign-in is given up");
            _signingIn = _checking = false;
            _authAskedAt = -1;
        }

        if (_nameChecked || !_signedIn || _signingIn || !_nameRuleMayRun())
            return;
        int age = AgeGate.checkAge();
        if (age == 0 || !_client.isAuthenticated)
            return;
        _nameChecked = true;
        if (age != 2 || !_firstNameEdit())
            return;
        string name = _client.displayName;
        if (name.Length == 0)
            return;
        KesSharedObject.setUserName(name);
        KesSharedObject.setData("player.multiplayer.defaultName", KesSharedObject.getUserName());
        KesSharedObject.save();
        Log.Info("PlayGames: the player's name is taken from the game services");
    }

    /// <summary>Calls the sign-in class; false when the call could not be made (the bridge has logged why).</summary>
    private bool callAuth(string method, AuthListener listener) =>
        _bridge.CallStaticRet(DesktopClasses.PlayGamesAuth, method, false, listener);

    private static bool gameAtRest() =>
        KesSharedObject.xml != null && KesRegistry.loading == 0 && KesRegistry.state is not PlayState;
}
