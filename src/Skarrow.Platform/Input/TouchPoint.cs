namespace Skarrow.Platform.Input;

/// <summary>One finger on the touch screen in one frame: the device's id for it, its position in window pixels (origin at the top left) and its phase.</summary>
public readonly record struct TouchPoint(int Id, float X, float Y, TouchPhase Phase);
