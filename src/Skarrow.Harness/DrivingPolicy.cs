using System;
using System.Collections.Generic;
using kestrow;
using Skarrow.Game;
using Skarrow.Physics;

namespace Skarrow.Harness;

/// <summary>
/// A small driver for harness races: it holds the accelerator, leans in the air so the vehicle comes
/// down parallel to the ground beneath it (level over a gap), and taps jump once at each of the given
/// x positions.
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
    private int _nextJump;
    private bool _jumpHeld;

    public DrivingPolicy(params double[] jumpAt)
    {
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
            return held;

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

        if (player.airTime > AirStepsBeforeLeaning)
        {
            // Over a gap there is no ground to match: the driver holds the vehicle level.
            double slope = groundSlope(body, player.mainBody!.interactionFilter) ?? 0;
            double difference = Math.IEEERemainder(body.rotation - slope, 2 * Math.PI);
            if (difference > LeanDeadZone)
                held |= RaceKeys.LeanBack;
            else if (difference < -LeanDeadZone)
                held |= RaceKeys.LeanForward;
        }
        return held;
    }

    /// <summary>The slope of the ground straight below the body (radians, as body rotations turn), or null over nothing.</summary>
    private double? groundSlope(Body body, Skarrow.Physics.InteractionFilter? filter)
    {
        if (KesRegistry.space is not { } space)
            return null;
        _ray.origin = body.position;
        RayResult? hit = space.rayCast(_ray, filter);
        if (hit is not RayResult ground)
            return null;
        // A flat floor's outward normal points up the screen (0, -1).
        return Math.Atan2(ground.normal.x, -ground.normal.y);
    }
}
