using System;
using System.Collections.Generic;
using controllers;
using gamekit;
using kestrow;
using vuz;

namespace Skarrow.Game;

/// <summary>
/// The arena map, the hub of the online game: twenty arenas side by side, one screen width each, that the
/// player drags (or steps with the arrow buttons) between; the avatar on the current tier's path, the prize
/// boxes along the paths, the XP bar, the cash, the bonus chest, profile, achievements, options and
/// promotion buttons, and the live-event button scene from the server (or its offline stand-in). Its race
/// buttons start a normal race at the current tier through the opponent lobby. The XP walk, the tier change
/// and the prize boxes are the progress path (<c>MultiplayerChooseRaceState.Progress.cs</c>); the update
/// prompts and promotions are in <c>.Prompts.cs</c>, the live-event button in <c>.EventButton.cs</c>.
/// </summary>
public sealed partial class MultiplayerChooseRaceState : BaseState, IUpdatesAvatar
{
    public const string LAYOUT = "uiMultiplayerChooseRaceMenu";

    public const int TIERS = 20;

    /// <summary>The lobby the race buttons open, by its name in the screen table.</summary>
    public const string LOBBY = IntroRouting.LOBBY;

    public const string LIVE_EVENTS_SCREEN = "MultiplayerLiveEventsState";

    /// <summary>The drag threshold, in units of screen height / 400.</summary>
    public const double DRAG_MIN_PIXELS = 32;

    /// <summary>The loading bar shows once the layout has taken this many milliseconds.</summary>
    public const int PROGRESS_BAR_SHOW_TIME = 1000;

    private static KesDragScroller map => KesDragUtil.scroller;

    /// <summary>What the map cannot work without: the scroll target, the race button, the avatar's anchor and the first path.</summary>
    public static readonly string[] REQUIRED = ["target", "cameraTarget", "uiButtonRace", "uiPlayerAvatarHolder", "uiWorldMapWaypoint_1_"];

    private List<KesText> _textWorldMapWaypoints = new();
    private List<KesCamera> _arenaCameras = new();
    private List<double> _arenaLightningChances = new();
    private KesSprite? _finishLine;
    private KesText? _cashText;
    private KesText? _bonusChestTimeText;
    private List<KesButton> _allButtons = new();
    private GkTween? _bonusChestTween;
    private KesGradientBackdrop? _sky;
    private KesCameraTarget? _cameraTarget;
    private KesCamera? _dragCamera;
    private bool _keyboardWasActive;

    /// <summary>Timers this visit started; a screen change ends them with the visit.</summary>
    private readonly List<GkTimer> _timers = new();

    /// <summary>One screen width: the width of an arena and the step of the map.</summary>
    public static double W => Gk.width;

    /// <summary>The arena shown now (1-based).</summary>
    public int shownTier => map.getStepX();

    public IReadOnlyList<KesButton> allButtons => _allButtons;

    public override void create()
    {
        persistentUpdate = true;
        navigationSimpleMode = true;
        base.create();
        loadLayout(LAYOUT, PROGRESS_BAR_SHOW_TIME);
        if (GameContext.Current.Adverts.adsAllowed())
            GameContext.Current.Adverts.showBanner("BOTTOM");
    }

