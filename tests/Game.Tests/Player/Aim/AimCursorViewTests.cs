/*
 * Checks where the HUD crosshair sits on the screen, how it is painted and which aim point is
 * derived from it. The constructor fixes the screen size, builds the interface and the crosshair,
 * and places a camera. The tests move or colour the cursor, then compare its screen position with
 * the camera's rays or with PlayerAimScreenPositionProvider. The screen size must be set before
 * the canvas is placed, as the positions follow from it.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Rendering;
using Engine.UI;
using Game.Player.Aim;
using Game.Scenes.Building;
using Game.Tests.Player.Support;

namespace Game.Tests.Player.Aim;

/// <summary>The HUD crosshair on a scaled screen canvas of a 1280x720 screen, seen by a camera at the origin looking along +z.</summary>
public sealed class AimCursorViewTests : IDisposable
{
    private readonly PlayerScene _scene;
    private readonly AimCursorView _cursor;
    private readonly Camera _camera;

    public AimCursorViewTests()
    {
        _scene = new PlayerScene();
        Screen.Width = 1280;
        Screen.Height = 720;
        var hud = InterfaceBuilder.Create(new GameObject("Scene").Transform);
        _cursor = AimCursorHudBuilder.Build(hud.Root, new AimCursorFeedbackConfig());
        // Re-enabling places the canvas for the current screen and scaler, as every drawn frame does.
        hud.Canvas.Enabled = false;
        hud.Canvas.Enabled = true;
        _camera = new GameObject("Camera").AddComponent<Camera>();
    }

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void TheCrosshairSitsAtTheScreenCentreAndAimsAlongTheCameraForward()
    {
        _scene.Step();

        // Half of 1280 by 720.
        Assert.Equal(new Vector2(640f, 360f), _cursor.ScreenPosition);
        var ray = _camera.ScreenPointToRay(_cursor.ScreenPosition);
        Assert.True(Vector3.Distance(Vector3.UnitZ, ray.Direction) < 1e-5f);
    }

    [Fact]
    public void ACursorMovedRightAndDownOnTheCanvasAimsRightAndDownInTheWorld()
    {
        // 300 x 200 canvas units at the 1920x1080 reference are 200 x 133.3 pixels on this screen.
        _cursor.GetComponent<Image>()!.RectTransform.AnchoredPosition = new Vector2(300f, -200f);

        var position = _cursor.ScreenPosition;

        // The centre plus the scaled offset: 640 + 200 = 840 across and 360 - 133.33 = 226.67 up.
        // Screen Y grows upwards, so a cursor moved down has a smaller Y.
        Assert.Equal(840f, position.X, 2);
        Assert.Equal(226.67f, position.Y, 1);
        var ray = _camera.ScreenPointToRay(position);
        Assert.True(ray.Direction.X > 0f && ray.Direction.Y < 0f);
        // Going back from a point 20 units along the ray must land on the same pixel, which ties
        // the two camera conversions to each other.
        var projected = _camera.WorldToScreenPoint(ray.GetPoint(20f));
        Assert.True(Vector2.Distance(position, new Vector2(projected.X, projected.Y)) < 0.01f);
    }

    [Fact]
    public void PaintingColoursTheWholeReticle()
    {
        var hitColor = new Color(1f, 0f, 0f);

        _cursor.SetColor(hitColor);

        var parts = _cursor.GameObject.GetComponentsInChildren<Image>();
        // The count guards the two checks below it, which would pass on an empty list and would
        // miss a part that was not found.
        Assert.Equal(5, parts.Count);
        Assert.All(parts, part => Assert.Equal(hitColor, part.Color));
        // The reticle covers the middle of the screen, so its images must stay out of UI raycasts.
        Assert.All(parts, part => Assert.False(part.RaycastTarget));
    }

    [Fact]
    public void TheAimPointIsTheCursorsOrAFractionOfTheScreenWithoutOne()
    {
        // Off centre, the cursor's position differs from the screen's middle, so the provider
        // cannot pass by returning the centre.
        _cursor.GetComponent<Image>()!.RectTransform.AnchoredPosition = new Vector2(-150f, 0f);

        Assert.Equal(_cursor.ScreenPosition, new PlayerAimScreenPositionProvider(_cursor).GetScreenPosition());
        // Without a cursor the one fraction applies to both axes: 0.25 * 1280 = 320 and 0.25 * 720
        // = 180.
        Assert.Equal(new Vector2(320f, 180f), new PlayerAimScreenPositionProvider(null, 0.25f).GetScreenPosition());
    }
}
