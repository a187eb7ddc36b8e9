using System;
using System.Collections.Generic;
using gamekit;
using Skarrow.Physics;
using vuz;

namespace kestrow;

/// <summary>
/// The invisible object that scene cameras follow. It trails the object it is given, leads it in the direction
/// of motion, zooms its zooming cameras out with speed and with height above the ground, sways slowly in a race,
/// keeps the view inside the scene and carries its state's screen shake. The shake and the sway are added after
/// the follow step and taken off again at the start of the next, so they never accumulate.
/// </summary>
public class KesCameraTarget : GkObject, IKesShakeTarget
{
    public const double LEAD_X_MULTIPLIER = 0.1;
    public const double LEAD_X_LERP = 0.02;
    public const double LEAD_Y_MULTIPLIER = 0.1;
    public const double LEAD_Y_LERP = 0.015;
    public const double ZOOM_VELOCTY_MULTIPLIER = 0.1;
    public const double ZOOM_LERP = 0.008;
    public const double ZOOM_IN_LERP = 0.0001;
    public const double ZOOM_IN_LERP_INC = 0.0018;
    public const double ZOOM_IN_FIRST_DISTANCE = 0.8;
    public const double ZOOM_DISTANCE_MIN = 100.0;
    public const double ZOOM_DISTANCE_MAX = 900.0;
    public const double ZOOM_DISTANCE_MULTIPLIER = 0.0004;
    public const double ZOOM_DISTANCE_LERP = 0.01;
    public const double OFFSET_LERP = 0.1;
    public const double MIN_Y_VELOCITY = 2.0;
    public const double SWAY_STRENGTH = 0.25;

    // A race lead never goes past this share of the lead range.
    const double LEAD_CLAMP = 0.65;
    // On the ground the vertical lead is damped by a term that rises toward this.
    const double GROUND_TIME_GOAL = 40;
    const double GROUND_TIME_LERP = 0.05;
    const double FLOOR_DISTANCE_DECAY = 0.99;
    const double FALL_TIME_LERP = 0.2;
    const double AIR_TIME_DECAY = 0.3;
    const double LEAD_DAMPING_DIVISOR = 25;
    // Falling faster than this flips the vertical view offset, so the view looks down.
    const double OFFSET_FLIP_Y_VELOCITY = 4;
    const double SWAY_CHANCE_DIVISOR = 32;
    const int SWAY_CHANCE_MAX = 50;
    const double SWAY_STEP = 0.125;
    const double SWAY_SPRING = 1.0 / 64;
    const double SWAY_DAMPING_MIN = 0.95;
    const double SWAY_FIRST_GOAL = 0.075;

    public GkState? parentState;

    public string name = "";

    /// <summary>Added to the followed object's y; the race sets it to the vehicle's total height.</summary>
    public double targetHeight;

    /// <summary>The range of the velocity lead factor on each axis.</summary>
    public double leadXMin;
    public double leadXMax;
    public double leadYMin;
    public double leadYMax;

    /// <summary>Where the view sits relative to the followed object, in world pixels.</summary>
    public double offsetX;
    public double offsetY;

    /// <summary>Keep the view inside the first camera's scroll limits.</summary>
    public bool boundsCheck;

    /// <summary>The state's screen shake, written every step by the state and applied by the next update.</summary>
    public Point shakeOffset { get; } = new(0, 0);

    /// <summary>Share of the remaining distance covered per step; 0 freezes the view (shake and sway still show).</summary>
    public double lerp;

    GkObject? _target;
    double _targetDistanceFromFloor;
    double _targetTimeFromFloor;
    double _leadX;
    double _leadY;
    double _zoom;
    double _zoomVelocity;
    bool _zoomInFirst;
    double _zoomIn;
    // The close zoom: the screen's base zoom times the scene's zoom share.
    double _baseZoom;
    double _zoomTarget;
    double _zoomMin;
    double _zoomMax;
    double _offsetTargetX;
    double _offsetTargetY;
    double _offsetCurrentX;
    double _offsetCurrentY;
    List<KesCamera>? _kesCameras;
    // The first camera's scroll limits: x, y the minimum scroll, width, height the maximum.
    readonly Rectangle _bounds = new(0, 0, 0, 0);
    readonly Point _oldShakeOffset = new(0, 0);
    double _swayX;
    double _swayY;
    double _swayOldX;
    double _swayOldY;
    double _swayTargetX;
    double _swayTargetY;
    double _swayVX;
    double _swayVY;
    readonly bool _playState;
    Ray? _ray;
    InteractionFilter? _interactionFilter;

