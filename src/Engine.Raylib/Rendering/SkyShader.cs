using Raylib_cs;

namespace Engine.Raylib.Rendering;

/// <summary>
/// Paints the background of a sky camera: the view direction's height above the horizon blends the
/// horizon colour (the camera's clear colour) into the zenith colour (its sky colour). The direction
/// is found at the corners and interpolated, so each pixel only normalizes it. Drawn as a screen
/// rectangle through raylib's own batch, whose vertex names it uses.
/// </summary>
internal sealed class SkyShader : IDisposable
{
    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        uniform mat4 mvp;
        uniform vec3 uRight;
        uniform vec3 uUp;
        uniform vec3 uForward;
        uniform vec2 uTanHalf;

        out vec3 vDirection;

        void main()
        {
            gl_Position = mvp * vec4(vertexPosition, 1.0);
            vec2 ndc = gl_Position.xy / gl_Position.w;
            // On the far plane, so the depth test keeps the sky behind whatever was drawn.
            gl_Position.z = gl_Position.w;
            vDirection = uForward + uRight * (ndc.x * uTanHalf.x) + uUp * (ndc.y * uTanHalf.y);
        }
        """;

    private const string FragmentSource = """
        #version 330
        in vec3 vDirection;

        uniform vec3 uHorizon;
        uniform vec3 uZenith;

        out vec4 fragColor;

        void main()
        {
            float height = clamp(normalize(vDirection).y, 0.0, 1.0);
            float t = 1.0 - pow(1.0 - height, 3.0);
            fragColor = vec4(mix(uHorizon, uZenith, t), 1.0);
        }
        """;

    private readonly ShaderProgram _program;

    public SkyShader()
    {
        _program = new ShaderProgram("sky", VertexSource, FragmentSource);
        Right = _program.Location("uRight");
        Up = _program.Location("uUp");
        Forward = _program.Location("uForward");
        TanHalf = _program.Location("uTanHalf");
        Horizon = _program.Location("uHorizon");
        Zenith = _program.Location("uZenith");
    }

    public Shader Shader => _program.Shader;

    public int Right { get; }

    public int Up { get; }

    public int Forward { get; }

    /// <summary>x: horizontal half-angle tangent (with the aspect), y: vertical.</summary>
    public int TanHalf { get; }

    public int Horizon { get; }

    public int Zenith { get; }

    public void Use() => _program.Use();

    public void Dispose() => _program.Dispose();
}
