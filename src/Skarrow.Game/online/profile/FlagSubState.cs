using System;
using System.Collections.Generic;
using gamekit;
using kestrow;

namespace Skarrow.Game;

/// <summary>
/// The flag picker: the countries its layout offers, in a grid of two rows that scrolls sideways. A tap
/// stores the country at once, marks it as the player's own choice and tells the overlay below.
/// </summary>
public sealed class FlagSubState : BaseSubState
{
    public const string Layout = "uiFlagMenu";
    public const string ButtonPrefix = "uiButtonFlag_";
    public const string PICTURE_NAME = "uiImageHolder";
    public const string COUNTRY_KEY = "iso.country";
    public const string CHOSEN_KEY = "iso.countryChosen";
    public const string UNKNOWN = "zz";

    /// <summary>Stored codes without a flag of their own, shown as the flag they use.</summary>
    public static readonly IReadOnlyDictionary<string, string> Duplicates = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        ["um"] = "us", ["hm"] = "au", ["bv"] = "no", ["sj"] = "no", ["bq"] = "nl",
    };

    /// <summary>The grid's scroll step, kept from one opening to the next; -1 before the first.</summary>
    public static int currentDragStep = -1;

    private bool _oldPersistentUpdate;
    private readonly PickerGrid _grid = new();
    private List<KesButton>? _flagButtons;
    private List<object>? _pictures;

    public int dragMaxSteps => _grid.dragMaxSteps;

    public IReadOnlyList<KesButton>? flagButtons => _flagButtons;

    /// <summary>The stored country in lower case, or "zz" when it is not two characters.</summary>
    public static string currentCountry()
    {
        string country = KesSharedObject.getData(COUNTRY_KEY) ?? "";
        return country.Length == 2 ? country.ToLowerInvariant() : UNKNOWN;
    }

    public static string pickerCode(string country) => Duplicates.TryGetValue(country, out string? shown) ? shown : country;

    /// <summary>The country of a flag button: its name after the prefix, "zz" for a name without it.</summary>
    public static string codeOf(object? button)
    {
        string name = KesObjects.nameOf(button) ?? "";
        return name.StartsWith(ButtonPrefix, StringComparison.Ordinal) ? name[ButtonPrefix.Length..] : UNKNOWN;
    }

    /// <summary>The position of the first button of the current country; 0 when none has it.</summary>
    public int currentFlagIndex()
    {
        string selected = pickerCode(currentCountry());
        for (int i = 0; i < (_flagButtons?.Count ?? 0); i++)
            if (codeOf(_flagButtons![i]) == selected)
                return i;
        return 0;
    }

    public static int stepForIndex(int index) => PickerGrid.stepForIndex(index);

    public override void create()
    {
        base.create();
        persistentUpdate = false;
        persistentDraw = false;
        _oldPersistentUpdate = _openedOn?.persistentUpdate ?? false;
        loadLayout(Layout);
        if (ProfileOverlay.allowed() && _openedOn is not GkSubState)
            GameContext.Current.Adverts.showBanner("BOTTOM");
    }

    public override void uiLoaded(KesCreateObjects builder)
    {
        base.uiLoaded(builder);
        if (_openedOn != null) _openedOn.persistentUpdate = true;
        _flagButtons = ProfileOverlay.buttons(builder, ButtonPrefix);
        _pictures = builder.getObjects(PICTURE_NAME, strict: false);
        setUpButtons();
        _grid.setUp(builder, PICTURE_NAME, ref currentDragStep, stepForIndex(currentFlagIndex()));
    }

    protected override void addButtonHandlers(KesButtonHandlers table) => table.add("buttonClose", _ => close());

    private void setUpButtons()
    {
        if (_flagButtons == null) return;
        string selected = pickerCode(currentCountry());
        for (int i = 0; i < _flagButtons.Count; i++)
        {
            KesButton button = _flagButtons[i];
            string country = codeOf(button);
            button.setOnUpCallback(_ => buttonFlag(button, country));
            if (_pictures != null && i < _pictures.Count && _pictures[i] is GkSprite picture)
                picture.color = 0xFFFFFF;
            if (country == selected)
            {
                ProfileOverlay.showFrames(button, 1, 1, 1);
                BaseState.changeDefaultNavigationButton(button.name ?? "");
            }
            else
            {
                ProfileOverlay.showFrames(button, 0, 0, 1);
            }
        }
    }

    /// <summary>Stores the country as the player's own choice and writes the save at once.</summary>
    public void buttonFlag(object? button, string country)
    {
        KesSound.playSound("punch");
        KesSharedObject.setData(COUNTRY_KEY, country);
        KesSharedObject.setData(CHOSEN_KEY, 1);
        KesSharedObject.save();
        setUpButtons();
        (_openedOn as IUpdatesFlag)?.updateFlag(country);
    }

    public override void update()
    {
        if (_ui != null && _flagButtons != null)
            _grid.update(this, _flagButtons, ref currentDragStep);
        base.update();
    }

    public override void destroy()
    {
        if (ProfileOverlay.allowed() && _openedOn is not GkSubState)
            GameContext.Current.Adverts.hideBanner();
        if (_openedOn != null) _openedOn.persistentUpdate = _oldPersistentUpdate;
        close();
        _flagButtons = null;
        _pictures = null;
        base.destroy();
    }
}
