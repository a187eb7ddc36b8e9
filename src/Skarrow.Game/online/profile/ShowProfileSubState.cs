using gamekit;
using kestrow;
using vuz;

namespace Skarrow.Game;

/// <summary>
/// One player's profile card over the current screen: name, picture, flag, device, races won, win rate,
/// streaks, live events, XP level and rank. The opener sets the static parameters first. On the player's
/// own card the name is edited with the name keyboard and the picture and flag lead to their pickers,
/// except over the race and over the live event's podium. A card of nobody in particular (no profile key,
/// no event participant) is the guest card, which fetches nothing.
/// </summary>
public sealed partial class ShowProfileSubState : BaseSubState, IUpdatesAvatar, IUpdatesFlag
{
    public const string Layout = "uiShowProfileMenu";
    public const string GuestLayout = "uiShowGuestProfileMenu";

    /// <summary>The value of <see cref="updateAvatar"/> that only reloads the picture.</summary>
    public const int NoNewAvatar = int.MinValue;

    /// <summary>The live-event participant index; "0" when the card is not about one.</summary>
    public static string id = "0";

    /// <summary>The server's key of the player's profile; "-1" the player on this device, "0" none.</summary>
    public static string googleId = "0";

    /// <summary>The avatar to show.</summary>
    public static int avatar;

    /// <summary>Name editing starts as soon as the player's own profile is shown.</summary>
    public static bool startWithEditName;

    /// <summary>Opens the card of this device's player over a screen, showing <paramref name="avatar"/>.</summary>
    public static void openOwn(GkState over, int avatar)
    {
        googleId = UserAccountGet.LOCAL_PLAYER;
        id = "0";
        ShowProfileSubState.avatar = avatar;
        BaseState.openOverlay(over, "ShowProfileSubState", true);
    }

    private string _id = "0";
    private string _googleId = "0";
    private int _avatar;
    private bool _localPlayer;
    private string _country = FlagSubState.UNKNOWN;
    private bool _oldPersistentUpdate;
    private bool _bannerShown;
    private KesText? _nameTextField;
    private NameFit? _nameFit;
    private KesSprite? _nameEditIcon;
    private string _localUsername = "";
    private bool _editingUsername;
    private string? _previousUsername;
    private bool _keyboardSeen;
    private UserAccountGet? _fetch;
    private UserAccountGetLiveEvents? _fetchLiveEvent;
    private BitmapData? _flagBitmap;

    /// <summary>The XP bar's own scale from the layout's fitting; the bar's fill is a share of it.</summary>
    private double _barScale = 1;

    public bool localPlayer => _localPlayer;
    public string country => _country;
    public bool editingUsername => _editingUsername;
    public string localUsername => _localUsername;

    /// <summary>The card is nobody's in particular.</summary>
    public bool guest => _id == "0" && _googleId == "0";

    public override void create()
    {
        base.create();
        persistentUpdate = false;
        persistentDraw = false;
        _oldPersistentUpdate = _openedOn?.persistentUpdate ?? false;
        _id = id;
        _googleId = googleId;
        _avatar = avatar;
        _localPlayer = _googleId == UserAccountGet.LOCAL_PLAYER;
        loadLayout(guest ? GuestLayout : Layout);
        if (ProfileOverlay.allowed() && !overRace())
        {
            GameContext.Current.Adverts.showBanner("BOTTOM");
            _bannerShown = true;
        }
    }

    private static bool overRace() => KesRegistry.state is BaseState { isRaceScreen: true };

    /// <summary>The own card offers no editing over the race, nor over a screen that says so (the podium).</summary>
    private bool locked() =>
        !_localPlayer || overRace() || KesRegistry.state is ILocksProfileEditing { locksProfileEditing: true };

    public override void uiLoaded(KesCreateObjects builder)
    {
        base.uiLoaded(builder);
        if (_openedOn != null) _openedOn.persistentUpdate = true;
        kill(builder, "uiTextDeviceLabel");
        kill(builder, "uiTextDevice");
        if (builder.getObject("uiXPBar") is GkSprite bar)
        {
            // The bar grows from its left end: the pivot goes there, where the fitted bar's end is drawn.
            _barScale = bar.scale.x;
            bar.x += bar.origin.x * (1 - bar.scale.x);
            bar.origin.x = 0;
            bar.scale.x = 0.1 * _barScale;
        }
        bool isLocked = locked();
        if (isLocked)
        {
            (builder.getObject("uiFlag") as KesButton)?.disable();
            kill(builder, "uiPlayerFlagEdit");
            kill(builder, "uiButtonAvatarMenu");
            kill(builder, "uiPlayerAvatarEdit");
        }
        _nameTextField = builder.getObject("uiTextName") as KesText;
        _nameFit = _nameTextField == null ? null : new NameFit(_nameTextField);
        _nameEditIcon = builder.getObject("uiPlayerNameEdit") as KesSprite;
        if (_nameEditIcon != null) _nameEditIcon.alpha = 0;
        if (isLocked || !editUsernameEnabled())
        {
            kill(builder, "uiEditName");
            _nameEditIcon?.kill();
        }
        if (guest)
            return;
        if (_id != "0")
        {
            if (GameContext.Current.LiveEvent is ILiveEventRoster roster)
                _fetchLiveEvent = new UserAccountGetLiveEvents(roster, _id, onGetProfile);
        }
        else
        {
            _fetch = new UserAccountGet(_googleId, onGetProfile);
        }
    }

