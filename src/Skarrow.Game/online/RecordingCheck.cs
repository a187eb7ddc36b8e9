namespace Skarrow.Game;

/// <summary>
/// Whether a recorded run received from the game server may be raced against: its bytes must be a whole
/// recording of the vehicle and the finish time the reply claims, with about as many samples as that
/// time takes. A run that fails is never replayed. The layout is <see cref="RaceRecordingFormat"/>'s.
/// </summary>
public static class RecordingCheck
{
    public const int HEADER_BYTES = RaceRecordingFormat.HEADER_SIZE;
    public const int FRAME_BYTES = RaceRecordingFormat.SAMPLE_SIZE;
    public const int MIN_TIME = 5000;
    public const int MAX_TIME = 180000;
    public const int DID_NOT_FINISH = RaceRecordingFormat.NO_FINISH_TIME;
    public const double MIN_MS_PER_FRAME = 70.0;
    public const double MAX_MS_PER_FRAME = 115.0;
    public const int FRAME_SLACK = 20;

    /// <summary>The header and at least one sample.</summary>
    public const int MIN_BYTES = HEADER_BYTES + FRAME_BYTES;

    /// <summary>Sample bytes a crashed-out live-event run (no finish time) stays under.</summary>
    public const int DID_NOT_FINISH_MAX_SAMPLE_BYTES = 20736;

    /// <summary>Live events whose items take time off the finish (more samples than the time) or add to it (fewer).</summary>
    public const int LIVE_EVENT_ITEMS_SUBTRACT = 2, LIVE_EVENT_ITEMS_ADD = 4;

    /// <summary>
    /// Checks decoded recording bytes (null allowed) against the vehicle and the finish time the reply
    /// claims (<paramref name="time"/> -1 when it gave none). In a live event a run without a finish
    /// may pass, and the event's kind (<see cref="GameContext.Current.LiveEvent.type"/>) lifts the sample
    /// bound that its items move the time across.
    /// </summary>
    public static bool valid(byte[]? bytes, int vehicle, int time, bool liveEvent)
    {
        if (bytes == null || bytes.Length < MIN_BYTES || bytes.Length % FRAME_BYTES != 0)
            return false;
        RaceRecordingHeader header = RaceRecordingFormat.readHeader(bytes);
        int recorded = header.vehicle & RaceRecordingFormat.VEHICLE_MASK;
        if (header.size != bytes.Length || recorded is < 1 or > 16 || recorded != vehicle)
            return false;
        int t = header.time;
        if (time >= 0 && time != t)
            return false;
        int sampleBytes = bytes.Length - HEADER_BYTES;
        if (t == DID_NOT_FINISH)
            return liveEvent && sampleBytes < DID_NOT_FINISH_MAX_SAMPLE_BYTES;
        if (t is < MIN_TIME or > MAX_TIME)
            return false;
        int samples = sampleBytes / FRAME_BYTES;
        int type = liveEvent ? GameContext.Current.LiveEvent.type() : 0;
        if (type != LIVE_EVENT_ITEMS_SUBTRACT && samples > t / MIN_MS_PER_FRAME + FRAME_SLACK)
            return false;
        if (type != LIVE_EVENT_ITEMS_ADD && samples < t / MAX_MS_PER_FRAME - FRAME_SLACK)
            return false;
        return true;
    }
}
