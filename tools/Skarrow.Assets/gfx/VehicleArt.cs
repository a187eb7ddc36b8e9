namespace Skarrow.Assets.gfx;

/// <summary>
/// Plain art of the vehicles' surroundings (the test ground's blocks, crates and cargo, the particle):
/// outlined shapes drawn at twice the scene size as every HD bitmap is.
/// </summary>
public static class VehicleArt
{
    private static readonly Rgb Outline = new(0x2A2A2A);
    private static readonly Rgb Crate = new(0xB58A4C);

    public static (string id, Picture picture)[] all() =>
    [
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
}
