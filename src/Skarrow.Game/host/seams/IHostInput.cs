namespace Skarrow.Game;

/// <summary>
/// Input as the host drives it once per engine frame, before that frame's steps: set up at
/// creation, then the devices are read and turned into stage events, and the input-context hint is
/// polled. Until the game's input adapter exists, the desktop's answer only reads the devices so
/// their per-frame edges (presses, releases) stay right.
/// </summary>
public interface IHostInput
{
    void Init();

    void DispatchInput();

    /// <summary>The platform's input-context hint; nothing on the desktop.</summary>
    void InputSdkUpdate();

    public static readonly IHostInput None = new NoInput();

    private sealed class NoInput : IHostInput
    {
        public void Init()
        {
        }

        public void DispatchInput()
        {
        }

        public void InputSdkUpdate()
        {
        }
    }
}
