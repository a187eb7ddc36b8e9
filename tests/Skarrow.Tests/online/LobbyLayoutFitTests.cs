using System.Linq;
using gamekit;
using kestrow;
using Skarrow.Tests.gamekit;
using Xunit;

namespace Skarrow.Tests.online;

/// <summary>The lobby's mission bar and bottom buttons on screens of every shape: apart, whole and inside the window.</summary>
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
}
