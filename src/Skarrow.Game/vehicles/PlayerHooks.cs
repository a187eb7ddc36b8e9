using System;
using gamekit;

namespace Skarrow.Game;

/// <summary>
/// The player's calls into the race recorder and the name tag's look. The recorder installs its own;
/// until then each does nothing, so the vehicle drives without recording.
/// </summary>
public static class PlayerHooks
{
    public static Action<Player> createRecording = static _ => { };
    public static Action<Player> updateRecording = static _ => { };
    /// <summary>Marks a jump in the recording's current entry.</summary>
    public static Action<Player> recordJump = static _ => { };
    /// <summary>The next entry of the recording is a crashed one: the vehicle was put back.</summary>
    public static Action<Player> recordCrashed = static _ => { };
    /// <summary>The run is over the finish line: its recording is kept.</summary>
    public static Action<Player> saveRecording = static _ => { };
    /// <summary>A live-event run ended in a wreck with nowhere to come back to.</summary>
    public static Action<Player> saveDeathRecording = static _ => { };
    public static Action<Player> destroyRecording = static _ => { };

    /// <summary>Sets up the name tag the first time: the text in the language's font, white, and the avatar.</summary>
    public static Action<Player, GkText, GkSprite, string> showNameTag = static (_, text, _, name) =>
    {
        text.color = 0xFFFFFF;
        text.text = name;
    };

    /// <summary>Puts every hook back to doing nothing.</summary>
    public static void reset()
    {
        createRecording = updateRecording = recordJump = recordCrashed = saveRecording = saveDeathRecording =
            destroyRecording = static _ => { };
        showNameTag = static (_, text, _, name) =>
        {
            text.color = 0xFFFFFF;
            text.text = name;
        };
    }
}
