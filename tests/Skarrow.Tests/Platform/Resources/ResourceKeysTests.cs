/*
 * Pins how a relative path becomes a resource key and which keys count as safe. Keys use forward
 * slashes and lose only their last extension.
 */
using Skarrow.Platform.Resources;
using Xunit;

namespace Skarrow.Tests.Platform.Resources;

public class ResourceKeysTests
{
    [Theory]
    [InlineData("music/theme.mp3", "music/theme")]
    [InlineData("fonts/sk_combined.ttf", "fonts/sk_combined")]
    [InlineData("settings/settings.xml", "settings/settings")]
    [InlineData("buildNumber", "buildNumber")]
    [InlineData("gfxHd/a.b/c", "gfxHd/a.b/c")]
    [InlineData("data/archive.tar.gz", "data/archive.tar")]
    [InlineData("levels\\level3.oel", "levels/level3")]
    public void AKeyIsTheRelativePathWithoutItsLastExtension(string path, string key)
    {
        // Only a dot in the last segment starts an extension: "gfxHd/a.b/c" stays whole, while
        // "data/archive.tar.gz" loses just ".gz".
        Assert.Equal(key, ResourceKeys.FromRelativePath(path));
    }

    [Theory]
    [InlineData("music/theme", true)]
    [InlineData("ui/global/uiDialogBoxMenu", true)]
    [InlineData("a..b/..c", true)]
    [InlineData("", false)]
    [InlineData("/etc/passwd", false)]
    [InlineData("../secret", false)]
    [InlineData("music/../../secret", false)]
    [InlineData("music/..", false)]
    [InlineData("./music/theme", false)]
    [InlineData("music//theme", false)]
    [InlineData("music/theme/", false)]
    [InlineData("music\\..\\secret", false)]
    [InlineData("music/the\0me", false)]
    public void KeysThatCouldLeaveTheAssetFolderAreNotSafe(string key, bool safe)
    {
        // Two dots are refused only as a whole segment, so "a..b/..c" passes and "music/.." fails.
        Assert.Equal(safe, ResourceKeys.IsSafe(key));
    }
}
