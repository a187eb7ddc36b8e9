/*
 * Checks how the JSON, XML and image loaders turn a reply into a value or an error, and how the
 * XML loader uses its cache and local resources. Tests set the fake network's answer, make a load,
 * deliver the reply and compare the lines the callbacks wrote. The XML cache is static and
 * outlives a test, so each test that fills it uses an address of its own and removes the entry at
 * the end. Cached answers arrive through the framework timers, while local resources arrive
 * through vuz.Timer.
 */
using System;
using System.Threading.Tasks;
using kestrow;
using Skarrow.Assets.gfx.png;
using Skarrow.Tests.display;
using Skarrow.Tests.display.net;
using Skarrow.Tests.Support;
using vuz;
using Xunit;

namespace Skarrow.Tests.framework.loaders;

/// <summary>How each loader reads its reply: plain or codec text, and every way a reply can fail.</summary>
[Collection(DisplayStatics.Name)]
public sealed class RemoteReplyTests : IDisposable
{
    private readonly RemoteLoadRig _rig = new();

    public void Dispose() => _rig.Dispose();

    private void Answer(int status, string body) =>
        _rig.net.answer = (_, _) => Task.FromResult(FakeNetwork.Reply(status, body));

    /// <summary>
    /// Installs the key itself because xUnit reads the theory data before it creates the test
    /// class, and so before a rig has installed one.
    /// </summary>
    private static string Codec(string text)
    {
        TestCodecKey.install();
        return KesBytesEncryption.encodeString(text);
    }

    /// <summary>
    /// A space before the brace is enough to make a JSON reply fail. Codec text that decodes to a
    /// JSON null is also an error, and a 404 fails even with a readable body.
    /// </summary>
    public static TheoryData<int, string, string> JsonReplies => new()
    {
        { 200, "[1,2]", "loaded array 2 True" },
        { 200, "{\"a\":1,\"b\":[]}", "loaded object a,b True" },
        { 200, Codec("{\"c\":true}"), "loaded object c True" },
        { 200, Codec("null"), "error True" },
        { 200, "", "error True" },
        { 200, " {\"a\":1}", "error True" },
        { 200, "{\"a\":", "error True" },
        { 200, "not*codec", "error True" },
        { 200, "AAAA", "error True" },
        { 404, "[1]", "error True" },
    };

    [Theory]
    [MemberData(nameof(JsonReplies))]
    public void JsonRepliesArePlainOrCodecText(int status, string body, string expected)
    {
        Answer(status, body);
        _ = new KesLoadExternalJson("https://game.test/a", _rig.jsonLoaded, _rig.failed);
        _rig.deliver();

        Assert.Equal([expected], _rig.calls);
        Assert.Equal(0, _rig.runningTimers);
    }

    /// <summary>
    /// Unlike JSON, XML may have white space and a declaration before it; the callback receives the
    /// root element alone. Text that decodes but holds no element is an error.
    /// </summary>
    public static TheoryData<int, string, string> XmlReplies => new()
    {
        { 200, " \n<?xml version=\"1.0\"?><reply ok=\"1\"/> ", "loaded <reply ok=\"1\"/> True" },
        { 200, Codec("<packed><a/></packed>"), "loaded <packed><a/></packed> True" },
        { 200, Codec("no element"), "error True" },
        { 200, "  ", "error True" },
        { 200, "plain*text", "error True" },
        { 500, "<reply/>", "error True" },
    };

    [Theory]
    [MemberData(nameof(XmlReplies))]
    public void XmlRepliesArePlainOrCodecText(int status, string body, string expected)
    {
        Answer(status, body);
        _ = new KesLoadExternalXml("https://game.test/a", _rig.xmlLoaded, _rig.failed, usePost: true);
        _rig.deliver();

        Assert.Equal([expected], _rig.calls);
        Assert.Equal(0, _rig.runningTimers);
    }

