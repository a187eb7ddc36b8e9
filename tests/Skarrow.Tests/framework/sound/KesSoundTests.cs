/*
 * Runs KesSound and KesSoundPosition against an in-memory clip store, a temporary save store and a
 * real game object whose clock and steps the tests drive. The sound classes keep their state in
 * statics, so each test gets a fresh setup from the constructor and Dispose puts the statics back.
 * Times are set in two ways: at() sets the tick count in milliseconds, while _game.steps()
 * advances frames, 60 to the second, which is what fades and delays run on. Positions are given in
 * half screen widths from the centre of an 800 x 400 view.
 */
using System;
using System.Linq;
using gamekit;
using kestrow;
using Skarrow.Tests.display.assets;
using Skarrow.Tests.display.sound;
using Skarrow.Tests.framework.save;
using Skarrow.Tests.gamekit;
using vuz;
using Xunit;

namespace Skarrow.Tests.framework.sound;

/// <summary>The sound manager over the framework's sound front end, on the silent mixer.</summary>
[Collection(GamekitCollection.Name)]
public sealed class KesSoundTests : IDisposable
{
    /// <summary>
    /// Field initializers run in this order before the constructor body, so the mixer and the save
    /// harness are in place before the game starts.
    /// </summary>
    readonly SoundStatics _mixer = new();
    readonly SaveStoreHarness _save = new();
    /// <summary>
    /// Three effects and one piece of music: the test of starting up counts on exactly three sfx
    /// clips.
    /// </summary>
    readonly MemoryAssetStore _store = new MemoryAssetStore()
        .Clip("sfx/click", 1).Clip("sfx/engine", 1).Clip("sfx/horn", 1).Clip("music/menu", 2);
    readonly GkGame _game;

    /// <summary>
    /// The save is opened before the game starts, and the camera comes last. Its 800 x 400 view at
    /// the origin has its centre at (400, 200), the point from which source() measures.
    /// </summary>
    public KesSoundTests()
    {
        vuz.Assets.UseStore(_store);
        _save.open();
        _game = TestGame.start();
        KesRegistry.mainCamera = new KesCamera(0, 0, 800, 400);
    }

    /// <summary>
    /// Sounds are destroyed while the mixer still exists, then the statics are reset; the save and
    /// the mixer go last.
    /// </summary>
    public void Dispose()
    {
        Gk.sound.destroy(forceDestroy: true);
        KesSound.reset();
        KesSoundPosition.reset();
        KesRegistry.mainCamera = null;
        _save.Dispose();
        _mixer.Dispose();
    }

    void at(int ms) => _game.setTicks(ms);

    /// <summary>An object of no size this many half screen widths right of the camera centre.</summary>
    static GkObject source(double units) => new(400 + units * 400, 200);

    /// <summary>
    /// Counts by full asset name, such as "sfx/horn.wav". The pattern also passes over null entries
    /// in the list.
    /// </summary>
    int playing(string id) => Gk.sound.list.members.Count(s => s is { exists: true, playing: true } && s.name == id);

    [Fact]
    public void StartingUpDecodesEveryEffectButNoMusicAndTheSaveKeepsTheMuteFlag()
    {
        KesSound.init();
        Assert.Equal(3, Gk.sound.cacheCount);
        Assert.DoesNotContain(_store.Loads, load => load.Contains("music/"));

        KesSound.muted = true;
        KesSharedObject.save();
        Assert.Equal("true", SaveStoreHarness.data("sound.mute"));
        // The harness first pointed this delegate at its own fields; the assertion needs it by now
        // to drive KesSound.
        KesSharedObject.services.applySound(false, 0.3);
        Assert.Equal((false, 0.3), (KesSound.muted, KesSound.volume));
    }