    public KesCameraTarget(GkState? parentState, double x, double y) : base(x, y, 2, 2)
    {
        this.parentState = parentState;
        boundsCheck = true;
        lerp = 1.0 / updateRate;
        targetHeight = 0;
        offsetX = 0;
        offsetY = 0;
        _interactionFilter = new InteractionFilter(collisionGroup: 1, collisionMask: 1, sensorGroup: 0,
            sensorMask: 0, fluidGroup: 0, fluidMask: 0);
        _ray = new Ray(new Vec2(0, 0), new Vec2(0, 1), ZOOM_DISTANCE_MAX);

        zoomShare(1);

        _zoomIn = 0;
        _zoomVelocity = 1;
        _zoomInFirst = true;
        _leadX = _leadY = 0;
        _offsetTargetX = _offsetCurrentX = offsetX;
        _offsetTargetY = _offsetCurrentY = offsetY;

        _playState = parentState is IKesRaceState;
        if (_playState)
        {
            _swayTargetX = Gk.random.number(-SWAY_FIRST_GOAL, SWAY_FIRST_GOAL);
            _swayTargetY = Gk.random.number(-SWAY_FIRST_GOAL, SWAY_FIRST_GOAL);
        }
    }

    /// <summary>
    /// The scene's zoom as a share of the screen's base zoom: below 1 the view stands further back and shows
    /// more of the scene round what it follows, at every speed.
    /// </summary>
    public double zoomScale { get; private set; } = 1;

    /// <summary>Sets <see cref="zoomScale"/> (a share that is not a positive number counts as 1) and starts the zoom afresh from it.</summary>
    public void zoomShare(double share)
    {
        zoomScale = double.IsFinite(share) && share > 0 ? share : 1;
        _baseZoom = KesRegistry.cameraZoom * zoomScale;
        // Wider screens see more, so they zoom out less: a 4:3 screen down to 0.6 of the base zoom, 2.17:1 to 0.78.
        double z = lerpOf(0.4, 0.22, wideness());
        _zoomMax = _zoomTarget = _baseZoom;
        _zoomMin = _zoom = _baseZoom - z * _baseZoom;
    }

    /// <summary>The followed object; setting it goes through <see cref="SetTarget"/>.</summary>
    public GkObject? target
    {
        get => _target;
        set => SetTarget(value);
    }

    public GkObject? GetTarget() => _target;

    /// <summary>
    /// Follows <paramref name="newTarget"/> (null changes nothing) and jumps to it. A sprite is shown close up at
    /// once; anything else starts far out and runs the opening zoom-in.
    /// </summary>
    public GkObject? SetTarget(GkObject? newTarget)
    {
        if (newTarget == null)
            return _target;
        _target = newTarget;
        x = newTarget.x - offsetX;
        y = newTarget.y + targetHeight - offsetY;
        _targetDistanceFromFloor = 0;
        _targetTimeFromFloor = 1;
        _offsetTargetX = _offsetCurrentX = offsetX;
        _offsetTargetY = _offsetCurrentY = offsetY;
        if (isSprite(newTarget))
        {
            _zoomVelocity = 0;
            _zoomIn = 1;
            _zoom = _zoomTarget;
        }
        else
        {
            _zoomVelocity = 1;
            _zoomIn = 0;
            _zoom = _zoomMin;
        }
        return _target;
    }

    /// <summary>Called once the scene is built: wider screens lead further ahead.</summary>
    public virtual void created()
    {
        leadXMax *= lerpOf(1.05, 1.15, wideness());
    }

    /// <summary>The cameras that follow this target; the first one's scroll limits bound the view.</summary>
    public void setCameras(List<KesCamera> cameras)
    {
        ArgumentNullException.ThrowIfNull(cameras);
        // A list of our own: destroy empties it, and the caller's list is not ours to empty.
        _kesCameras ??= new List<KesCamera>(cameras.Count);
        _kesCameras.Clear();
        _kesCameras.AddRange(cameras);
        if (_kesCameras.Count > 0)
        {
            KesCamera first = _kesCameras[0];
            // An open side of the scroll limits leaves that side of the view open.
            _bounds.x = first.minScrollX ?? 0;
            _bounds.y = first.minScrollY ?? 0;
            _bounds.width = first.maxScrollX ?? double.PositiveInfinity;
            _bounds.height = first.maxScrollY ?? double.PositiveInfinity;
        }
    }

