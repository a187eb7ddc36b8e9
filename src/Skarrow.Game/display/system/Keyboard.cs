namespace vuz;

/// <summary>The display layer's key codes, which the host puts into keyboard events.</summary>
public static class Keyboard
{
    public const int BACKSPACE = 8;
    public const int TAB = 9;
    public const int ENTER = 13;
    public const int SHIFT = 16;
    public const int CONTROL = 17;
    public const int ESCAPE = 27;
    public const int SPACE = 32;
    public const int LEFT = 37;
    public const int UP = 38;
    public const int RIGHT = 39;
    public const int DOWN = 40;

    /// <summary>The phone's back key; the desktop host maps its own back action to it.</summary>
    public const int BACK = 16777238;
}
