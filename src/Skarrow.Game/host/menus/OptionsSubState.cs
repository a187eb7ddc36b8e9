/*
 * Runs the settings overlay on top of a screen. Creating it starts the layout build; once the
 * layout has loaded, the screen's cameras are hidden and the button labels are filled in. Layout
 * buttons reach their methods by name through the handler table, and a setting's method stores the
 * new value first and then redraws its label from the save. The saved data is therefore the state
 * these methods share, and a label read before the store would show the old setting. Destroying
 * the overlay writes the save and shows the cameras again.
 */
using controllers;
using gamekit;
using kestrow;
using vuz;
using Skarrow.Platform.Logging;

namespace Skarrow.Game;

/// <summary>
/// The settings overlay: sound and music level, race control scheme, the bonus-chest notification,
/// privacy and consent, the language overlay, account deletion, the credits and the support mail.
/// Every change goes into the save, which is written when the overlay closes (the volume button also
/// writes it at once). The screen beneath hides while the options are open.
/// </summary>
public sealed class OptionsSubState : BaseSubState
{
    public const string Layout = "uiOptionsMenu";
    /// <summary>
    /// A key looked up in the settings, not the page's address itself.
    /// </summary>
    public const string PRIVACY_PAGE = "privacyPage";
    public const string DELETE_ACCOUNT = "DeleteAccountState";

    private KesButton? _appleButton;
    private KesButton? _googleButton;

    // The screen's cameras hidden while the options are open.
    private static readonly string[] HiddenCameras = ["uiDragCamera", "uiCamera"];

    public override void create()
    {
        base.create();
        loadLayout(Layout);
    }

    public override void uiLoaded(KesCreateObjects builder)
    {
        base.uiLoaded(builder);
        setScreenCamerasAlpha(0);
        setButtonVolumeText(button("uiButtonVolume"));
        setButtonControlsText(button("uiButtonControls"));
        _appleButton = button("uiButtonApple");
        _googleButton = button("uiButtonGoogle");
        // These account objects are removed on every load; a name the layout lacks gives null and
        // is skipped.
        foreach (string name in new[] { "uiButtonApple", "uiButtonGoogle", "uiTextApple", "uiTextGoogle", "uiTextAccounts" })
            (builder.getObject(name) as GkBasic)?.kill();
        if (MenuServices.adsAllowed())
            GameContext.Current.Menus.showBanner("BOTTOM");
        setButtonNotificationsText(button("uiButtonNotifications"));

        if (button("uiButtonPrivacy") is { } privacy)
        {
            // The consent wording covers both consent routes of buttonPrivacy; otherwise the
            // layout's own label stays, so the text matches where the button leads.
            string text = privacyOpensConsentScreen() ? KesAssets.getText("uiGDPR.buttonPrivacy") : privacy.labelText;
            if (!LanguageNames.keepsCase(KesAssets.loadedLanguageISO))
                text = text.ToUpperInvariant();
            privacy.labelText = text;
        }
        if (button("uiButtonLanguage") is { } language)
            language.labelText = LanguageNames.nameOf(KesAssets.loadedLanguageISO);
        // Its handler names the screen in code, where the layout's check does not see it.
        if (ScreenClasses.current.screen(DELETE_ACCOUNT) == null)
            button("uiButtonDeleteAccount")?.kill();
    }

    /// <summary>
    /// Null until the layout has loaded, and also when the name is missing or belongs to something
    /// other than a button, so callers must accept null.
    /// </summary>
    private KesButton? button(string name) => _ui?.getObject(name) as KesButton;

    private static void setScreenCamerasAlpha(double alpha)
    {
        // The cameras belong to the main scene, not to this overlay's own layout; with no main
        // scene there is nothing to hide or restore.
        IKesScene? screen = KesRegistry.mainCreateObjects;
        if (screen == null)
            return;
        foreach (string name in HiddenCameras)
            if (screen.getCamera(name) is { } camera)
                camera.alpha = alpha;
    }

    protected override void addButtonHandlers(KesButtonHandlers table)
    {
        // The names here must match the handler names in the layout. A sender that is not a
        // KesButton arrives as null, which the label setters ignore.
        table.add("buttonClose", args => buttonClose(ScreenButtonHandlers.button(args)))
            .add("buttonVolume", args => buttonVolume(ScreenButtonHandlers.button(args) as KesButton))
            .add("buttonControls", args => buttonControls(ScreenButtonHandlers.button(args) as KesButton))
            .add("buttonNotifications", args => buttonNotifications(ScreenButtonHandlers.button(args) as KesButton))
            .add("buttonPrivacy", args => buttonPrivacy(ScreenButtonHandlers.button(args)))
            .add("buttonDeleteAccount", args => buttonDeleteAccount(ScreenButtonHandlers.button(args)))
            .add("buttonSupport", args => buttonSupport(ScreenButtonHandlers.button(args)));
    }

    public override void destroy()
    {
        if (MenuServices.adsAllowed())
            GameContext.Current.Menus.hideBanner();
        close();
        KesSharedObject.save();
        _appleButton = _googleButton = null;
        setScreenCamerasAlpha(1);
        base.destroy();
    }

    public void buttonClose(object? button) => close();

