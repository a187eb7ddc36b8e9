using gamekit;
using kestrow;
using Skarrow.Physics;

namespace Skarrow.Game;

// The per-step bookkeeping of the contacts; the driving step (DrivingStep) calls it in its order, each piece
// reading what the ones before it wrote in the same step.
public partial class Vehicle
{
    public override void update()
    {
        base.update();
        if (_vehicle != null)
            clampToBody();
    }

    /// <summary>Puts the vehicle's framework position on the main body, keeping the move as its velocity.</summary>
    public void clampToBody()
    {
        Body? main = _body?.body;
        if (main == null)
            return;
        Vec2 p = main.position;
        velocity.set(p.x - x, p.y - y);
        x = p.x;
        y = p.y;
        if (main.allowRotation)
            angle = VehicleAngles.degrees360(main.rotation);
    }

    /// <summary>Undoes last step's wheelspin (no friction) and free-wheeling (rolling friction) tyres.</summary>
    public void resetWheelMaterial()
    {
        if (_wheels == null)
            return;
        foreach (Wheel wheel in _wheels)
        {
            Material? m = wheel.material;
            if (m != null && (m.dynamicFriction == 0 || m.rollingFriction == FREEWHEEL_FRICTION / m.density))
                wheel.resetMaterial();
        }
    }

    /// <summary>Ends last step's braking: the brake sound follows the speed, and a hard brake throws grit.</summary>
    public void resetBrake()
    {
        if (braking)
        {
            braking = false;
            _brakingSoundVolume = _vehicleVelocity * BRAKING_VELOCITY_TO_VOLUME;
            if (_vehicleVelocity > MIN_SKID_EMITTER_VELOCITY)
                wheelEmitter();
        }
        else
        {
            _brakingSoundVolume = SoundFade.step(_brakingSoundVolume);
        }
    }

    /// <summary>Whether a body of the vehicle touches the track; parts that came off stop counting.</summary>
    public void updateBodyColliding()
    {
        _bodyColliding = false;
        if (_bodiesColliding == null || _bodiesToRemove == null)
            return;
        Body? main = _body?.body;
        foreach (Body b in _bodiesColliding)
        {
            if (b == main || inCompoundChildPositions(b))
                _bodyColliding = true;
            else
                _bodiesToRemove.Add(b);
        }
        for (int i = _bodiesToRemove.Count - 1; i >= 0; i--)
        {
            Body b = _bodiesToRemove[i];
            (b.userData.parent as IKesPhysics)?.removeCallbackType(idText + VEHICLE_BODY);
            _bodiesColliding.Remove(b);
            _bodiesToRemove.RemoveAt(i);
        }
    }

    /// <summary>The wheels' roles: first and last, the first touching, one not touching; counts; the driven point.</summary>
    public void updateWheelVariables()
    {
        _collidingWheel = null;
        _collidingWheelsCount = 0;
        _wasCollidingWheelsCount = 0;
        if (_wheels == null || _wheels.Count == 0)
            return;
        _leftWheel = _wheels[0];
        _rightWheel = _wheels[^1];
        int collidingIndex = 0;
        for (int i = 0; i < _wheels.Count; i++)
        {
            Wheel wheel = _wheels[i];
            if (wheel.wasColliding())
            {
                if (_collidingWheel == null)
                {
                    _collidingWheel = wheel;
                    collidingIndex = i;
                }
                _wasCollidingWheelsCount++;
            }
            if (wheel.colliding())
                _collidingWheelsCount++;
            if (wheel.collisionNotStatic && !_crossedFinishLine)
                _lastDynamicCollisionFrame = KesRegistry.recordingSyncFrame;
        }
        _notCollidingWheel = null;
        for (int k = 0; k < _wheels.Count; k++)
        {
            Wheel wheel = _wheels[(collidingIndex + k) % _wheels.Count];
            if (!wheel.colliding())
            {
                _notCollidingWheel = wheel;
                break;
            }
        }
        Vec2 left = _leftWheel.body?.position ?? Vec2.zero, right = _rightWheel.body?.position ?? Vec2.zero;
        _accelerationPosition = (left + right) * 0.5;
    }

    /// <summary>The direction of the ground under the wheels; kept while no wheel touches.</summary>
    public void updateCollisionAngle()
    {
        if (_wheels == null || _wasCollidingWheelsCount == 0)
            return;
        if (_wasCollidingWheelsCount >= 2)
        {
            Wheel? first = null, second = null;
            foreach (Wheel wheel in _wheels)
            {
                if (!wheel.wasColliding())
                    continue;
                if (first == null)
                    first = wheel;
                else
                {
                    second = wheel;
                    break;
                }
            }
            setCollisionVector(spriteDirection(first!, second!));
            return;
        }
        Wheel touching = _collidingWheel!;
        if (!touching.collisionNotStatic)
        {
            _collisionVector = touching.collisionVector;
            _collisionAngle = touching.collisionAngle;
        }
        else
        {
            setCollisionVector(spriteDirection(_leftWheel!, _rightWheel!));
        }
    }

    private void setCollisionVector(Vec2 v)
    {
        _collisionVector = v;
        _collisionAngle = VehicleAngles.degrees(v);
    }

