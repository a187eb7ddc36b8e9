/*
 * Checks how the save folder is chosen from the two values passed in: an absolute XDG path wins,
 * otherwise `.local/share` under the home folder is used, and `skarrow` is appended either way.
 */
using System;
using vuz;
using Xunit;

namespace Skarrow.Tests.display;

public sealed class UserDataFolderTests
{
    [Theory]
    [InlineData("/data/me", "/home/me", "/data/me/skarrow")]
    [InlineData(null, "/home/me", "/home/me/.local/share/skarrow")]
    [InlineData("", "/home/me", "/home/me/.local/share/skarrow")]
    [InlineData("relative/data", "/home/me", "/home/me/.local/share/skarrow")]
    [InlineData("/data/me", null, "/data/me/skarrow")]
    public void FolderFollowsTheXdgRules(string? xdgDataHome, string? home, string expected)
    {
        Assert.Equal(expected, UserDataFolder.resolve(xdgDataHome, home));
    }

    [Fact]
    public void NoHomeAndNoXdgFolderIsAClearError()
    {
        // With no XDG path, an empty home counts as missing, and the message must name the
        // variable to set.
        var error = Assert.Throws<InvalidOperationException>(() => UserDataFolder.resolve(null, ""));
        Assert.Contains("HOME", error.Message);
    }
}
