/*
 * Feeds generated texts to the XML reader, the JSON reader and the text codec, and fails on an
 * exception that a test does not list as acceptable. Each test pairs a generator with a check and
 * hands both to FuzzRun.run, most generators being a TextMutator that edits valid examples with
 * fragments of the same syntax. The XML test also compares trees, flattened to text by a helper,
 * before and after a write and a second read. The codec test has its own generator, which tells
 * the check through a captured variable which payload a text came from.
 */
using System;
using System.Text;
using kestrow;
using Skarrow.Tests.framework;
using vuz;
using Xunit;
using Xunit.Abstractions;

namespace Skarrow.Tests.fuzz;

/// <summary>
/// The readers of outside data (documents, JSON, codec text) against generated inputs: none may
/// throw anything but its own documented error. See <see cref="FuzzRun"/> for longer sessions.
/// </summary>
public sealed class ReaderFuzzTests
{
    private readonly ITestOutputHelper _output;

    public ReaderFuzzTests(ITestOutputHelper output) => _output = output;

    /// <summary>
    /// The first example doubles as a payload of the codec test, so changing or moving it changes
    /// that test as well.
    /// </summary>
    private static readonly string[] XmlExamples =
    [
        "<?xml version=\"1.0\"?>\n<data>\n\t<player>\n\t\t<uuid>0</uuid>\n\t\t<name>Ace12</name>\n\t</player>\n\t<levels><level1 played=\"3\"/></levels>\n</data>\n",
        "<scene><width>1600</width><height>900</height><object type=\"box\" x=\"10\" y=\"-2.5\" angle=\"0\" name=\"a&amp;b\"/></scene>",
        "<!DOCTYPE a><a><!--c--><![CDATA[<x>]]><?pi v?>text &lt;&#65;&#x263A; ]]&gt;<b c='1' d=\"&quot;\"/></a>",
    ];

    /// <summary>
    /// Many of these are lone openers or closers, so one insertion is enough to leave a comment,
    /// CDATA section, tag or entity unfinished.
    /// </summary>
    private static readonly string[] XmlFragments =
    [
        "<a>", "</a>", "</", "<b x=\"1\"/>", "<!--", "-->", "<![CDATA[", "]]>", "<!DOCTYPE x>", "<!", "<?pi?>", "<?",
        "&amp;", "&#65;", "&#x263A;", "&#", "&lt;", "&", " y='2'", " z=\"3\"", "<", ">", "/>", "=", "\"", "'", "<c ", "]]",
    ];

    [Fact]
    public void DocumentReaderNeverThrowsAndItsWritingReadsBackTheSameTree()
    {
        var inputs = new TextMutator(XmlExamples, XmlFragments);
        // Nothing is caught here, so the reader has to return a document for malformed text too.
        // The tree is compared rather than the text, because writing may change the spelling of a
        // document without changing its content.
        FuzzRun.run(_output, "XML", 400, inputs.make, text =>
        {
            Xml document = Xml.parse(text);
            Assert.Equal(tree(document), tree(Xml.parse(document.toString())));
        });
    }

    /// <summary>
    /// Every node with its kind, name or value, and attributes by name (a written element lists
    /// them in write order, so the order they were set in is not part of the tree).
    /// </summary>
    private static string tree(Xml document)
    {
        var text = new StringBuilder();
        // An explicit stack replaces recursion because the mutator can insert a fragment such as
        // "<a>" 20000 times. Nesting that deep could exhaust the call stack, which would end the
        // whole test process instead of failing one test.
        var open = new System.Collections.Generic.Stack<(Xml node, int depth)>();
        open.Push((document, 0));
        while (open.Count > 0)
        {
            (Xml node, int depth) = open.Pop();
            // The depth is part of each line, so that the same nodes in the same order but nested
            // differently give different texts.
            text.Append(depth).Append(' ').Append(node.nodeType).Append(' ');
            if (node.nodeType == XmlType.Element)
            {
                Assert.NotEqual("", node.nodeName);
                text.Append(node.nodeName);
                var names = new System.Collections.Generic.List<string>(node.attributes());
                // Ordinal order does not depend on the culture of the machine, and both trees list
                // their attributes alike.
                names.Sort(StringComparer.Ordinal);
                foreach (string name in names) text.Append(" [").Append(name).Append("]=[").Append(node.get(name)).Append(']');
            }
            else if (node.nodeType != XmlType.Document)
            {
                text.Append('[').Append(node.nodeValue).Append(']');
            }
            text.Append('\n');
            // Children are pushed last to first so that they pop in document order: for children A
            // and B, B goes in first, then A comes out and its whole subtree is listed before B.
            Xml[] children = [.. node];
            for (int i = children.Length - 1; i >= 0; i--) open.Push((children[i], depth + 1));
        }
        return text.ToString();
    }

