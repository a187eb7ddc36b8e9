namespace Skarrow.Game;

/// <summary>
/// What the garage asks of the subsystems built after it: two numbers of the remote configuration, the
/// timed mission, the powerups screen's markers of what the player has not looked at yet, and the cloud
/// copy of the save. The owners set their answers here as they land.
/// </summary>
public interface IGarageServices
{
    /// <summary>The remote rate-prompt setting: its absolute value is the unlocked vehicles needed (built in -3).</summary>
    int inAppRatings();


    /// <summary>The timed mission takes note of the garage (it may pick a new mission).</summary>
    void initMission();

    /// <summary>The mission is complete and the lobby showed its progress, so the garage hands over to the mission-complete screen.</summary>
    bool missionCompleteToShow();

    /// <summary>New powerups and paint jobs of that vehicle the player has not looked at.</summary>
    int unviewedItems(int vehicle);

    /// <summary>The number of empty powerup kinds the player has already been shown.</summary>
    int unviewedEmptyCount();

    /// <summary>The tab the powerups screen opens on next.</summary>
    void setPowerupsTab(int tab);

    /// <summary>Asks the cloud save to upload a copy of the save.</summary>
    void uploadCloudSave();
}
