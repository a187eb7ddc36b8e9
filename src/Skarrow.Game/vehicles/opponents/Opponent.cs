using System;
using System.Globalization;
using gamekit;
using kestrow;
using Skarrow.Physics;
using vuz;

namespace Skarrow.Game;

/// <summary>
/// What both kinds of opponent share: who they are (the name tag and picture over the vehicle), how
/// they sound (their own gear model on the shared engine channel, revs on the start line, a whoosh as
/// they pass), their count toward the player's place, and going quiet off screen.
/// </summary>
public abstract partial class Opponent : Vehicle, IKesNamed, IRaceOpponent
{
    public const double ENGINE_SOUND_MIN_VOLUME = 0.175;
    public const double ENGINE_SOUND_MAX_VOLUME = 0.3;
    public const double ENGINE_VELOCITY_TO_VOLUME = 0.001;
    public const double ENGINE_REV_CHANCE = 1.0;
    public const int ENGINE_REV_MIN = 20;
    public const int ENGINE_REV_MAX = 80;
    public const double ENGINE_REV_PITCH = 2;
    public const double OFFSCREEN_DISTANCE = 1.2;
    public const int OVERTAKE_SOUNDS_TOTAL = 7;
    public const double OVERTAKE_SOUND_MIN_VELOCITY = 500;
    public const double OVERTAKE_SOUND_RADIUS = 1.3;
    public const double OVERTAKE_SOUND_CHANCE = 70;
    public const double OVERTAKE_SOUND_VELOCITY_MULTIPLIER = 1.32;
    public const double OVERTAKE_SOUND_VELOCITY_INCREASE_CHANCE = 20;
    public const double OVERTAKE_SOUND_VELOCITY_INCREASE_MULTIPLIER = 1.1;
    public const double MULTIPLAYER_NAME_OFFSET = -130;
    public const double PICTURE_FADE_SECONDS = 1;

    /// <summary>The number of the last overtaking sound any opponent played, so the same one never plays twice in a row.</summary>
    protected static int _lastOvertakeSound;

    protected string _powerupsString = "";

    /// <summary>The entry's powerups, numbers joined by "-".</summary>
    public string powerupsString => _powerupsString;

    public string multiplayerId = "";
    public string multiplayerCountry = "";
    public string multiplayerName = "";
    public int multiplayerAvatar;
    public string multiplayerLanguage = "";

    /// <summary>Far from the camera: bursts are skipped and the race may hand the camera over.</summary>
    public bool offScreen { get; set; }

    /// <summary>The opponent's own engine pitch, fed to the shared channel.</summary>
    protected double _opponentEngineSoundPitch = 1;
    protected int _engineSoundRevving;
    protected bool _behindPlayer;
    protected bool _justOvertookPlayer;
    protected double _oldVehicleVelocity;
    protected double _loadMultiplayerPicture;

    protected Opponent(GkState? parentState, double x, double y, int type, int color)
        : base(parentState, x, y, type, color, deferSetPowerups: true)
    {
        name = "ai";
        lastOvertakeSound = 0;
    }

    /// <summary>The last overtaking sound of this kind of opponent; the replays and the bots keep their own.</summary>
    protected virtual ref int lastOvertakeSound => ref _lastOvertakeSound;

    /// <summary>The recorded or target time the race orders the opponents by, ms.</summary>
    public abstract int recordingTime { get; }

    // The race and the slot rule find the opponents by the name "ai".
    string? IKesNamed.name => name;

    /// <summary>The driver has the accelerator down in this step.</summary>
    protected abstract bool accelerating { get; }

    /// <summary>The driver brakes in this step.</summary>
    protected abstract bool brakingNow { get; }

    /// <summary>Near the end of its run: it keeps to the camera's side of the off-screen test.</summary>
    protected virtual bool aboutToFinish => false;

    protected override bool fadesInPowerups => true;

    protected IRaceScreen? raceScreen => _playState as IRaceScreen;

    /// <summary>The powerups the entry names, every other flag cleared first.</summary>
    public override void setPowerups()
    {
        base.setPowerups();
        foreach (string piece in (_powerupsString ?? "").Split('-'))
        {
            int kind = NumberText.parseInt(piece);
            if (kind is >= 1 and <= POWERUP_KINDS)
                setPowerup(kind, true);
        }
    }

    public override void initPowerups()
    {
        if (powerupSuperTurbo)
            initPowerUpSuperTurbo();
        base.initPowerups();
    }

