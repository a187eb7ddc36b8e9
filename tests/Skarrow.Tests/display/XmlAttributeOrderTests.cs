/*
 * Pins the order in which an Xml element writes its attributes, which comes from a hash table of
 * the names and not from the order of setting. Most tests set names through elementWith or
 * Xml.parse and compare AttributeOrder or the written text with a literal order. The larger ones
 * take the expected order from LegacyHashOrder.Replay, which works it out from a list of names in
 * the order they were set. Removals matter as much as additions, because an element that has lost
 * a name can no longer be described by replaying the names it has left.
 */
using System.Collections.Generic;
using vuz;
using Xunit;

namespace Skarrow.Tests.display;

// Saved documents and their cloud checksums depend on this order byte for byte.
public class XmlAttributeOrderTests
{
    /// <summary>
    /// Sets the names from left to right, and that order matters because it decides the order
    /// within a bucket. A repeated name is set again on the same element and must not move.
    /// </summary>
    static Xml elementWith(params string[] names)
    {
        Xml element = Xml.createElement("e");
        foreach (string name in names) element.set(name, "1");
        return element;
    }

    /// <summary>
    /// Each row holds the order of setting, then the order of writing. With a, b and c the hashes
    /// are 97, 98 and 99: in two buckets the even b comes first, then the odd ones with the newest
    /// in front, which gives "b c a".
    /// </summary>
    public static IEnumerable<object[]> SetOrders => new[]
    {
        new object[] { "a b c", "b c a" },
        new object[] { "a b c d e", "d e a b c" },
        new object[] { "name value", "value name" },
        new object[] { "x y angle width height", "x y width height angle" },
        new object[] { "id name x y", "x y name id" },
        new object[] { "a b a c b", "b c a" },
        new object[] { "a b c d e f g h i j k l m n o p q", "p q a b c d e f g h i j k l m n o" },
        new object[]
        {
            "type name x y angle width height depth friction density restitution layer group camera sprite colour alpha scaleX",
            "layer depth angle sprite camera width height x density y type friction restitution name colour scaleX alpha group",
        },
        // Hashed over UTF-8 bytes: "é" is C3 A9 (hash 43654, even), not the single UTF-16 unit E9 (odd).
        new object[] { "é a", "é a" },
        new object[] { "名前 a b", "b a 名前" },
    };

    /// <summary>
    /// The order is read in two ways, through AttributeOrder and through attributes(), so that the
    /// two cannot drift apart.
    /// </summary>
    [Theory]
    [MemberData(nameof(SetOrders))]
    public void AttributesAreWrittenInBucketOrder(string setOrder, string writeOrder)
    {
        Xml element = elementWith(setOrder.Split(' '));
        Assert.Equal(writeOrder, string.Join(" ", element.AttributeOrder()));
        Assert.Equal(writeOrder.Split(' '), element.attributes());
    }

    /// <summary>
    /// Each row holds the names set, the names then removed, and the order expected of the rest.
    /// Removing "z", which was never set, must leave the order as it was.
    /// </summary>
    public static IEnumerable<object[]> Removals => new[]
    {
        new object[] { "a b c", "b", "c a" },
        new object[] { "a b c", "z", "b c a" },
        // Growing to 16 buckets, then halving back to 8 when fewer than 8 names are left.
        new object[] { "a b c d e f g h i j k l m n o p q", "a b c d e f g h i j", "p q k l m n o" },
        new object[]
        {
            "type name x y angle width height depth friction density restitution layer group camera sprite colour alpha scaleX",
            "x camera alpha name type width depth group sprite layer y",
            "density friction restitution angle colour scaleX height",
        },
    };

    [Theory]
    [MemberData(nameof(Removals))]
    public void RemovalKeepsTheElementsOwnOrder(string setOrder, string removed, string writeOrder)
    {
        Xml element = elementWith(setOrder.Split(' '));
        foreach (string name in removed.Split(' ')) element.remove(name);
        Assert.Equal(writeOrder, string.Join(" ", element.AttributeOrder()));
    }

    [Fact]
    public void AfterARemovalTheElementKeepsItsOwnTable()
    {
        // Five names grew the kept table to 4 buckets and removal does not shrink it, so a, b, c and
        // then f are written as "a f b c"; a replay of the same list would give "f b c a".
        Xml element = elementWith("a", "b", "c", "d", "e");
        element.remove("d");
        element.remove("e");
        // In four buckets a, b and c fall in 1, 2 and 3. The hash of f is 102, which falls in
        // bucket 2 ahead of the older b. Setting a again changes its value but not its place.
        Assert.Equal("<e a=\"1\" b=\"1\" c=\"1\"/>", element.toString());
        element.set("f", "2");
        element.set("a", "again");
        Assert.Equal("<e a=\"again\" f=\"2\" b=\"1\" c=\"1\"/>", element.toString());
        // Four names set afresh need only two buckets: the even f and b come first, then the odd c
        // and a, each pair newest first.
        Assert.Equal("f b c a", string.Join(" ", elementWith("a", "b", "c", "f").AttributeOrder()));
    }

