using System;
using System.Collections.Generic;
using System.Linq;
using System.Threading;
using gamekit;
using kestrow;
using Skarrow.Game;
using Skarrow.GameServer;
using Skarrow.Harness;
using Skarrow.Platform.Logging;
using Skarrow.Tests.framework;
using Skarrow.Tests.gamekit;
using Skarrow.Tests.host;
using Skarrow.Tests.online.liveevents;
using Skarrow.Tests.Support;
using vuz;
using Xunit;
using Data = Skarrow.Game.GetLiveEventsDataSubState;
using Screen = Skarrow.Game.MultiplayerLiveEventsState;

namespace Skarrow.Tests.online;

/// <summary>
/// Several saves on one machine sharing one local game server, each visit a run of the game of its own, the
/// races in the headless harness: a whole live event (the arena map's event button, the entry and its fee,
/// the race against the leaders' uploaded runs, the result uploaded on the way back, the standings; then,
/// once the event is over, the podium and the winner's prize), and one save's uploaded run raced from
/// another save's lobby.
/// </summary>
[Collection(GamekitCollection.Name)]
public sealed class SavesOnOneServerTests : IDisposable
{
    private readonly LocalGameServer _server = LocalGameServer.start().GetAwaiter().GetResult();
    private readonly TempFolder _folders = new();
    private readonly string _pem;

    /// <summary>The three players: their ids, names and how late (race ms) each starts to drive.</summary>
    private static readonly (string id, string name, int lateBy)[] Players = { ("a1", "Ada", 0), ("b2", "Bo", 600), ("c3", "Cy", 1200) };

    public SavesOnOneServerTests()
    {
        _pem = ServerCertificate.writePem(_server.certificate, _folders.Combine("server.pem"));
        LiveEvent e = _server.store.liveEvent;
        e.eventId = e.activeEventId = "1";
        e.level = RaceSetUp.TestLevel;
        e.nameText = "Test sprint";
        IDictionary<string, string> documents = _server.store.documents;
        vuz.Assets.UseStore(null);
        documents["levels/level0.php"] = vuz.Assets.getText(PlayState.levelFile(RaceSetUp.TestLevel))!;
        documents["vehicles/vehicle16.php"] = vuz.Assets.getText("vehicles/vehicle16.oel")!;
        documents["backgrounds/background1.php"] = Skarrow.Sandbox.GameScreens.LiveEventSample.Background;
        documents["buttons/button1.php"] = Skarrow.Sandbox.GameScreens.LiveEventSample.Button;
        forgetRun();
    }

    public void Dispose()
    {
        forgetRun();
        ScreenClasses.overrideTable = null;
        _server.DisposeAsync().AsTask().GetAwaiter().GetResult();
        _folders.Dispose();
    }

    [Fact]
    public void Three_saves_enter_race_and_upload_and_the_winner_alone_is_paid_once_on_the_podium()
    {
        var results = new Dictionary<string, RunUpload>();
        for (int p = 0; p < Players.Length; p++)
        {
            (string id, string name, int lateBy) = Players[p];
            IReadOnlyList<Recording> leaders = enterAndPlay(id, name, expectedLeaders: p);
            // Each later player races the runs the earlier ones uploaded; the harness race is the event's.
            RunUpload run = race(lateBy, leaders, results.Values.ToList());
            results[id] = run;
            string[] standings = backToTheStandings(id, run);
            Assert.Equal(Players.Take(p + 1).OrderBy(q => results[q.id].time).Select(static q => q.name), standings.Take(p + 1));
        }
        Assert.True(results["a1"].time < results["b2"].time && results["b2"].time < results["c3"].time,
            "times " + string.Join(", ", results.Select(static r => r.Key + " " + r.Value.time)));
        // Each entry, then each finish: the server holds every player's best.
        Assert.Equal(6, _server.receivedFor(LiveEventServer.Set).Count);
        Assert.Equal(Players.Select(static q => q.id), _server.store.liveEvent.participants.Select(static q => q.id));

        // The event ends; the server moves on to the next one.
        _server.store.liveEvent.time = 0;
        _server.store.liveEvent.activeEventId = "2";
        _server.store.liveEvent.winner = "Ada";
        foreach ((string id, string name, int _) in Players)
        {
            var chest = new PrizeChest();
            List<string> podium = podiumVisit(id, chest);
            Assert.Equal(new[] { "Ada", "Bo", "Cy" }, podium);
            Assert.Equal(id == "a1" ? 1 : 0, chest.opened.Count);
            Assert.Equal(id == "a1" ? "1" : "0", savedValue(id, "events.won"));
        }

        // The winner's next run finds the same ended event again, podium and all, but no second prize.
        var again = new PrizeChest();
        Assert.Equal(new[] { "Ada", "Bo", "Cy" }, podiumVisit("a1", again));
        Assert.Empty(again.opened);
        Assert.Equal("1", savedValue("a1", "events.won"));
    }