    [Fact]
    public void AOneShotDoesNotStartAgainWithin100MsUnlessItHasPriority()
    {
        // The guard measures from the last start that succeeded. The priority click at 1050 moves
        // the window, so 1120 is refused (70 ms) although it is 120 ms after the first click, and
        // 1150 passes at exactly 100 ms. The horn passes at 1150 too, because the guard is kept
        // per sound.
        at(1000);
        Assert.NotNull(KesSound.playSound("click"));
        at(1050);
        Assert.Null(KesSound.playSound("click"));
        Assert.NotNull(KesSound.playSound("click", priority: true));
        at(1120);
        Assert.Null(KesSound.playSound("click"));
        at(1150);
        Assert.NotNull(KesSound.playSound("click"));
        Assert.NotNull(KesSound.playSound("horn"));

        // Loops are exempt from the guard, so two can start in the same millisecond. Mute refuses
        // both kinds, even with priority.
        Assert.NotNull(KesSound.playSound("engine", looped: true));
        Assert.NotNull(KesSound.playSound("engine", looped: true));
        KesSound.muted = true;
        Assert.Null(KesSound.playSound("horn", priority: true));
        Assert.Null(KesSound.playSound("engine", looped: true));
    }

    [Fact]
    public void ANewGameObjectsClockStartsEveryOneShotClean()
    {
        // When the clock falls from 60000 to 20 the elapsed time is negative, which a plain "less
        // than 100" test would take for a repeat. The refusal at 70 shows that the guard works
        // again from the new start.
        at(60_000);
        Assert.NotNull(KesSound.playSound("click"));
        // The next game object counts from 0 again: its first click is no repeat of the old one.
        at(20);
        Assert.NotNull(KesSound.playSound("click"));
        at(70);
        Assert.Null(KesSound.playSound("click"));
    }

    [Theory]
    [InlineData(10, 5)]
    [InlineData(0, 0.1)]
    [InlineData(0.05, 0.1)]
    [InlineData(1.5, 1.5)]
    public void PitchIsKeptBetweenATenthAndFive(double pitch, double played)
    {
        GkSound sound = KesSound.playSound("click", 1, pitch)!;
        Assert.Equal(played, sound.channel!.pitch);
    }

    /// <summary>
    /// A one-shot destroys itself when done, so a state change lets it ring out; a loop would never
    /// end and is destroyed there.
    /// </summary>
    [Fact]
    public void OneShotsEndThemselvesAndLoopsEndWithTheState()
    {
        GkSound once = KesSound.playSound("click")!;
        GkSound loop = KesSound.playSound("engine", looped: true)!;
        Assert.Equal((true, false), (once.autoDestroy, loop.autoDestroy));

        KesSound.stateChanged();
        Assert.Equal((true, false), (once.playing, loop.exists));
    }

    /// <summary>
    /// The factor is 1 - units / 2 for a radius of 2, and not below 0: at 1.5 it is 0.25, so the
    /// volume is 0.8 x 0.25 = 0.2. At 0 no sound is started at all.
    /// </summary>
    [Theory]
    [InlineData(0, 1.0)]
    [InlineData(1, 0.5)]
    [InlineData(1.5, 0.25)]
    [InlineData(2, 0)]
    [InlineData(3, 0)]
    public void AProximitySoundFallsWithTheDistanceFromTheCamera(double units, double factor)
    {
        ProximitySound record = KesSound.playProximitySound("horn", source(units), 2, 0.8);
        Assert.Equal(factor, record.distance, 9);
        if (factor == 0)
            Assert.Null(record.sound);
        else
            Assert.Equal(0.8 * factor, record.sound!.volume, 9);
    }

    [Fact]
    public void AProximitySoundIsPannedToItsSideAndSharesOneRecord()
    {
        // The same record is returned for each call and overwritten, so the first sound is taken
        // out of it before the next call.
        ProximitySound right = KesSound.playProximitySound("horn", source(1), 4);
        GkSound rightSound = right.sound!;
        Assert.Equal(0.7, rightSound.channel!.soundTransform.pan, 9);

        // Moves past the 100 ms guard so that the second horn may start; the third call stays at
        // 500 and is refused, with distance 1 - 2 / 4 = 0.5.
        at(500);
        ProximitySound left = KesSound.playProximitySound("horn", source(-0.5), 4);
        Assert.Same(right, left);
        Assert.Equal(-0.35, left.sound!.channel!.soundTransform.pan, 9);

        // Refused by the repeat guard: no sound, but the distance is still told.
        ProximitySound refused = KesSound.playProximitySound("horn", source(2), 4);
        Assert.Equal((null, 0.5), (refused.sound, refused.distance));
    }

