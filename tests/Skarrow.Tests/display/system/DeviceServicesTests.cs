/*
 * Checks small device services: the fallback for screen density, the build and version defines,
 * the one environment value on offer, and the byte array. Two tests replace parts of the global
 * game context; each saves the earlier value and restores it in a `finally`, so a failed assertion
 * can't leak into other tests. The byte-array tests use only local objects.
 */
using System.Text;
using Skarrow.Tests.Support;
using vuz;
using Xunit;

namespace Skarrow.Tests.display;

[Collection(DisplayStatics.Name)]
public sealed class DeviceServicesTests
{
    /// <summary>
    /// Zero and negative densities both count as unreported.
    /// </summary>
    [Theory]
    [InlineData(0, 160)]
    [InlineData(-1, 160)]
    [InlineData(326, 326)]
    public void ScreenWithoutADpiCountsAs160(double reported, double expected)
    {
        Assert.Equal(expected, Capabilities.dpiOrDefault(reported));
    }

    [Fact]
    public void BuildNumberIsReadOnceFromItsResource()
    {
        var previous = Skarrow.Game.GameContext.Current.ResourceTexts;
        try
        {
            // The build number is cached at its first read, so it must be reset before another
            // resource text can take effect.
            Compiler.resetBuildNumber();
            Skarrow.Game.GameContext.Current.ResourceTexts = new TextLookup(_ => null);
            // With no resource the build counts as "1".
            Assert.Equal("1", Compiler.getDefine("build"));

            Compiler.resetBuildNumber();
            Skarrow.Game.GameContext.Current.ResourceTexts = new TextLookup(name => name == "buildNumber" ? " 417\n" : null);
            Assert.Equal("417", Compiler.getDefine("build"));
            // No reset before this change: the cached 417 must win over 418.
            Skarrow.Game.GameContext.Current.ResourceTexts = new TextLookup(_ => "418");
            Assert.Equal("417", Compiler.getDefine("build"));
        }
        finally
        {
            Skarrow.Game.GameContext.Current.ResourceTexts = previous;
            // Drops the cached 417, which would otherwise outlive this test.
            Compiler.resetBuildNumber();
        }
        // `buildNumber` names the resource, not a define, so asking for it gives null.
        Assert.Null(Compiler.getDefine("buildNumber"));
        Assert.Equal(Capabilities.version, Compiler.getDefine("version"));
        Assert.Matches(@"^\d+\.\d+\.\d+$", Capabilities.version);
    }

    [Fact]
    public void SocialAppIdIsTheOnlyEnvironmentValue()
    {
        var previous = Skarrow.Game.GameContext.Current.Settings;
        try
        {
            Skarrow.Game.GameContext.Current.Settings = ISettings.None;
            Assert.Null(Sys.getEnv("ENV_FACEBOOK_APP_ID"));
            // The lookup answers "other" for any other name, so the null for HOME below shows that
            // unknown names aren't passed on to the settings.
            Skarrow.Game.GameContext.Current.Settings = new FixedSettings(name => name == Sys.FacebookAppIdSetting ? "9071590715907159" : "other");
            Assert.Equal("9071590715907159", Sys.getEnv("ENV_FACEBOOK_APP_ID"));
            Assert.Null(Sys.getEnv("HOME"));
        }
        finally
        {
            Skarrow.Game.GameContext.Current.Settings = previous;
        }
    }

    [Fact]
    public void ByteArrayKeepsItsBytesAndReadsFromItsPosition()
    {
        byte[] bytes = [1, 2, 3, 250];
        var array = new ByteArray(bytes);

        Assert.Equal(bytes, array.ToArray());
        Assert.Equal(0, array.position);
        Assert.Equal(4, array.bytesAvailable);

        var text = new ByteArray();
        text.writeUTFBytes("grün");
        Assert.Equal(Encoding.UTF8.GetBytes("grün"), text.ToArray());
        // Lengths and read counts are bytes, not characters: "grün" has four characters but five
        // bytes, as ü takes two.
        Assert.Equal(5, text.length);
        text.position = 0;
        Assert.Equal("gr", text.readUTFBytes(2));
        Assert.Equal(3, text.bytesAvailable);
        Assert.Equal("ün", text.readUTFBytes(3));
        Assert.Equal(0, text.bytesAvailable);
    }

    [Fact]
    public void ByteArrayRefusesReadsPastItsEnd()
    {
        var array = new ByteArray([65, 66]);

        Assert.Throws<RangeError>(() => array.readUTFBytes(3));
        Assert.Throws<RangeError>(() => array.readUTFBytes(-1));
        Assert.Throws<RangeError>(() => array.position = -1);
        // The refused calls left the position at 0, so both bytes can still be read.
        Assert.Equal("AB", array.readUTFBytes(2));
    }
}
