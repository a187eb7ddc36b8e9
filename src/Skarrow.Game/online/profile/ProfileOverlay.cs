using System.Collections.Generic;
using kestrow;

namespace Skarrow.Game;

/// <summary>What the profile card and its pickers share: the advert rule of their banner and the set-up of their cell buttons.</summary>
public static class ProfileOverlay
{
    /// <summary>Adverts may be shown (the player's age allows them).</summary>
    public static bool allowed() => GameContext.Current.Adverts.adsAllowed();

    /// <summary>The buttons whose names contain <paramref name="name"/>, in the layout's order.</summary>
    public static List<KesButton> buttons(KesCreateObjects builder, string name)
    {
        var found = new List<KesButton>();
        foreach (object member in builder.getObjects(name, strict: false) ?? [])
            if (member is KesButton button)
                found.Add(button);
        return found;
    }

    /// <summary>A cell button shows <paramref name="frame"/> now, <paramref name="normal"/> at rest and <paramref name="pressed"/> while held.</summary>
    public static void showFrames(KesButton button, int frame, int normal, int pressed)
    {
        button.stateFrameNormal = normal;
        button.stateFrameAction = pressed;
        button.animation.frameIndex = frame;
    }
}
