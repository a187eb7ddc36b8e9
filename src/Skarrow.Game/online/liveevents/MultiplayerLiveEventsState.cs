using System;
using System.Collections.Generic;
using gamekit;
using kestrow;
using vuz;
using Data = Skarrow.Game.GetLiveEventsDataSubState;

namespace Skarrow.Game;

/// <summary>
/// The live-event screen. It loads the current event through the data overlay, reloads it while the
/// event runs, and shows one of three views (<see cref="screen"/>): the event's information with the
/// enter button, the entered event with its standings and the race button, or the podium after the
/// end. A change of view rebuilds the screen, which keeps its view and list position in statics.
/// </summary>
public sealed partial class MultiplayerLiveEventsState : BaseState, IPowerupsParent
{
    public const string Layout = "uiMultiplayerLiveEventsMenu";
    public const string NAME = "MultiplayerLiveEventsState";

    /// <summary>The buttons that slide in from below once the event's data is at hand.</summary>
    private static readonly string[] SlidingObjects =
    {
        "uiButtonPlay", "uiButtonExit", "uiButtonPowerups", "uiPowerupsCountDisplay", "uiButtonGarageEdit", "uiVehicleDisplay",
        "uiButtonGarage", "uiButtonGoogle", "uiEnterEventButton", "uiEnterEventButtonCash",
    };

    private int _playerPosition = -1;
    private bool _ready;
    private GkTimer? _getPlayerTimer;
    private int _refreshEventData = int.MaxValue;
    private KesCreateObjects? _uiEventBackground;
    private KesCreateObjects? _backgroundBuilding;
    private KesText? _nameTextField, _timeText, _cashText;
    private GkBasic? _nameEditIcon;
    private double _slide;
    private readonly Dictionary<string, double> _restY = new(StringComparer.Ordinal);

    /// <summary>The player's row in the standings; -1 when the player has none.</summary>
    public int playerPosition => _playerPosition;

    /// <summary>The event background built from the server's document, once it is in.</summary>
    public KesCreateObjects? eventBackground => _uiEventBackground;

    // ---- 1. creation ----

    public override void create()
    {
        base.create();
        noteCreation();
        if (lastEventEnteredId == -1)
            lastEventEnteredId = NumberText.parseInt(KesSharedObject.getData("events.lastEventEnteredId") ?? "-1");
        _refreshEventData = screen == EVENT ? Lib.getTimer() + REFRESH_WAIT : int.MaxValue;
        loadLayout(Layout);
        if (GameContext.Current.Adverts.adsAllowed())
            GameContext.Current.Adverts.showBanner("BOTTOM");
    }

    // ---- 2. the layout ----

