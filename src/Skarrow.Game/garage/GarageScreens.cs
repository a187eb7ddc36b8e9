namespace Skarrow.Game;

/// <summary>The garage's screens in the screen class table.</summary>
public static class GarageScreens
{
    public static void register(ScreenClasses table)
    {
        table.addScreen("GarageState", static () => new GarageState());
        table.addScreen("LeveledUpState", static () => new LeveledUpState());
    }
}
