using System;
using gamekit;
using kestrow;
using Skarrow.Physics;

namespace Skarrow.Game;

/// <summary>
/// A flag post. Every vehicle that passes it gets its respawn point one vehicle height above the post,
/// along the post's own up direction; the player's first pass turns the flag over.
/// </summary>
public class Checkpoint : KesPhysSprite
{
    public const int ANIMATION_WAIT_FRAMES = 6;
    public const string CALLBACK_TYPE = "checkpoint";
    public const string BOT_LISTENER = "checkpointToBotBEGIN";
    public const string PLAYER_LISTENER = "checkpointToPlayerBEGIN";

    /// <summary>Seconds the flag takes to turn over.</summary>
    public const double TURN_DURATION = 0.75;

    private readonly StepAnimation _animation = new(ANIMATION_WAIT_FRAMES);
    private bool _tweened;

    public Checkpoint(GkState? parentState, double x, double y, double angle) : base(parentState, x, y, angle)
    {
    }

    /// <summary>The flag has turned over (the player passed once).</summary>
    public bool tweened => _tweened;

    public int animationFrameIndex => _animation.index;

    public override void created()
    {
        base.created();
        createInteractions();
    }

    public void createInteractions()
    {
        parentState.addInteractionListener(BOT_LISTENER, CbEvent.BEGIN, InteractionType.SENSOR, CALLBACK_TYPE,
            TrackVehicles.BOT_COMPOUND, checkpointToBotBEGIN);
        parentState.addInteractionListener(PLAYER_LISTENER, CbEvent.BEGIN, InteractionType.SENSOR, CALLBACK_TYPE,
            TrackVehicles.PLAYER_COMPOUND, checkpointToPlayerBEGIN);
    }

    public void destroyInteractions()
    {
        if (parentState is not KesState state)
            return;
        state.removeInteractionListener(BOT_LISTENER);
        state.removeInteractionListener(PLAYER_LISTENER);
    }

    /// <summary>The respawn point a vehicle <paramref name="height"/> tall gets from this post: above it along its up direction.</summary>
    public (double x, double y, double rotation) respawnPoint(double height)
    {
        Body b = physics.require();
        double r = b.rotation;
        return (b.position.x + Math.Sin(r) * height, b.position.y - Math.Cos(r) * height, r);
    }

    private static void checkpointToBotBEGIN(InteractionCallback cb)
    {
        if (cb.int1.userData.parent is not Checkpoint post || TrackVehicles.of(cb.int2) is not { } vehicle
            || BotTrackReactions.of(vehicle) is not { } bot || post.body == null)
            return;
        var (x, y, r) = post.respawnPoint(vehicle.totalHeight);
        bot.setLastCheckpoint(x, y, r);
    }

    private static void checkpointToPlayerBEGIN(InteractionCallback cb)
    {
        if (cb.int1.userData.parent is not Checkpoint post || KesRegistry.player is not Player player || post.body == null)
            return;
        var (x, y, r) = post.respawnPoint(player.totalHeight);
        player.setLastCheckpoint(x, y, r);
        if (post._tweened)
            return;
        post._tweened = true;
        GkTween.tween(post, "angle", r * 180 / Math.PI + 180, TURN_DURATION, new GkTweenOptions { ease = GkEase.bounceOut });
    }

    public override void update()
    {
        _animation.step(numFrames);
        base.update();
    }

    public override void draw()
    {
        base.draw();
        if (wasOnScreen)
            animation.frameIndex = _animation.index;
    }

    public override void destroy()
    {
        destroyInteractions();
        base.destroy();
    }
}