    public override void uiLoaded(KesCreateObjects builder)
    {
        if (GameContext.Current.Adverts.adsAllowed())
            GameContext.Current.Adverts.hideBanner();
        base.uiLoaded(builder);
        reportMissing(builder);
        _finishLine = builder.getObject("uiFinishLine") as KesSprite;
        _worldMapWaypoints = ofType<KesSprite>(builder.getObjects("uiWorldMapWaypoint_", false));
        _textWorldMapWaypoints = ofType<KesText>(builder.getObjects("uiTextWorldMapWaypoint", true));
        _avatarObjects = ofType<GkObject>(builder.getObjects("uiPlayerAvatar", false));
        _cashText = builder.getObject("uiCashText") as KesText;
        _bonusChestTimeText = builder.getObject("uiBonusChestTimeText") as KesText;
        _dragCamera = builder.getCamera("uiDragCamera");

        if (builder.getObject("uiPlayerAvatarLoading") is KesSprite loading)
            loading.name = "uiLoading";
        if (Controllers.keyboardActive)
        {
            (builder.getObject("uiPlayerAvatarButton") as KesButton)?.disable();
            (builder.getObject("uiPlayerAvatarEdit") as GkBasic)?.kill();
        }

        placeWaypointLabels();

        _bonusChestTimeText?.revive();
        _cameraTarget = builder.getObject("cameraTarget") as KesCameraTarget;
        if (_cameraTarget != null)
            _cameraTarget.lerp = 1;
        if (builder.getObject("target") is KesSprite target)
        {
            // The drag camera centres on the target's x, so the target's middle goes there: each arena
            // then fills the screen exactly, with no sliver of its neighbour.
            target.x += target.width / 2;
            map.dragXInit(target, target.x, target.x + (TIERS - 1) * W, W);
        }

        _allButtons = ofType<KesButton>(builder.objects);
        _cashText?.revive();

        string[] names = KesAssets.getText("uiGlobal.arenaNames").Split(',');
        List<KesText> arenaNames = ofType<KesText>(builder.getObjects("uiTextArenaName", true));
        for (int i = 0; i < arenaNames.Count; i++)
        {
            arenaNames[i].text = i < names.Length ? names[i].Trim() : "";
            arenaNames[i].revive();
        }
        if (builder.getObject("uiCashEmitterTarget") is GkObject emitterTarget)
            GameContext.Current.ArenaMap.setCashEmitterTarget(emitterTarget.x, emitterTarget.y);

        _arenaCameras.Clear();
        for (int n = 1; builder.getCamera("uiArena" + n + "_") is { } camera; n++)
        {
            camera.visible = false;
            camera.width = (int)Math.Ceiling(W);
            camera.x = (n - 1) * W;
            camera.y = 0;
            camera.update();
            _arenaCameras.Add(camera);
        }
        keepLightningChances(builder);

        _keyboardWasActive = Controllers.keyboardActive;
        showTapHere(XP.level() == 1);
        disableWhenFirstPlay();
        updateAvatar(0);
        initUi();

        _worldMapPrizeBoxes = ofType<KesSprite>(builder.getObjects("uiPrizeBox", true));
        activatePrizeBoxes(false);

        if (!GetRemoteInfo.online)
        {
            GetRemoteInfoSubState.callback = onRemoteInfo;
            buttonOpenSubState(null, "GetRemoteInfoSubState");
            if (!OnlineServices.connected() && GetRemoteInfo.liveEvents != 0 && XP.level() >= 2 && !GetRemoteInfo.reviewMode
                && !GameContext.Current.ArenaMap.liveEventProbeLoading())
                GameContext.Current.ArenaMap.probeLiveEvents(onGetLiveEventsDataSimple);
        }
        else if (!_tweeningProgress)
        {
            initAccounts();
        }
    }

    /// <summary>One error naming the layout and what it lacks; the map carries on with what it has.</summary>
    private static void reportMissing(KesCreateObjects builder)
    {
        var missing = new List<string>();
        foreach (string name in REQUIRED)
            if (builder.getObject(name) == null)
                missing.Add(name);
        if (missing.Count > 0)
            Skarrow.Platform.Logging.Log.Error("MultiplayerChooseRaceState: " + layoutFile(LAYOUT) + " has no " + string.Join(", ", missing));
    }

    /// <summary>
    /// The first gradient backdrop is the sky that flashes; those after it are the arenas' skies, whose
    /// lightning chances the first one takes in turn. They are kept here and their own set to 0, so only
    /// one storm flashes at a time.
    /// </summary>
    private void keepLightningChances(KesCreateObjects builder)
    {
        _arenaLightningChances.Clear();
        _sky = null;
        foreach (IKesSceneFrame frame in builder.gradientBackdrops ?? [])
        {
            if (frame is not KesGradientBackdrop backdrop)
                continue;
            if (_sky == null)
            {
                _sky = backdrop;
                continue;
            }
            _arenaLightningChances.Add(backdrop.lightningChance);
            backdrop.lightningChance = 0;
        }
    }

