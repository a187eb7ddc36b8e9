using System;
using System.Collections.Generic;
using gamekit;
using kestrow;
using Skarrow.Game;
using Skarrow.Tests.display;
using Skarrow.Tests.display.assets;
using Skarrow.Tests.framework.save;
using Skarrow.Tests.Support;
using vuz;

namespace Skarrow.Tests.framework.game;

/// <summary>
/// A game object over a save store in a temporary folder, a hand-turned display clock and wall
/// clock, and stand-ins for the host and platform services that write what they are asked into
/// <see cref="calls"/>.
/// </summary>
internal sealed class KesGameHarness : IDisposable
{
    public readonly SaveStoreHarness save = new();
    public readonly ManualClock clock = new();
    public readonly List<string> calls = new();
    public readonly KesGameServices services = new();
    private readonly LowerAnswers _lower = new();

    /// <summary>The wall clock in milliseconds.</summary>
    public long wallMs = 63_000_000_000_000;

    public string deviceTag = "de-DE";
    public readonly HashSet<string> bitmaps = new(StringComparer.Ordinal) { "gfxHd/de.png" };
    public bool fromBackground = true;
    public bool reloadable = true;

    public KesGameHarness()
    {
        Lib.Clock = clock;
        vuz.Assets.UseStore(new MemoryAssetStore());
        Skarrow.Game.GameContext.Current.Clock = new FixedClock(() => wallMs * 10000);
        save.assets["language/en.xml"] = "<language><uiGlobal><title>Race</title></uiGlobal></language>";
        save.assets["language/zht.xml"] = "<language><uiGlobal><title>賽</title></uiGlobal></language>";
        save.assets["language/de.xml"] = "<language><uiGlobal><title>Rennen</title></uiGlobal></language>";

        services.returnedFromBackground = () => fromBackground;
        services.startLocalNotifications = () => calls.Add("notify");
        services.cancelLocalNotifications = () => calls.Add("cancelNotifications");
        services.clearBitmapCache = () => calls.Add("clearBitmapCache");
        services.applyPendingSize = () => calls.Add("applyPendingSize");
        services.unloadUnused = () => calls.Add("unloadUnused");
        services.bitmapExists = bitmaps.Contains;
        services.isReloadableMenu = _ => reloadable;
        services.requestReload = state => calls.Add("reload " + state.GetType().Name);
        services.langCode = () => deviceTag;
        GameContext.Current.GameObject = services;
    }

    /// <summary>
    /// What the host does with the game object in one logic step without interpolation: the pass with
    /// the steps its plan gives, then the draw when the game stepped. True when it stepped.
    /// </summary>
    public bool pass(KesGame game)
    {
        bool stepped = game.runPass(_plan.next(game.timeScale, game.drawFramerate));
        if (stepped)
            game.draw();
        return stepped;
    }

    private readonly Skarrow.Game.GameStepPlan _plan = new();

    /// <summary>Makes the game object (which opens the store) with a first state.</summary>
    public KesGame make(Func<GkState> first, int drawFramerate = 60)
    {
        var game = new KesGame(800, 400, first, 1, 60, drawFramerate);
        KesRegistry.game = game;
        return game;
    }

    public void Dispose()
    {
        Gk.sound.destroy(forceDestroy: true);
        KesSound.reset();
        GameContext.Current.GameObject = new KesGameServices();
        _lower.Dispose();
        Lib.Clock = new StopwatchClock();
        vuz.Assets.UseStore(null);
        KesRegistry.game = null;
        KesRegistry.SetState(null);
        KesRegistry.previousState = null;
        KesRegistry.stateRestarted = false;
        KesRegistry.space = null;
        KesRegistry.loading = 0;
        KesRegistry.firstUpdate = false;
        KesAssets.useLanguage("", null);
        save.Dispose();
    }
}

/// <summary>A screen that writes its life, its steps (with the first-update flag) and its draws into a log.</summary>
internal class LoggingKesState : KesState
{
    public readonly List<string> log;
    public readonly string name;

    public LoggingKesState(List<string> log, string name = "screen")
    {
        this.log = log;
        this.name = name;
    }

    public override void create()
    {
        base.create();
        log.Add(name + ".create");
    }

    public override void update()
    {
        base.update();
        log.Add(name + ".update " + KesRegistry.firstUpdate);
    }

    public override void draw()
    {
        log.Add(name + ".draw");
        base.draw();
    }

    public override void destroy()
    {
        log.Add(name + ".destroy");
        base.destroy();
    }
}
