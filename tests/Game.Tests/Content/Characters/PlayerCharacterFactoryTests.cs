/*
 * Builds two player characters in a headless runtime and checks that the visuals sit on a child of
 * the given root, which itself gets no renderer or animator, and that both characters run on the
 * one shared controller.
 */
using Engine.Animation;
using Engine.Core;
using Engine.Rendering;
using Game.Content.Characters;
using Game.Tests.Support;

namespace Game.Tests.Content.Characters;

public sealed class PlayerCharacterFactoryTests : IDisposable
{
    private readonly HeadlessRuntime _headless = new();

    public void Dispose() => _headless.Dispose();

    [Fact]
    public void TheVisualsLiveOnAModelChildThatTheSharedControllerAnimates()
    {
        var root = new GameObject("Player");
        var other = new GameObject("Other Player");

        var model = PlayerCharacterFactory.Build(root.Transform);
        PlayerCharacterFactory.Build(other.Transform);
        var hips = model.Transform.Find(PlayerBodyPaths.Hips)!;
        // Taken before any frame runs, so a different position after 20 frames shows that the
        // animation really moves the hips.
        var rest = hips.LocalPosition;
        _headless.StepFrames(20);

        Assert.Same(root.Transform.Find(PlayerCharacterFactory.ModelObjectName), model.Transform);
        Assert.Null(root.GetComponent<MeshRenderer>());
        Assert.Null(root.GetComponent<Animator>());
        Assert.Same(PlayerAnimatorControllerFactory.Shared, model.Animator!.Controller);
        Assert.Same(model.Animator.Controller, other.GetComponentInChildren<Animator>()!.Controller);
        Assert.NotEqual(rest, hips.LocalPosition);
    }
}
