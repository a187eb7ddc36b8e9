namespace Skarrow.Game;

/// <summary>The menus' rules over the answers of <see cref="IMenuServices"/>.</summary>
public static class MenuServices
{
    /// <summary>Adverts may be shown: the age is known and at least 13.</summary>
    public static bool adsAllowed() => GameContext.Current.Menus.checkAge() == 2;
}