    private static Vec2 spriteDirection(GkObject from, GkObject to) =>
        VehicleAngles.direction(new Vec2(from.x, from.y), new Vec2(to.x, to.y));

    /// <summary>The main body's velocity, measured against a moving body under the wheels.</summary>
    public void updateVelocity()
    {
        Body? main = _body?.body;
        if (_vehicle == null || main == null)
            return;
        Vec2 v = main.velocity;
        if (_collidingWheel != null && _collidingWheel.collisionNotStatic)
            v -= _collidingWheel.collisionBodyVelocity;
        _velocityVector = v;
        _vehicleVelocity = v.length;
    }

    /// <summary>The direction from the left to the right wheel.</summary>
    public void updateBodyAngle()
    {
        if (_leftWheel == null || _rightWheel == null)
            return;
        _bodyAngleVector = spriteDirection(_leftWheel, _rightWheel);
        _bodyAngle = VehicleAngles.degrees(_bodyAngleVector);
    }

    /// <summary>The tilt against the ground while exactly one wheel touches; 0 otherwise.</summary>
    public void updateWheelieAngle()
    {
        _wheelieAngle = _wasCollidingWheelsCount == 1
            ? VehicleAngles.wheelieAngle(_bodyAngleVector, _collisionVector, _collidingWheel == _rightWheel)
            : 0;
    }

    public void updateTravelingForwards()
    {
        Body? main = _body?.body;
        if (main == null)
            return;
        _travelingForwards = VehicleAngles.travelingForwards(_vehicleVelocity, MIN_VELOCITY, _bodyAngle,
            _wheelieAngle, VehicleAngles.degrees(main.velocity));
    }

    /// <summary>The driven wheels' grip, with wheelspin and its sound while they slip.</summary>
    public void updateTraction(bool accelerating)
    {
        var input = new TractionInput
        {
            accelerating = accelerating,
            crossedFinishLine = _crossedFinishLine,
            raceStarted = raceStarted,
            wasCollidingWheelsCount = _wasCollidingWheelsCount,
            collidingWheelsCount = _collidingWheelsCount,
            velocityVector = _velocityVector,
            vehicleVelocity = _vehicleVelocity,
            travelingForwards = _travelingForwards,
            // Until the first lasting contact reports its ground, it grips as a plain surface.
            groundFriction = _collidingWheel?.collisionMaterial?.dynamicFriction ?? 1,
        };
        TractionOutput output = _tractionState.update(input);
        if (output.spinWheels && _wheels != null)
        {
            foreach (Wheel wheel in _wheels)
            {
                Body? b = wheel.body;
                if (b != null && b.angularVel < VehicleTraction.WHEELSPIN_MAX_ANGULAR_VELOCITY)
                    b.angularVel += VehicleTraction.WHEELSPIN_ANGULAR_VELOCITY_ADD;
                if (wheel.material != null)
                {
                    wheel.material.dynamicFriction = 0;
                    wheel.updateMaterial();
                }
            }
        }
        if (output.throwWheelParticles)
            wheelEmitter();
    }

    /// <summary>A hard landing after a long jump: the driver bounces, every time.</summary>
    public virtual void updateLanding()
    {
        if (_collidingWheelsCount >= 1 && _airTime >= LANDING_MIN_AIRTIME && _velocityVector.y > DRIVER_LAND_MIN_VELOCITY)
            _driver?.playAnimation(DriverAnimation.LAND, true, true);
    }

    /// <summary>The crush test of the main body, and past the finish line of the fixed parts too.</summary>
    public void checkCrushed()
    {
        Body? main = _body?.body;
        if (main == null || _compoundChildPositions == null)
            return;
        bool wrecked = _crush.step(_bodyColliding, _crossedFinishLine, _collidingWheelsCount >= 1, _airTime,
            _oldAirTime, LANDING_MIN_AIRTIME, _bodyColliding ? main.crushFactor() : 0, CRUSHED_MAX);
        if (wrecked)
        {
            crashed();
            return;
        }
        if (!_crossedFinishLine)
            return;
        foreach (CompoundChildPosition child in _compoundChildPositions)
        {
            Body? b = child.body;
            if (b == null || b.constraints.Count == 0 || b.constraints[0].breakUnderForce)
                continue;
            if (b.crushFactor() * b.mass > WHEEL_CRUSHED_MAX)
            {
                crashed();
                return;
            }
        }
    }

    /// <summary>Moves this vehicle's minimap marker; the first call takes the next free marker of the name.</summary>
    public void updateMiniMap(string markerName)
    {
        if (_miniMap == null)
        {
            _miniMap = (parentState as IVehicleRace)?.findMiniMapMarker(markerName);
            if (_miniMap == null)
                return;
            _miniMap.name = markerName + "Used";
        }
        _miniMapPosition = _miniMap.updatePosition(x);
    }

    /// <summary>Hands the race camera to this vehicle. The argument lets a timer call it; it is not used.</summary>
    public void moveCamera(object? timer = null)
    {
        KesCameraTarget? target = _playState?.mainCameraTarget;
        if (raceSession?.mainScene == null || target == null)
            return;
        target.lerp = 1.0 / (Gk.game?.updateRate ?? 60);
        if (_body != null && !_body.wasOnScreen)
        {
            target.targetHeight = totalHeight;
            target.target = this;
        }
    }
}
