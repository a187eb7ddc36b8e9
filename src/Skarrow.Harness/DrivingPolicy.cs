using System;
using System.Collections.Generic;
using Skarrow.Game;
using Skarrow.Physics;

namespace Skarrow.Harness;

/// <summary>
/// How a <see cref="DrivingPolicy"/> drives beyond the plain run, for a search over lean and turbo timing:
/// a start that waits for the lights with the engine at rest (the perfect start's turbo) and wheelies on
/// the ground after each landing (which fill the turbo meter).
/// </summary>
/// <param name="perfectStart">Accelerate only once the lights say go.</param>
/// <param name="wheelieSteps">Lean back for this many steps after each landing, up on the back wheel; 0 never.</param>
public sealed record DrivingStyle(bool perfectStart = false, int wheelieSteps = 0)
{
    /// <summary>The plain run: accelerator held from the line, levelled out in the air.</summary>
    public static DrivingStyle plain { get; } = new();
}

/// <summary>
/// A small driver for harness races: it holds the accelerator, leans in the air so the vehicle comes
/// down parallel to the ground beneath it (level over a gap), and taps jump once at each of the given
/// x positions; a <see cref="DrivingStyle"/> adds the good run's tricks.
/// </summary>
public sealed class DrivingPolicy
{
    /// <summary>Steps off the ground after which the driver starts to lean.</summary>
    public const int AirStepsBeforeLeaning = 6;

    /// <summary>How far (radians) the body may differ from the ground's slope before the driver leans.</summary>
    public const double LeanDeadZone = 0.15;

    /// <summary>How far down the driver looks for the ground, in pixels.</summary>
    public const double LookDown = 2000;

    private readonly List<double> _jumpAt;
    private readonly Ray _ray = new(Vec2.zero, new Vec2(0, 1), LookDown);
    private readonly DrivingStyle _style;
    private int _nextJump;
    private bool _jumpHeld;
    private int _groundSteps;

    public DrivingPolicy(params double[] jumpAt) : this(DrivingStyle.plain, jumpAt)
    {
    }

    public DrivingPolicy(DrivingStyle style, params double[] jumpAt)
    {
        _style = style ?? throw new ArgumentNullException(nameof(style));
        _jumpAt = new List<double>(jumpAt ?? Array.Empty<double>());
        _jumpAt.Sort();
    }

    /// <summary>This driver as a harness input (one driver per race: it remembers the jumps it made).</summary>
    public RaceInput input() => RaceInput.policy(keys);

    public RaceKeys keys(RaceView view)
    {
        RaceKeys held = RaceKeys.Accelerate;
        Player? player = view.player;
        Body? body = player?.mainBody?.body;
        if (player == null || body == null || !view.started)
            return _style.perfectStart ? RaceKeys.None : held;

        // A jump is a press: the key goes up again in the next frame.
        if (_jumpHeld)
        {
            _jumpHeld = false;
        }
        else if (_nextJump < _jumpAt.Count && body.position.x >= _jumpAt[_nextJump])
        {
            _nextJump++;
            _jumpHeld = true;
            held |= RaceKeys.Jump;
        }

        if (player.airTime == 0)
        {
            _groundSteps++;
            if (_groundSteps <= _style.wheelieSteps)
                held |= RaceKeys.LeanBack;
            return held;
        }
        _groundSteps = 0;
        if (player.airTime > AirStepsBeforeLeaning)
        {
            // Over a gap there is no ground to match: the driver holds the vehicle level.
            double slope = groundSlope(view.race?.session.space, body, player.mainBody!.interactionFilter) ?? 0;
            double difference = Math.IEEERemainder(body.rotation - slope, 2 * Math.PI);
            if (difference > LeanDeadZone)
                held |= RaceKeys.LeanBack;
            else if (difference < -LeanDeadZone)
                held |= RaceKeys.LeanForward;
        }
        return held;
    }

    /// <summary>The slope of the ground straight below the body (radians, as body rotations turn), or null over nothing.</summary>
    private double? groundSlope(Space? space, Body body, Skarrow.Physics.InteractionFilter? filter)
    {
        if (space == null)
            return null;
        _ray.origin = body.position;
        RayResult? hit = space.rayCast(_ray, filter);
        if (hit is not RayResult ground)
            return null;
        // A flat floor's outward normal points up the screen (0, -1).
        return Math.Atan2(ground.normal.x, -ground.normal.y);
    }
}
