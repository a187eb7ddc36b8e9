using System;
using System.Collections.Generic;
using System.Globalization;
using gamekit;
using kestrow;
using vuz;

namespace Skarrow.Game;

/// <summary>
/// The avatar picker: every picture in a grid of two rows that scrolls sideways. An owned picture is
/// chosen with a tap; another costs <see cref="CurrencyCash.avatar"/> cash, or opens the cash shop when
/// the player has less. It also keeps the list of owned avatars for the whole game (the prizes draw
/// from it and add to it) and names the picture file of every avatar number.
/// </summary>
public sealed class AvatarSubState : PickerSubState
{
    public const string Layout = "uiAvatarMenu";
    public const string UNLOCKED_KEY = "player.multiplayer.unlockedAvatars";
    public const string AVATAR_KEY = "player.multiplayer.avatar";
    public const string BUTTON_NAME = "uiButtonAvatar";
    public const string CASH_SHOP = "BuyCashSubState";

    /// <summary>The tint of a picture the player does not own yet.</summary>
    public const int LOCKED_TINT = 0x777777;

    /// <summary>The owned list as the save holds it, split at ","; null until needed and after the picker closes.</summary>
    public static List<string>? unlockedAvatars;

    /// <summary>The grid's scroll step, kept from one opening to the next; -1 before the first.</summary>
    public static int currentDragStep = -1;

    public IReadOnlyList<KesButton> avatarButtons => cells;

    protected override string layout => Layout;
    protected override string buttonName => BUTTON_NAME;
    protected override ref int dragStep => ref currentDragStep;

    /// <summary>The first opening centres on the chosen avatar.</summary>
    protected override int firstStep() => PickerGrid.stepForIndex(chosenAvatar());

    /// <summary>"a_" + the number in three digits + ".jpg"; above the last avatar the last one's, below 1 "a_000.jpg".</summary>
    public static string getAvatarFilename(int avatar)
    {
        if (avatar > KesRegistry.TOTAL_AVATARS) avatar = KesRegistry.TOTAL_AVATARS;
        if (avatar < 1) return "a_000.jpg";
        return "a_" + avatar.ToString("000", CultureInfo.InvariantCulture) + ".jpg";
    }

    /// <summary>An entry of the owned list reads (as an integer) as that number; an entry that is not a number reads 0.</summary>
    public static bool avatarUnlocked(int avatar)
    {
        unlockedAvatars ??= readUnlocked();
        foreach (string entry in unlockedAvatars)
            if (NumberText.parseInt(entry) == avatar)
                return true;
        return false;
    }

    /// <summary>
    /// Adds an avatar 0..151 the player does not own to the front of the owned list; false, and nothing
    /// changes, for any other number. The save file is written by the caller.
    /// </summary>
    public static bool addUnlockedAvatar(int avatar)
    {
        if (avatar < 0 || avatar > KesRegistry.TOTAL_AVATARS || avatarUnlocked(avatar))
            return false;
        string previous = KesSharedObject.getData(UNLOCKED_KEY) ?? "";
        string number = avatar.ToString(CultureInfo.InvariantCulture);
        // An empty list has no entries to keep: a trailing "," would read back as an owned avatar 0.
        KesSharedObject.setData(UNLOCKED_KEY, previous.Length == 0 ? number : number + "," + previous);
        updateUnlockedAvatars();
        return true;
    }

    /// <summary>A random avatar of 1..150 the player does not own, each equally likely; 0 when every one is owned.</summary>
    public static int findRandomUnlocked()
    {
        var candidates = new List<int>();
        for (int avatar = 1; avatar < KesRegistry.TOTAL_AVATARS; avatar++)
            if (!avatarUnlocked(avatar))
                candidates.Add(avatar);
        return candidates.Count == 0 ? 0 : candidates[Gk.random.integer(0, candidates.Count - 1)];
    }

    public static void updateUnlockedAvatars() => unlockedAvatars = readUnlocked();

    private static List<string> readUnlocked() => new((KesSharedObject.getData(UNLOCKED_KEY) ?? "").Split(','));

    /// <summary>The chosen avatar.</summary>
    public static int chosenAvatar() => NumberText.parseInt(KesSharedObject.getData(AVATAR_KEY));

    public override void create()
    {
        updateUnlockedAvatars();
        base.create();
    }

    protected override void setUpButtons()
    {
        int chosen = chosenAvatar();
        for (int k = 0; k < cells.Count; k++)
        {
            KesButton button = cells[k];
            int avatar = k;
            button.setOnUpCallback(_ => buttonAvatar(button, avatar));
            bool owned = avatarUnlocked(k);
            if (pictureAt(k) is { } picture)
                picture.color = k == chosen || owned ? 0xFFFFFF : LOCKED_TINT;
            if (k == chosen)
            {
                ProfileOverlay.showFrames(button, 1, 1, 1);
                BaseState.changeDefaultNavigationButton(button.name ?? "");
            }
            else if (owned)
            {
                ProfileOverlay.showFrames(button, 0, 0, 1);
            }
            else
            {
                ProfileOverlay.showFrames(button, 2, 2, 2);
            }
        }
    }

    /// <summary>Chooses an owned avatar, or buys another one when the player has the cash for it.</summary>
    public void buttonAvatar(object? button, int avatar)
    {
        if (avatarUnlocked(avatar))
        {
            KesSound.playSound("punch");
            KesSharedObject.setData(AVATAR_KEY, avatar);
            setUpButtons();
            (_openedOn as IUpdatesAvatar)?.updateAvatar(avatar);
            return;
        }
        int price = CurrencyCash.avatar();
        if (CurrencyCash.get() < price)
        {
            KesSound.playSound("click");
            BaseState.openOverlay(this, CASH_SHOP, true);
            return;
        }
        KesSound.playSound("cashRegister");
        CurrencyCash.sub(price);
        KesSharedObject.setData(AVATAR_KEY, avatar);
        addUnlockedAvatar(avatar);
        setUpButtons();
        (_openedOn as IUpdatesAvatar)?.updateAvatar(avatar);
        KesSharedObject.save();
    }

    public override void destroy()
    {
        base.destroy();
        unlockedAvatars = null;
    }
}
