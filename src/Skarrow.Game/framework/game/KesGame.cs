using System;
using gamekit;
using Skarrow.Game;
using Skarrow.Platform.Logging;
using vuz;

namespace kestrow;

/// <summary>
/// The one game object. The host makes it at start-up and runs its pass once per fixed logic step,
/// with the number of game steps its step plan gives that pass (the host owns frame time: the time
/// scale and the draw rate are read there), and draws it. A pass is held while a scene is being built.
/// It also handles going to and coming back from the background, chooses the interface language and
/// the player's country at start, and clears caches and applies a pending screen size at every screen
/// switch.
/// </summary>
public class KesGame : GkGame
{
    /// <summary>An absence longer than this (milliseconds) counts as having left the game.</summary>
    public const long LOST_FOCUS_TIME = 10000;

    /// <summary>What the game object asks of the host, assets and platform services (the installed game context's table).</summary>
    public static KesGameServices services { get; internal set; } = new();

    /// <summary>
    /// The wall clock: the installed game context's, which the context puts here (the system clock unless
    /// a harness race or a test turns one by hand).
    /// </summary>
    public static IKesClock clock { get; internal set; } = IKesClock.System;

    /// <summary>The wall clock in 100-nanosecond ticks.</summary>
    public static long wallClockTicks() => clock.wallClockTicks();

    /// <summary>Below 1 the host skips whole passes (0.5 runs every second pass); 1 or more runs every pass once.</summary>
    public double timeScale = 1;

    /// <summary>Logic steps per second.</summary>
    public readonly int updateFramerate;

    /// <summary>Draws per second; below 40 the host makes every running pass two steps.</summary>
    public readonly int drawFramerate;

    /// <summary>
    /// While set, a loss of focus is ignored completely. Screens set it while a system overlay (a
    /// platform dialog, the on-screen keyboard) is up; several also read it as "input is blocked".
    /// </summary>
    public bool keepFocus;

    /// <summary>Set on a return after more than <see cref="LOST_FOCUS_TIME"/>; the arena map reads and clears it.</summary>
    public bool focusWasLost;

    private long _lostFocusTime = -1;

    /// <param name="gameSizeX">Game width in pixels.</param>
    /// <param name="gameSizeY">Game height in pixels.</param>
    /// <param name="initialState">Makes the first screen.</param>
    public KesGame(int gameSizeX, int gameSizeY, Func<GkState> initialState, double zoom = 1,
        int updateFramerate = 60, int drawFramerate = 60)
        : base(gameSizeX, gameSizeY, initialState, zoom, updateFramerate, drawFramerate)
    {
        // A 24-bit stage colour made opaque (the stage colour minus 0x01000000).
        opaqueBackground = unchecked((Lib.stage?.color ?? 0) - 0x01000000);
        this.updateFramerate = updateFramerate;
        this.drawFramerate = drawFramerate;

        Gk.random.resetInitialSeed();
        // The game object updates the timers itself, so they also run while a scene is being built.
        Gk.timers = new GkTimerManager();
        stepUpdatesTimers = false;

        KesSound.init();
        _ = new KesSharedObject();
        chooseLanguageAndCountry();

        addEventListener<Event>(Event.ADDED_TO_STAGE, onAddedToStage);
    }

    /// <summary>On the stage the first screen is made and the stage's notices start to arrive.</summary>
    private void onAddedToStage(Event e)
    {
        removeEventListener<Event>(Event.ADDED_TO_STAGE, onAddedToStage);
        start();
        Stage onStage = stage!;
        onStage.addEventListener<Event>(Event.ACTIVATE, onFocus);
        onStage.addEventListener<Event>(Event.DEACTIVATE, onFocusLost);
        onStage.addEventListener<Event>(Event.RESIZE, onResize);
    }

    /// <summary>Whole milliseconds of the current UTC time since 1 January of year 1.</summary>
    public static long wallClockMs() => wallClockTicks() / 10000;

    /// <summary>
    /// A pass of <paramref name="steps"/> game steps (the host's step plan gives 0 while the time scale
    /// skips the pass, 2 below a draw rate of 40): the framework timers first (they also run while a
    /// scene is being built), then, unless a scene is being built, the steps, with
    /// <see cref="KesRegistry.firstUpdate"/> set during the first. The display clock is taken on every
    /// pass. True when the game stepped, so that it has something new to draw.
    /// </summary>
    public bool runPass(int steps)
    {
        setTicks(Lib.getTimer());
        if (steps <= 0)
            return false;

        for (int i = 0; i < steps; i++)
        {
            KesRegistry.firstUpdate = i == 0;
            Gk.timers.update();
        }

        // Nothing steps or draws while a scene is being built; the timers above still ran.
        if (KesRegistry.loading != 0)
            return false;

        for (int i = 0; i < steps; i++)
        {
            KesRegistry.firstUpdate = i == 0;
            step();
        }
        return true;
    }

