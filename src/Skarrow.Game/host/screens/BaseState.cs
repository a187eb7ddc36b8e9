using System;
using System.IO;
using System.Runtime.CompilerServices;
using gamekit;
using kestrow;
using Skarrow.Platform.Logging;
using vuz;

namespace Skarrow.Game;

/// <summary>
/// The base of every full screen of the game. A screen builds its layout from one scene file under
/// "ui/global/" (<see cref="loadLayout"/>, completed in <see cref="uiLoaded"/>), fades in over the black
/// sheet the previous screen left, plays the layout's music, shows the achievements popup, and changes
/// to another screen by class name or by "Back" through a fade-out. Music changes only when the race
/// screen is entered or left; between two menus it plays on.
///
/// Every screen overrides <see cref="create"/> (calling this one first, then <see cref="loadLayout"/>)
/// and <see cref="uiLoaded"/> (calling this one first).
/// </summary>
public partial class BaseState : KesState, IKesButtonHandlers
{
    public const string LAYOUT_FOLDER = "ui/global/";
    public const string LAYOUT_EXTENSION = ".oel";
    public const string ACHIEVEMENTS_POPUP = "ui/global/uiAchievementsPopup.oel";

    /// <summary>The display name of the fade sheet on the game object.</summary>
    public const string FADE_NAME = "uiScreenFade";

    /// <summary>The class name that means "the screen before this one".</summary>
    public const string BACK = "Back";

    /// <summary>The race screen's class name: entering or leaving it changes the music.</summary>
    public const string RACE_SCREEN = "PlayState";

    /// <summary>The back key of the framework's device keys.</summary>
    public const int BACK_KEY = 27;

    protected KesCreateObjects? _ui;
    protected KesCreateObjects? _uiAchievementsPopup;

    /// <summary>1 fading in (also before the layout has loaded), 0 idle, -1 fading out: the screen is being left.</summary>
    protected int _uiFading = 1;

    private Action? _uiScreenFadeCallback;
    private string _uiChangeStateClassName = "";
    private Func<BaseState>? _uiChangeStateMake;

    /// <summary>Leaving this screen fades and stops the music (only when the race screen is entered or left).</summary>
    protected bool _changeMusic = true;

    private bool _reloadState;

    // The builds under way, so a screen that ends before they finish ends them too.
    private KesCreateObjects? _uiBuilding;
    private KesCreateObjects? _popupBuilding;

    /// <summary>The screen's layout; null until it has loaded.</summary>
    public KesCreateObjects? ui => _ui;

    public KesCreateObjects? uiAchievementsPopup => _uiAchievementsPopup;

    /// <summary>1 fading in, 0 idle, -1 being left.</summary>
    public int uiFading => _uiFading;

    /// <summary>The class name the screen is changing to; "" before a change.</summary>
    public string uiChangeStateClassName => _uiChangeStateClassName;

    public bool changeMusic => _changeMusic;

    /// <summary>The race screen says so: entering or leaving it changes the music, and it is never rebuilt on a return.</summary>
    public virtual bool isRaceScreen => false;

    /// <summary>
    /// Whether the screen is rebuilt after a long stay in the background or a settled resize. The race
    /// and the intro say no.
    /// </summary>
    public virtual bool rebuildsOnReturn => !isRaceScreen;

    /// <summary>The screen's name in the screen class table; null when its class is not entered.</summary>
    public string? screenName => ScreenClasses.current.nameOf(this);

    /// <summary>A request to fade this screen out and make it anew at the next update.</summary>
    public bool reloadState
    {
        get => _reloadState;
        set => setReloadState(value, "?");
    }

    /// <summary>Asks for a re-creation, naming the caller in the log line.</summary>
    public void requestReload([CallerFilePath] string file = "", [CallerMemberName] string member = "") =>
        setReloadState(true, Path.GetFileNameWithoutExtension(file) + "." + member);

    private void setReloadState(bool value, string requester)
    {
        if (value && !_reloadState)
            Log.Info("BaseState: reload of " + GetType().Name + " requested by " + requester);
        _reloadState = value;
    }

    public override void create()
    {
        base.create();
        // A new screen starts with the race controls moving the vehicle again.
        controllers.Controls.ignoreMovement = false;
    }

