/*
 * Checks the rate prompt and the share call by recording, in one list, what reaches the fake Java
 * classes. The rate cases depend on two inputs, the count stored under RateKey and the static
 * GetRemoteInfo.inAppRatings, and the share cases on the defaults given to Share.init. Dialog
 * state, bridge, ratings setting and save store are static or shared, so each is restored or
 * closed after the case.
 */
using System;
using System.Collections.Generic;
using kestrow;
using Skarrow.Game;
using Skarrow.Tests.framework.save;
using Xunit;

namespace Skarrow.Tests.platform;

[Collection(KesStaticsCollection.Name)]
public sealed class PromptAndShareTests : IDisposable
{
    private readonly SaveStoreHarness _store = new();
    private readonly NativeBridge _previous = GameContext.Current.Bridge;
    /// <summary>
    /// Read before any case changes the static setting, so that disposal can put it back.
    /// </summary>
    private readonly int _inAppRatings = GetRemoteInfo.inAppRatings;
    private readonly List<string> _calls = new();
    /// <summary>
    /// The answer of the fake review flow, read at call time, so a case can set it after the bridge
    /// is built.
    /// </summary>
    private bool _reviewFlow;

    public PromptAndShareTests()
    {
        NativeDialog.reset();
        GameContext.Current.Bridge = new NativeBridge(JavaClasses.startUpOnly()
            .method(DesktopClasses.Dialogs, "init", static (object?[] _) => { })
            .method(DesktopClasses.Dialogs, "confirmMessage", (object?[] _) => _calls.Add("prompt"))
            .method(DesktopClasses.PlayReview, "rateDialog", _ =>
            {
                _calls.Add("review");
                return _reviewFlow;
            })
            .method(DesktopClasses.ShareEx, "share", args => _calls.Add(string.Join("|", args))));
        _store.open();
    }

    public void Dispose()
    {
        NativeDialog.reset();
        GameContext.Current.Bridge = _previous;
        GetRemoteInfo.inAppRatings = _inAppRatings;
        _store.Dispose();
    }

    [Theory]
    [InlineData("", 0, "")]
    [InlineData("0", 0, "")]
    [InlineData("1", 1, "0")]
    [InlineData("3", 3, "0")]
    public void TheRatePromptComesAsOftenAsTheSaveAllows(string stored, int prompts, string left)
    {
        GetRemoteInfo.inAppRatings = -3;
        // The stored text is the number of prompts left; empty text counts as none.
        KesSharedObject.setData(ShowNativeDialog.RateKey, stored);

        // Five tries exceed the largest stored count, so "3" gives three prompts and then two
        // silent calls.
        for (int i = 0; i < 5; i++)
            ShowNativeDialog.rate();

        Assert.Equal(prompts, _calls.FindAll(c => c == "prompt").Count);
        Assert.DoesNotContain("review", _calls);
        if (prompts > 0)
            Assert.Equal(left, KesSharedObject.getData(ShowNativeDialog.RateKey));
    }

    [Fact]
    public void ThePlatformsReviewFlowReplacesThePromptOnlyWhenTheConfigurationAllowsIt()
    {
        _reviewFlow = true;
        KesSharedObject.setData(ShowNativeDialog.RateKey, "2");
        GetRemoteInfo.inAppRatings = 0;
        ShowNativeDialog.rate();
        // At 0 the review flow was asked and its true answer replaced the prompt; at -1 it is not
        // asked at all.
        GetRemoteInfo.inAppRatings = -1;
        ShowNativeDialog.rate();

        Assert.Equal(new[] { "review", "prompt" }, _calls);
    }

    [Theory]
    [InlineData("https://example.org/a", "Hi example.org/a")]
    [InlineData("https://example.org/?to=http://b.org", "Hi example.org/?to=b.org")]
    [InlineData(null, "Hi www.default.org")]
    public void ASharedLinkLosesItsSchemes(string? url, string text)
    {
        Share.init("http://www.default.org", "Subject");
        // A null url takes the default link given to init. Schemes are removed throughout the
        // link, also from an address inside its query.
        Share.share("Hi ", url: url);
        // The fake joins five arguments, text, subject and three empty ones, hence the three
        // closing bars.
        Assert.Equal(text + "|Subject|||", Assert.Single(_calls));
    }
}
