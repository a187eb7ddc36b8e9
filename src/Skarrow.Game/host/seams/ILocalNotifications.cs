namespace Skarrow.Game;

/// <summary>The bonus-chest notification: scheduled when the game goes to the background, cancelled on return, and offered to the player. None until the platform installs its own.</summary>
public interface ILocalNotifications
{
    void StartLocal();

    void CancelAll();

    /// <summary>Asks the system for the permission to post, where it needs one.</summary>
    void RequestPermission();

    /// <summary>Asks the player (the platform's own dialog) whether to turn the notification on.</summary>
    void Offer();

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

        public void Offer()
        {
        }
    }
}
