/*
 * Pins the lengths, order and repeated entries of the static name and country tables in KesAssets,
 * so that an accidental edit fails a test. The last test covers the link between the two scales,
 * which are shared statics and have to be put back.
 */
using System;
using System.Linq;
using kestrow;
using Xunit;

namespace Skarrow.Tests.framework.assets;

[Collection(Skarrow.Tests.framework.save.KesStaticsCollection.Name)]
public sealed class KesAssetsTablesTests
{
    [Fact]
    public void TablesHaveTheirSizesAndShapes()
    {
        Assert.Equal(new[] { 33, 116, 98, 138, 19 }, KesAssets.firstPlayBotAvatars);
        Assert.Equal(34, KesAssets.defaultNames.Length);
        // The repeats are part of the table: a name or code listed more often comes up more often
        // in an even draw, so they must not be weeded out.
        Assert.Equal(2, KesAssets.defaultNames.Count(name => name == "Shadow"));
        Assert.Equal(13, KesAssets.countryCodesCommon.Length);
        Assert.Equal(4, KesAssets.countryCodesCommon.Count(code => code == "us"));

        Assert.Equal(562, KesAssets.botNames.Length);
        Assert.Equal(562, KesAssets.botNames.Distinct(StringComparer.Ordinal).Count());
        // Opponents' names look like the names players can choose.
        Assert.All(KesAssets.botNames, name => Assert.Equal(name, KesUtil.alphanumeric(name, 12)));
    }

    [Fact]
    public void CountryCodesAreTheAssignedCodesInOrder()
    {
        // The lobby shuffles the live table as it fetches, maybe in a test running beside this one.
        var codes = KesAssets.assignedCountryCodes;
        Assert.Equal(249, codes.Count);
        Assert.Equal(codes.OrderBy(code => code, StringComparer.Ordinal), codes);
        Assert.Equal(249, codes.Distinct().Count());
        Assert.All(codes, code => Assert.Matches("^[a-z]{2}$", code));
        Assert.Contains("an", codes);
        Assert.DoesNotContain("tn", codes);
        Assert.Equal("ad", codes[0]);
        Assert.Equal("zw", codes[^1]);
        Assert.All(KesAssets.countryCodesCommon, code => Assert.Contains(code, codes));
    }

    [Fact]
    public void SettingTheAssetScaleSetsTheObjectScale()
    {
        // Both values are saved, since writing assetScale changes objectScale too: 2 gives 1 / 2 =
        // 0.5.
        double asset = KesAssets.assetScale, objects = KesAssets.objectScale;
        try
        {
            KesAssets.assetScale = 2;
            Assert.Equal(0.5, KesAssets.objectScale);
        }
        finally
        {
            // The asset scale goes back first, because setting it overwrites the object scale.
            KesAssets.assetScale = asset;
            KesAssets.objectScale = objects;
        }
    }
}
