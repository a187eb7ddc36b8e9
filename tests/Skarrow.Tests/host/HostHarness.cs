using System;
using System.Collections.Generic;
using gamekit;
using kestrow;
using Skarrow.Game;
using Skarrow.Harness;
using Skarrow.Platform.Graphics;
using Skarrow.Tests.framework.game;
using Skarrow.Tests.Support;
using vuz;

namespace Skarrow.Tests.host;

/// <summary>
/// A host over a fake screen and the null GPU device, with the game object's test stand-ins (save
/// store in a temporary folder, hand-turned clocks) and platform services that write what they are
/// asked into <see cref="calls"/>. Puts every hook the host installs back afterwards.
/// </summary>
internal sealed class HostHarness : IDisposable
{
    public readonly KesGameHarness kes = new();
    public readonly FakeScreen screen = new();
    public readonly HostServices services = new();
    public readonly List<string> calls = new();
    public readonly List<string> states = new();
    public readonly NullGpuDevice device = new();

    private readonly LowerAnswers _lower = new();

    /// <summary>The devices the host reads; press, type and click on them between frames.</summary>
    public readonly Skarrow.Platform.Input.ScriptedInput devices = new();

    public HostHarness()
    {
        Gpu.UseDevice(device);
        Timer.Clock = kes.clock;
        services.cloudSave = new RecordingCloudSave(calls);
        services.statistics = new RecordingStatistics(calls);
        services.gameServices = new RecordingGameServices(calls);
        services.inputDevices = devices;
    }

    public GameHost host { get; private set; } = null!;

    /// <summary>The shipped layouts, pictures and texts of that language instead of the test stand-ins.</summary>
    public void useShippedTexts(string language)
    {
        vuz.Assets.UseStore(null);
        Dictionary<string, string> saved = kes.save.assets;
        // Every language file comes from the shipped assets, not the harness's own stand-ins.
        foreach (string id in new List<string>(saved.Keys))
            if (id.StartsWith("language/", StringComparison.Ordinal))
                saved.Remove(id);
        kes.deviceTag = language;
        GameContext.Current.TextAssets = new TextLookup(id => saved.TryGetValue(id, out string? text) ? text : vuz.Assets.getText(id));
    }

    public KesGame game => KesRegistry.game!;

    /// <summary>Boots and starts the host on a screen of the given size, with a first screen that logs into <see cref="states"/>.</summary>
    public GameHost start(int width = 800, int height = 400, Func<GkState>? first = null)
    {
        screen.width = width;
        screen.height = height;
        // The host points the menu rebuild at the screen base; these tests watch the host ask for it, so
        // the game object's stand-ins go back in (the screen base's answer is tested with the screens).
        KesGameServices game = KesGame.services;
        Func<GkState, bool> reloadable = game.isReloadableMenu;
        Action<GkState> requestReload = game.requestReload;
        host = GameHost.Boot(screen, services, first ?? (() => new LoggingKesState(states)));
        game.isReloadableMenu = reloadable;
        game.requestReload = requestReload;
        host.Frame(0);
        return host;
    }

    /// <summary>Listens on the stage for "activate" and "deactivate" and writes them into <see cref="calls"/>.</summary>
    public void recordStageNotices()
    {
        host.stage!.addEventListener<Event>(Event.ACTIVATE, _ => calls.Add("activate"));
        host.stage!.addEventListener<Event>(Event.DEACTIVATE, _ => calls.Add("deactivate"));
    }

    /// <summary>One window frame of that length; the display clock moves on with it.</summary>
    public void frame(double seconds)
    {
        kes.clock.elapsedSeconds += seconds;
        host.Frame(seconds);
    }

    public void Dispose()
    {
        HarnessStatics.endGame();
        Timer.Clock = new StopwatchClock();
        GameContext.Current.SceneBuilder = new KesSceneServices();
        _lower.Dispose();
        HarnessStatics.clearHostStatics();
        kes.Dispose();
    }

    private sealed class RecordingCloudSave(List<string> calls) : ICloudSave
    {
        public void Update()
        {
        }

        public void Upload() => calls.Add("cloudUpload");

        public void ReturnedFromBackground() => calls.Add("cloudReread");

        public void DeleteForAccountDeletion(System.Action<bool> onFinished) => onFinished(false);
    }

    private sealed class RecordingStatistics(List<string> calls) : IPlayerStatistics
    {
        public void Update()
        {
        }

        public void OnPause() => calls.Add("statsFlush");

        public void Record(string name, long amount)
        {
        }
    }

    private sealed class RecordingGameServices(List<string> calls) : IGameServices
    {
        public void Update()
        {
        }

        public void OnResume() => calls.Add("servicesResume");

        public bool ReturnedFromScreen => false;

        public bool signedIn => false;
    }
}
