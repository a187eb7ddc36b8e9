/*
 * Shows numbered pages up to a delete button, then runs the deletion through to quitting. uiLoaded
 * shows the first page, and displayTab switches pages and on page 3 starts a countdown that update
 * runs down while the buttons are off. buttonDelete sets _deleting, which stays set, and 0.1 s
 * later deleteEverything starts the cloud removal, clears the rest and sets two timers. The cloud
 * answer and the shorter timer meet in exitWhenDone; the longer timer goes straight to exit.
 */
using System;
using gamekit;
using kestrow;
using vuz;

namespace Skarrow.Game;

/// <summary>
/// The screen on which the player deletes everything the game keeps about them: the cloud copy, the
/// leaderboard times of this device, the races uploaded to the game server and the local save. Its pages
/// are the layout's "_tab" objects; the last page's warning flickers for 3 s before its buttons work.
/// The deletion cannot be undone, and ends by quitting the game once the cloud copy's removal has
/// answered and 3 s have passed, or after 30 s in any case.
/// </summary>
public sealed class DeleteAccountState : BaseState
{
    public const string LAYOUT = "uiDeleteAccountMenu";
    public const double MAX_EXIT_WAIT = 30;
    public const double MIN_WAIT = 3;
    public const double FLICKER_TIME = 3;
    public const double FLICKER_PERIOD = 0.5;
    public const string PRIVACY_PAGE = "privacyPage";

    /// <summary>
    /// The off colours are for the disabled state, the on colours for the enabled one. A label
    /// colour of -1 leaves the label as it is.
    /// </summary>
    private static readonly (string name, int off, int on, int labelOff, int labelOn)[] Buttons =
    [
        ("uiButtonClose", 0xAAAAAA, 0xFFFFFF, -1, -1),
        ("uiButton1_tab3", 0xCC0000, 0xFF0000, 0x999999, 0xFFFFFF),
        ("uiButton2_tab3", 0x00AA00, 0x00FF00, 0x999999, 0xFFFFFF),
    ];

    public int tab = 1;
    /// <summary>
    /// False only while the cloud removal's answer is awaited, so it starts true.
    /// </summary>
    private bool _cloudSaveDeleted = true;
    private bool _minWaitDone;
    private bool _exiting;
    private double _flickerLeft;
    private bool _deleting;

    public bool cloudSaveDeleted => _cloudSaveDeleted;

    public bool exiting => _exiting;

    public bool flickering => _flickerLeft > 0;

    public override void create()
    {
        base.create();
        loadLayout(LAYOUT);
    }

    public override void uiLoaded(KesCreateObjects builder)
    {
        base.uiLoaded(builder);
        displayTab(tab, true);
    }

    public void displayTab(int newTab, bool force)
    {
        if (_ui == null)
            return;
        // The first call needs force: tab already equals newTab then, and the page's objects would
        // not be shown.
        if (force || newTab != tab)
        {
            tab = newTab;
            showTabObjects(newTab);
        }
        if (tab == 3)
        {
            _flickerLeft = FLICKER_TIME;
            setButtonsEnabled(false);
        }
    }

    public override void update()
    {
        base.update();
        if (_flickerLeft <= 0)
            return;
        _flickerLeft -= Gk.elapsed;
        GkBasic? warning = _ui?.getObject("uiText2_tab3") as GkBasic;
        if (_flickerLeft <= 0)
        {
            // The flicker may end in a hidden phase, so the warning is made visible for good.
            _flickerLeft = 0;
            if (warning != null) warning.visible = true;
            // A flicker that runs out after the deletion began must not give the buttons back.
            if (!_deleting) setButtonsEnabled(true);
            return;
        }
        // Visible in the first half of each period: with 2.7 s left, 0.3 % 0.5 is 0.3, not below
        // 0.25, so hidden; with 2.4 s left it is 0.1, so visible.
        if (warning != null)
            warning.visible = (FLICKER_TIME - _flickerLeft) % FLICKER_PERIOD < FLICKER_PERIOD / 2;
    }

    protected override void addButtonHandlers(KesButtonHandlers table)
    {
        table.add("buttonTab", args => buttonTab(ScreenButtonHandlers.button(args), NumberText.parseInt(ScreenButtonHandlers.text(args, 1))))
            .add("buttonDelete", args => buttonDelete(ScreenButtonHandlers.button(args)))
            .add("buttonBack", args => buttonBack(ScreenButtonHandlers.button(args)))
            .add("buttonPrivacyPolicy", args => buttonPrivacyPolicy(ScreenButtonHandlers.button(args)));
    }

    public void buttonTab(object? button, int newTab) => displayTab(newTab, false);

    public void buttonBack(object? button) => buttonChangeState(button, BACK);

    public void buttonPrivacyPolicy(object? button) => buttonLink(button, KesSettings.get(PRIVACY_PAGE));

    /// <summary>Starts the deletion: the buttons stop working and nothing leads back from here.</summary>
    public void buttonDelete(object? button)
    {
        if (_deleting)
            return;
        _deleting = true;
        setButtonsEnabled(false);
        GameHost.instance?.services.notifications.CancelAll();
        new GkTimer().start(0.1, _ => deleteEverything());
    }

    private void deleteEverything()
    {
        // Cleared before the call, because CloudSave may answer at once, for example when nobody
        // is signed in; clearing it afterwards would lose that answer and leave only the 30 s
        // exit.
        _cloudSaveDeleted = false;
        (GameHost.instance?.services.cloudSave ?? ICloudSave.None).DeleteForAccountDeletion(onFinished);
        GameContext.Current.BestTimes.forgetLeaderboards();
        MultiplayerSet.deleteUploads();
        KesSharedObject.reset();
        new GkTimer().start(MIN_WAIT, _ =>
        {
            _minWaitDone = true;
            exitWhenDone();
        });
        new GkTimer().start(MAX_EXIT_WAIT, _ => exit());
    }

    /// <summary>
    /// A failed removal ends the wait too: CloudSave then keeps its pending mark for a later sync.
    /// </summary>
    private void onFinished(bool ok)
    {
        _cloudSaveDeleted = true;
        exitWhenDone();
    }

    public void exitWhenDone()
    {
        // Whichever comes last exits: an answer after 1 s quits at 3 s, one after 8 s at 8 s.
        if (_cloudSaveDeleted && _minWaitDone)
            exit();
    }

    private void exit()
    {
        // The 30 s timer can still fire after an earlier exit.
        if (_exiting)
            return;
        _exiting = true;
        ExtensionLocale.exit();
    }

    private void setButtonsEnabled(bool enabled)
    {
        foreach ((string name, int off, int on, int labelOff, int labelOn) in Buttons)
        {
            if (_ui?.getObject(name) is not KesButton button)
                continue;
            if (enabled) button.enable();
            else button.disable();
            button.color = enabled ? on : off;
            if (labelOn >= 0 && button.label != null)
                button.label.color = enabled ? labelOn : labelOff;
        }
    }
}
