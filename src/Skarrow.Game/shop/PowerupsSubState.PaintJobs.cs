using System.Collections.Generic;
using kestrow;
using vuz;

namespace Skarrow.Game;

// The paint-jobs tab: the vehicle in each of its paint jobs, the chosen one equipped, the others available
// when owned or locked (a black silhouette). Locked and chosen paint jobs cannot be chosen: their buttons
// are disabled.
public sealed partial class PowerupsSubState
{
    public const string PAINT_JOB_PICTURE = "uiVehicleDisplay_tab3";

    private const int PAINT_BACKGROUND = 0x5DABE8, PAINT_BACKGROUND_LOCKED = 0x25445C;

    private List<KesButton> _paintJobButtons = new();
    private List<KesSprite> _paintJobBackgrounds = new();
    private List<KesText> _paintJobStates = new();
    private List<KesSprite> _paintJobPictures = new();
    private List<gamekit.GkBasic> _paintJobSigns = new();

    private void findPaintJobObjects(KesCreateObjects builder)
    {
        _paintJobButtons = LayoutGroups.all<KesButton>(builder, "uiButtonPaintJob_tab3", false);
        _paintJobBackgrounds = LayoutGroups.all<KesSprite>(builder, "uiPowerupsBackground_tab3", true);
        _paintJobStates = LayoutGroups.all<KesText>(builder, "uiStateText_tab3", true);
        _paintJobPictures = LayoutGroups.all<KesSprite>(builder, PAINT_JOB_PICTURE, true);
        _paintJobSigns = LayoutGroups.all<gamekit.GkBasic>(builder, "uiCountDisplay_tab3", true);
    }

    /// <summary>The owned flags of a vehicle's paint jobs; a flag missing from a short list counts as owned.</summary>
    public static bool ownsPaintJob(int vehicle, int paintJob)
    {
        if (paintJob < 1 || paintJob > KesRegistry.TOTAL_PAINT_JOBS)
            return false;
        string[] flags = (KesSharedObject.getData(UpgradeUnlocks.paintJobsKey(vehicle)) ?? "").Split(',');
        return paintJob > flags.Length || flags[paintJob - 1] != "0";
    }

    private void updatePaintJobs()
    {
        int selected = NumberText.parseInt(KesSharedObject.getData(Upgrades.vehicleKey(_vehicle) + "paintJob"));
        for (int i = 0; i < _paintJobButtons.Count; i++)
        {
            int p = i + 1;
            KesButton button = _paintJobButtons[i];
            KesText? state = at(_paintJobStates, i);
            KesSprite? background = at(_paintJobBackgrounds, i), picture = at(_paintJobPictures, i);
            bool chosen = p == selected, owned = ownsPaintJob(_vehicle, p);
            setFrame(button, chosen ? 2 : 0);
            if (state != null)
            {
                state.clearFormats();
                state.text = KesAssets.getText(chosen ? "uiGlobal.equipped" : owned ? "uiGlobal.available" : "uiGlobal.locked");
                state.textColor = chosen ? GOLD : owned ? 0xFFFFFF : 0x888888;
            }
            if (background != null)
                background.color = chosen || owned ? PAINT_BACKGROUND : PAINT_BACKGROUND_LOCKED;
            if (picture != null)
                picture.color = chosen || owned ? 0xFFFFFF : 0x000000;
            if (chosen || !owned)
                button.disable();
            else
                button.enable();

            if (at(_paintJobSigns, i) is { } sign)
            {
                if (UnviewedRewards.isUnviewedPaintJob(_vehicle, p))
                {
                    sign.revive();
                    UnviewedRewards.viewedPaintJob(_vehicle, p);
                }
                else
                {
                    sign.kill();
                }
            }
        }
    }

    /// <summary>Chooses a paint job of the vehicle shown; the garage's picture shows it once the overlay closes.</summary>
    public void buttonSelectPaintJob(int p)
    {
        KesSharedObject.setData(Upgrades.vehicleKey(_vehicle) + "paintJob", p);
        KesSound.playSound("punch");
        updateUi();
    }
}
