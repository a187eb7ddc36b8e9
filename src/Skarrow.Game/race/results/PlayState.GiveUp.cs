using gamekit;
using kestrow;

namespace Skarrow.Game;

// Giving up: the in-race give-up button ends the race without a finish; 2 s after the crash the
// results open with the player in last place.
public partial class PlayState
{
    private GkTimer? _quitTimer;

    /// <summary>The give-up button: only while the race runs for the player.</summary>
    public void buttonQuit(object? button = null)
    {
        if (!_levelStarted || levelFinished || timeOut || player is null or { crossedFinishLine: true })
            return;
        timeOut = true;
        player.crashed();
        _quitTimer = new GkTimer();
        _endTimers.Add(_quitTimer);
        _quitTimer.start(MULTIPLAYER_SHOW_REWARDS_TIME, doButtonQuit);
    }

    // The player's vehicle gives up through the race flags: too few items at a live event's line, a wreck without checkpoints.
    void IVehicleRace.buttonQuit() => buttonQuit(null);

    void IVehicleRace.doButtonQuit() => doButtonQuit(null);

    /// <summary>The second half of giving up (also 2 s after a wreck on a level without checkpoints).</summary>
    public void doButtonQuit(object? timer = null)
    {
        if (timer is GkTimer t)
            _endTimers.Remove(t);
        levelFinished = true;
        KesSound.fadeOutMusic(0.2);
        openResults();
    }
}
