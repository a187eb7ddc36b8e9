using System;
using System.Collections.Generic;
using System.Globalization;
using System.IO.Hashing;
using System.Linq;
using System.Text;
using gamekit;
using kestrow;
using Skarrow.Platform.Logging;
using Skarrow.Platform.Storage;
using vuz;

namespace Skarrow.Game;

/// <summary>
/// One copy of the player's progress in a saved game of the game services, so that it follows the
/// signed-in player between devices. Each run reads the copy and merges it into the local save first,
/// then commits the merged save; after that it commits whenever the save changed and an upload is asked
/// for. Values several devices change on their own (the powerup counts, the streak) are merged by the
/// difference since this device last committed. Works only with the server's flag on, for a player of
/// 13 or older who is signed in.
/// <para>
/// Two faults of the rules as first written are mended here: an empty player id counts as none, as
/// "0" does (otherwise it wiped the local progress as another player's), and a copy that does not
/// decode is kept aside and never written over by the local save.
/// </para>
/// </summary>
public sealed class CloudSave : ICloudSave
{
    public const string FileName = "skarrow_zevuvu_save";
    public const double RetrySeconds = 120;
    public const string ProfileElement = "cloudProfile";
    public const string LinkedPlayerKey = "cloudSave.player";
    public const string DeletePendingKey = "cloudSave.deletePending";
    public const string SyncedNameKey = "cloudSave.name";
    public const string SyncedAvatarKey = "cloudSave.avatar";
    public const string SyncedValuePrefix = "cloudSave.value.";
    public const string StreakId = "player.multiplayer.streak";
    public const int DeleteAttempts = 3;

    private const string NameKey = "player.multiplayer.name";
    private const string AvatarKey = "player.multiplayer.avatar";

    /// <summary>The save keys merged by difference: every powerup count, then the streak.</summary>
    public static readonly string[] ConsumableIds = [.. Powerups.POWERUPS.Select(static p => "powerups." + p), StreakId];

    private readonly IPlayGames _signIn;
    private readonly ISavedGames? _games;
    private readonly IPreferences _preferences;
    private readonly Func<double> _clock;
    private readonly Func<bool> _remoteFlag;
    private readonly Func<int> _age;
    private readonly Func<string?, bool> _isGeneratedName;
    private readonly Action _placeMapAvatar;
    private readonly Func<bool> _gameAtRest;
    private readonly Action _afterMerge;

    private bool _merged;
    private bool _busy;
    private bool _readPending;
    private bool _uploadPending;
    private double _nextSync;
    private bool _deleting;
    private bool _hasSyncedCrc;
    private int _syncedCrc;
    private int _uploadingCrc;
    private Dictionary<string, string?>? _uploading;
    private double _playedCounted;

    /// <param name="games">The saved-game service; null when the client offers none.</param>
    /// <param name="clock">Unscaled seconds since start (also the play time of this run).</param>
    /// <param name="isGeneratedName">Whether a name is one the game made up.</param>
    /// <param name="placeMapAvatar">Places the arena map's avatar for the merged progress.</param>
    /// <param name="gameAtRest">The save is open, no scene is being built and the race is not on (null: asks the game).</param>
    /// <param name="merged">Hears that a cloud copy was merged (the achievements read their flags again).</param>
    public CloudSave(IPlayGames signIn, ISavedGames? games, IPreferences preferences, Func<double> clock, Func<bool> remoteFlag,
        Func<int> age, Func<string?, bool> isGeneratedName, Action placeMapAvatar, Func<bool>? gameAtRest = null, Action? merged = null)
    {
        _afterMerge = merged ?? (static () => { });
        _signIn = signIn ?? throw new ArgumentNullException(nameof(signIn));
        _games = games;
        _preferences = preferences ?? throw new ArgumentNullException(nameof(preferences));
        _clock = clock ?? throw new ArgumentNullException(nameof(clock));
        _remoteFlag = remoteFlag ?? throw new ArgumentNullException(nameof(remoteFlag));
        _age = age ?? throw new ArgumentNullException(nameof(age));
        _isGeneratedName = isGeneratedName ?? throw new ArgumentNullException(nameof(isGeneratedName));
        _placeMapAvatar = placeMapAvatar ?? throw new ArgumentNullException(nameof(placeMapAvatar));
        _gameAtRest = gameAtRest ?? defaultAtRest;
    }

