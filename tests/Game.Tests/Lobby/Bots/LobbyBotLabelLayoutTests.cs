/*
 * Steps whole frames of a scene holding a camera, a crowd view and dressed bots, and checks what
 * happens to the bots' labels: hiding behind walls, the number of sight probes, stacking on screen
 * and allocation. The constructor fixes the screen size and places the camera before any bot
 * exists. Each test then adds bots through Bot, which registers their labels with the crowd view,
 * and steps the scene. Labels change only as frames pass, so the checks follow enough frames for
 * probes and fades to finish.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.UI;
using Game.Content.Lobby;
using Game.Lobby.Bots;
using Game.Scenes;
using Game.Tests.Player.Support;
using Game.Tests.Support;

namespace Game.Tests.Lobby.Bots;

/// <summary>Dressed bots standing 12 m in front of the main camera, their labels arranged by a crowd view as in the lobby.</summary>
public sealed class LobbyBotLabelLayoutTests : IDisposable
{
    private static readonly Vector3 Eye = new(0f, 3f, -12f);

    private readonly PlayerScene _scene = new();
    private readonly LobbyBotCrowdView _crowd;
    private readonly Prefab _template = LobbyBotTemplateFactory.Create([]);

    public LobbyBotLabelLayoutTests()
    {
        // The stacking test compares pixel positions, so the screen size is pinned before the
        // camera is used.
        Screen.Width = 1280;
        Screen.Height = 720;
        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.AddComponent<Camera>();
        camera.Transform.SetPositionAndRotation(Eye, Rotations.LookRotation(new Vector3(0f, 2f, 0f) - Eye));
        _crowd = new GameObject("Crowd").AddComponent<LobbyBotCrowdView>();
        // Only walls on the layers of this mask may hide a label: the first test expects Obstacle
        // and Ground to do so and Player not to.
        _crowd.LabelObstacleMask = GameLayers.CameraCollisionMask;
    }

    public void Dispose() => _scene.Dispose();

    [Theory]
    [InlineData(GameLayers.Obstacle, true)]
    [InlineData(GameLayers.Ground, true)]
    [InlineData(GameLayers.Player, false)]
    public void AWallOfTheLevelBetweenTheCameraAndABotFadesItsLabelOutAndBackInOnceTheWallIsGone(int wallLayer, bool hides)
    {
        // The bots stand at x = -7.5, -4.5, -1.5, 1.5, 4.5 and 7.5, so bots[2] is the one at -1.5.
        // The 3 m spacing keeps its neighbours in view past a wall only 1 m wide.
        var bots = Enumerable.Range(0, 6).Select(i => Bot(new Vector3(-7.5f + 3f * i, 0f, 0f))).ToArray();
        var hidden = bots[2];
        var wall = _scene.Box("Booth Wall", new Vector3(hidden.AnchorPosition.X, 2.5f, -4f), new Vector3(1f, 5f, 0.3f));
        wall.GameObject.Layer = wallLayer;

        // One frame for each bot lets every label be probed even at a single probe a frame;
        // FadeFrames then lets the fade run to its end.
        _scene.Step(bots.Length + FadeFrames);

        Assert.Equal(hides, hidden.IsOccluded);
        Assert.Equal(hides ? 0f : 1f, hidden.Alpha);
        // A fully faded label has its canvas switched off, not merely drawn with zero alpha.
        Assert.Equal(!hides, hidden.GetComponent<Canvas>()!.Enabled);
        Assert.All(bots.Where(bot => bot != hidden), bot => Assert.Equal(1f, bot.Alpha));

        wall.GameObject.SetActive(false);
        _scene.Step(bots.Length + FadeFrames);

        Assert.False(hidden.IsOccluded);
        Assert.Equal(1f, hidden.Alpha);
        Assert.True(hidden.GetComponent<Canvas>()!.Enabled);
    }

    [Fact]
    public void TheLineOfSightIsProbedOnceAFrameWhateverTheNumberOfBots()
    {
        for (var i = 0; i < 6; i++)
            Bot(new Vector3(-7.5f + 3f * i, 0f, 0f));
        // Probes is a running count, so only its growth over the 60 frames is compared; six bots
        // must cost no more than ProbesPerFrame each frame.
        var before = _crowd.Labels.Probes;

        _scene.Step(60);

        Assert.Equal(60 * LobbyBotLabelLayout.ProbesPerFrame, _crowd.Labels.Probes - before);
    }

    [Fact]
    public void LabelsOfBotsSideBySideEndApartOnScreenWithTheNearerOneInItsPlace()
    {
        // This bot is 1 m nearer the camera and 0.8 m to the side, close enough for the two labels
        // to collide on screen.
        var near = Bot(new Vector3(-0.4f, 0f, -1f));
        var far = Bot(new Vector3(0.4f, 0f, 0f));

        _scene.Step(90);

        var camera = Camera.Main!;
        var nearScreen = camera.WorldToScreenPoint(near.Transform.Position);
        var farScreen = camera.WorldToScreenPoint(far.Transform.Position);
        var anchorScreen = camera.WorldToScreenPoint(near.AnchorPosition);
        var snapshot = LobbyBotCameraSnapshot.Of(camera);
        // Each height is converted at its own label's depth, since the same world size covers
        // fewer pixels farther away.
        var nearHeight = near.WorldSize.Y * snapshot.PixelsPerMetre(nearScreen.Z);
        var farHeight = far.WorldSize.Y * snapshot.PixelsPerMetre(farScreen.Z);
        Assert.Equal(anchorScreen.Y, nearScreen.Y, 1);
        // Centres at least half the summed heights apart mean no vertical overlap: labels 30 and
        // 28 px tall would need 29 px.
        Assert.True(farScreen.Y - nearScreen.Y >= (nearHeight + farHeight) / 2f,
            $"the far label's centre is {farScreen.Y - nearScreen.Y:F1} px above the near one's, the labels are {nearHeight:F1} and {farHeight:F1} px tall");
    }

    [Fact]
    public void ProbingFadingStackingAndFacingTheCameraAllocateNothingOnceWarm()
    {
        // Bots 0.6 m apart sideways, each 0.4 m behind the last, crowd their labels together so
        // that stacking has work, while the wall gives the probes something to hit.
        var bots = Enumerable.Range(0, 6).Select(i => Bot(new Vector3(-1.5f + 0.6f * i, 0f, 0.4f * i))).ToArray();
        _scene.Box("Booth Wall", new Vector3(bots[5].AnchorPosition.X, 2.5f, -4f), new Vector3(0.5f, 5f, 0.3f)).GameObject.Layer = GameLayers.Obstacle;
        // These frames take the one-off allocations of the first probes, fades and layouts out of
        // the measurement.
        _scene.Step(30);

        var allocated = AllocationMeter.Fewest(() => _scene.Step(60));

        Assert.Equal(0, allocated);
    }

    /// <summary>Frames of 1/60 s a label takes to fade fully, and a few more.</summary>
    private static int FadeFrames => (int)MathF.Ceiling(LobbyBotNameView.FadeTime * 60f) + 2;

    /// <summary>
    /// Returns the label's view, not the bot's. The label is added to the crowd view by hand
    /// because the tests create bots straight from the template.
    /// </summary>
    private LobbyBotNameView Bot(Vector3 feet)
    {
        var bot = _template.Instantiate(feet, Quaternion.Identity).GetComponent<LobbyBotView>()!;
        bot.NameView!.SetName("Viper77");
        _crowd.Labels.Add(bot.NameView);
        return bot.NameView;
    }
}