    public override void uiLoaded(KesCreateObjects builder)
    {
        if (GameContext.Current.Adverts.adsAllowed())
            GameContext.Current.Adverts.hideBanner();
        base.uiLoaded(builder);
        _nameTextField = builder.getObject("uiPlayerTextName") as KesText;
        _nameEditIcon = builder.getObject("uiPlayerNameEdit") as GkBasic;
        _timeText = builder.getObject("uiEventTime") as KesText;

        if (!ShowProfileSubState.editUsernameEnabled())
        {
            kill("uiPlayerNameEdit", "uiPlayerEditName");
            _nameEditIcon = null;
        }
        (builder.getObject("uiEventTime") as GkBasic)?.revive();

        _slide = 3 * (builder.getObject("uiButtonPlay") is GkSprite play ? shownHeight(play) : 0);
        foreach (string name in SlidingObjects)
        {
            if (builder.getObject(name) is not GkObject o)
                continue;
            _restY[name] = o.y;
            // Below the screen: the layout keeps its shape, so a squarer screen has room under it.
            o.y += Math.Max(_slide, Gk.height - o.y);
            (o as KesButton)?.disable();
        }
        if (builder.getObject("uiPlayerAvatarEdit") is GkObject mark && builder.getObject("uiPlayerButton") is GkObject card)
        {
            mark.x = card.x + card.width - 0.45 * mark.width;
            mark.y = card.y - 0.57 * mark.height;
        }
        setUpgradeCountDisplay(true);
        showVehicle(savedVehicle());
        // The standings' rows show once the standings fill them.
        foreach (string family in RowFamilies)
            forEach(family, static o => o.kill());
        forEach("uiEventInfo", static o => o.kill());
        forEach("uiEventWinner", static o => o.kill());
        // The enter button belongs to the information view; a squarer screen would show it below the others.
        if (screen != INFO)
            kill("uiEnterEventButton", "uiEnterEventButtonCash");
        if (screen == PODIUM)
            kill("uiPlayerAvatarPointer", "uiPlayerImageHolder", "uiLoading_uiPlayerImageHolder", "uiPlayerAvatarEdit", "uiPlayerButton",
                "uiPlayerEditName", "uiPlayerNameEdit", "uiPlayerTextName", "uiVehicleDisplay");

        // Without a server's event there is no background to ask for (its address would name no document).
        if (Data.backgroundName.Length == 0)
        {
            backgroundLoaded(null);
            return;
        }
        KesCreateObjects.nextSquareAlignDefault = "stretch";
        var background = new KesCreateObjects(this, LiveEventAddresses.background(Data.backgroundName), backgroundLoaded,
            parentCreateObjects: builder, addToLoadingCount: true);
        if (!background.finished)
            _backgroundBuilding = background;
    }

    // ---- 3. the event's background ----

    /// <summary>The background is in (null: it could not be built, and the screen goes on without it).</summary>
    public void backgroundLoaded(KesCreateObjects? background)
    {
        _backgroundBuilding = null;
        if (_ui == null)
        {
            background?.destroy();
            return;
        }
        _uiEventBackground = background;
        if (background != null)
        {
            _cashText = background.getObject("uiCashText") as KesText;
            _cashText?.revive();
            // The cash shop's coins fly to the event's cash counter.
            if (background.getObject("uiCashEmitterTarget") is GkObject target)
                GameContext.Current.ArenaMap.setCashEmitterTarget(target.x, target.y);
            if (background.getObject("uiXPText") is KesText xp)
            {
                xp.text = XP.level().ToString(System.Globalization.CultureInfo.InvariantCulture);
                xp.revive();
            }
            if (background.getObject("uiXPProgressText") is KesText progress)
            {
                progress.text = XP.progressString();
                progress.revive();
            }
            if (background.getObject("uiXPBar") is GkSprite bar)
            {
                bar.origin.x = 0;
                bar.scale.x = XP.barFill();
            }
        }
        displayPlayers();
        if (screen != PODIUM && _nameTextField != null)
        {
            _nameTextField.font = KesAssets.getFont("");
            _nameTextField.text = KesSharedObject.getUserName() ?? "";
            _nameTextField.revive();
            updateAvatar(0);
        }
        getEventData();
    }

    // ---- 4. loading the event's data ----

    public void getEventData()
    {
        cancelPrefetch();
        stopGettingPlayers = true;
        if (lastEventEnteredId != Data.eventId)
            Data.eventId = 0;
        if (screen == PODIUM || atHand())
        {
            onLiveEventsData();
            return;
        }
        lastEventDataRefresh = Lib.getTimer();
        Data.callback = onLiveEventsData;
        Data.playersCurrentVehicle = savedVehicle();
        openSubState(new GetLiveEventsDataSubState(), true);
    }

    /// <summary>What an event the server still calls active does once its time is up.</summary>
    public enum EndedEvent
    {
        /// <summary>Nothing (not the running event, or an overlay is open).</summary>
        None,

        /// <summary>The screen is rebuilt to show the end, in the event's view when the player entered it.</summary>
        Rebuild,

        /// <summary>Reported again after that rebuild: it shows as ended and is not asked for again in this visit.</summary>
        Ended,
    }

