using System.Collections.Generic;
using System.Globalization;
using gamekit;
using kestrow;
using Skarrow.Physics;
using Skarrow.Platform.Logging;

namespace Skarrow.Game;

// How the vehicle hears the track: its body contacts, loose and breakable parts coming off, joints
// giving way, the bursts of hits and skids, and the wreck. Listener names carry the vehicle's (or a
// part's) member number; a name is registered once per state, so every handler finds the vehicle and
// the part from the callback's interactors, never from the instance that registered it.
public partial class Vehicle
{
    public const string VEHICLE_COMPOUND = "vehicleCompound";
    public const string VEHICLE_BODY = "vehicleBody";
    public const string VEHICLE_REMOVABLE = "vehicleRemovable";
    public const string JOINT_BREAKABLE = "jointBreakable";
    public const string EVERYTHING = "everything";

    /// <summary>Collision bit 3: what the scene files give vehicle parts to meet each other by.</summary>
    public const int VEHICLE_PART_BIT = 8;

    /// <summary>A loose part bounces off the track once it has come away.</summary>
    public const double DETACHED_ELASTICITY = 1.1;

    public const double CRASH_SOUND_RADIUS = 8;

    /// <summary>Names of ground emitters already reported missing by this vehicle.</summary>
    private HashSet<string>? _missingEmitters;

    protected string idText => ID.ToString(CultureInfo.InvariantCulture);

    private static string idOf(GkBasic o) => o.ID.ToString(CultureInfo.InvariantCulture);

    public virtual void createInteractions() => interactions(true);

    /// <summary>Takes away what <see cref="createInteractions"/> gave, by the same names and the same tests.</summary>
    public virtual void destroyInteractions() => interactions(false);

    private void interactions(bool add)
    {
        if (_vehicle == null || _compound == null)
            return;
        // A state that has ended took every type and listener with it.
        if (parentState is not KesState { space: not null })
            return;
        string id = idText;
        setType(_compound.cbTypes, VEHICLE_COMPOUND, add);
        foreach (Constraint joint in _vehicle.joints ?? (IReadOnlyList<Constraint>)new List<Constraint>())
        {
            if (!joint.breakUnderForce)
                continue;
            setType(joint.cbTypes, id + JOINT_BREAKABLE, add);
            if (add)
                parentState.addConstraintListener(id + "jointBREAK", CbEvent.BREAK, id + JOINT_BREAKABLE, jointBREAK);
            else
                parentState.removeConstraintListener(id + "jointBREAK");
        }
        foreach (CompoundChildPosition child in _compoundChildPositions!)
        {
            if (child.body?.userData.parent is not KesPhysSprite part || !isRemovable(child.body))
                continue;
            string partId = idOf(part);
            string listener = partId + "vehicleRemovableToEverythingONGOING";
            if (add)
            {
                part.addCallbackType(partId + VEHICLE_REMOVABLE);
                parentState.addInteractionListener(listener, CbEvent.ONGOING, InteractionType.COLLISION,
                    partId + VEHICLE_REMOVABLE, EVERYTHING, vehicleRemovableToEverythingONGOING);
            }
            else
            {
                part.removeCallbackType(partId + VEHICLE_REMOVABLE);
                parentState.removeInteractionListener(listener);
            }
        }
        foreach (KesPhysSprite part in bodyParts())
        {
            if (add)
                part.addCallbackType(id + VEHICLE_BODY);
            else
                part.removeCallbackType(id + VEHICLE_BODY);
        }
        if (add)
        {
            parentState.addInteractionListener(id + "vehicleBodyToEverythingBEGIN", CbEvent.BEGIN, InteractionType.COLLISION,
                id + VEHICLE_BODY, EVERYTHING, vehicleBodyToEverythingBEGIN);
            parentState.addInteractionListener(id + "vehicleBodyToEverythingEND", CbEvent.END, InteractionType.COLLISION,
                id + VEHICLE_BODY, EVERYTHING, vehicleBodyToEverythingEND);
        }
        else
        {
            parentState.removeInteractionListener(id + "vehicleBodyToEverythingBEGIN");
            parentState.removeInteractionListener(id + "vehicleBodyToEverythingEND");
        }
    }

    private void setType(CbTypeList types, string name, bool add)
    {
        CbType type = parentState.getCallbackType(name);
        if (add)
            types.add(type);
        else
            types.remove(type);
    }

    /// <summary>"body", then "body1", "body2" ... up to the first number with no physics sprite.</summary>
    private IEnumerable<KesPhysSprite> bodyParts()
    {
        if (_vehicle?.getObject("body") is KesPhysSprite main && main.body != null)
            yield return main;
        for (int i = 1; _vehicle?.getObject("body" + i.ToString(CultureInfo.InvariantCulture)) is KesPhysSprite part && part.body != null; i++)
            yield return part;
    }