    /// <summary>
    /// Each waypoint label sits on its waypoint; the layout writes the label's sideways shift as its angle
    /// (in waypoint heights), which is then cleared.
    /// </summary>
    private void placeWaypointLabels()
    {
        for (int i = 0; i < _textWorldMapWaypoints.Count && i < _worldMapWaypoints.Count; i++)
        {
            KesText label = _textWorldMapWaypoints[i];
            KesSprite waypoint = _worldMapWaypoints[i];
            label.x = waypoint.x + waypoint.width / 2 - label.width / 2 + label.angle * waypoint.height;
            label.angle = 0;
        }
    }

    private static List<T> ofType<T>(IEnumerable<object>? objects) where T : class
    {
        var found = new List<T>();
        foreach (object o in objects ?? [])
            if (o is T typed)
                found.Add(typed);
        return found;
    }

    /// <summary>
    /// The first visits: the login button never shows; options, achievements and the bonus chest wait until
    /// the first two lobby races are finished or the player has left XP level 1.
    /// </summary>
    private void disableWhenFirstPlay()
    {
        if (_ui == null)
            return;
        setButton("uiButtonLogin", false);
        bool played = MultiplayerGetPlayersState.finished(MultiplayerGetPlayersState.indexToLevel[0])
                      && MultiplayerGetPlayersState.finished(MultiplayerGetPlayersState.indexToLevel[1]);
        if (played || XP.level() != 1)
        {
            setButton("uiButtonOptions", true);
            setButton("uiButtonAchievements", true);
            setButton("uiButtonBonusChest", true);
            if (_bonusChestTimeText != null)
                _bonusChestTimeText.alpha = 1;
        }
        else
        {
            setButton("uiButtonOptions", false);
            setButton("uiButtonAchievements", false);
        }
    }

    private void setButton(string name, bool on)
    {
        if (_ui?.getObject(name) is not KesButton button)
            return;
        button.alpha = on ? 1 : 0;
        if (on)
            button.enable();
        else
            button.disable();
    }

    /// <summary>The pulsing pointer at the race button, for a player still on XP level 1.</summary>
    private void showTapHere(bool on)
    {
        if (_ui?.getObject("uiTutorialTapHere") is not KesSprite pointer)
            return;
        if (!on)
        {
            pointer.kill();
            return;
        }
        if (pointer.alpha != 1)
            return;
        pointer.revive();
        double scale = pointer.scaleXY;
        pointer.scaleXY = scale * 0.1;
        GkTween.num(scale * 0.1, scale, 1, new GkTweenOptions { ease = GkEase.elasticOut, type = GkTweenType.LOOPING, loopDelay = 0.25 },
            value => pointer.scaleXY = value);
        GkTween.tween(pointer, "alpha", 0, 1, new GkTweenOptions { ease = GkEase.circInOut, type = GkTweenType.LOOPING, loopDelay = 0.25 });
    }

    /// <summary>The player's avatar picture is loaded into the marker (the picker and the profile card call this too).</summary>
    public void updateAvatar(int newAvatar)
    {
        if (_ui?.getObject("uiPlayerAvatarHolder") is KesSprite holder)
            UserPicture.loadUserPicture(_ui, holder, "", playerAvatar(), local: true);
    }


    private static int playerAvatar() => NumberText.parseInt(KesSharedObject.getData("player.multiplayer.avatar"));

    /// <summary>The cash and the bonus chest's countdown.</summary>
    public void updateUi()
    {
        if (_cashText != null)
        {
            string cash = KesUtil.formatMoney(CurrencyCash.get());
            if (_cashText.text != cash)
                _cashText.text = cash;
        }
        updateBonusChest();
    }

    /// <summary>The countdown, or "open!" and a wobble once the chest is ready.</summary>
    private void updateBonusChest()
    {
        if (_bonusChestTimeText == null)
            return;
        IArenaMapServices services = GameContext.Current.ArenaMap;
        if (!services.bonusChestReady())
        {
            _bonusChestTween?.cancel();
            _bonusChestTween = null;
            string time = services.bonusChestTimeText();
            if (_bonusChestTimeText.text != time)
                _bonusChestTimeText.text = time;
            return;
        }
        if (_bonusChestTween != null)
            return;
        _bonusChestTimeText.text = KesAssets.getText("uiMultiplayerChooseRaceMenu.bonusChestReady");
        if (_ui?.getObject("uiButtonBonusChest") is KesButton chest)
            _bonusChestTween = GkTween.quadMotion(chest, chest.x, chest.y, chest.x + chest.height / 10, chest.y, chest.x, chest.y, 0.6,
                new GkTweenOptions { ease = GkEase.elasticInOut, type = GkTweenType.PINGPONG });
    }

