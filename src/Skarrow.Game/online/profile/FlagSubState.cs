using System;
using System.Collections.Generic;
using gamekit;
using kestrow;

namespace Skarrow.Game;

/// <summary>
/// The flag picker: the countries its layout offers, in a grid of two rows that scrolls sideways. A tap
/// stores the country at once, marks it as the player's own choice and tells the overlay below.
/// </summary>
public sealed class FlagSubState : PickerSubState
{
    public const string Layout = "uiFlagMenu";
    public const string ButtonPrefix = "uiButtonFlag_";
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

    public IReadOnlyList<KesButton> flagButtons => cells;

    protected override string layout => Layout;
    protected override string buttonName => ButtonPrefix;
    protected override ref int dragStep => ref currentDragStep;

    /// <summary>The first opening scrolls to the current country's flag.</summary>
    protected override int firstStep() => stepForIndex(currentFlagIndex());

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
        for (int i = 0; i < cells.Count; i++)
            if (codeOf(cells[i]) == selected)
                return i;
        return 0;
    }

    public static int stepForIndex(int index) => PickerGrid.stepForIndex(index);

    protected override void setUpButtons()
    {
        string selected = pickerCode(currentCountry());
        for (int i = 0; i < cells.Count; i++)
        {
            KesButton button = cells[i];
            string country = codeOf(button);
            button.setOnUpCallback(_ => buttonFlag(button, country));
            if (pictureAt(i) is { } picture)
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
}
