/*
 * Assembles the driven vehicle and takes it through its life. The constructor registers it, fills
 * the turbo tables and reads the powerup flags; created then starts the load, xmlLoaded edits the
 * document before the base gets it, and loaded places the body and sets up recording, powerups,
 * stats and engine sound, in that order. The stats blend saved values with the vehicle's
 * percentage, and the powerups then raise the results. The stunts, the turbo meter and the stunt
 * texts work on the counters, gains and captions prepared here, and destroy lets go of them.
 */
using System;
using System.Globalization;
using System.IO.Hashing;
using System.Text;
using gamekit;
using kestrow;
using Skarrow.Physics;
using Skarrow.Platform.Logging;
using vuz;

namespace Skarrow.Game;

/// <summary>
/// The vehicle the person at the device drives: its stats come from the save, the upgrades and the
/// powerups; it registers itself as <see cref="KesRegistry.player"/> and enters its race's session.
/// </summary>
public partial class Player : Vehicle, IControlledVehicle
{
    /// <summary>
    /// Added to the constructor's x before the base gets it: 100 is passed on as 600.
    /// </summary>
    public const double START_POSITION_OFFSET = 500;
    public const double MULTIPLAYER_NAME_OFFSET = -130;
    /// <summary>
    /// The weight of the vehicle's percentage in each stat read by getStats; the saved value has
    /// the other 0.99.
    /// </summary>
    public const double UPGRADE_TO_STATS_RATIO = 0.01;
    public const double SPIN_MAX_HEIGHT_FROM_GROUND = 25;

    // The order the powerups are listed in the uploaded runs' text; it is part of the upload format.
    public static readonly int[] POWERUPS_STRING_ORDER = { 1, 6, 9, 4, 3, 2, 7, 8, 5, 10, 11, 12 };

    protected double _handlingCurrent;
    protected double _spinOldDirection;

    protected Vec2 _lastCheckpointPosition;
    protected double _lastCheckpointRotation;

    /// <summary>
    /// Stays 0 until loaded has found a body.
    /// </summary>
    protected int _vehicleCrc32;
    protected string _powerupsString;
    protected string _multiplayerName;
    private bool _multiplayerNameShown;

    public int finishTime;
    public int stuntTotal;
    public int jumpTotal;
    public int crashTotal;

    /// <summary>The cheer group 0..4 the next cheer comes from.</summary>
    protected int _stuntSoundQuarter;

    protected Ray? _ray;

    /// <summary>
    /// The base is told to leave setPowerups alone because the override writes _powerupsString,
    /// which this body first sets to empty. The call therefore comes last, once the fields it fills
    /// have their starting values.
    /// </summary>
    public Player(GkState? parentState, double x, double y, int type, int color)
        : base(parentState, x + START_POSITION_OFFSET, y, type, color, deferSetPowerups: true)
    {
        _powerupsString = "";
        _multiplayerName = "";
        name = "player";
        KesRegistry.player = this;
        // The session gets the player while it is still being built: the turbo tables, captions,
        // stunt texts and powerup string are only filled further down, so playerBuilt must not
        // count on them.
        _playState?.session?.playerBuilt(this);
        _driving = new DrivingStep(this, PlayerControlsInputs.instance, impulses: true)
        {
            wheelieMaxSlope = WHEELIE_MAX_SLOPE_ANGLE,
            ownsSkidChannel = true,
        };

        finishTime = 0;
        stuntTotal = jumpTotal = crashTotal = 0;
        turboLevelBest = 0;
        _lastCheckpointPosition = Vec2.zero;
        _lastCheckpointRotation = 0;
        _turboLevel = 0;
        _turboSubLevel = 0;

        // Needed before getStats, which overwrites the gains in place over the array's own length;
        // the empty default would leave it nothing to fill. The tables are clones, so the shared
        // static ones keep their values.
        buildTurboTables();
        // A random start varies the cheers between vehicles; stuntSound then steps on modulo 5, so
        // a start at 3 goes 3, 4, 0.
        _stuntSoundQuarter = Gk.random.integer(0, 4);
        _textRoofTouch = text("stunts.roofTouch");
        _textPerfectLanding = text("stunts.perfectLanding");
        _textPerfectStart = text("stunts.perfectStart");
        _textBackFlip = text("stunts.backFlip");
        _textFrontFlip = text("stunts.frontFlip");
        _textSeeSaw = text("stunts.seeSaw");
        _textInvert = text("stunts.invert");
        _textVerticalHold = text("stunts.verticalHold");
        _textBackWheelie = text("stunts.backWheelie");
        _textFrontWheelie = text("stunts.frontWheelie");
        _textCombo = text("stunts.combo");
        _ray = new Ray(Vec2.zero, new Vec2(0, 1), SPIN_MAX_HEIGHT_FROM_GROUND);
        // The time scale is global, so a value left from before would carry over into this
        // vehicle's run.
        Gk.timeScale = 1;

        // Without a multiplayer game in the save the name is the translated "you", otherwise the
        // user name; a missing text or name becomes an empty string.
        _multiplayerName = PlayerServices.savedInt("player.multiplayer.played") < 1
            ? KesAssets.getText("uiGlobal.you") ?? ""
            : KesSharedObject.getUserName() ?? "";
        buildTurboCaptions();
        setPowerups();
    }

