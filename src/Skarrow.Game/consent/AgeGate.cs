using System;
using System.Collections.Generic;
using System.Globalization;
using gamekit;
using kestrow;
using vuz;

namespace Skarrow.Game;

/// <summary>
/// The age gate: the screen on which a player who never gave an age picks it on a number strip (stored
/// as a birth year), and the age rules the rest of the game asks: whether an age is known, whether the
/// player is under 13, whether adverts may show, and the one start per run of the services that depend
/// on age and consent. The strip runs 1 to 50, a blank "--" step, then 51 on; it opens on the blank so
/// that no age is suggested.
/// </summary>
public sealed class AgeGate : BaseState
{
    public const string LAYOUT = "uiAgeGateMenu";
    public const string YEAR_KEY = "ageGateAndGDPR.year";
    public const string SEEN_KEY = "ageGateAndGDPR.seenAgeGate";
    public const string REPORT_PATH = "/php/external/sk_googleplay_age.php";

    /// <summary>The blank step between the labels "50" and "51".</summary>
    public const int BLANK_STEP = 51;
    public const int LAST_STEP = 100;
    public const int OLD_ENOUGH = 13;

    private static bool _initialized;

    private bool _loaded;

    private static KesDragScroller strip => KesDragUtil.scroller;

    // ---- the age rules ----

    /// <summary>The calendar year of the device's local clock.</summary>
    public static int currentYear => DateTime.Now.Year;

    /// <summary>The stored birth year; 0 (or a text that is no positive number) is none.</summary>
    public static int storedYear() => Math.Max(0, NumberText.parseInt(KesSharedObject.getData(YEAR_KEY)));

    /// <summary>0 without a year, else the current year minus the stored one (negative when the clock runs behind).</summary>
    public static int getAge()
    {
        int year = storedYear();
        return year == 0 ? 0 : currentYear - year;
    }

    /// <summary>0 no age stored, 1 under 13, 2 thirteen or more.</summary>
    public static int checkAge()
    {
        if (storedYear() == 0)
            return 0;
        return getAge() < OLD_ENOUGH ? 1 : 2;
    }

    /// <summary>No age, or under 13.</summary>
    public static bool ageRestriction() => checkAge() < 2;

    public static bool areWeAllowedToSeeAds() => checkAge() > 1;

    public static bool areWeAllowedToSeeRewardedAds() => checkAge() > 1;

    /// <summary>Adverts may use the player's data: always outside the consent countries, inside them unless the player said no.</summary>
    public static bool adsConsent() => !GDPR.inEU() || GDPR.getGDPR() is 0 or 2 or 4;

    /// <summary>Whether the restricted services were started in this run.</summary>
    public static bool initialized => _initialized;

    /// <summary>
    /// Starts the age- and consent-restricted services once per run, as soon as an age is known; an
    /// under-13 answer uses up the run's start too, so nothing starts later in that run.
    /// </summary>
    public static void initAgeAndGDPRRestrictedServices()
    {
        if (_initialized || checkAge() == 0)
            return;
        _initialized = true;
        doInitAgeAndGDPRRestrictedServices();
    }

    /// <summary>
    /// Starts the adverts for a player of 13 or more. The consent goes with them only in the consent
    /// countries: there the consent platform's answer stands for the stored choice when the remote
    /// configuration hands consent to it.
    /// </summary>
    public static void doInitAgeAndGDPRRestrictedServices()
    {
        if (checkAge() < 2)
            return;
        int choice = GDPR.getGDPR();
        bool platform = GetRemoteInfo.consentGoogle;
        bool? consent = null;
        if (GDPR.inEU())
            consent = platform ? choice is 2 or 4 : adsConsent();
        GameContext.Current.Menus.initAdverts(platform, consent);
    }

    /// <summary>A new run: the services count as not started (tests).</summary>
    public static void resetRun() => _initialized = false;

    /// <summary>The birth year stored for an answer: 2 to 12 one year later, so the player stays under 13 a year longer.</summary>
    public static int yearFor(int age, int year) => year - age + (age is >= 2 and <= 12 ? 1 : 0);

    /// <summary>The age a step of the strip means: steps past the blank give one less than their number.</summary>
    public static int ageOfStep(int step) => step > BLANK_STEP ? step - 1 : step;

    /// <summary>The step that shows a stored age; outside 1..100 the blank.</summary>
    public static int stepOfAge(int age) => age switch
    {
        < 1 or > LAST_STEP => BLANK_STEP,
        >= OLD_ENOUGH and <= 50 => age,
        _ => age + 1,
    };

    /// <summary>The label of the strip's <paramref name="index"/>-th number (0-based).</summary>
    public static string labelOf(int index) =>
        index < 50 ? (index + 1).ToString(CultureInfo.InvariantCulture)
        : index == 50 ? "--"
        : index.ToString(CultureInfo.InvariantCulture);

    // ---- the screen ----

    public override void create()
    {
        base.create();
        loadLayout(LAYOUT);
    }