    /// <summary>
    /// In keyboard or controller mode the highlight button lies over the arena's name, where the selection
    /// starts a race.
    /// </summary>
    public void setRaceSelectButton()
    {
        if (!Controllers.keyboardActive || _ui == null)
            return;
        if (_ui.getObject("uiTextArenaName") is not KesText name || _ui.getObject("uiButtonRaceSelected") is not KesButton button)
            return;
        button.width = 0.425 * W;
        button.height = 0.14 * Gk.height;
        button.x = (W - button.width) / 2;
        button.y = name.y - 0.1 * button.height;
    }

    // ---- the frame ----

    /// <summary>No new drag while the screen blocks the buttons or an overlay is open.</summary>
    private bool dragBlocked => KesRegistry.disableButtons == 2 || subState != null;

    public override void update()
    {
        if (_ui != null)
        {
            map.dragXUpdate(dragBlocked, DRAG_MIN_PIXELS);
            // The map keeps updating under its overlays, so opening one does not clear the input: the quit
            // dialog would take the same release of the back key as its own "no" and close at once.
            if (backOpensQuitGame())
                Gk.input.reset();
            if (Controllers.keyboardActive && !_keyboardWasActive)
                setRaceSelectButton();
            _keyboardWasActive = Controllers.keyboardActive;
            _eventButton?.update();
        }
        base.update();
    }

    public override void draw()
    {
        if (_ui != null)
        {
            updateUi();
            updateWaypointPictures();
            activatePrizeBoxes(true);
            placeArenaCameras();
            if (_sky != null && _arenaLightningChances.Count > 0)
                _sky.lightningChance = _arenaLightningChances[Math.Min(map.getStepX(), _arenaLightningChances.Count) - 1];
            _eventButton?.draw();
        }
        base.draw();
    }

    /// <summary>
    /// The arenas slide past at the map's speed while their pictures move at half of it; at rest the shown
    /// arena snaps into place. The finish line marks the seam between two arenas while they slide.
    /// </summary>
    private void placeArenaCameras()
    {
        if (_dragCamera == null)
            return;
        double w = W;
        bool still = !map.isXScrolling() && !map.isDragging();
        // The shown arena's snap first, so its neighbours are placed from the snapped scroll too and
        // none keeps a sliver on screen while the drag eases out.
        int shown = map.getStepX() - 1;
        if (still && Math.Abs(shown * w - _dragCamera.scroll.x) <= 2)
            _dragCamera.scroll.x = shown * w;
        for (int c = 0; c < _arenaCameras.Count; c++)
        {
            KesCamera camera = _arenaCameras[c];
            camera.scroll.x = 0.5 * (c * map.stepSize - _dragCamera.scroll.x);
            double x = c * w - _dragCamera.scroll.x;
            if (still && x >= -2 && x <= 2)
            {
                x = 0;
                _dragCamera.scroll.x = (map.getStepX() - 1) * w;
            }
            camera.x = x;
            camera.visible = -w < x && x < w;
        }
        if (_finishLine == null)
            return;
        double f = _finishLine.width;
        foreach (KesCamera camera in _arenaCameras)
        {
            if (!camera.visible)
                continue;
            _finishLine.x = camera.x + _dragCamera.scroll.x;
            double h = w - camera.x;
            if (h > w - f / 2)
                h = h + f - w;
            else if (h > f / 2)
                h = f / 2;
            _finishLine.x -= h;
        }
    }

