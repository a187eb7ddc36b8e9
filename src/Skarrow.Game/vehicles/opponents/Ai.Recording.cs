using System;
using gamekit;
using kestrow;
using Skarrow.Physics;
using Skarrow.Platform.Logging;

namespace Skarrow.Game;

// Following the recorded run: the header at construction, then in every race step the pose between the
// sample before and the sample after the playback position, and the playback speed that catch-up or
// the difficulty sets.
public partial class Ai : IDrivingInputs
{
    // The samples as the driving step reads them.
    bool IDrivingInputs.driving => true;

    void IDrivingInputs.beginStep()
    {
    }

    bool IDrivingInputs.accelerate() => _stateAccelerate;

    bool IDrivingInputs.reverse() => _stateBrake;

    bool IDrivingInputs.jump() => _stateJump;

    /// <summary>The decoded recording; null without one and after destroy.</summary>
    protected byte[]? _recording;

    protected int _recordingSize;
    protected int _recordingTime;
    protected int _recordingLastDynamicCollisionFrame;

    /// <summary>Playback position in steps since the start (one step is 1/60 s at speed 1).</summary>
    protected double _recordingPosition;

    protected double _recordingSpeed;
    protected double _recordingTargetSpeed;
    protected double _baseSpeed;
    protected int _recordingOldFrame;
    protected int _recordingX, _recordingY, _recordingAngle;
    protected int _recordingOldX, _recordingOldY, _recordingOldAngle;
    protected int _recordingXV, _recordingYV, _recordingOldXV, _recordingOldYV;
    protected bool _recordingFinished;
    protected bool _recordingAboutToFinish;
    protected bool _catchingUp;
    protected int _catchupFrames;

    private GkTimer? _finishedCrashTimer;

    public double recordingSpeed => _recordingSpeed;
    public double recordingTargetSpeed => _recordingTargetSpeed;
    public double baseSpeed => _baseSpeed;
    public double recordingPosition => _recordingPosition;
    public bool recordingFinished => _recordingFinished;
    public bool recordingAboutToFinish => _recordingAboutToFinish;
    public bool catchingUp => _catchingUp;
    public int paintJob => _paintJob;

    /// <summary>The pose after the last sample read: world units and rotation x 100.</summary>
    public (int x, int y, int angle) recordingPose => (_recordingX, _recordingY, _recordingAngle);

    /// <summary>
    /// Decodes an entry's recording text and checks its layout. Null, with what is wrong, for a text that
    /// does not decode or bytes a reader may not follow.
    /// </summary>
    public static byte[]? decodeRecording(string text, out string problem)
    {
        byte[]? bytes;
        try
        {
            bytes = KesBytesEncryption.decode(text);
        }
        catch (FormatException)
        {
            bytes = null;
        }
        if (bytes == null)
        {
            problem = "it is not codec text";
            return null;
        }
        problem = RaceRecordingFormat.layoutProblem(bytes) ?? "";
        return problem == "" ? bytes : null;
    }

    /// <summary>
    /// <see cref="decodeRecording"/>, then what makes a run no opponent to race: no samples after the
    /// first (it would stand at the start), or a time that no finished run has (outside
    /// <see cref="Player.RECORDING_MIN_TIME"/>..<see cref="Player.RECORDING_MAX_TIME"/>, a live event's
    /// crash-out time aside). Null, with the reason, for such a run.
    /// </summary>
    public static byte[]? decodeRaceableRecording(string text, out string problem)
    {
        byte[]? bytes = decodeRecording(text, out problem);
        if (bytes == null)
            return null;
        RaceRecordingHeader header = RaceRecordingFormat.readHeader(bytes);
        if (RaceRecordingFormat.sampleCount(bytes.Length) == 0)
            problem = "it holds no samples after the first, so its opponent would never move";
        else if (header.time != RaceRecordingFormat.NO_FINISH_TIME
                 && (header.time < Player.RECORDING_MIN_TIME || header.time > Player.RECORDING_MAX_TIME))
            problem = "its time " + header.time + " ms is not one of a run (" + Player.RECORDING_MIN_TIME + " to "
                + Player.RECORDING_MAX_TIME + " ms)";
        return problem == "" ? bytes : null;
    }

