using System;
using System.Collections.Generic;
using System.Linq;
using gamekit;
using kestrow;
using Skarrow.Platform.Logging;

namespace Skarrow.Game;

// The race step: the clock and its limit, the mission bar, the standings and the player's place, the
// spectating text and the camera hand-over after the player's finish.
public partial class PlayState
{
    private static readonly string[] UsedRowNames =
        { "uiStandingsBackground", "uiStandingsPlace", "uiStandingsText", "uiStandingsTimeText" };

    private bool _warnedCash;

    /// <summary>
    /// The back key presses the give-up button. While the button shows it answers the key itself; with the
    /// keys driving the race it stays hidden, and the back key still gives up. The first-ever races have no
    /// give-up button, so the key does nothing there (the first race of all opens the quit dialog instead).
    /// </summary>
    private void backGivesUp()
    {
        if (_firstEverRaces || KesRegistry.disableButtons != 0 || subState != null || !Gk.android.justReleased(BACK_KEY))
            return;
        if (_ui?.getObject("uiButtonQuit") is KesButton { alive: false } quit)
            _results.buttonQuit(quit);
    }

    public override void update()
    {
        if (_firstEverRace && backOpensQuitGame())
            return;
        backGivesUp();
        base.update();
        updateLevelScene();
        if (_levelStarted)
        {
            KesRegistry.recordingSyncFrame += 1;
            // Whole milliseconds a step (16 at 60 steps a second), so every race time is a multiple of it.
            time += Gk.game?.stepMS ?? 16;
        }
        updateMission();
        updateTimer();
        updateSpectatingText();
        if (_levelFinishedMenuDisplayed && _liveEvent)
            _results.updateLiveEventPanel();
        if (levelFinished && KesRegistry.loading == 0)
        {
            if (!_levelFinishedMenuDisplayed && KesUtil.clickLessThanY(Gk.height))
                openResults();
            changeCameraTarget();
        }
    }

    /// <summary>The level scene's own update (its vector sprites), timed when a step profile listens.</summary>
    private void updateLevelScene()
    {
        if (KesStepProfile.current is not { } profile)
        {
            _level?.update();
            return;
        }
        long t0 = System.Diagnostics.Stopwatch.GetTimestamp();
        _level?.update();
        profile.scene(System.Diagnostics.Stopwatch.GetTimestamp() - t0);
    }

    /// <summary>The level below, the interface above.</summary>
    public override void draw()
    {
        _level?.draw();
        base.draw();
    }

    /// <summary>The results panel opens once; what it shows is its own.</summary>
    public void openResults()
    {
        if (_levelFinishedMenuDisplayed)
            return;
        GameContext.Current.Race.openResults(this);
    }

    /// <summary>Cash collected in the race, until the results panel shows.</summary>
    public void addCash(double value)
    {
        if (!double.IsFinite(value) || value < 0)
        {
            // A pickup worth an endless or negative amount would corrupt the balance the results credit.
            if (!_warnedCash)
                Log.Warning("PlayState: a cash value of " + value + " is ignored");
            _warnedCash = true;
            return;
        }
        if (!_levelFinishedMenuDisplayed)
            _cash += value;
    }

    /// <summary>The item count of a live event: every counter together.</summary>
    public int itemCount => objectsKnockedOver + objectsDestroyed + objectsToFinishLine + objectsCollected + objectsSold + objectsPassed;

    /// <summary>A vehicle crossed the finish line: its standing, one more row sliding in, and the player's place once the player has finished.</summary>
    public void addStanding(string name, string language, int time, bool localPlayer)
    {
        _aiStandings.Add(new AiStanding(name, language, time, localPlayer));
        // OrderBy is stable: equal times keep the order in which they crossed the line.
        List<AiStanding> sorted = _aiStandings.OrderBy(static s => s.time).ToList();
        _aiStandings.Clear();
        _aiStandings.AddRange(sorted);

        if (!_liveEvent && !_levelFinishedMenuDisplayed && _ui != null)
        {
            if (_ui.getObject("uiStandingsBackground") is GkObject background)
            {
                double slide = 2.5 * background.width;
                foreach (string row in UsedRowNames)
                {
                    if (_ui.getObject(row) is not GkObject part)
                        continue;
                    if (part is KesSprite sprite)
                        sprite.name = row + "Used";
                    else if (part is KesText text)
                        text.name = row + "Used";
                    part.revive();
                    GkTween.tween(part, "x", part.x - slide, 0.8, new GkTweenOptions { ease = GkEase.bounceOut });
                }
                foreach (string hint in new[] { "uiPopupTutorial", "uiPopupTutorialText" })
                {
                    if (_ui.getObject(hint) is GkObject h)
                        h.y += background.height;
                }
            }
            rewriteStandings(_ui);
        }

        if (session.racePlayer is { crossedFinishLine: true } && racePosition != null)
            racePosition.position = _aiStandings.FindIndex(static s => s.localPlayer);
    }

    private void rewriteStandings(KesCreateObjects ui)
    {
        List<KesText> names = (ui.getObjects("uiStandingsTextUsed", true) ?? new List<object>()).OfType<KesText>().ToList();
        List<KesText> times = (ui.getObjects("uiStandingsTimeTextUsed", true) ?? new List<object>()).OfType<KesText>().ToList();
        for (int i = 0; i < names.Count && i < _aiStandings.Count; i++)
        {
            names[i].font = KesAssets.getFont(_aiStandings[i].language);
            names[i].setTextAndInjectColor(_aiStandings[i].name, "[", "]", 0xFFFFFF);
        }
        for (int i = 0; i < times.Count && i < _aiStandings.Count; i++)
        {
            times[i].font = KesAssets.getFont("en");
            times[i].text = formatRaceTime(_aiStandings[i].time);
        }
    }

