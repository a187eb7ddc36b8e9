using System;
using System.Collections.Generic;
using System.Linq;
using kestrow;
using Skarrow.Game;
using Skarrow.Harness;

namespace Skarrow.Tests.race.harness;

/// <summary>
/// Harness races against recorded runs: the harness's opponent entries go into the game's recordings
/// cache as they are, and a run's recording is read back finished or, without a finish, as far as it went
/// (<see cref="RaceResult.recordingSoFar"/>).
/// </summary>
public abstract class GhostRaceRig : IDisposable
{
    private sealed record Entry(OpponentEntry entry) : IKesOpponentRecording
    {
        public string id => "";
        public string username => entry.name;
        public string country => "";
        public string language => "en";
        public string powerups => "";
        public string recording => entry.recording ?? "";
        public int avatar => 1;
    }

    /// <summary>The entries as they are, one cache entry each.</summary>
    private static void asTheyAre(IReadOnlyList<OpponentEntry> entries)
    {
        List<IKesOpponentRecording> list = entries.Select(static e => (IKesOpponentRecording)new Entry(e)).ToList();
        KesCreateObjects.services.recordingsCache = () => list;
    }

    public void Dispose() => GC.SuppressFinalize(this);

    protected static RaceResult race(RaceSetUp setUp)
    {
        using var h = new RaceHarness(setUp with { fillOpponents = asTheyAre });
        return h.run();
    }
}
