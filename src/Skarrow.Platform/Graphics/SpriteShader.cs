namespace Skarrow.Platform.Graphics;

/// <summary>
/// The sprite program "SKSprite" that the 2D renderer draws every batch with. It transforms positions by
/// "_SKProj", samples "_MainTex" and always outputs premultiplied colour, which is what every blend of
/// the renderer's table expects:
/// <list type="bullet">
/// <item>the texel is premultiplied already (turned back into straight colour here), or straight under
/// "SRC_STRAIGHT", or alpha only with white colour under "SRC_ALPHA_ONLY";</item>
/// <item>the vertex multiplier is a straight colour: a tint, a colour transform's multipliers or a fill
/// colour, never premultiplied by the caller; it scales the straight colour and the alpha;</item>
/// <item>under "COLOR_ADD" the vertex offset (straight, 0..1 per channel) is added after the multiplier;</item>
/// <item>each channel then saturates to 0..1, as an 8-bit colour transform does, and the shader
/// premultiplies the colour by the resulting alpha.</item>
/// </list>
/// So a fill is the white texture under "SRC_STRAIGHT" with its straight colour as the multiplier, and a
/// multiplier above 1 brightens only up to full intensity, whatever the alpha.
/// </summary>
public static class SpriteShader
{
    public const string Name = "SKSprite";

    public const string SrcStraight = "SRC_STRAIGHT";
    public const string SrcAlphaOnly = "SRC_ALPHA_ONLY";
    public const string ColorAdd = "COLOR_ADD";

    public const string Projection = "_SKProj";
    public const string MainTexture = "_MainTex";

    public const string Vertex = """
        #version 330
        layout(location = 0) in vec3 a_position;
        layout(location = 1) in vec2 a_uv;
        layout(location = 2) in vec4 a_mul;
        layout(location = 3) in vec4 a_add;

        uniform mat4 _SKProj;

        out vec2 v_uv;
        out vec4 v_mul;
        #if defined(COLOR_ADD)
        out vec4 v_add;
        #endif

        void main()
        {
            v_uv = a_uv;
            v_mul = a_mul;
        #if defined(COLOR_ADD)
            v_add = a_add;
        #endif
            gl_Position = _SKProj * vec4(a_position, 1.0);
        }
        """;

    public const string Fragment = """
        #version 330
        in vec2 v_uv;
        in vec4 v_mul;
        // Only the offset variant interpolates the offset: every varying costs at every pixel.
        #if defined(COLOR_ADD)
        in vec4 v_add;
        #endif

        uniform sampler2D _MainTex;

        out vec4 fragColor;

        void main()
        {
            vec4 texel = texture(_MainTex, v_uv);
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