    /// <summary>The name shown in the standings and on the tag over the vehicle.</summary>
    public string multiplayerName => _multiplayerName;

    /// <summary>The held powerups as the uploaded runs list them: "1-4-11".</summary>
    public string powerupsString => _powerupsString;

    /// <summary>CRC-32 of the vehicle file's text, as a signed number; 0 when there was no text.</summary>
    public int vehicleCrc32 => _vehicleCrc32;

    public Vec2 lastCheckpointPosition => _lastCheckpointPosition;

    public double lastCheckpointRotation => _lastCheckpointRotation;

    /// <summary>Steps since the last ground or body contact.</summary>
    public int airTime => _airTime;

    public Wheel? leftWheel => _leftWheel;

    double IControlledVehicle.airTime => _airTime;

    /// <summary>
    /// A missing wheel counts as not touching.
    /// </summary>
    bool IControlledVehicle.leftWheelColliding => _leftWheel != null && _leftWheel.colliding();

    bool IControlledVehicle.rightWheelColliding => _rightWheel != null && _rightWheel.colliding();

    public Wheel? rightWheel => _rightWheel;

    public double topSpeedRatio => _topSpeedRatio;
    public double accelerationRatio => _accelerationRatio;
    public double brakes => _brakes;
    public double handling => _handling;
    public double grip => _grip;
    public double jumpPower => _jumpPower;
    public double turbo => _turbo;
    public double turboDecrease => _turboDecrease;
    public double spinSpeed => _spinSpeed;

    private string vehicleKey(string item) =>
        "vehicles.vehicle" + _type.ToString(CultureInfo.InvariantCulture) + "." + item;

    /// <summary>
    /// The base runs first, so the flags set here from the save are the ones that stay. A flag only
    /// says that at least one is owned; the strength comes from powerupLevel where each powerup is
    /// applied.
    /// </summary>
    public override void setPowerups()
    {
        base.setPowerups();
        powerupCashMagnet = owns(PowerupType.CASHMAGNET);
        powerupSuperTraction = owns(PowerupType.SUPERTRACTION);
        powerupCashBoost = owns(PowerupType.CASHBOOST);
        powerupSuperBrakes = owns(PowerupType.SUPERBRAKES);
        powerupSuperSpin = owns(PowerupType.SUPERSPIN);
        powerupWheelieBoost = owns(PowerupType.WHEELIEBOOST);
        powerupTurboStart = owns(PowerupType.TURBOSTART);
        powerupSuperJump = owns(PowerupType.SUPERJUMP);
        powerupPerfectLandingBoost = owns(PowerupType.PERFECTLANDINGBOOST);
        powerupSuperTurbo = owns(PowerupType.SUPERTURBO);
        powerupAirJump = owns(PowerupType.AIRJUMP);
        powerupAirDrop = owns(PowerupType.AIRDROP);

        var text = new StringBuilder();
        foreach (int kind in POWERUPS_STRING_ORDER)
        {
            if (powerupOn(kind))
                text.Append(kind.ToString(CultureInfo.InvariantCulture)).Append('-');
        }
        // Cuts the last dash: kinds 4 and 6 give "6-4-", then "6-4", in the listed order and not
        // by number. With nothing held the length is 0 and must not be lowered, as that would
        // throw.
        if (text.Length > 0)
            text.Length--;
        _powerupsString = text.ToString();
    }

