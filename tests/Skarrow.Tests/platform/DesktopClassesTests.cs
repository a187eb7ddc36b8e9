/*
 * Tests the table of desktop answers to the game's Java-style static calls, reached through a
 * NativeBridge. Firmware files, environment variables and the clipboard are replaced by a
 * temporary directory, a dictionary and a list, so results do not depend on the machine for these.
 * Each test prepares those, builds a bridge and compares the answers; two of them also require
 * that the calls log nothing.
 */
using System;
using System.Collections.Generic;
using System.IO;
using Skarrow.Game;
using Skarrow.Platform.Logging;
using Xunit;

namespace Skarrow.Tests.platform;

public sealed class DesktopClassesTests : IDisposable
{
    private readonly string _dmi = Directory.CreateTempSubdirectory("skarrow-dmi-").FullName;
    private readonly Dictionary<string, string> _environment = new();
    private readonly List<string> _clipboard = new();

    public void Dispose() => Directory.Delete(_dmi, true);

    /// <summary>
    /// A variable missing from the dictionary reads as null, just like an unset one. Shared texts
    /// are appended to the list, where a test can count them.
    /// </summary>
    private NativeBridge bridge() => new(DesktopClasses.NewTable(new DmiFirmware(_dmi),
        name => _environment.GetValueOrDefault(name), _clipboard.Add));

    [Fact]
    public void TheDeviceFactsAreTheFirmwaresMakerAndModelAndSdkLevelZero()
    {
        // The line break that ends the firmware's file must not reach the answer.
        File.WriteAllText(Path.Combine(_dmi, "sys_vendor"), "Framework\n");
        File.WriteAllText(Path.Combine(_dmi, "product_name"), "Laptop 13 \u0007bell");
        NativeBridge b = bridge();

        Assert.Equal("Framework", b.GetStatic<string>(DesktopClasses.Build, "MANUFACTURER"));
        // Control characters make the firmware's text unreadable rather than shown.
        Assert.Equal("", b.GetStatic<string>(DesktopClasses.Build, "MODEL"));
        Assert.Equal("unknown", b.GetStatic<string>(DesktopClasses.Build, "SERIAL"));
        Assert.Equal(0, b.GetStatic<int>(DesktopClasses.BuildVersion, "SDK_INT"));
        // A field the table does not hold throws instead of giving an empty or default value.
        Assert.Throws<JavaCallException>(() => b.GetStatic<string>(DesktopClasses.Build, "BOARD"));
    }

    [Theory]
    [InlineData("de_AT.UTF-8", "de-AT")]
    [InlineData("C", "")]
    [InlineData(null, "")]
    public void TheLanguageTagIsTheEnvironmentsLocale(string? lang, string expected)
    {
        // For null the variable stays unset. Otherwise the encoding after the dot is dropped and
        // the underscore becomes a hyphen, so de_AT.UTF-8 gives de-AT; the C locale names no
        // language and gives an empty tag.
        if (lang != null)
            _environment["LANG"] = lang;
        Assert.Equal(expected, bridge().CallStaticRet<string?>(DesktopClasses.Locale, "getLangCode", null));
    }

    [Fact]
    public void TheDesktopHasNoReviewFlowNoInputHintsAndSharesToTheClipboard()
    {
        NativeBridge b = bridge();
        using LogCapture log = LogCapture.Start();

        // The value passed last is the opposite of the expected answer, so a bridge that merely
        // handed it back would fail.
        Assert.False(b.CallStaticRet(DesktopClasses.PlayReview, "rateDialog", true));
        Assert.False(b.CallStaticRet(DesktopClasses.InputSdk, "register", true));
        b.CallStatic(DesktopClasses.InputSdk, "setContext", 1);
        b.CallStatic(DesktopClasses.ShareEx, "share", "Race me!\n\nexample.org/skarrow", "Skarrow", "", "", "");
        Assert.NotEqual("", b.CallStaticRet(DesktopClasses.Locale, "getOSInfo", ""));

        // One entry, holding the message with its line breaks: the title and the empty arguments
        // are not copied.
        Assert.Equal(new[] { "Race me!\n\nexample.org/skarrow" }, _clipboard);
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void TheConsentPlatformIsDoneAtOnceWithoutAllowingAdverts()
    {
        NativeBridge b = bridge();
        using LogCapture log = LogCapture.Start();

        b.CallStatic(DesktopClasses.Consent, "start");
        // Done is reported straight after start, with no pass or wait in between, so a caller
        // polling the state is not held up.
        Assert.Equal(DesktopClasses.ConsentDone, b.CallStaticRet(DesktopClasses.Consent, "state", 1));
        Assert.False(b.CallStaticRet(DesktopClasses.Consent, "canRequestAds", true));
        Assert.False(b.CallStaticRet(DesktopClasses.Consent, "privacyOptionsRequired", true));
        Assert.Equal("", b.CallStaticRet(DesktopClasses.Consent, "error", "x"));
        // Neither call has a result to compare; the empty log below is what shows they were
        // answered quietly.
        b.CallStatic(DesktopClasses.Consent, "reset");
        b.CallStatic(DesktopClasses.Consent, "showPrivacyOptions");
        Assert.Empty(log.Lines);
    }
}
