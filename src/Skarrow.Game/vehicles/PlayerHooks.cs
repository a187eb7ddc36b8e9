using System;
using gamekit;

namespace Skarrow.Game;

/// <summary>The name tag's look over the player's vehicle, which the profiles may replace.</summary>
public static class PlayerHooks
{
    /// <summary>Sets up the name tag the first time: the text in the language's font, white, and the avatar.</summary>
    public static Action<Player, GkText, GkSprite, string> showNameTag = static (_, text, _, name) =>
    {
        text.color = 0xFFFFFF;
        text.text = name;
    };

    /// <summary>Puts every hook back to its plain look.</summary>
    public static void reset()
    {
        showNameTag = static (_, text, _, name) =>
        {
            text.color = 0xFFFFFF;
            text.text = name;
        };
    }
}
