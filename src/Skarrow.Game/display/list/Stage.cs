namespace vuz;

/// <summary>
/// The root of the display tree. The host makes the one stage before the first frame, with the screen
/// size in landscape, and writes the pointer position into <see cref="mouseStageX"/>/<see cref="mouseStageY"/>.
/// </summary>
public class Stage : DisplayObjectContainer
{
    public const int OrientationPortrait = 1;
    public const int OrientationPortraitUpsideDown = 2;
    public const int OrientationLandscapeRight = 3;
    public const int OrientationLandscapeLeft = 4;
    public const int OrientationFaceUp = 5;
    public const int OrientationFaceDown = 6;

    /// <summary>The pointer position in stage pixels, written by the host.</summary>
    public static double mouseStageX;
    public static double mouseStageY;

    /// <summary>The screen orientation as the host last reported it.</summary>
    public static ScreenOrientation screenOrientation = ScreenOrientation.LandscapeLeft;

    public int stageWidth;
    public int stageHeight;
    public double frameRate = 60;
    public string align = StageAlign.TOP_LEFT;
    public string scaleMode = StageScaleMode.NO_SCALE;
    public string displayState = StageDisplayState.NORMAL;
    public string quality = StageQuality.HIGH;
    public InteractiveObject? focus;
    public int color;
    public double dpiScale = 1;

    public Stage(int width, int height)
    {
        stageWidth = width;
        stageHeight = height;
    }

    /// <summary>The orientation code of <see cref="screenOrientation"/>; anything unknown counts as landscape left.</summary>
    public static int getOrientation() => screenOrientation switch
    {
        ScreenOrientation.Portrait => OrientationPortrait,
        ScreenOrientation.PortraitUpsideDown => OrientationPortraitUpsideDown,
        ScreenOrientation.LandscapeRight => OrientationLandscapeRight,
        _ => OrientationLandscapeLeft,
    };

    /// <summary>The desktop build has no touch screen (the host turns the mouse into touches).</summary>
    public bool isTouchDevice => false;

    /// <summary>The whole tree is drawn every frame anyway.</summary>
    public void invalidate()
    {
    }
}
