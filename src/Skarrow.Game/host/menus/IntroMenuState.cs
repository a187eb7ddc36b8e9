using gamekit;
using kestrow;
using vuz;

namespace Skarrow.Game;

/// <summary>
/// The first screen: the studio's logo over the menu background. As its layout loads it starts the
/// first requests to the game server; half a second later it connects the achievements and notes how
/// many races were played; a second after that it sends the player on to their first screen
/// (<see cref="IntroRouting"/>). A target screen that is not in the screen table is logged by the
/// screen change and the intro stays.
/// </summary>
public sealed class IntroMenuState : BaseState
{
    public const string Layout = "uiIntroMenu";

    /// <summary>Seconds between the start-up work and the routing.</summary>
    public const double LOGO_SHOW_DURATION = 1.0;

    /// <summary>Seconds from the layout's load to the start-up work.</summary>
    public const double INIT_DELAY = 0.5;

    /// <summary>The save showed no race played when the game started.</summary>
    public static bool newUser;

    /// <summary>The number of races played when the game started.</summary>
    public static int racesWhenLoaded;

    private bool _drawnFull;

    /// <summary>The screen the routing chose; "" before it ran.</summary>
    public string routedTo { get; private set; } = "";

    // A screen switch during the fade cancels the framework's non-persistent timers; these are ours to
    // stop too when the intro ends some other way.
    private GkTimer? _initTimer;
    private GkTimer? _finishTimer;

    /// <summary>The intro is shown once per run and never made anew on a return or a resize.</summary>
    public override bool rebuildsOnReturn => false;

    public override void create()
    {
        base.create();
        loadLayout(Layout, 0);
    }

    public override void uiLoaded(KesCreateObjects builder)
    {
        base.uiLoaded(builder);
        GameContext.Current.Menus.requestRemoteInfo();
        GameContext.Current.Menus.retryPendingDeletes();
        // The logo cannot be tapped here.
        if (builder.getObject("uiButtonKestrow") is KesButton logo)
            logo.disable();
        if (builder.getObject("uiButtonKestrow2") is KesButton second)
        {
            second.disable();
            second.kill();
        }
        _initTimer = new GkTimer().start(INIT_DELAY, initStuff);
    }

    public void initStuff(GkTimer timer)
    {
        _initTimer = null;
        GameContext.Current.Menus.connectAchievements(false);
        racesWhenLoaded = NumberText.parseInt(KesSharedObject.getData("player.multiplayer.played"));
        if (racesWhenLoaded == 0)
            newUser = true;
        _finishTimer = new GkTimer().start(LOGO_SHOW_DURATION, finish);
    }

    public void finish(GkTimer timer)
    {
        _finishTimer = null;
        GameContext.Current.Menus.setArenaAvatarToCurrent();
        routedTo = IntroRouting.route();
        buttonChangeState(routedTo);
    }

    public override void draw()
    {
        base.draw();
        if (_ui == null || _drawnFull)
            return;
        _drawnFull = true;
        GameContext.Current.Menus.introDrawnFull();
    }

    public override void destroy()
    {
        _initTimer?.cancel();
        _finishTimer?.cancel();
        _initTimer = _finishTimer = null;
        base.destroy();
    }
}
