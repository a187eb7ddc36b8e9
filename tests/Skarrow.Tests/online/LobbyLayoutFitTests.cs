using System.Linq;
using gamekit;
using kestrow;
using Skarrow.Game;
using Skarrow.Tests.gamekit;
using Xunit;

namespace Skarrow.Tests.online;

/// <summary>The lobby's mission bar, bottom buttons and opponents' names on screens of every shape: apart, whole and inside the window.</summary>
[Collection(GamekitCollection.Name)]
public sealed class LobbyLayoutFitTests
{
    /// <summary>Where a picture or text is drawn across, in the stage's units.</summary>
    private static (double left, double right) span(GkSprite s)
    {
        double middle = s.x + s.width / 2, half = s.width * s.scale.x / 2;
        return (middle - half, middle + half);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(2520, 1080)]
    public void TheMissionTimeStandsBesideItsBarAndTheBottomButtonsStandApart(int width, int height)
    {
        using var rig = new LobbyRig(width: width, height: height, beforeStart: static () => new LobbyMissionFake { percent = 0.4 }.install());
        rig.settle();
        rig.seconds(3);

        (double left, double right)[] buttons = new[] { "uiButtonPowerups", "uiButtonGarage", "uiButtonPlay" }
            .Select(name => span(rig.find<KesButton>(name)!)).ToArray();
        for (int i = 0; i < buttons.Length; i++)
        {
            Assert.InRange(buttons[i].left, 0, Gk.width);
            Assert.InRange(buttons[i].right, 0, Gk.width);
            if (i > 0)
                Assert.True(buttons[i - 1].right <= buttons[i].left, $"buttons {i - 1} and {i} overlap at {width}x{height}");
        }

        var time = rig.find<KesText>("uiMissionTime")!;
        Assert.True(time.alive);
        time.doSetText();
        time.forceRegen();
        (double _, double barRight) = span(rig.find<KesSprite>("uiMissionBarOff")!);
        // A left-aligned text starts at its box's left edge.
        Assert.True(time.x >= barRight, $"the time starts at {time.x}, inside the bar ending at {barRight} ({width}x{height})");
        Assert.True(time.x + time.textField.textWidth * time.width / time.textField.width <= Gk.width, $"the time runs off the screen at {width}x{height}");
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(2520, 1080)]
    public void EachOpponentsNameWithItsOfflineMarkShowsWholeInsideItsRow(int width, int height)
    {
        // Races run and no server: the made-up opponents carry the offline mark after their names.
        using var rig = new LobbyRig(width: width, height: height, beforeStart: static () => KesSharedObject.setData("player.multiplayer.played", 3));
        rig.settle();
        // Each row's button takes its opponent's key for a name once filled: held from before.
        KesButton[] rows = Enumerable.Range(0, MultiplayerGetPlayersState.OPPONENTS).Select(k => rig.find<KesButton>("uiButtonPlayer" + k)!).ToArray();
        rig.seconds(3);
        for (int k = 0; k < MultiplayerGetPlayersState.OPPONENTS; k++)
        {
            var name = rig.find<KesText>("uiTextName" + k)!;
            name.doSetText();
            // The mark's brackets only colour it.
            Assert.EndsWith(MultiplayerGet.OFFLINE_SUFFIX.Replace("[", "").Replace("]", ""), name.text);
            Assert.True(name.textField.textWidth + 2 * vuz.TextField.GUTTER <= name.width,
                $"\"{name.text}\" is cut: {name.textField.textWidth} in {name.width} ({width}x{height})");
            (double _, double rowRight) = span(rows[k]);
            Assert.True(name.x + name.width <= rowRight, $"row {k}'s name box ends at {name.x + name.width}, past its row at {rowRight} ({width}x{height})");
        }
    }
}
