/*
 * Checks how CharacterController.Move resolves a requested displacement against floors, walls,
 * steps, slopes, ceilings, triggers and pressing colliders. Tests build their geometry with
 * PhysicsScene, move the character directly or through Walk, and compare its position, flags and
 * grounded state with values worked out from the geometry. xUnit makes a new instance for each
 * test case, so each starts with a fresh scene, and disposing that scene also fails the test if an
 * error was logged. Walls stop the capsule at its radius plus SkinWidth from the face, which is
 * why both terms recur in the expected positions.
 */
using System.Numerics;
using Engine.Physics;
using PhysicsApi = Engine.Physics.Physics;

namespace Engine.Tests.Physics;

public sealed class CharacterControllerTests : IDisposable
{
    /// <summary>
    /// A displacement per move, not an acceleration: ten moves ask for one unit down, however fast
    /// the character is already falling.
    /// </summary>
    private const float Gravity = -0.1f;
    private const int CrowdLayer = 11;
    private readonly PhysicsScene _scene = new();

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void LandsOnTheFloorKeepingTheSkinAndStaysGroundedWhenStill()
    {
        _scene.Floor();
        var player = _scene.Character(new Vector3(0f, 0.5f, 0f));

        // Asks for 1 unit of fall from a height of 0.5, so the character is on the floor well
        // before the last move.
        Walk(player, Vector3.Zero, 10);

        Assert.True(player.IsGrounded);
        Assert.Equal(CollisionFlags.Below, player.CollisionFlags);
        Assert.InRange(player.Transform.Position.Y, player.SkinWidth, player.SkinWidth + 0.01f);
        // A zero move must still probe the ground; otherwise a character standing still would lose
        // its grounded state.
        Assert.Equal(CollisionFlags.Below, player.Move(Vector3.Zero));
        Assert.True(player.IsGrounded);
        Assert.Equal(Vector3.Zero, player.Velocity);
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(0.0005f)]
    public void SkipsMovesThatAreNotFiniteOrShorterThanTheMinimum(float length)
    {
        _scene.Floor();
        var player = _scene.Character(new Vector3(0f, 0.5f, 0f));
        player.MinMoveDistance = 0.001f;

        // Both lengths must leave the character hanging at 0.5: NaN would otherwise spread into
        // the position, and 0.0005 is below the minimum of 0.001 set above.
        Assert.Equal(CollisionFlags.None, player.Move(new Vector3(0f, -length, 0f)));
        Assert.Equal(new Vector3(0f, 0.5f, 0f), player.Transform.Position);
        Assert.False(player.IsGrounded);
    }

    [Fact]
    public void FallsFreelyOverAHole()
    {
        // The boxes end at x -1 and start at x 1, leaving a gap 2 wide for a capsule 1 wide.
        // Nothing is touched, so the full 0.5 is travelled: 0.1 - 0.5 = -0.4.
        _scene.Box("Left", new Vector3(-6f, -0.5f, 0f), new Vector3(10f, 1f, 10f));
        _scene.Box("Right", new Vector3(6f, -0.5f, 0f), new Vector3(10f, 1f, 10f));
        var player = _scene.Character(new Vector3(0f, 0.1f, 0f));

        player.Move(new Vector3(0f, -0.5f, 0f));
        Assert.False(player.IsGrounded);
        Assert.Equal(-0.4f, player.Transform.Position.Y, 4);
        player.Move(Vector3.Zero);
        Assert.False(player.IsGrounded);
    }

    [Fact]
    public void StopsAtAThinWallEvenAtOneUnitPerMove()
    {
        _scene.Floor();
        // The near face is at 3 - 0.025 = 2.975. A move of 1 is twenty times the wall's thickness,
        // so testing only the end position of a move could miss the wall.
        _scene.Box("Wall", new Vector3(0f, 2f, 3f), new Vector3(10f, 4f, 0.05f));
        var player = _scene.Character(new Vector3(0f, 0.1f, 0f));

        for (var i = 0; i < 10; i++)
        {
            var flags = player.Move(new Vector3(0f, Gravity, 1f));
            Assert.True(player.Transform.Position.Z + player.Radius < 2.975f, $"move {i} reached z {player.Transform.Position.Z}");
            // The wall is reached on the third move, so from the fifth on the character is
            // pressing against it and must report a side contact.
            if (i > 3)
                Assert.True((flags & CollisionFlags.Sides) != 0);
        }

        Assert.Equal(2.975f - player.Radius - player.SkinWidth, player.Transform.Position.Z, 2);
        Assert.True(player.IsGrounded);
    }

