namespace vuz;

/// <summary>How the screen is held, as the host reports it.</summary>
public enum ScreenOrientation
{
    Unknown,
    Portrait,
    PortraitUpsideDown,
    /// <summary>Landscape with the device turned left; a desktop window always is.</summary>
    LandscapeLeft,
    LandscapeRight,
}