    [Fact]
    public void ParsedAttributesAreWrittenBackInBucketOrder()
    {
        Xml document = Xml.parse("<e a=\"1\" b=\"2\" c=\"3\"/>");
        Assert.Equal("<e b=\"2\" c=\"3\" a=\"1\"/>", document.toString());
    }

    /// <summary>
    /// Each step multiplies the hash so far by 223 and adds the next byte, so "ab" is 97 * 223 +
    /// 98.
    /// </summary>
    [Theory]
    [InlineData("a", 97u)]
    [InlineData("ab", 97u * 223 + 98)]
    [InlineData("é", 0xC3u * 223 + 0xA9)]
    [InlineData("restitution", 139275370u)]   // wraps at 32 bits
    [InlineData("名前", 3612244775u)]
    public void NamesAreHashedOverTheirUtf8Bytes(string name, uint hash)
    {
        Assert.Equal(hash, LegacyHashOrder.Hash(name));
    }

    /// <summary>
    /// Removing b from the second element and adding d to the third must leave the first at "b c
    /// a". The third set its names as c, b, a and then d, so the replay list has to use that same
    /// order.
    /// </summary>
    [Fact]
    public void ElementsWithTheSameNamesEachKeepTheirOwnOrder()
    {
        // Elements set with the same names share one write order until one of them changes its names.
        Xml document = Xml.parse("<r><e a=\"1\" b=\"2\" c=\"3\"/><e a=\"4\" b=\"5\" c=\"6\"/><e c=\"7\" b=\"8\" a=\"9\"/></r>");
        var elements = new List<Xml>(document.firstElement()!.elements());
        elements[1].remove("b");
        elements[2].set("d", "0");
        var setLast = new List<KeyValuePair<string, string>>();
        foreach (string name in new[] { "c", "b", "a", "d" }) setLast.Add(new KeyValuePair<string, string>(name, ""));
        Assert.Equal(LegacyHashOrder.Replay(setLast).Keys(), elements[2].AttributeOrder());
        Assert.Equal("<e c=\"6\" a=\"4\"/>", elements[1].toString());
        Assert.Equal("b c a", string.Join(" ", elements[0].AttributeOrder()));
    }

    [Fact]
    public void AHundredThousandAttributesReadAndWriteInBucketOrder()
    {
        var text = new System.Text.StringBuilder("<e");
        var names = new List<KeyValuePair<string, string>>();
        for (int i = 0; i < 100_000; i++)
        {
            text.Append(" a").Append(i).Append("=\"").Append(i).Append('"');
            names.Add(new KeyValuePair<string, string>("a" + i, ""));
        }
        Xml element = Xml.parse(text.Append("/>").ToString()).firstElement()!;

        List<string> expected = LegacyHashOrder.Replay(names).Keys();
        Assert.Equal(expected, element.AttributeOrder());
        Assert.Equal("99999", element.get("a99999"));
        string written = element.toString();
        // Each value is the number in its name, so cutting the leading "a" off the expected name
        // gives the expected value.
        Assert.StartsWith("<e " + expected[0] + "=\"" + expected[0][1..] + "\" " + expected[1] + "=", written);
        // The Append above also added the closing "/>" to text. Writing only reorders the
        // attributes, so both lengths must be equal.
        Assert.Equal(text.Length, written.Length);
    }

    [Fact]
    public void KeptWriteOrderFollowsEverySetAndRemoval()
    {
        // The element keeps its write order and a name index between writes; a plain model that
        // works the order out afresh each time must agree after every step.
        var random = new System.Random(22);
        Xml element = Xml.createElement("e");
        var model = new List<KeyValuePair<string, string>>();
        // Stays null until a name is really removed. Up to then a replay of the model gives the
        // right order; from then on the table has a past of its own and must be carried along.
        LegacyHashOrder? kept = null;
        for (int step = 0; step < 3000; step++)
        {
            string name = "n" + random.Next(40);
            int at = model.FindIndex(pair => pair.Key == name);
            if (random.Next(3) == 0)
            {
                element.remove(name);
                if (at < 0) continue;
                // The replay must come before the name leaves the model, so that the table is
                // built with the name in it and then loses it, as the element's did.
                kept ??= LegacyHashOrder.Replay(model);
                kept.Remove(name);
                model.RemoveAt(at);
            }
            else
            {
                string value = step.ToString();
                element.set(name, value);
                if (at >= 0)
                {
                    // Replaced at the same index, because a replay depends on the order in which
                    // names were first set.
                    model[at] = new KeyValuePair<string, string>(name, value);
                }
                else
                {
                    model.Add(new KeyValuePair<string, string>(name, value));
                    kept?.Set(name);
                }
            }
            var expected = new System.Text.StringBuilder("<e");
            foreach (string key in (kept ?? LegacyHashOrder.Replay(model)).Keys())
                expected.Append(' ').Append(key).Append("=\"").Append(model.Find(pair => pair.Key == key).Value).Append('"');
            Assert.Equal(expected.Append("/>").ToString(), element.toString());
        }
    }
}
