using System;
using gamekit;
using kestrow;
using Skarrow.Physics;
using Skarrow.Platform.Logging;

namespace Skarrow.Game;

// When the player's vehicle counts as wrecked: below the world, stuck against something (or wedged on
// its wheels) with a pedal down, standing tipped or lying overturned on one wheel too slowly to lean out
// of it, or on its roof after the self-righting pushes have not helped. A wreck blows up and comes back
// at the last checkpoint, or is parked out of the way when the race cannot go on.
public partial class Player
{
    public const int CRASHED_COUNTER_MAX = 20;
    public const int CRASHED_SELF_RIGHT_MAX = 3;
    public const double CRASHED_VELOCITY_MIN = 2;
    public const double CRASHED_ANGULAR_VELOCITY_MIN = 0.125;

    /// <summary>The spin below which a vehicle on its roof is pushed upright; twice the lowest that counts as still.</summary>
    public const double SELF_RIGHT_ANGULAR_VELOCITY_MAX = 2 * CRASHED_ANGULAR_VELOCITY_MIN;

    public const double SELF_RIGHT_PUSH_X = 100;

    /// <summary>Where a parked wreck waits, right of the finish line, out of everyone's way.</summary>
    public const double PARK_DISTANCE = 15000;

    public const double CAMERA_RETURN_DELAY = 0.5;
    public const double QUIT_AFTER_WRECK_DELAY = 2;

    protected int _crashedCounter;
    protected int _crashedCounterSelfRights;
    private bool _warnedNoFinishLine;
    private readonly TippedClock _tipped = new();

    /// <summary>Steps a vehicle may stand wedged on its wheels with the accelerator down before it counts as stuck.</summary>
    public const int WEDGED_STEPS = 180;

    private int _wedgedSteps;

    public int crashedCounter => _crashedCounter;
    public int crashedCounterSelfRights => _crashedCounterSelfRights;

    private bool belowWorld => y > Gk.worldBounds.height;

    private static bool pedalDown()
    {
        IPlayerControls c = controls;
        return c.accelerate() != 0 || c.reverse() != 0;
    }

    /// <summary>Whether the vehicle counts as crashed in this step; false lets the crush check run.</summary>
    public virtual bool checkCrashed()
    {
        Body? main = _body?.body;
        if (main == null)
            return false;
        if (_crossedFinishLine)
        {
            if (belowWorld)
                return countCrashed();
            _crashedCounter = 0;
            _crashedCounterSelfRights = 0;
            return false;
        }
        // On its nose after a tumble the vehicle crawls along on one wheel, never still enough for the
        // stall test, and no lean lifts it at that speed: it would stay so for the rest of the race.
        bool tipped = _tipped.step(_wasCollidingWheelsCount, _wheelieAngle, _bodyAngle, main.gravMass < 0, _vehicleVelocity,
            _playState?.raceTime ?? 0, false);
        // Wedged on its wheels (under a see-saw's raised end, against a step, up on its nose against a gate)
        // with the accelerator down and not moving at all, it is as stuck as with its body against something.
        // A moment of that is a vehicle setting off or waiting on a lift; only 3 s of it is stuck.
        bool still = _wasCollidingWheelsCount >= 1 && !_bodyColliding && _vehicleVelocity < CRASHED_VELOCITY_MIN
            && Math.Abs(main.angularVel) < CRASHED_ANGULAR_VELOCITY_MIN && controls.accelerate() != 0;
        _wedgedSteps = still ? _wedgedSteps + 1 : 0;
        bool wedged = _wedgedSteps > WEDGED_STEPS;
        if (belowWorld || tipped || wedged || (_bodyColliding && _vehicleVelocity < CRASHED_VELOCITY_MIN && pedalDown()))
            return countCrashed();
        if (_wasCollidingWheelsCount >= 1 || !_bodyColliding)
        {
            if (_collidingWheelsCount >= 1)
            {
                _crashedCounter = 0;
                _crashedCounterSelfRights = 0;
            }
            return false;
        }

        // On its body with no wheel contact: the spin against what it lies on.
        double a = main.angularVel - (_bodyWereCollidingWith?.angularVel ?? 0);
        if (Math.Abs(a) < SELF_RIGHT_ANGULAR_VELOCITY_MAX && _crashedCounterSelfRights < CRASHED_SELF_RIGHT_MAX
            && _crashedCounter >= 2)
        {
            _crashedCounterSelfRights++;
            _crashedCounter = 0;
            // The spin has its full strength at once, so the player can turn the vehicle over in the air.
            _handlingCurrent = _handling;
            double up = 1.1 * JUMP_POWER_MAX;
            main.velocity = main.velocity + new Vec2(SELF_RIGHT_PUSH_X, main.gravMass < 0 ? up : -up);
            return true;
        }
        if (Math.Abs(a) >= CRASHED_ANGULAR_VELOCITY_MIN)
            return false;
        return countCrashed();
    }