    private static bool owns(int kind) => GameContext.Current.Player.powerupTotal(kind) > 0;

    /// <summary>The flag of a powerup kind.</summary>
    public bool powerupOn(int kind) => kind switch
    {
        PowerupType.CASHMAGNET => powerupCashMagnet,
        PowerupType.SUPERTRACTION => powerupSuperTraction,
        PowerupType.CASHBOOST => powerupCashBoost,
        PowerupType.SUPERBRAKES => powerupSuperBrakes,
        PowerupType.SUPERSPIN => powerupSuperSpin,
        PowerupType.WHEELIEBOOST => powerupWheelieBoost,
        PowerupType.TURBOSTART => powerupTurboStart,
        PowerupType.SUPERJUMP => powerupSuperJump,
        PowerupType.PERFECTLANDINGBOOST => powerupPerfectLandingBoost,
        PowerupType.SUPERTURBO => powerupSuperTurbo,
        PowerupType.AIRJUMP => powerupAirJump,
        PowerupType.AIRDROP => powerupAirDrop,
        _ => false,
    };

    /// <summary>The live-event vehicle's address on the game server.</summary>
    public string liveEventVehicleAddress => GameContext.Current.LiveEvent.vehicleAddress(_type);

    /// <summary>
    /// Outside a live event the base does the loading. During one the builder is made here for the
    /// event vehicle's address, with the same loaded and xmlLoaded callbacks, so both ways get the
    /// same paint, joint and stats steps.
    /// </summary>
    public override void created()
    {
        if (!GameContext.Current.LiveEvent.active())
        {
            base.created();
            return;
        }
        GkState state = parentState ?? throw new InvalidOperationException("Player: no state to build " + liveEventVehicleAddress + " in");
        new KesCreateObjects(state, liveEventVehicleAddress, loaded, xmlLoaded, KesRegistry.mainCreateObjects as KesCreateObjects, _color,
            mainCreateObjects: false, x: x, y: y, zoomFactor: 0, progressBarShowTime: 0, addToLoadingCount: true,
            backupXmlFile: "");
    }

    /// <summary>
    /// Changes the document in place and only then hands it to the base, so paint and joint edits
    /// must stay ahead of that last call. A missing tuning attribute stops the load with an
    /// exception.
    /// </summary>
    public override bool xmlLoaded(Xml document)
    {
        // The player's handling is read from these; other vehicles drive on without them.
        if (VehicleSceneCheck.missingTuning(document) is { } missing)
            throw new KesSceneException("ERROR: " + vehicleFile + ": the root attribute \"" + missing + "\" is missing");
        paintBody(document);
        foreach (Xml joints in document.elementsNamed("joints"))
        {
            foreach (Xml joint in joints.elements())
            {
                string? body2 = joint.get("body2Name");
                // Goes on only with joints that name a second body and have a device attribute
                // that is present but empty; one already given a device is left alone.
                if (string.IsNullOrEmpty(body2) || !joint.exists("device") || joint.get("device") != "")
                    continue;
                // The player's wheels hang on the file's other wheel joints only.
                string body1 = joint.get("body1Name") ?? "";
                // Either body may be the wheel. The prefix test is case-sensitive: "wheelA"
                // matches, "WheelA" does not.
                if (joint.get("name") == "pivot" && (body1.StartsWith("wheel", StringComparison.Ordinal)
                    || body2.StartsWith("wheel", StringComparison.Ordinal)))
                    joint.set("device", "flash");
            }
        }
        return base.xmlLoaded(document);
    }

    private const string BODY_SYMBOL = "gfx:vehicleBody";

