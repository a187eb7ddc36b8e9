/*
 * Opens LocalGamePlayer on a temporary folder and checks what its file carries from one instance
 * to the next. A second instance on the same folder stands for a new start of the game.
 */
using System.IO;
using Skarrow.Game;
using Skarrow.Tests.Support;
using Xunit;

namespace Skarrow.Tests.gameservices;

/// <summary>The desktop's game-services player: one id for good, kept steps and best scores, a broken file set aside.</summary>
public sealed class LocalGamePlayerTests
{
    [Fact]
    public void TheIdStepsAndBestScoresSurviveANewStart()
    {
        using var folder = new TempFolder();
        var first = new LocalGamePlayer(folder.Path);
        string id = first.id;
        Assert.Matches("^[0-9a-f]{32}$", id);
        Assert.True(first.raiseSteps("a", 40));
        Assert.True(first.raiseSteps("a", 20));
        Assert.True(first.submit("board", 50000));
        // A lower score is better: 60000 is accepted with true, yet the best stays 50000, just as
        // 20 steps don't lower 40.
        Assert.True(first.submit("board", 60000));
        first.raiseSteps("b", 500);

        var again = new LocalGamePlayer(folder.Path);
        Assert.Equal(id, again.id);
        Assert.Equal(40, again.steps("a"));
        Assert.Equal(50000, again.best("board"));
        // Only "b", raised to 500, counts as unlocked; "a" at 40 doesn't.
        Assert.Equal(1, again.unlockedCount());
    }

    /// <summary>
    /// The second row is valid JSON, but its id isn't 32 hex digits, so it's refused like broken
    /// text.
    /// </summary>
    [Theory]
    [InlineData("{not json")]
    [InlineData("{\"playerId\":\"../../etc\"}")]
    [InlineData("[]")]
    public void AFileThatDoesNotReadIsSetAsideAndANewPlayerBegins(string text)
    {
        using var folder = new TempFolder();
        folder.Write(LocalGamePlayer.FILE_NAME, text);
        var player = new LocalGamePlayer(folder.Path);
        Assert.Matches("^[0-9a-f]{32}$", player.id);
        Assert.Equal(text, File.ReadAllText(folder.Combine(LocalGamePlayer.FILE_NAME + ".bad")));
    }
}
