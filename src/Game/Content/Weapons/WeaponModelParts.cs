using System.Numerics;
using Engine.Mathematics;
using Engine.Rendering;

namespace Game.Content.Weapons;

/// <summary>
/// Collects a weapon model's geometry into two meshes: the painted body (colours in the vertices)
/// and the glowing parts. Every part is a box or a tube along +Z, the barrel's direction.
/// </summary>
public sealed class WeaponModelParts
{
    private const int TubeSegments = 10;

    private static readonly Lazy<Mesh> LowPolyCylinder = new(() => PrimitiveMeshFactory.CreateCylinder(TubeSegments));
    private static readonly Quaternion AlongZ = Rotations.Euler(90f, 0f, 0f);

    private readonly MeshBuilder _body = new();
    private readonly MeshBuilder _glow = new();

    public void Box(Vector3 center, Vector3 size, Color color) => _body.AddMesh(Primitives.Cube, center, Quaternion.Identity, size, color);

    /// <summary>A box turned by the Euler angles (degrees) about its centre.</summary>
    public void Box(Vector3 center, Vector3 size, Vector3 euler, Color color) => _body.AddMesh(Primitives.Cube, center, Rotations.Euler(euler), size, color);

    /// <summary>A round tube along Z centred on <paramref name="center"/>.</summary>
    public void Tube(Vector3 center, float length, float diameter, Color color) =>
        _body.AddMesh(LowPolyCylinder.Value, center, AlongZ, new Vector3(diameter, length * 0.5f, diameter), color);

    public void GlowBox(Vector3 center, Vector3 size) => _glow.AddMesh(Primitives.Cube, center, Quaternion.Identity, size, Color.White);

    public void GlowTube(Vector3 center, float length, float diameter) =>
        _glow.AddMesh(LowPolyCylinder.Value, center, AlongZ, new Vector3(diameter, length * 0.5f, diameter), Color.White);

    public Mesh BodyMesh(string name) => _body.ToMesh(name + " Body");

    /// <summary>The glowing parts in white (the glow material gives the colour); none when the model has no glowing part.</summary>
    public Mesh? GlowMesh(string name) => _glow.VertexCount == 0 ? null : _glow.ToMesh(name + " Glow", includeColors: false);
}