    [Fact]
    public void SlidesAlongAWallWhenWalkingIntoItAtFortyFiveDegrees()
    {
        _scene.Floor();
        _scene.Box("Wall", new Vector3(0f, 2f, 2.5f), new Vector3(40f, 4f, 1f));
        var player = _scene.Character(new Vector3(0f, 0.1f, 0f));
        _scene.Step();

        // Forty moves ask for 4 units along both axes. The wall's face at z 2 takes away the Z
        // part, while X must keep nearly all of its 4 units.
        Walk(player, new Vector3(0.1f, 0f, 0.1f), 40);

        Assert.Equal(2f - player.Radius - player.SkinWidth, player.Transform.Position.Z, 2);
        Assert.InRange(player.Transform.Position.X, 3.8f, 4.01f);
        // Velocity comes from the distance really covered: 0.1 per move over 0.02 seconds is 5
        // along the wall, and the blocked Z part is 0.
        Assert.Equal(0.1f / 0.02f, player.Velocity.X, 2);
        Assert.Equal(0f, player.Velocity.Z, 2);
    }

    [Fact]
    public void SlidesIntoACornerWithoutPassingEitherWall()
    {
        _scene.Floor();
        _scene.Box("Front", new Vector3(0f, 2f, 2.5f), new Vector3(10f, 4f, 1f));
        _scene.Box("Side", new Vector3(2.5f, 2f, 0f), new Vector3(1f, 4f, 10f));
        var player = _scene.Character(new Vector3(0f, 0.1f, 0f));

        Walk(player, new Vector3(0.3f, 0f, 0.5f), 30);

        // Both inner faces lie at 2 (2.5 minus half of 1), so one limit serves both axes. The
        // slide along the first wall must not carry the character through the second.
        var limit = 2f - player.Radius - player.SkinWidth;
        Assert.Equal(limit, player.Transform.Position.Z, 2);
        Assert.Equal(limit, player.Transform.Position.X, 2);
    }

    /// <summary>
    /// Colliders moved deep into the character from behind (a crowd pressing in, slowly or in one
    /// long stride) push it out of their way, but never into or through the thin wall in front; a
    /// press from one side slides it along the wall.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.05f)]
    [InlineData(0f, 2f)]
    [InlineData(-0.6f, 0.05f)]
    [InlineData(-0.6f, 2f)]
    public void CollidersPressingTheCharacterNeverPushItThroughAWall(float offset, float stride)
    {
        _scene.Floor();
        _scene.Box("Wall", new Vector3(0f, 2f, 2f), new Vector3(20f, 4f, 0.2f));
        var player = _scene.Character(new Vector3(0f, 0.1f, 1.25f));
        // With no offset the spheres stand at x -0.6, 0 and 0.6, evenly behind the character. With
        // -0.6 they stand at -1.2, -0.6 and 0, so the press also drives it toward +X.
        var pushers = new[] { -0.6f, 0f, 0.6f }
            .Select(x => _scene.Sphere("Pusher", new Vector3(x + offset, 1f, -0.5f), 0.5f, CrowdLayer))
            .ToArray();
        player.MovingBodyLayers = 1 << CrowdLayer;
        // The wall's face is at 2 - 0.1 = 1.9, so at z 1.4 the capsule touches it. The skin may be
        // squeezed away, but this limit may not be passed.
        var limit = 1.9f - player.Radius;

        for (var step = 0; step < 40; step++)
        {
            foreach (var pusher in pushers)
            {
                var at = pusher.Transform.Position;
                // The spheres stop at z 1, where they still overlap a character held at the wall.
                // A stride of 0.05 takes 30 steps to get there, a stride of 2 only one.
                pusher.Transform.Position = at with { Z = MathF.Min(at.Z + stride, 1f) };
            }

            // The step has to come before the move, because queries see a moved collider at its
            // new place only after transforms are synced.
            _scene.Step();
            // No sideways motion is requested, so a change in X or Z can only come from the
            // spheres pushing.
            player.Move(new Vector3(0f, Gravity, 0f));
            // Checked after each move, so a character that slips through the wall is caught at the
            // step where it happens.
            Assert.True(player.Transform.Position.Z <= limit, $"step {step}: the character reached z {player.Transform.Position.Z}");
        }

        Assert.InRange(player.Transform.Position.Z, limit - player.SkinWidth - 0.01f, limit);
        if (offset < 0f)
            Assert.True(player.Transform.Position.X > 0.2f, $"the press from the side left the character at x {player.Transform.Position.X}");
        Assert.True(player.IsGrounded);
    }

