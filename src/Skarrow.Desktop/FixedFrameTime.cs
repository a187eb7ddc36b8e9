using Skarrow.Platform.Window;

namespace Skarrow.Desktop;

/// <summary>
/// Gives the game the same frame time on every frame: a run of counted frames is a tool run, and its
/// screenshot must show the same moment of the game on every machine, however fast it draws.
/// </summary>
internal sealed class FixedFrameTime : IFrameClient
{
    private readonly IFrameClient _client;
    private readonly double _seconds;

    public FixedFrameTime(IFrameClient client, double seconds)
    {
        _client = client;
        _seconds = seconds;
    }

    public void Frame(double deltaSeconds) => _client.Frame(_seconds);

    public void FocusChanged(bool focused) => _client.FocusChanged(focused);

    public void Minimised(bool minimised) => _client.Minimised(minimised);

    public void Resized(int width, int height) => _client.Resized(width, height);

    public void CloseRequested() => _client.CloseRequested();
}