    public bool Enabled => _remoteFlag();

    public bool SyncAllowed => _remoteFlag() && _age() == 2;

    public bool merged => _merged;

    public bool busy => _busy;

    public void Update()
    {
        // Merged, committed and nothing asked for: the common case of every frame asks nothing further.
        if (_merged && !_readPending && !_uploadPending)
            return;
        if (!SyncAllowed || _deleting || _busy)
            return;
        if (_clock() < _nextSync || !_signIn.isSignedIn() || !_gameAtRest())
            return;
        if (!_merged || _readPending)
            Sync();
        else if (_uploadPending)
            Upload();
    }

    public void OnPause() => Upload();

    public void OnResume()
    {
        if (_merged)
            _readPending = true;
    }

    public void ReturnedFromBackground() => OnResume();

    public void Upload()
    {
        if (!SyncAllowed || _deleting || !_signIn.isSignedIn())
            return;
        if (!_merged || _readPending)
            return;
        if (_busy || KesSharedObject.xml == null)
        {
            _uploadPending = true;
            return;
        }
        _uploadPending = false;
        string player = _signIn.playerId();
        string linked = _preferences.GetString(LinkedPlayerKey);
        if (_preferences.HasKey(DeletePendingKey) || (linked.Length > 0 && isPlayer(player) && player != linked))
        {
            _readPending = true;
            return;
        }
        if (_hasSyncedCrc && SaveCrc() == _syncedCrc)
            return;
        if (_games == null)
            return;
        _busy = true;
        _games.open(FileName, (status, game) =>
        {
            if (status != SavedGameStatus.Success || game == null)
            {
                Failed("open " + status, read: false);
                return;
            }
            Commit(game, player, linked, merged: false);
        });
    }

    /// <summary>Reads the cloud copy and merges it into the local save, then commits the result.</summary>
    public void Sync()
    {
        if (_games == null)
            return;
        _busy = true;
        _readPending = false;
        _games.open(FileName, (status, game) =>
        {
            if (status != SavedGameStatus.Success || game == null)
            {
                Failed("open " + status, read: true);
                return;
            }
            if (_deleting)
            {
                _busy = false;
                return;
            }
            if (_preferences.HasKey(DeletePendingKey))
            {
                if (game.data.Length > 0)
                {
                    _games.delete(game);
                    Failed("deleting the cloud save (account deleted)", read: true);
                    return;
                }
                _preferences.DeleteKey(DeletePendingKey);
                _preferences.Save();
            }
            string player = _signIn.playerId();
            string linked = _preferences.GetString(LinkedPlayerKey);
            bool changed = false;
            if (linked.Length > 0 && isPlayer(player) && linked != player)
            {
                KesSharedObject.resetProgressKeepingDeviceSettings();
                forgetSynced(keepLinked: true);
                _hasSyncedCrc = false;
                Log.Info("CloudSave: another player signed in; the local progress is replaced by theirs");
                changed = true;
            }
            Xml? copy = decode(game.data, out string? problem);
            if (problem != null)
            {
                // A copy that does not read is somebody's progress all the same: it goes aside, and the
                // local save is not committed over it in this read.
                Log.Warning("CloudSave: unreadable cloud data: " + problem + "; it is kept aside");
                _games.keepAside(game);
                Failed("read unreadable data", read: true);
                return;
            }
            changed = (copy != null && MergeCloudData(copy)) || changed;
            _merged = true;
            if (changed)
                RefreshScreen();
            else if (_hasSyncedCrc && SaveCrc() == _syncedCrc)
            {
                _busy = false;
                Log.Info("CloudSave: read, already up to date");
                return;
            }
            Commit(game, player, linked, changed);
        });
    }

