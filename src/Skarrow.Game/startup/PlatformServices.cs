using Skarrow.Platform.Audio;
using Skarrow.Platform.Graphics;
using Skarrow.Platform.Resources;

namespace Skarrow.Game;

/// <summary>What the platform gives the game at start-up: the executable's window and devices, or a test's headless set.</summary>
public sealed record PlatformServices
{
    /// <summary>The GPU device everything is drawn with.</summary>
    public required IGpuDevice gpuDevice { get; init; }

    /// <summary>The data files (the asset folder).</summary>
    public required IResourceStore assets { get; init; }

    /// <summary>Turns downloaded PNG and JPEG bytes into pixels.</summary>
    public required IImageDecoder imageDecoder { get; init; }

    /// <summary>The sound device's mixer; the host pumps it once per engine frame.</summary>
    public required IAudioMixer mixer { get; init; }

    /// <summary>The machine around the game: screen size, clipboard, cursor, exit.</summary>
    public required vuz.IDeviceHost deviceHost { get; init; }
}
