/*
 * Ties the two places a language's name comes from, LanguageNames.nameOf and the label in the
 * shipped language menu layout, to one expected spelling per language code.
 */
using System.Linq;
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
        // Single fails the test if the layout has no button for the code or has two. The label
        // holds a colon before the name, so "de" needs ":Deutsch".
        Xml button = ShippedAssets.descendants(layout).Single(e => e.get("name") == "uiButtonLanguage_" + code);
        Assert.Equal(":" + name, button.get("label"));
    }
}
