namespace Skarrow.Game;

/// <summary>Player statistics as the host drives them: polled every frame, flushed on every pause, and told of the game's events. None until the platform installs its own.</summary>
public interface IPlayerStatistics
{
    void Update();

    void OnPause();

    /// <summary>Adds <paramref name="amount"/> to the counter <paramref name="name"/> (nothing for 0 or less).</summary>
    void Record(string name, long amount);

    public static readonly IPlayerStatistics None = new NoStatistics();

    private sealed class NoStatistics : IPlayerStatistics
    {
        public void Update()
        {
        }

        public void OnPause()
        {
        }

        public void Record(string name, long amount)
        {
        }
    }
}
