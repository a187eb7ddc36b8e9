using System;
using System.Collections.Generic;
using gamekit;
using kestrow;
using Skarrow.Game;
using Skarrow.Tests.framework.game;
using Skarrow.Tests.scene;
using Skarrow.Tests.Support;
using vuz;

namespace Skarrow.Tests.host.screens;

/// <summary>
/// Screens on a game object on a stage: layouts from a dictionary, a screen table of test screens, and
/// enter-frame passes turned by hand (each pass is a logic step at a draw rate of 60, two at 30).
/// Everything static goes back when the test ends.
/// </summary>
internal sealed class ScreenRig : IDisposable
{
    public readonly KesGameHarness kes = new();
    public readonly ScreenClasses table = new();
    public readonly Stage stage = new(800, 400);
    public readonly List<string> log = new();
    public readonly List<string> links = new();
    private readonly IUrlOpener _urlOpener = Skarrow.Game.GameContext.Current.LinkOpener;

    // The host sets the asset scale before it makes the game object; the rig stands in for the host, so the
    // pictures of its layouts come out at the game's own size whatever a test before it left behind.
    private readonly AssetScale _assetScale = AssetScale.set();

    public ScreenRig()
    {
        Lib.stage = stage;
        Skarrow.Game.GameContext.Current.LinkOpener = new RecordingLinks(links.Add);
        layout("uiMenuA", "music=\"menu\"");
        layout("uiMenuB", "music=\"menu\"");
        layout("uiRace", "music=\"race\"");
        kes.save.assets[BaseState.layoutFile("uiOverlay")] =
            SceneRig.scene("<cameras>" + SceneRig.camera("overlayCamera") + "</cameras>", "backgroundColor=\"0x80000000\"");
        kes.save.assets[BaseState.ACHIEVEMENTS_POPUP] = SceneRig.scene("<cameras>" + SceneRig.camera("popupCamera") + "</cameras>");
        table.addScreen("MenuA", () => new MenuA(log));
        table.addScreen("MenuB", () => new MenuB(log));
        table.addScreen(BaseState.RACE_SCREEN, () => new RaceScreen(log));
        table.addScreen("Bare", () => new BareScreen());
        table.addOverlay("TestOverlay", () => new TestOverlay(log));
        ScreenClasses.overrideTable = table;
        GameContext.Current.SceneBuilder = new KesSceneServices();
        GameContext.joinScene(KesCreateObjects.services);
        BaseState.installNavigation();
        Fakes.on.CollectMemory = () => log.Add("collect");
        Fakes.on.AchievementsInit = () => log.Add("achievements.init");
        Fakes.on.AchievementsReset = () => log.Add("achievements.reset");
    }

    public KesGame game => KesRegistry.game!;

    public BaseState screen => (BaseState)Gk.state!;

    /// <summary>A layout of the main camera alone, with the given root attributes.</summary>
    public void layout(string name, string attributes = "") =>
        kes.save.assets[BaseState.layoutFile(name)] = SceneRig.scene(SceneRig.mainCameraOnly, attributes);

    /// <summary>The game object on the stage with its first screen, created at once.</summary>
    public BaseState start(Func<GkState>? first = null, int drawFramerate = 60, Action? beforeFirstScreen = null)
    {
        KesGame made = kes.make(first ?? (() => new MenuA(log)), drawFramerate);
        // The save store is open now; the first screen is made when the game joins the stage.
        beforeFirstScreen?.Invoke();
        stage.addChild(made);
        // The game object's pass on the stage's "enterFrame", as the host enters it.
        stage.addEventListener<Event>(Event.ENTER_FRAME, _ => kes.pass(made));
        return screen;
    }

    /// <summary>Enter-frame passes.</summary>
    public void pass(int count = 1)
    {
        for (int i = 0; i < count; i++)
        {
            kes.clock.elapsedSeconds += 1 / 60.0;
            DisplayRenderer.EnterFrame(stage);
        }
    }

    /// <summary>Passes until the screen is idle (its fade has ended), at most <paramref name="limit"/>.</summary>
    public void settle(int limit = 200)
    {
        for (int i = 0; i < limit && screen.uiFading != 0; i++)
            pass();
    }

    public ScreenFade? fade => BaseState.currentFade();

    public void Dispose()
    {
        KesRegistry.game?.state?.destroy();
        KesRegistry.game?.parent?.removeChild(KesRegistry.game);
        ScreenClasses.overrideTable = null;
        Fakes.reset();
        GameContext.Current.SceneBuilder = new KesSceneServices();
        Skarrow.Game.GameContext.Current.LinkOpener = _urlOpener;
        Lib.stage = null;
        KesRegistry.disableButtons = 0;
        KesRegistry.mainCreateObjects = null;
        KesRegistry.mainCamera = null;
        Gk.cameras.reset();
        kes.Dispose();
        _assetScale.Dispose();
    }
}

/// <summary>A screen of the test table that logs its life.</summary>
internal abstract class LoggingScreen : BaseState
{
    private readonly List<string> _log;
    private readonly string _layout;

    protected LoggingScreen(List<string> log, string layout)
    {
        _log = log;
        _layout = layout;
    }

    public override void create()
    {
        base.create();
        _log.Add(GetType().Name + ".create");
        loadLayout(_layout, 0);
    }

    public override void uiLoaded(KesCreateObjects builder)
    {
        base.uiLoaded(builder);
        _log.Add(GetType().Name + ".uiLoaded");
    }

    public override void destroy()
    {
        _log.Add(GetType().Name + ".destroy");
        base.destroy();
    }
}

internal sealed class MenuA(List<string> log) : LoggingScreen(log, "uiMenuA");

internal sealed class MenuB(List<string> log) : LoggingScreen(log, "uiMenuB");

internal sealed class RaceScreen(List<string> log) : LoggingScreen(log, "uiRace")
{
    public override bool isRaceScreen => true;
}

internal sealed class TestOverlay(List<string> log) : BaseSubState
{
    public override void create()
    {
        base.create();
        log.Add("TestOverlay.create");
        loadLayout("uiOverlay");
    }
}

/// <summary>A screen that never loads a layout: it stays as a screen does before its layout has loaded.</summary>
internal sealed class BareScreen : BaseState;
