using Skarrow.Platform.Input;

namespace Skarrow.Game;

/// <summary>
/// What the host calls of the input devices and the platform services. Every service starts at its
/// desktop answer, which does nothing; the real owner replaces its own entry when it is built. The
/// devices start as a set on which nothing is ever pressed (a headless run); the window gives its own.
/// </summary>
public sealed class HostServices
{
    public IInputDevices inputDevices = new ScriptedInput { MouseConnected = false };
    public IInputContext inputContext = IInputContext.None;
    public ICloudSave cloudSave = ICloudSave.None;
    public IGameServices gameServices = IGameServices.None;
    public IPlayerStatistics statistics = IPlayerStatistics.None;
    public ILocalNotifications notifications = ILocalNotifications.None;
    public INativeMessages nativeMessages = INativeMessages.None;
}
