/*
 * Checks display values that depend on state shared by the whole process: the host pointer, the
 * screen orientation and the counter behind default names. The collection keeps this class from
 * running in parallel with others in the same collection. A test that changes the orientation puts
 * the old value back itself.
 */
using vuz;
using Xunit;

namespace Skarrow.Tests.display.list;

[Collection(DisplayStatics.Name)]
public class StageStaticsTests
{
    [Fact]
    public void MouseCoordinatesAreThePointerInTheObjectsSpace()
    {
        var stage = new Stage(800, 480);
        var sprite = new Sprite { x = 100, y = 40, scaleX = 2, scaleY = 4 };
        stage.addChild(sprite);

        FakeHostPointer.MoveTo(120, 80);

        // The object's position and scale are undone: (120 - 100) / 2 = 10 and (80 - 40) / 4 = 10.
        Assert.Equal((10.0, 10.0), (sprite.mouseX, sprite.mouseY));
        Assert.Equal((120.0, 80.0), (stage.mouseX, stage.mouseY));
    }

    [Theory]
    [InlineData(ScreenOrientation.Portrait, 1)]
    [InlineData(ScreenOrientation.PortraitUpsideDown, 2)]
    [InlineData(ScreenOrientation.LandscapeRight, 3)]
    [InlineData(ScreenOrientation.LandscapeLeft, 4)]
    [InlineData(ScreenOrientation.Unknown, 4)]
    public void OrientationCodes(ScreenOrientation orientation, int code)
    {
        ScreenOrientation saved = Stage.screenOrientation;
        try
        {
            Stage.screenOrientation = orientation;
            Assert.Equal(code, Stage.getOrientation());
        }
        finally
        {
            Stage.screenOrientation = saved;
        }
    }

    [Fact]
    public void ObjectsMadeOneAfterAnotherCountUpInTheirNames()
    {
        string first = new Shape().name;
        string second = new Shape().name;
        // The number depends on how many objects were made earlier, so it is read from the first
        // name instead of being fixed.
        int n = int.Parse(first.Substring("instance".Length), System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal("instance" + (n + 1), second);
    }
}
