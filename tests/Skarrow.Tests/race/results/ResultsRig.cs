using System;
using System.Collections.Generic;
using gamekit;
using kestrow;
using Skarrow.Game;
using Skarrow.Tests.host.screens;
using Skarrow.Tests.Support;
using vuz;

namespace Skarrow.Tests.race.results;

/// <summary>
/// A lobby race on the race rig with the shipped results panel over it, a player whose finish, time,
/// validity and stunt totals a test sets, the screens a race leaves for, and fakes of the services
/// the end of a race asks: rewarded adverts allowed or not, answered as the test says.
/// </summary>
internal sealed class ResultsRig : IDisposable
{
    public readonly RaceRig race;
    public readonly ResultsPlayer player = new();
    public readonly List<string> calls = new();
    public readonly Queue<bool> advertAnswers = new();
    public readonly List<string> placements = new();
    public bool rewardedAllowed;
    public bool interstitialReady = false;

    public ResultsRig(Action<Dictionary<string, string>>? assets = null, bool screensAfterRace = true)
    {
        race = new RaceRig();
        // The shipped panel, pictures and texts under the rig's own level and interface.
        vuz.Assets.UseStore(null);
        Dictionary<string, string> own = race.assets;
        own.Remove(PlayState.UI_LEVEL_FINISHED);
        own.Remove("language/en.xml");
        race.screens.kes.deviceTag = "en";
        GameContext.Current.TextAssets = new TextLookup(id => own.TryGetValue(id, out string? text) ? text : vuz.Assets.getText(id));
        assets?.Invoke(own);

        if (screensAfterRace)
        {
            race.screens.table.addScreen(RaceResults.GARAGE, () => new GarageAfterRace());
            race.screens.table.addScreen(RaceResults.LEVELED_UP, () => new LevelUpAfterRace());
            race.screens.table.addScreen(RaceResults.LIVE_EVENTS, () => new LiveEventAfterRace());
        }
        Fakes.on.OpenResults = r =>
        {
            race.calls.Add("results");
            r.uiLevelFinishedDisplay();
        };
        KesCreateObjects.services.xpLevel = () => XP.level();
        Fakes.on.RewardedAdsAllowed = () => rewardedAllowed;
        Fakes.on.InterstitialReady = () => interstitialReady;
        Fakes.on.AdsAllowed = () => true;
        Fakes.on.ShowRewardedAd = (placement, done) =>
        {
            placements.Add(placement);
            done(advertAnswers.Count > 0 && advertAnswers.Dequeue());
        };
        Fakes.on.ShowInterstitial = done =>
        {
            calls.Add("interstitial");
            done();
        };
        Fakes.on.RaceWon = () => calls.Add("raceWon");
        Fakes.on.CashEarned = amount => calls.Add("cashEarned " + amount);
        Fakes.on.CloudUpload = () => calls.Add("cloudUpload");
    }

    /// <summary>
    /// The race screen of level 5, started, with the player at the line; the start has been given. The
    /// player is past the first races (XP level 2, some progress) unless <paramref name="beforeRace"/> says otherwise.
    /// </summary>
    public PlayState start(Action? beforeRace = null)
    {
        PlayState r = race.start(() =>
        {
            KesSharedObject.setData("player.level", RaceRig.Level);
            KesSharedObject.setData("player.multiplayer.xp", 2.4);
            beforeRace?.Invoke();
        });
        RaceRig.enterPlayer(r, player);
        r.levelStarted = true;
        return r;
    }

    /// <summary>The player crosses the line at <paramref name="time"/> in <paramref name="place"/> of <paramref name="of"/>; the panel opens.</summary>
    public PlayState finish(PlayState r, int time, int place, int of = 6)
    {
        player.crossedFinishLine = true;
        player.finishTime = time;
        r.racePosition!.totalVehicles = of;
        r.racePosition.position = place;
        r.levelFinished = true;
        r.uiLevelFinishedDisplay();
        return r;
    }

    public T panel<T>(PlayState r, string name) where T : class => (T)r.uiLevelFinishedMenu!.getObject(name)!;

    public string text(PlayState r, string name) => panel<KesText>(r, name).text;

    public bool alive(PlayState r, string name) => r.uiLevelFinishedMenu!.getObject(name) is GkBasic { alive: true };

    public static int saved(string key) => vuz.NumberText.parseInt(KesSharedObject.getData(key));

    /// <summary>Steps of 1/60 s.</summary>
    public void seconds(double s) => race.screens.pass((int)Math.Ceiling(s * 60));

    public void Dispose()
    {
        race.Dispose();
        Fakes.reset();
        RaceOverlays.reset();
        RaceResults.developmentRace = false;
        RaceResults.leveledUpNextState = RaceResults.GARAGE;
        DialogBoxSubState.titleText = DialogBoxSubState.bodyText = "";
        DialogBoxSubState.callback = null;
    }
}

// The screens a race leaves for.
internal sealed class GarageAfterRace : BaseState;

internal sealed class LevelUpAfterRace : BaseState;

internal sealed class LiveEventAfterRace : BaseState;

/// <summary>The player's vehicle as the results read it.</summary>
internal sealed class ResultsPlayer : GkObject, IRaceResultsPlayer
{
    public bool crossedFinishLine { get; set; }
    public int finishTime { get; set; }
    public bool valid = true;
    public readonly double[] stats = new double[RaceResults.STAT_KEYS.Length];
    public int crashes;

    public bool isRecordingValid() => valid;
    public double stuntStat(int index) => stats[index];
    public void crashed() => crashes++;
    public void moveCamera(object? timer = null) { }
    public void stuntPerfectStart() { }
}
