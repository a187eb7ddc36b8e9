using System;
using System.Collections.Generic;
using System.Linq;
using gamekit;
using vuz;

namespace Skarrow.Sandbox.Scenes;

/// <summary>
/// The framework scene's world, as a state of the 2D game framework: a sky from the atlas, drifting clouds and
/// hills at their own scroll factors, rolling ground, a trail of spinning coins from the coin strip, floating
/// icons from the icon sheet and a big coin that bursts stars. A main camera shows it zoomed in and gently
/// swaying; a small second camera in the corner shows the whole world at half alpha; a third one over the whole
/// screen shows the interface. The main camera flashes white now and then.
/// </summary>
internal sealed class FrameworkTestState : GkState
{
    public const int WorldWidth = 1280;
    public const int WorldHeight = 720;

    public const double MainZoom = 1.5;
    public const double OverviewAlpha = 0.5;

    /// <summary>The corner camera's rectangle on the game screen.</summary>
    public const int OverviewX = 936, OverviewY = 24, OverviewWidth = 320, OverviewHeight = 180;

    // When the bursts and the flash come, in steps of the game, so a counted run shows them at known frames:
    // the first burst and the first flash are both under way by step 30.
    public const int FirstBurstStep = 6;
    public const int BurstEverySteps = 120;
    public const int FirstFlashStep = 10;
    public const int FlashEverySteps = 240;
    public const double FlashSeconds = 0.5;

    private const string CoinSheet = "gfx:uiCoinSpin";
    private const string IconSheet = "gfx:uiIcons";
    private const int IconSize = 48;
    private const int CoinFrames = 8;

    // The coin sheet's 32-pixel frames are fetched at twice their size, which is what its texture holds.
    private const double CoinSheetScale = 2;
    private const int CoinSize = 64;
    private const int CashIcon = 0, StarIcon = 2, TrophyIcon = 3;

    private const double CoinX = 640, CoinY = 392;
    private const double GroundLeft = -60, GroundTop = 468;

    private readonly List<Bobber> _bobbers = new();
    private readonly List<GkSprite> _clouds = new();
    private GkCamera _main = null!;
    private GkObject _focus = null!;
    private GkEmitter<GkParticle> _stars = null!;
    private int _steps;
    private double _time;

    /// <summary>The zoomed camera over the whole game screen.</summary>
    public GkCamera MainCamera => _main;

    private sealed record Bobber(GkSprite Sprite, double BaseY, double Phase, double Height);

    public override void create()
    {
        _main = new GkCamera(0, 0, WorldWidth, WorldHeight, MainZoom) { bgColor = 0xFF3C8FDB, antialiasing = true };
        Gk.cameras.reset(_main);
        var overview = new GkCamera(OverviewX, OverviewY, OverviewWidth, OverviewHeight, (double)OverviewWidth / WorldWidth)
        {
            alpha = OverviewAlpha,
            bgColor = 0xFF1B2A4A,
            antialiasing = true,
        };
        Gk.cameras.add(overview);
        var both = new List<GkCamera> { _main, overview };
        var hud = new GkCamera(0, 0, WorldWidth, WorldHeight, 1) { bgColor = 0, antialiasing = true };
        Gk.cameras.add(hud);

        // The sky is fixed to the screen; farther layers move less with the camera than nearer ones.
        Place(new GkSprite(-260, -40, SceneAssets.Bitmap("gfxHd/uiBackground.png")), both, 0);
        BitmapData cloud = WorldPictures.Cloud();
        (double X, double Y, double Scale)[] clouds = { (60, 70, 0.8), (430, 30, 1), (820, 90, 0.7), (1130, 40, 0.9) };
        foreach ((double x, double y, double scale) in clouds)
        {
            GkSprite sprite = Picture(x, y, cloud, both, 0.25, scale);
            sprite.velocity.x = 10 + 6 * scale;
            _clouds.Add(sprite);
        }

        Picture(-60, 250, WorldPictures.Hills(1500, 320), both, 0.5);
        Picture(GroundLeft, GroundTop, WorldPictures.Ground(1400, 280), both, 1);

        BitmapData coins = SceneAssets.Symbol(CoinSheet, CoinSheetScale);
        BitmapData icons = SceneAssets.Symbol(IconSheet, 1);
        int[] spin = Enumerable.Range(0, CoinFrames).ToArray();

        // A trail of small coins over the ground on each side of the big one, each at its own point of the spin.
        double[] trail = { 330, 400, 470, 810, 880, 950 };
        for (int i = 0; i < trail.Length; i++)
        {
            GkSprite coin = Place(new GkSprite(), both, 1);
            coin.loadGraphic(coins, true, CoinSize, CoinSize);
            coin.scale.set(0.6, 0.6);
            coin.animation.add("spin", spin, 12);
            coin.animation.play("spin", frame: i % CoinFrames);
            coin.x = trail[i] - CoinSize / 2;
            Bob(coin, GroundY(trail[i]) - 120, i * 0.7, 4);
        }

        (int Frame, double X, double Y)[] floating = { (StarIcon, 505, 300), (TrophyIcon, 752, 292), (CashIcon, 250, 360) };
        foreach ((int frame, double x, double y) in floating)
        {
            GkSprite icon = Place(new GkSprite(x, y), both, 1);
            icon.loadGraphic(icons, true, IconSize, IconSize);
            icon.animation.frameIndex = frame;
            icon.scale.set(1.25, 1.25);
            Bob(icon, y, x / 90, 7);
        }

        GkSprite big = Place(new GkSprite(CoinX - CoinSize / 2, CoinY - CoinSize / 2), both, 1);
        big.loadGraphic(coins, true, CoinSize, CoinSize);
        big.scale.set(1.3, 1.3);
        big.animation.add("spin", spin, 10);
        big.animation.play("spin");
        Bob(big, CoinY - CoinSize / 2, 0, 6);

        _stars = new GkEmitter<GkParticle>(() => Star(icons, both), CoinX, CoinY);
        _stars.makeParticles(26);
        _stars.angle = -Math.PI;
        _stars.angleRange = Math.PI;
        _stars.distance = 170;
        _stars.distanceRange = 230;
        _stars.acceleration.set(0, 430);
        _stars.startScale.set(0.55, 0.8);
        _stars.endScale.set(0.2, 0.3);
        _stars.endAlpha.set(0, 0.15);
        _stars.rotation.set(-260, 260);
        add(_stars);

        // The main camera follows a point that sways slowly about the world's centre, so the layers show their depth.
        _focus = new GkObject(WorldWidth / 2.0, WorldHeight / 2.0);
        _main.follow(_focus);

        FrameworkSceneInterface.Add(this, hud);
    }