    /// <summary>
    /// The end of the running event as the clock finds it: the first time in a visit the screen is rebuilt;
    /// the server reporting the same ended event again after that shows it as ended, where asking again
    /// would rebuild and reload without end.
    /// </summary>
    public static EndedEvent endedEvent(bool overlayOpen)
    {
        if (Data.getTime() != 0 || Data.eventId == 0 || Data.eventId != Data.activeEventId || overlayOpen)
            return EndedEvent.None;
        if (_endRebuiltFor == Data.eventId)
        {
            _endShownFor = Data.eventId;
            return EndedEvent.Ended;
        }
        _endRebuiltFor = Data.eventId;
        if (lastEventEnteredId == Data.eventId)
            screen = EVENT;
        _rebuilding = true;
        return EndedEvent.Rebuild;
    }

    /// <summary>A creation the screen did not ask for itself is a new visit: an ended event is looked at afresh.</summary>
    public static void noteCreation()
    {
        if (!_rebuilding)
            _endRebuiltFor = _endShownFor = 0;
        _rebuilding = false;
    }

    /// <summary>The data loaded last may be shown as it is: recent, of the player's vehicle, with time left and nothing waiting to go out.</summary>
    public static bool atHand()
    {
        // An ended event the server has reported twice in this visit is not asked for again.
        if (_endShownFor != 0 && _endShownFor == Data.eventId && Data.online && Data.getTime() == 0)
            return true;
        return Data.online && savedVehicle() == Data.playersCurrentVehicle && Data.eventId != 0 && Data.getTime() > 7000
               && (long)Lib.getTimer() - lastEventDataRefresh <= MIN_REFRESH_WAIT && !MultiplayerSetLiveEvents.recordingReadyToSend();
    }

    // ---- 5. the data at hand ----

    public void onLiveEventsData()
    {
        if (_ui == null)
            return;
        if (!Data.online || Data.playerData == null || Data.status != GetLiveEventsDataStatus.OK)
        {
            DialogBoxSubState.titleText = KesAssets.getText("uiGlobal.oops");
            DialogBoxSubState.bodyText = KesAssets.getText("uiEvents.loadError");
            DialogBoxSubState.buttonYesText = KesAssets.getText("uiGlobal.retry");
            DialogBoxSubState.buttonNoText = KesAssets.getText("uiGlobal.exit");
            DialogBoxSubState.enableInput = true;
            DialogBoxSubState.disableCloseButton = true;
            DialogBoxSubState.restartParentStateOnClose = false;
            DialogBoxSubState.callback = loadErrorClosed;
            openSubState(new DialogBoxSubState(), true);
            return;
        }
        if (_timeText is { alpha: 0 })
            fadeIn(_timeText);
        setReady();
        if (_ui.getObject("uiEventText") is KesText name)
        {
            name.text = Data.nameText;
            name.revive();
            if (name.alpha == 0)
                fadeIn(name);
        }
        switch (screen)
        {
            case EVENT:
                displayPlayers();
                stopGettingPlayers = false;
                multiplayerGet();
                showUsernameTutorial();
                break;
            case PODIUM:
                showPodium();
                break;
            default:
                showInformation();
                break;
        }
    }

    /// <summary>After the first event entered, the name hint over the standings, once a run, while the name is still the one made up.</summary>
    public bool showUsernameTutorial()
    {
        if (usernameTutorialSeen || !ShowProfileSubState.editUsernameEnabled() || eventsPlayed() != 1 || !ShowProfileSubState.isFirstNameEdit()
            || ScreenClasses.current.overlay(OnlineTutorials.USERNAME) == null)
            return false;
        usernameTutorialSeen = true;
        buttonOpenSubState(null, OnlineTutorials.USERNAME);
        return true;
    }

    private void loadErrorClosed()
    {
        bool retry = DialogBoxSubState.result;
        screen = INFO;
        if (retry)
            rebuild();
        else
            buttonExit(null);
    }

