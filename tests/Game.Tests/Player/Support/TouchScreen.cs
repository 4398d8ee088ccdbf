using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Input;
using Engine.UI;

namespace Game.Tests.Player.Support;

/// <summary>A running runtime on a 1920x1080 touch screen (no mouse) with an event system and a full-screen canvas.</summary>
internal sealed class TouchScreen : IDisposable
{
    public TouchScreen()
    {
        Runtime = new Runtime();
        Screen.Width = 1920;
        Screen.Height = 1080;
        Runtime.Input.MousePresent = false;
        new GameObject("EventSystem").AddComponent<EventSystem>();
        Canvas = UiObject.Create<Canvas>("Canvas");
    }

    public Runtime Runtime { get; }

    public Canvas Canvas { get; }

    /// <summary>An image centred on the screen point, of the size, under the parent (the canvas by default).</summary>
    public Image Element(string name, Vector2 screenCenter, Vector2 size, Transform? parent = null)
    {
        var image = UiObject.Create<Image>(name, parent ?? Canvas.Transform);
        image.RectTransform.SizeDelta = size;
        image.Transform.Position = new Vector3(screenCenter, 0f);
        return image;
    }

    public void Touch(int finger, Vector2 position)
    {
        Runtime.Input.SetTouch(finger, position);
        Step();
    }

    public void Release(int finger)
    {
        Runtime.Input.ReleaseTouch(finger);
        Step();
    }

    public void Tap(int finger, Vector2 position)
    {
        Touch(finger, position);
        Release(finger);
    }

    public void Step(int frames = 1)
    {
        HeadlessHost.RunFrames(Runtime, frames);
    }

    public void Dispose() => Runtime.Dispose();
}
