namespace vuz;

/// <summary>Touch facts: the game always takes touch points (the mouse arrives as one).</summary>
public static class Multitouch
{
    public static string inputMode = MultitouchInputMode.TOUCH_POINT;

    public static bool supportsTouchEvents => true;

    public static int maxTouchPoints => 10;
}