    /// <summary>
    /// Starts building the screen's layout "ui/global/&lt;layout&gt;.oel" as the main scene, counted in the
    /// loading count, behind the loading bar for at least <paramref name="progressBarShowTime"/> ms. A screen
    /// that edits its layout's document before the build hands in <paramref name="xmlLoaded"/>.
    /// </summary>
    protected void loadLayout(string layout, int progressBarShowTime = 1, Func<Xml, bool>? xmlLoaded = null)
    {
        _uiBuilding?.destroy();
        _uiBuilding = null;
        var builder = new KesCreateObjects(this, layoutFile(layout), layoutBuilt, xmlLoaded, mainCreateObjects: true,
            progressBarShowTime: progressBarShowTime, addToLoadingCount: true);
        if (!builder.finished)
            _uiBuilding = builder;
    }

    /// <summary>The asset id of a layout name ("uiDialogBoxMenu" is "ui/global/uiDialogBoxMenu.oel").</summary>
    public static string layoutFile(string layout) =>
        layout.EndsWith(LAYOUT_EXTENSION, StringComparison.Ordinal) ? LAYOUT_FOLDER + layout : LAYOUT_FOLDER + layout + LAYOUT_EXTENSION;

    private void layoutBuilt(KesCreateObjects? builder)
    {
        _uiBuilding = null;
        if (builder == null)
        {
            // The builder has logged what is wrong. The screen still fades in, so the game is not left
            // behind a black sheet, and a layout button of an earlier screen is not waited for.
            Log.Error("BaseState: " + GetType().Name + " has no layout; the screen shows without it");
            uiFade(true, null);
            return;
        }
        uiLoaded(builder);
    }

    /// <summary>The layout has loaded: memory is collected, the music starts, the fade-in begins and the achievements popup loads.</summary>
    public virtual void uiLoaded(KesCreateObjects builder)
    {
        GameContext.Current.Screens.collectMemory();
        _ui = builder;
        ScreenNotBuilt.hideButtons(builder);
        playMusic();
        uiFade(true, null);
        GameContext.Current.Screens.achievementsInit();
        var popup = new KesCreateObjects(this, ACHIEVEMENTS_POPUP, popupBuilt, parentCreateObjects: _ui,
            addToLoadingCount: false);
        if (!popup.finished)
            _popupBuilding = popup;
    }

    private void popupBuilt(KesCreateObjects? builder)
    {
        _popupBuilding = null;
        if (builder != null)
            uiAchievementsPopupLoaded(builder);
    }

    public virtual void uiAchievementsPopupLoaded(KesCreateObjects builder)
    {
        _uiAchievementsPopup = builder;
        GameContext.Current.Screens.achievementsInitPopup(builder);
    }

    /// <summary>
    /// Starts the main scene's music ("music" of its root) unless music plays already or the saved volume
    /// is not exactly 1 (any lower setting means music off).
    /// </summary>
    public void playMusic()
    {
        if (KesSound.musicPlaying)
            return;
        if (NumberText.parseFloat(KesSharedObject.getData("sound.volume")) != 1)
            return;
        string? name = KesRegistry.mainCreateObjects?.xml?.get("music");
        if (!string.IsNullOrEmpty(name))
            KesSound.playMusic(name, 0, true, 0);
    }

    // ---- fades ----

    /// <summary>The fade sheet on the game object, when there is one.</summary>
    public static ScreenFade? currentFade() =>
        KesRegistry.game?.getChildByName(FADE_NAME) as ScreenFade;

