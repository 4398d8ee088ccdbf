using Engine.Rendering;

namespace Engine.Raylib.Rendering;

/// <summary>
/// The lit surface shader: sun light with a soft wrap and a subtle highlight, shadows from the sun's
/// shadow map (filtered as the quality level's <see cref="ShadowFilter"/> says), hemisphere ambient, up to <see cref="MaxPointLights"/> point lights,
/// emission and linear fog. Lighting is computed in engine world space. Lit per vertex, the
/// ambient, the sun's wrap and the point lights are found at the corners and only the sun's shadowed
/// direct light, the fog and the colour per pixel, without the highlight: for a software rasterizer,
/// whose time goes to the pixels. Flat faces come out the same; a lamp's pool of light on a large
/// floor is lost.
/// </summary>
internal sealed class LitShader : IDisposable
{
    public const int MaxPointLights = 8;

    /// <summary>The light both stages may compute, with the uniforms it reads.</summary>
    private const string LightingSource = """
        uniform vec3 uSunDirection;
        uniform vec3 uSunColor;
        uniform vec3 uAmbientSky;
        uniform vec3 uAmbientEquator;
        uniform vec3 uAmbientGround;
        uniform vec4 uPointPositions[8];
        uniform vec4 uPointColors[8];
        uniform int uPointCount;

        const float Wrap = 0.25;

        vec3 ambient(vec3 n)
        {
            return n.y >= 0.0 ? mix(uAmbientEquator, uAmbientSky, n.y) : mix(uAmbientEquator, uAmbientGround, -n.y);
        }

        // Ambient, the point lights and the part of the sun's light that wraps past its terminator:
        // all the light but the sun's direct light, which the shadow takes away.
        vec3 unshadowedLight(vec3 n, vec3 position, float ndl)
        {
            float direct = max(ndl, 0.0);
            float wrapped = clamp((ndl + Wrap) / (1.0 + Wrap), 0.0, 1.0);
            vec3 light = ambient(n) + uSunColor * (wrapped - direct);
            for (int i = 0; i < uPointCount; i++)
            {
                vec3 d = uPointPositions[i].xyz - position;
                float distance = length(d);
                float falloff = clamp(1.0 - pow(distance / uPointPositions[i].w, 2.0), 0.0, 1.0);
                float facing = clamp(dot(n, d / max(distance, 0.0001)) * 0.75 + 0.25, 0.0, 1.0);
                light += uPointColors[i].rgb * (falloff * falloff * facing);
            }
            return light;
        }
        """;

    private const string VertexSource = """
        layout(location = 0) in vec3 aPosition;
        layout(location = 2) in vec3 aNormal;
        layout(location = 3) in vec4 aColor;
        layout(location = 6) in vec4 aModel0;
        layout(location = 7) in vec4 aModel1;
        layout(location = 8) in vec4 aModel2;
        layout(location = 9) in vec4 aModel3;
        layout(location = 10) in vec4 aTint;

        uniform mat4 uViewProj;
        uniform mat4 uLightViewProj;
        uniform vec4 uShadowParams;

        out vec3 vWorldPosition;
        out vec3 vNormal;
        out vec4 vColor;
        out vec4 vShadowCoord;
        #ifdef VERTEX_LIGHTING
        out vec3 vLight;
        out float vDirect;
        #endif

        void main()
        {
            mat4 model = mat4(aModel0, aModel1, aModel2, aModel3);
            vec4 world = model * vec4(aPosition, 1.0);
            // The cofactor matrix is the inverse transpose scaled by the determinant: the same
            // directions for any scale or shear, and the determinant's sign undoes mirroring.
            mat3 m = mat3(model);
            mat3 cofactor = mat3(cross(m[1], m[2]), cross(m[2], m[0]), cross(m[0], m[1]));
            vec3 normal = normalize(cofactor * aNormal) * sign(dot(m[0], cofactor[0]));
            vWorldPosition = world.xyz;
            vNormal = normal;
            vColor = aColor * aTint;
            vShadowCoord = uLightViewProj * vec4(world.xyz + normal * uShadowParams.w, 1.0);
        #ifdef VERTEX_LIGHTING
            float ndl = dot(normal, -uSunDirection);
            vLight = unshadowedLight(normal, world.xyz, ndl);
            vDirect = max(ndl, 0.0);
        #endif
            gl_Position = uViewProj * world;
        }
        """;

