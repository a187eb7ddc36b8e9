using System;
using gamekit;
using kestrow;
using Skarrow.Platform.Logging;

namespace Skarrow.Game;

// The run's recording: while the race is on the player's pose goes into a compact byte buffer, ten
// samples a second, and at a valid finish it becomes codec text for the uploads, the leaderboard and
// other players' replaying opponents (the layout is RaceRecordingFormat's).
public partial class Player
{
    public const int RECORDING_MIN_TIME = 5001;
    public const int RECORDING_MAX_TIME = 179999;

    protected RecordingBuffer? _recording;

    /// <summary>Race steps counted since the first sample.</summary>
    protected int _recordingPosition;

    /// <summary>Index of the last sample slot written.</summary>
    protected int _recordingOldFrame;

    /// <summary>0 before the first sample, then 24 + 8 per sample.</summary>
    protected int _recordingSize;

    protected int _recordingX;
    protected int _recordingY;
    protected int _recordingAngle;

    /// <summary>The next sample is a crashed sample: the respawn sets it.</summary>
    protected bool _recordingWriteCrashed;

    /// <summary>A jump, air jump or air drop happened since the last motion sample.</summary>
    protected bool _recordingSetJumpFlag;

    /// <summary>A value did not fit its field: the run is kept from every upload and the leaderboard.</summary>
    protected bool _recordingOutOfRange;

    /// <summary>The bytes recorded so far, from the first sample on; empty without a recording.</summary>
    public ReadOnlySpan<byte> recordingBytes => _recording != null ? _recording.bytes : ReadOnlySpan<byte>.Empty;

    public int recordingSize => _recordingSize;

    /// <summary>The codec text of the run saved at a valid finish; "" before one.</summary>
    public string savedRecording { get; private set; } = "";

    /// <summary>Marks the next sample as the respawn's absolute pose.</summary>
    public void markRecordingCrashed() => _recordingWriteCrashed = true;

    /// <summary>The next sample will be the respawn's absolute pose.</summary>
    public bool recordingCrashPending => _recordingWriteCrashed;

    public void createRecording()
    {
        _recording ??= new RecordingBuffer();
        _recording.clear();
        _recordingPosition = 0;
        _recordingOldFrame = 0;
        _recordingSize = 0;
        _recordingX = _recordingY = _recordingAngle = 0;
        _recordingWriteCrashed = false;
        _recordingSetJumpFlag = false;
        _recordingOutOfRange = false;
    }

    /// <summary>Steps of the race between two samples: 6 at 60 steps a second.</summary>
    private int stepsPerSample() => Math.Max(1, (Gk.game?.updateRate ?? 60) / RECORDING_FPS);

    /// <summary>
    /// Called in every race step while the run is on. The first call writes the first sample; after it a
    /// sample falls on every sixth race step, whichever step of a frame that is, so the samples keep to
    /// the race clock that the replay and the server's check measure them by.
    /// </summary>
    public void updateRecording()
    {
        if (_recording == null || _body?.body == null || _recordingOutOfRange)
            return;
        if (_recordingSize == 0)
        {
            writeFirstSample();
            return;
        }
        _recordingPosition++;
        int slot = _recordingPosition / stepsPerSample();
        if (slot == _recordingOldFrame)
            return;
        _recordingOldFrame = slot;
        if (_recordingWriteCrashed)
            writeRecordingDataCrashed();
        else
            writeRecordingData();
    }

    private static int trunc(double v) => double.IsFinite(v) ? (int)Math.Clamp(Math.Truncate(v), int.MinValue, int.MaxValue) : 0;

    private int rotationSteps() => trunc(_body!.body!.rotation * RECORDING_ANGLE_MULTIPLIER);

    private void writeFirstSample()
    {
        Skarrow.Physics.Body main = _body!.body!;
        int x = trunc(main.position.x), y = trunc(main.position.y), angle = rotationSteps();
        if (!RaceRecordingFormat.tryWriteFirstSample(_recording!.reserve(RaceRecordingFormat.FIRST_SAMPLE_SIZE), x, y, angle))
        {
            outOfRange("the start rotation " + angle);
            return;
        }
        _recording.commit(RaceRecordingFormat.FIRST_SAMPLE_SIZE);
        _recordingX = x;
        _recordingY = y;
        _recordingAngle = angle;
        _recordingSize = RECORDING_HEADER_SIZE;
    }

    /// <summary>A motion sample: velocity, pedals, turbo, a jump since the last one, and the steps since it.</summary>
    public void writeRecordingData()
    {
        if (_recording == null || _body?.body == null)
            return;
        Skarrow.Physics.Body main = _body.body;
        IPlayerControls c = controls;
        int x = trunc(main.position.x), y = trunc(main.position.y), angle = rotationSteps();
        bool jumped = _recordingSetJumpFlag;
        bool written = RaceRecordingFormat.tryWriteMotion(_recording.reserve(RECORDING_UPDATE_SIZE),
            trunc(main.velocity.x), trunc(main.velocity.y),
            braking: c.reverse() != 0 && c.accelerate() == 0, accelerating: c.accelerate() != 0, turbo: turboing,
            jump: jumped, x - _recordingX, y - _recordingY, angle - _recordingAngle);
        if (!written)
        {
            outOfRange("a sample at (" + x + ", " + y + ") moving (" + trunc(main.velocity.x) + ", " + trunc(main.velocity.y) + ")");
            return;
        }
        _recordingSetJumpFlag = false;
        _recording.commit(RECORDING_UPDATE_SIZE);
        _recordingX = x;
        _recordingY = y;
        _recordingAngle = angle;
        _recordingSize += RECORDING_UPDATE_SIZE;
    }