    private void showInformation()
    {
        changeDefaultNavigationButton("uiEnterEventButton");
        forEach("uiButtonPlayer", static o => (o as KesButton)?.disable());
        forEach("uiEventInfo", static o => o.revive());
        foreach (object o in _ui!.getObjects("uiEventInfoBackgroundFlag", true) ?? new List<object>())
            if (o is GkSprite flag)
                flag.x -= flag.width * flag.scale.x / 2;
        setInjected("uiEventInfoText", Data.infoText);
        setInjected("uiEventInfoRulesText", Data.rulesText);
        MultiplayerGetLiveEvents.clearCache();
        bestTime = RaceRecordingFormat.NO_FINISH_TIME;
        longestDeathTime = 0;
        if (_ui.getCamera("uiDragCamera") is { alpha: 0 } list)
            GkTween.num(0, 1, 0.3, null, v => list.alpha = v);
    }

    private void setInjected(string name, string text)
    {
        if (_ui?.getObject(name) is not KesText field)
            return;
        field.setTextAndInjectColor(text, "[", "]", field.borderColor);
        field.revive();
    }

    // ---- 6. bringing the buttons in ----

    public void setReady()
    {
        if (_ui == null || _ready)
            return;
        _ready = true;
        int t = Data.getTime();
        if (screen == INFO && _ui.getObject("uiEnterEventButton") is KesButton enter)
        {
            enter.enable();
            slideIn("uiEnterEventButton");
            if (lastEventEnteredId == Data.eventId)
            {
                if (t == 0)
                {
                    enter.labelText = KesAssets.getText("uiEvents.result");
                    return;
                }
                enter.labelText = KesAssets.getText("uiGlobal.continue");
                t = Math.Max(t, 1);
            }
            else if (eventsPlayed() > FREE_EVENTS - 1)
            {
                string fee = "       [" + KesUtil.formatMoney(CurrencyCash.joinEvent()) + "]";
                enter.labelText = fee + "\n" + KesAssets.getText("uiEvents.joinEvent");
                if (enter.label is KesText label)
                {
                    label.setTextAndInjectColor(enter.labelText, "[", "]", 0xADDBB9);
                    if (_ui.getObject("uiEnterEventButtonCash") is GkObject cash)
                        cash.x -= 0.33 * label.textField.textWidth;
                }
                slideIn("uiEnterEventButtonCash");
            }
            else
            {
                enter.labelText = KesAssets.getText("uiEvents.joinEvent");
            }
        }
        if (screen == EVENT)
        {
            slideIn("uiButtonPlay");
            (_ui.getObject("uiButtonPlay") as KesButton)?.enable();
            (_ui.getObject("uiButtonGoogle") as KesButton)?.enable();
            slideIn("uiButtonGoogle");
        }
        if (t == 0)
            return;
        slideIn("uiButtonExit");
        (_ui.getObject("uiButtonExit") as KesButton)?.enable();
        if (screen == PODIUM)
            return;
        foreach (string name in new[] { "uiButtonPowerups", "uiPowerupsCountDisplay", "uiButtonGarage", "uiButtonGarageEdit", "uiVehicleDisplay" })
            slideIn(name);
        (_ui.getObject("uiButtonPowerups") as KesButton)?.enable();
        (_ui.getObject("uiButtonGarage") as KesButton)?.enable();
    }

    private void slideIn(string name)
    {
        if (_ui?.getObject(name) is GkObject o && _restY.TryGetValue(name, out double y))
            GkTween.tween(o, "y", y, 0.3, new GkTweenOptions { ease = GkEase.sineOut });
    }

    private static void fadeIn(GkSprite o) => GkTween.tween(o, "alpha", 1, 0.3);

    // ---- 7. every step and frame ----

    public override void update()
    {
        if (_nameTextField != null && _nameTextField.text != (KesSharedObject.getUserName() ?? ""))
        {
            _nameTextField.text = KesSharedObject.getUserName() ?? "";
            if (rowObject("uiTextName", _playerPosition) is KesText row)
                row.text = _nameTextField.text;
        }
        _uiEventBackground?.update();
        if (_dragTarget != null)
            KesDragUtil.scroller.dragYUpdate(KesRegistry.disableButtons == 2 || subState != null, 0);
        base.update();
    }

    public override void draw()
    {
        updateTimeTexts();
        _uiEventBackground?.draw();
        base.draw();
    }

