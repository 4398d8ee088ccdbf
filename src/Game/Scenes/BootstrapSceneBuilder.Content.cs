/*
 * Fills the start-up scene, when Build calls it with the new root, with a camera and a centred
 * loading label in two languages.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Text;
using Game.Scenes.Building;

namespace Game.Scenes;

internal static partial class BootstrapSceneBuilder
{
    static partial void BuildContent(Transform root)
    {
        var look = SceneLook.Daylight;
        var camera = SceneCameraFactory.CreateMain(root, look, new Vector3(0f, 1f, -5f), Vector3.Zero);
        // Set after CreateMain, so these values replace any clear settings the factory chose.
        camera.ClearFlags = CameraClearFlags.SolidColor;
        camera.ClearColor = new Color(0.07f, 0.08f, 0.11f);
        var ui = InterfaceBuilder.Create(root);
        var label = InterfaceBuilder.Label("Loading", ui.Root, "Loading… · Загрузка…", 40f, TextAnchor.MiddleCenter, Color.White);
        InterfaceBuilder.Stretch(label.GameObject);
    }
}
