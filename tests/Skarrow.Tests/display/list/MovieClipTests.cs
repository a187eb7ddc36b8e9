/*
 * Checks how MovieClip moves its current frame by timeline ticks, single steps and jumps, and when
 * each of these starts or stops playing. Frames count from 1 to totalFrames, which a small
 * subclass raises to three so that movement can be seen.
 */
using vuz;
using Xunit;

namespace Skarrow.Tests.display.list;

public class MovieClipTests
{
    private sealed class ThreeFrames : MovieClip
    {
        public override int totalFrames => 3;
    }

    [Fact]
    public void ASingleFrameClipStaysOnFrameOne()
    {
        var clip = new MovieClip();
        // The jump is clamped to the only frame, yet the clip still counts as playing until
        // nextFrame stops it.
        clip.gotoAndPlay(3);
        Assert.Equal(1, clip.currentFrame);
        Assert.True(clip.isPlaying);

        clip.AdvanceTimeline();
        clip.nextFrame();
        Assert.Equal(1, clip.currentFrame);
        Assert.False(clip.isPlaying);
        Assert.Equal(1, clip.framesLoaded);
        Assert.Null(clip.currentLabel);
    }

    [Fact]
    public void APlayingClipOfSeveralFramesAdvancesAndWraps()
    {
        var clip = new ThreeFrames();
        // A new clip is not playing, so this tick must leave it on frame 1.
        clip.AdvanceTimeline();
        Assert.Equal(1, clip.currentFrame);

        clip.play();
        clip.AdvanceTimeline();
        clip.AdvanceTimeline();
        Assert.Equal(3, clip.currentFrame);
        clip.AdvanceTimeline();
        Assert.Equal(1, clip.currentFrame);
    }

    [Theory]
    [InlineData(2, "next", 3)]
    [InlineData(3, "next", 3)]
    [InlineData(2, "prev", 1)]
    [InlineData(1, "prev", 1)]
    public void StepsStayWithinTheFramesAndStop(int start, string step, int expected)
    {
        var clip = new ThreeFrames();
        // Starting in the playing state lets the last assertion show that the step itself stopped
        // the clip. Unlike a tick, a step at either end does not wrap.
        clip.gotoAndPlay(start);
        if (step == "next") clip.nextFrame();
        else clip.prevFrame();
        Assert.Equal(expected, clip.currentFrame);
        Assert.False(clip.isPlaying);
    }

    [Fact]
    public void LabelsGoToFrameOne()
    {
        var clip = new ThreeFrames();
        clip.gotoAndStop(3);
        clip.gotoAndPlay("intro");
        Assert.Equal((1, true), (clip.currentFrame, clip.isPlaying));
        clip.gotoAndStop(99);
        Assert.Equal(3, clip.currentFrame);
    }
}