    private void Commit(SavedGame game, string player, string linked, bool merged)
    {
        if (_deleting)
        {
            _busy = false;
            return;
        }
        double now = _clock();
        TimeSpan played = game.playedTime + TimeSpan.FromSeconds(Math.Max(0, now - _playedCounted));
        _playedCounted = now;
        byte[] data = BuildCloudData();
        string description = "Level " + XP.level().ToString(CultureInfo.InvariantCulture);
        _games!.commit(game, description, played, data, (status, _) =>
        {
            _busy = false;
            if (status != SavedGameStatus.Success)
            {
                Failed("commit " + status, read: false);
                return;
            }
            if (isPlayer(player) && player != linked)
                _preferences.SetString(LinkedPlayerKey, player);
            _preferences.SetString(SyncedNameKey, KesSharedObject.getData(NameKey) ?? "");
            _preferences.SetString(SyncedAvatarKey, KesSharedObject.getData(AvatarKey) ?? "");
            foreach ((string id, string? value) in _uploading ?? [])
                _preferences.SetString(SyncedValuePrefix + id, value ?? "");
            _uploading = null;
            _preferences.Save();
            _hasSyncedCrc = true;
            _syncedCrc = _uploadingCrc;
            Log.Info(merged ? "CloudSave: synced (merged progress from the cloud)" : "CloudSave: uploaded");
        });
    }

    private void Failed(string what, bool read)
    {
        Log.Info("CloudSave: " + what);
        _busy = false;
        if (read) _readPending = true;
        else _uploadPending = true;
        _nextSync = _clock() + RetrySeconds;
    }

    /// <summary>The check value of the save as it would be committed: its backup text, name and avatar.</summary>
    public static int SaveCrc()
    {
        string text = KesSharedObject.getBackupXMLString() + "|" + (KesSharedObject.getData(NameKey) ?? "") + "|"
            + (KesSharedObject.getData(AvatarKey) ?? "");
        return unchecked((int)Crc32.HashToUInt32(Encoding.UTF8.GetBytes(text)));
    }

    /// <summary>The saved game's data: the backup document with the profile element, as codec text in UTF-8.</summary>
    public byte[] BuildCloudData()
    {
        CurrencyCash.localToRemote();
        CurrencyRetries.localToRemote();
        KesSharedObject.save();
        _uploadingCrc = SaveCrc();
        _uploading = ConsumableIds.ToDictionary(static id => id, static id => KesSharedObject.getData(id), StringComparer.Ordinal);
        Xml root = Xml.parse(KesSharedObject.getBackupXMLString()).firstElement()
            ?? throw new InvalidOperationException("the save's backup text has no root element");
        Xml profile = Xml.createElement(ProfileElement);
        profile.set("name", KesSharedObject.getData(NameKey) ?? "");
        profile.set("avatar", KesSharedObject.getData(AvatarKey) ?? "");
        root.addChild(profile);
        return Encoding.UTF8.GetBytes(KesBytesEncryption.encode(Encoding.UTF8.GetBytes(root.toString())));
    }

    /// <summary>The copy's root element; null for no data; <paramref name="problem"/> says why data did not read.</summary>
    public static Xml? decode(byte[] data, out string? problem)
    {
        problem = null;
        if (data.Length == 0)
            return null;
        try
        {
            var strict = new UTF8Encoding(false, true);
            byte[] bytes = KesBytesEncryption.decode(strict.GetString(data)) ?? throw new FormatException("not codec text");
            return Xml.parse(strict.GetString(bytes)).firstElement() ?? throw new FormatException("no element");
        }
        catch (Exception e) when (e is FormatException or ArgumentException)
        {
            problem = e.Message;
            return null;
        }
    }

    /// <summary>Merges a cloud copy into the local save; true when the save changed.</summary>
    public bool MergeCloudData(Xml copy)
    {
        CurrencyCash.localToRemote();
        CurrencyRetries.localToRemote();
        string before = KesSharedObject.getBackupXMLString();
        mergeConsumables(copy);
        KesSharedObject.mergeNewXML(copy);
        _afterMerge();
        if (copy.elementsNamed(ProfileElement).FirstOrDefault() is { } profile)
        {
            MergeProfile(profile.get("name"), NameKey, SyncedNameKey, isName: true);
            MergeProfile(profile.get("avatar"), AvatarKey, SyncedAvatarKey, isName: false);
        }
        _placeMapAvatar();
        KesSharedObject.save();
        string after = KesSharedObject.getBackupXMLString();
        if (after == before)
            return false;
        Log.Info("CloudSave: merged: " + around(before, after));
        return true;
    }