    /// <summary>
    /// Tags the vehicle's compound with the kind's own callback type and listens for it crossing the
    /// finish line and falling into a death sensor; each kind names its compound and listeners.
    /// </summary>
    protected void addLineSensors(string compound, string finishListener, Action<InteractionCallback> finishLine,
        string deathListener, Action<InteractionCallback> death)
    {
        if (_compound == null || parentState is not KesState { space: not null } state)
            return;
        _compound.cbTypes.add(state.getCallbackType(compound));
        state.addInteractionListener(finishListener, CbEvent.BEGIN, InteractionType.SENSOR, compound, "finishLine", finishLine);
        state.addInteractionListener(deathListener, CbEvent.BEGIN, InteractionType.SENSOR, compound, "death", death);
    }

    protected void removeLineSensors(string compound, string finishListener, string deathListener)
    {
        if (_compound == null || parentState is not KesState { space: not null } state)
            return;
        _compound.cbTypes.remove(state.getCallbackType(compound));
        state.removeInteractionListener(finishListener);
        state.removeInteractionListener(deathListener);
    }

    public override void collisionEmitter(InteractionCallback cb)
    {
        if (!offScreen)
            base.collisionEmitter(cb);
    }

    public override void wheelEmitter()
    {
        if (!offScreen)
            base.wheelEmitter();
    }

    /// <summary>Low-quality mode spares the knocks of opponents still racing.</summary>
    public override void playImpactSound()
    {
        if (KesRegistry.lowQualityMode && !_crossedFinishLine)
            return;
        base.playImpactSound();
    }

    /// <summary>Camera distance beyond which the opponent counts as off screen.</summary>
    protected virtual double offScreenDistance => OFFSCREEN_DISTANCE;

    public void updateOffScreen() =>
        offScreen = !_crossedFinishLine && !aboutToFinish && KesUtil.distanceFromCamera(this) > offScreenDistance;

    private double volumeForSpeed() =>
        Math.Clamp(_vehicleVelocity * ENGINE_VELOCITY_TO_VOLUME, ENGINE_SOUND_MIN_VOLUME, ENGINE_SOUND_MAX_VOLUME);

    /// <summary>The gear model: shifts up while accelerating, down when off the pedal or on landing; the pitch follows speed.</summary>
    public void updateEngineSound()
    {
        double[]? shift = _engineSoundGearsShift, lerp = _engineSoundGearsLerp;
        int[]? frames = _engineSoundGearsFrames;
        if (shift == null || lerp == null || frames == null)
            return;
        if (_collidingWheelsCount >= 1)
        {
            if (_airTime > LANDING_MIN_AIRTIME)
            {
                if (_engineSoundGear >= 1)
                {
                    _engineSoundGear--;
                    _opponentEngineSoundPitch -= shift[_engineSoundGear];
                }
                _engineSoundGearFrame = 0;
            }
            else if (accelerating)
            {
                _engineSoundGearFrame++;
                if (frames[_engineSoundGear] < _engineSoundGearFrame)
                {
                    if (_engineSoundGear < shift.Length - 1)
                    {
                        _engineSoundGear++;
                        _opponentEngineSoundPitch -= shift[_engineSoundGear];
                    }
                    _engineSoundGearFrame = 0;
                }
            }
            else
            {
                _engineSoundGearFrame--;
                if (_engineSoundGearFrame < 0)
                {
                    _engineSoundGear = Math.Max(0, _engineSoundGear - 1);
                    _engineSoundGearFrame = 5;
                }
            }
        }
        _opponentEngineSoundPitch += (_vehicleVelocity * lerp[_engineSoundGear] + _engineSoundMin - _opponentEngineSoundPitch) * ENGINE_SOUND_LERP;
        playEngineSound(this, volumeForSpeed(), _opponentEngineSoundPitch);
    }

    /// <summary>Waiting for the start: now and then a rev of 20 to 80 steps.</summary>
    public void updateEngineSoundStartLine()
    {
        if (_engineSoundRevving < 1)
        {
            if (Gk.random.chance(ENGINE_REV_CHANCE))
                _engineSoundRevving = Gk.random.integer(ENGINE_REV_MIN, ENGINE_REV_MAX);
            _opponentEngineSoundPitch += (_engineSoundMin - _opponentEngineSoundPitch) * 2 * ENGINE_SOUND_LERP;
        }
        else
        {
            _engineSoundRevving--;
            _opponentEngineSoundPitch += (ENGINE_REV_PITCH - _opponentEngineSoundPitch) * 2 * ENGINE_SOUND_LERP;
        }
        playEngineSound(this, ENGINE_SOUND_MAX_VOLUME, _opponentEngineSoundPitch);
    }

    /// <summary>Past the line the engine settles to idle.</summary>
    public void updateEngineSoundFinishLine()
    {
        _opponentEngineSoundPitch += (_engineSoundMin - _opponentEngineSoundPitch) * ENGINE_SOUND_LERP;
        playEngineSound(this, volumeForSpeed(), _opponentEngineSoundPitch);
    }