    public override void update()
    {
        x -= _oldShakeOffset.x;
        y -= _oldShakeOffset.y;
        if (_playState)
        {
            x -= _swayOldX;
            y -= _swayOldY;
        }

        base.update();

        GkObject? followed = _target;
        if (followed == null)
        {
            // Taken off above and not put back: forget them, or the next step would take them off again.
            _oldShakeOffset.setTo(0, 0);
            _swayOldX = _swayOldY = 0;
            return;
        }

        double vx = followed.velocity.x;
        double vy = followed.velocity.y;
        bool grounded = followed is IKesCameraFollowed f && f.colliding;

        _leadX += (vx * LEAD_X_MULTIPLIER - _leadX) * LEAD_X_LERP;
        if (_playState)
            _leadX = Math.Clamp(_leadX, -LEAD_CLAMP, LEAD_CLAMP);
        double kx = lerpOf(leadXMin, leadXMax, Math.Min(1, Math.Abs(_leadX)));

        double ky0 = leadYMin;
        double ky1 = leadYMax;
        _leadY += (Math.Abs(vy) * LEAD_Y_MULTIPLIER - _leadY) * LEAD_Y_LERP;

        List<KesCamera>? cameras = _kesCameras;
        if (cameras != null && cameras.Count > 0 && cameras[0].zooming)
        {
            double speed = Math.Sqrt(vx * vx + vy * vy);
            double rate = lerpOf(ZOOM_IN_LERP, ZOOM_LERP, Math.Min(1, _zoomIn));
            _zoomVelocity += (speed * ZOOM_VELOCTY_MULTIPLIER - _zoomVelocity) * rate;

            double far;
            if (_zoomIn < 1)
            {
                _zoomIn += ZOOM_IN_LERP_INC;
                far = _zoomInFirst ? lerpOf(_zoomMin * ZOOM_IN_FIRST_DISTANCE, _zoomMin, _zoomIn) : _zoomMin;
            }
            else
            {
                _zoomInFirst = false;
                far = _zoomMin;
            }
            _zoom = lerpOf(_zoomMax, far, Math.Min(1, _zoomVelocity));

            if (isSprite(followed) || grounded)
            {
                _targetDistanceFromFloor *= FLOOR_DISTANCE_DECAY;
                _targetTimeFromFloor += (GROUND_TIME_GOAL - _targetTimeFromFloor) * GROUND_TIME_LERP;
            }
            else
            {
                double height = heightTerm(followed);
                _targetDistanceFromFloor += (height - _targetDistanceFromFloor) * ZOOM_DISTANCE_LERP;
                if (vy > MIN_Y_VELOCITY)
                    _targetTimeFromFloor += (1 - _targetTimeFromFloor) * FALL_TIME_LERP;
                else if (_targetTimeFromFloor > 1)
                    _targetTimeFromFloor = Math.Max(1, _targetTimeFromFloor - AIR_TIME_DECAY);
                // Just off the ground the vertical lead is damped, and it recovers as the air time grows.
                ky0 = leadYMin / _targetTimeFromFloor;
                ky1 = leadYMax / Math.Max(_targetTimeFromFloor / LEAD_DAMPING_DIVISOR, 1);
            }
            _zoom -= _targetDistanceFromFloor * _baseZoom;
        }
        double ky = lerpOf(ky0, ky1, Math.Min(1, _leadY));

        // Falling fast, the view looks down instead of up.
        _offsetTargetY = vy > OFFSET_FLIP_Y_VELOCITY ? -offsetY : offsetY;
        _offsetCurrentX += (_offsetTargetX - _offsetCurrentX) * OFFSET_LERP;
        _offsetCurrentY += (_offsetTargetY - _offsetCurrentY) * OFFSET_LERP;

        double dx = vx * kx + (followed.x - (_offsetCurrentX + x));
        x += dx * lerp;
        double dy = vy * ky + (followed.y + targetHeight - (_offsetCurrentY + y));
        y += dy * lerp;

        if (cameras != null)
        {
            for (int i = 0; i < cameras.Count; i++)
            {
                if (cameras[i].zooming)
                    cameras[i].cameraZoom = _zoom;
            }

            // No left limit, and the top limit is the scene's top edge.
            if (boundsCheck && !_zoomInFirst && cameras.Count > 0)
            {
                double halfWidth = cameras[0].width / _zoom / 2;
                double halfHeight = cameras[0].height / _zoom / 2;
                x = Math.Min(x, _bounds.width - halfWidth);
                y = Math.Min(y, _bounds.height - halfHeight);
                y = Math.Max(y, halfHeight);
            }
        }

        x += shakeOffset.x;
        y += shakeOffset.y;
        _oldShakeOffset.setTo(shakeOffset.x, shakeOffset.y);

        if (_playState)
            sway(dx, dy);
    }

