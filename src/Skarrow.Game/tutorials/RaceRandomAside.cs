using gamekit;

namespace Skarrow.Game;

/// <summary>
/// Keeps the tutorials' own draws (the texts a lesson's layout or a hint looks up pick an alternative
/// from the game's one generator) out of the race's sequence: the generator's place is taken when the
/// race stops for them and put back before it goes on, so a race with its lessons takes the course it
/// would take without them.
/// </summary>
public struct RaceRandomAside
{
    private ulong _position;
    private bool _taken;

    public void take()
    {
        if (_taken)
            return;
        _position = Gk.random.position;
        _taken = true;
    }

    public void putBack()
    {
        if (!_taken)
            return;
        Gk.random.position = _position;
        _taken = false;
    }

    /// <summary>Runs <paramref name="action"/> with its draws kept out of the sequence.</summary>
    public static void run(System.Action action)
    {
        ulong position = Gk.random.position;
        try
        {
            action();
        }
        finally
        {
            Gk.random.position = position;
        }
    }
}