    [Theory]
    [InlineData(0.25f, true)]
    [InlineData(0.5f, false)]
    public void ClimbsStepsUpToTheStepOffset(float height, bool climbs)
    {
        _scene.Floor();
        // Centered at half its height, the box has its top at exactly that height and its front
        // face at z 2. The two heights lie on either side of the controller's default step offset.
        _scene.Box("Step", new Vector3(0f, height / 2f, 4f), new Vector3(10f, height, 4f));
        var player = _scene.Character(new Vector3(0f, 0.1f, 0f));

        Walk(player, new Vector3(0f, 0f, 0.1f), 40);

        // The transform rests one skin width above the surface, so taking that off gives the
        // height of the ground underfoot.
        var feet = player.Transform.Position.Y - player.SkinWidth;
        if (climbs)
        {
            Assert.Equal(height, feet, 2);
            Assert.True(player.Transform.Position.Z > 3f);
        }
        else
        {
            Assert.Equal(0f, feet, 2);
            Assert.True(player.Transform.Position.Z < 2f - player.Radius);
        }

        Assert.True(player.IsGrounded);
    }

    [Theory]
    [InlineData(30f, true)]
    [InlineData(60f, false)]
    public void WalksUpSlopesUpToTheLimitOnly(float degrees, bool climbs)
    {
        _scene.Floor();
        Ramp(degrees, startZ: 2f);
        var player = _scene.Character(new Vector3(0f, 0.1f, 0f));

        // Sixty moves ask for 6 units forward, while the ramp begins after 2.
        Walk(player, new Vector3(0f, 0f, 0.1f), 60);

        var position = player.Transform.Position;
        if (climbs)
        {
            Assert.True(position.Z > 5f, $"walked to {position}");
            // On the slope, height is distance past the foot times the tangent: at z 5.5 and 30
            // degrees about 2.0. Comparing whole units leaves room for the skin and for the round
            // capsule bottom, which touches the slope beside the feet and so holds them about 0.08
            // above it.
            Assert.Equal((position.Z - 2f) * MathF.Tan(degrees * MathF.PI / 180f), position.Y, 0);
            Assert.True(player.IsGrounded);
        }
        else
        {
            Assert.True(position.Y < 0.2f, $"climbed to {position}");
            Assert.True(position.Z < 2f, $"walked to {position}");
        }
    }

    [Fact]
    public void SlidesBackDownASteepSlope()
    {
        _scene.Floor();
        Ramp(60f, startZ: 2f);
        var player = _scene.Character(new Vector3(0f, 0.1f, 0f));
        // At this z, about 3.35, the 60 degree surface is about 2.35 high. With the feet at 3 the
        // lower sphere's center is about 0.58 from the slope, just clear of it, so the character
        // starts in the air and not overlapping.
        player.Transform.Position = new Vector3(0f, 3f, 2f + 2f / MathF.Tan(MathF.PI / 3f) + 0.2f);

        var startZ = player.Transform.Position.Z;
        // Only gravity is requested, so moving back toward smaller z proves that the slope turned
        // the fall into a slide.
        Walk(player, Vector3.Zero, 80);

        Assert.True(player.Transform.Position.Y < 0.2f, $"still at {player.Transform.Position}");
        Assert.True(player.Transform.Position.Z < startZ);
        Assert.True(player.IsGrounded);
    }

    [Fact]
    public void HitsTheCeilingWhenJumping()
    {
        _scene.Floor();
        _scene.Box("Ceiling", new Vector3(0f, 3f, 0f), new Vector3(10f, 1f, 10f));
        var player = _scene.Character(new Vector3(0f, 0.1f, 0f));
        // Settles the character on the floor first, so that the jump starts from a grounded state.
        Walk(player, Vector3.Zero, 3);

        var flags = player.Move(new Vector3(0f, 1f, 0f));

        // Exact equality: the floor contact from before the jump must not linger in the flags.
        Assert.Equal(CollisionFlags.Above, flags);
        // The ceiling's underside is at 2.5 and the capsule is 2 tall, so the feet stop at 0.5
        // less the skin.
        Assert.Equal(2.5f - 2f - player.SkinWidth, player.Transform.Position.Y, 2);
    }

    [Fact]
    public void StartingSlightlyInsideTheFloorPushesOut()
    {
        _scene.Floor();
        var player = _scene.Character(new Vector3(0f, -0.1f, 0f));

        // With no motion requested, the rise from -0.1 to the skin height comes only from
        // resolving the overlap with the floor.
        player.Move(Vector3.Zero);

        Assert.InRange(player.Transform.Position.Y, player.SkinWidth - 0.005f, player.SkinWidth + 0.01f);
        Assert.True(player.IsGrounded);
    }

