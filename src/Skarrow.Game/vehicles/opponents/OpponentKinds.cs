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
    public static readonly KesRecipe<Opponent> opponent = new("opponent",
        static (c, o) => c.state.add(o),
        KesRecipeSteps.list,
        static (c, o) => o.created());

    public static void register(KesObjectFactory factory) => factory.register("Ai", make, opponent);

    private static Opponent? make(KesObjectContext c)
    {
        if (KesCreateObjects.opponentSlot(c) is not (int slot, IKesOpponentRecording entry))
            return null;
        Opponent? made;
        if (entry.recording == "")
        {
            made = selfDriving(c, slot, entry, entry.table);
        }
        else if (Ai.decodeRecording(entry.recording, out string problem) is { } bytes)
        {
            made = new Ai(c.state, entry.powerups, bytes, entry.id, entry.country, entry.username, entry.avatar, c.x, c.y,
                entry.language, c.color);
        }
        else
        {
            made = selfDriving(c, slot, entry, 0);
            Log.Warning("Ai: the recording of opponent " + (slot + 1) + " (" + entry.username + ") is not replayed: " + problem
                + (made == null ? "; the slot stays empty" : "; a self-driving opponent takes the slot"));
        }
        if (made == null)
            c.builder.leaveOpponentSlotEmpty();
        return made;
    }

    /// <summary>The context's self-driving opponent for the slot; the game's own is a <see cref="Bot"/>.</summary>
    private static Opponent? selfDriving(KesObjectContext c, int slot, IKesOpponentRecording entry, int skill) =>
        (Opponent?)GameContext.Current.Opponents.selfDriving(c, slot, entry, skill,
            () => new Bot(c.state, c.x, c.y, slot, entry.username ?? "", entry.language ?? "", c.color, skill));
}