    private bool countCrashed()
    {
        _crashedCounter++;
        if (_crashedCounter > CRASHED_COUNTER_MAX)
            crashed();
        return true;
    }

    public override void crashed()
    {
        base.crashed();
        Body? main = _body?.body;
        if (main == null)
            return;
        KesUtil.explode(main.position, CRASH_EXPLOSION_RADIUS, CRASH_EXPLOSION_STRENGTH,
            new InteractionFilter(-1, ~_body!.interactionFilter.collisionGroup, 0, 0, 0, 0), null);

        IVehicleRace? race = _playState;
        bool timedOut = race is { timeOut: true };
        bool noCheckpoints = race is { noCheckpoints: true };
        if (noCheckpoints || _crossedFinishLine || timedOut)
        {
            park();
            if (noCheckpoints && !_crossedFinishLine)
            {
                // Nowhere to come back to: the race is over.
                if (!timedOut)
                {
                    race!.timeOut = true;
                    if (GameContext.Current.LiveEvent.active())
                        saveDeathRecording();
                }
                new GkTimer().start(QUIT_AFTER_WRECK_DELAY, _ => race!.doButtonQuit());
            }
        }
        else
        {
            crashTotal++;
            setxya(_lastCheckpointPosition, _lastCheckpointRotation);
        }

        KesCameraTarget? camera = race?.mainCameraTarget;
        if (camera != null && ReferenceEquals(camera.target, this))
            camera.lerp = 0;
        if (!_crossedFinishLine && !timedOut && race is not { timeOut: true })
        {
            new GkTimer().start(CAMERA_RETURN_DELAY, _ => moveCamera());
            markRecordingCrashed();
        }
        resetAfterCrash();
    }

    /// <summary>The wreck floats far right of the finish line, silent, where nobody meets it.</summary>
    private void park()
    {
        var finish = raceSession?.mainScene?.getObject(FINISH_LINE) as GkObject;
        Vec2 at;
        if (finish != null)
        {
            at = new Vec2(finish.x + PARK_DISTANCE, finish.y);
        }
        else
        {
            if (!_warnedNoFinishLine)
                Log.Warning("Player: the level has no \"" + FINISH_LINE + "\"; the wreck is parked right of where it is");
            _warnedNoFinishLine = true;
            at = new Vec2(x + PARK_DISTANCE, y);
        }
        setxya(at, 0);
        if (_compound != null)
            foreach (Body b in _compound.bodies)
                if (b.constraints.Count > 0)
                    b.gravMass = 0;
        KesSound.engineSoundVolume = 0;
    }

    private void resetAfterCrash()
    {
        _driving.jumping = 0;
        _driving.doubleJumping = false;
        _driving.invertedJumping = false;
        _crashedCounter = 0;
        _crashedCounterSelfRights = 0;
        _tipped.reset();
        _wedgedSteps = 0;
        _driving.limitOldRotation = _body?.body?.rotation ?? 0;
        _wheelieOverflow = 0;
        _wheelieOffCounter = 0;
        _autoWheelie = 0;
        resetFlips(true);
        resetSeeSaws();
        resetCombos();
        resetInverts();
        resetVerticalHolds();
        resetBackWheelie();
        resetFrontWheelie();
    }

    /// <summary>Where a crash puts the vehicle back: the position to whole units (halves up), the rotation as given.</summary>
    public void setLastCheckpoint(double px, double py, double rotation)
    {
        _lastCheckpointPosition = new Vec2(roundHalfUp(px), roundHalfUp(py));
        _lastCheckpointRotation = rotation;
    }

    /// <summary>Halves go up on both sides of 0: 10.5 to 11, -10.5 to -10.</summary>
    public static double roundHalfUp(double v) => Math.Floor(v + 0.5);
}
