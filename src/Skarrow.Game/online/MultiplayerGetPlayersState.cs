using System;
using gamekit;
using kestrow;
using vuz;

namespace Skarrow.Game;

/// <summary>
/// The opponent lobby: the screen between the arena map and a normal race. It picks the next race's
/// level from the player's XP level, fills five opponent slots one request at a time, shows the timed
/// mission's progress and starts the race when the player presses Play. A player who has never
/// finished the first level of the order never sees it: five made-up opponents are drawn and the race
/// starts at once. The opponents, the level and whether the field is complete outlive the screen, so
/// coming back from the garage shows the same field.
/// </summary>
public sealed partial class MultiplayerGetPlayersState : BaseState, IUpdatesAvatar, IPowerupsParent
{
    public const string LAYOUT = "uiMultiplayerGetPlayersMenu";
    public const string BACKGROUNDS = "ui/global/uiWorldBackgrounds.oel";

    /// <summary>The screen the exit button leads to.</summary>
    public const string ARENA_MAP = "MultiplayerChooseRaceState";

    /// <summary>The player's own card among the slots.</summary>
    public const int PLAYER_SLOT = 5;

    /// <summary>The opponent slots of a race.</summary>
    public const int OPPONENTS = 5;

    /// <summary>Seconds between two opponent requests.</summary>
    public const double GET_WAIT = 0.01;

    /// <summary>Seconds before asking again after a request gave no opponent.</summary>
    public const double GET_ERROR_WAIT = 1.0;

    /// <summary>Seconds of the mission bar's animation.</summary>
    public const double MISSION_TWEEN_DURATION = 1.2;

    /// <summary>The cached picture keys of the player's own avatar, released on leaving.</summary>
    public const string OWN_AVATAR_KEYS = "a_000.jpg:10066329";

    /// <summary>The five opponents are in; Play starts the race.</summary>
    public static bool _ready;

    /// <summary>The mission progress the bar last showed; -1 never shown.</summary>
    public static double missionPercentComplete = -1;

    /// <summary>The mission text's layout y, remembered for its slides; -1 not yet read.</summary>
    public static double _missionTextY = -1;

    private int _playersLoaded;
    private bool _playerCached;
    private bool _stopGettingPlayers;
    private GkTimer? _getPlayerTimer;
    private bool _missionChanging;
    private bool _missionTimedOut;

    private KesText? _cashText;
    private KesButton? _playButton;
    private KesButton? _powerupsButton;
    private KesSprite? _powerupsButtonCount;
    private KesButton? _garageButton;
    private KesSprite? _garageButtonEdit;
    private KesSpriteStream? _garageButtonVehicle;
    private KesText? _nameTextField;
    /// <summary>The opponent rows' names, each drawn smaller when it is wider than its row.</summary>
    private readonly NameFit?[] _nameFits = new NameFit?[OPPONENTS];
    private NameFit? _ownNameFit;
    private KesSprite? _nameEditIcon;

    private KesCreateObjects? _uiWorldBackgrounds;
    private KesCreateObjects? _backgroundsBuilding;

    /// <summary>Slots filled so far, 0..5.</summary>
    public int playersLoaded => _playersLoaded;

    /// <summary>The backgrounds scene once it has loaded.</summary>
    public KesCreateObjects? uiWorldBackgrounds => _uiWorldBackgrounds;

    /// <summary>The first-play route was taken: no layout, the race is on its way.</summary>
    public bool firstPlay { get; private set; }

    private static ILobbyServices lobby => GameContext.Current.Lobby;

