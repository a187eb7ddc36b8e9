using vuz;

namespace Skarrow.Tests.display;

/// <summary>Stands in for the host, which writes the pointer position in stage pixels into the stage.</summary>
internal static class FakeHostPointer
{
    public static void MoveTo(double stageX, double stageY)
    {
        Stage.mouseStageX = stageX;
        Stage.mouseStageY = stageY;
    }
}
