using System;
using System.Collections.Generic;
using gamekit;
using kestrow;
using Skarrow.Game;
using Skarrow.Platform.Input;
using Skarrow.Tests.gamekit;
using vuz;
using Xunit;

namespace Skarrow.Tests.host;

/// <summary>
/// Input through the running host from scripted devices: once per frame to the stage's listeners before
/// the steps, once per press to the framework, the mouse placed through the letterbox, and the devices
/// read also while an advert covers the game.
/// </summary>
[Collection(GamekitCollection.Name)]
public sealed class HostInputTests : IDisposable
{
    private readonly HostHarness _h = new();
    private readonly List<string> _log = new();

    public void Dispose() => _h.Dispose();

    private void start(int width = 800, int height = 400)
    {
        _h.start(width, height, () => new KeyWatch(_log));
        _h.host.stage!.addEventListener<KeyboardEvent>(KeyboardEvent.KEY_DOWN, e => _log.Add("keyDown " + e.keyCode + " " + e.charCode));
        _h.host.stage!.addEventListener<KeyboardEvent>(KeyboardEvent.KEY_UP, e => _log.Add("keyUp " + e.keyCode));
        _h.host.stage!.addEventListener<MouseEvent>(MouseEvent.MOUSE_DOWN, e => _log.Add($"mouseDown {e.stageX},{e.stageY}"));
    }

    [Fact]
    public void AKeyTapReachesTheStageOnceBeforeTheStepsAndTheFrameworkInOneStep()
    {
        start();
        _h.devices.TapKey(Key.A);

        // Two steps in this frame: the event comes first, and only the first step sees the press.
        _h.frame(2.0 / 60);
        Assert.Equal(new[] { "keyDown 65 97", "step A pressed", "step" }, _log);

        _log.Clear();
        _h.frame(0.001);
        Assert.Equal(new[] { "keyUp 65" }, _log);
        _log.Clear();
        _h.frame(1.0 / 60);
        Assert.Equal(new[] { "step A released" }, _log);
    }

    [Fact]
    public void TheMouseHoversAndPressesWhereItIsOnTheLetterboxedStage()
    {
        // A portrait window shows the 800 x 400 stage at half size in a band 300 pixels from its top and bottom.
        _h.devices.MoveMouse(100, 400);
        start(400, 800);
        _h.frame(0.001);
        Assert.False(GameHost.hovering);

        _h.devices.MoveMouse(102, 350);
        _h.frame(0.001);
        Assert.True(GameHost.hovering);
        Assert.Equal(new System.Numerics.Vector2(204, 100), GameHost.hoverPosition);

        _h.devices.PressMouse();
        _h.frame(0.001);
        Assert.Contains("mouseDown 204,100", _log);
    }

    [Fact]
    public void AKeyTappedBehindAnAdvertIsNotReportedAfterIt()
    {
        start();
        _h.frame(1.0 / 60);
        _log.Clear();

        GameHost.SetAdShowing(true);
        _h.devices.TapKey(Key.A);
        _h.frame(1.0 / 60);
        GameHost.SetAdShowing(false);
        _h.frame(1.0 / 60);

        Assert.Equal(new[] { "step" }, _log);
    }

    /// <summary>Notes each step and what it sees of the A key.</summary>
    private sealed class KeyWatch(List<string> log) : KesState
    {
        public override void update()
        {
            base.update();
            log.Add("step" + (Gk.keys.justPressed(65) ? " A pressed" : Gk.keys.justReleased(65) ? " A released" : ""));
        }
    }
}
