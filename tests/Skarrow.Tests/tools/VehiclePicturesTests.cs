using System.Linq;
using Skarrow.Assets.gfx;
using Skarrow.Assets.scenes;
using Skarrow.Game;
using Xunit;

namespace Skarrow.Tests.tools;

/// <summary>The vehicle picture sheet: every vehicle in its three paint jobs, in the frame order the menus use.</summary>
public sealed class VehiclePicturesTests
{
    [Fact]
    public void The_sheet_holds_each_vehicle_s_three_paint_jobs_where_the_frame_rule_finds_them()
    {
        SymbolSheet sheet = VehiclePictures.sheet(VehicleFleet.DESIGNS);
        Assert.Equal(48, sheet.frames);
        Assert.Equal(0, LobbyPictures.vehicleFrame(1, 1));
        Assert.Equal(47, LobbyPictures.vehicleFrame(16, 3));
        for (int v = 1; v <= 16; v++)
            for (int j = 1; j <= 3; j++)
                Assert.Equal(VehiclePictures.frame(v, j), LobbyPictures.vehicleFrame(v, j));

        // Each frame is the vehicle of its number in its own paint: the paint jobs of a vehicle differ, and
        // the picture is that vehicle's, put together from its body, wheels and driver.
        Picture texture = sheet.texture();
        foreach (VehicleDesign d in VehicleFleet.DESIGNS)
        {
            byte[][] frames = Enumerable.Range(1, 3).Select(j => cell(texture, VehiclePictures.frame(d.number, j))).ToArray();
            Assert.NotEqual(frames[0], frames[1]);
            Assert.NotEqual(frames[1], frames[2]);
            Assert.True(frames[0].Count(b => b != 0) > 1000, "vehicle " + d.number + " draws something");
        }
    }

    private static byte[] cell(Picture texture, int frame)
    {
        int cw = VehiclePictures.WIDTH * 2, ch = VehiclePictures.HEIGHT * 2;
        return texture.crop(cw * (frame % VehiclePictures.COLUMNS), ch * (frame / VehiclePictures.COLUMNS), cw, ch).toRgba(0);
    }
}
