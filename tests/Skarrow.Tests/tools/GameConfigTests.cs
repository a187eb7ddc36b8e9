/*
 * Checks the shipped game configuration as the game would read it: its shape and required entries,
 * its codec key, and the environment variable name derived from each setting. The file is parsed
 * once into a static object that the tests share and only read.
 */
using System.Linq;
using kestrow;
using Skarrow.Assets.config;
using vuz;
using Xunit;

namespace Skarrow.Tests.tools;

public class GameConfigTests
{
    private static readonly DynamicObject config = (DynamicObject)Json.parse(ShippedAssets.text(GameConfig.FILE))!;

    [Fact]
    public void TheFileIsAFlatObjectOfStringsThatRunsOffline()
    {
        Assert.All(config.Values, value => Assert.IsType<string>(value));
        Assert.Equal("", config.getString(KesSettings.GAME_SERVER));
        // The sequences are compared in order, so the file must list its keys in the order
        // GameConfig.values() yields them.
        Assert.Equal(GameConfig.values().Select(pair => pair.Key), config.Keys);
        foreach (string key in new[] { "publisherHost", "studioHost", "storePage", "sharePage", "privacyPage", "supportAddress",
                     "adUnitInterstitial", "adUnitRewarded", "adUnitBanner" })
            Assert.False(string.IsNullOrEmpty(config.getString(key)), key);
        Assert.Equal(12, config.Keys.Count(key => key.StartsWith("achievement")));
        Assert.Equal(28, config.Keys.Count(key => key.StartsWith("leaderboard")));
    }

    [Fact]
    public void TheCodecKeyIsTenThousandLettersAndDigitsAndTheSameOnEveryRun()
    {
        string key = config.getString(KesSettings.CODEC_KEY)!;
        Assert.Equal(KesBytesEncryption.KEY_LENGTH, key.Length);
        Assert.All(key, c => Assert.True(char.IsAsciiLetterOrDigit(c)));
        // The shipped key must equal a freshly generated one, so a change to the generator also
        // requires writing the file again.
        Assert.Equal(CodecKey.generate(), key);
        // Only 62 letters and digits are possible, so nearly the whole alphabet has to occur.
        Assert.True(key.Distinct().Count() > 50);
        Assert.NotEqual(CodecKey.generate(1), key);
    }

    [Fact]
    public void EverySettingHasAnEnvironmentVariableOfItsOwn()
    {
        var names = config.Keys.Select(KesSettings.environmentName).ToList();
        // If two settings shared a name, one variable would set both.
        Assert.Equal(names.Count, names.Distinct().Count());
        Assert.Contains("SKARROW_CODEC_KEY", names);
        Assert.Contains("SKARROW_GAME_SERVER", names);
        Assert.Contains("SKARROW_LEADERBOARD28", names);
    }
}
