namespace Skarrow.Game;

/// <summary>Player statistics as the host drives them: polled every frame, flushed on every pause. None on the desktop.</summary>
public interface IPlayerStatistics
{
    void Update();

    void OnPause();

    public static readonly IPlayerStatistics None = new NoStatistics();

    private sealed class NoStatistics : IPlayerStatistics
    {
        public void Update()
        {
        }

        public void OnPause()
        {
        }
    }
}
