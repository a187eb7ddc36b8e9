using Skarrow.Game;
using Skarrow.Platform.Input;

namespace Skarrow.Desktop;

/// <summary>
/// The host's input step on the desktop until the game's input adapter exists: the devices are read
/// once per frame, so presses and releases are seen on the frame they happen.
/// </summary>
internal sealed class DesktopInput : IHostInput
{
    private readonly IInputDevices _devices;

    public DesktopInput(IInputDevices devices)
    {
        _devices = devices;
    }

    public void Init()
    {
    }

    public void DispatchInput() => _devices.Poll();

    public void InputSdkUpdate()
    {
    }
}
