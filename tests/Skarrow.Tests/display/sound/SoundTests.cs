/*
 * Checks how a `Sound` finds its clip by asset id, what an unknown id leaves behind, and how a
 * sound wraps a clip made in memory. xUnit creates a new instance for each case, so each starts
 * with a silent mixer and a folder holding one 0.2-second WAV, which the constructor makes the
 * global asset store. Dispose restores the globals before the folder goes.
 */
using Skarrow.Platform.Audio;
using Skarrow.Platform.Resources;
using Skarrow.Tests.Platform.Audio;
using Skarrow.Tests.Support;
using vuz;
using Xunit;

namespace Skarrow.Tests.display.sound;

using Assets = vuz.Assets;

/// <summary>Sounds loaded by asset id from the game's resources, and sounds without a clip.</summary>
[Collection(DisplayStatics.Name)]
public sealed class SoundTests : System.IDisposable
{
    private readonly SoundStatics _sound = new();
    private readonly TempFolder _assets = new();

    public SoundTests()
    {
        _assets.Write("sfx/hit.wav", WavFile.Silence(22050, 0.2));
        var store = new ResourceStore(_assets.Path);
        Assets.UseStore(store);
    }

    public void Dispose()
    {
        _sound.Dispose();
        _assets.Dispose();
    }

    [Theory]
    [InlineData("sfx/hit.wav")]
    [InlineData("sfx/hit.mp3")]
    [InlineData("sfx/hit")]
    public void LoadTakesTheClipOfTheAssetIdWhateverItsExtension(string id)
    {
        var sound = new Sound();
        bool sent = false;
        sound.addEventListener<Event>(Event.COMPLETE, _ => sent = true);

        sound.load(new URLRequest(id));

        // Lengths are in milliseconds: 0.2 s is 200.
        Assert.Equal(200, sound.length, 6);
        // Loading finishes inside `load`, yet a listener added beforehand hears no COMPLETE, so
        // callers can't wait for it.
        Assert.False(sent);
        Assert.Null(sound.url);
        Assert.Equal((1, 1), (sound.bytesLoaded, sound.bytesTotal));
        Assert.NotNull(sound.play());
    }

    [Theory]
    [InlineData("sfx/none.wav")]
    [InlineData("../outside.wav")]
    public void AMissingSoundWarnsAndPlaysNothing(string id)
    {
        using var log = new CapturedDisplayLog();
        var sound = new Sound();

        sound.load(new URLRequest(id));

        Assert.Equal(new[] { "Assets: missing sound " + id }, log.lines(DisplayLogLevel.Warning, "Assets: "));
        Assert.Null(sound.clip);
        Assert.Equal(0, sound.length);
        Assert.Null(sound.play(0, 1));
        // A refused play must leave neither a playing channel nor a pooled source behind.
        Assert.Equal((0, 0), (SoundChannel.playingCount, SoundChannel.freeSources));
    }

    [Fact]
    public void FromClipWrapsOnlyAClipAndEverySoundHasEmptyTags()
    {
        Assert.Null(Sound.FromClip(null));
        var clip = new AudioClip(new float[441], 1, 44100);
        Sound sound = Sound.FromClip(clip)!;
        Assert.Same(clip, sound.clip);
        // 441 mono samples at 44100 Hz last 10 ms.
        Assert.Equal(10, sound.length, 9);
        Assert.Null(sound.id3.songName);
        Assert.Null(new Sound().id3.track);
    }
}