    /// <summary>
    /// Pan is 0.7 per half screen width, held within -0.7 and 0.7, so a source half way to the edge
    /// gives 0.35 and one far outside gives no more than the edge.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 0.7)]
    [InlineData(3, 0.7)]
    [InlineData(-1, -0.7)]
    [InlineData(0.5, 0.35)]
    public void PanFollowsThePlaceAcrossTheView(double units, double pan) =>
        Assert.Equal(pan, KesSoundPosition.pan(source(units)), 9);

    [Fact]
    public void WithoutAMainCameraSoundsPlayFullAndCentred()
    {
        // The source lies 5 units away with a radius of 2, so with a camera it would be silent.
        KesRegistry.mainCamera = null;
        ProximitySound record = KesSound.playProximitySound("horn", source(5), 2);
        Assert.Equal((1.0, 0.0), (record.distance, record.sound!.pan));
        Assert.Equal(1, KesSoundPosition.doppler(source(5)));
    }

    [Fact]
    public void AnUpdatedSoundAtOrBelowAHundredthIsSilentAndPausedAndComesBackByItself()
    {
        GkSound sound = KesSound.playSound("engine", 1, 1, looped: true)!;
        // The limit is inclusive: 0.01 pauses the sound and sets its volume to 0, while 0.011
        // resumes the same object. Pitch is held to 5 here as well, and a null sound is accepted.
        KesSound.updateSound(sound, 0.01, 2);
        Assert.Equal((false, true, 0.0), (sound.playing, sound.paused, sound.volume));

        KesSound.updateSound(sound, 0.011, 2);
        Assert.Equal((true, 0.011), (sound.playing, sound.volume));
        KesSound.updateSound(sound, 0.5, 9);
        Assert.Equal(5, sound.channel!.pitch);

        KesSound.muted = true;
        KesSound.updateSound(sound, 0.5, 1);
        Assert.False(sound.playing);
        KesSound.updateSound(null, 1, 1);
    }

    [Fact]
    public void AnUpdatedProximitySoundPausesOutOfRangeAndResumesInRange()
    {
        GkObject car = source(0);
        GkSound sound = KesSound.playProximitySound("engine", car, 2, 1, 1, looped: true).sound!;

        // This is 3 half widths right of the centre, beyond the radius of 2; the later x of 0 is
        // one half width to the left, giving volume 0.5 and pan -0.7.
        car.x = 400 + 3 * 400;
        Assert.Equal(0, KesSound.updateProximitySound(sound, car, 2));
        Assert.False(sound.playing);

        car.x = 400 - 400;
        Assert.Equal(0.5, KesSound.updateProximitySound(sound, car, 2, 1, 7));
        Assert.Equal((true, 0.5, -0.7, 5.0), (sound.playing, sound.volume, sound.pan, sound.channel!.pitch));
    }

    [Fact]
    public void SwitchingSoundOnAtNoVolumeBringsFullVolumeAlsoInTheSave()
    {
        // Unmuting at volume 0 would still be silent, so the toggle raises the volume to 1 and
        // saves it. With 0.4 set, muting and unmuting leaves the volume alone.
        KesSound.muted = true;
        KesSound.volume = 0;
        KesSound.toggleMute();
        Assert.Equal((false, 1.0, "1"), (KesSound.muted, KesSound.volume, KesSharedObject.getData("sound.volume")));

        KesSound.volume = 0.4;
        KesSound.toggleMute();
        KesSound.toggleMute();
        Assert.Equal((false, 0.4), (KesSound.muted, KesSound.volume));
    }

