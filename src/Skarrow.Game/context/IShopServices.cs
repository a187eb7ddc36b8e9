namespace Skarrow.Game;

/// <summary>
/// What the reward chest, the shops and the promotion popup ask of the subsystems above them: the remote
/// configuration's modes and promotion, the avatars the player owns, and the player statistics.
/// </summary>
public interface IShopServices
{
    /// <summary>The remote configuration is in review mode (no follow-up chests).</summary>
    bool reviewMode();

    /// <summary>The cash shop's mode: 1 or 3 offer no free cash, 2 or 4 do.</summary>
    int cashShopMode();

    /// <summary>The promoted product's address ("" for none), and how often and how far apart it may be shown.</summary>
    string promotionUrl();

    int promotionShowCount();

    int promotionShowSeconds();

    /// <summary>An avatar the player does not own yet, drawn at random; 0 when every avatar is owned.</summary>
    int findRandomLockedAvatar();

    /// <summary>Adds an avatar to the owned ones and scrolls the avatar picker to it next time it opens.</summary>
    void unlockAvatar(int avatar);

    /// <summary>The picture file of an avatar ("a_037.jpg").</summary>
    string avatarFilename(int avatar);

    /// <summary>A prize box (a reward chest) was opened: the player statistics count it.</summary>
    void prizeBoxOpened();
}
