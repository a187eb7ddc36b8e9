using System.Collections.Generic;

namespace Skarrow.Game;

/// <summary>
/// The player-name entry as the input dispatch sees it: it takes its typed text each frame before keys
/// are dispatched, and while it is typing the frame's key presses go to it instead of to the game.
/// </summary>
public interface INameEntry
{
    /// <summary>Once per engine frame, before the keys are dispatched.</summary>
    void Update();

    /// <summary>Name entry is open.</summary>
    bool typing { get; }

    /// <summary>The codes pressed in a frame while typing; they reach nothing else.</summary>
    void OnKeysWhileTyping(IReadOnlyList<int> codes);
}