    /// <summary>
    /// The second and third examples together use each of JSON's backslash escapes, and the third
    /// repeats the key "b", so edits start from these cases instead of having to find them.
    /// </summary>
    private static readonly string[] JsonExamples =
    [
        "{\"frames\":{\"a.png\":{\"frame\":{\"x\":0,\"y\":2,\"w\":16,\"h\":16},\"rotated\":false}},\"meta\":{\"scale\":\"1\"}}",
        "[1, -2.5e3, \"t\\u00e9xt\\n\", true, false, null, {\"k\": []}]",
        "  {\"b\": 1, \"a\": \"\\\"\\\\\\/\\b\\f\\r\\t\", \"b\": 2}",
    ];

    private static readonly string[] JsonFragments =
    [
        "{", "}", "[", "]", "\"a\":", ",", ":", "\"", "\\", "\\u", "\\u12", "\\uD83D", "true", "false", "null", "tru",
        "-1.5e3", "1e999", "-", "+", ".", "e", "0x1F", "{\"k\":[1,2,{}]}",
    ];

    [Fact]
    public void JsonReaderThrowsOnlyItsFormatError()
    {
        var inputs = new TextMutator(JsonExamples, JsonFragments);
        // The parsed value is dropped, since only the kind of failure matters: an exception other
        // than FormatException escapes the lambda and fails the test.
        FuzzRun.run(_output, "JSON", 400, inputs.make, text =>
        {
            try
            {
                Json.parse(text);
            }
            catch (FormatException)
            {
                // The reader's documented error for text that is not JSON.
            }
        });
    }

    [Fact]
    public void CodecNeverTakesADamagedTextForAnotherPayload()
    {
        TestCodecKey.install();
        // A short document, 5000 bytes of pure repetition (200 times 25), bytes that are not valid
        // UTF-8, and an empty payload. Index i here matches index i in the encoded texts below.
        byte[][] payloads =
        [
            Encoding.UTF8.GetBytes(XmlExamples[0]),
            Encoding.UTF8.GetBytes(string.Concat(System.Linq.Enumerable.Repeat("<level id=\"3\" t=\"45210\"/>", 200))),
            [0, 1, 2, 255],
            [],
        ];
        string[] texts = Array.ConvertAll(payloads, KesBytesEncryption.encode);
        string alphabet = Encoding.ASCII.GetString(KesBytesEncryption.BYTES);
        // Index of the payload behind the latest generated text, or -1 if there is none to compare
        // with. The generator writes it and the check reads it, so each text must be checked
        // before the next one is made.
        int original = 0;
        string make(Random random)
        {
            original = random.Next(texts.Length);
            var text = new StringBuilder(texts[original]);
            // Two draws in ten return early with a text of no known origin; the other eight go on
            // to the edits below.
            switch (random.Next(10))
            {
                case 0:
                    // Anything at all, most of it outside the alphabet, made from any of the texts.
                    original = -1;
                    return new TextMutator(texts, ["=", " ", "\n", "é", "+/"]).make(random);
                case 1:
                    {
                        // A stream of random bytes, scrambled and encoded as the codec would.
                        var bytes = new byte[random.Next(64)];
                        random.NextBytes(bytes);
                        // Half of the streams with at least two bytes get this fixed start. It is
                        // set before the xor, so the two values lie under the scrambling.
                        if (bytes.Length > 1 && random.Next(2) == 0) (bytes[0], bytes[1]) = ((byte)0x78, (byte)0xDA);
                        KesBytesEncryption.xor(bytes);
                        original = -1;
                        // Turns standard Base64 into the unpadded form with '-' and '_': the bytes
                        // FB FF give "+/8=", which becomes "-_8".
                        return Convert.ToBase64String(bytes).TrimEnd('=').Replace('+', '-').Replace('/', '_');
                    }
            }
            // One to four edits that use symbols of the alphabet only. They may cancel out or
            // replace a symbol with itself, so the check must allow for a text that is still
            // intact.
            for (int e = 1 + random.Next(4); e > 0; e--)
            {
                int at = random.Next(text.Length + 1);
                char symbol = alphabet[random.Next(alphabet.Length)];
                // A position equal to the length is valid for an insertion only. The guards send
                // it to the default case, which appends, and that also covers a text that is
                // empty.
                switch (random.Next(3))
                {
                    case 0 when at < text.Length: text[at] = symbol; break;
                    case 1 when at < text.Length: text.Remove(at, 1); break;
                    default: text.Insert(at, symbol); break;
                }
            }
            return text.ToString();
        }

        FuzzRun.run(_output, "codec", 400, make, text =>
        {
            byte[]? decoded;
            // A refusal is accepted by its exact message, so a FormatException with another text
            // still fails the test.
            try
            {
                decoded = KesBytesEncryption.decode(text);
            }
            catch (FormatException e) when (e.Message == "BaseCode : invalid encoded char")
            {
                return;
            }
            // Null counts as a refusal. Below, the comparison is also skipped for texts of no
            // known origin, for texts the edits left intact and for empty results.
            if (decoded == null) return;
            // What decodes is a payload the codec wrote: the checksum lets no damaged text through.
            if (original >= 0 && text != texts[original] && decoded.Length > 0) Assert.Equal(payloads[original], decoded);
            // Holds for random streams too: whatever decodes, even without a known payload, has to
            // survive being encoded and decoded again.
            Assert.Equal(decoded, KesBytesEncryption.decode(KesBytesEncryption.encode(decoded)));
        });
    }
}
