using System;
using System.Collections.Generic;
using System.Globalization;
using gamekit;
using kestrow;
using vuz;

namespace Skarrow.Game;

/// <summary>
/// The powerups and paint-jobs overlay, opened over the garage, the lobby, the live event and the race's
/// results. Tab 1 shows the twelve powerups with their levels and counts and sells single ones for cash
/// (a second tap on the same powerup within 750 ms buys one); tab 3 chooses the paint job of one vehicle.
/// It keeps running under a nested overlay (the cash shop, the profile card) with its own buttons hidden,
/// and tells the screen beneath when it closes, so its vehicle picture and cash follow.
/// </summary>
public sealed partial class PowerupsSubState : BaseSubState, ICashShopParent
{
    public const string LAYOUT = "uiPowerupsMenu";

    /// <summary>The layer whose vehicle pictures the layout's document is given the vehicle's frames in.</summary>
    public const string LAYER = "uiOverlayAndroid";

    public const string CLOSE_BUTTON = "uiButtonClose";
    public const string CASH_SHOP = "BuyCashSubState";
    public const string TAB_BADGE = "mainCountDisplay";
    public const string TAB_BUTTON = "uiButtonTab";

    public const int TAB_POWERUPS = UnviewedRewards.TAB_POWERUPS;
    public const int TAB_PAINT_JOBS = UnviewedRewards.TAB_PAINT_JOBS;

    /// <summary>The gold of levels and highlights.</summary>
    public const int GOLD = 0xFEC400;

    private bool _oldPersistentUpdate;
    private bool _oldPersistentDraw = true;
    private bool _closed;
    private int _vehicle = 1;

    /// <summary>The tab shown: 1 powerups, 3 paint jobs; kept between openings.</summary>
    public static int tab
    {
        get => UnviewedRewards.tab;
        set => UnviewedRewards.tab = value;
    }

    /// <summary>The overlay is open; the reward flows change <see cref="tab"/> only while it is not.</summary>
    public static bool open => UnviewedRewards.open;

    /// <summary>The vehicle whose paint jobs tab 3 shows, set by the opener.</summary>
    public static int vehicle
    {
        get => RaceOverlays.powerupsVehicle;
        set => RaceOverlays.powerupsVehicle = value;
    }

    /// <summary>The powerup kinds the player has had but holds none of now; kinds never obtained do not count.</summary>
    public static int emptyPowerups() => Powerups.emptyKinds();

    /// <summary>The vehicle this opening shows (the opener's, or vehicle 1 when it named none).</summary>
    public int shownVehicle => _vehicle;

    public override void create()
    {
        base.create();
        UnviewedRewards.open = true;
        _vehicle = vehicle is >= 1 and <= KesRegistry.TOTAL_VEHICLES ? vehicle : 1;
        _oldPersistentUpdate = _openedOn?.persistentUpdate ?? false;
        _oldPersistentDraw = _openedOn?.persistentDraw ?? true;
        // The overlay keeps running and drawing under the cash shop or the profile card.
        persistentUpdate = true;
        persistentDraw = true;
        loadLayout(LAYOUT, document => setVehicleFrames(document, _vehicle));
    }

    /// <summary>The three paint-job pictures of the layout's document show the vehicle in paint jobs 1, 2 and 3.</summary>
    public static bool setVehicleFrames(Xml document, int vehicle)
    {
        foreach (Xml layer in document.elementsNamed(LAYER))
        {
            int n = 0;
            foreach (Xml element in layer.elements())
            {
                if (element.get("name") != PAINT_JOB_PICTURE)
                    continue;
                element.set("frame", ((vehicle - 1) * 3 + Math.Min(n, 2)).ToString(CultureInfo.InvariantCulture));
                n++;
            }
        }
        return true;
    }

    protected override void addButtonHandlers(KesButtonHandlers table)
    {
        base.addButtonHandlers(table);
        table.add("buttonClose", _ => close());
        table.add("buttonTab", args => displayTab(number(args), false));
        table.add("buttonSelectPowerup", args => buttonSelectPowerup(number(args)));
        table.add("buttonSelectPaintJob", args => buttonSelectPaintJob(number(args)));
        table.add("buttonShowLocalProfile", _ => buttonShowLocalProfile());
    }

    private static int number(IReadOnlyList<object?> args) => NumberText.parseInt(ScreenButtonHandlers.text(args, 1));

    public override void uiLoaded(KesCreateObjects builder)
    {
        base.uiLoaded(builder);
        if (_openedOn != null)
        {
            _openedOn.persistentUpdate = true;
            _openedOn.persistentDraw = false;
        }
        UnviewedRewards.unviewedEmptyCount = emptyPowerups();
        findPowerupObjects(builder);
        findPaintJobObjects(builder);
        XpDisplay.show(builder);
        // The race's results offer the powerups only.
        if (_openedOn is BaseState { isRaceScreen: true })
            tab = TAB_POWERUPS;
        displayTab(tab, true);
    }