    /// <summary>
    /// The body picture of the saved paint job. A paint job the file has no picture for falls back to
    /// paint job 1, with one warning; the save keeps what it holds.
    /// </summary>
    private void paintBody(Xml document)
    {
        int saved = Upgrades.getPaintJob(_type);
        bool warned = false;
        foreach (Xml definitions in document.elementsNamed("definitions"))
        {
            foreach (Xml child in definitions.elements())
            {
                string? gfx = child.get("gfx");
                int at = gfx?.IndexOf(BODY_SYMBOL, StringComparison.Ordinal) ?? -1;
                if (gfx == null || at < 0)
                    continue;
                // Keeps the text up to one character past the symbol and drops the rest:
                // "gfx:vehicleBody21" gives "gfx:vehicleBody2", and paint job 4 makes it
                // "gfx:vehicleBody24". The minimum covers a value that ends right at the symbol.
                string stem = gfx.Substring(0, Math.Min(gfx.Length, at + BODY_SYMBOL.Length + 1));
                int paintJob = saved;
                // Paint job 1 is the last resort, so it is taken without a warning even when no
                // picture is found for it.
                if (!GameContext.Current.Player.paintJobDrawn(stem, paintJob) && paintJob != 1)
                {
                    if (!warned)
                        Log.Warning("Player: " + vehicleFile + " has no body picture for paint job "
                            + paintJob.ToString(CultureInfo.InvariantCulture) + "; it is drawn with paint job 1");
                    warned = true;
                    paintJob = 1;
                }
                // Holds the paint job really drawn, which after a fallback differs from the saved
                // one.
                _paintJob = paintJob;
                child.set("gfx", stem + paintJob.ToString(CultureInfo.InvariantCulture));
            }
        }
    }

    public override void loaded(KesCreateObjects? builder)
    {
        base.loaded(builder);
        // Without a vehicle or body everything below is skipped, so there is no recording, stats
        // or engine sound, and the CRC stays 0.
        if (_vehicle == null || _body?.body == null)
            return;

        _vehicleCrc32 = crc32(vehicleText());

        // Moves the start left by half the vehicle's width: a body at 600 with a width of 80
        // starts at 560.
        Vec2 start = new(_body.body.position.x - totalWidth / 2, _body.body.position.y);
        setxya(start, 0);
        // Reads x and y after setxya, so the first checkpoint is the shifted start.
        setLastCheckpoint(x, y, 0);
        createRecording();
        _driving.bodyAngularDamping = _body.angularDamping;

        initPowerups();
        getStats();
        _driving.createAngleJoint();
        initEngineSound();
    }

    /// <summary>The vehicle file's text as it was loaded; null when there is none.</summary>
    private string? vehicleText()
    {
        if (GameContext.Current.LiveEvent.active())
        {
            // A server's file is in the remote loader's cache; an event raced from the shipped files has its vehicle there.
            string address = liveEventVehicleAddress;
            // The loader's cache comes first, then the shipped file; a null from both ends as a
            // CRC of 0.
            return KesLoadExternalXml.cache.get(address)?.toString() ?? KesAssets.getRawXmlString(address);
        }
        return KesAssets.getRawXmlString(vehicleFile);
    }

    /// <summary>The standard CRC-32 of the text's UTF-8 bytes, as a signed number; 0 without a text.</summary>
    public static int crc32(string? text) =>
        text == null ? 0 : unchecked((int)Crc32.HashToUInt32(Encoding.UTF8.GetBytes(text)));


    /// <summary>
    /// Not clamped: lerp(1, 2, 1.5) gives 2.5, so callers keep t within 0 to 1 where the end value
    /// is a limit.
    /// </summary>
    private static double lerp(double a, double b, double t) => a + (b - a) * t;

    /// <summary>The driving stats from the save, the upgrades and the powerups; once, at load.</summary>
    public void getStats() => getStats(_vehicle?.xml);

