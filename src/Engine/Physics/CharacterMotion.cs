using System.Numerics;

namespace Engine.Physics;

/// <summary>
/// One collide-and-slide move of an upright capsule, in three passes: up (the upward part of the
/// motion, plus the step offset when walking), sideways (sliding along what it meets), and down
/// (the downward part plus undoing the step lift). Surfaces no steeper than the slope limit are
/// ground: the sideways pass may climb them, the down pass lands on them. Steeper ones are walls
/// that the down pass slides off. A step that ends higher but not on ground is taken back and the
/// move is made again without it, so steep slopes cannot be climbed by stepping.
/// </summary>
internal struct CharacterMotion
{
    private const int MaxSlides = 4;
    private const float GroundProbeDistance = 0.02f;
    private const float MinimumMove = 1e-6f;

    private readonly CapsuleSweeper _sweeper;
    private readonly float _radius;
    private readonly float _halfLength;
    private readonly float _stepOffset;
    private readonly float _minGroundNormalY;
    private CollisionFlags _flags;
    private float _feetStart;

    /// <param name="sweeper">Set up for the controller's capsule grown by the skin width.</param>
    /// <param name="radius">That grown radius.</param>
    /// <param name="halfLength">Half the length of the capsule's straight part.</param>
    /// <param name="stepOffset">The highest step climbed while walking.</param>
    /// <param name="slopeLimit">The steepest ground, in degrees.</param>
    public CharacterMotion(CapsuleSweeper sweeper, float radius, float halfLength, float stepOffset, float slopeLimit)
    {
        _sweeper = sweeper;
        _radius = radius;
        _halfLength = halfLength;
        _stepOffset = MathF.Max(0f, stepOffset);
        _minGroundNormalY = MathF.Cos(Math.Clamp(slopeLimit, 0f, 90f) * (MathF.PI / 180f)) - 1e-4f;
        _flags = CollisionFlags.None;
        _feetStart = 0f;
    }

    /// <summary>Moves the capsule's center by the motion as far as the world allows.</summary>
    public CollisionFlags Move(ref Vector3 center, Vector3 motion)
    {
        var start = _sweeper.Depenetrate(center);
        center = start;
        if (!TryMove(ref center, motion, true))
        {
            center = start;
            TryMove(ref center, motion, false);
        }

        if ((_flags & CollisionFlags.Below) == 0 && motion.Y <= 0f && StandsOnGround(center))
            _flags |= CollisionFlags.Below;
        return _flags;
    }

    /// <summary>False when a step lifted the capsule onto something that is not ground.</summary>
    private bool TryMove(ref Vector3 center, Vector3 motion, bool allowStep)
    {
        _flags = CollisionFlags.None;
        _feetStart = Feet(center);
        var up = MathF.Max(motion.Y, 0f);
        var down = MathF.Max(-motion.Y, 0f);
        var side = new Vector3(motion.X, 0f, motion.Z);
        var lift = allowStep && up == 0f && side.LengthSquared() > MinimumMove * MinimumMove ? _stepOffset : 0f;

        var lifted = 0f;
        if (up + lift > 0f)
        {
            var risen = Travel(ref center, Vector3.UnitY, up + lift, out _);
            if (risen < up - MinimumMove)
                _flags |= CollisionFlags.Above;
            lifted = MathF.Max(0f, risen - up);
        }

        Slide(ref center, side);
        var landed = Drop(ref center, lifted, down);
        return lifted <= 0f || landed || Feet(center) <= _feetStart + 1e-3f;
    }

    private void Slide(ref Vector3 center, Vector3 motion)
    {
        var remaining = motion;
        var previousPlane = Vector3.Zero;
        for (var i = 0; i < MaxSlides; i++)
        {
            var length = remaining.Length();
            if (length < MinimumMove)
                return;
            var direction = remaining / length;
            var travelled = Travel(ref center, direction, length, out var contact);
            if (contact == null)
                return;
            var plane = SlidePlane(contact.Value, direction);
            var leftover = Project(direction * (length - travelled), plane);
            if (i > 0 && Vector3.Dot(leftover, previousPlane) < 0f)
                leftover = AlongCrease(leftover, previousPlane, plane);
            previousPlane = plane;
            remaining = leftover;
        }
    }

    /// <summary>True when it landed on ground.</summary>
    private bool Drop(ref Vector3 center, float lifted, float down)
    {
        var total = lifted + down;
        var remaining = new Vector3(0f, -total, 0f);
        for (var i = 0; i < MaxSlides; i++)
        {
            var length = remaining.Length();
            if (length < MinimumMove)
                return false;
            var direction = remaining / length;
            var travelled = Travel(ref center, direction, length, out var contact);
            if (contact == null)
                return false;
            var normal = contact.Value.Normal;
            if (IsGround(normal))
            {
                _flags |= CollisionFlags.Below;
                return true;
            }

            _flags |= CollisionFlags.Sides;
            if (normal.Y <= 0f)
                return false;

            // Slide down the steep surface with what is left of the fall; the rest of the step lift is dropped.
            var leftover = i == 0
                ? new Vector3(0f, -MathF.Max(0f, total - MathF.Max(travelled, lifted)), 0f)
                : direction * (length - travelled);
            remaining = Project(leftover, normal);
        }

        return false;
    }

    /// <summary>The plane to slide along: the surface itself when it can be walked up, else an upright wall.</summary>
    private Vector3 SlidePlane(in CapsuleContact contact, Vector3 direction)
    {
        var normal = contact.Normal;
        var heightAboveFeet = contact.Point.Y - _feetStart;
        if (IsGround(normal) && heightAboveFeet <= MathF.Max(_stepOffset, _radius * (1f - normal.Y)) + 1e-3f)
            return normal;
        _flags |= normal.Y < -0.5f ? CollisionFlags.Above : CollisionFlags.Sides;
        var wall = new Vector3(normal.X, 0f, normal.Z);
        if (wall.LengthSquared() < 1e-8f || Vector3.Dot(wall, direction) >= 0f)
            return -direction;
        return Vector3.Normalize(wall);
    }

    private bool StandsOnGround(Vector3 center) =>
        _sweeper.Sweep(center, -Vector3.UnitY, GroundProbeDistance, out var contact) && IsGround(contact.Normal);

    /// <summary>Moves up to the distance along the unit direction, stopping short of the first contact.</summary>
    private readonly float Travel(ref Vector3 center, Vector3 direction, float distance, out CapsuleContact? contact)
    {
        if (!_sweeper.Sweep(center, direction, distance, out var hit))
        {
            contact = null;
            center += direction * distance;
            return distance;
        }

        contact = hit;
        var travelled = Math.Clamp(hit.Distance - CapsuleSweeper.ContactGap, 0f, distance);
        center += direction * travelled;
        return travelled;
    }

    private readonly bool IsGround(Vector3 normal) => normal.Y >= _minGroundNormalY;

    private readonly float Feet(Vector3 center) => center.Y - _halfLength - _radius;

    /// <summary>Removes the part of the motion that goes into the plane.</summary>
    private static Vector3 Project(Vector3 motion, Vector3 plane)
    {
        var into = Vector3.Dot(motion, plane);
        return into < 0f ? motion - plane * into : motion;
    }

    private static Vector3 AlongCrease(Vector3 motion, Vector3 planeA, Vector3 planeB)
    {
        var crease = Vector3.Cross(planeA, planeB);
        var lengthSquared = crease.LengthSquared();
        return lengthSquared < 1e-8f ? Vector3.Zero : crease * (Vector3.Dot(motion, crease) / lengthSquared);
    }
}
