using gamekit;

namespace Skarrow.Game;

/// <summary>
/// The reward chest as the screens that hand out rewards reach it (the garage's unlocks, the arena map's
/// prize box, the lobby, the missions, the live-event prize): it grants what it shows and saves.
/// </summary>
public interface IRewardChest
{
    /// <summary>Opens the chest over <paramref name="over"/> with the request's reward.</summary>
    void openRewardChest(GkState over, RewardChestRequest request);

    /// <summary>
    /// A prize drawn as the prize boxes draw it: an avatar not owned yet (15%, when one is left), else
    /// cash (45%), else powerups; amount and kind are left for the chest to draw.
    /// </summary>
    RewardChestRequest drawPrize();
}
