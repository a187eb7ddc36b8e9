using System;
using System.Globalization;
using gamekit;
using kestrow;
using Skarrow.Physics;
using vuz;

namespace Skarrow.Game;

/// <summary>
/// The opponent that drives itself, standing in for an entry without a recorded run. It drives with the
/// player's impulse physics, but its pedals and leans are decisions of its own, drawn by chance within
/// skills that are re-tuned in every step so that it reaches the finish near the entry's time: ahead of
/// that pace it slows down and gets clumsy, behind it it speeds up and does more stunts.
/// </summary>
public partial class Bot : Opponent
{
    public const double START_POSITION_OFFSET = 500;
    public const double DIFFICULTY_SECONDS = 3000;
    public const double DIFFICULTY_THRESHOLD = 0.5;
    public const double BOT_OFFSCREEN_DISTANCE = 1.3;
    public const double RAY_LENGTH = 3000;
    public const double HORN_CHANCE = 0.2;
    public const string BOT_COMPOUND = "botCompound";

    protected readonly IKesOpponentRecording _entry;
    protected readonly int _recordingCount;
    protected readonly int _skillTable;
    protected int _recordingTime;

    protected double _turboLevel;
    protected double _turboSubLevel;
    protected double[] _turboLevelRatios;
    protected double[] _turboLevelMinMultipliers;
    protected double[] _turboLevelMaxMultipliers;

    protected Vec2 _lastCheckpointPosition;
    protected double _lastCheckpointRotation;

    protected double _speedPercent = 1;
    protected double _wheelieChance;
    protected double _spinChance;
    protected double _crashChance;
    protected double _jumpChance;
    protected double _essentialJumpChance = 100;
    protected int _catchupWait;
    protected bool _goodStart;
    protected int _goodStartWait;

    /// <summary>The bots' own last overtaking sound, apart from the replaying opponents'.</summary>
    protected static int _lastBotOvertakeSound;

    /// <summary>
    /// The bot of opponent slot <paramref name="recordingCount"/> at (x, y): that entry of the lobby's list
    /// gives its vehicle, paint job, target time, powerups and skill level (unless <paramref name="skillTable"/>
    /// gives another), shown under the name in its language.
    /// </summary>
    public Bot(GkState? parentState, double x, double y, int recordingCount, string multiplayerName, string multiplayerLanguage,
        int color, int? skillTable = null)
        : this(parentState, x, y, recordingCount, entryAt(recordingCount), skillTable, multiplayerName, multiplayerLanguage, color)
    {
    }

    /// <summary>A bot for an entry that is in no list (test grounds): it names itself after the entry.</summary>
    protected Bot(GkState? parentState, double x, double y, IKesOpponentRecording entry, int skillTable, int color)
        : this(parentState, x, y, -1, entry, skillTable, entry.username ?? "", entry.language ?? "", color)
    {
    }

    private Bot(GkState? parentState, double x, double y, int recordingCount, IKesOpponentRecording entry, int? skillTable,
        string name, string language, int color)
        : base(parentState, x + START_POSITION_OFFSET, y, entry.vehicle, color)
    {
        _entry = entry;
        _recordingCount = recordingCount;
        _skillTable = skillTable ?? entry.table;
        _driving = new DrivingStep(this, this, impulses: true)
        {
            brakesWhileJumping = true,
            wheelieMaxSlope = WHEELIE_MAX_SLOPE_ANGLE,
        };
        multiplayerId = entry.id ?? "";
        multiplayerCountry = entry.country ?? "";
        multiplayerName = name;
        multiplayerLanguage = language;
        multiplayerAvatar = entry.avatar;
        _recordingTime = entry.time;
        _paintJob = entry.paintJob;

        _ray = new Ray(Vec2.zero, new Vec2(1, 0), RAY_LENGTH);
        _rayResultAngle = 0;
        _rayResultDistance = -1;
        _interactionFilter = new InteractionFilter(collisionGroup: 1, collisionMask: 1, sensorGroup: 0, sensorMask: 0,
            fluidGroup: 0, fluidMask: 0);

        _spinningLeft = _spinningRight = 0;
        _preferLeft = Gk.random.chance(75);
        _reversing = _causeCrash = false;

        _turboLevelRatios = (double[])Player.TURBO_LEVEL_RATIOS.Clone();
        _turboLevelMinMultipliers = (double[])Player.TURBO_LEVEL_MIN_MULTIPLIERS.Clone();
        _turboLevelMaxMultipliers = (double[])Player.TURBO_LEVEL_MAX_MULTIPLIERS.Clone();

        _lastBotOvertakeSound = 0;
        _opponentEngineSoundPitch = 1;
        _powerupsString = entry.powerups ?? "";
        setPowerups();
    }

    /// <summary>The entry of the lobby's opponent list at <paramref name="index"/>; the list stays as it is for the race.</summary>
    private static IKesOpponentRecording entryAt(int index)
    {
        var cache = KesCreateObjects.services.recordingsCache();
        if (index < 0 || index >= cache.Count)
            throw new ArgumentOutOfRangeException(nameof(index), index, "Bot: the opponent list has " + cache.Count + " entries");
        return cache[index];
    }

