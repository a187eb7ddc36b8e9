using System;
using System.Linq;
using kestrow;
using Skarrow.Game;
using Skarrow.GameServer;
using Skarrow.Harness;
using Skarrow.Tests.gamekit;
using Skarrow.Tests.Support;
using vuz;
using Xunit;

namespace Skarrow.Tests.online;

/// <summary>
/// Two players through the local game server: one save uploads a valid finished run of the real race,
/// a second save fetches it as an opponent record, and the race replays it.
/// </summary>
[Collection(GamekitCollection.Name)]
public sealed class UploadedRunRaceTests
{
    [Fact]
    public void A_run_uploaded_by_one_save_is_raced_by_another()
    {
        (RunUpload finished, RaceResult run) = uploadedRace();

        // The race's recording is codec text of the game's own key; the server's clients all share it.
        string codecKey = KesSettings.codecKey;
        Recording opponent;
        using (var rig = new LocalServerRig())
        using (var second = new TempFolder())
        {
            KesSettings.set(KesSettings.CODEC_KEY, codecKey);
            KesSharedObject.setData("player.uuid", "a1");
            // Through the race end's seam, as the finish line sends it.
            GameContext.Current.Recording.multiplayerSet(finished!);
            rig.deliver();
            UploadedRun stored = Assert.Single(rig.server.store.runs);
            Assert.Equal((finished!.level, 1, finished.time), (stored.level, stored.vehicle, stored.time));

            // The second player: a save of their own, which excludes itself from the runs it is sent.
            KesSharedObject.close();
            SharedObject.directory = second.Path;
            _ = new KesSharedObject();
            string me = MultiplayerSet.playerId();
            Assert.NotEqual("a1", me);
            Recording? fetched = null;
            string? problem = "no reply";
            GameServerRequest.send(KesRegistry.URL_MULTIPLAYER_GET + "?level=" + finished.level + "&tier=1&excludeIds=" + me + "&excludeIndexes=0",
                5000, false, (reply, _) => fetched = ServerRunReply.read(reply, out problem), _ => { });
            rig.deliver();
            Assert.True(fetched != null, problem + "; " + string.Join(" | ", rig.warnings));
            opponent = fetched!;
        }
        Assert.Equal(("a1", 1, finished.time), (opponent.id, opponent.vehicle, opponent.time));
        Assert.True(RecordingCheck.valid(KesBytesEncryption.decode(opponent.recording), opponent.vehicle, opponent.time, false));

        // The second player parks at the start; the uploaded run crosses the line at its own time.
        RaceResult raced;
        using (var h = new RaceHarness(new RaceSetUp
               {
                   vehicle = 1,
                   stepLimit = (int)run.steps + 600,
                   save = new System.Collections.Generic.Dictionary<string, object> { ["player.multiplayer.played"] = 20 },
                   opponents = new[] { new OpponentEntry { name = opponent.username, recording = opponent.recording } },
               }))
            raced = h.run();
        AiStanding ghost = Assert.Single(raced.standings, static s => !s.localPlayer);
        Assert.InRange(ghost.time, finished.time - 100, finished.time + 100);
    }

    /// <summary>The first player's race, whose valid finish is offered for upload.</summary>
    private static (RunUpload finished, RaceResult run) uploadedRace()
    {
        RunUpload? finished = null;
        RaceResult run;
        using (var h = new RaceHarness(new RaceSetUp
               {
                   vehicle = 1,
                   input = RaceInput.script((0, RaceKeys.Accelerate), (520, RaceKeys.Accelerate | RaceKeys.Jump), (524, RaceKeys.Accelerate)),
                   seams = () =>
                   {
                       Fakes.on.RecordingUploadChance = static () => 100;
                       Fakes.on.MultiplayerSet = r => finished = r;
                   },
               }))
            run = h.run();
        Assert.True(run.vehicles[0].finished, "the first player's run did not finish");
        Assert.NotNull(finished);

        return (finished!, run);
    }

    [Fact]
    public void A_race_s_five_fetched_opponents_are_runs_uploaded_by_another_save_and_each_is_replayed()
    {
        (RunUpload finished, RaceResult run) = uploadedRace();
        string codecKey = KesSettings.codecKey;
        using (var rig = new LocalServerRig())
        using (var second = new TempFolder())
        {
            KesSettings.set(KesSettings.CODEC_KEY, codecKey);
            KesSharedObject.setData("player.uuid", "a1");
            GameContext.Current.Recording.multiplayerSet(finished);
            rig.deliver();
            UploadedRun stored = Assert.Single(rig.server.store.runs);
            // The same run as raced by five players: the fetch sends no player's runs twice.
            for (int i = 2; i <= 5; i++)
                Assert.True(rig.server.store.addRun(stored with { playerId = "a" + i, username = "Rider" + i }, "k" + i, out _));

            KesSharedObject.close();
            SharedObject.directory = second.Path;
            _ = new KesSharedObject();
            KesSharedObject.setData("levels.level26.bestTime", "30000");
            GetRemoteInfo.useBotChance = 0;
            MultiplayerGet.resetRun();
            MultiplayerGet.clearCache();
            MultiplayerGet.init(finished.level);
            for (int i = 0; i < MultiplayerGet.MAX; i++)
            {
                _ = new MultiplayerGet("0", 0, null, false);
                rig.deliver();
            }
            Assert.Equal(new[] { "a1", "a2", "a3", "a4", "a5" }, MultiplayerGet.recordingsCache.Select(static r => r.id).OrderBy(static i => i));
        }

        // The race takes the fetch's cache as it stands; the player parks at the start.
        RaceResult raced;
        try
        {
            using var h = new RaceHarness(new RaceSetUp
            {
                vehicle = 1,
                stepLimit = (int)run.steps + 600,
                save = new System.Collections.Generic.Dictionary<string, object> { ["player.multiplayer.played"] = 20 },
                opponents = new[] { new OpponentEntry() },
                fillOpponents = static _ => KesCreateObjects.services.recordingsCache = MultiplayerGet.cacheReader,
            });
            raced = h.run();
        }
        finally
        {
            MultiplayerGet.resetRun();
        }
        AiStanding[] ghosts = raced.standings.Where(static s => !s.localPlayer).ToArray();
        Assert.Equal(5, ghosts.Length);
        Assert.All(ghosts, g => Assert.InRange(g.time, finished.time - 100, finished.time + 100));
    }

}
