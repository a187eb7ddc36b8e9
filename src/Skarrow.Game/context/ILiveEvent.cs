namespace Skarrow.Game;

/// <summary>
/// The live event being raced, as every piece of a race sees it: the race screen, the player's vehicle
/// and its recording, the replaying opponents, the counted track objects and the vignette ask here and
/// nowhere else, so a race is a live event for all of them or for none. The live-event screens answer
/// it once they exist; the desktop's <c>--live-event</c> answers it for one race.
/// </summary>
public interface ILiveEvent
{
    /// <summary>The current race belongs to a live event.</summary>
    bool active();

    /// <summary>The event's kind (<c>Player.LIVE_EVENT_*</c>): 1 plain, 2 each item takes its value off the time, 3 items needed to finish, 4 each item adds its value.</summary>
    int type();

    /// <summary>The value of one item: ms for kinds 2 and 4, the items needed for kind 3.</summary>
    int itemValue();

    /// <summary>The level number of the event's level.</summary>
    int level();

    /// <summary>The scene address of a live-event level number (under the game server's address).</summary>
    string levelAddress(int level);

    /// <summary>The scene address of the event's tuning of a vehicle (under the game server's address).</summary>
    string vehicleAddress(int vehicle);

    /// <summary>The text of a live-event level the remote loader keeps; null when it holds none.</summary>
    string? levelText(int level);

    /// <summary>The event's remaining time in ms, never below 0.</summary>
    int remainingTime();

    /// <summary>A best time that is none: no run finished yet.</summary>
    public const int NO_TIME = 999999;

    /// <summary>The player's best time in the event (ms); <see cref="NO_TIME"/> when there is none.</summary>
    int bestTime();

    /// <summary>Stores a new best time of the player's in the event.</summary>
    void setBestTime(int time);

    /// <summary>The tint of the race's vignette during the event.</summary>
    int vignetteColor();
}
