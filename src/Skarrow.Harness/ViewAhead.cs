using System;
using kestrow;
using Skarrow.Game;

namespace Skarrow.Harness;

/// <summary>
/// How far the player sees ahead of its vehicle in one step: from the front of the vehicle's bounds to the
/// right edge of the main camera's view, in world units, against the vehicle's own length, with its speed
/// along the track, whether it touches the ground and how far it is turned.
/// </summary>
public readonly record struct ViewAheadSample(double ahead, double length, double speed, bool onGround, double tilt)
{
    /// <summary>The body is turned less than <see cref="UprightTilt"/> from upright (<c>tilt</c> is its turn, -π to π).</summary>
    public bool upright => Math.Abs(tilt) < UprightTilt;

    /// <summary>The most the body may be turned (radians) for its front to count as the front of its bounds.</summary>
    public const double UprightTilt = Math.PI / 4;

    /// <summary>The view ahead in lengths of the vehicle.</summary>
    public double lengths => ahead / length;

    /// <summary>
    /// The player's view in this step, or null before the race has a camera and a vehicle. The camera is
    /// locked on its target, which it keeps at the middle of its view; its zoom scales the view about that
    /// middle.
    /// </summary>
    public static ViewAheadSample? of(RaceView view)
    {
        ArgumentNullException.ThrowIfNull(view);
        KesCamera? camera = KesRegistry.mainCamera;
        Player? player = view.player;
        Skarrow.Physics.Body? body = player?.mainBody?.body;
        if (camera == null || player == null || body == null || camera.cameraZoom <= 0 || player.totalWidth <= 0)
            return null;
        double halfWidth = camera.width / 2.0;
        double right = camera.scroll.x + halfWidth + halfWidth / camera.cameraZoom;
        double front = body.position.x + player.totalWidth / 2;
        return new ViewAheadSample(right - front, player.totalWidth, body.velocity.x, player.colliding,
            Math.IEEERemainder(body.rotation, 2 * Math.PI));
    }
}
