using System;
using gamekit;
using kestrow;

namespace Skarrow.Game;

/// <summary>A light beam that turns at every draw to aim below the bottom centre of the screen, from the angle the scene placed it at.</summary>
public class Light : KesSprite, IKesLight
{
    /// <summary>The angle the scene placed the beam at, in degrees.</summary>
    public double _angle;

    readonly GkPoint _screen = new();

    public Light(GkState? parentState, double x, double y, double angle) : base(parentState, x, y, angle)
    {
    }

    public override void created()
    {
        base.created();
        _angle = angle;
    }

    public override void draw()
    {
        KesCamera? c = mainCamera;
        if (c != null)
        {
            GkPoint p = getScreenPosition(_screen, c);
            double aimX = c.width / 2.0, aimY = c.height + 2 * height * KesAssets.objectScale;
            angle = _angle + Math.Atan2(aimY - (p.y + origin.y), aimX - (p.x + origin.x)) * 180 / Math.PI;
        }
        base.draw();
    }
}
