namespace Skarrow.Game;

/// <summary>The general menus: the intro, the credits, the options and the language overlay.</summary>
public static class MenuScreens
{
    public static void register(ScreenClasses table)
    {
        table.addScreen("IntroMenuState", static () => new IntroMenuState());
        table.addScreen("InfoMenuState", static () => new InfoMenuState());
        table.addOverlay("OptionsSubState", static () => new OptionsSubState());
        table.addOverlay("LanguageSubState", static () => new LanguageSubState());
    }
}
