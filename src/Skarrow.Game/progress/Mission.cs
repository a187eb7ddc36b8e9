using System;
using System.Globalization;
using gamekit;
using kestrow;
using vuz;

namespace Skarrow.Game;

/// <summary>
/// The timed mission: always one, a target count of one kind of stunt or track object to reach within
/// 20 minutes of wall-clock time, from XP level 3 on. The race raises its progress, the lobby shows its
/// bar and time and replaces it when the time is over, and the mission-complete screen pays for it and
/// draws the next. Stunt missions and object missions take turns. The window keeps running while the
/// game is closed, as it compares wall-clock stamps.
/// </summary>
public static class Mission
{
    public const string TYPE_KEY = "missions.mission1.type";
    public const string TARGET_KEY = "missions.mission1.target";
    public const string CLASS_KEY = "missions.mission1.targetClassName";
    public const string PROGRESS_KEY = "missions.mission1.progress";
    public const string TIME_KEY = "missions.mission1.time";

    /// <summary>The window, in milliseconds (20 minutes).</summary>
    public const int MAX_TIME = 1200000;

    /// <summary>The XP level from which missions run.</summary>
    public const int MIN_LEVEL = 3;

    public const int TYPE_TRAFFIC_LIGHTS = 16, TYPE_SPEED_CAMERAS = 17, TYPE_SMASHED = 18, TYPE_KNOCKED_OVER = 19;

    /// <summary>The mission types, 1..19; 1..15 count stunts, 16..19 track objects.</summary>
    public const int TOTAL_TYPES = 19;

    /// <summary>The percent chance that an object mission counts traffic lights or speed cameras.</summary>
    public const double CHANCE_PASSED = 20;

    private static readonly string[] Smashed = ["OilDrum", "Crate", "CardboardBox"];
    private static readonly string[] KnockedOver = ["TrashCan", "TrafficCone"];

    private static readonly MissionTally _tally = new();

    // Nothing is written before the saved mission was read: a race started without the lobby keeps the saved progress.
    private static bool _loaded;

    public static int type;

    /// <summary>The class of track object the mission counts; "" for a stunt mission.</summary>
    public static string targetClassName = "";

    /// <summary>The XP level allows missions (as of the last <see cref="init"/>).</summary>
    public static bool active;

    public static int target { get => _tally.target; set => _tally.target = value; }

    public static int progress { get => _tally.progress; set => _tally.progress = value; }

    /// <summary>The race counter at the previous update.</summary>
    public static int oldProgress { get => _tally.oldProgress; set => _tally.oldProgress = value; }

    /// <summary>progress / target, 0..1; exactly 1 once complete.</summary>
    public static double percentComplete { get => _tally.percentComplete; set => _tally.percentComplete = value; }

    /// <summary>Set when an update moved <see cref="percentComplete"/>; the race's mission bar clears it.</summary>
    public static bool progressChanged { get => _tally.progressChanged; set => _tally.progressChanged = value; }

    /// <summary>The timed types count frames (60 a second); their texts show seconds.</summary>
    public static bool isTimed(int type) => type is 7 or 9 or 12 or 14;

    /// <summary>The types that count track objects.</summary>
    public static bool isObjectType(int type) => type is >= TYPE_TRAFFIC_LIGHTS and <= TYPE_KNOCKED_OVER;

    public static void init() => init(SavedTime.now());

    /// <summary>
    /// Loads the saved mission. Below level 3 the mission is a locked stunt mission whose window stands
    /// at its start. A mission whose time ran out unfinished loses its progress.
    /// </summary>
    public static void init(long now)
    {
        progress = savedInt(PROGRESS_KEY);
        target = savedInt(TARGET_KEY);
        _loaded = true;
        active = XP.level() >= MIN_LEVEL;
        if (active)
        {
            type = savedInt(TYPE_KEY);
            targetClassName = KesSharedObject.getData(CLASS_KEY) ?? "";
        }
        else
        {
            type = 1;
            targetClassName = "";
        }
        if (!active || SavedTime.read(TIME_KEY, now, MAX_TIME) == null)
            resetTime(now);
        if (timeOver(now) && progress < target)
        {
            progress = 0;
            save();
        }
        oldProgress = progress;
        percentComplete = MissionTally.share(progress, target);
    }

    /// <summary>The race's counter of the mission's kind this step; nothing while no mission runs.</summary>
    public static void update(int counter)
    {
        if (active)
            _tally.add(counter);
    }

    /// <summary>Writes the progress (the document is saved by the caller); nothing before the saved mission was read.</summary>
    public static void save()
    {
        if (_loaded)
            KesSharedObject.setData(PROGRESS_KEY, progress);
    }

    public static void newMission() => newMission(Gk.random, SavedTime.now());

