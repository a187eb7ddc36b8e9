namespace Skarrow.Platform.Graphics;

/// <summary>
/// The sprite program "SKSprite" that the 2D renderer draws every batch with. It transforms positions by
/// "_SKProj", samples "_MainTex" and outputs premultiplied colour:
/// <list type="bullet">
/// <item>the texel is premultiplied already, or straight under "SRC_STRAIGHT", or alpha only (white
/// colour) under "SRC_ALPHA_ONLY";</item>
/// <item>the vertex multiplier scales the straight colour and the alpha;</item>
/// <item>under "COLOR_ADD" the vertex offset is added to the straight colour and alpha after the
/// multiplier, each clamped to 0..1, before premultiplying by the resulting alpha.</item>
/// </list>
/// Any blend of the renderer's table then works on the premultiplied output.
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
        out vec4 v_add;

        void main()
        {
            v_uv = a_uv;
            v_mul = a_mul;
            v_add = a_add;
            gl_Position = _SKProj * vec4(a_position, 1.0);
        }
        """;

    public const string Fragment = """
        #version 330
        in vec2 v_uv;
        in vec4 v_mul;
        in vec4 v_add;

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
            float alpha = clamp(texel.a * v_mul.a + v_add.a, 0.0, 1.0);
            colour = clamp(colour * v_mul.rgb + v_add.rgb, 0.0, 1.0);
        #else
            float alpha = texel.a * v_mul.a;
            colour = colour * v_mul.rgb;
        #endif
            fragColor = vec4(colour * alpha, alpha);
        }
        """;
}
