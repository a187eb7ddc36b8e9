using System;
using gamekit;
using kestrow;
using Skarrow.Physics;

namespace Skarrow.Game;

// The bot's controls: the pedal, a jump now and then, and two leans that hold for a number of queries.
// On the ground a lean is a wheelie; in the air a random spin over a void, or a turn toward the slope of
// the ground the flight path meets (upside down when the bot has decided to crash-land). With its gravity
// turned over the ground is the roof above: the bot turns over to meet it, and back when gravity returns.
public partial class Bot : IDrivingInputs
{
    public const double SPIN_MIN_VELOCITY = 300;
    public const int AIR_MIN_STEPS = 6;
    public const int SPIN_MIN_AIRTIME = 21;
    public const double PREFER_FLIP_CHANCE = 10;

    protected bool _reversing;
    protected bool _preferLeft;
    protected int _spinningLeft;
    protected int _spinningRight;
    protected bool _causeCrash;
    protected Ray? _ray;
    protected double _rayResultAngle;
    protected double _rayResultDistance = -1;
    protected InteractionFilter? _interactionFilter;

    // The running hold is a wheelie, started on the ground. It ends as soon as no wheel touches: in the air
    // the leans spin the body, so held on through a flight (or only through the first steps after a
    // take-off, while a wheel still counts as touching) it would be a spin that none of the air's rules
    // chose, and at a fast bot's take-off speed it turns the vehicle over before the flight-path rule can
    // level it.
    private bool _wheelieHold;

    // Since it last stood on its wheels the bot has taken off aiming for its roof: a wreck now is one it
    // meant, the clumsiness of a bot ahead of its schedule.
    private bool _aimedForRoof;

    public bool reversing => _reversing;
    public bool preferLeft => _preferLeft;
    public bool causeCrash => _causeCrash;
    public double rayResultAngle => _rayResultAngle;
    public double rayResultDistance => _rayResultDistance;
    public int spinningLeft => _spinningLeft;
    public int spinningRight => _spinningRight;
    public bool goodStart => _goodStart;
    public int goodStartWait => _goodStartWait;
    public int catchupWait => _catchupWait;

    /// <summary>The pedal: down unless reversing, past the line, or holding back for a good start.</summary>
    public bool controlsAccelerate() =>
        !(_reversing || _crossedFinishLine || (_goodStart && (!raceStarted || _goodStartWait > 0)));

    public bool controlsJump() => Gk.random.chance(_jumpChance);

    private bool noHold => _spinningLeft == 0 && _spinningRight == 0;

    public bool wheelieHold => _wheelieHold;

    /// <summary>
    /// Tipped on one wheel further than the wheelie joint holds, the bot is in no wheelie any more: none
    /// starts and a running one ends, which leaves the joint to right the vehicle. Leaning on toward the tip
    /// gives the joint nothing to do, and a bot knocked onto its nose (a cone or a can under a wheel) would
    /// crawl along on it until the stuck test wrecked it.
    /// </summary>
    private bool tippedPastWheelie => Math.Abs(_wheelieAngle) > SELF_RIGHT_ANGLE;

    /// <summary>Off the ground a wheelie hold is dropped; the air's own rules then decide the lean.</summary>
    private void endWheelieHold()
    {
        if (!_wheelieHold)
            return;
        _wheelieHold = false;
        _spinningLeft = _spinningRight = 0;
    }

    /// <summary>
    /// One query of a lean on the ground: off the ground or tipped past the wheelie a running wheelie ends,
    /// and on the preferred side one may start, held for <paramref name="hold"/> queries.
    /// </summary>
    private void wheelieQuery(bool preferred, ref int hold)
    {
        if (_airTime > 0 || tippedPastWheelie)
            endWheelieHold();
        if (preferred && colliding && noHold && !tippedPastWheelie && Gk.random.chance(_wheelieChance))
        {
            hold = Gk.random.integer(30, 120);
            _wheelieHold = true;
        }
    }

    private static int sixteenths(double degrees) => (int)Math.Truncate(degrees / 16);

    private double headingDegrees() => Math.Atan2(angleVector.y, angleVector.x) * VehicleAngles.RADIANS_TO_DEGREES;

    private bool rising(Body main) => main.gravMass > 0 && _velocityVector.y < -SPIN_MIN_VELOCITY;

    /// <summary>Whether the bot's gravity is turned over, as in a ceiling run.</summary>
    private bool gravityUp => _body?.body is { gravMass: < 0 };

    /// <summary>
    /// In a ceiling run, or just out of one: the bot levels for its gravity in the air and spins for no
    /// stunt, as the turn of gravity takes all the time there is.
    /// </summary>
    private bool levellingForGravity => gravityUp || gravityJustTurned;

    /// <summary>
    /// How far ahead (s) a bot whose gravity has just turned judges its heading: turning over to meet the
    /// roof, or back for the road, it eases off before it gets there instead of spinning on past.
    /// </summary>
    public const double GRAVITY_TURN_LEAD = 0.25;

    /// <summary>
    /// The heading the slope rule weighs against the ground's slope. With gravity turned over the roof's
    /// slope lies near ±180 degrees, where the heading wraps round; the heading is taken on the slope's
    /// side, so a bot that turns a little past level with the roof turns back instead of round again.
    /// Just after a turn of gravity the heading is the one its spin carries it to a little later.
    /// </summary>
    private double headingToward(double slope)
    {
        double h = headingDegrees();
        if (!levellingForGravity)
            return h;
        if (gravityJustTurned && _body?.body is { } main)
            h += main.angularVel * VehicleAngles.RADIANS_TO_DEGREES * GRAVITY_TURN_LEAD;
        while (h - slope > 180)
            h -= 360;
        while (slope - h > 180)
            h += 360;
        return h;
    }

