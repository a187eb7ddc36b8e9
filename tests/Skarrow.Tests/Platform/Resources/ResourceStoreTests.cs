/*
 * Exercises ResourceStore against real files on disk. The constructor makes an assets folder
 * inside a temp folder, Asset writes files into it, and Store builds a store over it, so tests
 * write their files first and then load by key. A plain miss must give null silently, while
 * refused paths, links swapped in later and undecodable data must give null and a log line. xUnit
 * creates and disposes an instance for each test, so each has its own TempFolder.
 */
using System;
using System.IO;
using System.Linq;
using Skarrow.Assets.gfx.png;
using Skarrow.Platform.Audio;
using Skarrow.Platform.Logging;
using Skarrow.Platform.Resources;
using Skarrow.Tests.Platform.Audio;
using Skarrow.Tests.Platform.Storage;
using Skarrow.Tests.Support;
using Xunit;

namespace Skarrow.Tests.Platform.Resources;

public sealed class ResourceStoreTests : IDisposable
{
    private readonly TempFolder _temp = new();
    /// <summary>
    /// A subfolder of the temp folder, so that tests can place files beside it, outside the store's
    /// root.
    /// </summary>
    private readonly string _root;

    public ResourceStoreTests()
    {
        _root = _temp.Combine("assets");
        Directory.CreateDirectory(_root);
    }

    public void Dispose() => _temp.Dispose();

    /// <summary>
    /// Returns the path of the written file, which the link test needs to replace it.
    /// </summary>
    private string Asset(string relative, byte[] content) => _temp.Write(Path.Combine("assets", relative), content);

    private string Asset(string relative, string content) => _temp.Write(Path.Combine("assets", relative), content);

    private ResourceStore Store() => new(_root);

    [Fact]
    public void EachKindLoadsByItsKey()
    {
        // The file starts with a byte order mark, which LoadText must strip.
        Asset("settings/settings.xml", "\uFEFF<settings a=\"ä\"/>");
        Asset("data/profanity", new byte[] { 1, 2, 3 });
        Asset("gfxHd/ui.png", PngFile.encodeRgb(2, 1, new byte[] { 255, 0, 0, 0, 0, 255 }));
        Asset("sfx/click.wav", WavFile.Pcm16(8000, 1, new short[] { 0, 16384 }));
        Asset("fonts/sk_combined.ttf", new byte[] { 0, 1, 0, 0 });
        var store = Store();

        // The comparison depends on order: keys come back sorted, not in the order the files were
        // written.
        Assert.Equal(new[] { "data/profanity", "fonts/sk_combined", "gfxHd/ui", "settings/settings", "sfx/click" }, store.Keys);
        Assert.Equal("<settings a=\"ä\"/>", store.LoadText("settings/settings"));
        Assert.Equal(new byte[] { 1, 2, 3 }, store.LoadBytes("data/profanity"));
        var image = store.LoadTexture("gfxHd/ui")!;
        Assert.Equal((2, 1), (image.Width, image.Height));
        // The red and the blue RGB pixel each gain an alpha of 255, so six bytes become eight.
        Assert.Equal(new byte[] { 255, 0, 0, 255, 0, 0, 255, 255 }, image.Pixels);
        var clip = store.LoadAudio("sfx/click")!;
        Assert.Equal((1, 8000, 2), (clip.Channels, clip.SampleRate, clip.FrameCount));
        Assert.Equal(new byte[] { 0, 1, 0, 0 }, store.LoadFont("fonts/sk_combined"));
    }

    [Fact]
    public void OneKeyCanHoldFilesOfSeveralKindsAndEachLoadTakesItsOwn()
    {
        Asset("ui/map.png", PngFile.encodeRgb(1, 1, new byte[] { 9, 9, 9 }));
        Asset("ui/map.json", "{}");
        var store = Store();

        // The extension decides the kind, so .json answers as data and .png as a texture under the
        // same key.
        Assert.Equal("{}", store.LoadText("ui/map"));
        Assert.Equal(1, store.LoadTexture("ui/map")!.Width);
        Assert.True(store.Exists("ui/map", ResourceKind.Texture));
        Assert.True(store.Exists("ui/map", ResourceKind.Data));
        Assert.False(store.Exists("ui/map", ResourceKind.Audio));
        Assert.Null(store.LoadAudio("ui/map"));
        Assert.Null(store.LoadFont("ui/map"));
    }

    [Fact]
    public void MissingResourcesGiveNullWithoutAMessage()
    {
        Asset("music/theme.mp3", new byte[] { 1 });
        var store = Store();
        using var log = LogCapture.Start();

        Assert.False(store.Exists("music/none"));
        Assert.Null(store.LoadText("music/none"));
        Assert.Null(store.LoadText("music/theme")); // a sound is not a text
        // "music" is a folder, not a resource.
        Assert.Null(store.LoadTexture("music"));
        Assert.Empty(log.Lines);
    }

    [Theory]
    [InlineData("../outside")]
    [InlineData("gfx/../../outside")]
    [InlineData("/tmp/outside")]
    public void PathsThatLeaveTheFolderAreRefusedWithAWarning(string key)
    {
        // For the first two keys a real file lies where the path leads, so null there shows a
        // refusal and not just a missing file.
        _temp.Write("outside.txt", "secret");
        Asset("gfx/inside.txt", "fine");
        var store = Store();
        using var log = LogCapture.Start();

        Assert.Null(store.LoadText(key));
        Assert.Null(store.LoadBytes(key));
        Assert.False(store.Exists(key));

        Assert.All(log.Lines, line => Assert.Equal((LogLevel.Warning, "ResourceStore: refused path " + key), (line.Level, line.Message)));
        // One warning for each of the three calls; the check above alone would also pass on an
        // empty log.
        Assert.Equal(3, log.Lines.Count);
    }

