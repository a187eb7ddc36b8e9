using System;
using System.Globalization;
using kestrow;

namespace Skarrow.Game;

/// <summary>
/// Wall-clock time stamps kept in the save: whole milliseconds since 1970, kept whole so that a long
/// absence reads as long. Saves written before that hold them wrapped to 32 bits; such a stamp reads as
/// the latest moment with those low bits that lies no further ahead of now than the caller allows, and
/// is written back whole, so it keeps reading the same. (A reader that wraps at 32 bits still finds its
/// old value in a whole stamp.)
/// </summary>
public static class SavedTime
{
    /// <summary>What a key holds while its clock has not started.</summary>
    public const long NOT_STARTED = -1;

    private const long WRAP = 1L << 32;

    /// <summary>The wall clock now, in milliseconds since 1970.</summary>
    public static long now() => (KesGame.wallClockTicks() - DateTime.UnixEpoch.Ticks) / TimeSpan.TicksPerMillisecond;

    /// <summary>
    /// The stamp at <paramref name="key"/>, or null when it is missing, not a number or not started. A
    /// stamp wrapped to 32 bits is taken no later than <paramref name="ahead"/> after <paramref name="now"/>.
    /// </summary>
    public static long? read(string key, long now, long ahead)
    {
        if (!long.TryParse(KesSharedObject.getData(key), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long stamp)
            || stamp == NOT_STARTED)
            return null;
        if (stamp is < int.MinValue or > int.MaxValue)
            return stamp;
        long whole = unwrap((int)stamp, now + ahead);
        KesSharedObject.setData(key, whole);
        return whole;
    }

    /// <summary>The latest moment not after <paramref name="limit"/> whose low 32 bits are <paramref name="wrapped"/>.</summary>
    public static long unwrap(int wrapped, long limit)
    {
        long whole = (limit & ~(WRAP - 1)) | (uint)wrapped;
        return whole > limit ? whole - WRAP : whole;
    }

    /// <summary>Stores <paramref name="stamp"/> at <paramref name="key"/> (not saved yet) and gives it back.</summary>
    public static long write(string key, long stamp)
    {
        KesSharedObject.setData(key, stamp);
        return stamp;
    }
}
