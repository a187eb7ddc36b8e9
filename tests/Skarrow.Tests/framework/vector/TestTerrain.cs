using System;
using System.Collections.Generic;
using Skarrow.Physics;

namespace Skarrow.Tests.framework.vector;

/// <summary>
/// A terrain outline with everything a track throws at the band: rolling hills, a ramp up to a kicker
/// with a sharp drop, an overhang with a lip and an underside, and a curl whose inside runs up the wall
/// and over the top. Clockwise on screen, so the band's outside is the open air; 1600 x 600 world units.
/// </summary>
internal static class TestTerrain
{
    public static List<Vec2> Outline()
    {
        var v = new List<Vec2>();
        // Two rolling hills.
        for (int x = 0; x < 480; x += 24) v.Add(new Vec2(x, 300 - 45 * (1 - Math.Cos(2 * Math.PI * x / 240)) / 2));
        // The ramp, the kicker's top and its drop.
        v.Add(new Vec2(480, 300));
        v.Add(new Vec2(680, 200));
        v.Add(new Vec2(720, 200));
        v.Add(new Vec2(740, 330));
        v.Add(new Vec2(820, 330));
        // Up to the overhang: its top, the lip, the underside back in, and down to the lower ground.
        v.Add(new Vec2(920, 300));
        v.Add(new Vec2(1040, 300));
        v.Add(new Vec2(1060, 350));
        v.Add(new Vec2(970, 375));
        v.Add(new Vec2(980, 430));
        // The curl: up the inside of a circle and over, then back along its outside and down.
        const double cx = 1250, cy = 310, inner = 120, outer = 180;
        for (int phi = 90; phi >= -160; phi -= 10) v.Add(Polar(cx, cy, inner, phi));
        for (int phi = -160; phi <= -10; phi += 10) v.Add(Polar(cx, cy, outer, phi));
        v.Add(new Vec2(1460, 430));
        v.Add(new Vec2(1600, 430));
        // The body's right side, bottom and left side.
        v.Add(new Vec2(1600, 600));
        v.Add(new Vec2(0, 600));
        return v;
    }

    private static Vec2 Polar(double cx, double cy, double radius, double degrees) =>
        new(cx + radius * Math.Cos(degrees * Math.PI / 180), cy + radius * Math.Sin(degrees * Math.PI / 180));
}
