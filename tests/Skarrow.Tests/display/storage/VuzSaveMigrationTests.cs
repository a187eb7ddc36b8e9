/*
 * Checks how the save text is taken from a serialized record, in which a string is `y`, a length,
 * a colon and URL-encoded characters.
 */
using vuz;
using Xunit;

namespace Skarrow.Tests.display;

public sealed class VuzSaveMigrationTests
{
    /// <summary>
    /// Lengths count encoded characters: `a%20b` is 5. A bare plus stays a plus, and text beyond
    /// the length is ignored.
    /// </summary>
    [Theory]
    [InlineData("oy3:xmly5:a%20bg", "a b")]
    [InlineData("y3:xmly5:a%20b", "a b")]
    [InlineData("oy4:namey3:boby3:xmly7:x%2By+zg", "x+y+z")]
    [InlineData("oy3:xmly9:gr%C3%BCng", "grün")]
    [InlineData("oy3:xmly3:abcdefg", "abc")]
    [InlineData("oy3:xmly9:%4a%4B%4cg", "JKL")]
    public void SaveTextIsTakenFromTheRecord(string record, string expected)
    {
        Assert.Equal(expected, VuzSaveMigration.extractSave(record));
    }

    /// <summary>
    /// A zero length gives null, not an empty string, as do broken escapes and incomplete UTF-8
    /// such as `%C3`.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("oy4:namey3:bobg")]
    [InlineData("oy3:xmlny3:abcg")]
    [InlineData("oy3:xmly3abc")]
    [InlineData("oy3:xmly9:abcg")]
    [InlineData("oy3:xmlyx:abcg")]
    [InlineData("oy3:xmly-1:abcg")]
    [InlineData("oy3:xmly0:g")]
    [InlineData("oy3:xmly3:%zzg")]
    [InlineData("oy3:xmly2:a%g")]
    [InlineData("oy3:xmly3:%C3g")]
    public void MalformedOrEmptyRecordGivesNothing(string? record)
    {
        Assert.Null(VuzSaveMigration.extractSave(record));
    }
}
