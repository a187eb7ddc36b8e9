using kestrow;

namespace Skarrow.Game;

/// <summary>Button labels of the menus whose text in square brackets is drawn in a colour of its own.</summary>
public static class MenuLabels
{
    /// <summary>Sets the label; the part in square brackets takes <paramref name="colour"/> and the brackets go.</summary>
    public static void setInjected(KesButton button, string text, int colour)
    {
        button.labelText = text;
        KesText? label = button.label;
        if (label == null)
            return;
        label.setTextAndInjectColor(text, "[", "]", colour, button.labelBorderColor);
        label.forceRegen();
        label.centreOrigin();
    }

    /// <summary>The text without its colour brackets, as the label shows it.</summary>
    public static string shown(string text) => text.Replace("[", "").Replace("]", "");
}
