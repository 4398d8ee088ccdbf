/*
 * Compares physics queries on capsules that walked to their places with the same queries on
 * capsules created there. One routine builds the crowd in its own scene, optionally walks it, then
 * turns the query results into strings that the test compares one by one. Fixed random seeds make
 * both runs use the same targets and the same queries, so a difference can only come from the
 * walking. A second test probes close to the surface of a single walked capsule.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using PhysicsApi = Engine.Physics.Physics;

namespace Engine.Tests.Physics;

/// <summary>
/// A crowd of capsules that walked in small steps keeps tree boxes grown past the shapes and filed
/// at earlier spots. Every query must still answer as for the same crowd placed where it stands.
/// </summary>
public sealed class WalkingCrowdQueryTests
{
    /// <summary>
    /// 7 x 7 gives 49 capsules. At 1.3 apart with radius 0.4, neighbours start with a gap of 0.5
    /// between them.
    /// </summary>
    private const int Side = 7;
    private const float Spacing = 1.3f;
    private const float Radius = 0.4f;

    [Fact]
    public void QueriesAnswerAsForTheCrowdPlacedWhereItStands()
    {
        var walked = Answers(walk: true, out var positions);
        var placed = Answers(walk: false, out var placedPositions);

        // Exact equality comes first: if the crowds stood even slightly apart, differing answers
        // would prove nothing about the queries.
        Assert.Equal(positions, placedPositions);
        Assert.Equal(placed.Count, walked.Count);
        // A query adds four strings, so index i belongs to query i / 4: overlap, ray, sphere, then
        // all hits.
        for (var i = 0; i < placed.Count; i++)
            Assert.True(placed[i] == walked[i], $"query {i}: walked crowd gave {walked[i]}, placed crowd {placed[i]}");
    }

    [Fact]
    public void SpheresInsideTheGrownBoxButOffTheCapsuleFindNothing()
    {
        using var scene = new PhysicsScene();
        var capsule = Capsule("Walker", Vector3.Zero);
        // Stepping before the walk lets the scene take in the capsule at its starting place, so
        // that the later moves are updates.
        scene.Step();
        for (var step = 0; step < 5; step++)
        {
            capsule.Transform.Position += new Vector3(0.03f, 0f, 0f);
            PhysicsApi.SyncTransforms();
        }

        var feet = capsule.Transform.Position;
        var results = new Collider[4];
        // The walk ends at x = 0.15, which puts this probe at x = -0.35: inside the capsule's
        // starting place, but 0.05 clear of its present surface. An answer from the old position
        // would find it.
        Assert.Equal(0, PhysicsApi.OverlapSphereNonAlloc(feet + new Vector3(-Radius - 0.1f, 1f, 0f), 0.05f, results));
        Assert.False(PhysicsApi.CheckSphere(feet + new Vector3(Radius + 0.1f, 1f, 0f), 0.05f));
        Assert.False(PhysicsApi.Raycast(feet + new Vector3(-Radius - 0.05f, 1f, -3f), Vector3.UnitZ, 6f));
        // The last two probes lie just inside the radius, proving that the misses above come from
        // exact tests and not from a capsule that cannot be found.
        Assert.True(PhysicsApi.CheckSphere(feet + new Vector3(Radius - 0.02f, 1f, 0f), 0.05f));
        Assert.True(PhysicsApi.Raycast(feet + new Vector3(Radius - 0.05f, 1f, -3f), Vector3.UnitZ, 6f));
    }

    private static List<string> Answers(bool walk, out List<Vector3> positions)
    {
        using var scene = new PhysicsScene();
        var random = new Random(11);
        var crowd = new List<CapsuleCollider>();
        var targets = new List<Vector3>();
        for (var x = 0; x < Side; x++)
        {
            for (var z = 0; z < Side; z++)
            {
                var start = new Vector3(x * Spacing, 0f, z * Spacing);
                // Each component is within 0.05 of zero, so at most 39 steps move a capsule less
                // than 1.95 along an axis. Capsules may therefore end up overlapping.
                var heading = new Vector3(random.NextSingle() - 0.5f, 0f, random.NextSingle() - 0.5f) * 0.1f;
                var steps = random.Next(10, 40);
                var end = start;
                // The random draws and this sum do not depend on the walk flag, which keeps the
                // targets identical in both runs.
                for (var s = 0; s < steps; s++)
                    end += heading;
                targets.Add(end);
                crowd.Add(Capsule($"Capsule{crowd.Count}", walk ? start : end));
            }
        }

        scene.Step();
        if (walk)
            Walk(crowd, targets);
        positions = crowd.ConvertAll(c => c.Transform.Position);
        // A new generator with its own seed starts the queries from the same state in both runs.
        return Ask(new Random(5), crowd);
    }

    /// <summary>Moves every capsule one tenth of the way per step, so each rides its grown box for a while.</summary>
    private static void Walk(List<CapsuleCollider> crowd, List<Vector3> targets)
    {
        var starts = crowd.ConvertAll(c => c.Transform.Position);
        for (var step = 1; step <= 10; step++)
        {
            // The last step assigns the target itself, since interpolation could round differently
            // and break the exact position check. Syncing after each step makes the physics side
            // see ten small moves instead of one jump.
            for (var i = 0; i < crowd.Count; i++)
                crowd[i].Transform.Position = step == 10 ? targets[i] : Vector3.Lerp(starts[i], targets[i], step / 10f);
            PhysicsApi.SyncTransforms();
        }
    }

    private static List<string> Ask(Random random, List<CapsuleCollider> crowd)
    {
        var answers = new List<string>();
        // Room for the whole crowd means that no result can be cut off by a full buffer.
        var overlaps = new Collider[crowd.Count];
        var hits = new RaycastHit[crowd.Count];
        var extent = Side * Spacing;
        for (var q = 0; q < 150; q++)
        {
            var point = new Vector3(random.NextSingle() * extent, random.NextSingle() * 2.2f, random.NextSingle() * extent);
            var radius = 0.05f + random.NextSingle() * 0.6f;
            var count = PhysicsApi.OverlapSphereNonAlloc(point, radius, overlaps);
            var names = overlaps.Take(count).Select(c => c.Name).Order().ToList();
            // A brute-force pass over the crowd gives the expected overlaps without the tree. Both
            // sides are sorted because the order of results is not part of the comparison.
            var touched = crowd.Where(c => Vector3.Distance(c.ClosestPoint(point), point) <= radius).Select(c => c.Name).Order();
            Assert.Equal(touched, names);
            answers.Add($"overlap {string.Join(',', names)} check {PhysicsApi.CheckSphere(point, radius)}");

            var direction = Vector3.Normalize(new Vector3(random.NextSingle() - 0.5f, 0f, random.NextSingle() - 0.5f));
            answers.Add(FirstHit("ray", PhysicsApi.Raycast(point, direction, out var hit, 4f), hit));
            answers.Add(FirstHit("sphere", PhysicsApi.SphereCast(point, radius * 0.5f, direction, out hit, 4f), hit));
            count = PhysicsApi.RaycastNonAlloc(point, direction, hits, 4f);
            answers.Add("all " + string.Join(',', hits.Take(count).Select(h => h.Collider.Name).Order()));
        }

        return answers;
    }

    /// <summary>
    /// The hit is read only when something was found. Four decimals keep tiny rounding differences
    /// from counting as different answers.
    /// </summary>
    private static string FirstHit(string kind, bool found, RaycastHit hit) =>
        found ? $"{kind} {hit.Collider.Name} at {hit.Distance:F4}" : $"{kind} none";

    private static CapsuleCollider Capsule(string name, Vector3 feet)
    {
        var gameObject = new GameObject(name);
        gameObject.Transform.Position = feet;
        var capsule = gameObject.AddComponent<CapsuleCollider>();
        // Raising the centre by half the height makes the capsule span y = 0 to 2 above its
        // transform, so positions are feet positions.
        capsule.Center = new Vector3(0f, 1f, 0f);
        capsule.Radius = Radius;
        capsule.Height = 2f;
        return capsule;
    }
}
