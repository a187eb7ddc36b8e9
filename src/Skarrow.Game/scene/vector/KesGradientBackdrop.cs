using System;
using System.Collections.Generic;
using gamekit;
using vuz;

namespace kestrow;

/// <summary>
/// A level's sky: vertical colour bands drawn behind everything into the display sprite of each of
/// its cameras. Every band boundary (a stop) has a world height and a vertical parallax factor of its
/// own, so the sky shifts slowly as the camera climbs. A stormy sky starts bursts of lightning at
/// random: flashes that brighten the bands towards their lightning colours, a white flash of the
/// interface camera, thunder, and the level's lightning pictures set off.
/// </summary>
public sealed class KesGradientBackdrop : IKesNamed, IKesSceneFrame, IKesSceneTeardown
{
    /// <summary>The gradients run from top to bottom.</summary>
    public const double ANGLE = 1.57079633;

    // The interface camera flashes opaque near-white: pure white is the colour a camera never fills with.
    private const uint STORM_FLASH = 0xFFFFFFFE;

    public string? name { get; set; } = "gradientBackdrop";

    /// <summary>The cameras drawn into; the first one's visibility gates update and draw.</summary>
    public List<KesCamera>? cameras = new();

    /// <summary>The colour 0xRRGGBB at each stop, top to bottom.</summary>
    public List<int>? backdropColors = new();

    /// <summary>The colour at each stop at a full flash.</summary>
    public List<int>? lightningColors = new();

    /// <summary>The world y of each stop, already multiplied by its parallax factor.</summary>
    public List<double>? offsets = new();

    /// <summary>The vertical parallax factor of each stop.</summary>
    public List<double>? scrollFactors = new();

    /// <summary>Chance in percent, each step, that a storm burst starts.</summary>
    public double lightningChance;

    /// <summary>The level's lightning pictures, looked up when the first flash shows.</summary>
    public List<IKesLightning>? lightning;

    private double _updateTimer;
    private Matrix? _matrix = new(1, 0, 0, 1, 0, 0);
    private int[]? _colors = { 0, 0 };
    private double[]? _alphas = { 1, 1 };
    private int[]? _ratios = { 0, 255 };
    private Graphics? _gfx;
    private List<double>? _lightningStrikes = new();
    private double _lightningFlashIntensity;
    private double _lightningFlashDuration = 0.001;
    private KesCamera? _uiCamera = KesRegistry.mainCreateObjects?.getCamera("uiCamera");

    // The stop colours of a frame with a flash showing; reused.
    private readonly List<int> _flashColors = new();

    /// <summary>The flash being shown, 0 for none; 1 and above shows the full lightning colours.</summary>
    public double lightningFlashIntensity => _lightningFlashIntensity;

    /// <summary>The flash intensities waiting to be shown, one a step from the end.</summary>
    public IReadOnlyList<double>? lightningStrikes => _lightningStrikes;

    public void update()
    {
        if (cameras == null || cameras.Count == 0 || !cameras[0].visible) return;
        _updateTimer -= 1;
        if (_updateTimer <= 0)
        {
            _updateTimer = 1;
            doLightning();
        }
    }

    /// <summary>A new storm burst at random, else the current flash fades and the next queued one shows.</summary>
    public void doLightning()
    {
        if (!KesRegistry.firstUpdate || _lightningStrikes == null) return;
        GkRandom random = Gk.random;
        if (random.chance(lightningChance))
        {
            int bolts = (int)random.number(3, 16);
            for (int i = 0; i < bolts; i++)
            {
                // Most bolts flash once; a few flicker up to four times.
                double r = 12 * random.next();
                int flashes = r < 1 ? 4 : r < 3 ? 3 : r < 6 ? 2 : 1;
                for (int f = 0; f < flashes; f++)
                    _lightningStrikes.Add(random.number(0.1, 2));
            }
            _uiCamera?.flash(STORM_FLASH, random.next());
            KesSound.playSound("thunder" + random.integer(1, 3), random.number(0.3, 1), 1, false);
            return;
        }

        if (_lightningFlashIntensity > 0)
        {
            int rate = Gk.game?.updateRate ?? 60;
            _lightningFlashIntensity -= 1.0 / rate / _lightningFlashDuration;
        }
        if (_lightningStrikes.Count > 0)
        {
            _lightningFlashIntensity = _lightningStrikes[^1];
            _lightningStrikes.RemoveAt(_lightningStrikes.Count - 1);
            lightning ??= findLightning();
            if (lightning != null)
                foreach (IKesLightning bolt in lightning) bolt.strike();
        }
    }

