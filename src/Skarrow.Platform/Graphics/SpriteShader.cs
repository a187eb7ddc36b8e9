using System.Globalization;
using System.Text;

namespace Skarrow.Platform.Graphics;

/// <summary>
/// The sprite program "SKSprite" that the 2D renderer draws every batch with. It transforms positions by
/// "_SKProj", takes each vertex's colour from the draw's table "_SKColours" (<see cref="SpriteColours"/>),
/// samples the texture unit the vertex names from "_SKTextures" and always outputs premultiplied colour,
/// which is what every blend of the renderer's table expects:
/// <list type="bullet">
/// <item>the texel is premultiplied already (turned back into straight colour here), or straight under
/// "SRC_STRAIGHT", or alpha only with white colour under "SRC_ALPHA_ONLY";</item>
/// <item>the multiplier is a straight colour: a tint, a colour transform's multipliers or a fill
/// colour, never premultiplied by the caller; it scales the straight colour and the alpha;</item>
/// <item>under "COLOR_ADD" the offset (straight, 0..1 per channel) is added after the multiplier;</item>
/// <item>each channel then saturates to 0..1, as an 8-bit colour transform does, and the shader
/// premultiplies the colour by the resulting alpha.</item>
/// </list>
/// So a fill is the white texture under "SRC_STRAIGHT" with its straight colour as the multiplier, and a
/// multiplier above 1 brightens only up to full intensity, whatever the alpha. A triangle takes the
/// colour and texture of its last vertex: they are not interpolated, which spares every pixel the work.
/// </summary>
public static class SpriteShader
{
    public const string Name = "SKSprite";

    public const string SrcStraight = "SRC_STRAIGHT";
    public const string SrcAlphaOnly = "SRC_ALPHA_ONLY";
    public const string ColorAdd = "COLOR_ADD";

    public const string Projection = "_SKProj";
    public const string Colours = "_SKColours";
    public const string Textures = "_SKTextures";

    /// <summary>
    /// Builds a variant on the device over all its texture units, each sampler of "_SKTextures" pointed
    /// at its unit. Throws as <see cref="IGpuDevice.CreateProgram"/> does.
    /// </summary>
    public static GpuProgram Create(IGpuDevice device, params string[] defines)
    {
        int units = device.TextureUnits;
        GpuProgram program = device.CreateProgram(Vertex, Fragment(units, device.IndexesSamplersFreely), defines);
        for (int unit = 0; unit < units; unit++)
        {
            device.SetSampler(program, device.GetUniformLocation(program, TextureSampler(unit)), unit);
        }

        return program;
    }

    /// <summary>The uniform name of the sampler on texture unit <paramref name="unit"/>.</summary>
    public static string TextureSampler(int unit) => string.Create(CultureInfo.InvariantCulture, $"{Textures}[{unit}]");

    public static readonly string Vertex = $$"""
        #version 330
        layout(location = 0) in vec2 a_position;
        layout(location = 1) in vec2 a_uv;
        layout(location = 2) in vec2 a_references;

        uniform mat4 _SKProj;
        uniform vec4 _SKColours[{{SpriteColours.Capacity * 2}}];

        out vec2 v_uv;
        flat out vec4 v_mul;
        #if defined(COLOR_ADD)
        flat out vec4 v_add;
        #endif
        flat out int v_texture;

        void main()
        {
            int entry = int(a_references.x) * 2;
            v_uv = a_uv;
            v_mul = _SKColours[entry];
        #if defined(COLOR_ADD)
            v_add = _SKColours[entry + 1];
        #endif
            v_texture = int(a_references.y);
            gl_Position = _SKProj * vec4(a_position, 0.0, 1.0);
        }
        """;

    /// <summary>
    /// The fragment program over <paramref name="units"/> texture units. With <paramref name="indexed"/>
    /// the sampler is picked by the vertex's unit directly, which needs a driver that allows an index
    /// differing from pixel to pixel; otherwise a branch per unit picks it, which hardware runs for the
    /// units a group of pixels uses only (taking the gradients before the branch, so that mipmapped
    /// textures choose their level as they would outside it).
    /// </summary>
    public static string Fragment(int units, bool indexed)
    {
        var sample = new StringBuilder();
        if (indexed)
        {
            sample.Append("    return texture(_SKTextures[v_texture], v_uv);\n");
        }
        else
        {
            sample.Append("    vec2 dx = dFdx(v_uv);\n    vec2 dy = dFdy(v_uv);\n    switch (v_texture)\n    {\n");
            for (int unit = 1; unit < units; unit++)
            {
                sample.Append(CultureInfo.InvariantCulture, $"    case {unit}: return textureGrad(_SKTextures[{unit}], v_uv, dx, dy);\n");
            }

            sample.Append("    default: return textureGrad(_SKTextures[0], v_uv, dx, dy);\n    }\n");
        }

        return $$"""
            #version 330
            {{(indexed ? "#extension GL_ARB_gpu_shader5 : require" : "")}}
            in vec2 v_uv;
            flat in vec4 v_mul;
            #if defined(COLOR_ADD)
            flat in vec4 v_add;
            #endif
            flat in int v_texture;

            uniform sampler2D _SKTextures[{{units}}];

            out vec4 fragColor;

            vec4 sampleTexture()
            {
            {{sample}}
            }

            void main()
            {
                vec4 texel = sampleTexture();
            #if defined(SRC_ALPHA_ONLY)
                vec3 colour = vec3(1.0);
            #elif defined(SRC_STRAIGHT)
                vec3 colour = texel.rgb;
            #else
                vec3 colour = texel.a > 0.0 ? texel.rgb / texel.a : vec3(0.0);
            #endif
            #if defined(COLOR_ADD)
                colour = colour * v_mul.rgb + v_add.rgb;
                float alpha = texel.a * v_mul.a + v_add.a;
            #else
                colour = colour * v_mul.rgb;
                float alpha = texel.a * v_mul.a;
            #endif
                colour = clamp(colour, 0.0, 1.0);
                alpha = clamp(alpha, 0.0, 1.0);
                fragColor = vec4(colour * alpha, alpha);
            }
            """;
    }
}
