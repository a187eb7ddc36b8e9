using vuz;
using Xunit;

namespace Skarrow.Tests.display.globals;

[Collection(DisplayStatics.Name)]
public class LibTests
{
    [Theory]
    [InlineData(0, 0)]
    [InlineData(0.0019, 1)]
    [InlineData(1.5, 1500)]
    [InlineData(4294967.297, 1)] // wraps at 32 bits like the stored time stamps
    [InlineData(2147483.648, int.MinValue)]
    public void GetTimerIsWholeMillisecondsOfTheClock(double seconds, int expected)
    {
        IMonotonicClock saved = Lib.Clock;
        try
        {
            Lib.Clock = new ManualClock { elapsedSeconds = seconds };
            Assert.Equal(expected, Lib.getTimer());
        }
        finally
        {
            Lib.Clock = saved;
        }
    }

    [Theory]
    [InlineData("exit")]
    [InlineData("close")]
    public void ExitAndCloseAskTheHostToQuit(string call)
    {
        IDeviceHost saved = DeviceHost.current;
        try
        {
            var host = new HeadlessDeviceHost();
            DeviceHost.current = host;
            if (call == "exit") Lib.exit();
            else Lib.close();
            Assert.True(host.exitRequested);
        }
        finally
        {
            DeviceHost.current = saved;
        }
    }

    [Fact]
    public void TheRootClipIsMadeOnceAndAddedToTheStageSetBeforeIt()
    {
        Stage? saved = Lib.stage;
        try
        {
            var stage = new Stage(1280, 720);
            Lib.stage = stage;
            MovieClip root = Lib.current;
            Assert.Same(root, Lib.current);
            Assert.Same(stage, root.parent);
            Assert.Same(root, root.root);
        }
        finally
        {
            Lib.stage = saved;
        }
    }
}
