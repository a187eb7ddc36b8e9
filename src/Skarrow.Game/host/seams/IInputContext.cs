namespace Skarrow.Game;

/// <summary>
/// Tells the platform whether the player is in a menu or in a race, so a device that maps its own
/// controls can switch them; polled once per frame right after input is dispatched. The desktop
/// has no such extension.
/// </summary>
public interface IInputContext
{
    void Update();

    public static readonly IInputContext None = new NoContext();

    private sealed class NoContext : IInputContext
    {
        public void Update()
        {
        }
    }
}