    /// <summary>Shows a tab; choosing the tab on show again only refreshes it.</summary>
    public void displayTab(int newTab, bool force)
    {
        if (_ui == null)
            return;
        setCountDisplays();
        if (newTab == TAB_PAINT_JOBS)
        {
            kill(TAB_BADGE + TAB_PAINT_JOBS);
        }
        else if (newTab == TAB_POWERUPS)
        {
            kill(TAB_BADGE + TAB_POWERUPS);
            setInfo(INFO_1, KesAssets.getText("uiPowerups.tabInfo1"), GOLD);
            setInfo(INFO_2, "", GOLD);
        }
        if (force)
        {
            tab = newTab;
        }
        else
        {
            if (newTab == tab)
            {
                updateUi();
                return;
            }
            tab = newTab;
            KesSound.playSound("click");
        }
        LayoutTabs.show(_ui, newTab);
        showTabButtons(newTab);
        updateUi();
    }

    /// <summary>The tab button of the tab on show stands out; the other is greyed.</summary>
    private void showTabButtons(int shown)
    {
        foreach (int t in new[] { TAB_POWERUPS, TAB_PAINT_JOBS })
        {
            if (_ui?.getObject(TAB_BUTTON + t.ToString(CultureInfo.InvariantCulture)) is KesButton button)
                button.color = t == shown ? 0xFFFFFF : 0x8890A0;
        }
    }

    /// <summary>The tab buttons' "new" badges: new powerups held, new paint jobs of the vehicle shown.</summary>
    public void setCountDisplays()
    {
        if (_ui == null)
            return;
        show(TAB_BADGE + TAB_POWERUPS, UnviewedRewards.unviewedPowerups() > 0);
        show(TAB_BADGE + TAB_PAINT_JOBS,
            UnviewedRewards.anyUnviewedPaintJob && UnviewedRewards.unviewedPaintJobs(_vehicle, _paintJobButtons.Count) > 0);
    }

    /// <summary>The tab on show follows the save: counts, levels, prices, the paint jobs owned and chosen, the "new" signs.</summary>
    public void updateUi()
    {
        if (_ui == null)
            return;
        if (tab == TAB_POWERUPS)
            updatePowerups();
        else if (tab == TAB_PAINT_JOBS)
            updatePaintJobs();
    }

    /// <summary>The cash shop paid: the balance shows at the next step.</summary>
    void ICashShopParent.updateUi() => updateUi();

    void ICashShopParent.cashShopClosed()
    {
    }

    /// <summary>The player's own profile card, over this overlay.</summary>
    public void buttonShowLocalProfile()
    {
        ShowProfileSubState.googleId = "-1";
        ShowProfileSubState.id = "0";
        ShowProfileSubState.avatar = NumberText.parseInt(KesSharedObject.getData("player.multiplayer.avatar"));
        buttonOpenSubState(null, RaceOverlays.PROFILE);
    }

    public override void update()
    {
        if (_ui != null)
        {
            bool covered = subState != null;
            bool closeShown = _ui.getObject(CLOSE_BUTTON) is GkBasic { alive: true };
            if (covered && closeShown)
                hideOwnButtons();
            else if (!covered && !closeShown)
                showOwnButtons();
            if (_ui.getObject("uiCashText") is KesText cash)
            {
                cash.revive();
                cash.text = KesUtil.formatMoney(CurrencyCash.get());
            }
            updateFlicker();
        }
        base.update();
    }

    /// <summary>A nested overlay is open: the close button, the tabs' objects and the badges go, so nothing of this overlay shows through it or takes its taps.</summary>
    private void hideOwnButtons()
    {
        kill(CLOSE_BUTTON);
        foreach (object member in _ui?.objects ?? [])
        {
            string name = KesObjects.nameOf(member) ?? "";
            if (member is GkBasic basic && (name.Contains(LayoutTabs.MARK, StringComparison.Ordinal) || name.StartsWith(TAB_BADGE, StringComparison.Ordinal)))
                basic.kill();
        }
    }

    /// <summary>The nested overlay has closed: the close button and the tab on show come back as they stood.</summary>
    private void showOwnButtons()
    {
        if (_ui?.getObject(CLOSE_BUTTON) is GkBasic close)
            close.revive();
        displayTab(tab, true);
    }

    public override void destroy()
    {
        if (!_closed)
        {
            _closed = true;
            UnviewedRewards.open = false;
            if (_openedOn != null)
            {
                _openedOn.persistentUpdate = _oldPersistentUpdate;
                _openedOn.persistentDraw = _oldPersistentDraw;
            }
            (_openedOn as IPowerupsParent)?.powerupsClosed(_vehicle);
            cancelTweens();
        }
        base.destroy();
    }

    private void show(string name, bool on)
    {
        if (_ui?.getObject(name) is not GkBasic basic)
            return;
        if (on)
            basic.revive();
        else
            basic.kill();
    }

    private void kill(string name) => show(name, false);
}
