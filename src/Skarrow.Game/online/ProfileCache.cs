using System;
using System.Collections.Generic;
using kestrow;
using vuz;

namespace Skarrow.Game;

/// <summary>
/// The 5-minute rule of the profile requests: the transport keeps a profile reply for the whole run,
/// and a request made more than 5 minutes after its stamp drops the kept reply so that it reaches the
/// server again. One cache per profile script.
/// </summary>
public sealed class ProfileCache
{
    public const int CACHE_MISS = 300000;

    /// <summary>Request text to the millisecond timer of its last renewal.</summary>
    private readonly Dictionary<string, int> _cacheTimer = new(StringComparer.Ordinal);

    /// <summary>Applies the rule to a request about to be made.</summary>
    public void renew(string requestText)
    {
        int now = Lib.getTimer();
        if (_cacheTimer.TryGetValue(requestText, out int stamp))
        {
            if (unchecked(now - stamp) <= CACHE_MISS) return;
            KesLoadExternalXml.removeCacheItem(requestText);
        }
        _cacheTimer[requestText] = now;
    }

    public void clear() => _cacheTimer.Clear();
}