    private void mergeConsumables(Xml copy)
    {
        foreach (string id in ConsumableIds)
        {
            string? cloud = KesSharedObject.valueAt(copy, id);
            if (cloud == null || !_preferences.HasKey(SyncedValuePrefix + id))
                continue;
            int c = NumberText.parseInt(cloud);
            int s = NumberText.parseInt(_preferences.GetString(SyncedValuePrefix + id));
            int l = NumberText.parseInt(KesSharedObject.getData(id));
            int result;
            if (c == s)
                result = l;
            else if (id == StreakId)
                result = c;
            else
            {
                int r = Math.Max(0, l) + Math.Max(0, c) - Math.Max(0, s);
                result = r > 0 ? r : c < 0 && l < 0 ? -1 : 0;
            }
            string text = result.ToString(CultureInfo.InvariantCulture);
            KesSharedObject.setData(id, text);
            KesAssets.setXmlData(copy, id, text);
        }
    }

    public void MergeProfile(string? cloudValue, string key, string syncedKey, bool isName)
    {
        string local = KesSharedObject.getData(key) ?? "";
        if (string.IsNullOrEmpty(cloudValue) || cloudValue == local)
            return;
        if (_preferences.HasKey(syncedKey) && local != _preferences.GetString(syncedKey))
            return;
        if (isName)
        {
            if (_isGeneratedName(cloudValue) && !_isGeneratedName(local))
                return;
            KesSharedObject.setData(NameKey, cloudValue);
            KesSharedObject.setData("player.multiplayer.defaultName", cloudValue);
            return;
        }
        KesSharedObject.setData(key, cloudValue);
    }

    /// <summary>A menu screen with nothing open over it rebuilds to show the merged progress.</summary>
    public static void RefreshScreen()
    {
        if (Gk.state is BaseState screen and not PlayState and not IntroMenuState && screen.subState == null)
            screen.reloadState = true;
    }

    /// <summary>Removes the cloud copy for an account deletion; <paramref name="onFinished"/> says whether it went.</summary>
    public void DeleteForAccountDeletion(Action<bool> onFinished)
    {
        ArgumentNullException.ThrowIfNull(onFinished);
        _deleting = true;
        _preferences.SetInt(DeletePendingKey, 1);
        forgetSynced(keepLinked: false);
        _preferences.Save();
        if (_remoteFlag() && _signIn.isSignedIn() && _games != null)
        {
            DeleteCloudSave(DeleteAttempts, onFinished);
            return;
        }
        Log.Info("CloudSave: can't delete the cloud save now (account deleted): at the next sync");
        onFinished(false);
    }

    private void DeleteCloudSave(int attempts, Action<bool> onFinished)
    {
        void fail(string reason)
        {
            Log.Info("CloudSave: deleting the cloud save (account deleted): " + reason);
            if (attempts > 1)
                DeleteCloudSave(attempts - 1, onFinished);
            else
                onFinished(false);
        }

        _games!.open(FileName, (status, game) =>
        {
            if (status != SavedGameStatus.Success || game == null)
            {
                fail("open " + status);
                return;
            }
            _games.commit(game, "", TimeSpan.Zero, [], (cleared, _) =>
            {
                if (cleared != SavedGameStatus.Success)
                {
                    fail("clear " + cleared);
                    return;
                }
                _games.delete(game);
                _preferences.DeleteKey(DeletePendingKey);
                _preferences.Save();
                Log.Info("CloudSave: the cloud save is deleted (account deleted)");
                onFinished(true);
            });
        });
    }

    private void forgetSynced(bool keepLinked)
    {
        if (!keepLinked)
            _preferences.DeleteKey(LinkedPlayerKey);
        _preferences.DeleteKey(SyncedNameKey);
        _preferences.DeleteKey(SyncedAvatarKey);
        foreach (string id in ConsumableIds)
            _preferences.DeleteKey(SyncedValuePrefix + id);
        _uploading = null;
    }

    // Neither "" nor "0" names a player: both mean the services gave no id.
    private static bool isPlayer(string id) => id is not ("" or "0");

    private static string around(string before, string after)
    {
        int at = 0;
        while (at < before.Length && at < after.Length && before[at] == after[at]) at++;
        int from = Math.Max(0, at - 60);
        return "\"" + slice(before, from) + "\" -> \"" + slice(after, from) + "\"";
    }

    private static string slice(string text, int from) => from >= text.Length ? "" : text.Substring(from, Math.Min(140, text.Length - from));

    private static bool defaultAtRest() =>
        KesSharedObject.xml != null && KesRegistry.loading == 0 && KesRegistry.state is not PlayState;
}
