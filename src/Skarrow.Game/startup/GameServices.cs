using System;
using vuz;

namespace Skarrow.Game;

/// <summary>
/// The one place where the game's services are set up. The lower layers keep the static names game
/// code uses (<c>Assets.store</c>, <c>Gpu.Device</c>, <c>SoundMixer.current</c> ...), but each is only a
/// front over what is installed here: used before <see cref="Install"/>, it throws a
/// <see cref="ServicesNotInstalledException"/> instead of making a default of its own. Here too the
/// seams between display pieces are joined: where a lower piece needs an upper one (the renderer the
/// asset loader's releases, a bitmap the display renderer), the upper one is handed in from here.
/// </summary>
public static class GameServices
{
    /// <summary>
    /// Installs the platform's services and the game's context (<paramref name="context"/>, or one giving
    /// the neutral answers) and joins the display seams. The executable calls it once at start-up, a test
    /// fixture once per test run; calling it again replaces everything (what the renderer and the asset
    /// loader made before is dropped).
    /// </summary>
    public static void Install(PlatformServices platform, GameContext? context = null)
    {
        ArgumentNullException.ThrowIfNull(platform);

        GameContext.Install(WithHost(context ?? new GameContext(new ConsentServices())));
        ShopScreens.join(GameContext.Current);
        MissionScreens.join(GameContext.Current);

        Gpu.Install(platform.gpuDevice);
        Assets.Install(platform.assets);
        BitmapData.InstallImageDecoder(platform.imageDecoder);
        SoundMixer.Install(platform.mixer);
        DeviceHost.Install(platform.deviceHost);

        // Upper pieces handed to lower ones, so that no lower folder names an upper one.
        Gpu.ReleaseCollected = BitmapData.ProcessCollected;
        Gpu.AssetLoader = Assets.ForRenderer;
        BitmapData.InstallDisplayRenderer(DisplayRenderer.ForBitmaps);
        Sound.InstallClipLoader(Assets.LoadAudio);

        // The tables of the scene builder and the screen bases, filled with the classes of every
        // subsystem above them.
        kestrow.KesObjectFactory.Install(SceneKindRegistrations.NewTable());
        ScreenClasses.Install(ScreenRegistrations.NewTable());
    }

    /// <summary>
    /// Joins the owners' answers into <paramref name="context"/>: the host's own answers (those its
    /// neutral answers pass on to), and what the layers below the context ask of it: the host's input
    /// for the controls, the screen base's navigation for the buttons, the host's safe area for the
    /// layouts, its interpolated poses for the attached pictures, the scene builder's main camera
    /// target for a shake, the loaded settings for the system's environment values, the language's
    /// unit words for time texts and the controllers' navigation keys for a tap anywhere. Every
    /// context the game runs with has them; a harness race or a test that installs a context of its
    /// own joins them through here.
    /// </summary>
    public static GameContext WithHost(GameContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        context.Host = new HostAnswers();
        context.ControlsInput = new HostControlsInput();
        context.Navigation = new ScreenNavigation();
        context.ScreenArea = new HostScreenArea();
        context.BodyPoses = new InterpolatedBodyPoses();
        context.MainCameraTarget = new kestrow.KesSceneCameraTarget();
        context.Settings = new kestrow.KesConfiguredSettings();
        context.UnitWords = new kestrow.LanguageUnitWords();
        context.NavigationKeys = new HostNavigationKeys();
        return context;
    }

    /// <summary>Takes everything out again, so the fronts fail as before <see cref="Install"/> (for tests of that start-up fault).</summary>
    public static void Remove()
    {
        GameContext.Install(null);
        Gpu.Install(null);
        Assets.Install(null);
        BitmapData.InstallImageDecoder(null);
        SoundMixer.Install(null);
        DeviceHost.Install(null);

        Gpu.ReleaseCollected = null;
        Gpu.AssetLoader = null;
        BitmapData.InstallDisplayRenderer(null);
        Sound.InstallClipLoader(null);

        kestrow.KesObjectFactory.Install(null);
        ScreenClasses.Install(null);
    }
}
