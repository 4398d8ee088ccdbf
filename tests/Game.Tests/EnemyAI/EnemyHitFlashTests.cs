/*
 * Checks how a hit flash tints an enemy's renderers and gives their own colours back. The
 * constructor builds a parent with one active and one inactive child renderer, then adds the view
 * to the parent. Each test calls Play and reads the tints, stepping frames where the fade matters.
 */
using Engine.Core;
using Engine.Rendering;
using Game.EnemyAI.Behaviours.Visuals;
using Game.Tests.Support;

namespace Game.Tests.EnemyAI;

public sealed class EnemyHitFlashTests : IDisposable
{
    private static readonly Color OwnTint = new(0.2f, 0.8f, 0.3f);

    private readonly HeadlessRuntime _headless = new();
    private readonly MeshRenderer _body;
    private readonly MeshRenderer _hidden;
    private readonly EnemyHitFlashView _view;

    public EnemyHitFlashTests()
    {
        var enemy = new GameObject("Enemy");
        _body = new GameObject("Body", enemy.Transform).AddComponent<MeshRenderer>();
        _body.Tint = OwnTint;
        var hiddenPart = new GameObject("Hidden", enemy.Transform);
        _hidden = hiddenPart.AddComponent<MeshRenderer>();
        hiddenPart.SetActive(false);
        // The view is added last, when both renderers already hang below the enemy with their own
        // tints set.
        _view = enemy.AddComponent<EnemyHitFlashView>();
    }

    public void Dispose() => _headless.Dispose();

    [Fact]
    public void AHitTintsEveryRendererInactiveOnesIncludedTowardsTheFlashColour()
    {
        _view.Play();

        // The flash multiplies the own tint per channel: (0.2, 0.8, 0.3) becomes (0.2, 0.12,
        // 0.045). The hidden part is white, so it shows the flash colour itself.
        AssertColor(OwnTint * new Color(1f, 0.15f, 0.15f), _body.Tint);
        AssertColor(new Color(1f, 0.15f, 0.15f), _hidden.Tint);
    }

    [Fact]
    public void ASecondHitRestartsTheFlashWhichVanishesTheDurationAfterTheLastHit()
    {
        _view.Play();
        _headless.StepFrames(3);
        var faded = _body.Tint;
        _view.Play();
        var restarted = _body.Tint;

        // This is nine frames after the first hit but six after the second. The flash ends within
        // eight frames of a hit, so a tint still showing here proves that the second Play
        // restarted it.
        _headless.StepFrames(6);
        Assert.NotEqual(OwnTint, _body.Tint);
        _headless.StepFrames(2);

        // The flash lowers green, so a higher green means a flash further faded.
        Assert.True(faded.G > restarted.G, $"faded {faded}, restarted {restarted}");
        Assert.Equal(OwnTint, _body.Tint);
        Assert.Equal(Color.White, _hidden.Tint);
    }

    [Fact]
    public void DisablingTheViewClearsTheFlashAtOnce()
    {
        _view.Play();

        _view.Enabled = false;

        Assert.Equal(OwnTint, _body.Tint);
    }

    private static void AssertColor(Color expected, Color actual)
    {
        Assert.Equal(expected.R, actual.R, 4);
        Assert.Equal(expected.G, actual.G, 4);
        Assert.Equal(expected.B, actual.B, 4);
        Assert.Equal(expected.A, actual.A, 4);
    }
}