    public void buttonVolume(KesButton? button)
    {
        // Steps from the saved volume and the live mute. Saved 1 gives 0.99: the music stops and
        // the mute is left alone. Saved 0.33 gives 0 and mutes. Muted at 0.66 gives 1, which
        // unmutes and starts the music.
        double next = SoundLevels.next(savedVolume(), KesSound.muted);
        KesSound.volume = next;
        // Must come before playMusic and the label update: both read the volume back from the
        // save, and playMusic does nothing unless it finds exactly 1.
        KesSharedObject.setData("sound.volume", next);
        // Only a volume of 0 is muted: the mute follows the new value instead of flipping, so a saved 0
        // that was not muted does not end up muted at full volume.
        if (next == 0 || next == 1)
            KesSound.muted = next == 0;
        if (next != 1)
            KesSound.stopMusic();
        else
            _parentBaseState?.playMusic();
        KesSharedObject.save();
        setButtonVolumeText(button);
    }

    /// <summary>
    /// SoundLevels compares this value by exact equality, so a saved value outside its steps, such
    /// as 0.5, goes to 0 on the next press.
    /// </summary>
    private static double savedVolume() => NumberText.parseFloat(KesSharedObject.getData("sound.volume"));

    public void setButtonVolumeText(KesButton? button)
    {
        if (button == null)
            return;
        double volume = savedVolume();
        // The sound and music parts are joined into one label. At an unmuted 0.99 it reads as high
        // sound with music off, in the music-off colour.
        string text = KesAssets.getText(SoundLevels.soundKey(volume, KesSound.muted)) + KesAssets.getText(SoundLevels.musicKey(volume));
        MenuLabels.setInjected(button, text, SoundLevels.colour(volume));
    }

    public void buttonControls(KesButton? button)
    {
        doButtonControls();
        setButtonControlsText(button);
    }

    public void doButtonControls()
    {
        // The next scheme follows from the saved one, and the keyboard and tilt states also take
        // part in the choice. Controls.init runs last, once the live type and the save both hold
        // the new scheme.
        int scheme = NumberText.parseInt(KesSharedObject.getData("controls.type"));
        int next = ControlSchemes.next(scheme, Controllers.keyboardActive, Controls.tiltAvailable);
        Controls.type = next;
        KesSharedObject.setData("controls.type", next);
        Controls.init();
    }

    public void setButtonControlsText(KesButton? button)
    {
        if (_ui == null || button == null)
            return;
        int scheme = NumberText.parseInt(KesSharedObject.getData("controls.type"));
        // The text depends on keyboard mode as well as on the scheme.
        button.labelText = KesAssets.getText(ControlSchemes.labelKey(scheme, Controllers.keyboardActive));
    }

    public void buttonNotifications(KesButton? button)
    {
        // The setting is stored as text, and anything but "true", a missing value included, counts
        // as off; the first press then turns it on.
        bool on = KesSharedObject.getData("notifications.enabled") == "true";
        KesSharedObject.setData("notifications.enabled", on ? "false" : "true");
        // Permission is requested only when switching on, and its outcome does not change the
        // value stored above.
        if (!on)
            GameContext.Current.Menus.requestNotificationPermission();
        setButtonNotificationsText(button);
    }

    public void setButtonNotificationsText(KesButton? button)
    {
        if (button == null)
            return;
        bool on = KesSharedObject.getData("notifications.enabled") == "true";
        MenuLabels.setInjected(button, KesAssets.getText(on ? "uiOptionsMenu.notificationsOn" : "uiOptionsMenu.notificationsOff"),
            on ? SoundLevels.COLOUR_MUSIC_ON : SoundLevels.COLOUR_MUSIC_OFF);
    }

    /// <summary>The consent platform's own privacy options are offered instead of the game's.</summary>
    public static bool privacyOpensGoogleConsent() =>
        GameContext.Current.Menus.consentPlatformOn() && MenuServices.adsAllowed() && GameContext.Current.Menus.privacyOptionsRequired();

    /// <summary>The privacy button leads to consent settings rather than to the privacy policy.</summary>
    public static bool privacyOpensConsentScreen() => GameContext.Current.Menus.ownConsentScreenNeeded() || privacyOpensGoogleConsent();

    public void buttonPrivacy(object? button)
    {
        // This test comes first because privacyOpensConsentScreen is true for the consent platform
        // too. Past it, only the need for the game's own consent screen can lead to the last
        // branch, so the platform's options win when both apply.
        if (privacyOpensGoogleConsent())
        {
            GameContext.Current.Menus.showPrivacyOptions();
        }
        else if (!privacyOpensConsentScreen())
        {
            buttonLink(button, KesSettings.get(PRIVACY_PAGE));
        }
        else
        {
            // The tab is chosen before the screen change is requested.
            GameContext.Current.Menus.setConsentTab(3);
            buttonChangeState(button, IntroRouting.CONSENT);
        }
    }

    public void buttonDeleteAccount(object? button) => buttonChangeState(button, DELETE_ACCOUNT);

    public void buttonSupport(object? button)
    {
        // An empty address would otherwise produce a mail link with no recipient,
        // "mailto:?subject=...".
        if (KesSettings.get(SupportMail.SUPPORT_ADDRESS).Length == 0)
        {
            Log.Warning("OptionsSubState: no support address is configured; no mail is written");
            return;
        }
        SupportMail.send();
    }
}