    /// <summary>The stage's "deactivate": silence, release the input, schedule the notification and save.</summary>
    public virtual void onFocusLost(Event? e)
    {
        if (keepFocus)
            return;
        if (!lostFocus)
        {
            lostFocus = true;
            _lostFocusTime = wallClockMs();
            KesSound.fadeOut(0);
            Gk.input.reset();
            services.startLocalNotifications();
        }
        KesSharedObject.save();
    }

    /// <summary>
    /// The stage's "activate": the sound comes back, and after a long stay in the background (not an
    /// advert, not a game-services screen the game opened) the menu screen rebuilds itself.
    /// </summary>
    public virtual void onFocus(Event? e)
    {
        if (lostFocus)
        {
            lostFocus = false;
            services.cancelLocalNotifications();
            // Unsigned, so a wall clock that went backwards counts as a long absence.
            if (_lostFocusTime != -1 && (ulong)(wallClockMs() - _lostFocusTime) > LOST_FOCUS_TIME)
            {
                focusWasLost = true;
                if (services.returnedFromBackground() && !services.returnedFromGameServicesScreen())
                    reloadMenuOnReturn();
            }
        }
        KesSound.fadeIn(0);
    }

    /// <summary>
    /// The stage's "resize" does nothing: a new size reaches the framework only at the next screen
    /// switch, so no screen is laid out twice.
    /// </summary>
    public virtual void onResize(Event? e)
    {
    }

    /// <summary>
    /// The screen switch: the bitmap cache is emptied, a pending screen size takes effect, the old
    /// screen goes and the new one is made, and what nothing references any more is released.
    /// </summary>
    public override void switchState()
    {
        if (requestedState == null)
            return;
        services.clearBitmapCache();
        services.applyPendingSize();
        base.switchState();
        services.unloadUnused();
    }

    /// <summary>Asks the current menu screen to rebuild itself; never the race, the intro or a screen mid-build.</summary>
    public static void reloadMenuOnReturn()
    {
        if (KesRegistry.loading != 0)
            return;
        GkState? current = Gk.state;
        if (current == null || !services.isReloadableMenu(current))
            return;
        Log.Info("KesGame: back from the background, reloading " + current.GetType().Name);
        services.requestReload(current);
    }

    private static void chooseLanguageAndCountry()
    {
        string tag = services.langCode();
        string language = chooseLanguage(KesSharedObject.getData("iso.language"), ExtensionLocale.smartLangCodeOf(tag));
        KesSharedObject.setData("iso.language", language);
        KesAssets.loadLanguage(language);

        string country = chooseCountry(KesSharedObject.getData("iso.countryChosen"),
            KesSharedObject.getData("iso.country"), tag, services.bitmapExists);
        KesSharedObject.setData("iso.country", country);
    }

    /// <summary>
    /// The interface language: a stored code of 2 or 3 characters stays, else the device's; Chinese
    /// becomes "zhs" or "zht", and anything else that is not a two-letter code becomes "en".
    /// </summary>
    internal static string chooseLanguage(string? stored, string smartLangCode)
    {
        string code = stored is { Length: 2 or 3 } ? stored : smartLangCode.ToLowerInvariant();
        return code switch
        {
            "zh-hant" => "zht",
            "zh-hans" => "zhs",
            "zht" or "zhs" => code,
            _ => code.Length == 2 ? code : KesAssets.LANGUAGE_ISO_DEFAULT,
        };
    }

    /// <summary>
    /// The player's country: a chosen two-letter country stays; otherwise the region of the device
    /// tag when a flag bitmap exists for it ("en" alone is "us"), else "zz".
    /// </summary>
    internal static string chooseCountry(string? countryChosen, string? storedCountry, string langTag,
        Func<string, bool> bitmapExists)
    {
        if (countryChosen == "1" && storedCountry is { Length: 2 })
            return storedCountry;

        string tag = langTag.ToLowerInvariant();
        if (tag == "en")
            return "us";
        if (tag.Length == 0)
            return KesAssets.COUNTRY_ISO_DEFAULT;

        // A bare language names its own country ("de"); otherwise the first two-letter part after
        // the language is the region ("pt-BR", "zh-Hant-TW").
        string[] parts = tag.Split('-');
        string? candidate = null;
        for (int i = parts.Length == 1 ? 0 : 1; i < parts.Length && candidate == null; i++)
            if (parts[i].Length == 2)
                candidate = parts[i];

        return candidate != null && bitmapExists(KesAssets.GFX_PATH + candidate + ".png")
            ? candidate
            : KesAssets.COUNTRY_ISO_DEFAULT;
    }
}
