using System.Collections.Generic;
using System.Linq;
using gamekit;
using kestrow;
using vuz;

namespace Skarrow.Game;

/// <summary>
/// Reads the event's participant list: ten "*"-joined lists of one value per participant, each value
/// followed by "*". A reply whose lists disagree fails whole; a participant with a vehicle, paint job
/// or avatar out of range, or an index that could not be sent back, is only left out. Names are shown
/// as sent unless the player may not see other players' names or the name is profane.
/// </summary>
public static class LiveEventParticipants
{
    public static readonly string[] Lists =
        { "index", "id", "username", "xp", "country", "language", "vehicle", "paintJob", "avatar", "time" };

    /// <summary>The participants fastest first (equal times in the server's order), or null when the reply fails.</summary>
    public static List<LiveEventPlayerData>? read(Xml reply, GkRandom random)
    {
        if (reply.exists("error"))
            return reply.get("error") == "0" ? new List<LiveEventPlayerData>() : null;
        var values = new string[Lists.Length][];
        for (int i = 0; i < Lists.Length; i++)
        {
            string? list = reply.get(Lists[i]);
            if (string.IsNullOrEmpty(list)) return null;
            values[i] = list.Split('*');
            if (values[i].Length != values[0].Length) return null;
        }
        var read = new List<LiveEventPlayerData>();
        for (int e = 0; e < values[0].Length - 1; e++)
        {
            int vehicle = NumberText.parseInt(values[6][e]);
            int paintJob = NumberText.parseInt(values[7][e]);
            int avatar = NumberText.parseInt(values[8][e]);
            if (vehicle is < 0 or > KesRegistry.TOTAL_VEHICLES || paintJob is < 0 or > 3 || avatar is < 0 or > KesRegistry.TOTAL_AVATARS)
                continue;
            // The index is sent back in the run and profile requests.
            if (!ServerIds.accept(values[0][e], "participant index"))
                continue;
            string name = values[2][e];
            read.Add(new LiveEventPlayerData
            {
                index = values[0][e],
                id = values[1][e],
                username = shownName(name, random),
                xp = ReplyNumbers.real(values[3][e], 0, 0, 1000),
                country = values[4][e],
                language = values[5][e],
                vehicle = vehicle,
                paintJob = paintJob,
                avatar = avatar,
                time = NumberText.parseInt(values[9][e]),
            });
        }
        return read.OrderBy(static p => p.time).ToList();
    }

    /// <summary>The name as sent, or a made-up one for a player who may not see names, in review mode or for a profane name.</summary>
    public static string shownName(string name, GkRandom random)
    {
        if (GameContext.Current.Menus.checkAge() == 2 && !GetRemoteInfo.reviewMode && !KesUtil.profanityCheck(name))
            return name;
        return MultiplayerGet.madeUpName(name, random);
    }
}