    [Fact]
    public void ACachedReplyAnswersAHundredthOfASecondLaterWithoutARequest()
    {
        const string url = "https://game.test/level.php?id=3";
        Answer(200, "<level id=\"3\"><row/></level>");
        Xml? first = null;
        _ = new KesLoadExternalXml(url, (xml, _) => first = xml, _rig.failed, _rig.progress, useCache: true);
        _rig.deliver();
        Assert.NotNull(first);
        Assert.True(KesLoadExternalXml.cache.has(url));

        _ = new KesLoadExternalXml(url, _rig.xmlLoaded, _rig.failed, _rig.progress, useCache: true);
        // The cached answer is due after 0.01 s, so half of that must bring nothing. The empty
        // list also shows that the first load, given the same progress callback, reported none.
        _rig.advanceTimers(0.005);
        Assert.Empty(_rig.calls);
        _rig.advanceTimers(0.005);

        Assert.Equal(["progress 1 True", "loaded <level id=\"3\"><row/></level> True"], _rig.calls);
        // The one request is the first load's; the second was answered from the cache.
        Assert.Single(_rig.net.sent);
        Assert.Equal(0, _rig.runningTimers);

        // With the entry gone, the same address goes to the network again, which makes two
        // requests.
        KesLoadExternalXml.removeCacheItem(url);
        _ = new KesLoadExternalXml(url, _rig.xmlLoaded, _rig.failed, useCache: true);
        _rig.deliver();
        Assert.Equal(2, _rig.net.sent.Length);
        KesLoadExternalXml.removeCacheItem(url);
    }

    [Fact]
    public void EveryCallerGetsACopyOfItsOwn()
    {
        const string url = "https://game.test/copies.php";
        Answer(200, "<opponents><o name=\"Ann\"/></opponents>");
        Xml? first = null, second = null, third = null;
        _ = new KesLoadExternalXml(url, (xml, _) => first = xml, useCache: true);
        _rig.deliver();
        // Changes the first caller's tree after delivery. If the cache or a later caller shared
        // that tree, the comparisons below would show "changed" and the extra element.
        first!.firstElement()!.set("name", "changed");
        first.addChild(Xml.createElement("extra"));

        _ = new KesLoadExternalXml(url, (xml, _) => second = xml, useCache: true);
        _ = new KesLoadExternalXml(url, (xml, _) => third = xml, useCache: true);
        // One step of 0.01 s answers both waiting loads.
        _rig.advanceTimers(0.01);

        Assert.Equal("<opponents><o name=\"Ann\"/></opponents>", second!.toString());
        Assert.NotSame(second, third);
        Assert.Equal(second.toString(), KesLoadExternalXml.cache.get(url)!.toString());
        KesLoadExternalXml.removeCacheItem(url);
    }

    [Fact]
    public void LoadsWithoutTheCacheNeitherReadNorFillIt()
    {
        const string url = "https://game.test/nocache.php";
        Answer(200, "<a/>");
        _ = new KesLoadExternalXml(url, _rig.xmlLoaded);
        _rig.deliver();
        Assert.False(KesLoadExternalXml.cache.has(url));

        // The cached text differs from the network's, so a load that wrongly read the cache would
        // report "cached" instead of "a".
        KesLoadExternalXml.cache.set(url, "<cached/>");
        _ = new KesLoadExternalXml(url, _rig.xmlLoaded);
        _rig.deliver();
        Assert.Equal(["loaded <a/> True", "loaded <a/> True"], _rig.calls);
        KesLoadExternalXml.removeCacheItem(url);
    }

    [Fact]
    public void ACacheAnswerForAScreenThatWasLeftCallsNothing()
    {
        const string url = "https://game.test/left.php";
        KesLoadExternalXml.cache.set(url, "<a/>");
        _ = new KesLoadExternalXml(url, _rig.xmlLoaded, _rig.failed, _rig.progress, useCache: true);
        // The state changes during the 0.01 s before the cached answer. The load then drops its
        // progress call as well as its result, and its timer still ends.
        _rig.state = new KesState();
        _rig.advanceTimers(0.01);

        Assert.Empty(_rig.calls);
        Assert.Equal(0, _rig.runningTimers);
        KesLoadExternalXml.removeCacheItem(url);
    }

