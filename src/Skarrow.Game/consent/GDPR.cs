using System;
using System.Collections.Generic;
using System.Globalization;
using kestrow;
using vuz;

namespace Skarrow.Game;

/// <summary>
/// The game's own consent screen and the consent rules around it. A player in one of the consent
/// countries says whether adverts and analytics may use their data: tab 1 asks at the first opening,
/// tab 2 answers a back press on a screen reached at start, tab 3 holds the two switches (the options'
/// privacy button opens it), tab 4 follows a continue with a switch off. The choice is stored as
/// 1 + (adverts ? 1 : 0) + (analytics ? 2 : 0), 0 meaning none yet.
/// </summary>
public sealed class GDPR : BaseState
{
    public const string LAYOUT = "uiGDPRMenu";
    public const string ACCEPTED_KEY = "ageGateAndGDPR.accepted";
    public const string SEEN_KEY = "ageGateAndGDPR.seenGDPR";
    public const string REPORT_PATH = "/php/external/sk_googleplay_gdpr.php";
    public const string PRIVACY_PAGE = "privacyPage";

    /// <summary>The countries whose players are asked, as the save's "iso.country" spells them.</summary>
    public static readonly IReadOnlySet<string> EU = new HashSet<string>(StringComparer.Ordinal)
    {
        "at", "be", "bg", "cy", "cz", "de", "dk", "ee", "es", "fi", "fr", "gb", "gr", "hr", "hu", "ie", "it", "lt",
        "lu", "lv", "mt", "nl", "pl", "pt", "ro", "se", "si", "sk",
    };

    /// <summary>The tab shown when the layout has loaded; the last one shown for the rest of the run.</summary>
    public static int tab = 1;

    private int _acceptedResult = 4;
    private bool _loaded;

    /// <summary>The choice being edited (1 to 4).</summary>
    public int acceptedResult => _acceptedResult;

    // ---- the consent rules ----

    /// <summary>The stored choice, 0 when none is stored.</summary>
    public static int getGDPR() => NumberText.parseInt(KesSharedObject.getData(ACCEPTED_KEY));

    /// <summary>Stores a choice of 1 or more; the first stored choice is reported.</summary>
    public static void setGDPR(int result)
    {
        if (result < 1)
            return;
        int old = getGDPR();
        KesSharedObject.setData(ACCEPTED_KEY, result);
        KesSharedObject.save();
        if (old == 0)
            PublisherReport.send(REPORT_PATH, choiceQuery(result));
    }

    public static string choiceQuery(int result) => result switch
    {
        2 => "ads=true&analytics=false",
        4 => "ads=true&analytics=true",
        3 => "ads=false&analytics=true",
        _ => "ads=false&analytics=false",
    };

    /// <summary>The player's country ("zz" when unknown) is one of the consent countries.</summary>
    public static bool inEU() => EU.Contains((KesSharedObject.getData("iso.country") ?? "").ToLowerInvariant());

    /// <summary>Only a player of 13 or more in a consent country is asked.</summary>
    public static bool consentNeeded() => inEU() && !AgeGate.ageRestriction();

    public static bool useGoogleConsent() => GetRemoteInfo.consentGoogle;

    /// <summary>Consent is needed and the remote configuration did not hand it to the consent platform.</summary>
    public static bool ownScreenNeeded() => consentNeeded() && !GetRemoteInfo.consentGoogle;

    public static bool advertsOn(int result) => result is 2 or 4;

    public static bool analyticsOn(int result) => result is 3 or 4;

    public static int toggleAdverts(int result) => result switch { 1 => 2, 2 => 1, 3 => 4, 4 => 3, _ => result };

    public static int toggleAnalytics(int result) => result switch { 1 => 3, 2 => 4, 3 => 1, 4 => 2, _ => result };

    // ---- the screen ----

    public override void create()
    {
        base.create();
        loadLayout(LAYOUT);
    }

