using System;
using gamekit;
using kestrow;

namespace Skarrow.Game;

/// <summary>A badge that wobbles sideways to draw the eye, around where it was first seen on screen.</summary>
public class AlertSprite : KesSprite
{
    public const double NOT_PLACED = -9999999;

    private double _startX;

    public AlertSprite(GkState? parentState, double x, double y, double angle) : base(parentState, x, y, angle)
    {
        _startX = NOT_PLACED;
    }

    public double startX => _startX;

    /// <summary>The game's millisecond tick count the wobble follows; 0 without a game.</summary>
    private static int ticks() => Gk.game?.ticks ?? 0;

    public override void draw()
    {
        KesCamera? camera = mainCamera ?? KesRegistry.mainCamera;
        if (camera == null || !offScreen(camera))
        {
            if (_startX == NOT_PLACED)
                _startX = x;
            x = _startX + Math.Cos(ticks() / 46.0 % 6.28319) * height * 0.035;
        }
        base.draw();
    }
}
