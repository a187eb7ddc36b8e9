namespace Skarrow.Game;

/// <summary>
/// Puts the profile's answers over the installed context: the avatar questions of the shops and chests,
/// the arena map's profile button and the players' pictures. Everything else stays with the answers
/// they were put over.
/// </summary>
public static class ProfileServices
{
    public static void install()
    {
        GameContext context = GameContext.Current;
        if (context.Shop is not ProfileShop) context.Shop = new ProfileShop(context.Shop);
        if (context.ArenaMap is not ProfileArenaMap) context.ArenaMap = new ProfileArenaMap(context.ArenaMap);
        if (context.Opponents is not ProfileOpponents) context.Opponents = new ProfileOpponents(context.Opponents);
    }

    /// <summary>Takes them off again (the end of a test).</summary>
    public static void remove()
    {
        if (GameContext.Installed is not { } context) return;
        if (context.Shop is ProfileShop shop) context.Shop = shop.under;
        if (context.ArenaMap is ProfileArenaMap map) context.ArenaMap = map.under;
        if (context.Opponents is ProfileOpponents opponents) context.Opponents = opponents.under;
    }
}