    // A slow random spring: the further the view still has to go, the likelier a new sway goal.
    void sway(double dx, double dy)
    {
        int n = wholeOrMinimum(Math.Floor(Math.Abs(dx + dy) / SWAY_CHANCE_DIVISOR));
        if (n > SWAY_CHANCE_MAX)
            n = SWAY_CHANCE_MAX;
        if (Gk.random.chance(n))
        {
            if (Math.Abs(_swayX) * SWAY_SPRING < 1)
                _swayTargetX = Gk.random.number(-SWAY_STRENGTH, SWAY_STRENGTH);
            if (Math.Abs(_swayY) * SWAY_SPRING < 1)
                _swayTargetY = Gk.random.number(-SWAY_STRENGTH, SWAY_STRENGTH);
        }

        _swayX += _swayVX * SWAY_STEP;
        _swayY += _swayVY * SWAY_STEP;
        _swayVX += _swayTargetX - _swayX * SWAY_SPRING;
        _swayVY += _swayTargetY - _swayY * SWAY_SPRING;
        _swayVX *= Gk.random.number(SWAY_DAMPING_MIN, 1);
        _swayVY *= Gk.random.number(SWAY_DAMPING_MIN, 1);

        _swayOldX = _swayX;
        _swayOldY = _swayY;
        x += _swayX;
        y += _swayY;
    }

    // The zoom-out for the height above the ground straight below the followed object; no ground within the
    // ray's reach counts as the ray's full length.
    double heightTerm(GkObject followed)
    {
        Space? space = KesRegistry.space;
        Ray? ray = _ray;
        if (space != null && ray != null && double.IsFinite(followed.x) && double.IsFinite(followed.y))
        {
            ray.origin = new Vec2(followed.x, followed.y);
            RayResult? hit = space.rayCast(ray, _interactionFilter);
            if (hit.HasValue)
                return Math.Max(0, (hit.Value.distance - ZOOM_DISTANCE_MIN) * ZOOM_DISTANCE_MULTIPLIER);
        }
        return ZOOM_DISTANCE_MAX * ZOOM_DISTANCE_MULTIPLIER;
    }

    public override void destroy()
    {
        base.destroy();
        _target = null;
        _kesCameras?.Clear();
        _kesCameras = null;
        parentState = null;
        _interactionFilter = null;
        _ray = null;
        // The shake points stay (at rest): the state may still write a shake into a destroyed target.
        shakeOffset.setTo(0, 0);
        _oldShakeOffset.setTo(0, 0);
    }

    /// <summary>The current velocity lead on x (clamped to ±0.65 in a race).</summary>
    internal double leadX => _leadX;

    /// <summary>The zoom given to the zooming cameras.</summary>
    internal double zoom => _zoom;

    /// <summary>The far and the close zoom.</summary>
    internal double zoomMin => _zoomMin;
    internal double zoomMax => _zoomMax;

    internal bool zoomInFirst => _zoomInFirst;

    /// <summary>The smoothed height term of the zoom.</summary>
    internal double targetDistanceFromFloor => _targetDistanceFromFloor;

    /// <summary>The ground-contact term of the vertical lead.</summary>
    internal double targetTimeFromFloor => _targetTimeFromFloor;

    internal double offsetCurrentY => _offsetCurrentY;

    /// <summary>The sway added to the position in this step.</summary>
    internal double swayX => _swayOldX;
    internal double swayY => _swayOldY;

    // The game's sprites: a picture is shown close up, and has no ground to measure.
    static bool isSprite(GkObject o) => o is GkSprite;

    static int updateRate => Gk.game?.updateRate ?? 60;

    // 0 for a 4:3 screen (or narrower), rising to 1 at 2.17:1.
    static double wideness() =>
        Gk.height > 0 ? Math.Clamp(((double)Gk.width / Gk.height - 4.0 / 3.0) * 1.2, 0, 1) : 0;

    static double lerpOf(double a, double b, double t) => a + (b - a) * t;

    // A value that no 32-bit integer holds (infinite, not a number, or too large) counts as the most negative one.
    static int wholeOrMinimum(double value) =>
        value >= int.MinValue && value <= int.MaxValue ? (int)value : int.MinValue;
}