    /// <summary>The cash and the clock; an event that has just ended rebuilds the screen once, then shows as ended.</summary>
    public void updateTimeTexts()
    {
        if (_cashText != null)
            _cashText.text = KesUtil.formatMoney(CurrencyCash.get());
        if (_timeText == null || !Data.online)
            return;
        int t = Data.getTime();
        if (t > 0)
        {
            if (t > 10000 && subState == null && Lib.getTimer() > _refreshEventData)
            {
                getEventData();
                _refreshEventData = Lib.getTimer() + REFRESH_WAIT;
                return;
            }
            _timeText.text = KesAssets.getText("uiEvents.sessionTime") + ": "
                             + KesUtil.formatTime(t, false, false, true, true, true, true, " ", true, false);
            return;
        }
        if (endedEvent(subState != null) == EndedEvent.Rebuild)
        {
            cancelPrefetch();
            stopGettingPlayers = true;
            _refreshEventData = int.MaxValue;
            rebuild();
            return;
        }
        if (screen == EVENT && KesRegistry.disableButtons == 0 && subState == null)
            _timeText.text = KesAssets.getText("uiEvents.finalStandings");
    }

    // ---- 8. entering ----

    public void buttonEnterEvent(object? button)
    {
        if (!Data.online)
            return;
        int t = Data.getTime();
        if (lastEventEnteredId != Data.eventId)
        {
            if (t <= MIN_JOIN_EVENT_TIME)
            {
                DialogBoxSubState.titleText = KesAssets.getText("uiGlobal.oops");
                DialogBoxSubState.bodyText = KesAssets.getText("uiEvents.joinError");
                DialogBoxSubState.buttonYesText = DialogBoxSubState.buttonNoText = "";
                DialogBoxSubState.enableInput = false;
                DialogBoxSubState.disableCloseButton = false;
                DialogBoxSubState.restartParentStateOnClose = false;
                DialogBoxSubState.callback = null;
                openSubState(new DialogBoxSubState(), true);
                return;
            }
            if (eventsPlayed() >= FREE_EVENTS)
            {
                int fee = CurrencyCash.joinEvent();
                if (CurrencyCash.get() < fee)
                {
                    KesSound.playSound("click");
                    buttonOpenSubState(button, "BuyCashSubState");
                    return;
                }
                CurrencyCash.sub(fee);
                KesSound.playSound("cashRegister");
            }
            lastEventEnteredId = Data.eventId;
            KesSharedObject.setData("events.lastEventEnteredId", Data.eventId.ToString(System.Globalization.CultureInfo.InvariantCulture));
            KesSharedObject.setData("events.played", (eventsPlayed() + 1).ToString(System.Globalization.CultureInfo.InvariantCulture));
            KesSharedObject.save();
            int vehicle = savedVehicle();
            MultiplayerSetLiveEvents.save(vehicle, savedPaintJob(vehicle), RaceRecordingFormat.NO_FINISH_TIME, 0, 0, "", "");
            _ = new MultiplayerSetLiveEvents(null);
        }
        cancelPrefetch();
        _refreshEventData = int.MaxValue;
        stopGettingPlayers = true;
        screen = EVENT;
        rebuild();
    }

    // ---- 9. playing ----

    public void buttonPlay(object? button)
    {
        int t = Data.getTime();
        if (t == 0)
        {
            List<LiveEventPlayerData> standings = Data.playerData;
            if (standings.Count < 2 || standings[0].time == RaceRecordingFormat.NO_FINISH_TIME)
            {
                resetEvent();
                screen = INFO;
            }
            else
            {
                screen = PODIUM;
            }
            rebuild();
            return;
        }
        if (!Data.online)
            return;
        cancelPrefetch();
        stopGettingPlayers = true;
        _refreshEventData = int.MaxValue;
        MultiplayerGetLiveEvents.copyCacheToMain();
        changeState(button, RACE_SCREEN);
    }

    // ---- 10. leaving ----

