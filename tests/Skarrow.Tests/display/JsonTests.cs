/*
 * Pins down what Json.parse accepts, how it fails, and how DynamicObject's getters convert the
 * values it holds. The parser reads one value and ignores what follows, is lenient about
 * separators, and reports broken text as a FormatException. The getter tests share one fixture
 * record and check each conversion against the fallback used for null and absent keys.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using System.Text;
using vuz;
using Xunit;

namespace Skarrow.Tests.display;

public class JsonTests
{
    /// <summary>
    /// Parses text whose outermost value must be an object; another type fails the test here.
    /// </summary>
    static DynamicObject record(string json) => Assert.IsType<DynamicObject>(Json.parse(json));

    [Fact]
    public void ValuesBecomeRecordsListsDoublesTextAndBooleans()
    {
        DynamicObject r = record("{ \"n\": 3, \"list\": [1, \"two\", true, false, null, {}], \"empty\": [], \"o\": {\"k\": -0.5} }");
        Assert.Equal(3.0, Assert.IsType<double>(r.field("n")));
        var list = Assert.IsType<List<object?>>(r.field("list"));
        // The sixth element, an empty record, is checked by type on the next line.
        Assert.Equal(new object?[] { 1.0, "two", true, false, null }, list.Take(5));
        Assert.Empty(Assert.IsType<DynamicObject>(list[5]));
        Assert.Empty(Assert.IsType<List<object?>>(r.field("empty")));
        Assert.Equal(-0.5, Assert.IsType<DynamicObject>(r.field("o")).field("k"));
    }

    [Fact]
    public void ARepeatedKeyKeepsItsFirstPlaceAndTakesTheLastValue()
    {
        DynamicObject r = record("{\"b\": 1, \"a\": 2, \"b\": 3}");
        // Writing "b" again replaces 1 with 3 but does not move the key behind "a".
        Assert.Equal(new[] { "b", "a" }, r.Select(entry => entry.Key));
        Assert.Equal(3.0, r.field("b"));
    }

    [Theory]
    [InlineData("1e3", 1000.0)]
    [InlineData("+7", 7.0)]
    [InlineData("-2.5E-1", -0.25)]
    [InlineData("  12  garbage", 12.0)]
    [InlineData("4 5", 4.0)]
    public void NumbersAreReadWithTheInvariantSyntax(string json, double expected)
    {
        Assert.Equal(expected, Json.parse(json));
    }

    [Fact]
    public void TheFirstValueIsReturnedAndTheRestIgnored()
    {
        // Reading stops right after the literal, so the trailing "x" is not an error.
        Assert.Equal(true, Json.parse("truex"));
        Assert.Equal("a", Json.parse("\"a\" \"b\""));
        Assert.Null(Json.parse("null, 1"));
        Assert.Equal(2, Assert.IsType<List<object?>>(Json.parse("[1,2] [3]")).Count);
    }

    [Theory]
    [InlineData(@"""a\/b""", "a/b")]
    [InlineData(@"""\q\\\""""", "q\\\"")]
    [InlineData(@"""\b\f\n\r\t""", "\b\f\n\r\t")]
    [InlineData(@"""\u00e9\uD83D\uDE00""", "é😀")]
    [InlineData("\"tab\there\"", "tab\there")]
    public void StringEscapes(string json, string expected)
    {
        Assert.Equal(expected, Json.parse(json));
    }

    [Fact]
    public void SeparatorsAreReadLeniently()
    {
        // The key reader takes any first character as its quote, the colon is any one character, and
        // anything but a comma after a value ends the object.
        DynamicObject r = record("{ 'k\" - 5 , \"x\"=6 ; \"y\": 7 }");
        // The first key opens with ' and ends at the double quote. The "-" is used up as the
        // colon, which leaves 5 and not -5. The ";" after 6 ends the object, so "y" is not read.
        Assert.Equal(new[] { "k", "x" }, r.Keys);
        Assert.Equal(5.0, r.field("k"));
        Assert.Equal(6.0, r.field("x"));
    }

    [Theory]
    [InlineData("")]
    [InlineData("   \n\t")]
    [InlineData("[")]
    [InlineData("[1,")]
    [InlineData("{\"a\":")]
    [InlineData("{\"a\"")]
    [InlineData("{")]
    [InlineData("{\"a\": 1,")]
    public void AValueMissingAtTheEndIsAnUnexpectedEnd(string json)
    {
        // Each row stops where a value or a key still has to come, and the whole message is
        // compared.
        Assert.Equal("Invalid JSON: unexpected end", Assert.Throws<FormatException>(() => Json.parse(json)).Message);
    }

    [Theory]
    [InlineData("[1, 2")]
    [InlineData("{\"a\": 1")]
    [InlineData("\"open")]
    [InlineData("{\"ke")]
    [InlineData("\"\\u12")]
    [InlineData("-")]
    [InlineData("1-2")]
    [InlineData("x")]
    [InlineData("\"\\u12zz\"")]
    [InlineData("NaN")]
    public void BrokenTextRaisesAFormatError(string json)
    {
        // "1-2" fails although "4 5" gives 4: a space ends a number, while a minus sign is taken
        // as part of it.
        Assert.StartsWith("Invalid JSON: ", Assert.Throws<FormatException>(() => Json.parse(json)).Message);
    }

    [Fact]
    public void AMillionLevelsDeepIsReadWithoutExhaustingTheStack()
    {
        // Deep enough that a parser calling itself for each level would exhaust the stack. .NET
        // cannot catch that, so it would end the test process and not just fail the test.
        const int depth = 1_000_000;
        string open = new StringBuilder(depth).Append('[', depth).ToString();
        object? value = Json.parse(open + new string(']', depth));
        int levels = 0;
        // Walks down in a loop for the same reason. The innermost empty list is counted before
        // value becomes null, so the count equals the depth.
        while (value is List<object?> list)
        {
            levels++;
            value = list.Count > 0 ? list[0] : null;
        }
        Assert.Equal(depth, levels);
        // Unclosed nesting of the same depth must still end in the ordinary format error, for
        // lists and for objects.
        Assert.Throws<FormatException>(() => Json.parse(open));
        Assert.Throws<FormatException>(() => Json.parse(new StringBuilder().Insert(0, "{\"a\":", depth).ToString()));
    }

    static DynamicObject getterFixture() => record(
        "{\"three\": 3, \"half\": 2.5, \"threeHalves\": 3.5, \"halfText\": \"2.5\", \"word\": \"abc\", \"hex\": \"0x10\"," +
        " \"twelve\": \"12px\", \"upper\": \"TRUE\", \"lower\": \"true\", \"one\": \"1\", \"small\": 0.5, \"zero\": 0," +
        " \"yes\": true, \"no\": false, \"nothing\": null, \"huge\": 1e10, \"list\": [1]}");

    [Theory]
    [InlineData("three", 3)]
    [InlineData("half", 2)]
    [InlineData("threeHalves", 4)]
    [InlineData("halfText", 2)]
    [InlineData("word", 0)]
    [InlineData("hex", 16)]
    [InlineData("yes", 1)]
    [InlineData("no", 0)]
    [InlineData("nothing", -1)]
    [InlineData("absent", -1)]
    [InlineData("list", 0)]
    public void GetInt(string key, int expected)
    {
        // Halves round to the even neighbour: 2.5 gives 2 and 3.5 gives 4. The fallback -1 is for
        // null and absent keys; a word or a list gives 0.
        Assert.Equal(expected, getterFixture().getInt(key, -1));
    }

    [Fact]
    public void GetIntOfAFloatOutsideThe32BitRangeOverflows()
    {
        // 1e10 is above 2,147,483,647 and must throw, not wrap round or fall back.
        Assert.Throws<OverflowException>(() => getterFixture().getInt("huge", 0));
    }

    [Theory]
    [InlineData("three", 3.0)]
    [InlineData("twelve", 12.0)]
    [InlineData("word", double.NaN)]
    [InlineData("yes", 1.0)]
    [InlineData("nothing", -7.0)]
    [InlineData("absent", -7.0)]
    [InlineData("list", double.NaN)]
    public void GetFloat(string key, double expected)
    {
        // "12px" is read up to its first non-numeric character. Text without a number and lists
        // give NaN, which Assert.Equal treats as equal to NaN; the fallback is kept for null and
        // absent keys.
        Assert.Equal(expected, getterFixture().getFloat(key, -7.0));
    }

    [Theory]
    [InlineData("upper", false)]
    [InlineData("lower", true)]
    [InlineData("one", true)]
    [InlineData("small", true)]
    [InlineData("zero", false)]
    [InlineData("yes", true)]
    [InlineData("word", false)]
    [InlineData("nothing", false)]
    [InlineData("absent", false)]
    public void GetBool(string key, bool expected)
    {
        // Text counts as true for "true" in lower case or "1", and a number when it is not zero,
        // so 0.5 is true.
        Assert.Equal(expected, getterFixture().getBool(key));
    }

    [Theory]
    [InlineData("three", "3")]
    [InlineData("half", "2.5")]
    [InlineData("huge", "10000000000")]
    [InlineData("word", "abc")]
    [InlineData("yes", "true")]
    [InlineData("nothing", null)]
    [InlineData("absent", null)]
    public void GetString(string key, string? expected)
    {
        // 1e10 is written out in full digits without an exponent, and null stays null, not the
        // text "null".
        Assert.Equal(expected, getterFixture().getString(key));
    }

    [Fact]
    public void RecordsBuiltInCodeKeepTheirOrderAndConvertTheirValues()
    {
        var r = new DynamicObject { ["volume"] = 0.25f, ["count"] = 7, ["name"] = null };
        // Assigning an existing key keeps its place between "volume" and "name", even though the
        // value changes from int to long.
        r["count"] = 8L;
        Assert.Equal(new[] { "volume", "count", "name" }, r.Keys);
        // A key holding null is present for has, though field gives null for it.
        Assert.True(r.has("name"));
        Assert.Null(r.field("name"));
        Assert.Equal(0.25, r.getFloat("volume", 0));
        Assert.Equal("0.25", r.getString("volume"));
        Assert.Equal(8, r.getInt("count", 0));
        Assert.Equal("8", r.getString("count"));
    }
}
