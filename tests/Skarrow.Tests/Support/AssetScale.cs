using System;
using kestrow;

namespace Skarrow.Tests.Support;

/// <summary>
/// The game's asset scale set for a test and put back as it stood when disposed. A test process starts
/// with no scale set (both fields 0, as before the host's start-up); writing that 0 back through the
/// setter would leave the object scale at 1 / 0, and every picture a later test builds would come out
/// infinitely large or NaN wide. So both fields are saved and restored as they were.
/// </summary>
internal sealed class AssetScale : IDisposable
{
    /// <summary>The scale the host sets at start-up.</summary>
    public const double Host = 2;

    private readonly double _assetScale = KesAssets.assetScale;
    private readonly double _objectScale = KesAssets.objectScale;

    private AssetScale(double scale) => KesAssets.assetScale = scale;

    public static AssetScale set(double scale = Host) => new(scale);

    public void Dispose()
    {
        KesAssets.assetScale = _assetScale;
        KesAssets.objectScale = _objectScale;
    }
}