    private const string FragmentSource = """
        in vec3 vWorldPosition;
        in vec3 vNormal;
        in vec4 vColor;
        in vec4 vShadowCoord;
        #ifdef VERTEX_LIGHTING
        in vec3 vLight;
        in float vDirect;
        #endif

        uniform vec3 uCameraPosition;
        uniform vec3 uFogColor;
        uniform vec3 uFog;
        uniform vec4 uBaseColor;
        uniform vec3 uEmission;
        uniform float uUnlit;
        uniform float uReceiveShadows;
        uniform vec4 uShadowParams;
        uniform vec2 uShadowFade;

        out vec4 fragColor;

        #if SHADOW_FILTER == 2
        uniform sampler2D uShadowMap;

        float shadowTexel(ivec2 texel, ivec2 size, float depth)
        {
            texel = clamp(texel, ivec2(0), size - 1);
            return depth > texelFetch(uShadowMap, texel, 0).r ? 0.0 : 1.0;
        }

        // A 3x3 texel box filter moved by the sub-texel position: soft, stable edges from 16 reads.
        float filteredShadow(vec3 p)
        {
            ivec2 size = textureSize(uShadowMap, 0);
            vec2 st = p.xy * vec2(size) - 0.5;
            ivec2 origin = ivec2(floor(st));
            vec2 f = st - floor(st);
            float sum = 0.0;
            for (int j = -1; j <= 2; j++)
            {
                float wy = j == -1 ? 1.0 - f.y : (j == 2 ? f.y : 1.0);
                for (int i = -1; i <= 2; i++)
                {
                    float wx = i == -1 ? 1.0 - f.x : (i == 2 ? f.x : 1.0);
                    sum += wx * wy * shadowTexel(origin + ivec2(i, j), size, p.z);
                }
            }
            return sum / 9.0;
        }
        #else
        // The texture unit compares and blends the four nearest texels in one read.
        uniform sampler2DShadow uShadowMap;

        float filteredShadow(vec3 p)
        {
        #if SHADOW_FILTER == 1
            vec2 texel = 0.5 / vec2(textureSize(uShadowMap, 0));
            return 0.25 * (texture(uShadowMap, vec3(p.xy + vec2(-texel.x, -texel.y), p.z)) +
                           texture(uShadowMap, vec3(p.xy + vec2(texel.x, -texel.y), p.z)) +
                           texture(uShadowMap, vec3(p.xy + vec2(-texel.x, texel.y), p.z)) +
                           texture(uShadowMap, vec3(p.xy + vec2(texel.x, texel.y), p.z)));
        #else
            return texture(uShadowMap, p);
        #endif
        }
        #endif

        // The bias grows with the slope towards the light, which the filter's reach would otherwise
        // turn into stripes on surfaces the sun grazes.
        float sunShadow(float viewDistance, float ndl)
        {
            if (uShadowParams.x < 0.5 || uReceiveShadows < 0.5)
                return 1.0;
            vec3 p = vShadowCoord.xyz / vShadowCoord.w * 0.5 + 0.5;
            if (p.x <= 0.0 || p.x >= 1.0 || p.y <= 0.0 || p.y >= 1.0 || p.z >= 1.0)
                return 1.0;
            float slope = clamp(sqrt(max(1.0 - ndl * ndl, 0.0)) / max(ndl, 0.05), 0.0, 4.0);
            p.z -= uShadowParams.z + uShadowParams.y * 1.5 * slope;
            float lit = filteredShadow(p);
            float fade = clamp((viewDistance - uShadowFade.x) / max(uShadowFade.y - uShadowFade.x, 0.001), 0.0, 1.0);
            return mix(lit, 1.0, fade);
        }

        // Six squarings: a general pow costs a software rasterizer a logarithm and an exponential per pixel.
        float power64(float x)
        {
            x *= x;
            x *= x;
            x *= x;
            x *= x;
            x *= x;
            return x * x;
        }

        void main()
        {
            vec4 base = uBaseColor * vColor;
            vec3 toCamera = uCameraPosition - vWorldPosition;
            float viewDistance = length(toCamera);
            vec3 color;
            if (uUnlit > 0.5)
            {
                color = base.rgb + uEmission;
            }
            else
            {
        #ifdef VERTEX_LIGHTING
                float shadow = vDirect > 0.0 ? sunShadow(viewDistance, vDirect) : 1.0;
                color = base.rgb * (vLight + uSunColor * (vDirect * shadow)) + uEmission;
        #else
                vec3 n = normalize(vNormal);
                vec3 v = toCamera / max(viewDistance, 0.0001);
                vec3 l = -uSunDirection;
                float ndl = dot(n, l);
                float direct = max(ndl, 0.0);
                float shadow = direct > 0.0 ? sunShadow(viewDistance, ndl) : 1.0;
                vec3 light = unshadowedLight(n, vWorldPosition, ndl) + uSunColor * (direct * shadow);
                vec3 h = normalize(l + v);
                float highlight = direct > 0.0 ? power64(max(dot(n, h), 0.0)) * 0.1 * shadow : 0.0;
                color = base.rgb * light + uSunColor * highlight + uEmission;
        #endif
            }
            if (uFog.z > 0.5)
            {
                float visible = clamp((uFog.y - viewDistance) / max(uFog.y - uFog.x, 0.001), 0.0, 1.0);
                color = mix(uFogColor, color, visible);
            }
            fragColor = vec4(color, base.a);
        }
        """;

