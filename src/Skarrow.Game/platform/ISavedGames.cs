using System;

namespace Skarrow.Game;

/// <summary>How a saved-game operation ended; anything but <see cref="Success"/> is a failure named by its value.</summary>
public enum SavedGameStatus
{
    Success,
    NotSignedIn,
    NetworkError,
    StorageError,
}

/// <summary>A saved game as it was opened: its name, what its last commit wrote, and when.</summary>
public sealed record SavedGame(string name, string description, TimeSpan playedTime, byte[] data);

/// <summary>
/// The game services' saved games as the cloud copy of the save uses them: open one by name (the most
/// recently saved copy wins), commit an update, delete it. Answers come on the main loop. The desktop's
/// is <see cref="CloudFolderSavedGames"/>.
/// </summary>
public interface ISavedGames
{
    /// <summary>Opens (or starts, when there is none) the saved game <paramref name="name"/>.</summary>
    void open(string name, Action<SavedGameStatus, SavedGame?> done);

    /// <summary>Replaces the saved game's description, played time and data.</summary>
    void commit(SavedGame game, string description, TimeSpan playedTime, byte[] data, Action<SavedGameStatus, SavedGame?> done);

    void delete(SavedGame game);

    /// <summary>Moves a saved game whose data does not read out of the way, kept whole, so the next open starts afresh.</summary>
    void keepAside(SavedGame game);
}
