namespace vuz;

/// <summary>
/// A machine without a screen, for tests and runs without a window: it knows no DPI, has a
/// screen of 0 x 0 and keeps the clipboard, the cursor state and an exit request in memory.
/// </summary>
public sealed class HeadlessDeviceHost : IDeviceHost
{
    public string clipboard = "";
    public bool cursorVisible = true;
    public bool exitRequested;

    public double screenDpi => 0;

    public int screenWidth => 0;

    public int screenHeight => 0;

    public void setClipboard(string text) => clipboard = text;

    public void setCursorVisible(bool visible) => cursorVisible = visible;

    public void exit() => exitRequested = true;
}