    [Fact]
    public void PassesThroughTriggersIgnoredPairsAndIgnoredLayers()
    {
        _scene.Floor();
        // Three obstacles stand in front of the wall, each to be passed for a different reason: a
        // trigger, an ignored collider pair and an ignored layer pair.
        var zone = _scene.Box("Zone", new Vector3(0f, 1f, 2f), new Vector3(10f, 2f, 0.5f), trigger: true);
        var glass = _scene.Box("Glass", new Vector3(0f, 1f, 3f), new Vector3(10f, 2f, 0.5f));
        _scene.Box("Fence", new Vector3(0f, 1f, 4f), new Vector3(10f, 2f, 0.5f), layer: 9);
        _scene.Box("Wall", new Vector3(0f, 1f, 6f), new Vector3(10f, 2f, 0.5f));
        var player = _scene.Character(new Vector3(0f, 0.1f, 0f));
        PhysicsApi.IgnoreCollision(player, glass);
        PhysicsApi.IgnoreLayerCollision(0, 9);

        Walk(player, new Vector3(0f, 0f, 0.5f), 20);

        // The 10 units requested are more than enough to reach the wall, whose near face is at 6 -
        // 0.25 = 5.75. Stopping earlier means one of the three others blocked.
        Assert.Equal(5.75f - player.Radius - player.SkinWidth, player.Transform.Position.Z, 2);
        Assert.True(zone.IsTrigger);
    }

    [Fact]
    public void WalksAcrossATriangleMeshWithoutCatchingOnItsSeams()
    {
        var vertices = new List<Vector3>();
        var indices = new List<int>();
        const int cells = 12;
        for (var x = 0; x <= cells; x++)
        {
            for (var z = 0; z <= cells; z++)
                vertices.Add(new Vector3(x - 2f, 0f, z - 2f));
        }

        for (var x = 0; x < cells; x++)
        {
            for (var z = 0; z < cells; z++)
            {
                // Vertices are stored z first, so adding 1 steps along z and adding cells + 1
                // steps along x. For cell (0, 0) the triangles are 0, 1, 14 and 0, 14, 13, sharing
                // a diagonal and both facing up.
                var a = x * (cells + 1) + z;
                indices.AddRange([a, a + 1, a + cells + 2, a, a + cells + 2, a + cells + 1]);
            }
        }

        new Engine.Core.GameObject("Ground").AddComponent<MeshCollider>().SetMesh(vertices.ToArray(), indices.ToArray());
        var player = _scene.Character(new Vector3(0f, 0.1f, 0f));
        // A slanted step of 0.37 does not line up with the unit grid, so the moves cross cell
        // edges and diagonals at changing places.
        var step = Vector3.Normalize(new Vector3(0.3f, 0f, 1f)) * 0.37f;

        for (var i = 0; i < 20; i++)
        {
            player.Move(step + new Vector3(0f, Gravity, 0f));
            Assert.True(player.IsGrounded);
            Assert.InRange(player.Transform.Position.Y, player.SkinWidth, player.SkinWidth + 0.01f);
        }

        // Each move should advance about 0.354 in z, 7.09 in all. Catching on an inner edge would
        // shorten that even if the height stayed right.
        Assert.Equal(step.Z * 20f, player.Transform.Position.Z, 2);
    }

    [Fact]
    public void OtherQueriesSeeTheControllerWhereItMoved()
    {
        _scene.Floor();
        var player = _scene.Character(new Vector3(0f, 0.1f, 0f));
        player.Move(new Vector3(3f, Gravity, 0f));

        // There is no physics step after the move: the controller must update its own place in the
        // query world. The capsule's near side is at z -0.5, which is 4.5 from the ray's start.
        Assert.True(PhysicsApi.Raycast(new Vector3(3f, 1f, -5f), Vector3.UnitZ, out var hit));
        Assert.Same(player, hit.Collider);
        Assert.Equal(4.5f, hit.Distance, 2);
    }

    /// <summary>
    /// Adds Gravity to each move, so callers pass only the horizontal part and the character keeps
    /// pressing on the ground. The distance requested is step times moves; obstacles may shorten
    /// it.
    /// </summary>
    private static void Walk(CharacterController player, Vector3 step, int moves)
    {
        for (var i = 0; i < moves; i++)
            player.Move(step + new Vector3(0f, Gravity, 0f));
    }

    /// <summary>A ramp rising along +Z from the floor at the given z, ten units long.</summary>
    private void Ramp(float degrees, float startZ)
    {
        var angle = degrees * MathF.PI / 180f;
        // A negative turn about X lifts the +Z end of the box.
        var rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -angle);
        var normal = Vector3.Transform(Vector3.UnitY, rotation);
        // The top face is 10 long, so its middle lies 5 along the slope from the lower edge, which
        // puts that edge at y 0 and startZ. At 30 degrees the middle is 2.5 high and 4.33 past
        // startZ.
        var middleOfTop = new Vector3(0f, 5f * MathF.Sin(angle), startZ + 5f * MathF.Cos(angle));
        // The box is 1 thick, so its center lies half a unit below the top face, measured along
        // the tilted normal.
        _scene.Box("Ramp", middleOfTop - normal * 0.5f, new Vector3(10f, 1f, 10f), rotation: rotation);
    }
}
