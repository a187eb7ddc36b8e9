using System;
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
            keepInView();
        }
        base.draw();
    }

    /// <summary>The gap kept between the badge and the bar above it, as a share of the badge's height.</summary>
    public const double BAR_GAP = 0.1;

    /// <summary>The bars along the top of the in-race interface: the minimap and, in a mission race, the mission bar under it.</summary>
    private static readonly string[] BARS = ["uiMiniMap", "uiMissionBackground"];

    /// <summary>
    /// Above the player the badge would pass under the top bars whenever the view puts the player high
    /// on the screen (most levels at mid-race, and always with a tall vehicle), or off the window's edge:
    /// it is held inside the window, below the bars, on top of what it would otherwise hide behind.
    /// </summary>
    private void keepInView()
    {
        if (mainCamera is not { } camera)
            return;
        double z = drawZoom(camera);
        if (!(z > 0))
            return;
        double halfWidth = z * width * scale.x / 2, halfHeight = z * height * scale.y / 2;
        double top = halfHeight;
        foreach (string name in BARS)
        {
            if (KesRegistry.inGameUiCreateObjects?.getObject(name) is not KesSprite { alive: true, visible: true } bar
                || bar.mainCamera is not { } barCamera)
                continue;
            double barZoom = bar.drawZoom(barCamera);
            double barBottom = barCamera.y + screenCentre(bar.y, bar.origin.y, bar.scrollFactor.y, barCamera.scroll.y, barCamera.height, barZoom)
                + barZoom * bar.height * bar.scale.y / 2;
            top = Math.Max(top, barBottom - camera.y + (1 + 2 * BAR_GAP) * halfHeight);
        }
        double sx = screenCentre(x, origin.x, scrollFactor.x, camera.scroll.x, camera.width, z);
        double sy = screenCentre(y, origin.y, scrollFactor.y, camera.scroll.y, camera.height, z);
        double keptX = Math.Clamp(sx, halfWidth, Math.Max(halfWidth, camera.width - halfWidth));
        double keptY = Math.Clamp(sy, top, Math.Max(top, camera.height - halfHeight));
        x += (keptX - sx) / z;
        y += (keptY - sy) / z;
    }

    /// <summary>Where a sprite's centre lands on its camera's screen along one axis (as the cull and the draw place it).</summary>
    private static double screenCentre(double position, double origin, double scrollFactor, double scroll, int size, double zoom) =>
        size / 2.0 + zoom * (position - scroll * scrollFactor + origin - size / 2.0);

    public override void destroy()
    {
        _playState = null;
        base.destroy();
    }
}
