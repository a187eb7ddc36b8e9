using Skarrow.Game;
using Skarrow.Tests.tools;
using vuz;
using Xunit;

namespace Skarrow.Tests.host.menus;

/// <summary>Each language is named in its own language, on the options' button and on the language list alike.</summary>
public class LanguageNamesTests
{
    [Theory]
    [InlineData("en", "English")]
    [InlineData("fr", "Français")]
    [InlineData("de", "Deutsch")]
    [InlineData("it", "Italiano")]
    [InlineData("es", "Español")]
    [InlineData("pt", "Português")]
    [InlineData("tr", "Türkçe")]
    [InlineData("ru", "Русский")]
    [InlineData("id", "Bahasa Indonesia")]
    [InlineData("ja", "日本語")]
    [InlineData("ko", "한국어")]
    [InlineData("zhs", "简体中文")]
    [InlineData("zht", "繁體中文")]
    public void TheLanguageIsCalledByItsOwnName(string code, string name)
    {
        Assert.Equal(name, LanguageNames.nameOf(code));
        Xml layout = Xml.parse(ShippedAssets.text("ui/global/uiLanguageMenu.oel"));
        Assert.Equal(":" + name, find(layout, "uiButtonLanguage_" + code)?.get("label"));
    }

    private static Xml? find(Xml node, string name)
    {
        foreach (Xml child in node.elements())
        {
            if (child.get("name") == name)
                return child;
            if (find(child, name) is { } inner)
                return inner;
        }
        return null;
    }
}