    public override void update()
    {
        _steps++;
        _time += Gk.elapsed;
        _focus.x = WorldWidth / 2.0 + 60 * Math.Sin(_time * 0.6);

        if (_steps >= FirstBurstStep && (_steps - FirstBurstStep) % BurstEverySteps == 0)
        {
            _stars.start(explode: true, lifespan: 0.9, lifespanRange: 0.5);
        }

        if (_steps >= FirstFlashStep && (_steps - FirstFlashStep) % FlashEverySteps == 0)
        {
            _main.flash(0xFFFFFFFF, FlashSeconds, force: true);
        }

        foreach (Bobber bobber in _bobbers)
        {
            bobber.Sprite.y = bobber.BaseY + bobber.Height * Math.Sin(_time * 2.2 + bobber.Phase);
        }

        foreach (GkSprite cloud in _clouds)
        {
            if (cloud.x > WorldWidth + 120)
            {
                cloud.x = -340;
            }
        }

        base.update();
    }

    /// <summary>The world height of the ground's surface at x.</summary>
    private static double GroundY(double x) => GroundTop + WorldPictures.GroundSurface(x - GroundLeft);

    private GkSprite Place(GkSprite sprite, List<GkCamera> cameras, double scrollFactor)
    {
        sprite.cameras = cameras;
        sprite.scrollFactor.set(scrollFactor, scrollFactor);
        sprite.antialiasing = true;
        add(sprite);
        return sprite;
    }

    /// <summary>A picture of <see cref="WorldPictures"/> with its top-left corner at (x, y), <paramref name="scale"/> times its world size.</summary>
    private GkSprite Picture(double x, double y, BitmapData picture, List<GkCamera> cameras, double scrollFactor, double scale = 1)
    {
        GkSprite sprite = Place(new GkSprite(x, y, picture), cameras, scrollFactor);
        sprite.origin.set(0, 0);
        sprite.scale.set(scale / WorldPictures.Detail, scale / WorldPictures.Detail);
        return sprite;
    }

    private void Bob(GkSprite sprite, double baseY, double phase, double height)
    {
        sprite.y = baseY;
        _bobbers.Add(new Bobber(sprite, baseY, phase, height));
    }

    private static GkParticle Star(BitmapData icons, List<GkCamera> cameras)
    {
        var star = new GkParticle { antialiasing = true, cameras = cameras };
        star.loadGraphic(icons, true, IconSize, IconSize);
        star.animation.frameIndex = StarIcon;
        return star;
    }
}
