using System.Collections.Generic;
using System.IO;
using System.Linq;
using System.Text.RegularExpressions;
using Skarrow.Assets.language;
using Skarrow.Assets.output;
using vuz;
using Xunit;

namespace Skarrow.Tests.tools;

public class LanguageFilesTests
{
    public static IEnumerable<object[]> codes() => LanguageTexts.CODES.Select(code => new object[] { code });

    /// <summary>Every text of a language file by its dotted key.</summary>
    private static Dictionary<string, string> texts(string code)
    {
        var result = new Dictionary<string, string>();
        void walk(Xml element, string prefix)
        {
            foreach (Xml child in element.elements())
            {
                string key = prefix.Length == 0 ? child.nodeName : prefix + "." + child.nodeName;
                if (child.elements().Any()) walk(child, key);
                else result[key] = child.firstChild()?.nodeValue ?? "";
            }
        }
        walk(ShippedAssets.xml(LanguageFile.path(code)), "");
        return result;
    }

    /// <summary>What the game fills in or draws specially: placeholders, highlights and alternatives.</summary>
    private static string marks(string text) => new(text.Where(c => c is '#' or '$' or '*' or '[' or ']' or '|').ToArray());

    [Theory]
    [MemberData(nameof(codes))]
    public void EveryLanguageHasEveryTextWithTheSamePlaceholders(string code)
    {
        Dictionary<string, string> english = texts("en");
        Dictionary<string, string> translated = texts(code);
        Assert.Equal(english.Keys.Order(), translated.Keys.Order());
        foreach ((string key, string text) in english)
        {
            Assert.Equal(marks(text), marks(translated[key]));
            Assert.False(string.IsNullOrWhiteSpace(translated[key]), code + " " + key);
        }
    }

    [Fact]
    public void EveryTextKeyTheGameNamesIsInTheEnglishFile()
    {
        // Text keys are written out in the game's code: "uiGlobal.tapHere". Screens and objects are
        // named "uiSomething" without a dot, and file names end with an extension.
        var pattern = new Regex("\"((?:ui[A-Z][A-Za-z0-9]*|localNotifications)\\.[A-Za-z][A-Za-z0-9]*)\"");
        string source = Path.Combine(RepositoryRoot.find(System.AppContext.BaseDirectory), "src");
        // A key followed by " + is the stem of a numbered family ("uiLoaderTutorial.text" + n): its first member
        // (0, or 1 for families counted from 1 such as the powerup kinds) must be there.
        var named = Directory.EnumerateFiles(source, "*.cs", SearchOption.AllDirectories)
            .SelectMany(file =>
            {
                string text = File.ReadAllText(file);
                return pattern.Matches(text).Select(match =>
                    Regex.IsMatch(text.Substring(match.Index + match.Length), "^\\s*\\+") ? match.Groups[1].Value + "0" : match.Groups[1].Value);
            })
            .Where(key => !Regex.IsMatch(key, "\\.(png|jpg|oel|xml|wav|mp3|json|ttf)$"))
            .Distinct().Order().ToList();
        Assert.Contains("uiGlobal.secondShort", named);
        Dictionary<string, string> english = texts("en");
        // A key missing here belongs in LanguageTexts of tools/Skarrow.Assets.
        var missing = named.Where(key => !english.ContainsKey(key)
            && !(key.EndsWith('0') && english.ContainsKey(key[..^1] + "1"))).ToList();
        Assert.Empty(missing);
    }

    [Theory]
    [InlineData("uiGlobal.title")]
    [InlineData("uiGlobal.tapHere")]
    [InlineData("localNotifications.text")]
    public void TheNotificationTextsAreThere(string key) => Assert.False(string.IsNullOrEmpty(texts("en").GetValueOrDefault(key)));
}