    [Fact]
    public void LinksAndHiddenFilesAreNotIndexed()
    {
        string outsideFile = _temp.Write("outside/secret.txt", "secret");
        Asset("real.txt", "fine");
        // The dot is on the folder, not the file, so a hidden parent must be enough to skip what
        // it holds.
        Asset(".hidden/notes.txt", "tool leftovers");
        File.CreateSymbolicLink(Path.Combine(_root, "linked.txt"), outsideFile);
        Directory.CreateSymbolicLink(Path.Combine(_root, "linkedFolder"), Path.GetDirectoryName(outsideFile)!);

        var store = Store();

        Assert.Equal(new[] { "real" }, store.Keys);
        Assert.Null(store.LoadText("linked"));
        Assert.Null(store.LoadText("linkedFolder/secret"));
    }

    [Theory]
    [InlineData("file")]
    [InlineData("folder")]
    public void FileOrFolderSwappedForALinkAfterIndexingIsNotFollowed(string swapped)
    {
        string outsideFile = _temp.Write("outside/config.txt", "secret");
        string file = Asset("levels/config.txt", "fine");
        // Indexed while the file is still regular, so the key is known and the load itself has to
        // notice the swap.
        var store = Store();

        if (swapped == "file")
        {
            File.Delete(file);
            File.CreateSymbolicLink(file, outsideFile);
        }
        else
        {
            // The outside folder also holds a config.txt, so the path still leads to a regular
            // file. Checking only the file for a link would miss this; its parent folder must be
            // checked too.
            Directory.Delete(Path.GetDirectoryName(file)!, recursive: true);
            Directory.CreateSymbolicLink(Path.GetDirectoryName(file)!, Path.GetDirectoryName(outsideFile)!);
        }

        using var log = LogCapture.Start();
        Assert.Null(store.LoadText("levels/config"));
        Assert.Contains(log.Lines, line => line.Message.Contains("is now a link"));
    }

    [Fact]
    public void DataThatDoesNotDecodeIsReported()
    {
        // The extension alone gets these files indexed, so the failure appears only when loading
        // decodes the content.
        Asset("gfxHd/broken.png", "not a png");
        Asset("sfx/broken.wav", "not a wav");
        var store = Store();
        using var log = LogCapture.Start();

        Assert.Null(store.LoadTexture("gfxHd/broken"));
        Assert.Null(store.LoadAudio("sfx/broken"));

        Assert.Equal(
            new[] { "ResourceStore: could not decode gfxHd/broken.png", "ResourceStore: could not decode sfx/broken.wav" },
            log.Lines.Select(l => l.Message));
    }

    [Fact]
    public void ImagesAndSoundsGoThroughTheGivenDecoders()
    {
        // An upper-case extension must still count as a texture, and it reaches the decoder with
        // its case unchanged.
        Asset("gfx/pixel.PNG", new byte[] { 42 });
        Asset("sfx/beep.ogg", new byte[] { 43 });
        var images = new FakeImages();
        var sounds = new FakeSounds();
        var store = new ResourceStore(_root, images, sounds);

        // Same proves that the store hands on the decoder's own object.
        Assert.Same(FakeImages.Image, store.LoadTexture("gfx/pixel"));
        Assert.Same(FakeSounds.Clip, store.LoadAudio("sfx/beep"));
        Assert.Equal((".PNG", 42), images.Seen);
        Assert.Equal((".ogg", 43), sounds.Seen);
    }

    [Fact]
    public void AMissingFolderIsReportedAndEmpty()
    {
        // Opened before the store is built, so that a line logged during construction is caught.
        using var log = LogCapture.Start();
        var store = new ResourceStore(_temp.Combine("nothing-here"));

        Assert.Empty(store.Keys);
        Assert.StartsWith("ResourceStore: no asset folder at ", Assert.Single(log.Lines).Message);
    }

    [Fact]
    public void TheDefaultFolderIsTheShippedAssetsNextToTheExecutable()
    {
        var store = new ResourceStore();

        Assert.Equal(Path.Combine(AppContext.BaseDirectory, "assets"), store.Root);
        // Needs a non-blank buildNumber file in the assets folder of the test output.
        Assert.False(string.IsNullOrWhiteSpace(store.LoadText("buildNumber")));
    }

    private sealed class FakeImages : IImageDecoder
    {
        public static readonly RgbaImage Image = new(1, 1, new byte[4]);
        /// <summary>
        /// Extension and first byte of the last call, enough to tell which file was passed in; data
        /// must not be empty.
        /// </summary>
        public (string, byte) Seen;

        public RgbaImage? Decode(byte[] data, string extension)
        {
            Seen = (extension, data[0]);
            return Image;
        }
    }

    private sealed class FakeSounds : IAudioDecoder
    {
        public static readonly AudioClip Clip = new(new float[1], 1, 8000);
        public (string, byte) Seen;

        public AudioClip? Decode(byte[] data, string extension)
        {
            Seen = (extension, data[0]);
            return Clip;
        }
    }
}
