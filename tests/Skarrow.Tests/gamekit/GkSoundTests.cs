/*
 * Plays sounds through Gk.sound on a mixer whose time the tests move by hand, and checks volume,
 * pausing, looping, reuse, fades and caching. Two clocks are at work: _mixer.Run advances playback
 * by seconds, while _game.step and steps advance fades, tweens and state switches. Each test gets
 * a new instance with its own mixer, decode list and started game. Gk.sound and the asset store
 * are static, so the constructor replaces the store and Dispose clears the sounds.
 */
using System;
using System.Collections.Generic;
using gamekit;
using Skarrow.Platform.Audio;
using Skarrow.Platform.Resources;
using Skarrow.Tests.display.sound;
using vuz;
using Xunit;

namespace Skarrow.Tests.gamekit;

/// <summary>The sound front end over channels on the silent mixer.</summary>
[Collection(GamekitCollection.Name)]
public sealed class GkSoundTests : IDisposable
{
    readonly SoundStatics _mixer = new();
    readonly List<string> _decoded = new();
    readonly GkGame _game;

    public GkSoundTests()
    {
        // Every sound asset decodes to a one-second clip, so the tests can count decodes.
        vuz.Assets.UseStore(new KeyStore(_decoded));
        _game = TestGame.start();
    }

    public void Dispose()
    {
        // Force is needed to end one-shots and persistent sounds too, which would otherwise stay
        // in the static Gk.sound after the test. It comes before the mixer goes, since the sounds
        // play on its channels.
        Gk.sound.destroy(forceDestroy: true);
        _mixer.Dispose();
    }

    /// <summary>
    /// The volume that is really heard: the sound's own volume times the global one, or 0 when
    /// muted. It needs a sound that has a channel.
    /// </summary>
    static double channelVolume(GkSound sound) => sound.channel!.soundTransform.volume;

    [Fact]
    public void GlobalVolumeAndMuteScaleEveryPlayingSoundAtOnce()
    {
        GkSound effect = Gk.sound.play("sfx/a.wav", 0.5);
        GkSound music = Gk.sound.playMusic("music/theme.mp3", 0.8);

        Gk.sound.volume = 0.5;
        // 0.5 * 0.5 = 0.25 and 0.8 * 0.5 = 0.4, applied to channels that are already playing.
        Assert.Equal((0.25, 0.4), (channelVolume(effect), channelVolume(music)));
        Gk.sound.muted = true;
        Assert.Equal((0.0, 0.0), (channelVolume(effect), channelVolume(music)));
        Gk.sound.muted = false;
        // The sound's own volume is held to 1 at most, so the channel gets 1 * 0.5, and the music
        // is not affected.
        effect.volume = 2;
        Assert.Equal((1.0, 0.5), (effect.volume, channelVolume(effect)));
        Assert.Equal(0.4, channelVolume(music));
    }

    [Fact]
    public void PauseKeepsThePlaceAndPitchAndResumeGoesOnFromThere()
    {
        GkSound sound = Gk.sound.play("sfx/a.wav");
        sound.pitch = 2;
        sound.pan = -0.5;
        // At double pitch a quarter of a second covers 500 ms of the clip.
        _mixer.Run(0.25);

        sound.pause();
        Assert.True(sound.paused);
        Assert.False(sound.playing);
        Assert.Equal(500, sound.time, 0);
        // Time that passes during the pause must not move the place, so play still starts at 500.
        _mixer.Run(1);

        sound.play();
        Assert.True(sound.playing);
        Assert.Equal((500.0, 2.0, -0.5), (Math.Round(sound.channel!.position), sound.channel.pitch, sound.channel.soundTransform.pan));

        sound.stop();
        Assert.Equal((0.0, false), (sound.time, sound.paused));
        // stop forgets the place and the paused mark, so resume has nothing to continue and starts
        // nothing.
        sound.resume();
        Assert.False(sound.playing);
    }

    [Fact]
    public void AFinishedOneShotDestroysItselfAndItsObjectIsReusedByTheNextLoad()
    {
        GkSound first = Gk.sound.play("sfx/a.wav");
        // The clip lasts one second, so this runs just past its end.
        _mixer.Run(1.1);
        Assert.False(first.exists);

        GkSound kept = Gk.sound.load("sfx/b.wav", autoDestroy: false).play();
        Assert.Same(first, kept);
        Assert.Equal("sfx/b.wav", kept.name);
        _mixer.Run(1.1);
        Assert.True(kept.exists);
        Assert.False(kept.playing);
        // The list still has one slot, because the second load took over the destroyed object.
        Assert.Single(Gk.sound.list.members);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(600)]
    public void ALoopedSoundStartsAgainFromTheBeginningEvenWhenStartedPartWay(double startTime)
    {
        GkSound sound = Gk.sound.load("sfx/engine.wav", looped: true).play(false, startTime);
        // Three seconds pass the end of the clip more than once from either start. The time must
        // stay within its 1000 ms instead of counting on.
        _mixer.Run(3);

        Assert.True(sound.playing);
        Assert.True(sound.exists);
        Assert.InRange(sound.time, 0, 1000);
    }

    [Fact]
    public void MusicStartsAtItsPositionReusesItsSlotAndOutlivesTheState()
    {
        GkSound music = Gk.sound.playMusic("music/one.mp3", 1, true, 250);
        SoundChannel firstChannel = music.channel!;
        Assert.Equal(250, firstChannel.position, 0);

        _game.requestState(new GkState());
        // The requested state takes over in this step, and the music must come through it.
        _game.step();
        Assert.True(music.playing);
        Assert.Same(music, Gk.sound.music);

        // The second call returns the same GkSound with a new name, volume and loop setting, so a
        // reference kept by the caller now stands for the new music.
        Assert.Same(music, Gk.sound.playMusic("music/two.mp3", 0.5, false));
        // The old channel was stopped and reads 0, so the two pieces do not play together.
        Assert.Equal(0, firstChannel.position);
        Assert.Equal(("music/two.mp3", false), (music.name, music.looped));

        Gk.sound.destroy(forceDestroy: true);
        Assert.Null(Gk.sound.music);
        Assert.False(music.playing);
    }

