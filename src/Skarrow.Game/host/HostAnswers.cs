using gamekit;

namespace Skarrow.Game;

/// <summary>
/// The host's answers behind the neutral ones: the platform services of the running host (none before
/// it boots) and the screens' "not in the game yet" notice.
/// </summary>
public sealed class HostAnswers : IHostAnswers
{
    private static HostServices? services => GameHost.instance?.services;

    public void record(string name, long amount) => services?.statistics.Record(name, amount);

    public void requestNotificationPermission() => services?.notifications.RequestPermission();

    public void offerNotifications() => services?.notifications.Offer();

    public void uploadCloudSave() => services?.cloudSave.Upload();

    public void notInGameYet(GkState screen) => ScreenNotBuilt.tell(screen);
}