    [Fact]
    public void The_second_save_s_lobby_fetches_the_run_the_first_save_uploaded_and_races_its_replay()
    {
        const int level = 27;
        // The first player's race in the harness; its valid finish goes to the server as the finish line sends it.
        RunUpload? finished = null;
        RaceResult first;
        using (var h = new RaceHarness(new RaceSetUp
               {
                   level = level,
                   input = new DrivingPolicy().input(),
                   seams = () =>
                   {
                       KesSettings.set(KesSettings.CODEC_KEY, TestCodecKey.VALUE);
                       Fakes.on.RecordingUploadChance = static () => 100;
                       Fakes.on.MultiplayerSet = r => finished = r;
                   },
               }))
        {
            first = h.run();
            Assert.True(first.vehicles[0].finished, "the first player's race did not finish");
        }
        Assert.NotNull(finished);
        using (var g = new Visit(this, "a1", "Ada", newRun: true))
        {
            g.start(static () => new MultiplayerChooseRaceState());
            GameContext.Current.Recording.multiplayerSet(finished!);
            g.until(() => _server.store.runs.Count == 1, "the upload");
            g.assertQuiet();
        }

        // The second player, a returning one whose next lobby race is that level, with every opponent from the server.
        Recording[] field;
        using (var g = new Visit(this, "b2", "Bo", newRun: true, lobbyLevel: level))
        {
            g.start(static () => new MultiplayerGetPlayersState());
            g.until(static () => MultiplayerGetPlayersState._ready && KesRegistry.state is MultiplayerGetPlayersState { playersLoaded: 5 }, "the lobby's field");
            var lobby = (MultiplayerGetPlayersState)KesRegistry.state!;
            field = MultiplayerGet.recordingsCache.ToArray();
            Recording ada = Assert.Single(field, static r => r.recording.Length > 0);
            Assert.Equal(("a1", "Ada", finished!.time), (ada.id, ada.username, ada.time));
            int slot = Array.IndexOf(field, ada);
            Assert.Equal("Ada", ((KesText)lobby.ui!.getObject("uiTextName" + slot)!).text);
            Assert.Equal(level.ToString(System.Globalization.CultureInfo.InvariantCulture), KesSharedObject.getData("player.level"));
            lobby.buttonPlay(null);
            g.until(static () => KesRegistry.state is RaceStandIn, "the race");
            g.assertQuiet();
        }

        // The race of the lobby's replay (its made-up opponents drive themselves and would only jostle it), the
        // second player parked: the replay drives the first player's course, as far as the parked vehicle lets it.
        RaceResult raced;
        using (var h = new RaceHarness(new RaceSetUp
               {
                   level = level,
                   stepLimit = (int)first.steps + 1200,
                   opponents = field.Where(static r => r.recording.Length > 0)
                       .Select(static r => new OpponentEntry { name = r.username, recording = r.recording }).ToList(),
                   seams = static () => KesSettings.set(KesSettings.CODEC_KEY, TestCodecKey.VALUE),
               }))
            raced = h.run();
        AiStanding replay = Assert.Single(raced.standings, static s => !s.localPlayer);
        Assert.Equal("Ada", replay.name);
        Assert.True(replay.time >= finished!.time - 100, "the replay came in at " + replay.time + ", before the run it replays");
        foreach (int second in new[] { 1, 2 })
        {
            VehiclePose was = first.trace.poses.First(p => p.vehicle == 0 && p.step == first.startStep + 60 * second);
            VehiclePose now = raced.trace.poses.First(p => p.vehicle == 1 && p.step == raced.startStep + 60 * second);
            Assert.True(Math.Abs(was.x - now.x) < 1 && Math.Abs(was.y - now.y) < 1, second + " s in: the run at " + was + ", its replay at " + now);
        }
    }

