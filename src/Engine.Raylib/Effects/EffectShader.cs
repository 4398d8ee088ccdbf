/*
 * Builds the quad program once and looks up its two uniform locations, which EffectsPass fills
 * after each Use and before EffectBatch draws.
 */
using Engine.Raylib.Rendering;

namespace Engine.Raylib.Effects;

/// <summary>The effect program: the soft sprite tinted by the vertex colour, positions already in world space.</summary>
internal sealed class EffectShader : IDisposable
{
    /// <summary>
    /// EffectBatch registers the colour bytes as normalized, so vertexColor arrives in 0 to 1: byte
    /// 128 reads as about 0.502.
    /// </summary>
    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        uniform mat4 viewProjection;
        out vec2 uv;
        out vec4 tint;
        void main()
        {
            uv = vertexTexCoord;
            tint = vertexColor;
            gl_Position = viewProjection * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// Alphas multiply too: sprite 0.5 times tint 0.5 gives 0.25, which the caller's blend mode
    /// then applies.
    /// </summary>
    private const string FragmentSource = """
        #version 330
        in vec2 uv;
        in vec4 tint;
        uniform sampler2D sprite;
        out vec4 finalColor;
        void main()
        {
            finalColor = texture(sprite, uv) * tint;
        }
        """;

    private readonly ShaderProgram _program = new("effect", VertexSource, FragmentSource);

    public EffectShader()
    {
        // The string must match the uniform's name in the GLSL source.
        ViewProjection = _program.Location("viewProjection");
        Sprite = _program.Location("sprite");
    }

    public int ViewProjection { get; }

    public int Sprite { get; }

    /// <summary>
    /// Uniform setters write to the bound program, so call this before setting either location.
    /// </summary>
    public void Use() => _program.Use();

    public void Dispose() => _program.Dispose();
}
