using System.Numerics;
using System.Runtime.InteropServices;
using Engine.Rendering;
using Engine.Text;

namespace Engine.UI;

/// <summary>
/// The interface of one frame as triangles, in drawing order: vertices, triangle indices (three per
/// triangle) and commands that group consecutive triangles by space and atlas. Screen-space
/// positions are pixels with the origin at the bottom-left; world-space positions are world units.
/// Colours are straight alpha with the canvas-group alpha applied. The buffers are kept between
/// frames, so building the list allocates nothing once they have grown to the interface's size.
/// </summary>
public sealed class InterfaceDrawList
{
    private readonly List<InterfaceDrawCommand> _commands = new();
    private UiVertex[] _vertices = new UiVertex[1024];
    private int[] _indices = new int[2048];
    private int _vertexCount;
    private int _indexCount;
    private Matrix4x4 _matrix = Matrix4x4.Identity;
    private Color _tint = Color.White;
    private float _alpha = 1f;
    private InterfaceSpace _space;
    private FontAtlas? _atlas;
    private Rect? _clip;

    public ReadOnlySpan<UiVertex> Vertices => _vertices.AsSpan(0, _vertexCount);

    public ReadOnlySpan<int> Indices => _indices.AsSpan(0, _indexCount);

    public ReadOnlySpan<InterfaceDrawCommand> Commands => CollectionsMarshal.AsSpan(_commands);

    public int TriangleCount => _indexCount / 3;

    /// <summary>The clip rectangle of the triangles that follow (screen pixels), or none.</summary>
    public Rect? Clip => _clip;

    public void Clear()
    {
        _vertexCount = 0;
        _indexCount = 0;
        _clip = null;
        _commands.Clear();
    }

    /// <summary>Clips what follows to the rectangle, inside any clip already set; returns the clip to restore afterwards.</summary>
    public Rect? PushClip(Rect screenRect)
    {
        var previous = _clip;
        _clip = previous is { } outer ? outer.Intersect(screenRect) : screenRect;
        return previous;
    }

    public void RestoreClip(Rect? clip) => _clip = clip;

    /// <summary>Adds a vertex given in the current graphic's own space; returns its index.</summary>
    public int AddVertex(Vector2 localPosition, Color color, Vector2 uv = default)
    {
        if (_vertexCount == _vertices.Length)
            Array.Resize(ref _vertices, _vertices.Length * 2);
        var position = Vector3.Transform(new Vector3(localPosition, 0f), _matrix);
        if (_space == InterfaceSpace.Screen)
            position.Z = 0f;
        var tinted = color * _tint;
        _vertices[_vertexCount] = new UiVertex(position, uv, tinted with { A = tinted.A * _alpha });
        return _vertexCount++;
    }

    public void AddTriangle(int a, int b, int c)
    {
        if (_indexCount + 3 > _indices.Length)
            Array.Resize(ref _indices, _indices.Length * 2);
        _indices[_indexCount] = a;
        _indices[_indexCount + 1] = b;
        _indices[_indexCount + 2] = c;
        _indexCount += 3;
        ExtendCommand(3);
    }

    /// <summary>Two triangles a-b-c and a-c-d.</summary>
    public void AddQuad(int a, int b, int c, int d)
    {
        AddTriangle(a, b, c);
        AddTriangle(a, c, d);
    }

    /// <summary>Textures the triangles that follow with a font atlas, or none for solid colour; each graphic starts with none.</summary>
    public void SetAtlas(FontAtlas? atlas) => _atlas = atlas;

    /// <summary>Sets the placement and colouring of the vertices that follow, for one graphic.</summary>
    internal void BeginGraphic(InterfaceSpace space, in Matrix4x4 localToWorld, Color tint, float alpha)
    {
        _space = space;
        _matrix = localToWorld;
        _tint = tint;
        _alpha = alpha;
        _atlas = null;
    }

    private void ExtendCommand(int indexCount)
    {
        var last = _commands.Count - 1;
        if (last >= 0)
        {
            var command = _commands[last];
            if (command.Space == _space && command.Atlas == _atlas && command.Clip == _clip &&
                command.IndexStart + command.IndexCount == _indexCount - indexCount)
            {
                _commands[last] = command with { IndexCount = command.IndexCount + indexCount };
                return;
            }
        }

        _commands.Add(new InterfaceDrawCommand(_space, _atlas, _indexCount - indexCount, indexCount, _clip));
    }
}