    private readonly ShaderProgram _program;

    public LitShader(ShadowFilter filter, bool vertexLighting)
    {
        var header = $"#version 330\n#define SHADOW_FILTER {(int)filter}\n{(vertexLighting ? "#define VERTEX_LIGHTING\n" : "")}";
        var name = $"lit ({filter} shadows{(vertexLighting ? ", per vertex" : "")})";
        _program = new ShaderProgram(name, header + LightingSource + VertexSource, header + LightingSource + FragmentSource);
        ViewProjection = _program.Location("uViewProj");
        LightViewProjection = _program.Location("uLightViewProj");
        CameraPosition = _program.Location("uCameraPosition");
        SunDirection = _program.Location("uSunDirection");
        SunColor = _program.Location("uSunColor");
        AmbientSky = _program.Location("uAmbientSky");
        AmbientEquator = _program.Location("uAmbientEquator");
        AmbientGround = _program.Location("uAmbientGround");
        FogColor = _program.Location("uFogColor");
        Fog = _program.Location("uFog");
        PointPositions = _program.Location("uPointPositions");
        PointColors = _program.Location("uPointColors");
        PointCount = _program.Location("uPointCount");
        BaseColor = _program.Location("uBaseColor");
        Emission = _program.Location("uEmission");
        Unlit = _program.Location("uUnlit");
        ReceiveShadows = _program.Location("uReceiveShadows");
        ShadowMap = _program.Location("uShadowMap");
        ShadowParams = _program.Location("uShadowParams");
        ShadowFade = _program.Location("uShadowFade");
    }

    public int ViewProjection { get; }

    public int LightViewProjection { get; }

    public int CameraPosition { get; }

    public int SunDirection { get; }

    public int SunColor { get; }

    public int AmbientSky { get; }

    public int AmbientEquator { get; }

    public int AmbientGround { get; }

    public int FogColor { get; }

    /// <summary>x: start distance, y: end distance, z: 1 when fog is on.</summary>
    public int Fog { get; }

    /// <summary>xyz: position, w: range.</summary>
    public int PointPositions { get; }

    /// <summary>rgb: colour times intensity.</summary>
    public int PointColors { get; }

    public int PointCount { get; }

    public int BaseColor { get; }

    public int Emission { get; }

    public int Unlit { get; }

    public int ReceiveShadows { get; }

    public int ShadowMap { get; }

    /// <summary>x: 1 when the shadow map is valid, y: one texel's width in depth units, z: constant depth bias, w: normal offset in metres.</summary>
    public int ShadowParams { get; }

    /// <summary>View distances where shadows start fading out and are gone.</summary>
    public int ShadowFade { get; }

    public void Use() => _program.Use();

    public void Dispose() => _program.Dispose();
}
