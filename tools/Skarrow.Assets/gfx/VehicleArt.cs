namespace Skarrow.Assets.gfx;

/// <summary>
/// Plain art of the vehicles' surroundings and of vehicle 16's powerup dressing: outlined shapes drawn
/// at twice the scene size as every HD bitmap is.
/// </summary>
public static class VehicleArt
{
    public const string FOLDER = "vehicles/vehicle16/";
    private static readonly Rgb Outline = new(0x2A2A2A);
    private static readonly Rgb Hub = new(0xBBBBBB);
    private static readonly Rgb Crate = new(0xB58A4C);
    private static readonly Rgb BrakeRed = new(0xFF2020);

    public static (string id, Picture picture)[] all() =>
    [
        (FOLDER + "dressing.png", round(12, new Rgb(0xFFFFFF))),
        (FOLDER + "pipe.png", box(16, 8, Hub, 2)),
        (FOLDER + "ring.png", ring(44)),
        (FOLDER + "flame.png", flames(24, 12, 4)),
        (FOLDER + "rocket.png", rocket(34, 10)),
        (GROUND, box(40, 40, new Rgb(0x6E8B4A), 2)),
        (CARGO_CRATE, box(24, 20, Crate, 2)),
        (CARGO_PARCEL, box(20, 14, new Rgb(0xE8D8B0), 3)),
        (CARGO_BOX, box(26, 22, new Rgb(0xC9A36A), 1)),
        (CARGO_DRUM, drum(20, 28)),
        (CRATE, box(40, 40, Crate, 2)),
        (PARTICLE, particle(6)),
    ];

    /// <summary>The plain particle of the vehicles' emitters, tinted by each emitter.</summary>
    public const string PARTICLE = "particles/particle.png";

    private static Picture particle(int size)
    {
        var p = new Picture(size * 2, size * 2);
        p.fill(Shapes.circle(size, size, size - 1), Paint.solid(new Rgb(0xFFFFFF)));
        return p;
    }

    public const string CARGO_CRATE = "testGround/cargoCrate.png";
    public const string CARGO_PARCEL = "testGround/cargoParcel.png";
    public const string CARGO_BOX = "testGround/cargoBox.png";
    public const string CARGO_DRUM = "testGround/cargoDrum.png";

    /// <summary>A white tongue of flame per frame, pointing right, tinted by the vehicle as it burns.</summary>
    private static Picture flames(int width, int height, int frames)
    {
        int w = width * 2, h = height * 2;
        var p = new Picture(w * frames, h);
        for (int i = 0; i < frames; i++)
        {
            double x0 = i * w, reach = w * (0.75 + 0.08 * i);
            p.fill(Shapes.polygon((x0 + 2, h * 0.2), (x0 + reach, h * (0.45 + 0.03 * i)), (x0 + 2, h * 0.8)), Paint.solid(new Rgb(0xFFFFFF)));
            p.fill(Shapes.ellipse(x0 + w * 0.2, h / 2.0, w * 0.18, h * 0.3), Paint.solid(new Rgb(0xFFFFFF)));
        }
        return p;
    }

    private static Picture ring(int size)
    {
        var p = new Picture(size * 2, size * 2);
        p.stroke(Shapes.circle(size, size, size - 4), 5, Paint.solid(new Rgb(0xFFFFFF)));
        return p;
    }

    private static Picture rocket(int width, int height)
    {
        var p = new Picture(width * 2, height * 2);
        int w = width * 2, h = height * 2;
        p.outlined(Shapes.polygon((3, 3), (w - h, 3), (w - 3, h / 2.0), (w - h, h - 3), (3, h - 3)), Paint.solid(new Rgb(0xE8E8F0)), Outline, 2);
        p.fill(Shapes.roundRect(3, 3, 8, h - 6, 2), Paint.solid(BrakeRed));
        return p;
    }

    private static Picture drum(int width, int height)
    {
        var p = new Picture(width * 2, height * 2);
        p.outlined(Shapes.roundRect(3, 3, width * 2 - 6, height * 2 - 6, 6), Paint.solid(new Rgb(0x2F6FB0)), Outline, 3);
        foreach (double y in new[] { height * 0.66, height * 1.33 })
            p.fill(Shapes.roundRect(3, y - 2, width * 2 - 6, 4, 2), Paint.solid(Outline));
        return p;
    }

    /// <summary>The test ground's solid block and its loose crate, stretched to each piece's size.</summary>
    public const string GROUND = "testGround/block.png";
    public const string CRATE = "testGround/crate.png";

    private static Picture box(int width, int height, Rgb color, double radius)
    {
        var p = new Picture(width * 2, height * 2);
        p.outlined(Shapes.roundRect(3, 3, width * 2 - 6, height * 2 - 6, radius * 2), Paint.solid(color), Outline, 3);
        return p;
    }

    private static Picture round(int size, Rgb color)
    {
        var p = new Picture(size * 2, size * 2);
        p.outlined(Shapes.circle(size, size, size - 3), Paint.solid(color), Outline, 2);
        return p;
    }
}
