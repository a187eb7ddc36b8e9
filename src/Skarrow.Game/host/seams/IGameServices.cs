namespace Skarrow.Game;

/// <summary>
/// The game services' sign-in as the host drives it: polled every frame and told of every resume,
/// after which it says whether the pause began on one of its own screens (then a menu is not
/// rebuilt). The desktop has no game services and never opens such a screen.
/// </summary>
public interface IGameServices
{
    void Update();

    void OnResume();

    /// <summary>The pause that just ended began on a game-services screen that the game opened.</summary>
    bool ReturnedFromScreen { get; }

    /// <summary>A player is signed in to the game services.</summary>
    bool signedIn { get; }

    public static readonly IGameServices None = new NoGameServices();

    private sealed class NoGameServices : IGameServices
    {
        public void Update()
        {
        }

        public void OnResume()
        {
        }

        public bool ReturnedFromScreen => false;

        public bool signedIn => false;
    }
}
