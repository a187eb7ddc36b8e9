/*
 * Checks how Assets turns an id into a resource path and then finds texts, bytes, textures and
 * sounds under it. Each test fills an in-memory store, calls Assets or a class that reads through
 * it, and compares the results with the store's record of loads or with captured log lines. That
 * record shows which paths were tried, in what order, and what was served without another load.
 * Assets is static, so AssetStatics sets it up for each test, and the shared collection keeps
 * these tests from running beside others in it.
 */
using System.Linq;
using Skarrow.Platform.Audio;
using Skarrow.Platform.Graphics;
using vuz;
using Xunit;

namespace Skarrow.Tests.display.assets;

using Assets = vuz.Assets;

/// <summary>Ids turned into resource paths, texts and bytes, caches, sounds, and ids that are refused.</summary>
[Collection(DisplayStatics.Name)]
public sealed class AssetLoadingTests : System.IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case and disposes it afterwards, so
    /// no case sees the store of another.
    /// </summary>
    private readonly AssetStatics _assets = new();

    private MemoryAssetStore Store => _assets.Store;

    public void Dispose() => _assets.Dispose();

    /// <summary>
    /// Only one leading "data/xml/" is dropped, so the doubled one leaves "data/xml/x". An
    /// extension starts at the last dot after the last slash: "gfxHd/a.b/c" has none, and
    /// "archive.tar.gz" loses just ".gz".
    /// </summary>
    [Theory]
    [InlineData("../../data/xml/levels/level3.oel", "levels/level3")]
    [InlineData("../data/xml/ui/global/uiDialogBoxMenu.oel", "ui/global/uiDialogBoxMenu")]
    [InlineData("gfxHd/a.b/c", "gfxHd/a.b/c")]
    [InlineData("music/track.mp3", "music/track")]
    [InlineData("settings/settings.xml", "settings/settings")]
    [InlineData("buildNumber", "buildNumber")]
    [InlineData("data/xml/data/xml/x.xml", "data/xml/x")]
    [InlineData("archive.tar.gz", "archive.tar")]
    public void AnIdsResourcePathDropsLegacyPrefixesAndTheExtension(string id, string path)
    {
        Assert.Equal(path, Assets.StripExtension(id));
    }

    [Fact]
    public void TextsAndBytesAreLookedForUnderDataFirst()
    {
        Store.Text("data/settings/settings", "<from data/>").Text("settings/settings", "<plain/>").Text("levels/one", "<one/>");

        Assert.Equal("<from data/>", Assets.getText("settings/settings.xml"));
        Assert.Equal("<one/>", Assets.getText("../../data/xml/levels/one.oel"));
        Assert.Equal("<one/>", Assets.getBytes("levels/one.oel")!.readUTFBytes(6));
        // A hit under data/ ends the search, so settings is loaded once. The level is not there,
        // so the plain path is tried next, for texts and for bytes alike.
        Assert.Equal(new[] { "text:data/settings/settings", "text:data/levels/one", "text:levels/one", "bytes:data/levels/one", "bytes:levels/one" }, Store.Loads);
    }

    [Fact]
    public void AMissingTextIsWarnedAboutAndMissingBytesAreNot()
    {
        using var log = new CapturedDisplayLog();

        Assert.Null(Assets.getText("language/xx.xml"));
        Assert.Null(Assets.getBytes("language/xx.xml"));

        Assert.Equal(new[] { "Assets.getText: missing language/xx.xml" }, log.lines(DisplayLogLevel.Warning, "Assets"));
    }

    /// <summary>
    /// For the .png id a text under the same path does not count, even under data/. Other ids are
    /// satisfied by a clip or by a text in either place.
    /// </summary>
    [Theory]
    [InlineData("gfxHd/x.png", "texture", true)]
    [InlineData("gfxHd/x.png", "text", false)]
    [InlineData("gfxHd/x.png", "data text", false)]
    [InlineData("sfx/x.wav", "clip", true)]
    [InlineData("sfx/x.xml", "text", true)]
    [InlineData("sfx/x.xml", "data text", true)]
    [InlineData("sfx/x.xml", "none", false)]
    public void ABitmapPathExistsOnlyAsATextureAndAnyOtherAsAnything(string id, string stored, bool exists)
    {
        string path = Assets.StripExtension(id);
        if (stored == "texture") Store.Texture(path, 1, 1);
        if (stored == "text") Store.Text(path, "x");
        if (stored == "data text") Store.Text("data/" + path, "x");
        if (stored == "clip") Store.Clip(path);

        Assert.Equal(exists, Assets.exists(id));
    }

    /// <summary>
    /// Refused are absolute paths and parent steps that remain after the leading legacy prefix is
    /// dropped. Backslashes count as separators here too.
    /// </summary>
    [Theory]
    [InlineData("/etc/passwd")]
    [InlineData("levels/../../../home/me/.ssh/id_rsa")]
    [InlineData("../data/xml/../../secret.xml")]
    [InlineData("gfxHd/..\\..\\x.png")]
    public void AnIdThatWouldLeaveTheAssetFolderIsRefusedAndNeverLookedUp(string id)
    {
        using var log = new CapturedDisplayLog();

        Assert.Null(Assets.getText(id));
        Assert.Null(Assets.getBytes(id));
        Assert.Null(Assets.LoadTexture(id));
        Assert.Null(Assets.getBitmapData(id));
        Assert.Null(Assets.LoadAudio(id));
        Assert.False(Assets.exists(id));

        // The refusal must come before any lookup, so the store records nothing, and each of the
        // six calls logs its own warning.
        Assert.Empty(Store.Loads);
        Assert.Equal(6, log.lines(DisplayLogLevel.Warning, "Assets: refused an id outside the asset folder: " + id).Length);
    }

    /// <summary>
    /// Parent steps at the very start are dropped, not followed: "../../outside.txt" becomes
    /// "outside" and is found in the store.
    /// </summary>
    [Fact]
    public void LeadingParentStepsOfLegacyIdsStayInsideTheAssetFolder()
    {
        using var log = new CapturedDisplayLog();
        Store.Text("outside", "still inside");

        Assert.Equal("still inside", Assets.getText("../../outside.txt"));
        Assert.Empty(log.lines(DisplayLogLevel.Warning, "refused"));
    }

    [Fact]
    public void ATextureIsLoadedOnceClampedAndAMissingOneIsLookedForEachTime()
    {
        Store.Texture("gfxHd/car", 8, 4);

        GpuTexture car = Assets.LoadTexture("gfxHd/car.png")!;
        // The wrap mode is changed on purpose, to show that the texture is back to Clamp when it
        // is handed out again.
        _assets.Renderer.Device.SetTextureWrap(car, GpuWrap.Repeat);
        Assets.ClearCaches();
        // The texture is found by its path without the extension, so .jpg gives the one loaded as
        // .png. It also outlives ClearCaches, as the single load of gfxHd/car shows.
        GpuTexture again = Assets.LoadTexture("gfxHd/car.jpg")!;

        Assert.Same(car, again);
        Assert.Equal((8, 4, GpuWrap.Clamp), (again.Width, again.Height, again.Wrap));
        Assert.Null(Assets.LoadTexture("gfxHd/none.png"));
        Assert.Null(Assets.LoadTexture("gfxHd/none.png"));
        Assert.Equal(new[] { "texture:gfxHd/car", "texture:gfxHd/none", "texture:gfxHd/none" }, Store.Loads);
    }

    [Fact]
    public void PendingOffscreenDrawingRunsBeforeAnythingIsLoaded()
    {
        Store.Text("a", "a");
        GpuRenderTarget rt = Gpu.Device.CreateRenderTarget(4, 4);
        Gpu.SetTarget(rt);
        Gpu.FillRect(0, 0, 4, 4, 1, 0, 0, 1, GpuBlend.Normal);
        // Counted after FillRect, which has only queued its rectangle and not drawn it yet.
        int before = _assets.Renderer.Device.Draws.Count;
        // Starts at -1 so that the test fails if the load hook never runs.
        int drawsAtLoad = -1;
        Store.OnLoad = _ => drawsAtLoad = _assets.Renderer.Device.Draws.Count;

        Assets.getText("a");

        // The count taken inside the hook is already one higher, so the queued fill reached its
        // target before the store was asked for the text.
        Assert.Equal(before + 1, drawsAtLoad);
        Assert.Same(rt, _assets.Renderer.Device.Draws[^1].Target);
    }

    [Fact]
    public void SoundsShareTheirCachedClipAndAMissingOneIsWarnedAboutEveryTime()
    {
        using var log = new CapturedDisplayLog();
        Store.Clip("music/theme", 0.5);

        Sound music = Assets.getMusic("music/theme.mp3")!;
        Sound sound = Assets.getSound("music/theme.ogg", false)!;
        Assert.Same(music.clip, sound.clip);
        // The clip lasts 0.5 seconds, and length is in milliseconds.
        Assert.Equal(500, music.length, 6);

        Assert.Null(Assets.getSound("sfx/none.wav"));
        Assert.Null(Assets.LoadAudio("sfx/none.wav"));
        Assert.Equal(new[] { "Assets: missing sound sfx/none.wav", "Assets: missing sound sfx/none.wav" },
            log.lines(DisplayLogLevel.Warning, "Assets"));
        // The found clip is loaded once for both extensions. A miss is not remembered, so it is
        // looked for, and warned about, on each call.
        Assert.Equal(new[] { "audio:music/theme", "audio:sfx/none", "audio:sfx/none" }, Store.Loads);
    }

    /// <summary>
    /// Sound.load, both resources objects and textAssets must resolve ids just as Assets does. So
    /// "sfx/hit" gives the very clip loaded as "sfx/hit.wav", and buildNumber is found under data/.
    /// </summary>
    [Fact]
    public void TheSoundLayerAndTheTextSeamsReadThroughTheLoader()
    {
        Store.Clip("sfx/hit").Text("data/buildNumber", "7").Text("levels/one", "<level/>");

        var hit = new Sound();
        hit.load(new URLRequest("sfx/hit.wav"));

        Assert.Same(Assets.LoadAudio("sfx/hit"), hit.clip);
        Assert.Equal("7", URLLoader.resources.text("buildNumber"));
        Assert.Equal("7", Compiler.resources.text("buildNumber.txt"));
        Assert.Equal("<level/>", kestrow.KesAssets.textAssets.text("levels/one.oel"));
    }

    [Fact]
    public void FontsListsAndLibrariesNeedNothingLoaded()
    {
        // A value other than null tells a callback that was called with null from one that was not
        // called at all.
        object? loaded = "not called";

        Assets.loadLibrary("ui", library => loaded = library);

        Assert.Null(loaded);
        Assert.Equal("fonts/sk_combined.ttf", Assets.getFont("fonts/sk_combined.ttf").fontName);
        Assert.Empty(Assets.list());
        Assert.Empty(Store.Loads);
    }
}
