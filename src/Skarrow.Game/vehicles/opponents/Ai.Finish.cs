using System.Collections.Generic;
using gamekit;
using kestrow;
using Skarrow.Physics;

namespace Skarrow.Game;

// The finish line, the wreck and the hand-over to physics at the end of the samples.
public partial class Ai
{
    public const string FINISH_LINE_LISTENER = "aiCompoundToFinishLineBEGIN";
    public const string DEATH_LISTENER = "aiCompoundToDeathBEGIN";

    public override void createInteractions()
    {
        base.createInteractions();
        addLineSensors(AI_COMPOUND, FINISH_LINE_LISTENER, aiCompoundToFinishLineBEGIN, DEATH_LISTENER, aiCompoundToDeathBEGIN);
    }

    public override void destroyInteractions()
    {
        base.destroyInteractions();
        removeLineSensors(AI_COMPOUND, FINISH_LINE_LISTENER, DEATH_LISTENER);
    }

    /// <summary>A replay over the line stands in the results: at its recorded time in a live event, else at the race time now.</summary>
    private static void aiCompoundToFinishLineBEGIN(InteractionCallback cb) => (cb.int1.userData.parent as Ai)?.finishLineReached();

    /// <summary>The finish line sensed; a run without a finish never stands.</summary>
    public void finishLineReached()
    {
        if (_crossedFinishLine || _recordingTime == RaceRecordingFormat.NO_FINISH_TIME)
            return;
        _crossedFinishLine = true;
        if (_playState is { } race)
            race.addStanding(multiplayerName, multiplayerLanguage, GameContext.Current.LiveEvent.active() ? _recordingTime : race.raceTime, false);
    }

    /// <summary>Before the finish a replay ignores the deadly sensors (its own crashed samples wreck it); after it they wreck it.</summary>
    private static void aiCompoundToDeathBEGIN(InteractionCallback cb)
    {
        if (cb.int1.userData.parent is Ai { _crossedFinishLine: true } ai)
            ai.crashed();
    }

    /// <summary>
    /// The wreck, with a blast that throws the debris. Before the line the replay goes on from its
    /// recorded pose; past it the wreck is parked, floating, far beyond the finish.
    /// </summary>
    public override void crashed()
    {
        base.crashed();
        Body? main = _body?.body;
        if (main != null)
        {
            var filter = new InteractionFilter(collisionGroup: -1, collisionMask: ~_body!.interactionFilter.collisionGroup,
                sensorGroup: 0, sensorMask: 0, fluidGroup: 0, fluidMask: 0);
            KesUtil.explode(main.position, CRASH_EXPLOSION_RADIUS, CRASH_EXPLOSION_STRENGTH, filter, typeof(ExplosionVehicleObject));
        }
        if (_crossedFinishLine)
        {
            if (raceScreen?.finishLine is GkObject line)
                setxya(new Vec2(line.x + FINISHED_WRECK_DISTANCE, line.y), 0);
            if (_compound != null)
                foreach (Body b in _compound.bodies)
                    if (b.constraints.Count > 0)
                        b.gravMass = 0;
        }
        else
        {
            setxya(new Vec2(_recordingX, _recordingY), _recordingAngle / (double)RECORDING_ANGLE_MULTIPLIER);
        }

        KesCameraTarget? camera = _playState?.mainCameraTarget;
        if (camera != null && ReferenceEquals(camera.target, this)
            && (racePlayer is not { } player || player.crossedFinishLine || _playState!.timeOut))
        {
            camera.lerp = 0;
            if (!_crossedFinishLine)
                new GkTimer().start(0.5, _ => moveCamera());
        }

        _catchingUp = false;
        _invertedJumping = false;
        _stateBrake = _stateAccelerate = _stateTurbo = _stateJump = false;
        _recordingXV = _recordingYV = _recordingOldXV = _recordingOldYV = 0;
        _recordingSpeed = _recordingTargetSpeed = _baseSpeed;
    }

    /// <summary>
    /// Near the end of the samples the vehicle becomes solid again: its jointed parts meet everything but
    /// groups 2 and 8, its parts stop sensing, and the main body takes its own mask back and senses
    /// everything, the finish line among it.
    /// </summary>
    public void enableCollisions()
    {
        bool done = _crossedFinishLine || _recordingAboutToFinish;
        foreach (CompoundChildPosition child in (IEnumerable<CompoundChildPosition>?)_compoundChildPositions ?? System.Array.Empty<CompoundChildPosition>())
        {
            if (child.body is not { } b || b.constraints.Count == 0 || b.userData.parent is not KesPhysSprite part)
                continue;
            part.interactionFilter.collisionMask = ENABLED_PART_COLLISION_MASK;
            if (done)
                part.interactionFilter.sensorMask = 0;
            part.updateInteractionFilter();
        }
        if (_compoundGroup != null)
            _compoundGroup.ignore = false;
        if (_body == null)
            return;
        _body.interactionFilter.collisionMask = _bodyCollisionMask;
        if (done)
            _body.interactionFilter.sensorMask = -1;
        _body.updateInteractionFilter();
    }
}
