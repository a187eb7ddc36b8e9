using kestrow;

namespace Skarrow.Game;

/// <summary>The race's one-shot sounds (the start beeps and the last-seconds beeps), through one hook tests can listen on.</summary>
public static class RaceSound
{
    public static System.Action<string, double, double> play = static (name, volume, pitch) => KesSound.playSound(name, volume, pitch);
}
