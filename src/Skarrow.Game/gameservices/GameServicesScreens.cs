/*
 * Fills the caller's table with keyed factories, so no screen is built during registration and
 * each factory call makes a fresh instance.
 */
namespace Skarrow.Game;

/// <summary>The account deletion screen and the account overlays the game carries.</summary>
public static class GameServicesScreens
{
    public static void register(ScreenClasses table)
    {
        table.addScreen(OptionsSubState.DELETE_ACCOUNT, static () => new DeleteAccountState());
        // The overlay keys are literal text, so renaming a class leaves its key unchanged.
        table.addOverlay("LoginSubState", static () => new LoginSubState());
        table.addOverlay("InitAppleUserAccountSubState", static () => new InitAppleUserAccountSubState());
        table.addOverlay("InitGoogleUserAccountSubState", static () => new InitGoogleUserAccountSubState());
    }
}