    /// <summary>One query of the left lean; a running hold loses one query.</summary>
    public bool controlsLeft()
    {
        if (_airTime < AIR_MIN_STEPS)
        {
            wheelieQuery(_preferLeft, ref _spinningLeft);
        }
        else
        {
            endWheelieHold();
            if (_rayResultDistance == -1 && !levellingForGravity)
            {
                if (_preferLeft && _body?.body is { } main && rising(main) && Gk.random.chance(_spinChance)
                    && _airTime >= SPIN_MIN_AIRTIME && noHold)
                    _spinningLeft = Gk.random.integer(120, 300);
            }
            else if (noHold && sixteenths(_rayResultAngle) < sixteenths(headingToward(_rayResultAngle)))
            {
                _spinningLeft = 1;
            }
        }
        bool on = _spinningLeft > 0;
        if (on)
            _spinningLeft--;
        return on;
    }

    /// <summary>One query of the right lean; a running hold loses one query.</summary>
    public bool controlsRight()
    {
        if (_airTime < AIR_MIN_STEPS)
        {
            wheelieQuery(!_preferLeft, ref _spinningRight);
        }
        else
        {
            endWheelieHold();
            if (_rayResultDistance == -1 && !levellingForGravity)
            {
                if (!_preferLeft && _body?.body is { } main && rising(main) && Gk.random.chance(_spinChance)
                    && _airTime >= SPIN_MIN_AIRTIME && noHold && Gk.random.chance(50))
                    _spinningRight = Gk.random.integer(120, 300);
            }
            else if (noHold && sixteenths(headingToward(_rayResultAngle)) < sixteenths(_rayResultAngle))
            {
                _spinningRight = 1;
            }
        }
        bool on = _spinningRight > 0;
        if (on)
            _spinningRight--;
        return on;
    }

    // The decisions as the driving step reads them; a wrecked bot decides nothing.
    bool IDrivingInputs.driving => !_dead;

    void IDrivingInputs.beginStep() => controlsUpdate();

    bool IDrivingInputs.accelerate() => controlsAccelerate();

    bool IDrivingInputs.reverse() => _reversing;

    bool IDrivingInputs.jump() => controlsJump();

    /// <summary>
    /// Once a step, before the bookkeeping (so it sees the last step's contacts): the crash-landing roll
    /// at a take-off, the flight-path ray, now and then a change of the preferred lean, and the start wait.
    /// </summary>
    public void controlsUpdate()
    {
        if (raceStarted)
        {
            if (_bodyColliding)
            {
                _causeCrash = false;
            }
            else if (_wasCollidingWheelsCount >= 1 && _collidingWheelsCount == 0)
            {
                _causeCrash = Gk.random.chance(_crashChance);
                _aimedForRoof |= _causeCrash;
            }
            if (_collidingWheelsCount >= 2 && !_bodyColliding)
                _aimedForRoof = false;
            castFlightRay();
            // In the air of a ceiling run turning for gravity takes every lean: a hold from the road ends.
            if (levellingForGravity && _airTime >= AIR_MIN_STEPS)
                _spinningLeft = _spinningRight = 0;
            if (Gk.random.chance(PREFER_FLIP_CHANCE))
                _preferLeft = !_preferLeft;
        }
        if (_goodStartWait > 0)
            _goodStartWait--;
    }

    /// <summary>
    /// The ray along the flight path finds the ground ahead. A vehicle standing still in the air has no
    /// flight path: it casts no ray. In a ceiling run a surface facing the way gravity pulls (the road under
    /// turned gravity, the roof once gravity is back) is never landed on: the bot levels for its gravity
    /// instead, and so it does with turned gravity when the ray finds nothing, on its way up to a roof out
    /// of the ray's line.
    /// </summary>
    private void castFlightRay()
    {
        Body? main = _body?.body;
        bool up = main is { gravMass: < 0 };
        _rayResultAngle = up ? slopeAngle(levelFor(up), _causeCrash) : 0;
        _rayResultDistance = -1;
        Space? space = KesRegistry.space;
        if (_airTime < AIR_MIN_STEPS || _crossedFinishLine || main == null || space == null || _ray == null)
            return;
        Vec2 v = _velocityVector;
        if (!(v.x != 0 || v.y != 0) || !double.IsFinite(v.x) || !double.IsFinite(v.y))
            return;
        _ray.origin = main.position;
        _ray.direction = v;
        if (space.rayCast(_ray, _interactionFilter) is not { } hit)
            return;
        _rayResultDistance = hit.distance;
        // A surface facing the way gravity pulls is met roof first, never landed on: level for gravity instead.
        // That is the road under turned gravity, and the roof just after gravity has come back. A wall keeps
        // its slope.
        bool roof = up ? hit.normal.y < 0 : gravityJustTurned && hit.normal.y > 0;
        _rayResultAngle = slopeAngle(roof ? levelFor(up) : hit.normal, _causeCrash);
    }

    /// <summary>The normal of level ground under gravity as usual, or of a level roof under turned gravity.</summary>
    private static Vec2 levelFor(bool up) => new(0, up ? 1 : -1);

    /// <summary>The ground's slope in degrees from its normal, turned over when aiming for the roof.</summary>
    public static double slopeAngle(Vec2 normal, bool crash) =>
        Math.Atan2(normal.x, -normal.y) * VehicleAngles.RADIANS_TO_DEGREES + (crash ? 180 : 0);
}
