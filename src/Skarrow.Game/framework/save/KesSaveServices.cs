using System;
using Skarrow.Platform.Logging;
using vuz;

namespace kestrow;

/// <summary>
/// What the save store asks of the sound manager, the input and platform services and the economy,
/// avatar and achievement code. Each of those installs its own operation here when it starts, so
/// the store needs none of them to exist. The stand-ins keep the store usable on its own: the mute
/// flag survives a save, notifications start enabled, no keyboard navigation, and merges of the
/// currencies, avatars and achievements change nothing.
/// </summary>
public sealed class KesSaveServices
{
    private bool _standInMuted;

    public KesSaveServices()
    {
        muted = () => _standInMuted;
        applySound = (mute, volume) => _standInMuted = mute;
    }

    /// <summary>The sound manager's mute flag, recorded in "sound.mute" on every save.</summary>
    public Func<bool> muted;

    /// <summary>Hands the saved mute flag and volume to the sound manager when the store opens.</summary>
    public Action<bool, double> applySound;

    /// <summary>Whether local notifications start enabled for a new player.</summary>
    public Func<bool> notificationsEnabledByDefault = () => true;

    /// <summary>True while keyboard or controller navigation is the active control.</summary>
    public Func<bool> keyboardActive = () => false;

    /// <summary>Folds a cloud copy's per-device cash entries into the local ledger (no save).</summary>
    public Action<Xml> mergeCashFromXml = _ => { };

    /// <summary>Folds a cloud copy's per-device retries entries into the local ledger (no save).</summary>
    public Action<Xml> mergeRetriesFromXml = _ => { };

    /// <summary>Whether an avatar is in the player's unlocked list.</summary>
    public Func<int, bool> avatarUnlocked = _ => true;

    /// <summary>Adds an avatar to the player's unlocked list (no save).</summary>
    public Func<int, bool> addUnlockedAvatar = _ => false;

    /// <summary>
    /// Tells the player that progress could not be saved (the error's text is for the log). Called
    /// once a session, at the first save that fails; until the screens install their notice, the
    /// warning goes to the log.
    /// </summary>
    public Action<string> saveFailed = error =>
        Log.Warning("KesSharedObject: progress could not be saved (" + error + "); the next save tries again");

    /// <summary>Rebuilds the achievements' cached state from the save document.</summary>
    public Action setAchievementsUnlockedStatus = () => { };
}