    public override void destroy()
    {
        _bonusChestTween?.cancel();
        _bonusChestTween = null;
        _walkTween?.cancel();
        _walkTween = null;
        foreach (GkTimer timer in _timers)
            timer.cancel();
        _timers.Clear();
        _allButtons.Clear();
        _arenaCameras.Clear();
        _arenaLightningChances.Clear();
        _worldMapWaypoints.Clear();
        _worldMapPrizeBoxes.Clear();
        _textWorldMapWaypoints.Clear();
        _avatarObjects.Clear();
        _eventButton?.destroy();
        _eventButton = null;
        _eventButtonBuilding?.destroy();
        _eventButtonBuilding = null;
        KesAssets.removeBitmapData("a_000.jpg:10066328");
        _finishLine = null;
        _cashText = null;
        _bonusChestTimeText = null;
        _sky = null;
        _cameraTarget = null;
        _dragCamera = null;
        map.reset();
        base.destroy();
    }

    /// <summary>A one-shot timer that ends with the visit.</summary>
    private void after(double seconds, Action done)
    {
        GkTimer timer = new GkTimer();
        _timers.Add(timer);
        timer.start(seconds, t =>
        {
            _timers.Remove(t);
            done();
        });
    }

    // ---- buttons ----

    protected override void addButtonHandlers(KesButtonHandlers table)
    {
        table.add("buttonRaceSelected", args => raceSelected(ScreenButtonHandlers.button(args)))
            .add("buttonEventSelected", args => eventSelected(ScreenButtonHandlers.button(args)))
            .add("buttonUpdateRequiredToPlayEvents", args => updateRequiredToPlayEvents(ScreenButtonHandlers.button(args)))
            .add("buttonShowLocalProfile", args => buttonShowLocalProfile(ScreenButtonHandlers.button(args)))
            .add("buttonShowAchievements", args => buttonShowAchievements(ScreenButtonHandlers.button(args)))
            .add("buttonBonusChest", args => buttonBonusChest(ScreenButtonHandlers.button(args)))
            .add("buttonPromotionIcon", _ => buttonPromotionIcon())
            .add("buttonPromotionIcon2", _ => buttonPromotionIcon2())
            .add("buttonScrollLeft", args => buttonScrollLeft(ScreenButtonHandlers.button(args)))
            .add("buttonScrollRight", args => buttonScrollRight(ScreenButtonHandlers.button(args)));
    }

    /// <summary>The walk, a tier change's move, a pending prize box or an open overlay holds the map's own buttons.</summary>
    private bool busy => _showingPrizeBox || _tweeningProgress || subState != null;

    private bool moving => map.isXScrolling() || map.isDragging();

    private static bool keepFocus => KesRegistry.game?.keepFocus ?? false;

    /// <summary>
    /// A race at the current tier: the first press while another arena shows only brings the map back;
    /// on the current tier's page it opens the lobby.
    /// </summary>
    public void raceSelected(object? button)
    {
        if (busy || moving || _ui == null || _allButtons.Count == 0 || keepFocus)
            return;
        foreach (KesButton other in _allButtons)
            if (!ReferenceEquals(other, button) && other.state != KesButton.NORMAL)
                return;
        KesSound.playSound("click", 1, 1, false);
        int shown = map.getStepX();
        map.scrollToX(_highestTier, false);
        if (shown != _highestTier)
            return;
        MultiplayerGetPlayersState.tier = _highestTier;
        GameContext.Current.ArenaMap.setLiveEventActive(false);
        buttonChangeState(button, LOBBY);
    }

    public void buttonScrollLeft(object? button)
    {
        if (!dragBlocked && map.getStepX() > 1)
            map.scrollLeft();
    }

    public void buttonScrollRight(object? button)
    {
        if (!dragBlocked && map.getStepX() < TIERS)
            map.scrollRight();
    }

    public void buttonShowLocalProfile(object? button) =>
        GameContext.Current.ArenaMap.showLocalProfile(this, playerAvatar());

    public void buttonShowAchievements(object? button) => GameContext.Current.AchievementReports.showAchievements();

    public void buttonBonusChest(object? button)
    {
        if (busy)
            return;
        IArenaMapServices services = GameContext.Current.ArenaMap;
        if (services.bonusChestReady())
        {
            if (_ui?.getObject("uiButtonBonusChest") is KesButton chest)
                services.openBonusChest(this, chest.x + chest.width / 2, chest.y + chest.height / 2);
        }
        else if (KesSharedObject.getData("notifications.enabled") == "false")
        {
            services.offerNotifications();
        }
    }
}
