namespace vuz;

/// <summary>
/// What the display layer's device services need from the machine: screen facts, the clipboard,
/// the cursor and quitting. The game's services installer puts the platform's implementation in
/// <see cref="DeviceHost.current"/>; runs without a window use <see cref="HeadlessDeviceHost"/>.
/// </summary>
public interface IDeviceHost
{
    /// <summary>Dots per inch of the screen; 0 or less when the platform does not know.</summary>
    double screenDpi { get; }

    /// <summary>The screen's width in pixels.</summary>
    int screenWidth { get; }

    /// <summary>The screen's height in pixels.</summary>
    int screenHeight { get; }

    void setClipboard(string text);

    void setCursorVisible(bool visible);

    /// <summary>Asks the frame loop to end the application.</summary>
    void exit();
}