    public override void uiLoaded(KesCreateObjects builder)
    {
        base.uiLoaded(builder);
        PublisherReport.firstShow(SEEN_KEY, REPORT_PATH, "AgeGateShown=true");
        placePickerWindow(builder);
        List<KesText> labels = numberTexts(builder);
        for (int i = 0; i < labels.Count; i++)
        {
            labels[i].revive();
            labels[i].text = labelOf(i);
        }
        if (builder.getObject("target") is KesSprite target && labels.Count > 1)
        {
            // The camera centres on the target's x, and the labels' x is their middle: the target's middle
            // goes there too, so the label under the marker is centred on it.
            target.x += target.width / 2;
            double step = (labels[^1].x - labels[0].x) / (labels.Count - 1);
            strip.dragXInit(target, target.x, target.x + step * (labels.Count - 1), step);
            strip.scrollToX(stepOfAge(getAge()), true);
        }
        if (builder.getObject("cameraTarget") is KesCameraTarget cameraTarget)
        {
            cameraTarget.lerp = 1;
            cameraTarget.update();
        }
        _loaded = true;
    }

    /// <summary>
    /// The strip's window shows the middle 80 % by 60 % of its frame as drawn: the fitted frame keeps its
    /// picture's size and is scaled about its middle, so its scale (which grows with the screen's height)
    /// sets the window, or a wide screen would cut the neighbouring labels.
    /// </summary>
    private static void placePickerWindow(KesCreateObjects builder)
    {
        if (builder.getCamera("uiDragCamera") is not { } camera || builder.getObject("uiTextBackgroundBundle") is not KesSprite frame)
            return;
        double width = frame.width * Math.Abs(frame.scale.x), height = frame.height * Math.Abs(frame.scale.y);
        camera.width = nearest(0.8 * width);
        camera.height = nearest(0.6 * height);
        camera.x = frame.x + (frame.width - camera.width) * 0.5;
        camera.y = frame.y + (frame.height - camera.height) * 0.5;
    }

    private static int nearest(double value) => (int)Math.Floor(value + 0.5);

    private static List<KesText> numberTexts(KesCreateObjects builder)
    {
        var texts = new List<KesText>();
        foreach (object member in builder.objects ?? [])
            if (member is KesText text && KesObjects.nameOf(text) == "uiTextNumber")
                texts.Add(text);
        return texts;
    }

    public override void update()
    {
        if (_loaded)
        {
            backOpensQuitGame();
            strip.dragXUpdate(false, 32 * Gk.height / 400.0);
        }
        base.update();
    }

    public override void destroy()
    {
        _loaded = false;
        strip.reset();
        base.destroy();
    }

    protected override void addButtonHandlers(KesButtonHandlers table)
    {
        table.add("buttonContinue", args => buttonContinue(ScreenButtonHandlers.button(args)))
            .add("buttonScrollLeft", args => buttonScrollLeft(ScreenButtonHandlers.button(args)))
            .add("buttonScrollRight", args => buttonScrollRight(ScreenButtonHandlers.button(args)));
    }

    /// <summary>The step the strip stands on (1 to 100).</summary>
    public int step => strip.getStepX();

    public void buttonContinue(object? button)
    {
        if (!_loaded)
            return;
        int s = strip.getStepX();
        if (s == BLANK_STEP)
        {
            buttonScrollLeft(button);
            return;
        }
        if (!strip.isXScrolling())
            continueWithAge(ageOfStep(s));
    }

    public void buttonScrollLeft(object? button)
    {
        if (strip.getStepX() > 1)
            strip.scrollLeft();
    }

    public void buttonScrollRight(object? button)
    {
        if (strip.getStepX() < LAST_STEP)
            strip.scrollRight();
    }

    /// <summary>Stores the answer; the first answer is reported as under or over 13.</summary>
    public static void setAge(int age)
    {
        int old = NumberText.parseInt(KesSharedObject.getData(YEAR_KEY));
        int year = yearFor(age, currentYear);
        if (old == 0)
            PublisherReport.send(REPORT_PATH, age <= 12 ? "AgeGateUnder13=true" : "AgeGateOver13=true");
        KesSharedObject.setData(YEAR_KEY, year);
        KesSharedObject.save();
    }

    /// <summary>Stores the answer and goes on: back to a screen that sent the player here, else to the consent screen or the arena map.</summary>
    public void continueWithAge(int age)
    {
        setAge(age);
        string? previous = ScreenClasses.current.nameOf(KesRegistry.previousState);
        if (!string.IsNullOrEmpty(previous) && previous is not ("IntroMenuState" or "GarageState" or IntroRouting.ARENA_MAP))
        {
            initAgeAndGDPRRestrictedServices();
            buttonChangeState(previous);
            return;
        }
        if (GDPR.getGDPR() is not (2 or 4) && GDPR.ownScreenNeeded())
        {
            buttonChangeState(IntroRouting.CONSENT);
            return;
        }
        initAgeAndGDPRRestrictedServices();
        buttonChangeState(IntroRouting.arenaMap());
    }
}
