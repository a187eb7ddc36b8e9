using gamekit;
using kestrow;

namespace Skarrow.Game;

// Giving up: the in-race give-up button ends the race without a finish; 2 s after the crash the
// results open with the player in last place.
public sealed partial class RaceResults
{
    private GkTimer? _quitTimer;

    /// <summary>The give-up button: only while the race runs for the player.</summary>
    public void buttonQuit(object? button = null)
    {
        if (!_race._levelStarted || _race.levelFinished || _race.timeOut || _race.session.racePlayer is not { crossedFinishLine: false } player)
            return;
        _race.timeOut = true;
        player.crashed();
        _quitTimer = new GkTimer();
        _endTimers.Add(_quitTimer);
        _quitTimer.start(PlayState.MULTIPLAYER_SHOW_REWARDS_TIME, doButtonQuit);
    }

    /// <summary>The second half of giving up (also 2 s after a wreck on a level without checkpoints).</summary>
    public void doButtonQuit(object? timer = null)
    {
        if (timer is GkTimer t)
            _endTimers.Remove(t);
        _race.levelFinished = true;
        KesSound.fadeOutMusic(0.2);
        _race.openResults();
    }
}