    public override void create()
    {
        base.create();
        // A new field after the arena map. While the game has no map, the screens that lead where it would
        // stand (the intro, the race's results) start one too; the garage comes back to the same field.
        string? previous = ScreenClasses.current.nameOf(KesRegistry.previousState);
        bool noMap = IntroRouting.arenaMap() != ARENA_MAP;
        if (previous == ARENA_MAP || (noMap && previous != null && previous != RaceResults.GARAGE))
            MultiplayerGet.clearCache();
        KesRegistry.previousState = this;

        if (!finished(indexToLevel[0]))
        {
            firstPlay = true;
            int level = getLevelNumber(false);
            KesSharedObject.setData("player.level", level);
            MultiplayerGet.init(level);
            for (int i = 0; i < OPPONENTS; i++)
                new MultiplayerGet("0", 0, null, alwaysCallback: false);
            _ready = true;
            buttonPlay(null);
            return;
        }

        if (GameContext.Current.Adverts.adsAllowed())
            GameContext.Current.Adverts.showBanner("BOTTOM");
        loadLayout(LAYOUT, 1000, uiXmlLoaded);
    }

    /// <summary>Every vehicle picture of the layout starts on the player's vehicle in its paint job.</summary>
    public bool uiXmlLoaded(Xml document)
    {
        int vehicle = NumberText.parseInt(KesSharedObject.getData("player.vehicle"));
        int frame = LobbyPictures.vehicleFrame(vehicle, LobbyPictures.paintJobOf(vehicle));
        foreach (Xml ui in document.elementsNamed("ui"))
        {
            foreach (Xml child in ui.elementsNamed(LobbyPictures.VEHICLE_DISPLAY))
                child.set("frame", frame.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
        return true;
    }

    public override void uiLoaded(KesCreateObjects builder)
    {
        _missionTextY = -1;
        if (GameContext.Current.Adverts.adsAllowed())
            GameContext.Current.Adverts.hideBanner();
        base.uiLoaded(builder);

        lobby.missionInit();
        if (missionPercentComplete == -1 || missionPercentComplete > lobby.missionPercentComplete())
            missionPercentComplete = 0;
        setMissionBar(missionPercentComplete);

        if (MultiplayerGet.recordingsCache.Count == 0)
        {
            KesSharedObject.setData("player.level", getLevelNumber(false));
            _ready = false;
        }

        _nameTextField = builder.getObject("uiTextName" + PLAYER_SLOT) as KesText;
        _ownNameFit = _nameTextField == null ? null : new NameFit(_nameTextField);
        _nameEditIcon = builder.getObject("uiPlayerNameEdit") as KesSprite;
        if (!ShowProfileSubState.editUsernameEnabled())
        {
            _nameEditIcon?.kill();
            (builder.getObject("uiEditName") as GkBasic)?.kill();
        }

        if (builder.getObject("uiArenaText") is KesText arena)
        {
            string[] names = KesAssets.getText("uiGlobal.arenaNames").Split(',');
            int t = Math.Clamp(tier, 1, names.Length);
            arena.text = names[t - 1];
            arena.revive();
        }
        if (builder.getObject("uiLevelText") is KesText title)
        {
            title.text = levelTitle(NumberText.parseInt(KesSharedObject.getData("player.level")));
            title.revive();
        }

        _cashText = null;
        _playButton = builder.getObject("uiButtonPlay") as KesButton;
        _powerupsButton = builder.getObject("uiButtonPowerups") as KesButton;
        _powerupsButtonCount = builder.getObject("uiPowerupsCountDisplay") as KesSprite;
        _garageButton = builder.getObject("uiButtonGarage") as KesButton;
        _garageButtonEdit = builder.getObject("uiButtonGarageEdit") as KesSprite;
        _garageButtonVehicle = builder.getObject(LobbyPictures.VEHICLE_DISPLAY) as KesSpriteStream;

        // The garage's picture and mark go with its button when the game has no garage yet.
        if (_garageButton is { alive: false })
        {
            _garageButtonEdit?.kill();
            _garageButtonVehicle?.kill();
        }

        var google = builder.getObject("uiButtonGoogle") as KesButton;
        if (!_ready)
        {
            double drop = 3 * playHeight;
            foreach (GkObject? o in slidingControls())
                if (o != null) o.y += drop;
            if (builder.getObject("uiTutorialTapHere") is GkObject tap)
                tap.y += drop;
            _powerupsButton?.disable();
            _playButton?.disable();
            _garageButton?.disable();
            if (google != null)
            {
                google.disable();
                google.y += drop;
            }
        }
        // The share picture of a button sheet that holds one (frames 4 and 5).
        if (google != null && google.numFrames > 5)
        {
            google.stateFrameNormal = 4;
            google.stateFrameAction = 5;
            google.animation.frameIndex = 4;
        }

        for (int k = 0; k <= PLAYER_SLOT; k++)
            (builder.getObject("uiButtonPlayer" + k) as KesButton)?.disable();

        if (builder.getObject("uiPlayerAvatarEdit") is KesSprite avatarEdit && builder.getObject("uiButtonPlayer" + PLAYER_SLOT) is KesButton own)
        {
            avatarEdit.x = own.x + own.width - 0.45 * avatarEdit.width;
            avatarEdit.y = own.y - 0.57 * avatarEdit.height;
        }

        for (int k = 0; k < OPPONENTS; k++)
        {
            arrangeRow(builder, k);
            if (builder.getObject("uiTextName" + k) is KesText name)
            {
                name.text = KesAssets.getText("uiGlobal.findingPlayer");
                name.revive();
                _nameFits[k] = new NameFit(name);
            }
        }

        if (builder.getObject("uiButtonPlayer0") is KesButton first && builder.getObject("uiButtonPlayer" + PLAYER_SLOT) is KesButton mine)
        {
            // Centred in the gap between the player's card and the rows, whatever the screen's shape.
            double d = (first.x - (mine.x + 1.07 * mine.width)) / 2;
            foreach (string vs in new[] { "uiVS", "uiVSGlow" })
                if (builder.getObject(vs) is GkObject badge)
                    badge.x = first.x - d - badge.width / 2;
        }

        setUpgradeCountDisplay(true);

        var backgrounds = new KesCreateObjects(this, BACKGROUNDS, backgroundsBuilt, worldBackgroundsXmlLoaded,
            parentCreateObjects: builder, addToLoadingCount: true);
        if (!backgrounds.finished)
            _backgroundsBuilding = backgrounds;
    }

    private void backgroundsBuilt(KesCreateObjects? scene)
    {
        _backgroundsBuilding = null;
        if (scene != null)
            worldBackgroundsLoaded(scene);
    }

    /// <summary>The level's title: "uiWorlds.levelName" with its position and world, or the world's name alone.</summary>
    public static string levelTitle(int level)
    {
        int w = level >= 1 && level <= _worldNameIndexes.Length ? _worldNameIndexes[level - 1] : 1;
        string world = KesAssets.getText("uiWorlds." + w);
        string pattern = KesAssets.getText("uiWorlds.levelName");
        int position = levelPosition(level);
        if (pattern.Length > 0 && position > 0)
            return pattern.Replace("#", position.ToString(System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal)
                .Replace("$", world, StringComparison.Ordinal);
        return world;
    }

    private double playHeight => _playButton?.height ?? 0;

    /// <summary>The controls that wait three Play-heights lower until the field is complete.</summary>
    private GkObject?[] slidingControls() =>
        [_powerupsButton, _powerupsButtonCount, _playButton, _garageButton, _garageButtonEdit, _garageButtonVehicle];

    /// <summary>Spreads one opponent row from the shared x of its objects, in the sizes they are shown at.</summary>
    private static void arrangeRow(KesCreateObjects builder, int k)
    {
        var vehicle = builder.getObject(LobbyPictures.VEHICLE_DISPLAY + k) as GkObject;
        var holder = builder.getObject("uiImageHolder" + k) as GkSprite;
        var badge = builder.getObject("uiXP" + k) as GkObject;
        if (holder != null)
        {
            // The row's objects start from the holder's left edge: a layout fitted to a screen of another
            // shape moves objects of different widths apart, and the spread below is what places them.
            double left = drawnLeft(holder);
            foreach (string part in new[] { LobbyPictures.VEHICLE_DISPLAY + k, "uiXP" + k, "uiTextXP" + k, "uiLoading_uiImageHolder" + k, "uiFlag" + k, "uiTextName" + k })
                if (builder.getObject(part) is GkSprite o)
                    o.x += left - drawnLeft(o);
            holder.x = holder.x + left - drawnLeft(holder);
        }
        double vehicleWidth = vehicle?.width ?? 0;
        double holderWidth = holder == null ? 0 : holder.width * holder.scale.x;
        if (vehicle != null)
            vehicle.x -= 0.45 * vehicleWidth;
        if (badge != null)
            badge.x -= 0.45 * vehicleWidth + 1.25 * badge.width;
        if (builder.getObject("uiTextXP" + k) is GkObject xpText)
            xpText.x -= 0.45 * vehicleWidth + 1.25 * (badge?.width ?? 0);
        if (holder != null)
            holder.x = Math.Floor(holder.x + 0.5 * holderWidth);
        if (builder.getObject("uiLoading_uiImageHolder" + k) is GkObject loading)
            loading.x = Math.Floor(loading.x + 0.5 * holderWidth);
        if (builder.getObject("uiFlag" + k) is GkObject flag)
            flag.x += 1.57 * holderWidth;
        if (builder.getObject("uiTextName" + k) is KesText name)
        {
            name.x += 2.12 * holderWidth;
            // The name's box reaches to its row's end, as far as the row's picture goes on any screen shape.
            if (builder.getObject("uiButtonPlayer" + k) is GkSprite row)
            {
                double end = drawnLeft(row) + row.width * row.scale.x - 0.12 * holderWidth;
                if (end - name.x > 0)
                    name.width = name.fieldWidth = System.Math.Floor(end - name.x);
            }
        }
    }

    /// <summary>Where a picture's left edge is drawn: a scaled picture grows about its origin.</summary>
    private static double drawnLeft(GkSprite sprite) => sprite.x + sprite.origin.x * (1 - sprite.scale.x);

    // ---- the buttons ----

    protected override void addButtonHandlers(KesButtonHandlers table)
    {
        table.add("buttonPlay", args => buttonPlay(ScreenButtonHandlers.button(args)))
            .add("buttonExit", args => buttonExit(ScreenButtonHandlers.button(args)))
            .add("buttonPowerups", args => buttonPowerups(ScreenButtonHandlers.button(args)))
            .add("buttonShowLocalProfile", args => buttonShowLocalProfile(ScreenButtonHandlers.button(args)))
            .add("buttonEditName", args => buttonEditName(ScreenButtonHandlers.button(args)))
            .add("buttonShowProfile", args => buttonShowProfile(ScreenButtonHandlers.button(args)))
            .add("buttonLeaderboard", args => buttonLeaderboard(ScreenButtonHandlers.button(args)))
            .add("buttonGoogle", _ => buttonGoogle());
    }

    /// <summary>Starts the race once the field is complete; the level position moves on for the next visit.</summary>
    public void buttonPlay(object? button)
    {
        if (!_ready)
            return;
        getLevelNumber(true);
        RaceResults.resetRetries();
        RaceResults.developmentRace = false;
        buttonChangeState(button, RACE_SCREEN);
    }

    public void buttonExit(object? button)
    {
        _stopGettingPlayers = true;
        buttonChangeState(button, ARENA_MAP);
    }

    public void buttonPowerups(object? button)
    {
        setUpgradeCountDisplay(false);
        RaceOverlays.powerupsVehicle = NumberText.parseInt(KesSharedObject.getData("player.vehicle"));
        openNamedOverlay(button, RaceOverlays.POWERUPS);
    }

    public void buttonShowLocalProfile(object? button)
    {
        setProfileCard("-1", NumberText.parseInt(KesSharedObject.getData("player.multiplayer.avatar")));
        openNamedOverlay(button, PROFILE);
    }

    public void buttonEditName(object? button)
    {
        ShowProfileSubState.startWithEditName = true;
        buttonShowLocalProfile(button);
    }

    private static void setProfileCard(string googleId, int avatar)
    {
        ShowProfileSubState.googleId = googleId;
        ShowProfileSubState.id = "0";
        ShowProfileSubState.avatar = avatar;
    }

    /// <summary>An opponent's card: the button's name is the opponent's profile key and avatar joined by "-".</summary>
    public void buttonShowProfile(object? button)
    {
        string name = KesObjects.nameOf(button) ?? "";
        int dash = name.IndexOf('-', StringComparison.Ordinal);
        string key = dash < 0 ? name : name[..dash];
        int avatar = dash < 0 ? 0 : NumberText.parseInt(name[(dash + 1)..]);
        setProfileCard(key, avatar);
        openNamedOverlay(button, PROFILE);
    }

    public void buttonLeaderboard(object? button) =>
        GameContext.Current.BestTimes.showLeaderboard(NumberText.parseInt(KesSharedObject.getData("player.level")));

    public void buttonGoogle() => lobby.share();

    public const string PROFILE = "ShowProfileSubState";

    /// <summary>Opens an overlay the game may not have yet; without it the player is told so.</summary>
    private void openNamedOverlay(object? button, string name)
    {
        if (ScreenClasses.current.overlay(name) == null)
        {
            ScreenNotBuilt.tell(this);
            return;
        }
        buttonOpenSubState(button, name);
    }

    // ---- called from the overlays ----

    public void powerupsClosed(int vehicle) => updateVehicleDisplay(vehicle);

    /// <summary>The powerups overlay has closed on that vehicle: the garage button's picture follows it.</summary>
    public void updateVehicleDisplay(int vehicle)
    {
        if (_garageButtonVehicle == null || vehicle < 1)
            return;
        LobbyPictures.showVehicle(_garageButtonVehicle, vehicle, LobbyPictures.paintJobOf(vehicle));
    }

    /// <summary>The player's picture again, after the avatar picker or the profile card changed it.</summary>
    public void updateAvatar(int newAvatar)
    {
        _ = newAvatar;
        if (_ui == null || _nameTextField == null)
            return;
        if (_ui.getObject("uiImageHolder" + PLAYER_SLOT) is KesSprite holder)
            UserPicture.loadUserPicture(_ui, holder, _nameTextField.text,
                NumberText.parseInt(KesSharedObject.getData("player.multiplayer.avatar")), local: true);
    }

    public void updateUi()
    {
        if (_cashText != null)
            _cashText.text = KesUtil.formatMoney(CurrencyCash.get());
    }

    // ---- the frame ----

    public override void update()
    {
        if (_nameTextField != null && _nameEditIcon != null)
        {
            _nameTextField.text = KesSharedObject.getUserName() ?? "";
            _ownNameFit?.fit();
            _nameEditIcon.x = _nameTextField.x + _nameTextField.width / 2 + _nameTextField.textField.textWidth / 2;
        }
        _uiWorldBackgrounds?.update();
        updateMissionTime();
        base.update();
    }

    public override void draw()
    {
        updateUi();
        _uiWorldBackgrounds?.draw();
        base.draw();
    }

    public override void destroy()
    {
        _getPlayerTimer?.cancel();
        _getPlayerTimer = null;
        KesAssets.removeBitmapData(OWN_AVATAR_KEYS);
        _backgroundsBuilding?.destroy();
        _backgroundsBuilding = null;
        _uiWorldBackgrounds?.destroy();
        _uiWorldBackgrounds = null;
        _cashText = null;
        _playButton = null;
        _powerupsButton = null;
        _powerupsButtonCount = null;
        _garageButton = null;
        _garageButtonEdit = null;
        _garageButtonVehicle = null;
        _nameTextField = null;
        _nameEditIcon = null;
        base.destroy();
    }

    /// <summary>Back to the state a run starts with (tests).</summary>
    public static void resetScreenRun()
    {
        _ready = false;
        missionPercentComplete = -1;
        _missionTextY = -1;
    }
}