    [Fact]
    public void TheEndOfAStateEndsLoopsAndKeptSoundsButLetsOneShotsAndPersistentSoundsPlayOn()
    {
        GkSound loop = Gk.sound.load("sfx/loop.wav", looped: true).play();
        GkSound kept = Gk.sound.load("sfx/kept.wav").play();
        GkSound oneShot = Gk.sound.play("sfx/click.wav");
        GkSound persistent = Gk.sound.load("sfx/jingle.wav", looped: true).play();
        // Without this mark the looped jingle would end with the state, as the first loop does.
        persistent.persist = true;

        _game.requestState(new GkState());
        _game.step();

        Assert.Equal((false, false, true, true), (loop.exists, kept.exists, oneShot.playing, persistent.playing));
        Gk.sound.destroy(forceDestroy: true);
        Assert.False(oneShot.exists || persistent.exists);
    }

    [Fact]
    public void FadeOutReachesItsVolumeInStepTimeAndCallsBack()
    {
        GkSound sound = Gk.sound.load("sfx/a.wav", looped: true).play();
        int completions = 0;
        sound.fadeOut(0.5, 0.2, _ => completions++);

        // 15 steps are 0.25 seconds, half of the fade from 1 to 0.2, which gives 0.6. The mixer is
        // not run, so the fade depends on steps alone.
        _game.steps(15);
        Assert.Equal(0.6, sound.volume, 9);
        _game.steps(15);
        Assert.Equal((0.2, 1), (Math.Round(sound.volume, 9), completions));
        Assert.True(sound.playing);

        sound.stop();
        // fadeIn starts a stopped sound itself. Its volume is 0 from the first moment, so nothing
        // is heard at full volume before the fade begins.
        sound.fadeIn(0.5, 0, 1);
        Assert.True(sound.playing);
        Assert.Equal(0, channelVolume(sound));
        _game.steps(30);
        Assert.Equal(1, channelVolume(sound), 9);
    }

    [Fact]
    public void TheGlobalVolumeTweensByName()
    {
        GkTween.tween(Gk.sound, "volume", 0, 0.5);
        _game.steps(30);
        Assert.Equal(0, Gk.sound.volume, 9);
    }

    [Fact]
    public void CachedSoundsAreDecodedOnceAndAMissingOnePlaysNothing()
    {
        Sound cached = Gk.sound.cache("sfx/click.wav");
        // The extension is not part of the cache key, so both spellings find the same Sound.
        Assert.Same(cached, Gk.sound.cache("sfx/click"));
        Assert.Same(cached, Gk.sound.play("sfx/click.wav").sound);
        // Uncached, every play makes a sound of its own; the asset loader still decodes the clip once.
        Sound first = Gk.sound.play("music/theme.mp3").sound!;
        Sound second = Gk.sound.play("music/theme.mp3").sound!;
        Assert.NotSame(first, second);
        Assert.Same(first.clip, second.clip);
        Assert.Equal(new[] { "sfx/click", "music/theme" }, _decoded);

        GkSound missing = Gk.sound.play("sfx/missing.wav");
        // The caller gets a usable GkSound even though nothing could be decoded, so it needs no
        // null check.
        Assert.True(missing.exists);
        Assert.False(missing.playing);
        Assert.Equal(0, missing.length);
    }

    [Fact]
    public void CacheAllTakesTheSoundAssetsTheFilterAccepts()
    {
        // This store only lists the keys. The clips are decoded by the store set in the
        // constructor, which is why _decoded fills and the list made here is not looked at.
        var store = new KeyStore(new List<string>(), "fonts/main", "music/theme", "sfx/a", "sfx/b");

        Assert.Equal(2, Gk.sound.cacheAll(store, key => !key.Contains("music/")));

        Assert.Equal(new[] { "sfx/a", "sfx/b" }, _decoded);
        Assert.Equal(2, Gk.sound.cacheCount);
    }

    /// <summary>A store whose keys under "sfx/" and "music/" are sounds; every clip but a "missing" one decodes, and is counted.</summary>
    sealed class KeyStore : IResourceStore
    {
        readonly List<string> _decoded;

        public KeyStore(List<string> decoded, params string[] keys)
        {
            _decoded = decoded;
            Keys = keys;
        }

        public IReadOnlyCollection<string> Keys { get; }

        /// <summary>
        /// True even for a missing key, so a missing sound fails at decoding and not at the
        /// look-up.
        /// </summary>
        public bool Exists(string key) => true;

        public bool Exists(string key, ResourceKind kind) =>
            kind == ResourceKind.Audio && (key.StartsWith("sfx/", StringComparison.Ordinal) || key.StartsWith("music/", StringComparison.Ordinal));

        public RgbaImage? LoadTexture(string key) => null;

        public string? LoadText(string key) => null;

        public byte[]? LoadBytes(string key) => null;

        public AudioClip? LoadAudio(string key)
        {
            // The key is noted before the clip is made, so failed attempts are counted as well.
            _decoded.Add(key);
            // 22050 samples in one channel at 22050 a second last exactly one second.
            return key.Contains("missing") ? null : new AudioClip(new float[22050], 1, 22050);
        }

        public byte[]? LoadFont(string key) => null;
    }
}
