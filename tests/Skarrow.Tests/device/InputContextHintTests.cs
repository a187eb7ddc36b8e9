/*
 * Feeds InputContextHint one context per update and compares the calls that reach a fake Java
 * class. The row 0, 0, 1, 1, 2, 0 must send 0, 1, 2, 0: repeats are dropped, but a return to an
 * earlier context is sent again.
 */
using System.Collections.Generic;
using System.Linq;
using Skarrow.Game;
using Xunit;

namespace Skarrow.Tests.device;

/// <summary>The input-context hint: asked once whether the service is there, then each change of context sent once.</summary>
public sealed class InputContextHintTests
{
    [Theory]
    [InlineData(true, new[] { 0, 0, 1, 1, 2, 0 }, new[] { 0, 1, 2, 0 })]
    [InlineData(false, new[] { 0, 1, 2 }, new int[0])]
    public void EachChangeOfContextIsSentOnceWhileTheServiceIsThere(bool registered, int[] contexts, int[] sent)
    {
        var calls = new List<string>();
        var bridge = new NativeBridge(JavaClasses.startUpOnly()
            .method(InputContextHint.Java, "register", _ => { calls.Add("register"); return registered; })
            .method(InputContextHint.Java, "setContext", args => calls.Add("set " + args.Single())));
        int now = 0;
        var hint = new InputContextHint(bridge, () => now);

        foreach (int context in contexts)
        {
            now = context;
            hint.Update();
        }

        // "register" stands once at the front even when it returned false, so a refusal is not
        // retried on later updates.
        Assert.Equal(["register", .. sent.Select(c => "set " + c)], calls);
    }
}
