using System;
using System.Collections.Generic;
using System.Linq;
using gamekit;
using kestrow;
using Skarrow.Tests.Support;
using vuz;

namespace Skarrow.Tests.scene.controls;

/// <summary>
/// A screen that declares two button handlers, and buttons that write their clicks into the same log, built from
/// scene elements into an 800 x 400 game (one unit of screen height / 400 is one pixel).
/// </summary>
internal sealed class ButtonRig : IDisposable
{
    public readonly List<string> log = new();
    public readonly SceneRig rig;
    readonly AssetScale _assetScale;
    readonly LowerAnswers _lower = new();

    const string Cameras =
        "<cameras><camera name=\"main\" cameraPercentX=\"0\" cameraPercentY=\"0\" cameraPercentWidth=\"100\" cameraPercentHeight=\"100\" angle=\"0\" alpha=\"1\"/></cameras>";

    public ButtonRig()
    {
        _assetScale = AssetScale.set();
        rig = new SceneRig(new HandlerScreen(log));
        rig.factory.register<KesButton>("TestButton", c => new LoggingButton(log, c.state, c.x, c.y, c.angle), KesControlKinds.button);
        KesRegistry.disableButtons = 0;
        // No mouse and no navigation unless a test hands in its own.
        Skarrow.Game.GameContext.Current.ControlsInput = IKesControlsInput.None;
        Skarrow.Game.GameContext.Current.Navigation = IKesNavigation.None;
    }

    public void Dispose()
    {
        KesRegistry.disableButtons = 0;
        _lower.Dispose();
        _assetScale.Dispose();
        rig.Dispose();
    }

    public KesCreateObjects build(string objects)
    {
        rig.assets["b.oel"] = SceneRig.scene(Cameras + "<things>" + objects + "</things>", "layers=\"things layer main 1:1\"");
        return rig.build("b.oel");
    }

    /// <summary>A 100 x 40 button centred on (200, 100): its box is 200 x 80 frame pixels from (100, 60).</summary>
    public KesButton button(string attributes)
    {
        KesCreateObjects scene = build("<b className=\"TestButton\" x=\"200\" y=\"100\" width=\"100\" height=\"40\" " + attributes + "/>");
        return (KesButton)scene.objects!.Single();
    }

    public void step(int count = 1)
    {
        for (int i = 0; i < count; i++)
            Gk.game!.step();
    }

    public void down(double x, double y, int id = 1) => Gk.input.touchBegin(id, x, y);
    public void move(double x, double y, int id = 1) => Gk.input.touchMove(id, x, y);
    public void up(double x, double y, int id = 1) => Gk.input.touchEnd(id, x, y);
}

internal sealed class HandlerScreen : KesState, IKesButtonHandlers
{
    public HandlerScreen(List<string> log)
    {
        buttonHandlers = new KesButtonHandlers()
            .add("buttonPlay", args => log.Add("up " + string.Join(",", args.Skip(1))))
            .add("buttonHold", args => log.Add("down " + string.Join(",", args.Skip(1))));
    }

    public KesButtonHandlers buttonHandlers { get; }
}

/// <summary>A button with an empty frame of its scene size (so it has a hit box) that logs its click sound.</summary>
internal sealed class LoggingButton : KesButtonStream
{
    readonly List<string> _log;

    public LoggingButton(List<string> log, GkState state, double x, double y, double angle) : base(state, x, y, angle) => _log = log;

    public override void playClickSound() => _log.Add("click");
}
