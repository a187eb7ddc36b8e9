using System;
using System.Collections.Generic;
using System.Linq;
using Skarrow.Assets.scenes;

namespace Skarrow.Assets.gfx;

/// <summary>
/// The vehicle picture sheet "uiVehicleDisplay": every vehicle in each of its three paint jobs, side on
/// and facing right, put together from the same body, wheels and driver the race builds it from, so the
/// menus show the vehicle the player will drive. Vehicle v (1..16) in paint job j (1..3) is frame
/// j + 3 × v − 4. Each vehicle is shrunk to fit its cell and stands on one ground line, so a row of
/// pictures lines up.
/// </summary>
public static class VehiclePictures
{
    public const string SHEET = "uiVehicleDisplay";

    /// <summary>A cell in logical pixels; the sheet is drawn at twice that, as every bitmap is.</summary>
    public const int WIDTH = 100, HEIGHT = 60;

    public const int COLUMNS = 8;

    /// <summary>Transparent border of a cell in texture pixels, so filtering never reaches a neighbour.</summary>
    private const int MARGIN = 4;

    /// <summary>The sheet's frame of a vehicle and paint job.</summary>
    public static int frame(int vehicle, int paintJob) => paintJob + 3 * vehicle - 4;

    public static SymbolSheet sheet(IEnumerable<VehicleDesign> designs)
    {
        var sheet = new SymbolSheet(SHEET, WIDTH, HEIGHT, COLUMNS);
        foreach (VehicleDesign d in designs.OrderBy(static d => d.number))
        {
            for (int job = 1; job <= 3; job++)
            {
                Picture whole = assembled(d, job);
                sheet.add(cell => fit(cell, whole));
            }
        }
        return sheet;
    }

    /// <summary>The whole vehicle at twice the scene size, in the race's drawing order.</summary>
    public static Picture assembled(VehicleDesign d, int job)
    {
        (double bodyLeft, double bodyTop, double bodyWidth, double bodyHeight) = d.bounds();
        double left = Math.Min(bodyLeft, d.wheels.Min(w => w.x - w.radius) - 2);
        double right = Math.Max(bodyLeft + bodyWidth, d.wheels.Max(w => w.x + w.radius) + 2);
        double top = bodyTop;
        double bottom = Math.Max(bodyTop + bodyHeight, d.groundY + 2);
        var whole = new Picture((int)Math.Ceiling((right - left) * 2), (int)Math.Ceiling((bottom - top) * 2));
        (int x, int y) at(double x, double y) => ((int)Math.Round((x - left) * 2), (int)Math.Round((y - top) * 2));

        void body()
        {
            var picture = new Picture((int)bodyWidth * 2, (int)bodyHeight * 2);
            VehicleFleetArt.bodyPicture(picture, d, job);
            (int x, int y) = at(bodyLeft, bodyTop);
            whole.draw(picture, x, y);
        }
        void wheels()
        {
            foreach ((double wx, double radius) in d.wheels)
            {
                Picture wheel = VehicleFleetArt.wheelPicture(radius, VehicleFleetArt.lugged(d));
                (int x, int y) = at(wx, d.groundY - radius);
                whole.draw(wheel, x - wheel.width / 2, y - wheel.height / 2);
            }
        }

        if (d.wheelsBehindBody)
        {
            wheels();
            body();
        }
        else
        {
            body();
            wheels();
        }
        // The driver at rest, where the race seats it.
        Picture driver = VehicleFleetArt.driverPicture(new Rgb(d.paints[0].trim)).crop(0, 0, 44, 56);
        (int sx, int sy) = at(d.cabX + 2, -d.chassisHeight / 2 - 12);
        whole.draw(driver, sx - driver.width / 2, sy - driver.height / 2);
        return whole;
    }

    /// <summary>Shrinks the vehicle into the cell, centred across and standing on the cell's ground line.</summary>
    private static void fit(Picture cell, Picture whole)
    {
        double scale = Math.Min(1, Math.Min((cell.width - 2.0 * MARGIN) / whole.width, (cell.height - 2.0 * MARGIN) / whole.height));
        int w = Math.Max(1, (int)Math.Round(whole.width * scale)), h = Math.Max(1, (int)Math.Round(whole.height * scale));
        Picture small = whole.resized(w, h);
        cell.draw(small, (cell.width - w) / 2, cell.height - MARGIN - h);
    }
}
