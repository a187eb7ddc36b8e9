using System;
using System.Runtime.CompilerServices;
using gamekit;

namespace kestrow;

/// <summary>
/// Where a sound source sits for the ear: its stereo pan from its place across the main camera's
/// view, and a doppler factor for the pitch from how fast it moves toward or away from the view's
/// centre (the source's own motion and the camera's).
/// </summary>
public static class KesSoundPosition
{
    public const double PAN_AMOUNT = 0.7;

    /// <summary>The speed of sound in view widths per second: slow enough to hear, fast enough not to warble.</summary>
    public const double SOUND_SPEED_SCREENS = 12.0;

    public const double MIN_DOPPLER = 0.9;
    public const double MAX_DOPPLER = 1.1;

    /// <summary>The last distance of each source; an entry goes with its object.</summary>
    private static readonly ConditionalWeakTable<GkObject, Track> _tracks = new();

    private static double _cameraX;
    private static double _cameraY;
    private static double _cameraTime = -1;
    private static double _cameraVx;
    private static double _cameraVy;

    /// <summary>A source's last distance to the camera centre, when it was measured and its smoothed radial speed.</summary>
    private sealed class Track
    {
        public double distance;
        public double time;
        public double velocity;
    }

    /// <summary>
    /// -0.7 at the left edge of the view to 0.7 at the right (further out stays there); 0 without a
    /// main camera or a source.
    /// </summary>
    public static double pan(GkObject? o)
    {
        KesCamera? camera = KesRegistry.mainCamera;
        if (camera == null || o == null)
            return 0;
        double halfWidth = camera.width / 2.0;
        double across = (o.x + o.width / 2 - (halfWidth + camera.scroll.x)) / halfWidth;
        return Math.Clamp(zoomOf(camera) * across, -1, 1) * PAN_AMOUNT;
    }

    /// <summary>Sets the sound's pan and hands it to its channel; nothing for no sound.</summary>
    public static void applyPan(GkSound? sound, double p)
    {
        if (sound == null)
            return;
        sound.transform.pan = p;
        sound.updateTransform();
    }

    /// <summary>
    /// The pitch factor of a moving source, 0.9 (going away fast) to 1.1 (coming closer fast); 1
    /// without a main camera or a source.
    /// </summary>
    public static double doppler(GkObject? o)
    {
        KesCamera? camera = KesRegistry.mainCamera;
        if (camera == null || o == null)
            return 1;

        double cx = camera.scroll.x + camera.width / 2.0;
        double cy = camera.scroll.y + camera.height / 2.0;
        double now = KesSound.gameTick / 1000.0;
        updateCamera(cx, cy, now);

        double a = o.x + o.width / 2 - cx;
        double b = o.y + o.height / 2 - cy;
        double d = Math.Sqrt(a * a + b * b);

        double v;
        if (_tracks.TryGetValue(o, out Track? track) && now - track.time > 0.001 && now - track.time < 0.5)
        {
            v = track.velocity + ((d - track.distance) / (now - track.time) - track.velocity) * 0.3;
        }
        else
        {
            // No recent measurement of the source: only the camera's motion tells how the gap changes.
            v = d > 1 ? -(a * _cameraVx + b * _cameraVy) / d : 0;
            if (track == null)
            {
                track = new Track();
                _tracks.Add(o, track);
            }
        }

        track.velocity = v;
        if (track.time != now)
        {
            track.distance = d;
            track.time = now;
        }

        double k = camera.width / zoomOf(camera) * SOUND_SPEED_SCREENS;
        return Math.Clamp(k / (v + k), MIN_DOPPLER, MAX_DOPPLER);
    }

    /// <summary>Tracks the camera centre's smoothed velocity; a gap of 0.5 s or more (or none) starts it from rest.</summary>
    public static void updateCamera(double cx, double cy, double now)
    {
        if (_cameraTime == now)
            return;
        double dt = now - _cameraTime;
        if (_cameraTime >= 0 && dt > 0.001 && dt < 0.5)
        {
            _cameraVx += ((cx - _cameraX) / dt - _cameraVx) * 0.3;
            _cameraVy += ((cy - _cameraY) / dt - _cameraVy) * 0.3;
        }
        else
        {
            _cameraVx = 0;
            _cameraVy = 0;
        }
        _cameraX = cx;
        _cameraY = cy;
        _cameraTime = now;
    }

    /// <summary>The zoom a scene camera shows the world at.</summary>
    private static double zoomOf(KesCamera camera) => camera.cameraZoom;

    /// <summary>Forgets the camera's motion (tests).</summary>
    internal static void reset()
    {
        _cameraTime = -1;
        _cameraX = _cameraY = _cameraVx = _cameraVy = 0;
        _tracks.Clear();
    }
}