    // ---- the visits ----

    /// <summary>
    /// A run of the game that opens on the arena map: the event button, the information view, the entry
    /// (the fee of a fourth event), the standings with the leaders' runs fetched, and play. Gives the runs
    /// the screen fetched for the race.
    /// </summary>
    private IReadOnlyList<Recording> enterAndPlay(string id, string name, int expectedLeaders)
    {
        using (var g = new Visit(this, id, name, newRun: true))
        {
            g.start(static () => new MultiplayerChooseRaceState());
            g.until(() => KesRegistry.state is MultiplayerChooseRaceState { eventButton: not null, subState: null, uiFading: 0 }, "the map's event button");
            var map = (MultiplayerChooseRaceState)KesRegistry.state!;
            g.press(Assert.IsType<KesButton>(map.eventButton!.getObject("uiEventButton")));

            KesButton enter = g.button("uiEnterEventButton", Screen.INFO);
            int cash = CurrencyCash.get();
            g.press(enter);
            Assert.Equal(cash - CurrencyCash.joinEvent(), CurrencyCash.get());
            Assert.Equal("4", KesSharedObject.getData("events.played"));

            KesButton play = g.button("uiButtonPlay", Screen.EVENT);
            g.until(() => MultiplayerGetLiveEvents.recordingsCache.Count == expectedLeaders, "the leaders' runs");
            g.press(play);
            g.until(static () => KesRegistry.state is RaceStandIn, "the race");
            g.assertQuiet();
            return MultiplayerGet.recordingsCache.ToList();
        }
    }

    /// <summary>The event's race in the headless harness; its finish is the event's result, as the race leaves it.</summary>
    private static RunUpload race(int lateBy, IReadOnlyList<Recording> leaders, IReadOnlyList<RunUpload> earlier)
    {
        RunUpload? result = null;
        RaceResult r;
        using (var h = new RaceHarness(new RaceSetUp
               {
                   liveEvent = true,
                   vehicle = 16,
                   input = RaceInput.policy(v => v.raceTime < lateBy ? RaceKeys.None : RaceKeys.Accelerate),
                   stepLimit = 4000,
                   opponents = leaders.Select(static l => new OpponentEntry { name = l.username, recording = l.recording }).ToList(),
                   seams = () =>
                   {
                       KesSettings.set(KesSettings.CODEC_KEY, TestCodecKey.VALUE);
                       Fakes.on.LiveEventLevel = static () => RaceSetUp.TestLevel;
                       Fakes.on.LiveEventLevelAddress = static n => PlayState.levelFile(n);
                       Fakes.on.LiveEventLevelText = static n => vuz.Assets.getText(PlayState.levelFile(n));
                       Fakes.on.LiveEventRemainingTime = static () => 600000;
                       Fakes.on.LiveEventSave = u => result = u;
                   },
               }))
            r = h.run();
        Assert.True(r.vehicles[0].finished, "the player's event race did not finish");
        Assert.NotNull(result);
        // The leaders' replays cross the line at their uploaded times.
        int[] ghosts = r.standings.Where(static s => !s.localPlayer).Select(static s => s.time).OrderBy(static t => t).ToArray();
        Assert.Equal(earlier.Count, ghosts.Length);
        for (int i = 0; i < ghosts.Length; i++)
            Assert.InRange(ghosts[i], earlier[i].time - 100, earlier[i].time + 100);
        return result!;
    }

    /// <summary>The race's result waits to go out; the event screen the race returns to sends it and lists the standings' names.</summary>
    private string[] backToTheStandings(string id, RunUpload run)
    {
        using var g = new Visit(this, id, "", newRun: false);
        g.start(() =>
        {
            Screen.liveEventActive = true;
            Screen.screen = Screen.EVENT;
            GameContext.Current.Recording.liveEventSave(run);
            return new Screen();
        });
        g.button("uiButtonPlay", Screen.EVENT);
        g.until(static () => !MultiplayerSetLiveEvents.recordingReadyToSend(), "the result's upload");
        g.assertQuiet();
        var screen = (Screen)KesRegistry.state!;
        Assert.Equal(run.time, Data.playerData.Single(p => p.id == id).time);
        return Enumerable.Range(0, Data.playerData.Count).Select(r => ((KesText)screen.rowObject("uiTextName", r)!).text).ToArray();
    }

