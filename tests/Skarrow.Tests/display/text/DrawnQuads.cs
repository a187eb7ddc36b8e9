using System.Collections.Generic;
using System.Numerics;
using Skarrow.Platform.Graphics;

namespace Skarrow.Tests.display.text;

/// <summary>One quad as the device received it: its texture, shader variant, corners, texture coordinates (v up) and colour.</summary>
internal sealed record DrawnQuad(GpuTexture? texture, string defines, Vector2 topLeft, Vector2 bottomRight, Vector2[] uvs, Vector4 mul, Vector4 add)
{
    public float x => topLeft.X;

    public float y => topLeft.Y;

    public float width => bottomRight.X - topLeft.X;

    public float height => bottomRight.Y - topLeft.Y;

    /// <summary>Every quad of the draws in order, four vertices each.</summary>
    public static List<DrawnQuad> Of(IEnumerable<NullGpuDraw> draws)
    {
        var quads = new List<DrawnQuad>();
        foreach (NullGpuDraw draw in draws)
        {
            NullGpuVertex[] v = draw.Vertices;
            for (int i = 0; i + 3 < v.Length; i += 4)
            {
                quads.Add(new DrawnQuad(draw.Texture, draw.Program.Defines, new Vector2(v[i].Position.X, v[i].Position.Y), new Vector2(v[i + 2].Position.X, v[i + 2].Position.Y),
                    new[] { v[i].Uv, v[i + 1].Uv, v[i + 2].Uv, v[i + 3].Uv }, v[i].Mul, v[i].Add));
            }
        }
        return quads;
    }
}
