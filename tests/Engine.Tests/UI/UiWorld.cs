using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Input;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>A running runtime with an event system on a screen of a given size, and helpers to build interfaces and drive the mouse and fingers.</summary>
internal sealed class UiWorld : IDisposable
{
    public UiWorld(int screenWidth = 1920, int screenHeight = 1080)
    {
        Runtime = new Runtime();
        Screen.Width = screenWidth;
        Screen.Height = screenHeight;
        EventSystem = new GameObject("EventSystem").AddComponent<EventSystem>();
    }

    public Runtime Runtime { get; }

    public EventSystem EventSystem { get; }

    public InputState Input => Runtime.Input;

    public static Canvas CreateCanvas(string name = "Canvas", int sortingOrder = 0)
    {
        var canvas = UiObject.Create<Canvas>(name);
        canvas.SortingOrder = sortingOrder;
        return canvas;
    }

    /// <summary>An image pinned by its centre to the parent's centre, offset by <paramref name="center"/>.</summary>
    public static Image CreateImage(string name, Transform parent, Vector2 center, Vector2 size, Color? color = null)
    {
        var image = UiObject.Create<Image>(name, parent);
        var rect = image.RectTransform;
        rect.AnchoredPosition = center;
        rect.SizeDelta = size;
        image.Color = color ?? Color.White;
        return image;
    }

    /// <summary>A full-screen canvas: the centre of the screen is (960, 540) for the default 1920x1080.</summary>
    public static Vector2 ScreenCenter => new(Screen.Width * 0.5f, Screen.Height * 0.5f);

    public void Step() => HeadlessHost.RunFrame(Runtime);

    public void MoveMouse(Vector2 position)
    {
        Input.SetMousePosition(position);
        Step();
    }

    public void PressMouse(Vector2 position)
    {
        Input.SetMousePosition(position);
        Input.SetMouseButton(0, true);
        Step();
    }

    public void ReleaseMouse(Vector2 position)
    {
        Input.SetMousePosition(position);
        Input.SetMouseButton(0, false);
        Step();
    }

    public void Dispose() => Runtime.Dispose();
}