    [Fact]
    public void FadingInAtOnceCancelsARunningFadeAndTakesTheSavedVolume()
    {
        KesSharedObject.setData("sound.volume", 0.8);
        KesSound.volume = 0.8;
        // After 60 of the fade's 120 steps, 0.8 has dropped to 0.4. The 90 steps after fadeIn(0)
        // outlast the remaining 60, so a fade still running would show. The last fade in starts
        // from volume 0 and can only find its 0.8 in the save.
        KesSound.fadeOut(2);
        _game.steps(60);
        Assert.Equal(0.4, KesSound.volume, 9);

        KesSound.fadeIn(0);
        Assert.Equal(0.8, KesSound.volume);
        _game.steps(90);
        Assert.Equal(0.8, KesSound.volume);

        KesSound.fadeOut(0);
        Assert.Equal(0, KesSound.volume);
        KesSound.fadeIn(1);
        _game.steps(60);
        Assert.Equal(0.8, KesSound.volume, 9);
    }

    [Fact]
    public void MusicOutlivesTheStateFadesInAndFadesOutToAStop()
    {
        Assert.False(KesSound.musicPlaying);
        // With no music playing this must do nothing rather than throw.
        KesSound.fadeOutMusic(1);

        KesSound.playMusic("menu", 1);
        GkSound music = Gk.sound.music!;
        Assert.Equal(("music/menu.mp3", true, 0.0), (music.name, music.looped, music.volume));
        _game.steps(60);
        Assert.Equal(1, music.volume, 9);

        KesSound.stateChanged();
        Assert.True(KesSound.musicPlaying);

        KesSound.fadeOutMusic(0.5);
        // Half a second is 30 steps, so the music still plays after 29 and stops on the next one.
        _game.steps(29);
        Assert.True(KesSound.musicPlaying);
        _game.steps(1);
        Assert.False(KesSound.musicPlaying);

        // Without a fade the music starts at full volume, here unlooped and 500 ms into the clip.
        KesSound.playMusic("menu", 0, false, 500);
        Assert.Equal((false, 1.0), (Gk.sound.music!.looped, Gk.sound.music.volume));
        Assert.Equal(500, Gk.sound.music.time, 0);
        KesSound.fadeOutMusic(0.5, 0.3, stopWhenComplete: false);
        _game.steps(30);
        Assert.Equal((true, 0.3), (KesSound.musicPlaying, Math.Round(Gk.sound.music.volume, 9)));
        KesSound.stopMusic();
        Assert.False(KesSound.musicPlaying);
    }

    [Fact]
    public void MusicAndVolumeFadesThatSpanAScreenSwitchFinishWhileOtherTweensEnd()
    {
        KesSharedObject.setData("sound.volume", 1);
        KesSound.volume = 1;
        KesSound.playMusic("menu");
        var sprite = new GkSprite(0, 0);
        GkTween.tween(sprite, "x", 100, 1);

        KesSound.fadeOutMusic(1);
        KesSound.fadeOut(1);
        // The screen changes half way through three one-second tweens. The sprite stays at 50
        // because its tween is dropped, while both sound fades run their other 30 steps.
        _game.steps(30);
        _game.requestState(new GkState());
        _game.steps(30);

        // The music stopped at the end of its fade and the volume reached 0; the sprite's tween ended with its state.
        Assert.False(KesSound.musicPlaying);
        Assert.Equal(0, KesSound.volume, 9);
        Assert.Equal(50, sprite.x, 0);
    }

    [Fact]
    public void ADelayedSoundPlaysAfterItsDelayUnlessTheScreenChangesFirst()
    {
        KesSound.playDelayedSound(0.5, "horn");
        _game.steps(29);
        Assert.Equal(0, playing("sfx/horn.wav"));
        _game.steps(1);
        Assert.Equal(1, playing("sfx/horn.wav"));

        at(1000);
        KesSound.playDelayedSound(0.5, "click");
        _game.requestState(new GkState());
        // The delay needs 30 steps, so 40 would have let the click sound had the state change not
        // cancelled it.
        _game.steps(40);
        Assert.Equal(0, playing("sfx/click.wav"));

        // Mute is judged when the sound is requested: unmuting before the 6 steps of delay are
        // over does not bring it back.
        KesSound.muted = true;
        KesSound.playDelayedSound(0.1, "click");
        KesSound.muted = false;
        _game.steps(10);
        Assert.Equal(0, playing("sfx/click.wav"));
    }

