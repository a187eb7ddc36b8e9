namespace Skarrow.Platform.Graphics;

/// <summary>A linked GLSL program made by <see cref="IGpuDevice.CreateProgram"/>.</summary>
public sealed class GpuProgram
{
    internal GpuProgram(uint id, string defines)
    {
        Id = id;
        Defines = defines;
    }

    internal uint Id { get; }

    /// <summary>The variant's defines, space separated ("" for none), for traces and tests.</summary>
    public string Defines { get; }

    public bool Destroyed { get; internal set; }
}