    /// <summary>Starts a fade-in or a fade-out; <paramref name="callback"/> runs when it ends.</summary>
    public void uiFade(bool fadeIn, Action? callback)
    {
        _uiScreenFadeCallback = callback;
        var fade = new ScreenFade(fadeIn, Gk.width, Gk.height);
        int startFrame = 1;
        if (fadeIn)
        {
            _uiFading = 1;
            KesSound.fadeIn(0);
        }
        else
        {
            if (_uiFading == 1 && currentFade() is { } running)
            {
                // Leaving a screen that is still fading in starts at the darkness it has reached. Before
                // the layout has loaded the sheet on show is the previous screen's black fade-out: the new
                // fade-out starts black too, rather than flashing the half-built screen.
                startFrame = running.fadeIn
                    ? (int)Math.Ceiling((1 - running.currentFrame / (double)running.totalFrames) * ScreenFade.FadeOutFrames)
                    : running.currentFrame;
            }
            _uiFading = -1;
            if (_changeMusic)
                KesSound.fadeOut(ScreenFade.FadeOutFrames / 60.0);
        }

        destroyUiScreenFade(true);
        fade.name = FADE_NAME;
        fade.gotoFrame(startFrame);
        fade.addEventListener<Event>(Event.ENTER_FRAME, uiScreenFadeUpdate);
        KesRegistry.game?.addChild(fade);
    }

    /// <summary>Once per logic step: the fade moves on (two frames at a draw rate of 30) and, when it ends, the callback runs.</summary>
    public void uiScreenFadeUpdate(Event e)
    {
        if (e.currentTarget is not ScreenFade fade)
            return;
        fade.nextFrame();
        if (KesRegistry.game?.drawFramerate == 30)
            fade.nextFrame();
        if (!fade.finished)
            return;
        // A finished fade-out stays on as a black sheet until the next screen's fade-in replaces it.
        destroyUiScreenFade(_uiFading != -1);
        _uiFading = 0;
        _uiScreenFadeCallback?.Invoke();
    }

    /// <summary>The fade sheet stops moving (and leaves the display when asked); the navigation highlight is made when keyboard mode needs it.</summary>
    public void destroyUiScreenFade(bool removeFromStage)
    {
        ScreenFade? fade = currentFade();
        if (fade != null)
        {
            fade.removeEventListener<Event>(Event.ENTER_FRAME, uiScreenFadeUpdate);
            if (removeFromStage)
                fade.parent?.removeChild(fade);
        }
        ensureHighlightSprite();
    }

    // ---- screen changes ----

    public void buttonChangeState(string stateName) => buttonChangeState(null, stateName);

    /// <summary>
    /// Changes to the screen of that class name, or to the previous one for "Back", through a fade-out.
    /// A name that is not a screen is refused before anything starts: the error is logged and this
    /// screen and its buttons carry on.
    /// </summary>
    public void buttonChangeState(object? button, string stateName) => changeState(button, stateName);

    /// <summary>
    /// <see cref="buttonChangeState(object?, string)"/>, saying whether the change was taken. A change a
    /// button asked for that the game has no screen for yet also tells the player so, in a short dialog.
    /// </summary>
    public bool changeState(object? button, string stateName) => changeState(button, stateName, atOnce: false);

    private bool changeState(object? button, string stateName, bool atOnce)
    {
        if (_uiFading == -1)
        {
            KesRegistry.disableButtons = 2;
            return true;
        }

        ScreenClasses table = ScreenClasses.current;
        string? target = stateName == BACK ? table.nameOf(KesRegistry.previousState) : stateName;
        Func<BaseState>? make = target == null ? null : table.screen(target);
        if (make == null)
        {
            Log.Error(stateName == BACK
                ? "BaseState: \"Back\" from " + GetType().Name + " has no screen to return to (" + (KesRegistry.previousState?.GetType().Name ?? "none") + "); staying"
                : "BaseState: no screen is called \"" + stateName + "\"; " + GetType().Name + " stays");
            if (button != null)
                ScreenNotBuilt.tell(this);
            return false;
        }

        KesRegistry.disableButtons = 2;
        _uiChangeStateClassName = target!;
        _uiChangeStateMake = make;
        _changeMusic = target == RACE_SCREEN || isRaceScreen;
        if (atOnce)
            buttonChangeStateReady();
        else
            uiFade(false, buttonChangeStateReady);
        return true;
    }

    /// <summary>
    /// The host's update has failed with the same error frame after frame (<see cref="GameHost.StuckUpdateLimit"/>
    /// frames in a row). A menu carries on (its buttons may still lead away); a screen that cannot go on without
    /// its steps leaves.
    /// </summary>
    public virtual void updateKeepsFailing(Exception error)
    {
    }

