using System;
using System.Collections.Generic;
using gamekit;
using kestrow;
using Skarrow.Physics;
using vuz;

namespace Skarrow.Game;

/// <summary>
/// The opponent that replays another player's recorded run. It is not driven by forces: while the
/// recording lasts its main body is put, step by step, on the pose between two recorded samples, and
/// it only looks like a car driving (sounds, turbo flame, driver, powerup effects). When the samples
/// run out it becomes a plain physics vehicle that rolls on, brakes past the finish line and can be
/// wrecked. The playback speed eases toward a target: for new players the target follows the distance
/// to the player (catch-up), for everyone else it is the server's difficulty.
/// </summary>
public partial class Ai : Opponent
{
    public const double CATCHUP_DISTANCE = 800;
    public const int CATCHUP_CHANGE_FRAMES = 240;
    public const double CATCHUP_MIN = 0.3;
    public const double CATCHUP_MAX = 2.9;
    public const double DIFFICULTY_SPEED_MIN = 0.8;
    public const double DIFFICULTY_SPEED_MAX = 1.2;
    public const int JUMP_MIN_AIRTIME = 15;

    /// <summary>Races after which a player's opponents no longer wait for them.</summary>
    public const int CATCHUP_MAX_RACES = 10;

    public const double HORN_CHANCE = 0.2;

    public const double RECORDING_FINISHED_CRASH_DELAY = 0.2;
    public const double FINISHED_WRECK_DISTANCE = 15000;

    /// <summary>Every group but 2 and 8: what a part of a freed replay meets.</summary>
    public const int ENABLED_PART_COLLISION_MASK = -11;

    public const string AI_COMPOUND = "aiCompound";

    public bool catchupEnabled;
    public double catchupPlayerInfrontMinSpeed = 1, catchupPlayerInfrontMaxSpeed = 1;
    public double catchupPlayerBehindMinSpeed = 1, catchupPlayerBehindMaxSpeed = 1;
    public double catchupMinSpeed = 1, catchupMaxSpeed = 1;

    protected bool _stateBrake;
    protected bool _stateAccelerate;
    protected bool _stateTurbo;
    protected bool _stateJump;
    protected bool _invertedJumping;

    public Ai(GkState? parentState, string powerups, byte[]? recording, string multiplayerId, string multiplayerCountry,
        string multiplayerName, int multiplayerAvatar, double x, double y, string multiplayerLanguage, int color)
        : base(parentState, x, y, 0, color)
    {
        _driving = new DrivingStep(this, this, impulses: false);
        _baseSpeed = 1;
        _powerupsString = powerups ?? "";
        setPowerups();
        createRecording(x, y, recording);

        this.multiplayerId = multiplayerId ?? "";
        this.multiplayerCountry = multiplayerCountry ?? "";
        this.multiplayerName = multiplayerName ?? "";
        this.multiplayerAvatar = multiplayerAvatar;
        this.multiplayerLanguage = multiplayerLanguage ?? "";
        _collidingWheelsCount = 0;
        _stateTurbo = powerupTurboStart;
        _opponentEngineSoundPitch = 1;
        _oldVehicleVelocity = 0;
    }

    public override int recordingTime => _recordingTime;

    protected override bool accelerating => _stateAccelerate;

    protected override bool brakingNow => _stateBrake;

    protected override bool aboutToFinish => _recordingAboutToFinish;

    /// <summary>The replayed vehicle keeps only its rigid "pivot" wheel joints and takes the recorded paint job.</summary>
    public override bool xmlLoaded(Xml document)
    {
        VehicleFileEdits.paintJob(document, _paintJob);
        VehicleFileEdits.wheelJoints(document, keepPivots: true);
        return base.xmlLoaded(document);
    }

    public override void loaded(KesCreateObjects? builder)
    {
        base.loaded(builder);
        if (_vehicle == null || _body?.body == null)
            return;
        modifyForPlayback();
        findCarriedParts();
        initCatchup();
        setxya(new Vec2(_recordingX, _recordingY), _recordingAngle / (double)RECORDING_ANGLE_MULTIPLIER);
        initPowerups();
        getStats();
        initEngineSound();
    }

    /// <summary>Light to move by hand while the samples lead.</summary>
    public void modifyForPlayback()
    {
        if (_recording == null || _body?.body == null)
            return;
        _body.body.mass = 1;
        _body.angularDamping = 0;
        foreach (Wheel wheel in wheels)
            if (wheel.body != null)
                wheel.body.mass = 0.1;
    }

    /// <summary>
    /// How the parts follow the recorded main body while the samples lead. The main body is made light
    /// and put on each pose by hand; held by their joints alone the other parts would trail it by a step
    /// or more and hang off it in a fast turn, and a part held by no joint would be left at the start.
    /// So every part that still belongs to the vehicle rides where it was loaded (a bumper, the turbo-start
    /// rocket until it flies off, a loose load, carried cargo), and each wheel moves with its pin while it
    /// keeps turning as it rolls.
    /// </summary>
    private List<(CompoundChildPosition child, CarriedPart kind)>? _carriedParts;

