using gamekit;

namespace Skarrow.Game;

/// <summary>
/// The host's own answers, which the neutral answers pass on to where no owner of a question exists:
/// the player statistics' counters, the notification's permission and offer and the cloud copy's
/// upload (each to the platform service the running host was booted with), and the "not in the game
/// yet" notice over a screen. Start-up joins the host's into every context it installs; a context on
/// its own answers nothing.
/// </summary>
public interface IHostAnswers
{
    /// <summary>Adds <paramref name="amount"/> to the player statistics' counter <paramref name="name"/>.</summary>
    void record(string name, long amount);

    /// <summary>Asks the system for the permission to post the bonus-chest notification.</summary>
    void requestNotificationPermission();

    /// <summary>Asks the player whether to turn the bonus-chest notification on.</summary>
    void offerNotifications();

    /// <summary>Uploads the cloud copy of the save.</summary>
    void uploadCloudSave();

    /// <summary>Tells the player that what they asked for over <paramref name="screen"/> is not in the game yet.</summary>
    void notInGameYet(GkState screen);

    public static readonly IHostAnswers None = new NoHost();

    private sealed class NoHost : IHostAnswers
    {
        public void record(string name, long amount)
        {
        }

        public void requestNotificationPermission()
        {
        }

        public void offerNotifications()
        {
        }

        public void uploadCloudSave()
        {
        }

        public void notInGameYet(GkState screen)
        {
        }
    }
}
