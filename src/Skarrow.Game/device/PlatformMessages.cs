namespace Skarrow.Game;

/// <summary>
/// The platform's messages to the host object: a dialog's result goes to <see cref="NativeDialog"/>;
/// the other platforms' sign-in and tracking answers have nothing to do on this one.
/// </summary>
public sealed class PlatformMessages : INativeMessages
{
    public void OnNativeDialog(string result) => NativeDialog.OnResult(result);

    public void OnGameCenter(string result)
    {
    }

    public void OnAppleLogin(string json)
    {
    }

    public void OnAppleCredentials(string result)
    {
    }

    public void OnAppleATT(string status)
    {
    }
}
