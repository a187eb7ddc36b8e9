namespace Skarrow.Game;

/// <summary>The profile card and its pickers in the screen class table.</summary>
public static class ProfileScreens
{
    public static void register(ScreenClasses table)
    {
        table.addOverlay("ShowProfileSubState", static () => new ShowProfileSubState());
        table.addOverlay("AvatarSubState", static () => new AvatarSubState());
        table.addOverlay("FlagSubState", static () => new FlagSubState());
    }
}
