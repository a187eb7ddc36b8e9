using vuz;

namespace Skarrow.Game;

/// <summary>
/// Numbers read from a server reply. The parsing is the game's own (text without a number gives 0 for
/// a whole number and not-a-number for a real one); a value that is then not finite or outside the
/// field's range gives the field's default, so nothing downstream counts or indexes with it.
/// </summary>
public static class ReplyNumbers
{
    public static int integer(string? text, int fallback, int min, int max)
    {
        if (text == null) return fallback;
        int parsed = NumberText.parseInt(text);
        // The game's parser wraps a value past 32 bits; a wrapped value is out of range, not a small one.
        double whole = NumberText.parseFloat(text);
        if (double.IsFinite(whole) && System.Math.Abs(whole - parsed) >= 1) return fallback;
        return parsed >= min && parsed <= max ? parsed : fallback;
    }

    public static double real(string? text, double fallback, double min, double max)
    {
        if (text == null) return fallback;
        double value = NumberText.parseFloat(text);
        return double.IsFinite(value) && value >= min && value <= max ? value : fallback;
    }
}
