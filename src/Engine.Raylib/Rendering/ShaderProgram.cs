/*
 * Compiles a vertex and fragment source pair through raylib and owns the resulting program until
 * Dispose. An instance supplies uniform locations and binds the program with Use; the static
 * setters then write to whichever program is bound at that moment, not to a particular instance.
 * Use therefore has to come before any setter.
 */
using System.Numerics;
using Raylib_cs;

namespace Engine.Raylib.Rendering;

/// <summary>A compiled GLSL program with typed uniform setters. Matrices are given in the engine's row-vector form.</summary>
internal sealed unsafe class ShaderProgram : IDisposable
{
    private Shader _shader;

    public ShaderProgram(string name, string vertexSource, string fragmentSource)
    {
        _shader = Raylib_cs.Raylib.LoadShaderFromMemory(vertexSource, fragmentSource);
        // Raylib hands back its default shader's id when compiling or linking fails, so testing
        // for zero alone would let a failed program through.
        if (_shader.Id == 0 || _shader.Id == Rlgl.GetShaderIdDefault())
            throw new InvalidOperationException($"The {name} shader did not compile; see the graphics messages above.");
    }

    public Shader Shader => _shader;

    public int Location(string uniform) => Raylib_cs.Raylib.GetShaderLocation(_shader, uniform);

    public void Use() => Rlgl.EnableShader(_shader.Id);

    /// <summary>Sets a matrix for GLSL's column-vector maths (<c>m * v</c>).</summary>
    public static void SetMatrix(int location, in Matrix4x4 matrix) => Rlgl.SetUniformMatrix(location, Matrix4x4.Transpose(matrix));

    public static void SetFloat(int location, float value) => Rlgl.SetUniform(location, &value, (int)ShaderUniformDataType.Float, 1);

    public static void SetInt(int location, int value) => Rlgl.SetUniform(location, &value, (int)ShaderUniformDataType.Int, 1);

    public static void SetVector(int location, Vector2 value) => Rlgl.SetUniform(location, &value, (int)ShaderUniformDataType.Vec2, 1);

    public static void SetVector(int location, Vector3 value) => Rlgl.SetUniform(location, &value, (int)ShaderUniformDataType.Vec3, 1);

    public static void SetVector(int location, Vector4 value) => Rlgl.SetUniform(location, &value, (int)ShaderUniformDataType.Vec4, 1);

    public static void SetVectors(int location, ReadOnlySpan<Vector4> values)
    {
        // An empty span pins to a null pointer, so nothing is uploaded and the uniform keeps its
        // previous values.
        if (values.IsEmpty)
            return;
        fixed (Vector4* data = values)
            Rlgl.SetUniform(location, data, (int)ShaderUniformDataType.Vec4, values.Length);
    }

    public void Dispose()
    {
        if (_shader.Id != 0)
            Raylib_cs.Raylib.UnloadShader(_shader);
        // Clearing the id makes a second Dispose do nothing.
        _shader = default;
    }
}