    [Fact]
    public void ANewEngineSoundStopsTheOldOneAndDestroyingItStopsTheLoop()
    {
        // The requested pitch of 10 is held to 5, and 0.01 below to 0.1, both in the property and
        // on the channel.
        KesSound.playEngineSound("engine", 0.5, 10);
        GkSound first = Gk.sound.list.members.Single(s => s is { playing: true })!;
        Assert.Equal((5.0, 0.5, true), (KesSound.engineSoundPitch, first.volume, first.looped));

        KesSound.engineSoundPitch = 0.01;
        KesSound.engineSoundVolume = 0.2;
        Assert.Equal((0.1, 0.1, 0.2), (KesSound.engineSoundPitch, first.channel!.pitch, first.volume));

        KesSound.playEngineSound("horn", 1, 1);
        Assert.Equal((0, 1), (playing("sfx/engine.wav"), playing("sfx/horn.wav")));

        KesSound.destroyEngineSound();
        Assert.Equal(0, Gk.sound.list.members.Count(s => s is { playing: true }));
        // With no engine sound the setter has no effect and the getter answers 1.
        KesSound.engineSoundPitch = 3;
        Assert.Equal(1, KesSound.engineSoundPitch);
    }

    [Fact]
    public void AnEngineSoundEndedWithItsStateIsForgottenSoItsReusedObjectIsLeftAlone()
    {
        KesSound.playEngineSound("engine", 1, 1);
        KesSound.stateChanged();
        // The new horn may get the very object that the ended engine loop used. A reference kept
        // past the state change would let the next two calls stop the horn or turn it down to 0.1.
        GkSound effect = KesSound.playSound("horn", 1, 1, looped: true)!;

        KesSound.destroyEngineSound();
        KesSound.engineSoundVolume = 0.1;
        Assert.Equal((true, 1.0), (effect.playing, effect.volume));
    }

    /// <summary>
    /// The factor is 1 / (1 + share), held between 0.9 and 1.1, where share is the speed as a part
    /// of the speed of sound. A share of 0.2 would give 0.833 and becomes 0.9; -0.1 would give
    /// 1.111 and becomes 1.1.
    /// </summary>
    [Theory]
    [InlineData(0.1, 1 / 1.1)]
    [InlineData(1 / 9.0, 0.9)]
    [InlineData(0.2, 0.9)]
    [InlineData(-0.1, 1.1)]
    [InlineData(0, 1)]
    public void DopplerLowersTheSoundOfWhatMovesAwayAndRaisesWhatComesCloser(double share, double expected)
    {
        // The speed of sound in pixels per second for the 800 pixel view. Each round is 20 ms,
        // hence the 0.02 in the movement.
        double k = 800 * KesSoundPosition.SOUND_SPEED_SCREENS;
        var car = new GkObject(400 + 1500, 200);
        double factor = 0;
        for (int i = 0; i < 40; i++)
        {
            at(1000 + i * 20);
            factor = KesSoundPosition.doppler(car);
            car.x += share * k * 0.02;
        }
        Assert.Equal(expected, factor, 6);
    }

    [Theory]
    [InlineData(0.1, 1.1)]
    [InlineData(-0.1, 1 / 1.1)]
    public void ASourceHeardForTheFirstTimeTakesItsDopplerFromTheCamerasMotion(double share, double expected)
    {
        GkCamera camera = KesRegistry.mainCamera!;
        double k = 800 * KesSoundPosition.SOUND_SPEED_SCREENS;
        var centre = new GkObject(400, 200);
        for (int i = 0; i < 40; i++)
        {
            at(1000 + i * 20);
            camera.scroll.x += share * k * 0.02;
            // Asking for another source in each round lets the camera's motion be sampled, so that
            // it is known when the car is first heard. The car has no earlier position of its own
            // to derive a speed from.
            KesSoundPosition.doppler(centre);
        }
        // A source right of the view centre: a camera moving right comes closer to it.
        var car = new GkObject(camera.scroll.x + 400 + 300, 200);
        Assert.Equal(expected, KesSoundPosition.doppler(car), 4);
    }
}
