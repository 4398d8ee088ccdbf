using System.Numerics;

namespace Engine.Navigation.Queries;

/// <summary>The answer of a mesh query: where it found or stopped, how far that was, and the surface normal there.</summary>
public readonly struct NavMeshHit
{
    internal NavMeshHit(Vector3 position, Vector3 normal, float distance, bool hit)
    {
        Position = position;
        Normal = normal;
        Distance = distance;
        Hit = hit;
        Mask = hit ? NavMesh.WalkableAreaMask : 0;
    }

    public Vector3 Position { get; }

    /// <summary>Surface normal for a sample; the outward normal of the blocking edge for a ray cast.</summary>
    public Vector3 Normal { get; }

    public float Distance { get; }

    /// <summary>The area mask of the cell found (only the walkable area exists).</summary>
    public int Mask { get; }

    /// <summary>For samples: a point was found. For ray casts: the ray stopped at an edge.</summary>
    public bool Hit { get; }

    public override string ToString() => $"NavMeshHit({(Hit ? "hit" : "no hit")} at {Position}, distance {Distance})";
}