    private enum CarriedPart { Loose, Jointed, Wheel }

    private void findCarriedParts()
    {
        _carriedParts = null;
        if (_recording == null || _compoundChildPositions == null)
            return;
        foreach (CompoundChildPosition child in _compoundChildPositions)
        {
            if (child.body is not { } b)
                continue;
            CarriedPart kind = b.userData.parent is Wheel ? CarriedPart.Wheel
                : b.constraints.Count > 0 ? CarriedPart.Jointed : CarriedPart.Loose;
            (_carriedParts ??= new List<(CompoundChildPosition, CarriedPart)>()).Add((child, kind));
        }
    }

    /// <summary>Moves every part with the main body as it was loaded; a part whose joint has gone is let go.</summary>
    private void carryParts()
    {
        Body? main = _body?.body;
        if (_carriedParts == null || main == null)
            return;
        for (int i = 0; i < _carriedParts.Count; i++)
        {
            (CompoundChildPosition child, CarriedPart kind) = _carriedParts[i];
            Body b = child.body!;
            if (kind != CarriedPart.Loose && b.constraints.Count == 0)
                continue;
            Vec2 offset = child.position.rotated(main.rotation);
            b.position = main.position + offset;
            b.velocity = main.velocity + new Vec2(-main.angularVel * offset.y, main.angularVel * offset.x);
            if (kind == CarriedPart.Wheel)
                continue;
            b.rotation = main.rotation + child.rotation;
            b.angularVel = main.angularVel;
        }
    }

    /// <summary>Masses for rolling on by physics once the samples have run out.</summary>
    public void unmodifyForPlayback()
    {
        if (_body?.body == null)
            return;
        _body.body.mass = 0.5;
        _body.angularDamping = 0;
        foreach (Wheel wheel in wheels)
            if (wheel.body != null)
                wheel.body.mass = 0.4;
    }

    /// <summary>The grip the local player has saved for this vehicle number; a missing one counts as 0.</summary>
    public void getStats() => _grip = Math.Min(1, Math.Abs(PlayerServices.savedNumber("vehicles.vehicle" + _type + ".grip")));

    /// <summary>
    /// New players (10 races or fewer, outside live events) get opponents that wait for them and catch
    /// up with them; the ranges open up with every race played. Everyone else races a replay at the
    /// server's difficulty speed, and a live event at the recorded speed.
    /// </summary>
    public void initCatchup()
    {
        int played = PlayerServices.savedInt("player.multiplayer.played");
        _baseSpeed = 1;
        bool liveEvent = GameContext.Current.LiveEvent.active();
        if (liveEvent || played > CATCHUP_MAX_RACES)
        {
            catchupEnabled = false;
            if (!liveEvent)
                _baseSpeed = lerp(DIFFICULTY_SPEED_MIN, DIFFICULTY_SPEED_MAX, GameContext.Current.Recording.difficultyLevel() / 100);
            _recordingSpeed = _recordingTargetSpeed = _baseSpeed;
            return;
        }
        catchupEnabled = true;
        _catchingUp = false;
        double r = lerp(1, 0.5, 1 - Math.Max(0, played) / 11.0);
        catchupPlayerInfrontMinSpeed = 1.0;
        catchupPlayerInfrontMaxSpeed = upper(1.0, 1.1, r);
        catchupPlayerBehindMinSpeed = 0.5;
        catchupPlayerBehindMaxSpeed = upper(0.5, 0.7, r);
        catchupMinSpeed = 0.7;
        catchupMaxSpeed = upper(0.7, 1.1, r);
    }

    private static double upper(double lower, double upper, double r) => Math.Clamp(lerp(lower, upper, r), CATCHUP_MIN, CATCHUP_MAX);

    private static double lerp(double a, double b, double t) => a + (b - a) * t;

    public override void update()
    {
        if (_vehicle == null || _body?.body == null)
        {
            base.update();
            return;
        }
        _driving.run();

        if (_playState != null && !_playState.levelStarted)
        {
            updateEngineSoundStartLine();
            updateRecording();
            if (Gk.random.chance(HORN_CHANCE))
                KesSound.playProximitySound(hornSound(_type), this, 2 * SOUND_RADIUS);
        }
        else if (_crossedFinishLine)
        {
            updateEngineSoundFinishLine();
            if (_collidingWheelsCount >= 1)
                brake();
            if (racePlayer is not { } player || player.crossedFinishLine || _playState is { timeOut: true })
                checkCrushed();
            if (!_bodyColliding && y > Gk.worldBounds.height)
                crashed();
        }
        else
        {
            updateEngineSound();
            updateRecording();
            updateOvertakeSound();
            brake();
            accelerate();
        }

        updateLanding();
        updateAirTime();
        updatePlayerRacePosition();
        updateOffScreen();
        if (KesRegistry.firstUpdate)
            updateMiniMap("uiMiniMapAi");
        base.update();
        updateMultiplayerPictureAndName();
    }

    public override void destroy()
    {
        _recording = null;
        destroyEngineSound();
        base.destroy();
    }
}