    /// <summary>Changes screen without the fade, which needs the steps of a screen that can no longer step.</summary>
    protected bool changeStateAtOnce(string stateName) => changeState(null, stateName, atOnce: true);

    /// <summary>The fade-out has ended: the framework switches to the new screen at the start of the next step.</summary>
    public void buttonChangeStateReady()
    {
        Func<BaseState>? make = _uiChangeStateMake;
        if (make == null)
            return;
        _uiChangeStateMake = null;
        if (_changeMusic)
            KesSound.fadeOut(0);
        Gk.switchState(make());
    }

    /// <summary>Opens the overlay of that class name over this screen; a name that is not an overlay is logged and nothing opens.</summary>
    public void buttonOpenSubState(object? button, string subStateName, bool resetInput = true) =>
        openOverlay(this, subStateName, resetInput);

    /// <summary>Shows the layout's tab page <paramref name="tab"/> (<see cref="LayoutTabs"/>).</summary>
    protected void showTabObjects(int tab) => LayoutTabs.show(_ui, tab);

    /// <summary>Opens a web address with the system (http, https and mailto only).</summary>
    public void buttonLink(object? button, string url) => Lib.getURL(new URLRequest(url), "_blank");

    internal static void openOverlay(GkState over, string subStateName, bool resetInput)
    {
        Func<BaseSubState>? make = ScreenClasses.current.overlay(subStateName);
        if (make == null)
        {
            Log.Error("BaseState: no overlay is called \"" + subStateName + "\"; " + over.GetType().Name + " opens nothing");
            return;
        }
        over.openSubState(make(), resetInput);
    }

    /// <summary>
    /// The back key on the screens that use it: while nothing blocks the buttons and no overlay is open,
    /// a release of the back key opens the quit dialog.
    /// </summary>
    public bool backOpensQuitGame()
    {
        if (KesRegistry.disableButtons != 0 || subState != null)
            return false;
        if (!Gk.android.justReleased(BACK_KEY))
            return false;
        KesSound.playSound("click", 1, 1, false);
        openSubState(new QuitGameSubState(), true);
        return true;
    }

    private KesButtonHandlers? _buttonHandlers;

    /// <summary>The handlers the layout's buttons may name: the common ones and the screen's own.</summary>
    public KesButtonHandlers buttonHandlers => _buttonHandlers ??= makeButtonHandlers();

    private KesButtonHandlers makeButtonHandlers()
    {
        KesButtonHandlers table = ScreenButtonHandlers.common(buttonChangeState, buttonOpenSubState, buttonLink);
        addButtonHandlers(table);
        return table;
    }

    /// <summary>A screen enters its own button handlers here (calling the base first).</summary>
    protected virtual void addButtonHandlers(KesButtonHandlers table)
    {
    }

    // ---- the framework's calls ----

    public override void update()
    {
        base.update();
        _ui?.update();
        if (_reloadState)
        {
            _reloadState = false;
            string? name = screenName;
            if (name == null)
                Log.Error("BaseState: " + GetType().Name + " cannot be rebuilt: its class is not in the screen table");
            else
                buttonChangeState(null, name);
            return;
        }
        if (_uiAchievementsPopup != null)
            GameContext.Current.Screens.achievementsUpdate(int.MinValue);
        updateControllerNavigation();
    }

    public override void draw()
    {
        _ui?.draw();
        base.draw();
    }

    /// <summary>The game is quitting over this screen, just before the save is written for the last time.</summary>
    public virtual void applicationQuitting()
    {
    }

    public override void destroy()
    {
        destroyUiScreenFade(false);
        _uiScreenFadeCallback = null;
        _uiChangeStateMake = null;
        clearNavigation();
        _uiBuilding?.destroy();
        _uiBuilding = null;
        _popupBuilding?.destroy();
        _popupBuilding = null;
        _ui?.destroy();
        _ui = null;
        _uiAchievementsPopup?.destroy();
        _uiAchievementsPopup = null;
        if (_changeMusic)
            KesSound.stopMusic();
        if (KesRegistry.game != null)
            KesRegistry.game.keepFocus = false;
        navigationSimpleMode = false;
        GameContext.Current.Screens.achievementsReset();
        base.destroy();
    }
}