    /// <summary>
    /// A part that may come off: a loose load (no joint), or a part fixed straight to the main body by a
    /// breakable first joint; and it must be able to hit the vehicle body.
    /// </summary>
    private bool isRemovable(Body b)
    {
        Body? main = _body?.body;
        if (main == null || b.userData.parent is not KesPhysSprite part)
            return false;
        IReadOnlyList<Constraint> joints = b.constraints;
        bool loose = joints.Count == 0 || (joinedDirectly(b, main) && joints[0].breakUnderForce);
        return loose && (part.interactionFilter.collisionMask & _body!.interactionFilter.collisionGroup) != 0;
    }

    private static bool joinedDirectly(Body b, Body other)
    {
        foreach (Constraint joint in b.constraints)
            if (joint.body1 == other || joint.body2 == other)
                return true;
        return false;
    }

    /// <summary>The vehicle a body of a vehicle compound belongs to.</summary>
    private static Vehicle? vehicleOf(Interactor part) => part.compound?.userData.parent as Vehicle;

    /// <summary>
    /// Whether a touched interactor counts for the body contact: not the vehicle's own, and when dynamic
    /// only a moving platform; crates and cones are pushed aside without a bump.
    /// </summary>
    private bool countsForBody(Interactor other)
    {
        if (_compound != null && other.compound == _compound)
            return false;
        Body? b = other.castBody;
        if (b != null && b.type == BodyType.DYNAMIC)
            return b.userData.parent is DynamicPhysSprite;
        return true;
    }

    private static void vehicleBodyToEverythingBEGIN(InteractionCallback cb)
    {
        Body? part = cb.int1.castBody;
        if (part == null || vehicleOf(part) is not Vehicle v || !v.countsForBody(cb.int2))
            return;
        v._bodiesColliding?.Add(part);
        v.playImpactSound();
        if (!v._bodyColliding && v._vehicleVelocity > v.DRIVER_CRASH_MIN_VELOCITY)
        {
            v._driver?.playAnimation(DriverAnimation.CRASH, true, false);
            v.collisionEmitter(cb);
        }
        v._bodyWereCollidingWith = cb.int2.castBody;
    }

    private static void vehicleBodyToEverythingEND(InteractionCallback cb)
    {
        Body? part = cb.int1.castBody;
        if (part == null || vehicleOf(part) is not Vehicle v)
            return;
        Body? other = cb.int2.castBody;
        if ((other == null || other.type != BodyType.STATIC) && !v._crossedFinishLine)
            v._lastDynamicCollisionFrame = KesRegistry.recordingSyncFrame;
        if (!v.countsForBody(cb.int2))
            return;
        v._bodiesColliding?.Remove(part);
    }

    private static void vehicleRemovableToEverythingONGOING(InteractionCallback cb)
    {
        Body? part = cb.int1.castBody;
        if (part == null || vehicleOf(part) is not Vehicle v)
            return;
        if (v._compound != null && cb.int2.compound == v._compound)
            return;
        if (part.constraints.Count == 0)
            v.detachRemovable(part);
    }

    /// <summary>A loose part leaves the vehicle for good: it stops hitting it and turns bouncy.</summary>
    public void detachRemovable(Body body)
    {
        detachFromVehicle(body, true);
        if (body.userData.parent is not KesPhysSprite part)
            return;
        string partId = idOf(part);
        part.removeCallbackType(partId + VEHICLE_REMOVABLE);
        parentState.removeInteractionListener(partId + "vehicleRemovableToEverythingONGOING");
        if (part.material != null)
        {
            part.material.elasticity = DETACHED_ELASTICITY;
            part.updateMaterial();
        }
    }

    /// <summary>
    /// A part stops belonging to the vehicle's shape: its angle limits go, it no longer sets off sensors,
    /// and with <paramref name="stopCollisions"/> it no longer hits the vehicle. It stays in the compound.
    /// </summary>
    public void detachFromVehicle(Body body, bool stopCollisions)
    {
        List<Constraint>? angles = null;
        foreach (Constraint joint in body.constraints)
            if (joint.GetType() == typeof(AngleJoint))
                (angles ??= new List<Constraint>()).Add(joint);
        if (angles != null)
        {
            foreach (Constraint joint in angles)
            {
                joint.compound = null;
                joint.space = null;
            }
        }
        if (body.userData.parent is KesPhysSprite part)
        {
            InteractionFilter filter = part.interactionFilter;
            filter.sensorGroup = 0;
            filter.sensorMask = 0;
            if (stopCollisions)
                filter.collisionMask &= ~(VEHICLE_PART_BIT | (_body?.interactionFilter.collisionGroup ?? 0));
            part.updateInteractionFilter();
        }
        removeFromCompoundChildPositions(body);
    }

    /// <summary>A breakable joint gave way: its part comes off, and with it whatever hangs only on that part.</summary>
    private static void jointBREAK(ConstraintCallback cb)
    {
        Body? part = (cb.constraint.userData.parent2 as IKesBodyOwner)?.body ?? cb.constraint.body2;
        if (vehicleOf(part) is not Vehicle v)
            return;
        Body? main = v._body?.body;
        v.detachFromVehicle(part, false);
        foreach (Body other in part.connectedBodies(-1))
        {
            if (other != main && (main == null || !joinedDirectly(other, main)))
                v.detachFromVehicle(other, true);
        }
    }