    /// <summary>Draws the next mission from the other group than the current one, stores it, starts its window and saves.</summary>
    public static void newMission(GkRandom random, long now)
    {
        int next;
        if (type < TYPE_TRAFFIC_LIGHTS)
            next = random.chance(CHANCE_PASSED) ? random.integer(TYPE_TRAFFIC_LIGHTS, TYPE_SPEED_CAMERAS) : random.integer(TYPE_SMASHED, TYPE_KNOCKED_OVER);
        else
            next = random.integer(1, 15);
        string className = drawClass(next, random);
        int count = drawTarget(next, random);
        KesSharedObject.setData(TYPE_KEY, storedType(next));
        KesSharedObject.setData(TARGET_KEY, count);
        KesSharedObject.setData(CLASS_KEY, className);
        KesSharedObject.setData(PROGRESS_KEY, 0);
        resetTime(now);
        init(now);
        KesSharedObject.save();
    }

    /// <summary>The class a mission of that type counts: drawn for the types with several, "" for stunts.</summary>
    public static string drawClass(int type, GkRandom random) => type switch
    {
        TYPE_TRAFFIC_LIGHTS => "TrafficLight",
        TYPE_SPEED_CAMERAS => "SpeedCamera",
        TYPE_SMASHED => Smashed[random.integer(0, Smashed.Length - 1)],
        TYPE_KNOCKED_OVER => KnockedOver[random.integer(0, KnockedOver.Length - 1)],
        _ => "",
    };

    /// <summary>The count to reach for a mission of that type (frames for the timed types).</summary>
    public static int drawTarget(int type, GkRandom random) => type switch
    {
        >= 1 and <= 4 => random.integer(50, 75),
        7 or 9 or 12 or 14 => random.integer(50, 75) * 60,
        TYPE_TRAFFIC_LIGHTS or TYPE_SPEED_CAMERAS => random.integer(5, 10),
        TYPE_SMASHED or TYPE_KNOCKED_OVER => random.integer(35, 65),
        _ => random.integer(15, 25),
    };

    /// <summary>Three types are never stored: the few back and front wheelies become wheelies, the front wheelie time the back wheelie time.</summary>
    public static int storedType(int type) => type switch
    {
        11 or 13 => 10,
        14 => 12,
        _ => type,
    };

    public static void resetTime() => resetTime(SavedTime.now());

    /// <summary>Starts a new window now.</summary>
    public static void resetTime(long now) => SavedTime.write(TIME_KEY, now);

    public static int timeLeft() => timeLeft(SavedTime.now());

    /// <summary>Milliseconds left, 0..<see cref="MAX_TIME"/>; a window that starts in the future (a clock set back) has none.</summary>
    public static int timeLeft(long now)
    {
        if (!active)
            return MAX_TIME;
        if (SavedTime.read(TIME_KEY, now, MAX_TIME) is not long start)
            return 0;
        long left = start + MAX_TIME - now;
        return left is >= 0 and <= MAX_TIME ? (int)left : 0;
    }

    public static bool timeOver() => timeOver(SavedTime.now());

    public static bool timeOver(long now) => timeLeft(now) < 1000;

    public static string getTimeString() => getTimeString(SavedTime.now());

    /// <summary>"Time's up" once over, else the minutes and seconds left with short unit hints; a blank after either.</summary>
    public static string getTimeString(long now)
    {
        if (timeOver(now))
            return KesAssets.getText("missions.timeout") + " ";
        return KesUtil.formatTime(timeLeft(now), false, false, true, true, false, false, " ", true, false) + " ";
    }

    public static string getText(bool full) => getText(full, percentComplete);

    /// <summary>The mission's line: locked, complete at <paramref name="percent"/> 1, else its full or short text with the target and the objects' name.</summary>
    public static string getText(bool full, double percent)
    {
        if (!active)
            return KesAssets.getText("missions.locked");
        if (percent == 1)
            return KesAssets.getText("missions.complete");
        string types = type.ToString(CultureInfo.InvariantCulture);
        string text = KesAssets.getText((full ? "missions.info" : "missions.smallInfo") + types);
        if (full)
        {
            int shown = isTimed(type) ? NumberText.roundInt(target / 60.0) : target;
            text = text.Replace("#", shown.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);
        }
        if (targetClassName.Length != 0)
            text = text.Replace("$", KesAssets.getText("missions.object" + targetClassName), StringComparison.Ordinal);
        return text;
    }

    /// <summary>The statics as a fresh run has them.</summary>
    public static void reset()
    {
        type = 0;
        targetClassName = "";
        active = false;
        target = 0;
        progress = 0;
        oldProgress = 0;
        percentComplete = 0;
        progressChanged = false;
        _loaded = false;
    }

    private static int savedInt(string key) => NumberText.parseInt(KesSharedObject.getData(key));
}