    /// <summary>The main scene's objects named "lightning" that can strike; null while there are none.</summary>
    private static List<IKesLightning>? findLightning()
    {
        List<object>? named = KesRegistry.mainCreateObjects?.getObjects("lightning", true);
        if (named == null) return null;
        List<IKesLightning>? found = null;
        foreach (object obj in named)
        {
            if (obj is IKesLightning bolt) (found ??= new List<IKesLightning>()).Add(bolt);
        }
        return found;
    }

    /// <summary>The bands into every visible camera, from the top stop down to the first band that reaches the camera's bottom.</summary>
    public void draw()
    {
        if (cameras == null || cameras.Count == 0 || !cameras[0].visible) return;
        if (backdropColors == null || lightningColors == null || offsets == null || scrollFactors == null) return;

        List<int> colors = backdropColors;
        if (_lightningFlashIntensity > 0)
        {
            double t = Math.Min(_lightningFlashIntensity, 1);
            _flashColors.Clear();
            for (int i = 0; i < backdropColors.Count; i++)
            {
                int to = i < lightningColors.Count ? lightningColors[i] : backdropColors[i];
                _flashColors.Add((int)GkColor.interpolate((uint)backdropColors[i], (uint)to, t));
            }
            colors = _flashColors;
        }

        int stops = Math.Min(colors.Count, Math.Min(offsets.Count, scrollFactors.Count));
        foreach (KesCamera camera in cameras)
        {
            if (camera.visible) drawInto(camera, colors, stops);
        }
        _gfx = null;
    }

    private void drawInto(KesCamera camera, List<int> colors, int stops)
    {
        Graphics gfx = _gfx = camera.display.graphics;
        gfx.clear();
        int w = camera.width, h = camera.height;
        int hw = w / 2, hh = h / 2;
        double z = camera.cameraZoom, sy = camera.scroll.y;
        for (int i = 1; i < stops; i++)
        {
            double top = z * (offsets![i - 1] - sy * scrollFactors![i - 1] - hh) + hh;
            if (top >= h) return;
            double bottom = z * (offsets[i] - sy * scrollFactors[i] - hh) + hh;
            if (bottom < camera.y) continue;

            _colors![0] = colors[i - 1];
            _colors[1] = colors[i];
            _matrix!.createGradientBox(w, bottom - top, ANGLE, -hw, top - hh);
            gfx.beginGradientFill("linear", _colors, _alphas!, _ratios!, _matrix);
            // Each band reaches half a pixel up into the one above, so no seam shows between them.
            double t = Math.Max(top, 0);
            if (bottom >= h)
            {
                gfx.drawRect(-hw, t - hh - 0.5, w, h - t + 0.5);
                gfx.endFill();
                return;
            }
            gfx.drawRect(-hw, t - hh - 0.5, w, bottom - t + 0.5);
            gfx.endFill();
        }
    }

    public void destroy()
    {
        cameras?.Clear();
        cameras = null;
        backdropColors?.Clear();
        backdropColors = null;
        lightningColors?.Clear();
        lightningColors = null;
        offsets?.Clear();
        offsets = null;
        scrollFactors?.Clear();
        scrollFactors = null;
        lightning = null;
        _matrix = null;
        _colors = null;
        _alphas = null;
        _ratios = null;
        _gfx = null;
        _lightningStrikes?.Clear();
        _lightningStrikes = null;
        _uiCamera = null;
    }

    public void sceneDestroy() => destroy();
}
