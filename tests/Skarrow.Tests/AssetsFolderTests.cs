/*
 * Checks that the build places the assets folder, probed through its buildNumber file, beside the
 * test binaries.
 */
using System.IO;
using Xunit;

namespace Skarrow.Tests;

public class AssetsFolderTests
{
    [Fact]
    public void ShippedContentIsCopiedNextToTheTests()
    {
        Assert.True(File.Exists(Path.Combine(System.AppContext.BaseDirectory, "assets", "buildNumber")));
    }
}
