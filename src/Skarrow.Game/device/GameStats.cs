using System;
using kestrow;
using Skarrow.Platform.Logging;
using vuz;

namespace Skarrow.Game;

/// <summary>
/// Player statistics: named event counters and the XP level, handed to the platform's statistics
/// class while the remote configuration allows it and the player is signed in to the game services.
/// What was reported goes up at the next screen change outside a race at least 30 s after the last
/// upload, or at once when the game pauses.
/// </summary>
public sealed class GameStats : IPlayerStatistics
{
    public const string Java = DesktopClasses.Statistics;

    public const double UploadSpacing = 30;

    private readonly NativeBridge _bridge;
    private readonly Func<bool> _allowed;
    private readonly Func<bool> _signedIn;
    private readonly Func<double> _now;
    private readonly Func<object?> _screen;
    private readonly Func<object?, bool> _inRace;
    private readonly Func<int> _level;

    private int _reportedLevel = -1;
    private double _nextUpload;
    private bool _pending;
    private object? _lastState;

    /// <param name="allowed">the remote configuration's switch</param>
    /// <param name="signedIn">the game services' sign-in</param>
    /// <param name="now">unscaled engine time in seconds</param>
    /// <param name="screen">the current screen</param>
    /// <param name="inRace">whether a screen is the race screen</param>
    /// <param name="level">the XP level</param>
    public GameStats(NativeBridge bridge, Func<bool> allowed, Func<bool> signedIn, Func<double> now, Func<object?> screen,
        Func<object?, bool> inRace, Func<int> level)
    {
        _bridge = bridge ?? throw new ArgumentNullException(nameof(bridge));
        _allowed = allowed ?? throw new ArgumentNullException(nameof(allowed));
        _signedIn = signedIn ?? throw new ArgumentNullException(nameof(signedIn));
        _now = now ?? throw new ArgumentNullException(nameof(now));
        _screen = screen ?? throw new ArgumentNullException(nameof(screen));
        _inRace = inRace ?? throw new ArgumentNullException(nameof(inRace));
        _level = level ?? throw new ArgumentNullException(nameof(level));
    }

    /// <summary>Over the game: the configuration's switch, the current screen, the race screen, the engine's clock and the XP level.</summary>
    public static GameStats overGame(NativeBridge bridge, Func<bool> signedIn) =>
        new(bridge, static () => GetRemoteInfo.gameStats, signedIn, static () => Lib.getTimer() / 1000.0,
            static () => KesRegistry.state, static s => s is PlayState, static () => XP.level());

    public bool pending => _pending;

    public bool Ready => _allowed() && _signedIn();

    public void Record(string name, long amount)
    {
        if (amount <= 0)
            return;
        if (!Ready)
        {
            string reason = !_signedIn() ? "not signed in to Play Games" : "gameStats off on the server";
            Log.Info("GameStats: " + reason + ", not recorded: " + name + " " + amount);
            return;
        }
        _bridge.CallStatic(Java, "record", name, amount);
        _pending = true;
    }

    public void RaceEntered() => Record("race_entered", 1);

    public void RaceWon() => Record("race_won", 1);

    public void CashEarned(long amount) => Record("cash_earned", amount);

    public void VehicleUnlocked() => Record("vehicle_unlocked", 1);

    public void PrizeBoxOpened() => Record("prize_box_opened", 1);

    public void Update()
    {
        object? screen = _screen();
        // Not remembered while not ready, so the first ready frame counts as a change.
        if (ReferenceEquals(screen, _lastState) || !Ready)
            return;
        _lastState = screen;
        int level = _level();
        if (level != _reportedLevel)
        {
            _reportedLevel = level;
            _bridge.CallStatic(Java, "progress", (long)level);
            _pending = true;
        }
        if (_pending && !_inRace(screen) && _now() >= _nextUpload)
            Upload();
    }

    public void Upload()
    {
        // Cleared whether or not the platform side took the events.
        _pending = false;
        _nextUpload = _now() + UploadSpacing;
        _bridge.CallStatic(Java, "upload");
    }

    public void OnPause()
    {
        if (_pending && Ready)
            Upload();
    }
}