    /// <summary>
    /// A run of the game after the event's end, from the map: the information view's result button, the
    /// final standings' button and the podium's continue. Gives the podium's names.
    /// </summary>
    private List<string> podiumVisit(string id, PrizeChest chest)
    {
        using var g = new Visit(this, id, "", newRun: true);
        g.start(() =>
        {
            GameContext.Current.RewardChest = chest;
            return new MultiplayerChooseRaceState();
        });
        g.until(() => KesRegistry.state is MultiplayerChooseRaceState { eventButton: not null, subState: null, uiFading: 0 }, "the map's event button");
        g.press(Assert.IsType<KesButton>(((MultiplayerChooseRaceState)KesRegistry.state!).eventButton!.getObject("uiEventButton")));
        KesButton result = g.button("uiEnterEventButton", Screen.INFO);
        Assert.Equal(KesAssets.getText("uiEvents.result"), result.labelText);
        g.press(result);
        g.press(g.button("uiButtonPlay", Screen.EVENT));
        KesButton cont = g.button("uiEventWinnerButtonContinue", Screen.PODIUM);
        var screen = (Screen)KesRegistry.state!;
        var names = Enumerable.Range(1, 3).Select(i => ((KesText)screen.ui!.getObject("uiEventWinnerTextName" + i)!).text).ToList();
        g.press(cont);
        // The chest's own screen stands in for the player taking the prize.
        foreach (RewardChestRequest prize in chest.opened)
            prize.callback?.Invoke();
        g.press(cont);
        g.until(static () => Screen.screen == Screen.INFO, "the next event's information");
        g.assertQuiet();
        return names;
    }

    private string savedValue(string id, string key)
    {
        using var save = new Skarrow.Tests.framework.save.SaveStoreHarness();
        KesSharedObject.close();
        SharedObject.directory = _folders.Combine(id);
        _ = new KesSharedObject();
        return KesSharedObject.getData(key)?.ToString() ?? "0";
    }

    /// <summary>What a new run of the game starts without: the client's and the screens' state of the run before.</summary>
    private static void forgetRun()
    {
        KesLoadExternalXml.cache.clear();
        GetRemoteInfo.reset();
        GetLiveEventsDataSubState.resetRun();
        GetLiveEventsDataSimple.resetRun();
        MultiplayerSetLiveEvents.resetRun();
        MultiplayerGetLiveEvents.resetRun();
        MultiplayerGet.resetRun();
        MultiplayerGet.clearCache();
        MultiplayerChooseRaceState.resetRun();
        MultiplayerGetPlayersState.resetRun();
        MultiplayerGetPlayersState.resetScreenRun();
        UserAccountGet.resetRun();
        UserAccountGetLiveEvents.resetRun();
        PendingDeletes.resetRun();
        Screen.resetRun();
    }

    /// <summary>
    /// One run of the game for one player: the host on the shipped layouts and English texts, the player's
    /// own data folder, the client pointed at the local server, and the screens of the map, the live event
    /// and the data overlays, with a stand-in for the race. Replies are awaited in real time between steps.
    /// </summary>
    private sealed class Visit : IDisposable
    {
        private readonly HostHarness _h = new();
        private readonly LogCapture _log = LogCapture.Start(LogLevel.Warning);
        private readonly string _id, _name;
        private readonly bool _fresh;
        private readonly int _lobbyLevel;

