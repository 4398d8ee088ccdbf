using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Engine.Physics;

/// <summary>
/// The support mapping of a capsule along local +Y (a sphere when the half length is zero), for
/// overlap and penetration tests of query shapes that are not in the world.
/// </summary>
internal readonly struct CapsuleSupport : ISupportMappable
{
    private readonly float _radius;
    private readonly float _halfLength;

    public CapsuleSupport(float radius, float halfLength)
    {
        _radius = radius;
        _halfLength = halfLength;
    }

    public void SupportMap(in JVector direction, out JVector result)
    {
        var length = direction.Length();
        result = length > 1e-12f ? direction * (_radius / length) : JVector.Zero;
        result.Y += direction.Y >= 0f ? _halfLength : -_halfLength;
    }

    public void GetCenter(out JVector point) => point = JVector.Zero;
}
