using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Engine.Physics;

/// <summary>
/// A capsule whose box can be grown while the tree files it, so a walking capsule keeps its leaf
/// for several steps instead of being reinserted on every move. Outside that moment the box is
/// exact, and every query tests the shape itself after the tree has picked it out.
/// </summary>
internal sealed class PaddedCapsuleShape : CapsuleShape
{
    public PaddedCapsuleShape() : base(1f, 1f)
    {
    }

    /// <summary>How far the box reaches past the capsule on every side; zero except while the tree takes it.</summary>
    public float Padding { get; set; }

    public override void CalculateBoundingBox(in JQuaternion orientation, in JVector position, out JBoundingBox box)
    {
        base.CalculateBoundingBox(orientation, position, out box);
        if (Padding <= 0f)
            return;
        var pad = new JVector(Padding);
        box.Min -= pad;
        box.Max += pad;
    }
}