    /// <summary>
    /// A crashed sample: the absolute pose after a respawn. The jump flag is left alone, so a jump just
    /// before the crash shows in the next motion sample.
    /// </summary>
    public void writeRecordingDataCrashed()
    {
        if (_recording == null || _body?.body == null)
            return;
        _recordingWriteCrashed = false;
        Skarrow.Physics.Body main = _body.body;
        int x = trunc(main.position.x), y = trunc(main.position.y), angle = rotationSteps();
        if (!RaceRecordingFormat.tryWriteCrashed(_recording.reserve(RECORDING_UPDATE_CRASHED_SIZE), angle, x, y))
        {
            outOfRange("the respawn point (" + x + ", " + y + ")");
            return;
        }
        _recording.commit(RECORDING_UPDATE_CRASHED_SIZE);
        _recordingX = x;
        _recordingY = y;
        _recordingAngle = angle;
        _recordingSize += RECORDING_UPDATE_CRASHED_SIZE;
    }

    /// <summary>A value that would be wrapped into a wrong pose: the run stops recording and counts as not valid.</summary>
    private void outOfRange(string what)
    {
        _recordingOutOfRange = true;
        Log.Warning("Player: the race recording cannot hold " + what + "; this run is not uploaded or offered to the leaderboard");
    }

    /// <summary>A run that may be uploaded and whose time may count: more than 5 s, less than 3 min, landed at least once, every value recorded.</summary>
    public bool isRecordingValid(int time) =>
        time >= RECORDING_MIN_TIME && time <= RECORDING_MAX_TIME && _landings >= 1 && !_recordingOutOfRange;

    /// <summary>The whole recording with its header, as codec text.</summary>
    public string encodeRecording(int time)
    {
        ReadOnlySpan<byte> samples = _recording!.bytes;
        byte[] bytes = new byte[RaceRecordingFormat.HEADER_FIELDS_SIZE + samples.Length];
        RaceRecordingFormat.writeHeader(bytes, _recordingSize, _type, _paintJob, time, _lastDynamicCollisionFrame);
        samples.CopyTo(bytes.AsSpan(RaceRecordingFormat.HEADER_FIELDS_SIZE));
        return KesBytesEncryption.encode(bytes);
    }

    private int levelChecksum => (_playState as IRaceScreen)?.levelCrc32 ?? 0;

    /// <summary>The live event's item adjustment of a finish time.</summary>
    public int liveEventTime(int time)
    {
        if (!GameContext.Current.LiveEvent.active())
            return time;
        int items = _playState?.itemCount ?? 0;
        return GameContext.Current.LiveEvent.type() switch
        {
            2 => time - items * GameContext.Current.LiveEvent.itemValue(),
            4 => time + items * GameContext.Current.LiveEvent.itemValue(),
            _ => time,
        };
    }

    /// <summary>At the finish line: a valid run goes to the live event, or to the lobby's uploads and the leaderboard.</summary>
    public virtual void saveRecording()
    {
        int t = liveEventTime(finishTime);
        if (_recording == null || _recordingSize == 0 || !isRecordingValid(t))
            return;
        string text = encodeRecording(t);
        savedRecording = text;
        if (GameContext.Current.LiveEvent.active())
        {
            if (GameContext.Current.LiveEvent.bestTime() >= t)
            {
                GameContext.Current.LiveEvent.setBestTime(t);
                GameContext.Current.Recording.liveEventSave(new RunUpload(0, _type, _paintJob, t, levelChecksum, _vehicleCrc32, _powerupsString, text));
                GameContext.Current.Recording.liveEventSend();
            }
        }
        else
        {
            var run = new RunUpload(PlayerServices.savedInt("player.level"), _type, _paintJob, t, levelChecksum,
                _vehicleCrc32, _powerupsString, text);
            if (Gk.random.chance(GameContext.Current.Recording.recordingUploadChance()))
                GameContext.Current.Recording.multiplayerSet(run);
            GameContext.Current.BestTimes.leaderboardRaceFinished(run);
        }
        GameContext.Current.Recording.runSaved(text);
    }

    /// <summary>A crash-out of a live event without checkpoints, before any finish in it: the run so far, with no finish time.</summary>
    public void saveDeathRecording()
    {
        int raceTime = _playState?.raceTime ?? 0;
        if (_recording == null || _recordingSize == 0 || GameContext.Current.LiveEvent.bestTime() != RaceRecordingFormat.NO_FINISH_TIME
            || !isRecordingValid(raceTime))
            return;
        string text = encodeRecording(RaceRecordingFormat.NO_FINISH_TIME);
        if (raceTime <= GameContext.Current.Recording.longestDeathTime())
            return;
        GameContext.Current.Recording.setLongestDeathTime(raceTime);
        GameContext.Current.Recording.liveEventSave(new RunUpload(0, _type, _paintJob, RaceRecordingFormat.NO_FINISH_TIME, levelChecksum,
            _vehicleCrc32, _powerupsString, text));
        GameContext.Current.Recording.liveEventSend();
    }

    public void destroyRecording()
    {
        _recording?.clear();
        _recording = null;
    }
}
