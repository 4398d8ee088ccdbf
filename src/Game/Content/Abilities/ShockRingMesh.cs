/*
 * Builds the ring mesh once, on the first read of Mesh, and hands that same instance to later
 * callers. Build walks the circle in 40 steps of 9 degrees and adds two quads per step, one for
 * each side.
 */
using System.Numerics;
using Engine.Rendering;

namespace Game.Content.Abilities;

/// <summary>A flat ring of radius 1 on the XZ plane, drawn from both sides, for the blast's shock wave.</summary>
internal static class ShockRingMesh
{
    private const int Segments = 40;
    private const float InnerRadius = 0.78f;

    private static readonly Lazy<Mesh> Ring = new(Build);

    public static Mesh Mesh => Ring.Value;

    private static Mesh Build()
    {
        var builder = new MeshBuilder();
        for (var i = 0; i < Segments; i++)
        {
            var a0 = i * MathF.Tau / Segments;
            var a1 = (i + 1) * MathF.Tau / Segments;
            var inner0 = Point(a0, InnerRadius);
            var outer0 = Point(a0, 1f);
            var outer1 = Point(a1, 1f);
            var inner1 = Point(a1, InnerRadius);
            // Both quads use the same corners; the reversed order and opposite normal make the
            // second face down.
            builder.AddQuad(inner0, inner1, outer1, outer0, Vector3.UnitY, Color.White);
            builder.AddQuad(inner0, outer0, outer1, inner1, -Vector3.UnitY, Color.White);
        }

        return builder.ToMesh("Shock Ring");
    }

    private static Vector3 Point(float angle, float radius) => new(MathF.Cos(angle) * radius, 0f, MathF.Sin(angle) * radius);
}