    /// <summary>A race time as the race shows it: "01:23:456".</summary>
    public static string formatRaceTime(int ms) => KesUtil.formatTime(ms, true, true, true, true, false, false, ":", false, false);

    /// <summary>Everything of the in-race interface goes but the names that <paramref name="excludes"/> lists; the race controls stop.</summary>
    public void hideUI(string excludes)
    {
        _ui?.killObjects(excludes);
        GameContext.Current.Race.hideTouchAndIgnoreMovement();
    }

    /// <summary>The live-event clock, the time-out and the last-seconds beeps.</summary>
    public void updateTimer()
    {
        if (_ui == null)
            return;
        if (_liveEvent && _eventTimeText != null)
        {
            int remaining = GameContext.Current.LiveEvent.remainingTime() - 3000;
            if (remaining <= 940)
            {
                _maxTime = time;
                remaining = 0;
            }
            if (remaining < 10000)
            {
                _eventTimeText.color = 0xFF0000;
                _eventTimeText.scaleXY = Gk.random.number(1, 1.05);
            }
            _eventTimeText.text = KesUtil.formatTime(remaining, false, false, true, true, true, true, " ", true, false) + " ";
        }

        if (!_levelStarted || session.racePlayer is { crossedFinishLine: true })
            return;

        if (time >= _maxTime)
        {
            timeOut = true;
            if (!levelFinished)
            {
                levelFinished = true;
                KesSound.fadeOutMusic(0.2);
                session.racePlayer?.crashed();
                // A player who did not finish takes the last place of everyone in the race.
                if (racePosition != null)
                    racePosition.position = Math.Max(0, racePosition.totalVehicles - 1);
                openResults();
            }
        }

        // Beeps only while the race is on: after a time-out or giving up the clock runs on under the results.
        if (!timeOut && !levelFinished && time > _maxTime - 10000 && time > _oldTime)
        {
            _oldTime = time + 1000;
            GameContext.Current.Race.playSound("start1", 1, 1.25 - 0.05 * (_maxTime - time) / 1000.0);
        }
    }

    bool IMissionRace.countsForMission => ReferenceEquals(KesRegistry.state, this) && session.player != null;

    int IMissionRace.missionCount(int missionType) => MissionCounters.of(missionType, this);

    /// <summary>The mission bar, outside live events while a mission runs.</summary>
    public void updateMission()
    {
        IRaceMission? mission = GameContext.Current.Race.mission();
        if (_liveEvent || _ui == null || mission == null)
            return;
        if (_levelStarted)
            mission.update(this);
        if (_missionBar == null)
        {
            _missionBar = _ui.getObject("uiMissionBar") as KesSprite;
            if (_missionBar != null)
                _missionBar.origin.x = 0;
            _missionBarText = _ui.getObject("uiMissionText") as KesText;
            if (_missionBarText != null)
            {
                _missionBarText.text = mission.getText();
                _missionBarText.revive();
            }
            _missionBarForeground = _ui.getObject("uiMissionForeground") as KesSprite;
            _missionBarForeground?.animation.add("flash", new[] { 1, 0 }, 10, false);
            _missionBarForeground?.animation.add("complete", new[] { 1, 0, 1, 0, 1, 0 }, 4, false);
        }
        if (mission.progressChanged)
        {
            mission.progressChanged = false;
            if (mission.percentComplete == 1)
            {
                if (_missionBarText != null)
                    _missionBarText.text = mission.getText();
                _missionBarForeground?.animation.play("complete");
            }
            else
            {
                _missionBarForeground?.animation.play("flash");
            }
        }
        if (_missionBar != null)
            _missionBar.scale.x = mission.percentComplete;
    }

    /// <summary>"Spectating" flashes while the camera watches an opponent after the player's finish.</summary>
    public void updateSpectatingText()
    {
        if (_spectatingText == null)
            return;
        if (levelFinished && !_levelFinishedMenuDisplayed && session.racePlayer is { crossedFinishLine: true }
            && mainCameraTarget != null && !session.isPlayer(mainCameraTarget.target))
        {
            if (!_spectatingText.alive)
            {
                _spectatingText.revive();
                _spectatingFlashTime = 0;
            }
            _spectatingFlashTime += Gk.elapsed;
            _spectatingText.alpha = 0.6 + 0.4 * Math.Cos(2 * Math.PI * _spectatingFlashTime);
        }
        else if (_spectatingText.alive)
        {
            _spectatingText.kill();
        }
    }

    /// <summary>After the race: every 101 steps the camera goes to the next unfinished opponent off screen; with none left, the results open.</summary>
    public void changeCameraTarget()
    {
        if (KesRegistry.game?.keepFocus == true)
            return;
        KesCameraTarget? camera = mainCameraTarget;
        object? followed = camera?.target;
        if (followed is IRaceOpponent { crossedFinishLine: false })
            return;
        _changeCameraTargetCounter += 1;
        if (_changeCameraTargetCounter <= CAMERA_CHANGE_WAIT)
            return;
        _changeCameraTargetCounter = 0;

        foreach (IRaceOpponent ai in _aiVehicles)
        {
            if (ai.crossedFinishLine || !ai.offScreen)
                continue;
            if (!ReferenceEquals(ai, followed))
            {
                if (session.isPlayer(followed))
                {
                    ai.moveCamera();
                    KesSound.engineSoundVolume = 0;
                }
                else
                {
                    if (camera != null)
                        camera.lerp = 0;
                    ai.moveCamera();
                }
            }
            return;
        }

        if (!_levelFinishedMenuDisplayed && _aiStandings.Count == _aiVehicles.Count + 1)
        {
            levelFinished = true;
            openResults();
        }
    }
}
