using System;
using System.Collections.Generic;
using gamekit;

namespace kestrow;

/// <summary>
/// A backdrop picture repeated as tiles along x, y or both so that it covers every camera it is drawn into, with
/// a drift of its own (clouds, water, sky bands). Each draw bends the cameras' scroll so the tiles start within
/// one tile of the view, draws the visible tiles, and puts the scroll back.
/// </summary>
public class KesScrollingSprite : KesSprite
{
    /// <summary>Keeps the bent scroll positive for any ordinary scroll, so the remainder never flips sign.</summary>
    public const double SCROLL_NEGATIVE_OFFSET = 5000.0;

    /// <summary>Neighbouring tiles overlap by a pixel, which hides seams.</summary>
    public const double OVERLAP = 1.0;

    /// <summary>Most tiles one row pass draws in its direction.</summary>
    const int MaxTilesPerPass = 10;

    public bool repeatX;
    public bool repeatY;

    /// <summary>Drift per update step along each axis, in camera scroll units.</summary>
    public double velocityX;
    public double velocityY;

    public double _realX;
    public double _realY;
    public double _offsetX;
    public double _offsetY;

    /// <summary>The last camera's movement since the previous draw, sign reversed; it slows a slow drift.</summary>
    public double _offsetXOld;
    public double _offsetYOld;

    /// <summary>Each camera's real scroll, kept while the draw bends it.</summary>
    public Dictionary<GkCamera, double>? _scrollX;
    public Dictionary<GkCamera, double>? _scrollY;

    public bool _onscreenY;

    /// <summary>The drawn tile size in pixels.</summary>
    public double _adjustedWidth;
    public double _adjustedHeight;

    public KesScrollingSprite(GkState? parentState, double x, double y, double angle) : base(parentState, x, y, angle)
    {
    }

    /// <summary>
    /// A repeating axis is laid from the camera, so only the axes that don't repeat move by the origin; every
    /// camera's scroll is noted as the starting point of the drift.
    /// </summary>
    public override void created()
    {
        if (!repeatX)
            x -= origin.x;
        if (!repeatY)
            y -= origin.y;
        _scrollX = new Dictionary<GkCamera, double>();
        _scrollY = new Dictionary<GkCamera, double>();
        foreach (GkCamera camera in cameras)
        {
            _scrollX[camera] = camera.scroll.x;
            _scrollY[camera] = camera.scroll.y;
        }
        _adjustedWidth = width * scale.x;
        _adjustedHeight = height * scale.y;
    }

    public override void update()
    {
        base.update();
        if (velocityX != 0)
            _offsetX = drift(velocityX, _offsetX, _offsetXOld, _adjustedWidth / scrollFactor.x);
        if (velocityY != 0)
            _offsetY = drift(velocityY, _offsetY, _offsetYOld, _adjustedHeight / scrollFactor.y);
    }

    /// <summary>A slow drift slows further while the camera moves; below 0 it wraps to one tile in scroll units.</summary>
    static double drift(double velocity, double offset, double cameraMove, double tile)
    {
        double v = velocity;
        if (Math.Abs(v) < 5)
            v /= Math.Abs(cameraMove) + 1;
        offset += v;
        return offset < 0 ? tile : offset;
    }

    public override void draw()
    {
        List<GkCamera> list = cameras;
        Dictionary<GkCamera, double>? scrollX = _scrollX, scrollY = _scrollY;
        if (scrollX == null || scrollY == null)
        {
            // Not created yet: nothing to lay tiles from.
            base.draw();
            return;
        }
        int bent = 0;
        try
        {
            for (; bent < list.Count; bent++)
                bendScroll(list[bent], scrollX, scrollY);

            _realX = x;
            _realY = y;
            _onscreenY = true;
            do
            {
                drawRow();
                y += _adjustedHeight - OVERLAP;
            }
            while (_onscreenY);

            if (repeatY)
            {
                y = _realY;
                _onscreenY = true;
                do
                {
                    y -= _adjustedHeight - OVERLAP;
                    drawRow();
                }
                while (_onscreenY);
            }
        }
        finally
        {
            // Whatever happened in a draw, the cameras and the sprite are left as other objects expect them.
            x = _realX;
            y = _realY;
            for (int i = 0; i < bent; i++)
            {
                GkCamera camera = list[i];
                if (scrollX.TryGetValue(camera, out double sx))
                    camera.scroll.x = sx;
                if (scrollY.TryGetValue(camera, out double sy))
                    camera.scroll.y = sy;
            }
        }
    }

    /// <summary>
    /// Notes the camera's real scroll and, on a repeating axis, bends it to within one tile of the view (the
    /// remainder keeps the sign of the scroll, which the offset keeps positive).
    /// </summary>
    void bendScroll(GkCamera camera, Dictionary<GkCamera, double> scrollX, Dictionary<GkCamera, double> scrollY)
    {
        if (repeatX)
        {
            _offsetXOld = scrollX.GetValueOrDefault(camera, camera.scroll.x) - camera.scroll.x;
            scrollX[camera] = camera.scroll.x;
            double s = camera.scroll.x + _offsetX + SCROLL_NEGATIVE_OFFSET;
            camera.scroll.x = s % (_adjustedWidth / scrollFactor.x) + camera.width * -0.5 / scrollFactor.x;
        }
        else
            scrollX[camera] = camera.scroll.x;

        if (repeatY)
        {
            _offsetYOld = scrollY.GetValueOrDefault(camera, camera.scroll.y) - camera.scroll.y;
            scrollY[camera] = camera.scroll.y;
            double s = camera.scroll.y + _offsetY + SCROLL_NEGATIVE_OFFSET;
            camera.scroll.y = s % (_adjustedHeight / scrollFactor.y) + camera.height * -0.5 / scrollFactor.y;
        }
        else
            scrollY[camera] = camera.scroll.y;
    }

    /// <summary>One row: leftward from one tile left of the start, then (repeating along x) rightward from the start.</summary>
    void drawRow()
    {
        _onscreenY = drawLoop(-(_adjustedWidth - OVERLAP));
        if (repeatX)
        {
            x = _realX - _adjustedWidth + OVERLAP;
            if (drawLoop(_adjustedWidth - OVERLAP))
                _onscreenY = true;
            x = _realX;
        }
    }

    /// <summary>
    /// Draws one row pass, at most ten tiles in its direction, stopping at the first tile off screen. Returns whether
    /// the rows should go on vertically.
    /// </summary>
    public bool drawLoop(double offset)
    {
        wasOnScreen = true;
        if (!repeatX)
        {
            base.draw();
            return repeatY && wasOnScreen;
        }
        bool anyOnScreen = false;
        for (int i = 0; i < MaxTilesPerPass && wasOnScreen; i++)
        {
            x += offset;
            base.draw();
            if (repeatY && wasOnScreen)
                anyOnScreen = true;
        }
        return anyOnScreen;
    }

    public override void destroy()
    {
        if (_scrollX != null && _scrollY != null)
        {
            foreach (GkCamera camera in cameras)
            {
                _scrollX.Remove(camera);
                _scrollY.Remove(camera);
            }
        }
        _scrollX = null;
        _scrollY = null;
        base.destroy();
    }
}