        /// <param name="newRun">A new run of the game; else the run goes on from the race (the event's data and the pending result kept).</param>
        /// <param name="lobbyLevel">For a new save: the level of the second lobby race is the next one, the first finished.</param>
        public Visit(SavesOnOneServerTests t, string id, string name, bool newRun, int lobbyLevel = 0)
        {
            _lobbyLevel = lobbyLevel;
            _id = id;
            _name = name;
            _fresh = name.Length > 0;
            if (newRun)
                forgetRun();
            // Every opponent from the server, as the server run by hand configures it.
            GetRemoteInfo.useBotChance = 0;
            _h.useShippedTexts("en");
            KesAssets.loadedLanguageISO = "en";
            var table = new ScreenClasses();
            HostScreens.register(table);
            MenuScreens.register(table);
            ArenaMapScreens.register(table);
            OnlineScreens.register(table);
            table.addScreen(BaseState.RACE_SCREEN, static () => new RaceStandIn());
            ScreenClasses.overrideTable = table;
            KesSharedObject.close();
            SharedObject.directory = t._folders.Combine(id);
            System.IO.Directory.CreateDirectory(SharedObject.directory);
            KesSettings.set(KesSettings.CODEC_KEY, TestCodecKey.VALUE);
            KesSettings.set(KesSettings.GAME_SERVER, t._server.host);
            KesSettings.set(OnlineServices.GAME_SERVER_CERT, t._pem);
        }

        public void start(Func<GkState> first)
        {
            _h.start(1280, 720, () =>
            {
                if (_fresh)
                {
                    // A returning player past the first races, old enough and far enough on for events, with the cash for a fourth one.
                    KesSharedObject.setData("player.uuid", _id);
                    KesSharedObject.setUserName(_name);
                    KesSharedObject.setData(XP.XP_KEY, _lobbyLevel == 0 ? 8.0 : 1.0);
                    KesSharedObject.setData("levels.level26.bestTime", 30000);
                    if (_lobbyLevel != MultiplayerGetPlayersState.indexToLevel[1])
                        KesSharedObject.setData("levels.level27.bestTime", 31000);
                    KesSharedObject.setData("events.played", "3");
                    CurrencyCash.add(100000);
                    MultiplayerChooseRaceState.setAvatarPositionToCurrent();
                }
                Fakes.on.CheckAge = static () => 2;
                OnlineServices.install(new Skarrow.Platform.Storage.Preferences(), new FixedReachability());
                return first();
            });
        }

        /// <summary>Steps the host, each step waiting briefly for replies, until <paramref name="done"/> holds.</summary>
        public void until(Func<bool> done, string what, int limit = 1500)
        {
            for (int i = 0; i < limit && !done(); i++)
            {
                SpinWait.SpinUntil(static () => HttpCompletionQueue.count > 0, TimeSpan.FromMilliseconds(4));
                _h.step();
            }
            Assert.True(done(), "waited in vain for " + what + "; on " + KesRegistry.state?.GetType().Name + "; warnings:\n"
                                + string.Join("\n", _log.Lines.Select(static l => l.Message)));
        }

        /// <summary>The live-event screen's button, once the screen shows that view with it ready to press.</summary>
        public KesButton button(string name, int view)
        {
            KesButton? found = null;
            until(() => KesRegistry.state is Screen { ui: not null, uiFading: 0, subState: null } s && Screen.screen == view
                        && KesRegistry.disableButtons == 0 && (found = s.ui.getObject(name) as KesButton) is { active: true, exists: true },
                name + " in view " + view);
            // The buttons slide in.
            _h.step(30);
            return found!;
        }

        public void press(KesButton button)
        {
            button.doPress();
            _h.step();
        }

        /// <summary>No warning or error was logged in this run.</summary>
        public void assertQuiet() => Assert.True(_log.Lines.Count == 0, string.Join("\n", _log.Lines.Select(static l => l.Message)));

        public void Dispose()
        {
            OnlineServices.remove();
            Fakes.reset();
            ScreenClasses.overrideTable = null;
            KesSettings.set(KesSettings.GAME_SERVER, "");
            KesSettings.set(OnlineServices.GAME_SERVER_CERT, "");
            try
            {
                KesSharedObject.save();
            }
            finally
            {
                _log.Dispose();
                _h.Dispose();
                Http.DispatchCompletions();
            }
        }
    }

    /// <summary>The reward chest: records each prize it was asked to open.</summary>
    private sealed class PrizeChest : NeutralServices
    {
        public readonly List<RewardChestRequest> opened = new();

        public override void openRewardChest(GkState over, RewardChestRequest request) => opened.Add(request);
    }
}
