using Skarrow.Platform.Graphics;

namespace vuz;

/// <summary>One compiled variant of the sprite shader with the uniform locations the renderer sets.</summary>
public sealed class GpuShaderVariant
{
    internal GpuShaderVariant(GpuProgram program, int projectionLocation, int coloursLocation)
    {
        Program = program;
        ProjectionLocation = projectionLocation;
        ColoursLocation = coloursLocation;
    }

    public GpuProgram Program { get; }

    internal int ProjectionLocation { get; }

    internal int ColoursLocation { get; }

    /// <summary>
    /// The projection last set on the program, as a stamp of the command list replay, so that a run of
    /// draws under one projection sets the uniform once.
    /// </summary>
    internal long ProjectionStamp { get; set; } = -1;
}
