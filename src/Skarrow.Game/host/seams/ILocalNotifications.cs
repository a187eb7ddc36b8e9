namespace Skarrow.Game;

/// <summary>The bonus-chest notification: scheduled when the game goes to the background, cancelled on return. None on the desktop.</summary>
public interface ILocalNotifications
{
    void StartLocal();

    void CancelAll();

    /// <summary>Asks the system for the permission to post, where it needs one.</summary>
    void RequestPermission();

    public static readonly ILocalNotifications None = new NoNotifications();

    private sealed class NoNotifications : ILocalNotifications
    {
        public void StartLocal()
        {
        }

        public void CancelAll()
        {
        }

        public void RequestPermission()
        {
        }
    }
}
