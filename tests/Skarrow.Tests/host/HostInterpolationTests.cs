using System;
using System.Collections.Generic;
using System.Linq;
using kestrow;
using Skarrow.Game;
using Skarrow.Physics;
using Skarrow.Platform.Logging;
using Skarrow.Tests.gamekit;
using vuz;
using Xunit;

namespace Skarrow.Tests.host;

/// <summary>
/// Interpolated drawing through the running host on a 120 Hz display: one step every other frame, a
/// sprite, a physics sprite with a picture attached to its body and a camera all moving 6 pixels a
/// step, each noting where it is drawn.
/// </summary>
[Collection(GamekitCollection.Name)]
public sealed class HostInterpolationTests : IDisposable
{
    private const double Speed = 6;
    private const double Frame120 = 1.0 / 120;

    private readonly HostHarness _h = new();
    private MovingScene _scene = null!;

    public HostInterpolationTests()
    {
        _h.screen.refreshRate = (120, 1);
        _h.start(first: () => _scene = new MovingScene());
        Assert.True(FrameInterpolation.enabled);
    }

    public void Dispose() => _h.Dispose();

    [Fact]
    public void ASpriteAtConstantSpeedIsDrawnHalfWayBetweenStepsAndLeftWhereTheStepPutIt()
    {
        // The first step, then eight frames: four with a step and four without.
        _h.frame(Frame120);
        _h.frame(Frame120);
        var drawn = new List<double>();
        for (int i = 0; i < 8; i++)
        {
            _h.frame(Frame120);
            drawn.Add(_scene.walker.drawnX.Last());
            // Logic only ever sees whole steps.
            Assert.Equal(0, _scene.walker.x % Speed, 9);
        }

        // Half a step further every frame, whether or not a step ran. A frame that has just stepped has
        // nothing left in the accumulator, so it shows the step before: the draw trails by up to one step.
        for (int i = 1; i < drawn.Count; i++)
            Assert.Equal(Speed / 2, drawn[i] - drawn[i - 1], 3);
        Assert.Equal(_scene.walker.x - Speed, drawn.Last(), 3);
        Assert.Equal(_scene.camera.scroll.x - Speed, _scene.drawnScroll.Last(), 3);
        Assert.Equal(5, _h.host.stepCount);
    }

    [Fact]
    public void TheBlendNeverMovesABodyAndWhatFollowsItIsDrawnBlended()
    {
        for (int i = 0; i < 7; i++)
            _h.frame(Frame120);

        // The last frame ran no step: everything is drawn half a step behind the body.
        double bodyX = _scene.body.position.x;
        Assert.Equal(bodyX, _scene.rider.drawnBodyX.Last(), 4);
        Assert.Equal(bodyX - Speed / 2, _scene.rider.drawnX.Last(), 3);
        Assert.Equal(bodyX - Speed / 2, _scene.decal.drawnX.Last() + _scene.decal.width / 2, 3);
        Assert.Equal(bodyX, _scene.rider.x, 4);
        Assert.Equal(bodyX, _scene.body.position.x);
    }

    [Fact]
    public void ADrawThatFailsStillPutsEverythingBack()
    {
        _h.frame(Frame120);
        _h.frame(Frame120);
        _scene.walker.failDraw = true;
        using var capture = LogCapture.Start();

        _h.frame(Frame120);

        Assert.Contains(capture.Lines, line => line.Message == "GameHost: the draw failed");
        Assert.Equal(_scene.walker.drawnX.Last() + Speed / 2, _scene.walker.x, 3);
        Assert.Equal(0, _scene.walker.x % Speed, 9);
        Assert.Equal(0, _scene.camera.scroll.x % Speed, 9);
        Assert.False(FrameInterpolation.extraDraw);
        FrameInterpolation.GetBodyPose(_scene.body, out double x, out _, out _);
        Assert.Equal(_scene.body.position.x, x);
    }

    /// <summary>The moving things, and a camera that pans with them.</summary>
    private sealed class MovingScene : KesState
    {
        public readonly Walker walker = new();
        public Rider rider = null!;
        public readonly Decal decal = new();
        public readonly KesCamera camera = new(0, 0, 800, 400);
        public readonly List<double> drawnScroll = new();

        public Body body => rider.body!;

        public override void create()
        {
            base.create();
            global::gamekit.Gk.cameras.add(camera);
            rider = new Rider(this);
            rider.createBody(BodyType.KINEMATIC, 0, 100);
            rider.addShape(new Circle(10), false);
            // Six pixels a step, moved by the physics world's step.
            rider.body!.velocity = new Vec2(Speed * 60, 0);
            decal.attachment.bodyA = rider.body;
            add(walker);
            add(rider);
            add(decal);
            rider.created();
        }

        public override void update()
        {
            camera.scroll.x += Speed;
            base.update();
        }

        public override void draw()
        {
            drawnScroll.Add(camera.scroll.x);
            base.draw();
        }
    }

    private sealed class Walker : KesSprite
    {
        public readonly List<double> drawnX = new();
        public bool failDraw;

        public Walker() : base(null, 0, 0, 0)
        {
        }

        public override void update() => x += Speed;

        public override void draw()
        {
            drawnX.Add(x);
            if (failDraw)
                throw new InvalidOperationException("broken picture");
        }
    }

    /// <summary>A physics sprite that notes where it is drawn and where its body is meanwhile.</summary>
    private sealed class Rider(KesState state) : KesPhysSprite(state, 0, 100, 0)
    {
        public readonly List<double> drawnX = new();
        public readonly List<double> drawnBodyX = new();

        public override void draw()
        {
            drawnX.Add(x);
            drawnBodyX.Add(body!.position.x);
        }
    }

    private sealed class Decal : KesAttachedSprite
    {
        public readonly List<double> drawnX = new();

        public Decal() : base(null, 0, 0, 0)
        {
            loadGraphic(new BitmapData(10, 10));
        }

        public override void draw()
        {
            attachment.attach(this, isText: false);
            drawnX.Add(x);
        }
    }
}
