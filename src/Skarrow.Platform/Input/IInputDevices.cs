namespace Skarrow.Platform.Input;

/// <summary>Keyboard, mouse and gamepads, read once per engine frame.</summary>
public interface IInputDevices
{
    /// <summary>Reads the devices for a new frame. Call exactly once per engine frame.</summary>
    InputFrame Poll();

    /// <summary>The last frame polled (all neutral before the first poll).</summary>
    InputFrame Current { get; }
}
