namespace vuz;

/// <summary>What a recorded GPU command does.</summary>
internal enum GpuCommandKind
{
    /// <summary>Draw into the target the list is replayed for (the window, or the caller's target).</summary>
    SetCameraTarget,
    SetTarget,
    Clear,
    Viewport,
    /// <summary>Sets "_SKProj" for the draws that follow.</summary>
    Projection,
    Scissor,
    NoScissor,
    Draw,
    Mipmaps,
    /// <summary>Draws a texture over a whole render target with a material; blits and texture copies.</summary>
    Blit,
}
