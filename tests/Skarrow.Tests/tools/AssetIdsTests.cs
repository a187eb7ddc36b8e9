using System;
using System.Collections.Generic;
using System.Linq;
using System.Reflection;
using Xunit;

namespace Skarrow.Tests.tools;

/// <summary>Every asset the game names is shipped.</summary>
public class AssetIdsTests
{
    /// <summary>The folders and files of the asset folder that ids start with.</summary>
    private static readonly string[] ASSET_PREFIXES =
    [
        "data/", "config/", "settings/", "language/", "sfx/", "music/", "gfxHd/", "symbolSheets/", "ui/", "levels/",
        "vehicles/", "complexObjects/", "buildNumber", "gfx_layouts",
    ];

    /// <summary>Fonts resolve to the system's fonts; no font file is shipped.</summary>
    private const string FONTS = "fonts/";

    /// <summary>Ids the code writes in place rather than as constants.</summary>
    public static IEnumerable<object[]> literalIds() => new[]
    {
        "buildNumber", "gfx_layouts", "symbolSheets/symbolSheets", "language/en.xml",
    }.Select(id => new object[] { id });

    private static IEnumerable<string> constantIds() => typeof(vuz.Xml).Assembly.GetTypes()
        .SelectMany(type => type.GetFields(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static))
        .Where(field => field.IsLiteral && field.FieldType == typeof(string))
        .Select(field => (string)field.GetRawConstantValue()!)
        .Where(value => ASSET_PREFIXES.Any(prefix => value.StartsWith(prefix, StringComparison.Ordinal)) && !value.EndsWith('/'))
        .Where(value => !value.StartsWith(FONTS, StringComparison.Ordinal))
        .Distinct();

    [Fact]
    public void EveryAssetIdConstantOfTheGameNamesAShippedFile()
    {
        var ids = constantIds().ToList();
        Assert.Contains("data/profanity", ids);
        Assert.Contains("config/game", ids);
        var missing = ids.Where(id => !ShippedAssets.hasResource(id)).ToList();
        Assert.Empty(missing);
    }

    [Theory]
    [MemberData(nameof(literalIds))]
    public void IdsWrittenInPlaceAreShipped(string id) => Assert.True(ShippedAssets.hasResource(id), id);
}
