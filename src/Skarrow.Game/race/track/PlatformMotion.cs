using System;
using gamekit;
using kestrow;
using Skarrow.Physics;

namespace Skarrow.Game;

/// <summary>
/// The motion of a moving platform, shared by the bitmap and the vector kind. During the countdown the
/// physics moves the kinematic body by its configured velocities and each channel learns its step;
/// from the race's second step on, the pose is computed from the sync frame, so every run of the level
/// (recorded, replayed, after any length of countdown) sees the platform in the same place at the same
/// race frame. The velocity written each step lets the physics carry what stands on it.
/// </summary>
public sealed class PlatformMotion
{
    public const double SOUND_RADIUS = 2.5;
    public const double CAMERA_SHAKE_DURATION = 1;

    /// <summary>Sync frames below this are the countdown and the first race step: the platform learns.</summary>
    public const int LEARNING_FRAMES = 2;

    public readonly PlatformChannel rotation = new(symmetric: true);
    public readonly PlatformChannel positionX = new(symmetric: false);
    public readonly PlatformChannel positionY = new(symmetric: false);

    private double _size;
    private int _syncFrameOld;
    private double _finishLineX = double.NaN;

    public double size => _size;

    public double finishLineX => _finishLineX;

    /// <summary>Takes the level file's settings and the creation pose.</summary>
    public void created(KesDynamicMotion m, Body? body, double size)
    {
        set(rotation, m.rotationReverseFrame, m.rotationStartDelay, m.rotationEndDelay, m.rotationStartSound,
            m.rotationEndSound, m.rotationStartShake, m.rotationEndShake);
        set(positionX, m.positionXReverseFrame, m.positionXStartDelay, m.positionXEndDelay, m.positionXStartSound,
            m.positionXEndSound, m.positionXStartShake, m.positionXEndShake);
        set(positionY, m.positionYReverseFrame, m.positionYStartDelay, m.positionYEndDelay, m.positionYStartSound,
            m.positionYEndSound, m.positionYStartShake, m.positionYEndShake);
        _size = size;
        _syncFrameOld = KesRegistry.recordingSyncFrame;
        if (body != null)
        {
            rotation.begin(body.rotation);
            positionX.begin(body.position.x);
            positionY.begin(body.position.y);
        }
    }

    private static void set(PlatformChannel c, int reverseFrame, int startDelay, int endDelay, string startSound,
        string endSound, double startShake, double endShake)
    {
        c.reverseFrame = reverseFrame;
        c.startDelay = startDelay;
        c.endDelay = endDelay;
        c.startSound = startSound ?? "";
        c.endSound = endSound ?? "";
        c.startShake = startShake;
        c.endShake = endShake;
    }

    /// <summary>
    /// One step of a kinematic platform, after its base update. <paramref name="x"/> is where the platform
    /// stands for the near-player mark, <paramref name="soundAt"/> where its arrival sounds play.
    /// </summary>
    public void step(Body body, KesPhysBody physics, bool visible, double x, GkObject soundAt, GkState? state)
    {
        int f = KesRegistry.recordingSyncFrame;
        int frames = f - _syncFrameOld;
        if (f < LEARNING_FRAMES)
        {
            // Looked up until found: the level is complete by the first step, but a search every step
            // of a long countdown for every platform would be waste.
            if (double.IsNaN(_finishLineX) && KesRegistry.mainCreateObjects?.getObject("finishLine") is GkObject finish)
                _finishLineX = finish.x;
            Vec2 p = body.position, v = body.velocity;
            int rate = Gk.game?.updateRate ?? 60;
            rotation.learn(body.rotation, body.angularVel, rate);
            positionX.learn(p.x, v.x, rate);
            positionY.learn(p.y, v.y, rate);
        }
        else
        {
            if (visible && body.space == null)
                physics.enterWorld();
            markPlayer(x, f);
            if (rotation.inUse)
            {
                body.rotation = rotation.pose;
                PlatformChannel.Arrival a = rotation.advance(frames, out double w);
                body.angularVel = w;
                arrived(rotation, a, soundAt, state);
            }
            if (positionX.inUse)
            {
                Vec2 p = body.position;
                body.position = new Vec2(positionX.pose, p.y);
                PlatformChannel.Arrival a = positionX.advance(frames, out double vx);
                body.velocity = new Vec2(vx, body.velocity.y);
                arrived(positionX, a, soundAt, state);
            }
            if (positionY.inUse)
            {
                Vec2 p = body.position;
                body.position = new Vec2(p.x, positionY.pose);
                PlatformChannel.Arrival a = positionY.advance(frames, out double vy);
                body.velocity = new Vec2(body.velocity.x, vy);
                arrived(positionY, a, soundAt, state);
            }
        }
        _syncFrameOld = f;
    }

    /// <summary>Until the player has passed it, a platform before the finish marks the player as near a moving object.</summary>
    private void markPlayer(double x, int frame)
    {
        if (KesRegistry.player is not Vehicle player || !(x < _finishLineX))
            return;
        if (player.x < x + _size + 2 * player.totalWidth)
            player.lastDynamicCollisionFrame = frame;
    }

    private static void arrived(PlatformChannel c, PlatformChannel.Arrival a, GkObject soundAt, GkState? state)
    {
        if (a == PlatformChannel.Arrival.End)
            arrivalSound(c.endSound, c.endShake, soundAt, state);
        else if (a == PlatformChannel.Arrival.Start)
            arrivalSound(c.startSound, c.startShake, soundAt, state);
    }

    /// <summary>
    /// The arrival sound at the platform, and its shake scaled by how near the camera is (a shake also
    /// while muted: the distance factor comes back either way).
    /// </summary>
    public static void arrivalSound(string sound, double shake, GkObject soundAt, GkState? state)
    {
        if (sound.Length == 0)
            return;
        double factor = KesSound.playProximitySound(sound, soundAt, SOUND_RADIUS, 1, Gk.random.number(0.7, 1.4)).distance;
        if (shake > 0 && factor > 0)
            TrackVehicles.shake(state, shake * factor, CAMERA_SHAKE_DURATION);
    }
}
