using System.Collections.Generic;
using System.Linq;

namespace Skarrow.Assets.gfx.atlas;

/// <summary>Where a member's texels lie on its page (top-left, texture pixels; the extruded edge lies around them).</summary>
public sealed record AtlasPlacement(AtlasMember member, string page, int x, int y)
{
    /// <summary>The member's pieces moved onto the page.</summary>
    public IReadOnlyList<AtlasCell> cells => member.cells!
        .Select(cell => cell with { texelX = cell.texelX + x, texelY = cell.texelY + y }).ToList();
}
