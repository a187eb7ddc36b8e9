using System.Collections.Generic;

namespace Skarrow.Assets.gfx.atlas;

/// <summary>
/// One image that goes onto an atlas page: <paramref name="key"/> is what the game asks for (a bitmap's
/// resource path such as "gfxHd/track/plank", or a symbol sheet's "symbolSheets/trackCheckpoint"), the
/// pixels are its texture as it would stand alone (straight RGBA, colour-bled), and
/// <paramref name="cells"/> are the pieces the game assembles it from (null for a symbol sheet, whose
/// frames stay a grid). <paramref name="tier"/> orders the members of a group: lower tiers get the first
/// pages.
/// </summary>
public sealed record AtlasMember(string key, byte[] rgba, int width, int height, int logicalWidth, int logicalHeight,
    IReadOnlyList<AtlasCell>? cells, int tier);