    /// <summary>
    /// The order matters: the powerup branches raise the stats as they stand, so they must follow
    /// setDrivingStats.
    /// </summary>
    public void getStats(Xml? root)
    {
        readDrivingTuning(root);

        double p = GameContext.Current.Player.vehiclePercent(_type);
        double r(string stat)
        {
            // The sign is dropped and the size capped at 1. A saved -0.8 with p = 1 gives 0.99 *
            // 0.8 + 0.01 = 0.802.
            double s = Math.Min(1, Math.Abs(PlayerServices.savedNumber(vehicleKey(stat))));
            return (1 - UPGRADE_TO_STATS_RATIO) * s + UPGRADE_TO_STATS_RATIO * p;
        }

        // The returned t places the turbo gains between the worst and best tables: at index 2, t =
        // 0.5 gives 0.65. Index 0 is 1.1 in both, so the gain from an empty meter is the same for
        // any t.
        double t = setDrivingStats(r);
        for (int i = 0; i < _turboLevelMaxMultipliers.Length; i++)
            _turboLevelMaxMultipliers[i] = lerp(TURBO_LEVEL_MIN_MULTIPLIERS[i], TURBO_LEVEL_MAX_MULTIPLIERS[i], t);

        if (powerupTurboStart)
        {
            // Fifths of the powerup level become whole levels plus a started one: level 7 gives l
            // = 1.4, so turbo level 2 with the sub-level at about 0.4.
            double l = GameContext.Current.Player.powerupLevel(PowerupType.TURBOSTART) / 5.0;
            _turboLevel = 1 + Math.Floor(l);
            _turboSubLevel = l - Math.Floor(l);
        }
        if (powerupSuperTraction)
            _grip = lerp(_grip, GRIP_MAX, GameContext.Current.Player.powerupLevel(PowerupType.SUPERTRACTION) / 10.0);
        // Begins halfway to the maximum: level 0 gives 0.5 and level 10 gives 1, unlike the
        // traction above, which begins at 0.
        if (powerupSuperBrakes)
            _brakes = lerp(_brakes, BRAKES_MAX, GameContext.Current.Player.powerupLevel(PowerupType.SUPERBRAKES) / 20.0 + 0.5);
        // The target lies 200 above JUMP_POWER_MAX, so this powerup can lift the jump past that
        // constant.
        if (powerupSuperJump)
            _jumpPower = lerp(_jumpPower, JUMP_POWER_MAX + 200, GameContext.Current.Player.powerupLevel(PowerupType.SUPERJUMP) / 20.0 + 0.5);
        if (powerupSuperSpin)
        {
            double l = GameContext.Current.Player.powerupLevel(PowerupType.SUPERSPIN) / 10.0;
            // Level 4 multiplies the handling by 1.245, and the product is capped relative to
            // _spinSpeed.
            _handling = Math.Min(lerp(1.175 * _handling, 1.35 * _handling, l), SPIN_SPEED_MAX * _spinSpeed);
        }
        // The turbo start may have raised the level above 0, and turboing has to agree before the
        // meter's first step.
        updateTurboing();
    }


    protected GkBasic? _cashMagnet;

    /// <summary>The vehicle's cash magnet while the powerup is on: coins fly to its rim. Null without one.</summary>
    public GkObject? powerupCashMagnetSprite => _cashMagnet as GkObject;

    public override void initPowerups()
    {
        _cashMagnet = powerupCashMagnet ? _vehicle?.getObject("cashMagnet") as GkBasic : null;
        base.initPowerups();
    }

    public override void destroyPowerups()
    {
        // Only the reference is dropped here.
        _cashMagnet = null;
        base.destroyPowerups();
    }

    /// <summary>The name tag over the vehicle, set up the first time and placed every step.</summary>
    public void updateMultiplayerPictureAndName()
    {
        // Until both the text and the picture exist nothing is marked as shown, so the setup waits
        // for the first call that finds them.
        if (_multiplayerNameText is not GkText text || _multiplayerPicture is not GkSprite picture)
            return;
        if (!_multiplayerNameShown)
        {
            _multiplayerNameShown = true;
            text.revive();
            GameContext.Current.Player.showNameTag(text, picture, _multiplayerName);
            picture.revive();
        }
        placeNameTag(text, picture, MULTIPLAYER_NAME_OFFSET);
    }

    public override void destroy()
    {
        // Clears the registration only if it is still this vehicle's, so a player built before the
        // old one is destroyed stays registered.
        if (KesRegistry.player == this)
            KesRegistry.player = null;
        _playState?.session?.playerDestroyed(this);
        // This and the next two calls run even when loading never got as far as creating their
        // parts, so each must cope with having nothing to remove.
        _driving.destroyAngleJoint();
        destroyRecording();
        destroyEngineSound();
        // Also tells stunt tweens still running that their pool is gone: they compare it when they
        // finish and then leave the layout's text alone.
        dropStuntTexts();
        _ray = null;
        _turboBar = _turboBarSub = null;
        _turboBarText = null;
        _turboBarForeground = null;
        // With no captions turboCaption returns an empty string instead of indexing the array.
        _textTurboBar = Array.Empty<string>();
        base.destroy();
    }
}