    /// <summary>
    /// Reads the header. Without bytes the opponent stands where it was put, as a random vehicle and
    /// paint job. A stored paint byte 0 to 3 is kept; any other becomes 1.
    /// </summary>
    public void createRecording(double x, double y, byte[]? bytes)
    {
        _recordingSpeed = _recordingTargetSpeed = 1;
        _recordingOldFrame = -1;
        _recordingFinished = false;
        _recordingPosition = 0;
        _recordingXV = _recordingYV = _recordingOldXV = _recordingOldYV = 0;

        if (bytes != null && RaceRecordingFormat.layoutProblem(bytes) is { } problem)
        {
            Log.Warning("Ai: a recording of " + multiplayerName + " is not replayed: " + problem);
            bytes = null;
        }
        if (bytes == null)
        {
            _recording = null;
            _recordingX = (int)Math.Truncate(x);
            _recordingY = (int)Math.Truncate(y);
            _recordingAngle = (int)Math.Truncate(angle);
            _type = Gk.random.integer(1, 16);
            _paintJob = Gk.random.integer(1, 3);
            return;
        }
        _recording = bytes;
        RaceRecordingHeader header = RaceRecordingFormat.readHeader(bytes);
        _recordingSize = header.size;
        _recordingTime = header.time;
        _recordingLastDynamicCollisionFrame = header.lastDynamicCollisionFrame;
        _recordingX = _recordingOldX = header.x;
        _recordingY = _recordingOldY = header.y;
        _recordingAngle = _recordingOldAngle = header.angle;
        _type = header.vehicle & RaceRecordingFormat.VEHICLE_MASK;
        _paintJob = (header.paintJob & 0x1C) != 0 ? 1 : header.paintJob & RaceRecordingFormat.PAINT_JOB_MASK;
    }

    private int stepsPerSample() => Math.Max(1, (Gk.game?.updateRate ?? 60) / RECORDING_FPS);

    private static int updateRate => Gk.game?.updateRate ?? 60;

    /// <summary>Moves the main body along the recording; before the start it holds the first pose.</summary>
    public void updateRecording()
    {
        Body? main = _body?.body;
        if (_recording == null || main == null)
            return;
        if (!raceStarted)
        {
            main.position = new Vec2(_recordingX, _recordingY);
            main.velocity = Vec2.zero;
            main.angularVel = 0;
            main.rotation = _recordingAngle / (double)RECORDING_ANGLE_MULTIPLIER;
            // Keeps it awake.
            main.applyImpulse(Vec2.zero);
            carryParts();
            return;
        }
        if (_recordingFinished)
            return;

        double p = _recordingPosition / stepsPerSample();
        int k = (int)p;
        int at = k * RECORDING_UPDATE_SIZE;
        // The last sample is never read: the pose it would lead to lies beyond the run's end.
        if (at > _recordingSize - RECORDING_HEADER_SIZE - 2 * RECORDING_UPDATE_SIZE)
        {
            finishRecording();
            return;
        }
        if (at + 4 * RECORDING_UPDATE_SIZE > _recordingSize - RECORDING_HEADER_SIZE - 2 * RECORDING_UPDATE_SIZE)
        {
            _recordingAboutToFinish = true;
            enableCollisions();
        }
        if (k != _recordingOldFrame)
        {
            _recordingOldFrame = k;
            readRecordingData(RECORDING_HEADER_SIZE + at);
            main.velocity = new Vec2(_recordingXV, _recordingYV);
        }
        double t = p - k;
        double a = lerp(_recordingOldAngle / (double)RECORDING_ANGLE_MULTIPLIER, _recordingAngle / (double)RECORDING_ANGLE_MULTIPLIER, t);
        main.position = new Vec2(lerp(_recordingOldX, _recordingX, t), lerp(_recordingOldY, _recordingY, t));
        main.angularVel = (a - main.rotation) * updateRate;
        main.rotation = a;
        carryParts();
        updateRecordingPosition();
    }

    /// <summary>The samples have run out: physics takes over with the last sample's velocity.</summary>
    private void finishRecording()
    {
        _recordingFinished = true;
        _stateBrake = _stateAccelerate = _stateTurbo = _stateJump = false;
        unmodifyForPlayback();
        // From here the parts ride by physics, at the speed they were carried at.
        _carriedParts = null;
        // A run without a finish is wrecked a moment later and never stands in the results.
        if (!_crossedFinishLine && _recordingTime == RaceRecordingFormat.NO_FINISH_TIME)
            (_finishedCrashTimer = new GkTimer()).start(RECORDING_FINISHED_CRASH_DELAY, _ => doRecordingFinishedCrash());
    }

