/*
 * Drives KesState.shake by calling update by hand and reads the offset that it writes to a
 * registered target. The expected numbers rest on 60 steps to the second and a counter that starts
 * at 0.6 per second of duration and falls by 0.01 a step, so a 2 second shake runs from 1.2 to 0
 * in 120 steps. The offset on each axis stays within intensity x counter / 60.
 */
using System;
using gamekit;
using kestrow;
using Skarrow.Tests.gamekit;
using Skarrow.Tests.Support;
using vuz;
using Xunit;

namespace Skarrow.Tests.framework.state;

/// <summary>The screen shake: its start, its fall to rest, which shake wins, and where the offset goes.</summary>
[Collection(GamekitCollection.Name)]
public sealed class KesStateShakeTests : IDisposable
{
    /// <summary>
    /// Only holds the offset; the state changes the point in place, as the property has no setter.
    /// </summary>
    sealed class Target : IKesShakeTarget
    {
        public Point shakeOffset { get; } = new(0, 0);

        public bool still => shakeOffset.x == 0 && shakeOffset.y == 0;
    }

    readonly KesState _state = new();
    readonly Target _target = new();

    public KesStateShakeTests()
    {
        // The seed fixes the random offsets, so each run sees the same ones. The target list is
        // used only after create.
        Gk.random.seed = 17;
        _state.create();
        _state.shakeCameraTargets!.Add(_target);
    }

    private readonly LowerAnswers _lower = new();

    public void Dispose()
    {
        _state.destroy();
        _lower.Dispose();
        KesRegistry.SetState(null);
        KesRegistry.previousState = null;
    }

    void steps(int count)
    {
        for (int i = 0; i < count; i++)
            _state.update();
    }

    /// <summary>Steps until the offset comes to rest; returns how many steps that took.</summary>
    int stepsToRest()
    {
        // The bound turns a shake that never ends into a failure instead of a hang.
        for (int n = 1; n < 1000; n++)
        {
            _state.update();
            if (_target.still)
                return n;
        }
        throw new InvalidOperationException("The shake never came to rest.");
    }

    [Fact]
    public void AShakeStartsWithinItsFirstAmplitudeAndDiesOutAfterItsDuration()
    {
        _state.shake(500, 2);
        _state.update();
        // The first update has already lowered the counter from 1.2 to 1.19, which gives about
        // 9.9.
        double first = 500 * 1.19 / 60;
        Assert.InRange(Math.Abs(_target.shakeOffset.x), 0, first);
        Assert.InRange(Math.Abs(_target.shakeOffset.y), 0, first);
        Assert.False(_target.still);

        // The 1 counts the update made above.
        Assert.InRange(1 + stepsToRest(), 119, 121);

        // At rest the state no longer touches the targets.
        _target.shakeOffset.x = 3;
        // The 3 set by hand survives only if a finished shake stops writing offsets.
        steps(5);
        Assert.Equal(3, _target.shakeOffset.x);
    }

    [Fact]
    public void TheAmplitudeFallsLinearlyToZero()
    {
        _state.shake(500, 2);
        double largest = 0;
        steps(90);
        for (int i = 0; i < 10; i++)
        {
            _state.update();
            largest = Math.Max(largest, Math.Max(Math.Abs(_target.shakeOffset.x), Math.Abs(_target.shakeOffset.y)));
        }
        // Counter 0.30 after 90 steps: at most 500 x 0.29 / 60.
        Assert.InRange(largest, 0.5, 500 * 0.29 / 60);
    }

    [Theory]
    [InlineData(70, 100, 1, 50)] // counter 0.5: a weaker shake is ignored
    [InlineData(111, 100, 1, 60)] // counter 0.09: it replaces the running one
    [InlineData(10, 500, 1, 60)] // an equal one replaces and shortens it
    [InlineData(10, 900, 3, 180)]
    public void AWeakerShakeWaitsUntilTheRunningOneIsNearlyOver(int before, double intensity, double duration, int rest)
    {
        // With 120 steps in all, 70 leave 50, which is the rest expected when the second shake is
        // ignored. Where it wins, the rest is its own length, 60 steps per second.
        _state.shake(500, 2);
        steps(before);
        _state.shake(intensity, duration);
        Assert.InRange(stepsToRest(), rest - 1, rest + 1);
    }

    [Fact]
    public void WithoutRegisteredTargetsTheMainCameraTargetOfTheSceneGetsTheOffset()
    {
        _state.shakeCameraTargets!.Clear();
        var main = new Target();
        Skarrow.Game.GameContext.Current.MainCameraTarget = new FixedCameraTarget(() => main);
        _state.shake(500, 2);
        _state.update();
        Assert.False(main.still);
        // The fallback target is also entered in the list.
        Assert.Equal(new IKesShakeTarget[] { main }, _state.shakeCameraTargets);
    }

    [Fact]
    public void WithNoTargetAtAllTheShakeStillRunsDown()
    {
        _state.shakeCameraTargets!.Clear();
        _state.shake(500, 2);
        // Five steps more than the 120 the shake needs, so a target added afterwards must stay
        // untouched.
        steps(125);
        _state.shakeCameraTargets.Add(_target);
        _target.shakeOffset.x = 3;
        steps(1);
        Assert.Equal(3, _target.shakeOffset.x);
    }
}
