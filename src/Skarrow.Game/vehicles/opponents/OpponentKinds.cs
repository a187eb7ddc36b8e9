using System;
using kestrow;
using Skarrow.Platform.Logging;

namespace Skarrow.Game;

/// <summary>
/// The level's opponent slots ("Ai" elements). Each slot, in scene order, takes the next entry of the
/// lobby's opponent list: an entry with a recording becomes a replaying <see cref="Ai"/>, one without a
/// self-driving opponent; slots beyond the list stay empty.
/// </summary>
public static class OpponentKinds
{
    /// <summary>A self-driving opponent for an entry at a slot, with the skill it is given.</summary>

    public static readonly KesRecipe<Opponent> opponent = new("opponent",
        static (c, o) => c.state.add(o),
        KesRecipeSteps.list,
        static (c, o) => o.created());

    public static void register(KesObjectFactory factory) => factory.register("Ai", make, opponent);

    // Slots whose entry could not become an opponent, per level build, so the next slot takes the next
    // entry rather than the same one again.
    private static readonly WeakReference<KesCreateObjects?> _skippingBuilder = new(null);
    private static int _skipped;

    private static Opponent? make(KesObjectContext c)
    {
        if (!_skippingBuilder.TryGetTarget(out KesCreateObjects? last) || !ReferenceEquals(last, c.builder))
        {
            _skippingBuilder.SetTarget(c.builder);
            _skipped = 0;
        }
        int slot = (c.builder.getObjects("ai", true)?.Count ?? 0) + _skipped;
        var cache = KesCreateObjects.services.recordingsCache();
        if (slot >= cache.Count)
            return null;
        IKesOpponentRecording entry = cache[slot];
        Opponent? made;
        if (entry.recording == "")
        {
            made = GameContext.Current.Opponents.selfDriving(c, entry, entry.table);
        }
        else if (Ai.decodeRecording(entry.recording, out string problem) is { } bytes)
        {
            made = new Ai(c.state, entry.powerups, bytes, entry.id, entry.country, entry.username, entry.avatar, c.x, c.y,
                entry.language, c.color);
        }
        else
        {
            made = GameContext.Current.Opponents.selfDriving(c, entry, 0);
            Log.Warning("Ai: the recording of opponent " + (slot + 1) + " (" + entry.username + ") is not replayed: " + problem
                + (made == null ? "; the slot stays empty" : "; a self-driving opponent takes the slot"));
        }
        if (made == null)
            _skipped++;
        return made;
    }
}
