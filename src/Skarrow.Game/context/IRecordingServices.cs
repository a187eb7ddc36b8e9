namespace Skarrow.Game;

/// <summary>
/// What the run's recording and the replaying opponents ask of the game-server client and the game
/// services. Whether the run belongs to a live event, and its best time there, is <see cref="ILiveEvent"/>.
/// </summary>
public interface IRecordingServices
{
    /// <summary>The longest race time of an uploaded death recording in this live event.</summary>
    int longestDeathTime();

    /// <summary>Stores a new longest death recording time.</summary>
    void setLongestDeathTime(int time);

    /// <summary>Prepares the live-event upload of a run.</summary>
    void liveEventSave(RunUpload run);

    /// <summary>Sends the prepared live-event upload.</summary>
    void liveEventSend();

    /// <summary>Uploads a lobby run to the game server.</summary>
    void multiplayerSet(RunUpload run);

    /// <summary>Percent chance that a finished valid run is uploaded.</summary>
    double recordingUploadChance();

    /// <summary>The server's difficulty 0..100 that sets the replay speed of experienced players' opponents.</summary>
    double difficultyLevel();

    /// <summary>Hears the text of every valid finished run, after the uploads (the desktop's <c>--record</c>).</summary>
    void runSaved(string recording);
}
