/*
 * Draws the entered event's standings into the fixed rows of the layout, and gathers opponents for
 * the next race. displayPlayers hides the row objects, fills rows from the list, gives the player
 * a row, turns unfilled visible rows into placeholders and then sets the scroll, which reads the
 * positions the rows were given. Objects are looked up by family name and row number. Separately,
 * multiplayerGet requests one missing run, and onMultiplayerGet calls it again after a short wait
 * until enough are held or stopGettingPlayers is set.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using gamekit;
using kestrow;
using vuz;
using Data = Skarrow.Game.GetLiveEventsDataSubState;

namespace Skarrow.Game;

// The standings of the entered event, a list dragged under its own camera with the player always in a
// row, and the fetch ahead of time of the leaders' runs that the next race takes as its opponents.
public sealed partial class MultiplayerLiveEventsState
{
    /// <summary>Rows shown at a time; rows the standings do not fill show placeholders up to here.</summary>
    public const int VISIBLE_ROWS = 7;

    /// <summary>The placeholder row's vehicle picture.</summary>
    public const int PLACEHOLDER_FRAME = 45;

    public const string NO_TIME_TEXT = "~:~~.~~~";

    private static readonly string[] RowFamilies =
    {
        "uiBackgroundPlayer", "uiButtonPlayer", "uiTextPosition", "uiTextTime", "uiTextName", "uiImageHolder", "uiFlag", "uiXP",
        "uiTextXP", "uiOpponentVehicleDisplay", "uiPlayerPointer",
    };

    private static readonly string[] RowTexts = { "uiTextPosition", "uiTextTime", "uiTextName" };
    private static readonly string[] RowPictures = { "uiImageHolder", "uiLoading_uiImageHolder", "uiFlag", "uiTextXP", "uiXP", "uiOpponentVehicleDisplay" };

    // Row objects moved to their row already; the layout lays every row on the first one.
    private readonly HashSet<object> _placed = new(ReferenceEqualityComparer.Instance);
    /// <summary>
    /// Found once and kept with its first y in _dragBase, because dragging moves it and a later
    /// reading would shift the range.
    /// </summary>
    private KesSprite? _dragTarget;
    /// <summary>
    /// The pointer's y on the first row, null until first used. The pointer changes rows between
    /// displays, so its place is counted from here.
    /// </summary>
    private double? _pointerRowY;
    private double _dragBase;

    // ---- A. the standings ----

    public void displayPlayers()
    {
        if (_ui == null)
            return;
        _playerPosition = -1;
        List<LiveEventPlayerData>? standings = Data.playerData;
        if (screen != EVENT || standings == null)
        {
            // Forgetting the old row makes the next display show the pointer as unmoved.
            oldPlayerPosition = -1;
            return;
        }
        int rows = rowCount();
        // Everything is hidden first, so a shorter list leaves no old rows behind. It also marks
        // rows as unfilled: the placeholder pass looks for position texts that are still not
        // alive.
        foreach (object o in objects("uiBackgroundPlayer", true)) (o as GkBasic)?.kill();
        foreach (object o in objects("uiButtonPlayer", false)) (o as KesButton)?.disable();
        foreach (string name in RowTexts)
        {
            foreach (object o in objects(name, false))
            {
                if (o is not KesText t) continue;
                t.kill();
                t.setBorderStyle(GkTextBorderStyle.SHADOW, 0x333333);
            }
        }
        foreach (string name in RowPictures)
            foreach (object o in objects(name, false))
                (o as GkBasic)?.kill();

        double h = rowHeight();
        string me = MultiplayerSet.playerId();
        int n = standings.Count;
        int filled = 0;
        // Rows follow the list, and a player who has not turned up gets one more: with two others
        // listed, rows 0 and 1 show them, row 2 shows the player without a time, and filled is 3.
        // Had the player been one of the two, the loop would break at row 2.
        for (int idx = 0; idx < rows; idx++)
        {
            LiveEventPlayerData entry;
            int? listed = null;
            if (idx < n)
                entry = standings[idx];
            else if (_playerPosition != -1)
                break;
            else
                entry = ownEntry(me);
            bool mine;
            // The last row is kept for a player not shown yet. With 20 rows and the player in 31st
            // place, rows 0 to 18 show places 1 to 19 and row 19 shows the player with rank 31.
            if (idx >= rows - 1)
            {
                if (_playerPosition != -1)
                    break;
                int f = standings.FindLastIndex(p => isMe(p, me));
                entry = f >= 0 ? standings[f] : ownEntry(me);
                listed = f >= 0 ? f + 1 : null;
                mine = true;
            }
            else
            {
                mine = isMe(entry, me);
            }
            if (mine)
            {
                _playerPosition = idx;
                // The save's own details replace the listed ones, while time, vehicle and paint
                // job stay as listed. The with expression makes a copy, so the shared standings
                // are not changed.
                entry = entry with
                {
                    username = KesSharedObject.getUserName() ?? "", avatar = savedAvatar(), country = KesSharedObject.getData("iso.country") ?? "zz",
                    language = KesAssets.loadedLanguageISO, xp = NumberText.parseFloat(KesSharedObject.getData("player.multiplayer.xp") ?? "0"),
                };
            }
            fillRow(idx, entry, mine, listed ?? idx + 1, h);
            filled = idx + 1;
            if (idx == n)
                break;
        }

        for (int idx = 0; idx < Math.Max(filled, VISIBLE_ROWS) && idx < rows; idx++)
        {
            if (rowObject("uiBackgroundPlayer", idx, strict: true) is GkSprite background)
            {
                place(background, idx, h);
                // Rows at an even distance from the player's are brighter: with the player in row
                // 2, row 4 gets 0.7 and row 3 gets 0.4. Without a player's row all get 0.4.
                background.alpha = idx == _playerPosition ? 1 : _playerPosition != -1 && idx % 2 == _playerPosition % 2 ? 0.7 : 0.4;
                background.revive();
            }
            if (rowObject("uiTextPosition", idx) is KesText { alive: false })
                placeholder(idx, h);
        }
        scrollList(filled, h);
        // Stored last, because fillRow compares the new row with the old one to choose the
        // pointer's look.
        oldPlayerPosition = _playerPosition;
    }

    private void fillRow(int idx, LiveEventPlayerData e, bool mine, int rank, double h)
    {
        if (rowObject("uiButtonPlayer", idx) is KesButton button)
        {
            place(button, idx, h);
            button.enable();
            button.name = mine ? "uiButtonPlayer_-1:" + e.avatar.ToString(CultureInfo.InvariantCulture)
                : "uiButtonPlayer_0#" + e.index + ":" + e.avatar.ToString(CultureInfo.InvariantCulture);
        }
        if (rowObject("uiOpponentVehicleDisplay", idx) is KesSpriteStream vehicle)
        {
            place(vehicle, idx, h);
            // Alpha and colour are set back because the row may have been a placeholder before,
            // drawn black at 0.75.
            vehicle.alpha = 1;
            vehicle.color = 0xFFFFFF;
            showFrame(vehicle, vehicleFrame(e.vehicle, e.paintJob));
            vehicle.revive();
        }
        if (rowObject("uiImageHolder", idx) is KesSprite picture)
        {
            if (place(picture, idx, h))
                picture.x = Math.Floor(picture.x);
            picture.alpha = 1;
            // The name has to go on starting with uiImageHolder, by which rowObject tells the
            // holders from their loading marks.
            picture.name = "uiImageHolder_" + idx.ToString(CultureInfo.InvariantCulture);
            picture.revive();
            // The avatars are the game's own pictures: in at once, so the loading mark is placed but not shown.
            if (rowObject("uiLoading_uiImageHolder", idx) is GkSprite loading)
            {
                place(loading, idx, h);
                loading.alpha = 0;
            }
            GameContext.Current.Opponents.loadUserPicture(picture, e.username, e.avatar);
        }
        if (rowObject("uiXP", idx) is GkSprite xpBadge)
        {
            place(xpBadge, idx, h);
            xpBadge.alpha = 1;
            xpBadge.revive();
        }
        if (rowObject("uiTextXP", idx) is KesText xp)
        {
            place(xp, idx, h);
            xp.alpha = 1;
            xp.text = XP.level(e.xp).ToString(CultureInfo.InvariantCulture);
            xp.revive();
        }
        if (rowObject("uiFlag", idx) is KesSpriteStream flag)
        {
            place(flag, idx, h);
            showFlag(flag, e.country);
            flag.alpha = 1;
            flag.revive();
        }
        bool noTime = e.time == RaceRecordingFormat.NO_FINISH_TIME;
        if (rowObject("uiTextPosition", idx) is KesText position)
        {
            place(position, idx, h);
            position.text = noTime ? "~~." : rank.ToString(CultureInfo.InvariantCulture) + ".";
            position.alpha = 1;
            position.revive();
        }
        if (rowObject("uiTextTime", idx) is KesText time)
        {
            place(time, idx, h);
            time.text = noTime ? NO_TIME_TEXT : raceTime(e.time);
            time.alpha = 1;
            time.revive();
        }
        if (rowObject("uiTextName", idx) is KesText name)
        {
            place(name, idx, h);
            name.textColor = mine ? 0xFEC400 : 0xFFFFFF;
            name.alpha = 1;
            name.font = KesAssets.getFont(e.language);
            name.text = e.username;
            name.revive();
        }
        if (!mine)
            return;
        // An unset best time is taken from the standings, so 999999 becomes 61234; a time already
        // set is left alone.
        if (bestTime == RaceRecordingFormat.NO_FINISH_TIME && !noTime)
            bestTime = e.time;
        if (_ui!.getObject("uiPlayerPointer") is KesSprite pointer)
        {
            // The layout lays the pointer on the first row, beside its picture, as it does the rows.
            _pointerRowY ??= pointer.y;
            pointer.y = _pointerRowY.Value + h * idx;
            pointer.revive();
            // A smaller row number is a better place: moving from row 4 to row 2 gives green and
            // frame 2, from 2 to 4 red and frame 1. Having no time or no earlier row counts as no
            // move.
            if (noTime || oldPlayerPosition == -1 || oldPlayerPosition == _playerPosition)
            {
                pointer.color = 0xFFFFFF;
                showPointerFrame(pointer, 0);
            }
            else if (oldPlayerPosition < _playerPosition)
            {
                pointer.color = 0xDD0000;
                showPointerFrame(pointer, 1);
            }
            else
            {
                pointer.color = 0x00DD00;
                showPointerFrame(pointer, 2);
            }
        }
    }

    /// <summary>The pointer's frame for the move (0 same, 1 down, 2 up), where its picture has them; its tint says the same.</summary>
    private static void showPointerFrame(KesSprite pointer, int frame)
    {
        if (pointer.numFrames > 2)
            pointer.animation.frameIndex = frame;
    }

    /// <summary>
    /// Dresses a row nobody holds. Its button stays disabled from the start of displayPlayers, so
    /// it opens no card.
    /// </summary>
    private void placeholder(int idx, double h)
    {
        foreach ((string name, string text) in new[] { ("uiTextPosition", "~~."), ("uiTextTime", NO_TIME_TEXT), ("uiTextXP", "--"), ("uiTextName", "...") })
        {
            if (rowObject(name, idx) is not KesText t) continue;
            place(t, idx, h);
            t.text = text;
            t.textColor = 0xFFFFFF;
            t.alpha = 1;
            t.revive();
        }
        if (rowObject("uiOpponentVehicleDisplay", idx) is KesSpriteStream vehicle)
        {
            place(vehicle, idx, h);
            showFrame(vehicle, PLACEHOLDER_FRAME);
            vehicle.color = 0;
            vehicle.alpha = 0.75;
            vehicle.revive();
        }
        foreach (string name in new[] { "uiImageHolder", "uiFlag", "uiXP" })
        {
            if (rowObject(name, idx) is not GkSprite o) continue;
            place(o, idx, h);
            o.alpha = 1;
            o.revive();
        }
    }

    /// <summary>The list's drag range and scroll: seven rows show, the list opens at its stored step or at the player's row.</summary>
    private void scrollList(int filled, double h)
    {
        KesCamera? camera = _ui!.getCamera("uiDragCamera");
        // With rows of 36 and 10 filled, cameraHeight is 253, m is 396 - 253 = 143 and range is
        // 143 + 1 - 33 = 111, about the three rows that do not fit. m is at least one row, so
        // seven rows or fewer leave a range of 4.
        double cameraHeight = Math.Ceiling(VISIBLE_ROWS * h) + 1;
        double m = Math.Max(h, Math.Ceiling(h * (filled + 1)) - cameraHeight);
        if (_dragTarget == null && _ui.getObject("target") is KesSprite target)
        {
            _dragTarget = target;
            _dragBase = target.y;
        }
        if (_dragTarget != null)
        {
            // The list scrolls from its first row down: step 1 shows the first seven rows.
            double range = m + 1 - (Math.Floor(h) - 3);
            KesDragUtil.scroller.dragYInit(_dragTarget, _dragBase, _dragBase + range, 1);
            KesDragUtil.scroller.scrollToY(scrollPosition, true);
            if (_playerPosition > 3 && rowObject("uiButtonPlayer", _playerPosition) is GkObject row
                && rowObject("uiButtonPlayer", 0) is GkObject first)
            {
                // The step is the row's distance from the first plus 1, held to range + 1 and
                // rounded. With rows of 36, row 5 gives 181, which a range of 111 cuts to 112.
                // Both rows must have been placed, so this runs after filling.
                scrollPosition = (int)Math.Floor(Math.Min(range + 1, row.y - first.y + 1) + 0.5);
                KesDragUtil.scroller.scrollToY(scrollPosition, false);
            }
            else if (scrollPosition != 1)
            {
                scrollPosition = 1;
                KesDragUtil.scroller.scrollToY(1, false);
            }
        }
        if (camera is { alpha: 0 })
            GkTween.num(0, 1, 0.3, null, v => camera.alpha = v);
        if (_ui.getObject("cameraTarget") is KesCameraTarget follow)
            follow.lerp = 1;
    }

    /// <summary>Moves a row object down to its row the first time it is used; true that first time.</summary>
    private bool place(GkObject o, int idx, double h)
    {
        // An object has to stay with the same row, as it is not moved again: at 36 a row, row 3
        // goes down 108, and a second addition would make it 216.
        if (!_placed.Add(o))
            return false;
        o.y += h * idx;
        return true;
    }

    /// <summary>
    /// The 2 is added in both cases, so a layout without buttons gets 34 + 2 = 36.
    /// </summary>
    private double rowHeight() => (objects("uiButtonPlayer", false) is { Count: > 0 } b && b[0] is GkSprite first ? shownHeight(first) : 34) + 2;

    /// <summary>The height an object shows at, its picture's height scaled to the screen.</summary>
    internal static double shownHeight(GkSprite o) => o.height * o.scale.y;

    /// <summary>N, the rows the layout has: one "uiTextName" each.</summary>
    private int rowCount() => objects("uiTextName", false).Count;

    private List<object> objects(string name, bool strict) => _ui?.getObjects(name, strict) ?? new List<object>();

    /// <summary>The row object of that family in row <paramref name="idx"/>; the image holders apart from their loading marks.</summary>
    internal object? rowObject(string name, int idx, bool strict = false)
    {
        // A player without a row arrives here as -1 and finds nothing, just as a row past the end
        // of the family does.
        if (idx < 0)
            return null;
        List<object> list = objects(name, strict);
        // The loose search also finds the loading marks, which would shift the row numbers, so
        // only names that begin with the family's are kept.
        if (name == "uiImageHolder")
            list = list.FindAll(static o => o is IKesNamed n && n.name?.StartsWith("uiImageHolder", StringComparison.Ordinal) == true);
        return idx < list.Count ? list[idx] : null;
    }

    /// <summary>
    /// Only the listed id is lower-cased, so me has to be in lower case already. An empty me
    /// matches nobody; otherwise an entry with an empty id would count as the player.
    /// </summary>
    private static bool isMe(LiveEventPlayerData p, string me) => me.Length != 0 && p.id.ToLowerInvariant() == me;

    private static LiveEventPlayerData ownEntry(string me)
    {
        // This entry carries me as its id so that isMe recognises it; displayPlayers then fills in
        // the name, avatar, country, language and XP left blank here.
        int vehicle = savedVehicle();
        return new LiveEventPlayerData
        {
            index = "999999", id = me, username = "", country = "", language = "", xp = 0, vehicle = vehicle,
            paintJob = savedPaintJob(vehicle), avatar = 0, time = RaceRecordingFormat.NO_FINISH_TIME,
        };
    }

    internal static string raceTime(int time) => KesUtil.formatTime(time, true, true, true, true, false, false, ":", false, false);

    private static void showFrame(KesSpriteStream sprite, int frame)
    {
        sprite.stream.wantedFrameToBake = frame;
        sprite.stream.streamed = false;
    }

    /// <summary>The country's flag, or the unknown country's for a code the game has no flag of.</summary>
    private static void showFlag(KesSpriteStream flag, string country)
    {
        // With no file to show, the flag keeps the picture it has.
        if (LobbyPictures.shownFlag(country) is not { } file)
            return;
        flag.stream.wantedGfxName = file;
        flag.stream.streamed = false;
    }

    // ---- C, D. the leaders' runs fetched ahead ----

    public void multiplayerGet()
    {
        cancelPrefetch();
        List<LiveEventPlayerData>? standings = Data.playerData;
        // Runs are fetched only while the loaded event, the active one and the one the player
        // entered are the same.
        if (stopGettingPlayers || standings == null || lastEventEnteredId != Data.activeEventId || lastEventEnteredId != Data.eventId)
            return;
        // This is the cache's own list, not a copy, so the removals below change what the next
        // race gets.
        List<Recording> cache = MultiplayerGetLiveEvents.recordingsCache;
        // A participant who has since gone faster is fetched again.
        foreach (LiveEventPlayerData entry in standings)
        {
            int at = MultiplayerGetLiveEvents.exists(entry.index);
            if (at >= 0 && entry.time < cache[at].time)
            {
                // Removing shifts the places of the rest, so the search starts over; each restart
                // has one recording fewer, so it ends. A cached 62000 against a listed 61000 is
                // dropped here.
                cache.RemoveAt(at);
                multiplayerGet();
                return;
            }
        }
        string me = MultiplayerSet.playerId();
        // The first listed participant, other than the player, without a cached run, so gaps are
        // filled from the top of the standings.
        int k = standings.FindIndex(p => !isMe(p, me) && MultiplayerGetLiveEvents.exists(p.index) < 0);
        if (k < 0)
            k = standings.Count;
        // A new leader always gets in.
        if (k == 0 && cache.Count == MAX_RECORDINGS)
            cache.RemoveAt(cache.Count - 1);
        // Ends the chain when nobody is missing, eight runs are held, or there are as many runs as
        // participants. With eight held and the leader missing, one has just been dropped, so
        // seven pass and the leader is requested.
        if (k >= standings.Count || cache.Count > MAX_RECORDINGS - 1 || cache.Count >= standings.Count)
            return;
        // The constructor itself sends the request. With alwaysCallback false, a reply that comes
        // after the state has changed is dropped without a call; a run that is accepted is in the
        // cache before the call, so the next search passes over it.
        _ = new MultiplayerGetLiveEvents(standings[k].index, onMultiplayerGet, alwaysCallback: false);
    }

    public void onMultiplayerGet(Recording? recording)
    {
        cancelPrefetch();
        // A null recording ends the chain until multiplayerGet is called again. Otherwise the next
        // request waits for a single run of the timer, so runs are asked for one at a time.
        if (stopGettingPlayers || recording == null || Data.playerData == null)
            return;
        _getPlayerTimer = new GkTimer();
        _getPlayerTimer.start(GET_WAIT, _ => multiplayerGet(), 1);
    }
}
