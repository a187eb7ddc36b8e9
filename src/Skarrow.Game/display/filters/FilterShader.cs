namespace vuz;

/// <summary>
/// The filter program "SKFilter": four passes, each a variant of one source chosen by a define, drawn as
/// one quad over the whole destination render texture. Every texture it reads and writes holds
/// premultiplied colour (render textures of the renderer do), and the arithmetic keeps it so:
/// <list type="bullet">
/// <item>pass 0, blur: a box of 1 + 2·radius texels along "_Dir".xy (radius "_Dir".z, at most 255,
/// fractional edge texels weighted by the fraction) averages premultiplied texels as they are.
/// Averaging premultiplied colour is what keeps a blurred edge from darkening into a black fringe: a
/// transparent texel adds nothing to the colour and lowers only the alpha. A radius of 0 copies.</item>
/// <item>pass 1, tint: the shape of the source in a solid colour. alpha = saturate(source alpha ·
/// "_Color".a · "_Strength"), colour = "_Color".rgb · alpha (premultiplied). The source's colour plays no
/// part, so a glow or shadow takes only the outline and softness of what it came from.</item>
/// <item>pass 2, colour matrix: the texel is turned back into straight colour (rgb / a, black where a is
/// 0), the straight (r, g, b, a) in 0..1 goes through "_ColorMatrix" plus "_ColorOffset" (offsets already
/// divided by 255), each channel saturates to 0..1, and the result is premultiplied again. The matrix is
/// meant for straight colour, so it must not see premultiplied values.</item>
/// <item>pass 3, alpha copy: the straight colour of the main texture (rgb / a) with the alpha of
/// "_AlphaTex" sampled at "_AlphaRect".xy + uv · "_AlphaRect".zw, premultiplied by that alpha. Where the
/// main texture is fully transparent its colour is unknown and comes out black.</item>
/// </list>
/// Positions are given in the unit square (0, 0)–(1, 1) and cover the whole target; texture coordinates
/// equal positions, so a pass neither flips nor moves the image.
/// </summary>
public static class FilterShader
{
    public const string Name = "SKFilter";

    public const int BlurPass = 0;
    public const int TintPass = 1;
    public const int ColorMatrixPass = 2;
    public const int AlphaCopyPass = 3;
    public const int PassCount = 4;

    /// <summary>The define that chooses each pass, by pass number.</summary>
    public static readonly string[] PassDefines = { "SK_PASS_BLUR", "SK_PASS_TINT", "SK_PASS_COLOR_MATRIX", "SK_PASS_ALPHA_COPY" };

    public const string MainTexture = "_MainTex";
    public const string Dir = "_Dir";
    public const string Color = "_Color";
    public const string Strength = "_Strength";
    public const string ColorMatrix = "_ColorMatrix";
    public const string ColorOffset = "_ColorOffset";
    public const string AlphaTexture = "_AlphaTex";
    public const string AlphaRect = "_AlphaRect";

    public const string Vertex = """
        #version 330
        layout(location = 0) in vec3 a_position;
        layout(location = 1) in vec2 a_uv;

        out vec2 v_uv;

        void main()
        {
            v_uv = a_uv;
            gl_Position = vec4(a_position.xy * 2.0 - 1.0, 0.0, 1.0);
        }
        """;

    public const string Fragment = """
        #version 330
        in vec2 v_uv;

        uniform sampler2D _MainTex;
        uniform vec4 _Dir;
        uniform vec4 _Color;
        uniform float _Strength;
        uniform mat4 _ColorMatrix;
        uniform vec4 _ColorOffset;
        uniform sampler2D _AlphaTex;
        uniform vec4 _AlphaRect;

        out vec4 fragColor;

        vec3 straight(vec4 premultiplied)
        {
            return premultiplied.a > 0.0 ? premultiplied.rgb / premultiplied.a : vec3(0.0);
        }

        void main()
        {
        #if defined(SK_PASS_BLUR)
            // Premultiplied texels average as they are: a transparent neighbour lowers alpha and colour
            // together, so the straight colour of a soft edge stays that of the shape.
            vec2 stepUv = _Dir.xy / vec2(textureSize(_MainTex, 0));
            float radius = clamp(_Dir.z, 0.0, 255.0);
            int whole = int(floor(radius));
            float edge = radius - float(whole);
            vec4 sum = texture(_MainTex, v_uv);
            for (int i = 1; i <= 255; i++)
            {
                if (i > whole) break;
                sum += texture(_MainTex, v_uv + stepUv * float(i)) + texture(_MainTex, v_uv - stepUv * float(i));
            }
            if (edge > 0.0)
            {
                float far = float(whole + 1);
                sum += edge * (texture(_MainTex, v_uv + stepUv * far) + texture(_MainTex, v_uv - stepUv * far));
            }
            fragColor = sum / (1.0 + 2.0 * radius);
        #elif defined(SK_PASS_TINT)
            // Only the source's coverage counts; the tint colour is straight and premultiplied here.
            float alpha = clamp(texture(_MainTex, v_uv).a * _Color.a * _Strength, 0.0, 1.0);
            fragColor = vec4(_Color.rgb * alpha, alpha);
        #elif defined(SK_PASS_COLOR_MATRIX)
            // The matrix works on straight colour: unpremultiply, transform, saturate, premultiply.
            vec4 texel = texture(_MainTex, v_uv);
            vec4 result = clamp(_ColorMatrix * vec4(straight(texel), texel.a) + _ColorOffset, 0.0, 1.0);
            fragColor = vec4(result.rgb * result.a, result.a);
        #elif defined(SK_PASS_ALPHA_COPY)
            // The main texture's straight colour under the other texture's alpha, premultiplied again.
            float alpha = texture(_AlphaTex, _AlphaRect.xy + v_uv * _AlphaRect.zw).a;
            fragColor = vec4(straight(texture(_MainTex, v_uv)) * alpha, alpha);
        #else
            fragColor = texture(_MainTex, v_uv);
        #endif
        }
        """;
}
