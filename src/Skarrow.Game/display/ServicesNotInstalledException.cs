using System;

namespace vuz;

/// <summary>
/// Thrown by a static front of the game's services (the asset store, the GPU device, the mixer ...) when
/// it is used before the executable or a test installed them. Quietly making a default instead would
/// hide a start-up order fault until the default's behaviour shows up somewhere far away.
/// </summary>
public sealed class ServicesNotInstalledException : InvalidOperationException
{
    public ServicesNotInstalledException(string service)
        : base($"{service} used before the game's services were installed")
    {
        Service = service;
    }

    /// <summary>The static that was used, as code names it ("Assets.store").</summary>
    public string Service { get; }
}
