/*
 * Checks what an Http object puts on the wire: method, address, headers and body, as recorded by
 * the FakeNetwork. A test sets up parameters, headers or a post body, sends the request, delivers
 * the completion and then inspects the SentRequest. The fake replaces the static handler of Http,
 * so the class joins the shared collection and disposes of the fake after each test.
 */
using System;
using System.Collections.Generic;
using vuz;
using Xunit;

namespace Skarrow.Tests.display.net;

[Collection(DisplayStatics.Name)]
public sealed class HttpWireTests : IDisposable
{
    private const string Form = "application/x-www-form-urlencoded";
    private const string Octets = "application/octet-stream";

    private readonly FakeNetwork _net = new();

    public void Dispose() => _net.Dispose();

    private SentRequest Send(Http http, bool post)
    {
        // The completion is delivered before looking, because the request may run on another
        // thread and is recorded before it is answered. Assert.Single limits this helper to one
        // request per test.
        http.request(post);
        FakeNetwork.Deliver();
        return Assert.Single(_net.sent);
    }

    [Theory]
    // GET: the parameters in the order added, nothing escaped, after "?" or after the address's own "&".
    [InlineData("http://game.test/get", true, null, false, "GET", "https://game.test/get?a=1&b=two words", null, null)]
    [InlineData("https://game.test/get?k=v", true, null, false, "GET", "https://game.test/get?k=v&a=1&b=two words", null, null)]
    [InlineData("https://game.test/get", false, null, false, "GET", "https://game.test/get", null, null)]
    // POST: the form text as the body, or an explicit body that replaces it, also for request(false).
    [InlineData("http://game.test/set", true, null, true, "POST", "https://game.test/set", Form, "a=1&b=two words")]
    [InlineData("https://game.test/set", false, null, true, "POST", "https://game.test/set", Form, "")]
    [InlineData("https://game.test/set", true, "{\"r\":\"é\"}", true, "POST", "https://game.test/set", Octets, "{\"r\":\"é\"}")]
    [InlineData("https://game.test/set", true, "raw", false, "POST", "https://game.test/set", Octets, "raw")]
    public void RequestGoesOutWithTheExactAddressBodyAndContentType(string url, bool withParameters,
        string? postData, bool post, string method, string sentUrl, string? contentType, string? body)
    {
        var http = new Http(url);
        if (withParameters)
        {
            http.addParameter("a", "1");
            // Setting a name that does not exist yet adds it, so b follows a in the order of the
            // calls.
            http.setParameter("b", "two words");
        }
        // An explicit body drops the parameters from the request and changes the default content
        // type. Null leaves setPostData uncalled, so the POST rows without it fall back to the
        // form text, which is empty when there are no parameters.
        if (postData != null) http.setPostData(postData);

        SentRequest sent = Send(http, post);

        Assert.Equal(method, sent.method);
        // The fake records the address as originally written, so the unescaped space in "two
        // words" shows here.
        Assert.Equal(sentUrl, sent.url);
        // A missing header gives null, which is what the GET rows expect.
        Assert.Equal(contentType, sent.headers.GetValueOrDefault("Content-Type"));
        Assert.Equal(body, sent.body);
        // The address is rewritten in place; GET parameters are not kept in it.
        Assert.Equal(url.Replace("http://", "https://"), http.url);
    }

    [Fact]
    public void FormBodyIsUtf8WithReservedCharactersLeftAsTheyAre()
    {
        var http = new Http("https://game.test/set");
        http.addParameter("name", "Zoë & co");
        http.addParameter("score", "50%+1=x");

        SentRequest sent = Send(http, post: true);

        // Only the joining "=" and "&" are added; the same characters inside the values, and "%"
        // and "+", pass through unchanged.
        Assert.Equal("name=Zoë & co&score=50%+1=x", sent.body);
    }

    [Fact]
    public void EachHeaderNameIsSentOnceWithItsLastValueIncludingTheContentType()
    {
        const string agent = "Mozilla/5.0 (Linux; Android 10; K) AppleWebKit/537.36 (KHTML, like Gecko)";
        var http = new Http("https://game.test/set");
        http.addParameter("a", "1");
        http.addHeader("X-Token", "one");
        http.setHeader("User-Agent", agent);
        // Differs from the earlier name only in case, so it must replace "one" on the wire rather
        // than travel beside it.
        http.setHeader("x-token", "two");
        http.addHeader("Content-Type", "text/plain; charset=utf-8");

        SentRequest sent = Send(http, post: true);

        Assert.Equal("two", sent.headers["X-Token"]);
        Assert.Equal(agent, sent.headers["User-Agent"]);
        // The caller's type wins over the form default, while the body is still the form text.
        Assert.Equal("text/plain; charset=utf-8", sent.headers["Content-Type"]);
        Assert.Equal("a=1", sent.body);
        // The four calls leave four stored entries, so X-Token and x-token are merged only as the
        // request goes out.
        Assert.Equal(4, http._headers.Count);
    }

    [Fact]
    public void GetSendsOnlyTheHeadersItWasGiven()
    {
        var http = new Http("https://game.test/get");
        http.addHeader("User-Agent", "Agent");

        SentRequest sent = Send(http, post: false);

        // No default header is added, and without a body there is no content type either.
        Assert.Equal(["User-Agent"], sent.names);
        Assert.Null(sent.body);
    }

    [Fact]
    public void HeaderValueWithALineBreakIsLeftOutWithAWarning()
    {
        using var log = new CapturedDisplayLog();
        var http = new Http("https://game.test/get");
        // Written out as is, the line break would end this header and begin a second one, X-Admin.
        // The whole header is dropped rather than shortened, and the request still goes out with
        // the others.
        http.addHeader("X-Smuggle", "1\r\nX-Admin: yes");
        http.addHeader("X-Fine", "1");

        SentRequest sent = Send(http, post: false);

        Assert.Equal(["X-Fine"], sent.names);
        Assert.Single(log.lines(DisplayLogLevel.Warning, "X-Smuggle"));
    }

    [Fact]
    public void RequestingAgainSendsTheSameParametersAndHeaders()
    {
        var http = new Http("http://game.test/get");
        http.addParameter("a", "1");
        http.addHeader("X-Token", "t");

        http.request(false);
        FakeNetwork.Deliver();
        http.request(false);
        FakeNetwork.Deliver();

        Assert.All(_net.sent, sent =>
        {
            // Building the query must not alter the stored address, or the second request would
            // end in "?a=1&a=1".
            Assert.Equal("https://game.test/get?a=1", sent.url);
            Assert.Equal("t", sent.headers["X-Token"]);
        });
        // Assert.All also passes on an empty array, so the count is what proves that both requests
        // were sent.
        Assert.Equal(2, _net.sent.Length);
    }
}
