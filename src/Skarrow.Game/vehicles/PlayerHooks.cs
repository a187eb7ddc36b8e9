using System;
using gamekit;

namespace Skarrow.Game;

/// <summary>
/// The player's name tag look, which the profile screens install; until then the tag is the plain name in white.
/// </summary>
public static class PlayerHooks
{
    /// <summary>Sets up the name tag the first time: the text in the language's font, white, and the avatar.</summary>
    public static Action<Player, GkText, GkSprite, string> showNameTag = static (_, text, _, name) =>
    {
        text.color = 0xFFFFFF;
        text.text = name;
    };

    /// <summary>Puts the hook back to the plain name.</summary>
    public static void reset()
    {
        showNameTag = static (_, text, _, name) =>
        {
            text.color = 0xFFFFFF;
            text.text = name;
        };
    }
}
