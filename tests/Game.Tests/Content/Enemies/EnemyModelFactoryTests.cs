/*
 * Checks the enemy models: their hierarchy, size and marker points, the animator each type gets,
 * and what models of one type share. The theories run over the types listed in Types and build a
 * model under a fresh parent. The tests advance time by hand on the animator, through Run and
 * RunUntilLeaving in steps of 1/60 second, and do not step the runtime. A HitEventRecorder on the
 * animator's own object counts the hits an attack delivers.
 */
using Engine.Animation;
using Engine.Core;
using Game.Content.Enemies;
using Game.EnemyAI;
using Game.EnemyAI.Behaviours.Visuals;
using Game.Tests.Support;

namespace Game.Tests.Content.Enemies;

public sealed class EnemyModelFactoryTests : IDisposable
{
    private const float Step = 1f / 60f;
    private readonly HeadlessRuntime _runtime = new();

    /// <summary>
    /// Leaves out EnemyType.Unknown, for which Build throws.
    /// </summary>
    public static TheoryData<EnemyType> Types => new() { EnemyType.Regular, EnemyType.Strong, EnemyType.Speedster, EnemyType.Boss };

    public void Dispose() => _runtime.Dispose();

    [Theory]
    [MemberData(nameof(Types))]
    public void TheModelStandsOnItsFeetWithItsPointsInOrder(EnemyType type)
    {
        var parent = new GameObject("Enemy").Transform;

        var model = EnemyModelFactory.Build(type, parent);

        Assert.Same(parent, model.Transform.Parent);
        Assert.Equal(EnemyModelFactory.ModelName, model.GameObject.Name);
        Assert.Same(model.GameObject, model.Animator.GameObject);
        Assert.NotEmpty(model.Renderers);
        Assert.All(model.Renderers, r => Assert.True(r.Mesh != null && r.Transform.IsChildOf(model.Transform)));
        Assert.Contains(model.Renderers, r => r.Material == EnemyMaterials.Glow);
        Assert.True(model.Radius > 0f);

        // Nothing has animated yet, so this measures the rest pose: feet within 0.01 of the ground
        // and the top within 1% of the stated Height.
        var (bottom, top) = VerticalExtent(model);
        Assert.InRange(bottom, -0.01f, 0.01f);
        Assert.InRange(top, model.Height * 0.99f, model.Height * 1.01f);
        Assert.InRange(model.AimPoint.Position.Y, model.Height * 0.4f, model.Height * 0.9f);
        Assert.True(model.HealthBarAnchor.Position.Y > model.Height);

        // An update of zero seconds applies the first Idle pose without moving time on. That pose
        // may shift the feet a little, hence the wider 0.08.
        model.Animator.Update(0f);
        Assert.InRange(VerticalExtent(model).Bottom, -0.08f, 0.08f);
    }

    [Theory]
    [MemberData(nameof(Types))]
    public void TheAnimatorStartsIdleAndHasTheParametersTheEnemyDrives(EnemyType type)
    {
        var model = EnemyModelFactory.Build(type, new GameObject("Enemy").Transform);
        var controller = model.Animator.Controller!;

        model.Animator.Update(0f);

        // A missing parameter makes the type null, so the assertion fails with a clear comparison
        // instead of a null reference.
        Assert.Equal(AnimatorControllerParameterType.Bool, controller.FindParameter("IsMoving")?.Type);
        Assert.Equal(AnimatorControllerParameterType.Trigger, controller.FindParameter("Attack")?.Type);
        Assert.Equal("Idle", model.Animator.GetCurrentStateInfo().Name);
        model.Animator.SetBool("IsMoving", true);
        // The current state is the one being left until a fade ends, so the fade into moving needs
        // time to finish before the check.
        Run(model.Animator, 0.5f);
        Assert.Equal(EnemyAnimatorNames.MoveState, model.Animator.GetCurrentStateInfo().Name);
    }

