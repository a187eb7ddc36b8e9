using System;
using System.IO;
using kestrow;
using Skarrow.Game;
using vuz;

namespace Skarrow.Bench.menus;

/// <summary>
/// The game host with the desktop's services (offline) on a save of its own, as a returning player who has
/// raced a few times: the menus open as they do for one. The save lives in a temporary folder that is
/// removed again.
/// </summary>
internal sealed class MenuGame : IDisposable
{
    private readonly string _saves = Directory.CreateTempSubdirectory("skarrow-bench-menus-").FullName;

    public GameHost host { get; }

    public MenuGame(Func<kestrow.KesState> first)
    {
        SharedObject.directory = _saves;
        KesSettings.load(Assets.getText(KesSettings.CONFIG_FILE), Environment.GetEnvironmentVariables());
        GameContext.Install(GameServices.WithHost(new GameContext(new ConsentServices())));
        ShopScreens.join(GameContext.Current);
        DesktopGameSetUp.Installed desktop = DesktopGameSetUp.install(
            Skarrow.Platform.Storage.Preferences.Open(_saves), _saves, new Silent());
        host = GameHost.Boot(new host.HostFrameBenchmarks.BenchScreen(), desktop.host, () =>
        {
            KesSharedObject.setData("levels.level26.bestTime", 30000);
            KesSharedObject.setData("levels.level27.bestTime", 31000);
            KesSharedObject.setData("ageGateAndGDPR.year", 1990);
            KesSharedObject.setData(XP.XP_KEY, 3.5);
            return first();
        });
    }

    /// <summary>Steps until the screen of that name has its layout in and has faded in (at most 20 s of frames).</summary>
    public BaseState arrive(string name)
    {
        for (int i = 0; i < 1200; i++)
        {
            if (KesRegistry.state is BaseState { ui: not null, uiFading: 0 } s && ScreenClasses.standard.nameOf(s) == name)
                return s;
            host.Frame(GameHost.FrameTime);
        }
        throw new InvalidOperationException(name + " did not open; " + KesRegistry.state?.GetType().Name + " is showing");
    }

    public void Dispose()
    {
        GameHost.Shutdown();
        OnlineServices.remove();
        ProfileServices.remove();
        try
        {
            Directory.Delete(_saves, true);
        }
        catch (IOException)
        {
            // A file still held open is left to the temporary folder's own clean-up.
        }
    }

    private sealed class Silent : IDesktopNotifier
    {
        public bool available => false;

        public void show(string title, string body)
        {
        }
    }
}
