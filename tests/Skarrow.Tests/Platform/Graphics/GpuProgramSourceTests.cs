/*
 * Checks that WithDefines inserts one #define line per name straight after the #version line,
 * leaves the source alone when there are none, and refuses names that would break the line.
 */
using System;
using Skarrow.Platform.Graphics;
using Xunit;

namespace Skarrow.Tests.Platform.Graphics;

public class GpuProgramSourceTests
{
    [Fact]
    public void DefinesFollowTheVersionLine()
    {
        // The comment before #version shows that the line is searched for, not taken to be first.
        string source = "// sprite\n#version 330\nvoid main() {}\n";

        string variant = GpuProgramSource.WithDefines(source, new[] { "SRC_STRAIGHT", "COLOR_ADD" });

        Assert.Equal("// sprite\n#version 330\n#define SRC_STRAIGHT\n#define COLOR_ADD\nvoid main() {}\n", variant);
    }

    [Fact]
    public void WithoutDefinesTheSourceStaysAsItIs()
    {
        Assert.Equal("#version 330", GpuProgramSource.WithDefines("#version 330", Array.Empty<string>()));
    }

    [Theory]
    [InlineData("")]
    [InlineData("TWO WORDS")]
    [InlineData("LINE\nBREAK")]
    public void ADefineThatIsNotANameIsRefused(string define)
    {
        Assert.Throws<ArgumentException>(() => GpuProgramSource.WithDefines("#version 330\n", new[] { define }));
    }
}
