using System;

namespace Skarrow.Game;

/// <summary>
/// What the run's recording and the replaying opponents ask of the game-server client, the live events
/// and the game services. Each owner installs its own answer when it exists; until then the answers
/// are those of a game that never went online: no live event data, nothing is uploaded, the server's
/// difficulty is the middle one.
/// </summary>
public static class RecordingServices
{
    /// <summary>The live event's type: 1 plain, 2 each item takes its value off the time, 3 items needed, 4 each item adds its value.</summary>
    public static Func<int> liveEventType = static () => 1;

    /// <summary>Ms per item of the live event.</summary>
    public static Func<int> liveEventItemValue = static () => 0;

    /// <summary>The player's best time in the current live event, 999999 when none; the setter stores a new one.</summary>
    public static Func<int> liveEventBestTime = static () => RaceRecordingFormat.NO_FINISH_TIME;
    public static Action<int> setLiveEventBestTime = static _ => { };

    /// <summary>The longest race time of an uploaded death recording in this live event; the setter stores a new one.</summary>
    public static Func<int> longestDeathTime = static () => 0;
    public static Action<int> setLongestDeathTime = static _ => { };

    /// <summary>Prepares the live-event upload of a run.</summary>
    public static Action<RunUpload> liveEventSave = static _ => { };

    /// <summary>Sends the prepared live-event upload.</summary>
    public static Action liveEventSend = static () => { };

    /// <summary>Uploads a lobby run to the game server.</summary>
    public static Action<RunUpload> multiplayerSet = static _ => { };

    /// <summary>Percent chance that a finished valid run is uploaded; 0 until the server's configuration arrives.</summary>
    public static Func<double> recordingUploadChance = static () => 0;

    /// <summary>Offers a finished run to the game services' leaderboard.</summary>
    public static Action<RunUpload> leaderboardRaceFinished = static _ => { };

    /// <summary>The server's difficulty 0..100 that sets the replay speed of experienced players' opponents.</summary>
    public static Func<double> difficultyLevel = static () => 50;

    /// <summary>Hears the text of every valid finished run, after the uploads (the desktop's <c>--record</c>).</summary>
    public static Action<string> runSaved = static _ => { };

    public static void reset()
    {
        liveEventType = static () => 1;
        liveEventItemValue = static () => 0;
        liveEventBestTime = static () => RaceRecordingFormat.NO_FINISH_TIME;
        setLiveEventBestTime = static _ => { };
        longestDeathTime = static () => 0;
        setLongestDeathTime = static _ => { };
        liveEventSave = static _ => { };
        liveEventSend = static () => { };
        multiplayerSet = static _ => { };
        recordingUploadChance = static () => 0;
        leaderboardRaceFinished = static _ => { };
        difficultyLevel = static () => 50;
        runSaved = static _ => { };
    }
}