    [Theory]
    [MemberData(nameof(Types))]
    public void EachAttackLandsOneHitAndReturnsToWhatTheEnemyWasDoing(EnemyType type)
    {
        var model = EnemyModelFactory.Build(type, new GameObject("Enemy").Transform);
        var recorder = model.GameObject.AddComponent<HitEventRecorder>();
        var animator = model.Animator;
        animator.Update(0f);

        animator.SetTrigger("Attack");
        // After 0.1 s the fade into the attack must be over, yet the hit must still be to come: an
        // enemy may not hurt on the first frame of its swing.
        Run(animator, 0.1f);
        Assert.Equal(EnemyAnimatorNames.AttackState, animator.GetCurrentStateInfo().Name);
        Assert.Equal(0, recorder.Hits);
        RunUntilLeaving(animator, EnemyAnimatorNames.AttackState);
        Assert.Equal(1, recorder.Hits);
        // The animator has only begun to fade out here, so the state it returns to is the next
        // one, not the current one.
        Assert.Equal("Idle", animator.GetNextStateInfo().Name);

        // The same attack again, now with IsMoving set: the way out must lead to moving instead of
        // Idle. The recorder keeps its count, so 2 means one more hit.
        animator.SetBool("IsMoving", true);
        animator.SetTrigger("Attack");
        Run(animator, 0.1f);
        RunUntilLeaving(animator, EnemyAnimatorNames.AttackState);
        Run(animator, 1f);
        Assert.Equal(2, recorder.Hits);
        Assert.Equal(EnemyAnimatorNames.MoveState, animator.GetCurrentStateInfo().Name);
    }

    [Fact]
    public void TheTypesDifferInHeightAndTheBossTowersOverTheRest()
    {
        var heights = new Dictionary<EnemyType, float>();
        foreach (var type in Types)
            heights[type] = EnemyModelFactory.Build(type, new GameObject("Enemy").Transform).Height;

        // As many distinct heights as types means that no two types are equally tall.
        Assert.Equal(heights.Count, heights.Values.Distinct().Count());
        Assert.Equal(EnemyType.Boss, heights.MaxBy(pair => pair.Value).Key);
        Assert.True(heights[EnemyType.Boss] >= 1.8f * heights[EnemyType.Regular]);
    }

    [Fact]
    public void ModelsOfOneTypeShareTheirControllerAndMeshes()
    {
        var first = EnemyModelFactory.Build(EnemyType.Strong, new GameObject("A").Transform);
        var second = EnemyModelFactory.Build(EnemyType.Strong, new GameObject("B").Transform);
        var other = EnemyModelFactory.Build(EnemyType.Regular, new GameObject("C").Transform);

        Assert.Same(first.Animator.Controller, second.Animator.Controller);
        Assert.NotSame(first.Animator.Controller, other.Animator.Controller);
        // Compares the meshes pair by pair, so the renderers must also come in the same order.
        Assert.Equal(first.Renderers.Select(r => r.Mesh), second.Renderers.Select(r => r.Mesh));
    }

    [Fact]
    public void AnUnknownTypeHasNoModel()
    {
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => EnemyModelFactory.Build(EnemyType.Unknown, new GameObject("Enemy").Transform));

        Assert.Contains("Unknown", error.Message);
    }

    private static (float Bottom, float Top) VerticalExtent(EnemyModel model)
    {
        // Starting from the opposite extremes lets the first renderer set both values. The model
        // needs at least one renderer for the result to mean anything.
        var bottom = float.MaxValue;
        var top = float.MinValue;
        foreach (var renderer in model.Renderers)
        {
            var bounds = renderer.WorldBounds;
            bottom = MathF.Min(bottom, bounds.Min.Y);
            top = MathF.Max(top, bounds.Max.Y);
        }

        return (bottom, top);
    }

    private static void Run(Animator animator, float seconds)
    {
        // Advances in whole steps, so 0.5 s takes about 30 updates.
        for (var elapsed = 0f; elapsed < seconds; elapsed += Step)
            animator.Update(Step);
    }

    /// <summary>Steps until the animator starts fading out of the state (at most five seconds).</summary>
    private static void RunUntilLeaving(Animator animator, string state)
    {
        for (var elapsed = 0f; elapsed < 5f; elapsed += Step)
        {
            animator.Update(Step);
            // Both conditions are needed: while the animator fades into the state, a transition
            // runs too, but the current state is still the previous one.
            if (animator.GetCurrentStateInfo().Name == state && animator.IsInTransition())
                return;
        }

        Assert.Fail($"The animator stayed in {state}.");
    }
}