    private static void kill(KesCreateObjects builder, string name) => (builder.getObject(name) as GkBasic)?.kill();

    protected override void addButtonHandlers(KesButtonHandlers table)
    {
        table.add("buttonClose", _ => close())
            .add("buttonEditName", _ => buttonEditName());
    }

    /// <summary>The record has come (null, or one with "error": nothing to show).</summary>
    public void onGetProfile(Xml? record)
    {
        KesCreateObjects? layout = _ui;
        if (record == null || layout == null || record.exists("error"))
            return;
        string field(string name) => record.get(name) ?? "";
        if (_nameTextField != null)
            _nameTextField.font = KesAssets.getFont(field("language"));
        if (_localPlayer)
        {
            _localUsername = KesSharedObject.getUserName() ?? "";
            if (_nameEditIcon != null) _nameEditIcon.alpha = 1;
            showName();
        }
        else if (_nameTextField != null)
        {
            _nameTextField.text = shownName(field("name"));
            _nameFit?.fit();
        }

        string device = deviceName(field("device"));
        if (device.Length == 0)
        {
            kill(layout, "uiTextDeviceLabel");
            kill(layout, "uiTextDevice");
        }
        else
        {
            (layout.getObject("uiTextDeviceLabel") as GkBasic)?.revive();
            if (layout.getObject("uiTextDevice") is KesText deviceText)
            {
                deviceText.text = device + " ";
                deviceText.revive();
            }
        }
        setText(layout, "uiTextPlayed", playedText(field("won"), field("played")));
        setText(layout, "uiTextWinPercentage", winPercentageText(field("won"), field("played")));
        setText(layout, "uiTextStreak", streakText(field("streak"), field("bestStreak")));
        setText(layout, "uiTextEvents", eventsText(field("eventsWon"), field("eventsPlayed")));

        // Another player's XP that does not read as a number counts as none, never as the saved one.
        double xp = NumberText.parseFloat(field("xp"));
        if (double.IsNaN(xp)) xp = 0;
        setText(layout, "uiXPText", XP.level(xp).ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (layout.getObject("uiXPProgressText") is KesText progress)
        {
            progress.text = XP.progressString(xp);
            progress.revive();
        }
        if (layout.getObject("uiXPBar") is GkSprite bar)
            bar.scale.x = XP.barFill(xp) * _barScale;
        setText(layout, "uiTextRank", XP.rank(xp));

        showFlag(field("country"), fadeIn: true);
        updateAvatar(NoNewAvatar);
        if (startWithEditName)
        {
            startWithEditName = false;
            buttonEditName();
        }
    }

    private static void setText(KesCreateObjects layout, string name, string text)
    {
        if (layout.getObject(name) is KesText field)
            field.text = text;
    }

    /// <summary>
    /// Another player's name as the card may show it: letters and digits, at most 12. Outside a live event
    /// a young player or the review mode sees a made-up name instead, and so does everyone for a profane one.
    /// </summary>
    public static string shownName(string name)
    {
        bool hidden = KesUtil.profanityCheck(name)
            || (!GameContext.Current.LiveEvent.active() && (GameContext.Current.Menus.checkAge() < 2 || GetRemoteInfo.reviewMode));
        return KesUtil.alphanumeric(hidden ? MultiplayerGet.madeUpName(name, Gk.random) : name, KesRegistry.USERNAME_MAX_LENGTH);
    }

    /// <summary>Shows the flag of a country ("zz", the unknown one, when it has no flag), faded in or at once.</summary>
    public void showFlag(string? code, bool fadeIn)
    {
        if (_ui?.getObject("uiFlag") is not KesSprite flag)
            return;
        code = (code ?? "").ToLowerInvariant();
        if (code.Length != 2) code = FlagSubState.UNKNOWN;
        _country = code;
        double width = flag.frameWidth * System.Math.Abs(flag.scale.x), height = flag.frameHeight * System.Math.Abs(flag.scale.y);
        double scaleX = width / 64, scaleY = height / 64;
        // Not every country's flag is shipped: one that is not is the unknown flag, asked for without a warning.
        BitmapData? bitmap = Assets.exists(KesAssets.GFX_PATH + code + ".png")
            ? KesAssets.getBitmapData(code + ".png", scaleX: scaleX, scaleY: scaleY) : null;
        if (bitmap == null && code != FlagSubState.UNKNOWN)
        {
            bitmap = KesAssets.getBitmapData(FlagSubState.UNKNOWN + ".png", scaleX: scaleX, scaleY: scaleY);
            if (bitmap != null) _country = FlagSubState.UNKNOWN;
        }
        if (bitmap == null)
            return;
        _flagBitmap = bitmap;
        UserPicture.show(flag, bitmap);
        if (fadeIn)
            GkTween.tween(flag, "alpha", 1, 0.5);
    }

    /// <summary>The flag picker has stored a country.</summary>
    public void updateFlag(string country) => showFlag(country, fadeIn: false);

    /// <summary>
    /// Shows the card's picture; a new avatar (anything but <see cref="NoNewAvatar"/>) becomes the card's,
    /// and a screen below that shows the player's picture reloads it.
    /// </summary>
    public void updateAvatar(int newAvatar)
    {
        if (_ui == null || _nameTextField == null)
            return;
        if (newAvatar != NoNewAvatar && newAvatar != _avatar)
        {
            _avatar = newAvatar;
            (_openedOn as IUpdatesAvatar)?.updateAvatar(newAvatar);
        }
        if (_ui.getObject("uiImageHolder") is KesSprite holder)
            UserPicture.loadUserPicture(_ui, holder, _nameTextField.text, _avatar, _localPlayer);
    }

    /// <summary>Starts editing the name with an empty keyboard; a second press keeps the name from before the first.</summary>
    public void buttonEditName()
    {
        if (!editUsernameEnabled())
            return;
        if (!_editingUsername)
            _previousUsername = KesSharedObject.getUserName();
        _localUsername = "";
        _editingUsername = true;
        _keyboardSeen = false;
        markNameEdited();
        KesPopupKeyboard.show("");
    }

    public override void update()
    {
        if (_ui != null)
        {
            if (_localPlayer && _editingUsername)
            {
                _localUsername = KesPopupKeyboard.text;
                if (KesPopupKeyboard.typing)
                    _keyboardSeen = true;
                else if (_keyboardSeen)
                    finishEditingName();
            }
            showName();
        }
        base.update();
    }

    /// <summary>Keeps the typed name unless it is empty or profane after filtering, in which case the old one stays.</summary>
    public void finishEditingName()
    {
        _editingUsername = false;
        string typed = KesUtil.alphanumeric(_localUsername, KesRegistry.USERNAME_MAX_LENGTH);
        KesSharedObject.setUserName(typed.Length == 0 || KesUtil.profanityCheck(typed) ? _previousUsername : _localUsername);
        _localUsername = KesSharedObject.getUserName() ?? "";
        KesPopupKeyboard.hide();
        showName();
    }

    /// <summary>The own name (or what is being typed, with its cursor) and the pencil at its end.</summary>
    private void showName()
    {
        if (!_localPlayer || _nameTextField == null || _nameEditIcon == null)
            return;
        _nameTextField.text = _editingUsername ? KesPopupKeyboard.displayText : _localUsername;
        _nameFit?.fit();
        double textWidth = _nameTextField.textField.textWidth * System.Math.Abs(_nameTextField.scale.x);
        _nameEditIcon.x = _nameTextField.x + 0.5 * _nameTextField.width + 0.5 * textWidth;
    }

    public override void destroy()
    {
        _fetch?.destroy();
        _fetch = null;
        _fetchLiveEvent?.destroy();
        _fetchLiveEvent = null;
        forgetFallbackBitmaps();
        if (_openedOn != null) _openedOn.persistentUpdate = _oldPersistentUpdate;
        startWithEditName = false;
        close();
        if (_localPlayer && _editingUsername)
            finishEditingName();
        base.destroy();
        if (_bannerShown)
            GameContext.Current.Adverts.hideBanner();
        _bannerShown = false;
    }

    /// <summary>The card's own sizes of the blank picture and the unknown flag are of no use to anyone else.</summary>
    private void forgetFallbackBitmaps()
    {
        if (_flagBitmap != null && KesAssets.getBitmapDataKey(_flagBitmap) is { } key && key.StartsWith(FlagSubState.UNKNOWN + ".png:", System.StringComparison.Ordinal))
            KesAssets.removeBitmapData(key);
        _flagBitmap = null;
    }
}
