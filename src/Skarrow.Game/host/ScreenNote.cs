using gamekit;
using vuz;

namespace Skarrow.Game;

/// <summary>A short note near the bottom of the screen for a few seconds, over whatever is open (one at a time).</summary>
public static class ScreenNote
{
    public const double Seconds = 2.5;

    private static TextField? _shown;
    private static GkTimer? _timer;

    public static TextField? shown => _shown;

    public static void show(string text)
    {
        hide();
        double w = Gk.width, h = Gk.height;
        double fieldHeight = h / 20;
        _shown = GameTextLine.show(text, h / 28, w * 0.05, h * 0.8, w * 0.9, fieldHeight, 0xFFFFFF);
        // Persistent: the note outlives a screen change that comes before its time is up.
        _timer = new GkTimer { persistent = true };
        _timer.start(Seconds, static _ => hide(), 1);
    }

    public static void hide()
    {
        _timer?.cancel();
        _timer = null;
        GameTextLine.remove(_shown);
        _shown = null;
    }
}
