/*
 * Checks how often a lobby bot's pose is evaluated, depending on its distance and whether the
 * camera sees it. Each test wraps an Animator in a LobbyBotAnimationLod and calls Advance once per
 * frame with the frame time, a camera snapshot and the bot's position. The results are read from
 * the evaluation count or from the animator's own clock.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Mathematics;
using Game.Lobby.Bots;
using Game.Tests.Support;

namespace Game.Tests.Lobby.Bots;

/// <summary>A camera at the origin looking along +z, 60 degrees high on a 16:9 screen, and a bot's animator evaluated by its level of detail.</summary>
public sealed class LobbyBotAnimationLodTests : IDisposable
{
    private const float FrameTime = 1f / 60f;
    private static readonly LobbyBotCameraSnapshot Camera = new(Vector3.Zero, Quaternion.Identity, 60f, 16f / 9f, 500f, 720f);

    private readonly HeadlessRuntime _runtime = new();
    private readonly Animator _animator;

    public LobbyBotAnimationLodTests()
    {
        // Field initialisers run before this body, so the headless runtime already exists when the
        // bot is created.
        _animator = new GameObject("Bot").AddComponent<Animator>();
    }

    public void Dispose() => _runtime.Dispose();

    /// <summary>
    /// The view's half width is tan 30° × 16/9, about 1.03 times the depth. At depth 12 the edge
    /// lies near x 12.3, so a bot at 13 has its centre outside but still counts as visible, at the
    /// rate for its distance of about 17.7.
    /// </summary>
    [Theory]
    [InlineData("near, ahead", 0f, 8f, 60)]
    [InlineData("middle distance", 3f, 15f, 30)]
    [InlineData("far off", -10f, 60f, 20)]
    [InlineData("behind the camera", 0f, -6f, 0)]
    [InlineData("beside the camera, out of its view", 20f, 2f, 0)]
    [InlineData("just off the screen's edge, an arm still in view", 13f, 12f, 30)]
    public void APoseIsEvaluatedEveryFrameNearLessOftenFartherAndNeverOutOfView(string where, float x, float z, int evaluations)
    {
        var lod = new LobbyBotAnimationLod(_animator);

        // Sixty frames of 1/60 s make one second, so the expected counts are evaluations per
        // second.
        for (var frame = 0; frame < 60; frame++)
            lod.Advance(FrameTime, Camera, new Vector3(x, 0f, z));

        Assert.True(lod.Evaluations == evaluations, $"{where}: {lod.Evaluations} evaluations in 60 frames");
    }

    [Fact]
    public void TheBotTakesItsAnimatorOutOfTheEnginesPassAndWithoutACameraEvaluatesEveryFrame()
    {
        var lod = new LobbyBotAnimationLod(_animator);

        for (var frame = 0; frame < 10; frame++)
            lod.Advance(FrameTime, default, new Vector3(0f, 0f, -100f));

        Assert.False(_animator.Enabled);
        // The engine's pass must be empty, or the pose would be advanced both there and by the
        // level of detail.
        Assert.Equal(0, AnimationSystem.For(_runtime.Runtime).Count);
        Assert.Equal(10, lod.Evaluations);
    }

    [Fact]
    public void ABotComingBackIntoViewCatchesUpTheTimeItWasHidden()
    {
        _animator.Controller = LoopingController();
        var lod = new LobbyBotAnimationLod(_animator);
        lod.Advance(FrameTime, Camera, new Vector3(0f, 0f, 5f));
        var shown = _animator.GetCurrentStateInfo().NormalizedTime;

        for (var frame = 0; frame < 30; frame++)
            lod.Advance(FrameTime, Camera, new Vector3(0f, 0f, -5f));
        lod.Advance(FrameTime, Camera, new Vector3(0f, 0f, 5f));

        // Thirty hidden frames plus the one that shows the bot again make 31. Normalized time
        // counts clip lengths, so 31/60 s of a two-second clip adds about 0.258.
        Assert.Equal(shown + 31 * FrameTime / 2f, _animator.GetCurrentStateInfo().NormalizedTime, 3);
    }

    [Fact]
    public void AdvancingThePoseAllocatesNothingOnceWarm()
    {
        _animator.Controller = LoopingController();
        var lod = new LobbyBotAnimationLod(_animator);
        // The first call happens outside the measurement, so one-time setup is not counted.
        lod.Advance(FrameTime, Camera, new Vector3(0f, 0f, 5f));

        var allocated = AllocationMeter.Fewest(() =>
        {
            for (var frame = 0; frame < 120; frame++)
                lod.Advance(FrameTime, Camera, new Vector3(frame % 40 - 20f, 0f, frame % 30));
        });

        Assert.Equal(0, allocated);
    }

    /// <summary>One state playing a two-second clip.</summary>
    private static AnimatorController LoopingController()
    {
        var controller = new AnimatorController("Walk");
        controller.AddState("Walk", new AnimationClip("Walk", 2f));
        return controller;
    }
}
