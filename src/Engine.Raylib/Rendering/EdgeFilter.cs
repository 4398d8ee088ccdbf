using System.Numerics;
using Raylib_cs;
using RaylibApi = Raylib_cs.Raylib;

namespace Engine.Raylib.Rendering;

/// <summary>
/// Post-process anti-aliasing for machines where multisampling is dear: the 3D scene is drawn
/// into an off-screen target between <see cref="Begin"/> and <see cref="End"/>, then copied to the
/// window through a filter that finds luminance edges from four diagonal neighbours and blends
/// along them (the well-known FXAA scheme, reduced to its cheap form): nine reads a pixel, as a
/// software rasterizer pays for both sides of a branch. The quick form finds the edge from the
/// luminance gradient across the block of pixels shaded together and blends with two more reads.
/// </summary>
internal sealed class EdgeFilter : IDisposable
{
    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        uniform mat4 mvp;
        out vec2 fragTexCoord;

        void main()
        {
            fragTexCoord = vertexTexCoord;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FragmentSource = """
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        uniform vec2 uTexel;
        out vec4 finalColor;

        const vec3 Luma = vec3(0.299, 0.587, 0.114);
        const float EdgeThresholdMin = 0.0312;
        const float EdgeThreshold = 0.125;
        const float SpanMax = 8.0;

        float lumaAt(ivec2 texel, ivec2 size)
        {
            return dot(texelFetch(texture0, clamp(texel, ivec2(0), size - 1), 0).rgb, Luma);
        }

        void main()
        {
            vec2 uv = fragTexCoord;
            vec3 middle = texture(texture0, uv).rgb;
            float lumaM = dot(middle, Luma);
        #ifdef QUICK
            // The luminance gradient across the 2x2 block of pixels the rasterizer shades together
            // finds the edge; two reads along it smooth its steps, reaching further the nearer the
            // edge runs to a row or a column, whose steps are the longest.
            vec2 gradient = vec2(dFdx(lumaM), dFdy(lumaM));
            float contrast = abs(gradient.x) + abs(gradient.y);
            vec2 along = normalize(vec2(-gradient.y, gradient.x) + vec2(1e-6, 0.0));
            float reach = 0.25 * min(1.0 / max(min(abs(along.x), abs(along.y)), 1.0 / SpanMax), SpanMax);
            along *= max(reach, 0.5) * uTexel;
            vec3 smoothed = 0.5 * (texture(texture0, uv - along).rgb + texture(texture0, uv + along).rgb);
            float weight = clamp((contrast - EdgeThresholdMin) * 4.0, 0.0, 1.0);
            finalColor = vec4(mix(middle, smoothed, weight), 1.0);
        #else
            // The neighbours only find the edge, so the nearest texels do: a filtered read costs a
            // software rasterizer four.
            ivec2 size = textureSize(texture0, 0);
            ivec2 texel = ivec2(uv * vec2(size));
            float lumaNW = lumaAt(texel + ivec2(-1, -1), size);
            float lumaNE = lumaAt(texel + ivec2(1, -1), size);
            float lumaSW = lumaAt(texel + ivec2(-1, 1), size);
            float lumaSE = lumaAt(texel + ivec2(1, 1), size);
            float lumaMin = min(lumaM, min(min(lumaNW, lumaNE), min(lumaSW, lumaSE)));
            float lumaMax = max(lumaM, max(max(lumaNW, lumaNE), max(lumaSW, lumaSE)));
            if (lumaMax - lumaMin < max(EdgeThresholdMin, lumaMax * EdgeThreshold))
            {
                finalColor = vec4(middle, 1.0);
                return;
            }

            vec2 direction = vec2(-((lumaNW + lumaNE) - (lumaSW + lumaSE)), (lumaNW + lumaSW) - (lumaNE + lumaSE));
            float reduce = max((lumaNW + lumaNE + lumaSW + lumaSE) * (0.25 / 8.0), 1.0 / 128.0);
            float scale = 1.0 / (min(abs(direction.x), abs(direction.y)) + reduce);
            direction = clamp(direction * scale, vec2(-SpanMax), vec2(SpanMax)) * uTexel;
            vec3 near = 0.5 * (texture(texture0, uv - direction * (1.0 / 6.0)).rgb + texture(texture0, uv + direction * (1.0 / 6.0)).rgb);
            vec3 far = near * 0.5 + 0.25 * (texture(texture0, uv - direction * 0.5).rgb + texture(texture0, uv + direction * 0.5).rgb);
            float lumaFar = dot(far, Luma);
            finalColor = vec4(lumaFar < lumaMin || lumaFar > lumaMax ? near : far, 1.0);
        #endif
        }
        """;

    private Shader _full;
    private Shader _quick;
    private int _fullTexel;
    private int _quickTexel;
    private RenderTexture2D _target;

    /// <summary>Sends the following drawing to the off-screen target of the given size (the window's, or less to be scaled up).</summary>
    public void Begin(int width, int height)
    {
        if (_target.Id == 0 || _target.Texture.Width != width || _target.Texture.Height != height)
        {
            ReleaseTarget();
            _target = RaylibApi.LoadRenderTexture(width, height);
            RaylibApi.SetTextureFilter(_target.Texture, TextureFilter.Bilinear);
        }

        RaylibApi.BeginTextureMode(_target);
    }

    /// <summary>Back to the window, and the target drawn over all of it through the filter, unblended: reading back what lies beneath costs a software rasterizer as much again.</summary>
    /// <param name="quick">Find the edges from the gradient across neighbouring pixels (<see cref="Engine.Rendering.AntiAliasing.QuickEdgeFilter"/>).</param>
    public void End(int windowWidth, int windowHeight, bool quick)
    {
        RaylibApi.EndTextureMode();
        var texture = _target.Texture;
        var shader = quick ? Compiled(ref _quick, ref _quickTexel, "#version 330\n#define QUICK\n") : Compiled(ref _full, ref _fullTexel, "#version 330\n");
        RaylibApi.SetShaderValue(shader, quick ? _quickTexel : _fullTexel, new Vector2(1f / texture.Width, 1f / texture.Height), ShaderUniformDataType.Vec2);
        RaylibApi.BeginShaderMode(shader);
        Rlgl.DisableColorBlend();
        RaylibApi.DrawTexturePro(texture, new Rectangle(0, 0, texture.Width, -texture.Height), new Rectangle(0, 0, windowWidth, windowHeight),
            Vector2.Zero, 0f, Color.White);
        RaylibApi.EndShaderMode();
        Rlgl.EnableColorBlend();
    }

    public void Dispose()
    {
        ReleaseTarget();
        if (_full.Id != 0)
            RaylibApi.UnloadShader(_full);
        if (_quick.Id != 0)
            RaylibApi.UnloadShader(_quick);
    }

    private static Shader Compiled(ref Shader shader, ref int texelLocation, string header)
    {
        if (shader.Id != 0)
            return shader;
        shader = RaylibApi.LoadShaderFromMemory(VertexSource, header + FragmentSource);
        if (shader.Id == 0 || shader.Id == Rlgl.GetShaderIdDefault())
            throw new InvalidOperationException("The edge filter shader did not compile; see the graphics messages above.");
        texelLocation = RaylibApi.GetShaderLocation(shader, "uTexel");
        return shader;
    }

    private void ReleaseTarget()
    {
        if (_target.Id != 0)
            RaylibApi.UnloadRenderTexture(_target);
        _target = default;
    }
}