    [Theory]
    [InlineData("levels/one", "<level n=\"1\"/>", "loaded <level n=\"1\"/> True")]
    [InlineData("levels/codec", "codec:<level n=\"2\"/>", "loaded <level n=\"2\"/> True")]
    [InlineData("levels/empty", "", "error True")]
    [InlineData("levels/none", null, "error True")]
    public void LocalResourcesLoadWithoutRequestOrCache(string name, string? resource, string expected)
    {
        // Attribute arguments must be constants and cannot call Codec, so the "codec:" prefix
        // marks the text to encode here.
        string? text = resource != null && resource.StartsWith("codec:", StringComparison.Ordinal)
            ? Codec(resource["codec:".Length..])
            : resource;
        // Only the row's own name finds a text; other names give null. The rig restores the
        // previous resources when disposed.
        Skarrow.Game.GameContext.Current.ResourceTexts = new TextLookup(n => n == name ? text : null);

        _ = new KesLoadExternalXml(name, _rig.xmlLoaded, _rig.failed, useCache: true);
        // Even a local text is not delivered from within the constructor; the callback waits for
        // the timer update below.
        Assert.Empty(_rig.calls);
        vuz.Timer.Update();

        Assert.Equal([expected], _rig.calls);
        Assert.Empty(_rig.net.sent);
        Assert.False(KesLoadExternalXml.cache.has(name));
    }

    /// <summary>
    /// A length above zero replaces the body with that many "x" characters; zero keeps the picture
    /// or the 400 zero bytes, which are long enough but cannot be decoded.
    /// </summary>
    [Theory]
    [InlineData(false, 249, "null True")]
    [InlineData(false, 0, "4x3 True")]
    [InlineData(true, 0, "null True")]
    public void AnImageReplyOfAtLeast250CharactersIsDecoded(bool notAPicture, int length, string expected)
    {
        using var gpu = new HeadlessGpu();
        byte[] body = notAPicture ? new byte[400] : Picture(4, 3);
        if (length > 0) body = System.Text.Encoding.ASCII.GetBytes(new string('x', length));
        // The minimum counts characters of the decoded text, not bytes. Picture data is not valid
        // UTF-8 throughout and may decode to fewer characters than it has bytes, so the fixture is
        // checked first.
        Assert.True(length > 0 || System.Text.Encoding.UTF8.GetString(body).Length >= KesLoadExternalImage.MIN_REPLY_LENGTH);
        // Sent as raw bytes, since Answer takes a string and a PNG would not survive the
        // conversion.
        _rig.net.answer = (_, _) => Task.FromResult(new System.Net.Http.HttpResponseMessage(System.Net.HttpStatusCode.OK)
        {
            Content = new System.Net.Http.ByteArrayContent(body),
        });

        _ = new KesLoadExternalImage("https://game.test/pic.png",
            (bitmap, same) => _rig.calls.Add((bitmap == null ? "null" : bitmap.width + "x" + bitmap.height) + " " + same));
        _rig.deliver();

        Assert.Equal([expected], _rig.calls);
    }

    /// <summary>A PNG of noisy pixels, so that it does not compress below the length a picture needs.</summary>
    private static byte[] Picture(int width, int height)
    {
        var pixels = new byte[width * height * 4];
        // The fixed seed gives the same pixels, and so the same picture, on each run.
        var random = new Random(7);
        random.NextBytes(pixels);
        byte[] png = PngFile.encode(width, height, pixels);
        // Grow it with an ancillary chunk a decoder skips when the picture itself is too small.
        return png.Length >= 300 ? png : WithPadding(png, 300 - png.Length);
    }

    /// <summary>
    /// The chunk adds 12 bytes of framing to its data: a 120-byte picture padded with 180 spaces
    /// comes out at 312 bytes.
    /// </summary>
    private static byte[] WithPadding(byte[] png, int bytes)
    {
        // Insert a "teXt" chunk of spaces right after the 8-byte signature and the 25-byte header chunk.
        var data = new byte[bytes];
        Array.Fill(data, (byte)' ');
        byte[] type = "teXt"u8.ToArray();
        // Four bytes each for length, type and checksum surround the data. The length field counts
        // the data alone.
        var chunk = new byte[12 + data.Length];
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(chunk, data.Length);
        type.CopyTo(chunk, 4);
        data.CopyTo(chunk, 8);
        // The PNG checksum covers the type and the data but not the length field; a wrong one
        // could make a decoder reject the file.
        uint crc = System.IO.Hashing.Crc32.HashToUInt32([.. type, .. data]);
        System.Buffers.Binary.BinaryPrimitives.WriteUInt32BigEndian(chunk.AsSpan(8 + data.Length), crc);
        // 33 is 8 + 25: the header chunk has to stay first, so the padding goes directly behind
        // it.
        return [.. png.AsSpan(0, 33), .. chunk, .. png.AsSpan(33)];
    }
}
