namespace Skarrow.Game;

/// <summary>
/// The recording's answers with the game-server client's: the upload of a finished lobby race, the
/// server's upload chance and its difficulty. Everything else is the answer of the services it was
/// put over.
/// </summary>
public sealed class OnlineRecording(IRecordingServices under) : IRecordingServices
{
    /// <summary>The answers this was put over; <see cref="OnlineServices.remove"/> puts them back.</summary>
    public IRecordingServices under { get; } = under;

    public void multiplayerSet(RunUpload run) => _ = new MultiplayerSet(run);

    public double recordingUploadChance() => GetRemoteInfo.recordingUploadChance;

    public double difficultyLevel() => GetRemoteInfo.difficultyLevel;

    public int longestDeathTime() => under.longestDeathTime();
    public void setLongestDeathTime(int time) => under.setLongestDeathTime(time);
    public void liveEventSave(RunUpload run) => under.liveEventSave(run);
    public void liveEventSend() => under.liveEventSend();
    public void runSaved(string recording) => under.runSaved(recording);
}