    /// <summary>Applies the sample at byte <paramref name="offset"/>; a crashed sample wrecks the opponent and puts it on the respawn pose.</summary>
    public void readRecordingData(int offset)
    {
        byte[]? bytes = _recording;
        if (bytes == null || offset < RECORDING_HEADER_SIZE || offset + RECORDING_UPDATE_SIZE > bytes.Length)
            return;
        _recordingOldX = _recordingX;
        _recordingOldY = _recordingY;
        _recordingOldXV = _recordingXV;
        _recordingOldYV = _recordingYV;
        _recordingOldAngle = _recordingAngle;

        RaceRecordingSample s = RaceRecordingFormat.readSample(bytes.AsSpan(offset, RECORDING_UPDATE_SIZE));
        if (s.crashed)
        {
            _recordingX = _recordingOldX = s.x;
            _recordingY = _recordingOldY = s.y;
            _recordingAngle = _recordingOldAngle = s.angle;
            crashed();
            return;
        }
        _recordingXV = (int)Math.Truncate(_recordingSpeed * s.vx);
        _recordingYV = (int)Math.Truncate(_recordingSpeed * s.vy);
        _stateBrake = s.braking;
        _stateAccelerate = s.accelerating;
        _stateTurbo = s.turbo;
        _stateJump = s.jump;
        // A jump while moving down the screen is an air drop: it ends at the next landing.
        if (s.jump && _recordingYV >= 1)
            _invertedJumping = true;
        _recordingX += s.dx;
        _recordingY += s.dy;
        _recordingAngle += s.angleStep;
    }

    /// <summary>
    /// The playback speed eases toward its target by a sixtieth of the gap a step, never above 3. With
    /// catch-up on, once the race has passed the run's last moving contact, the target is drawn afresh
    /// every 240 steps from the range for where the opponent is, and at once when it falls out of reach.
    /// </summary>
    public void updateRecordingPosition()
    {
        if (_recording == null)
            return;
        Vehicle? player = racePlayer;
        if (player is { crossedFinishLine: true } || _playState is { timeOut: true })
        {
            catchupEnabled = false;
            _recordingTargetSpeed = 1;
        }
        Body? main = _body?.body, playerMain = player?.mainBody?.body;
        if (catchupEnabled && KesRegistry.recordingSyncFrame >= _recordingLastDynamicCollisionFrame && main != null && playerMain != null)
            updateCatchup(main, playerMain, _body!.x > player!.mainBody!.x);
        _recordingSpeed += (_recordingTargetSpeed - _recordingSpeed) / updateRate;
        _recordingSpeed = Math.Min(_recordingSpeed, RECORDING_MAX_SPEED);
        _recordingPosition += _recordingSpeed;
    }

    private void updateCatchup(Body main, Body playerMain, bool ahead)
    {
        bool far = (main.position - playerMain.position).length > CATCHUP_DISTANCE;
        if (_catchingUp)
        {
            if (!far)
            {
                _catchingUp = false;
                _recordingTargetSpeed = Gk.random.number(catchupMinSpeed, catchupMaxSpeed);
                if (_catchupFrames > 0)
                    _catchupFrames--;
            }
            else if (_catchupFrames > 0)
            {
                _catchupFrames--;
            }
            else
            {
                _recordingTargetSpeed = farTarget(ahead);
                _catchupFrames = CATCHUP_CHANGE_FRAMES - 1;
            }
        }
        else if (far)
        {
            _catchingUp = true;
            _recordingTargetSpeed = farTarget(ahead);
            _catchupFrames = CATCHUP_CHANGE_FRAMES - 1;
        }
        else if (_catchupFrames > 0)
        {
            _catchupFrames--;
        }
        else
        {
            _recordingTargetSpeed = Gk.random.number(catchupMinSpeed, catchupMaxSpeed);
            _catchupFrames = CATCHUP_CHANGE_FRAMES - 1;
        }
    }

    private double farTarget(bool ahead) => ahead
        ? Gk.random.number(catchupPlayerBehindMinSpeed, catchupPlayerBehindMaxSpeed)
        : Gk.random.number(catchupPlayerInfrontMinSpeed, catchupPlayerInfrontMaxSpeed);

    /// <summary>A run without a finish, its samples over: counted as done (no standing) and wrecked.</summary>
    public void doRecordingFinishedCrash()
    {
        _finishedCrashTimer = null;
        if (_crossedFinishLine || _recording == null || _body?.body == null)
            return;
        _crossedFinishLine = true;
        crashed();
    }
}
