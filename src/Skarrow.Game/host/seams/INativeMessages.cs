namespace Skarrow.Game;

/// <summary>
/// Where the platform's messages to the host object go, each with its one text unchanged: a
/// native dialog's result, the game-services sign-in result, the two sign-in-with-account
/// replies and the tracking-permission answer. The desktop shows no native dialogs and has no such
/// sign-in, so nothing handles them.
/// </summary>
public interface INativeMessages
{
    void OnNativeDialog(string result);

    void OnGameCenter(string result);

    void OnAppleLogin(string json);

    void OnAppleCredentials(string result);

    void OnAppleATT(string status);

    public static readonly INativeMessages None = new NoHandlers();

    private sealed class NoHandlers : INativeMessages
    {
        public void OnNativeDialog(string result)
        {
        }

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
}
