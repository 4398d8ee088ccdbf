/*
 * Builds the program that draws instanced geometry as seen from the sun, taking each vertex
 * through its instance's model matrix and then the light's view-projection. Use must bind it
 * before the matrix is set at LightViewProjection.
 */
namespace Engine.Raylib.Rendering;

/// <summary>Writes depth only, from the sun's point of view, for the shadow map.</summary>
internal sealed class ShadowCasterShader : IDisposable
{
    /// <summary>
    /// Locations 6 to 9 are VertexLayout.ModelRow0 and the three slots after it. GLSL's mat4
    /// constructor takes columns, so passing the row-vector matrix's rows transposes it for m * v.
    /// </summary>
    private const string VertexSource = """
        #version 330
        layout(location = 0) in vec3 aPosition;
        layout(location = 6) in vec4 aModel0;
        layout(location = 7) in vec4 aModel1;
        layout(location = 8) in vec4 aModel2;
        layout(location = 9) in vec4 aModel3;

        uniform mat4 uLightViewProj;

        void main()
        {
            mat4 model = mat4(aModel0, aModel1, aModel2, aModel3);
            gl_Position = uLightViewProj * (model * vec4(aPosition, 1.0));
        }
        """;

    private const string FragmentSource = """
        #version 330
        out vec4 fragColor;

        void main()
        {
            fragColor = vec4(1.0);
        }
        """;

    private readonly ShaderProgram _program;

    public ShadowCasterShader()
    {
        _program = new ShaderProgram("shadow caster", VertexSource, FragmentSource);
        LightViewProjection = _program.Location("uLightViewProj");
    }

    public int LightViewProjection { get; }

    public void Use() => _program.Use();

    public void Dispose() => _program.Dispose();
}