    public override void uiLoaded(KesCreateObjects builder)
    {
        base.uiLoaded(builder);
        _loaded = true;
        if (getGDPR() != 0)
            _acceptedResult = getGDPR();
        setButtonAdvertising();
        setButtonAnalytics();
        displayTab(tab, true);
        PublisherReport.firstShow(SEEN_KEY, REPORT_PATH, "gdpr=true");
    }

    public override void destroy()
    {
        _loaded = false;
        base.destroy();
    }

    /// <summary>Shows the objects of one tab (names holding "_tab" and the number) and hides the others.</summary>
    public void displayTab(int newTab, bool force)
    {
        if (!_loaded || _ui?.objects == null || (!force && newTab == tab))
            return;
        tab = newTab;
        showTabObjects(newTab);
        changeDefaultNavigationButton("uiButtonContinue_tab" + newTab.ToString(CultureInfo.InvariantCulture));
    }

    public void setButtonAdvertising() => drawSwitch("uiCheckBoxAdvertising_tab3", advertsOn(_acceptedResult));

    public void setButtonAnalytics() => drawSwitch("uiCheckBoxAnalytics_tab3", analyticsOn(_acceptedResult));

    private void drawSwitch(string name, bool on)
    {
        if (_ui?.getObject(name) is KesSpriteStream sprite)
        {
            sprite.stream.wantedFrameToBake = on ? 1 : 0;
            sprite.stream.streamed = false;
        }
    }

    protected override void addButtonHandlers(KesButtonHandlers table)
    {
        table.add("buttonTab", args => buttonTab(ScreenButtonHandlers.button(args), NumberText.parseInt(ScreenButtonHandlers.text(args, 1))))
            .add("buttonAdvertising", args => buttonAdvertising(ScreenButtonHandlers.button(args)))
            .add("buttonAnalytics", args => buttonAnalytics(ScreenButtonHandlers.button(args)))
            .add("buttonBack", args => buttonBack(ScreenButtonHandlers.button(args)))
            .add("buttonContinue", args => buttonContinue(ScreenButtonHandlers.button(args)))
            .add("buttonContinueAllOn", args => buttonContinueAllOn(ScreenButtonHandlers.button(args)))
            .add("buttonContinueSomeOff", args => buttonContinueSomeOff(ScreenButtonHandlers.button(args)))
            .add("buttonPrivacyPolicy", args => buttonPrivacyPolicy(ScreenButtonHandlers.button(args)));
    }

    public void buttonTab(object? button, int newTab) => displayTab(newTab, false);

    public void buttonAdvertising(object? button)
    {
        _acceptedResult = toggleAdverts(_acceptedResult);
        setButtonAdvertising();
    }

    public void buttonAnalytics(object? button)
    {
        _acceptedResult = toggleAnalytics(_acceptedResult);
        setButtonAnalytics();
    }

    /// <summary>Everything on goes on at once; with a switch off the player is asked again first (tab 4).</summary>
    public void buttonContinue(object? button)
    {
        if (_acceptedResult == 4)
            buttonContinueSomeOff(button);
        else
            displayTab(4, false);
    }

    public void buttonContinueAllOn(object? button)
    {
        _acceptedResult = 4;
        buttonContinueSomeOff(button);
    }

    public void buttonContinueSomeOff(object? button)
    {
        if (!_loaded)
            return;
        setGDPR(_acceptedResult);
        AgeGate.initAgeAndGDPRRestrictedServices();
        if (AgeGate.areWeAllowedToSeeAds())
            GameContext.Current.Menus.setAdvertConsent(AgeGate.adsConsent());
        buttonChangeState(button, IntroRouting.arenaMap());
    }

    /// <summary>Reached at start (the intro or the age gate), back explains why the choice is needed instead of leaving.</summary>
    public void buttonBack(object? button)
    {
        string? previous = ScreenClasses.current.nameOf(KesRegistry.previousState);
        if (previous is "IntroMenuState" or IntroRouting.AGE_GATE)
            displayTab(2, false);
        else
            buttonChangeState(button, BACK);
    }

    public void buttonPrivacyPolicy(object? button) => buttonLink(button, KesSettings.get(PRIVACY_PAGE));
}