    public override int recordingTime => _recordingTime;

    /// <summary>The bot's slot in the lobby's opponent list; -1 for a bot of no list.</summary>
    public int recordingCount => _recordingCount;

    public int skillTable => _skillTable;

    protected override bool accelerating => controlsAccelerate();

    protected override bool brakingNow => false;

    protected override double offScreenDistance => BOT_OFFSCREEN_DISTANCE;

    protected override ref int lastOvertakeSound => ref _lastBotOvertakeSound;

    /// <summary>The bot's paint job, and its wheels hang on the file's sprung joints as the player's do.</summary>
    public override bool xmlLoaded(Xml document)
    {
        VehicleFileEdits.paintJob(document, _paintJob);
        VehicleFileEdits.wheelJoints(document, keepPivots: false);
        return base.xmlLoaded(document);
    }

    public override void loaded(KesCreateObjects? builder)
    {
        base.loaded(builder);
        if (_vehicle == null || _body?.body == null)
            return;
        setxya(new Vec2(_body.body.position.x - totalWidth / 2, _body.body.position.y), 0);
        setLastCheckpoint(x, y, 0);
        _driving.bodyAngularDamping = _body.angularDamping;
        initPowerups();
        getStats();
        _driving.createAngleJoint();
        initEngineSound();
    }

    /// <summary>Where a crash puts the bot back: whole-number position and the rotation in radians.</summary>
    public void setLastCheckpoint(double px, double py, double rotation)
    {
        _lastCheckpointPosition = new Vec2(Player.roundHalfUp(px), Player.roundHalfUp(py));
        _lastCheckpointRotation = rotation;
    }

    public Vec2 lastCheckpointPosition => _lastCheckpointPosition;
    public double lastCheckpointRotation => _lastCheckpointRotation;

    private static double lerp(double a, double b, double t) => a + (b - a) * t;

    /// <summary>
    /// The driving stats: the local player's saved stats for this vehicle number raised by the skill level
    /// (up to a tenth), and the entry's powerups without levels.
    /// </summary>
    public void getStats() => getStats(_vehicle?.xml);

    public void getStats(Xml? root)
    {
        double difficulty = _skillTable * 0.25;
        updateSkills(difficulty);

        readDrivingTuning(root);

        double d = 0.1 * difficulty;
        double r(string stat) => statRatio(d, PlayerServices.savedNumber(vehicleKey(stat)));

        double t = setDrivingStats(r);
        for (int i = 0; i < _turboLevelMaxMultipliers.Length; i++)
            _turboLevelMaxMultipliers[i] = lerp(_turboLevelMinMultipliers[i], Player.TURBO_LEVEL_MAX_MULTIPLIERS[i], t);

        if (powerupTurboStart)
            _turboLevel = 1;
        if (powerupSuperTraction)
            _grip = superTractionGrip(_grip);
        if (powerupSuperJump)
            _jumpPower = Math.Min(JUMP_POWER_MAX, 1.4 * _jumpPower);
        if (powerupSuperSpin)
            _handling = Math.Min(SPIN_SPEED_MAX * _spinSpeed, 1.35 * _handling);
        updateTurboing();
    }

    /// <summary>A stat's share: the skill's part d (0 to 0.1) plus nine tenths of the saved stat, at most 1 a side.</summary>
    public static double statRatio(double d, double saved) => d + 0.9 * Math.Min(1, Math.Abs(saved));

    /// <summary>
    /// The bots' super traction: three quarters of the grip, never below the best grip. Kept as the bots
    /// have always had it, though for a grip already better than 0 it makes the grip worse.
    /// </summary>
    public static double superTractionGrip(double grip) => Math.Max(-0.75, 0.75 * grip);

    private string vehicleKey(string stat) => "vehicles.vehicle" + _type.ToString(CultureInfo.InvariantCulture) + "." + stat;


    /// <summary>
    /// With a number: the set-up draws of this bot's skills. With NaN, once per step: from its own wait
    /// on, the skills follow how far the bot is ahead of or behind the pace of its target time.
    /// </summary>
    public void updateSkills(double difficulty)
    {
        if (!double.IsNaN(difficulty))
        {
            _catchupWait = Gk.random.integer(2000, 8000);
            _goodStart = Gk.random.chance(75);
            _goodStartWait = Gk.random.integer(1, 200);
            _jumpChance = Gk.random.number(0, 0.01);
            _wheelieChance = Gk.random.number(5, 20);
            _spinChance = Gk.random.number(1, 10);
            _speedPercent = Gk.random.number(1, 1.1);
            _crashChance = 0;
            _essentialJumpChance = 100;
            return;
        }
        int raceTime = _playState?.raceTime ?? 0;
        if (raceTime <= _catchupWait)
            return;
        double p;
        if (racePlayer is not { } player || player.crossedFinishLine || _playState is { timeOut: true })
            p = 0.5;
        else
            p = schedule(_miniMapPosition * _recordingTime - raceTime);
        applySchedule(p);
        if (_collidingWheelsCount >= 2 && _body?.body is { } main
            && ((main.gravMass > 0 && _bodyAngle < -35) || (main.gravMass < 0 && _bodyAngle > 35)))
        {
            // A steep climb needs its whole speed and no hops.
            _jumpChance = 0;
            _speedPercent = 1;
        }
    }

