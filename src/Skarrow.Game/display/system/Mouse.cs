/*
 * Forwards cursor visibility to whichever device host is current at the call.
 */
namespace vuz;

/// <summary>The system cursor.</summary>
public static class Mouse
{
    public static void hide() => DeviceHost.current.setCursorVisible(false);

    public static void show() => DeviceHost.current.setCursorVisible(true);
}
