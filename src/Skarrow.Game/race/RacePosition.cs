using gamekit;
using kestrow;

namespace Skarrow.Game;

/// <summary>
/// The place badge drawn above the player's vehicle ("1st", "2nd" ... as frames). The opponents count
/// themselves into <see cref="positionTracker"/> while they are ahead; each step that count becomes the
/// place, until the player crosses the finish line.
/// </summary>
public class RacePosition : KesSprite
{
    public const double RACE_POSITION_OFFSET_X = 31;
    public const double RACE_POSITION_OFFSET_Y = -206;

    /// <summary>The player's place, 0 = first.</summary>
    public int position;

    /// <summary>Opponents found ahead of the player during the current step.</summary>
    public int positionTracker;

    /// <summary>Everyone in the race: the opponents and the player.</summary>
    public int totalVehicles;

    private PlayState? _playState;

    public RacePosition(GkState? parentState, double x, double y, double angle) : base(parentState, x, y, angle)
    {
    }

    public override void created()
    {
        base.created();
        _playState = parentState as PlayState;
        // The player counts even when racing alone, so a player who does not finish is placed at 0, not -1.
        totalVehicles = (KesRegistry.mainCreateObjects?.getObjects("ai", true)?.Count ?? 0) + 1;
    }

    public override void update()
    {
        base.update();
        if (PlayState.player is not { crossedFinishLine: true })
        {
            position = positionTracker;
            positionTracker = 0;
        }
        if (GameContext.Current.LiveEvent.active())
            return;
        int shown = _playState is { levelStarted: true } ? position : 0;
        if (shown >= 0 && shown < numFrames && animation.frameIndex != shown)
            animation.frameIndex = shown;
    }

    public override void draw()
    {
        if (GameContext.Current.LiveEvent.active())
            return;
        if (KesRegistry.player is { } player)
        {
            x = player.x + RACE_POSITION_OFFSET_X - origin.x;
            y = player.y + RACE_POSITION_OFFSET_Y - origin.y;
        }
        base.draw();
    }

    public override void destroy()
    {
        _playState = null;
        base.destroy();
    }
}