    /// <summary>Sparks where the body hit, thrown away from the surface.</summary>
    public virtual void collisionEmitter(InteractionCallback cb)
    {
        _emitterSparks ??= KesRegistry.mainCreateObjects?.getEmitter("emitterSparks") as KesEmitter;
        if (_emitterSparks == null || cb.arbiters.Count == 0)
            return;
        Arbiter arbiter = cb.arbiters[0];
        Edge? edge = arbiter.referenceEdge2;
        Vec2 d = edge != null ? edge.localNormal : arbiter.normal;
        double offset = edge != null ? 90 : -90;
        Vec2 at = arbiter.contacts.Count > 0 ? arbiter.contacts[0].position : new Vec2(x, y);
        VehicleEffects.burstAt(_emitterSparks, at, VehicleAngles.degrees(d) + offset - 30);
    }

    /// <summary>Grit from under the touching wheel, of the kind the ground names.</summary>
    public virtual void wheelEmitter()
    {
        Wheel? wheel = _collidingWheel;
        if (wheel == null || wheel.collisionEmitterName == "")
            return;
        string emitterName = wheel.collisionEmitterName;
        var emitter = KesRegistry.mainCreateObjects?.getEmitter(emitterName) as KesEmitter;
        if (emitter == null)
        {
            // The ground names an emitter its level lacks: say so once and throw nothing.
            if ((_missingEmitters ??= new HashSet<string>()).Add(emitterName))
                Log.Warning("Vehicle: the level has no emitter \"" + emitterName + "\" that its ground names");
            return;
        }
        VehicleEffects.burstAt(emitter, wheel.collisionPoint, wheel.collisionAngle);
    }

    /// <summary>The level's three explosion bursts on the vehicle.</summary>
    public void explosionEmitter()
    {
        IKesScene? level = KesRegistry.mainCreateObjects;
        _emitterExplosion ??= level?.getEmitter("emitterExplosion") as KesEmitter;
        _emitterExplosionSmoke ??= level?.getEmitter("emitterExplosionSmoke") as KesEmitter;
        _emitterExplosionSparks ??= level?.getEmitter("emitterExplosionSparks") as KesEmitter;
        foreach (KesEmitter? emitter in new[] { _emitterExplosion, _emitterExplosionSmoke, _emitterExplosionSparks })
            if (emitter != null)
                VehicleEffects.burstOn(emitter, this);
    }

    /// <summary>
    /// The wreck: the bursts, the debris laid on its parts moving as they moved, the blast's sound and
    /// shake, gravity put right, the driver and the counters reset. The vehicle kinds add the blast, the
    /// respawn and the camera.
    /// </summary>
    public virtual void crashed()
    {
        explosionEmitter();
        Body? main = _body?.body;
        if (main != null && _explosionObjects != null)
        {
            bool inverted = main.gravMass < 0;
            string mainName = _body!.name ?? "";
            foreach (ExplosionVehicleObject piece in _explosionObjects)
            {
                Body? b = piece.body;
                if (b == null)
                    continue;
                double g = System.Math.Abs(b.gravMass);
                b.gravMass = inverted ? -g : g;
                string pieceName = piece.name ?? "";
                if (mainName != "" && pieceName.EndsWith(mainName, System.StringComparison.Ordinal))
                {
                    b.position = main.position;
                    b.rotation = main.rotation;
                    b.velocity = main.velocity;
                    b.angularVel = main.angularVel;
                    piece.explode();
                    continue;
                }
                foreach (CompoundChildPosition child in _compoundChildPositions!)
                {
                    string? partName = (child.body?.userData.parent as IKesNamed)?.name;
                    if (string.IsNullOrEmpty(partName) || !pieceName.EndsWith(partName, System.StringComparison.Ordinal))
                        continue;
                    b.position = child.body!.position;
                    b.rotation = child.body.rotation;
                    piece.explode();
                }
            }
        }

        string sound = "explosion" + Gk.random.integer(1, 3).ToString(CultureInfo.InvariantCulture);
        ProximitySound played = KesSound.playProximitySound(sound, this, CRASH_SOUND_RADIUS, 1,
            Gk.random.number(0.7, 1.4), false, false);
        if (played.distance > 0)
            parentState.shake(played.distance * CRASH_CAMERA_SHAKE_STRENGTH, CRASH_CAMERA_SHAKE_DURATION);

        if (_compound != null)
            foreach (Body b in _compound.bodies)
                if (b.gravMass < 0)
                    b.gravMass = -b.gravMass;

        _driver?.playAnimation(DriverAnimation.NORMAL, true, false);
        _crushCounter = 0;
        _airTime = 0;
        _oldAirTime = 0;
        _extraBoost = 1;
        _extraBoostPower = 1;
    }
}