    public void buttonExit(object? button)
    {
        cancelPrefetch();
        stopGettingPlayers = true;
        _refreshEventData = int.MaxValue;
        switch (screen)
        {
            case INFO:
                changeState(button, ArenaMapName);
                break;
            case PODIUM:
                leavePodium();
                break;
            default:
                screen = INFO;
                rebuild();
                break;
        }
    }

    /// <summary>The arena map, which the event is entered from.</summary>
    public const string ArenaMapName = "MultiplayerChooseRaceState";

    // ---- 12. the event reset ----

    public static void resetEvent()
    {
        bestTime = RaceRecordingFormat.NO_FINISH_TIME;
        longestDeathTime = 0;
        scrollPosition = 1;
        oldPlayerPosition = -1;
        stopGettingPlayers = true;
        Data.eventId = 0;
        Data.clearPlayerData();
        MultiplayerSetLiveEvents.clear();
        MultiplayerGetLiveEvents.clearCache();
    }

    // ---- 15. leaving the screen ----

    public override void destroy()
    {
        cancelPrefetch();
        stopGettingPlayers = true;
        _backgroundBuilding?.destroy();
        _backgroundBuilding = null;
        _uiEventBackground?.destroy();
        _uiEventBackground = null;
        _nameTextField = _timeText = _cashText = null;
        _nameEditIcon = null;
        _dragTarget = null;
        KesDragUtil.scroller.reset();
        base.destroy();
    }

    protected override void addButtonHandlers(KesButtonHandlers table)
    {
        table.add("buttonEnterEvent", args => buttonEnterEvent(ScreenButtonHandlers.button(args)))
            .add("buttonPlay", args => buttonPlay(ScreenButtonHandlers.button(args)))
            .add("buttonExit", args => buttonExit(ScreenButtonHandlers.button(args)))
            .add("buttonGoogle", _ => GameContext.Current.Lobby.share())
            .add("buttonPowerups", args => buttonPowerups(ScreenButtonHandlers.button(args)))
            .add("buttonShowLocalProfile", args => buttonShowLocalProfile(ScreenButtonHandlers.button(args)))
            .add("buttonEditName", args => buttonEditName(ScreenButtonHandlers.button(args)))
            .add("buttonShowProfile", args => buttonShowProfile(ScreenButtonHandlers.button(args)));
    }

    // ---- helpers ----

    /// <summary>The screen is made again by its class name at its next step, in the view <see cref="screen"/> says.</summary>
    private void rebuild()
    {
        KesRegistry.disableButtons = 2;
        _rebuilding = true;
        requestReload();
    }

    private void cancelPrefetch()
    {
        _getPlayerTimer?.destroy();
        _getPlayerTimer = null;
    }

    private void kill(params string[] names)
    {
        foreach (string name in names)
            (_ui?.getObject(name) as GkBasic)?.kill();
    }

    private void forEach(string contained, Action<GkBasic> action)
    {
        foreach (object o in _ui?.getObjects(contained, false) ?? new List<object>())
            if (o is GkBasic basic)
                action(basic);
    }

    /// <summary>The vehicle the player races, as the save holds it.</summary>
    public static int savedVehicleNumber() => savedVehicle();

    internal static int savedVehicle()
    {
        int v = NumberText.parseInt(KesSharedObject.getData("player.vehicle"));
        return v is >= 1 and <= KesRegistry.TOTAL_VEHICLES ? v : KesRegistry.VEHICLE_TYPE_FIRST;
    }

    internal static int savedPaintJob(int vehicle)
    {
        int j = NumberText.parseInt(KesSharedObject.getData(Upgrades.vehicleKey(vehicle) + "paintJob"));
        return j is >= 1 and <= 3 ? j : 1;
    }

    internal static int vehicleFrame(int vehicle, int paintJob) => vehicle * 3 + paintJob - 4;

    private static int eventsPlayed() => NumberText.parseInt(KesSharedObject.getData("events.played"));

    private static int savedAvatar() => NumberText.parseInt(KesSharedObject.getData("player.multiplayer.avatar"));
}
