/*
 * Checks how KesSettings turns keys into environment names, lets environment values win over those
 * of the file text, and reports unusable text through a callback instead of throwing.
 */
using System.Collections;
using System.Collections.Generic;
using kestrow;
using Xunit;

namespace Skarrow.Tests.framework.settings;

public class KesSettingsTests
{
    [Theory]
    [InlineData("codecKey", "SKARROW_CODEC_KEY")]
    [InlineData("gameServer", "SKARROW_GAME_SERVER")]
    [InlineData("adUnitIdRewarded", "SKARROW_AD_UNIT_ID_REWARDED")]
    [InlineData("leaderboard12", "SKARROW_LEADERBOARD12")]
    public void EnvironmentNamesAreUpperSnakeCase(string key, string expected)
    {
        Assert.Equal(expected, KesSettings.environmentName(key));
    }

    [Fact]
    public void FileValuesLoadAndTheEnvironmentOverridesThem()
    {
        // The environment is passed in as a table, so the process's own variables play no part.
        // Its entry is the upper snake case form of testOverridden, so "from-env" must replace
        // "b".
        var environment = new Hashtable { ["SKARROW_TEST_OVERRIDDEN"] = "from-env" };
        KesSettings.load("{\"testPlain\": \"a\", \"testOverridden\": \"b\", \"testNumber\": 5}", environment);

        Assert.Equal("a", KesSettings.get("testPlain"));
        Assert.Equal("from-env", KesSettings.get("testOverridden"));
        // The JSON number 5 is read back as text.
        Assert.Equal("5", KesSettings.get("testNumber"));
    }

    [Theory]
    [InlineData("[1, 2]")]
    [InlineData("{\"testBroken\": ")]
    public void ABrokenFileIsReportedAndTheGameCarriesOn(string text)
    {
        // The first text is valid JSON but an array, the second is cut off; each must give exactly
        // one warning.
        var warnings = new List<string>();
        KesSettings.load(text, new Hashtable(), warnings.Add);
        Assert.Single(warnings);
        Assert.StartsWith("KesSettings: config/game", warnings[0]);
    }
}
