/*
 * Feeds the Apple adapters the answers a native side would send, by calling their result methods
 * directly, and checks what the registered callbacks hear. The callback is set before the answer
 * arrives, because delivery happens inside the result call itself.
 */
using System.Collections.Generic;
using Skarrow.Game;
using Xunit;

namespace Skarrow.Tests.gameservices;

/// <summary>The other platform's adapters the game carries: inert, but their answers reach their callbacks as read.</summary>
public sealed class InertAdaptersTests
{
    [Theory]
    [InlineData("{\"userId\":\"u1\",\"displayName\":\"Ann\",\"idToken\":\"t\",\"error\":\"\"}", "u1|Ann|t|")]
    [InlineData("{\"userId\":\"u1\"}", "u1|||")]
    [InlineData("not json", "|||bad result")]
    public void ASignInAnswerReachesItsCallbackWithMissingFieldsEmpty(string json, string heard)
    {
        var signIn = new SignInWithApple();
        AppleLogin? login = null;
        signIn.setOnLoginEvent(l => login = l);
        signIn.OnLogin(json);
        Assert.False(signIn.available);
        // Text that isn't JSON still reaches the callback: login is an object with three empty
        // fields and "bad result" as its error, not null.
        Assert.Equal(heard, login!.userId + "|" + login.displayName + "|" + login.idToken + "|" + login.error);
    }

    [Fact]
    public void TheOtherAnswersReachTheirCallbacksOnce()
    {
        var heard = new List<string>();
        var signIn = new SignInWithApple();
        signIn.setOnCredentialsEvent(ok => heard.Add("credentials " + ok));
        signIn.OnCredentials("1");
        signIn.OnCredentials("0");
        var center = new AppleGameCenter { onAuthenticated = ok => heard.Add("center " + ok) };
        center.OnResult("authSuccess");
        var att = new AppleATT { onResultEvent = () => heard.Add("event") };
        att.whenAnswered(() => heard.Add("once"));
        att.OnResult();
        att.OnResult();
        att.requestTrackingAuthorization(() => heard.Add("at once"));
        // The first OnResult runs the whenAnswered callback before the event and uses it up, so
        // the second raises only "event". requestTrackingAuthorization calls back immediately
        // without raising the event.
        Assert.Equal(["credentials True", "credentials False", "center True", "once", "event", "event", "at once"], heard);
        Assert.Equal(AppleAgeRange.NotAvailable, new AppleAgeRange().poll());
    }
}
