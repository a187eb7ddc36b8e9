using System;

namespace gamekit;

/// <summary>A finished touch as a stroke: from where it went down to where it came up, in screen pixels.</summary>
public sealed class GkSwipe
{
    public GkSwipe(int touchPointID, double startX, double startY, double endX, double endY)
    {
        this.touchPointID = touchPointID;
        this.startX = startX;
        this.startY = startY;
        this.endX = endX;
        this.endY = endY;
    }

    public int touchPointID { get; }
    public double startX { get; }
    public double startY { get; }
    public double endX { get; }
    public double endY { get; }

    /// <summary>Straight distance from start to end.</summary>
    public double distance => Math.Sqrt((endX - startX) * (endX - startX) + (endY - startY) * (endY - startY));

    /// <summary>Direction in degrees: 0 straight up the screen, 90 right, -90 left, 180 (or -180) straight down.</summary>
    public double angle => Math.Atan2(endX - startX, startY - endY) * (180 / Math.PI);
}