    /// <summary>
    /// The tuning value for being <paramref name="early"/> ms ahead of the target pace (negative: late):
    /// 0.5 on schedule, 1 three seconds or more late, 0 three seconds or more early.
    /// </summary>
    public static double schedule(double early) =>
        early < 0
            ? lerp(0.5, 1, Math.Min(DIFFICULTY_SECONDS, Math.Abs(early)) / DIFFICULTY_SECONDS)
            : lerp(0.5, 0, Math.Min(DIFFICULTY_SECONDS, early) / DIFFICULTY_SECONDS);

    /// <summary>The skills for a tuning value: ahead of time slower and clumsier, behind it faster and showier.</summary>
    public void applySchedule(double p)
    {
        if (p >= DIFFICULTY_THRESHOLD)
        {
            _crashChance = 0;
            _jumpChance = 0;
            _essentialJumpChance = 100;
            _speedPercent = lerp(1, 1.2, 2 * (p - 0.5));
        }
        else
        {
            double q = 2 * p;
            _crashChance = lerp(40, 0, q);
            _jumpChance = lerp(0.3, 0, q);
            _essentialJumpChance = lerp(85, 100, q);
            _speedPercent = lerp(0.5, 1, q);
        }
        _wheelieChance = lerp(1, 20, p);
        _spinChance = lerp(0, 10, p);
    }

    /// <summary>A level trigger or the stuck test asks for a jump; 100 means "essential", at the bot's own chance for those.</summary>
    public void autoplayActionJump(double chance)
    {
        if (chance == 100)
            chance = _essentialJumpChance;
        if (_driving.jumping > 0 || _crossedFinishLine || !Gk.random.chance(chance))
            return;
        if (_wasCollidingWheelsCount < 1)
        {
            doubleJump();
            return;
        }
        KesSound.playProximitySound("jump", this, SOUND_RADIUS);
        Body main = _body!.body!;
        main.velocity = main.velocity + _collisionVector.rotated(-Math.PI / 2) * _jumpPower;
        _driving.jumping = JUMPING_FRAMES;
    }

    /// <summary>A level trigger sets or ends a reversal; chance 0 ends one.</summary>
    public void autoplayActionReverse(double chance) => _reversing = !_crossedFinishLine && Gk.random.chance(chance);

    // ---- the turbo meter, without a display ----

    public double turboLevel => _turboLevel;
    public double turboSubLevel => _turboSubLevel;

    public void increaseTurboLevel(double amount)
    {
        if (_turboLevel >= TURBO_LEVEL_MAX)
        {
            _turboSubLevel = 0;
            updateTurboing();
            return;
        }
        _turboSubLevel += _turboLevelMaxMultipliers[(int)Math.Ceiling(_turboLevel)] * amount * _turbo;
        if (_turboSubLevel >= 1)
        {
            double n = Math.Floor(_turboSubLevel);
            _turboLevel = Math.Ceiling(_turboLevel) + n;
            _turboSubLevel -= n;
            if (_turboLevel >= TURBO_LEVEL_MAX)
            {
                _turboLevel = TURBO_LEVEL_MAX;
                _turboSubLevel = 0;
            }
            if (_turboLevel == 1 && !_crossedFinishLine)
                KesSound.playProximitySound(_turboSpecialSoundPlayOnce ? _turboSpecialSoundName : hornSound(_type), this, SOUND_RADIUS);
        }
        updateTurboing();
    }

    public override void updateTurbo()
    {
        if (_turboLevel > 0 && controlsAccelerate() && _travelingForwards && _wasCollidingWheelsCount >= 1 && !_crossedFinishLine)
        {
            if (_turboEmitter != null)
                _turboEmitter.frequency = Player.TURBO_EMITTER_FREQUENCY;
            _turboLevel = Math.Max(0, _turboLevel - _turboDecrease);
        }
        else if (_turboEmitter != null)
        {
            _turboEmitter.frequency = TURBO_EMITTER_IDLE_FREQUENCY;
        }
        updateTurboing();
    }

    private void updateTurboing() => turboing = _turboLevel > 0 && !_crossedFinishLine;


    public override void destroy()
    {
        _driving.destroyAngleJoint();
        destroyEngineSound();
        _ray = null;
        _interactionFilter = null;
        _turboLevelRatios = _turboLevelMinMultipliers = _turboLevelMaxMultipliers = Array.Empty<double>();
        base.destroy();
    }
}
