/*
 * Hits the player through the health rig and measures both answers: the overlay's alpha and the
 * camera's movement. The constructor wires a camera orbit and a feedback view to the rig's health
 * view, then lets the scene settle. After that each test delivers hits, steps the scene by a time
 * turned into whole frames, and compares alpha or camera position. The player stands still, so
 * camera movement after settling comes from the shake.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Infrastructure.Services.InputService;
using Game.Player.Cameras;
using Game.Player.Feedback;
using Game.Tests.Player.Healths;
using Game.Tests.Player.Support;

namespace Game.Tests.Player.Feedback;

/// <summary>The red screen flash and the camera shake that answer a hit on the player.</summary>
public sealed class PlayerDamageFeedbackTests : IDisposable
{
    private readonly PlayerScene _scene = new();
    private readonly PlayerHealthRig _rig;
    private readonly Image _overlay;
    private readonly Transform _camera;

    public PlayerDamageFeedbackTests()
    {
        _rig = new PlayerHealthRig();
        var cameraObject = new GameObject("Main Camera");
        // The object stays inactive until its references are set, so its components do not wake up
        // without a config or target. The overlay below is built the same way.
        cameraObject.SetActive(false);
        cameraObject.AddComponent<Camera>();
        var orbitView = cameraObject.AddComponent<PlayerCameraOrbitView>();
        orbitView.Config = new PlayerCameraConfig();
        orbitView.Target = _rig.HealthView.Transform;
        orbitView.Construct(new GameplayInputBlocker());
        cameraObject.SetActive(true);
        _camera = cameraObject.Transform;

        _overlay = UiObject.Create<Image>("Damage Overlay", _rig.Hud);
        _overlay.GameObject.SetActive(false);
        var feedback = _overlay.GameObject.AddComponent<PlayerDamageFeedbackView>();
        feedback.PlayerHealthView = _rig.HealthView;
        feedback.CameraOrbitView = orbitView;
        feedback.DamageOverlayImage = _overlay;
        _overlay.GameObject.SetActive(true);
        // The camera needs time to reach its resting place; otherwise its approach would be
        // measured as wobble.
        _scene.Step(30);
    }

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// The alpha starts at 0.35 and falls by 2.8 a second: after 0.05 s it is 0.35 - 0.14 = 0.21,
    /// and after 0.125 s it has reached 0 and stays there. The row with 0 seconds shows that the
    /// hit itself sets the flash, before another frame runs.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.35f)]
    [InlineData(0.05f, 0.21f)]
    [InlineData(0.1f, 0.07f)]
    [InlineData(0.2f, 0f)]
    public void AHitFlashesTheScreenRedAndTheFlashFadesAtItsSpeed(float secondsAfterHit, float expectedAlpha)
    {
        Assert.Equal(new Color(1f, 0f, 0f, 0f), _overlay.Color);

        _rig.Hit(5f);
        StepSeconds(secondsAfterHit);

        Assert.Equal(new Color(1f, 0f, 0f, expectedAlpha), RoundedOverlayColor());
    }

    [Fact]
    public void EveryHitRestartsTheFlashAndShakesTheCameraAgain()
    {
        _rig.Hit(5f);
        StepSeconds(0.05f);
        _rig.Hit(5f);
        // The first flash had faded to 0.21 by now; the second hit sets it back to 0.35 rather
        // than adding to it.
        Assert.Equal(0.35f, _overlay.Color.A, 3);

        StepSeconds(1f);
        Assert.Equal(0f, _overlay.Color.A);
        Assert.True(CameraWobble(seconds: 0.1f) < 1e-4f, "the camera should be calm again");

        _rig.Hit(5f);

        Assert.Equal(0.35f, _overlay.Color.A, 3);
        Assert.True(CameraWobble(seconds: 0.1f) > 1e-3f, "the later hit should shake the camera again");
    }

    [Theory]
    [InlineData(5f, true)]
    [InlineData(0f, false)]
    public void OnlyAnEffectiveHitShakesTheCamera(float damage, bool expectedShake)
    {
        _rig.Hit(damage);

        Assert.Equal(expectedShake, CameraWobble(seconds: 0.1f) > 1e-3f);
        // CameraWobble has just stepped 0.1 s, so the flash is down to 0.07 here. Swapping the two
        // assertions would break this one.
        Assert.Equal(expectedShake ? 0.35f - 2.8f * 0.1f : 0f, _overlay.Color.A, 3);
    }

    /// <summary>How far the camera strays from where it rested, at most, over the next frames.</summary>
    private float CameraWobble(float seconds)
    {
        var rest = _camera.Position;
        var wobble = 0f;
        for (var frame = 0; frame < FramesIn(seconds); frame++)
        {
            _scene.Step();
            // The largest distance is kept because a shaking camera can pass close to its resting
            // place on the last frame.
            wobble = MathF.Max(wobble, Vector3.Distance(rest, _camera.Position));
        }

        return wobble;
    }

    private void StepSeconds(float seconds) => _scene.Step(FramesIn(seconds));

    /// <summary>
    /// Rounds before the cast, since a quotient such as 2.9999 would otherwise be cut to 2 frames.
    /// </summary>
    private static int FramesIn(float seconds) => (int)MathF.Round(seconds / PlayerScene.FrameTime);

    private Color RoundedOverlayColor()
    {
        var color = _overlay.Color;
        return new Color(color.R, color.G, color.B, MathF.Round(color.A, 3));
    }
}
