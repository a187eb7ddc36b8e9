using Skarrow.Platform.Window;

namespace Skarrow.Desktop;

/// <summary>The display layer's view of the machine: the window's monitor, clipboard and cursor, and quitting.</summary>
public sealed class DesktopDeviceHost : vuz.IDeviceHost
{
    private readonly RaylibWindow _window;
    private readonly FrameLoop _loop;

    public DesktopDeviceHost(RaylibWindow window, FrameLoop loop)
    {
        _window = window;
        _loop = loop;
    }

    public double screenDpi => _window.MonitorDpi;

    public int screenWidth => _window.MonitorWidth;

    public int screenHeight => _window.MonitorHeight;

    public void setClipboard(string text) => _window.SetClipboard(text);

    public void setCursorVisible(bool visible) => _window.SetCursorVisible(visible);

    /// <summary>The game quits itself: the host hears of it as of a closed window (the save is written), then the loop ends.</summary>
    public void exit()
    {
        Skarrow.Game.GameHost.instance?.OnApplicationQuit();
        _loop.RequestExit();
    }
}
