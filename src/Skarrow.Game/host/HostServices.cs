namespace Skarrow.Game;

/// <summary>
/// What the host calls of the input adapter, the name keyboard and the platform services. Every
/// one starts at its desktop answer, which does nothing; the real owner replaces its own entry when
/// it is built.
/// </summary>
public sealed class HostServices
{
    public INativeBridge nativeBridge = INativeBridge.None;
    public IHostInput input = IHostInput.None;
    public INameKeyboard nameKeyboard = INameKeyboard.None;
    public ICloudSave cloudSave = ICloudSave.None;
    public IGameServices gameServices = IGameServices.None;
    public IPlayerStatistics statistics = IPlayerStatistics.None;
    public ILocalNotifications notifications = ILocalNotifications.None;
    public INativeMessages nativeMessages = INativeMessages.None;
}