    /// <summary>
    /// A whoosh when the opponent storms past the player or surges, on screen and fast. The same sound
    /// twice in a row is dropped, not drawn again.
    /// </summary>
    public void updateOvertakeSound()
    {
        double speed = _vehicleVelocity;
        if (_body is { wasOnScreen: true } && speed > OVERTAKE_SOUND_MIN_VELOCITY
            && ((_justOvertookPlayer && accelerating && !brakingNow && Gk.random.chance(OVERTAKE_SOUND_CHANCE)
                    && speed > OVERTAKE_SOUND_VELOCITY_MULTIPLIER * playerSpeed())
                || (speed > OVERTAKE_SOUND_VELOCITY_INCREASE_MULTIPLIER * _oldVehicleVelocity
                    && Gk.random.chance(OVERTAKE_SOUND_VELOCITY_INCREASE_CHANCE))))
        {
            if (takeOvertakeSound(ref lastOvertakeSound, Gk.random.integer(1, OVERTAKE_SOUNDS_TOTAL)) is { } sound)
                KesSound.playProximitySound(sound, this, OVERTAKE_SOUND_RADIUS);
        }
        _oldVehicleVelocity = speed;
    }

    /// <summary>The sound of a drawn number, or null when any opponent played that one last.</summary>
    public static string? takeOvertakeSound(int n) => takeOvertakeSound(ref _lastOvertakeSound, n);

    /// <summary>The sound of a drawn number, or null when it repeats <paramref name="last"/>, which it then becomes.</summary>
    public static string? takeOvertakeSound(ref int last, int n)
    {
        if (n == last || n < 1 || n > OVERTAKE_SOUNDS_TOTAL)
            return null;
        last = n;
        return OVERTAKE_SOUND_NAMES[n];
    }

    private static readonly string[] OVERTAKE_SOUND_NAMES = overtakeNames();

    private static string[] overtakeNames()
    {
        var names = new string[OVERTAKE_SOUNDS_TOTAL + 1];
        for (int i = 1; i <= OVERTAKE_SOUNDS_TOTAL; i++)
            names[i] = "overtake" + i.ToString(CultureInfo.InvariantCulture);
        return names;
    }

    /// <summary>The horn of a vehicle number, "horn" + 0..16.</summary>
    protected static string hornSound(int type) => HORN_SOUNDS[Math.Clamp(type, 0, 16)];

    private static readonly string[] HORN_SOUNDS = hornNames();

    private static string[] hornNames()
    {
        var names = new string[17];
        for (int i = 0; i <= 16; i++)
            names[i] = "horn" + i.ToString(CultureInfo.InvariantCulture);
        return names;
    }

    private double playerSpeed() => racePlayer is { } p ? p.velocityVector.length : 0;

    /// <summary>Counts the opponent into the place badge while it is ahead of the player (always before the start).</summary>
    public void updatePlayerRacePosition()
    {
        _justOvertookPlayer = false;
        IRaceScreen? race = raceScreen;
        if (race == null || racePlayer is not { } player || !race.hasPlaceBadge || player.crossedFinishLine)
            return;
        if (!race.levelStarted)
        {
            race.countOpponentAhead();
            _behindPlayer = false;
            return;
        }
        if (x + totalWidth / 2 > player.x + player.totalWidth / 2)
        {
            race.countOpponentAhead();
            if (_behindPlayer)
                _justOvertookPlayer = true;
            _behindPlayer = false;
        }
        else
        {
            _behindPlayer = true;
        }
    }

    /// <summary>
    /// From the start the name floats over the vehicle, its bracketed part in white; ten steps later the
    /// avatar fades in from black beside it.
    /// </summary>
    public void updateMultiplayerPictureAndName()
    {
        if (_multiplayerNameText is not KesText text || _multiplayerPicture is not KesSprite picture || !raceStarted)
            return;
        if (!text.alive)
        {
            text.font = KesAssets.getFont(multiplayerLanguage);
            text.setTextAndInjectColor(multiplayerName, "[", "]", 0xFFFFFF);
            text.revive();
            _loadMultiplayerPicture = 0;
        }
        else
        {
            if (_loadMultiplayerPicture < 1)
                _loadMultiplayerPicture += 0.1;
            if (_loadMultiplayerPicture >= 1 && !picture.alive)
            {
                picture.revive();
                GameContext.Current.Opponents.loadUserPicture(picture, multiplayerName, multiplayerAvatar);
                picture.alpha = 0;
                // One colour tween carries both: alpha 0 to 1 and black to white.
                GkTween.color(picture, PICTURE_FADE_SECONDS, 0x00000000, 0xFFFFFFFF);
            }
        }
        placeNameTag(text, picture, MULTIPLAYER_NAME_OFFSET);
    }
}
