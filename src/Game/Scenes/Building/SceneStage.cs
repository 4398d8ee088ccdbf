/*
 * Assembles the common base of a scene under one root transform; the private constructor leaves
 * Create as the way to obtain it.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Game.Scenes.Building;

/// <summary>What every playable scene starts from: its light, its main camera, a level root and the interface.</summary>
public sealed class SceneStage
{
    private SceneStage(Camera camera, LevelBuilder level, InterfaceBuilder ui)
    {
        Camera = camera;
        Level = level;
        Interface = ui;
    }

    public Camera Camera { get; }

    public LevelBuilder Level { get; }

    public InterfaceBuilder Interface { get; }

    public static SceneStage Create(Transform root, SceneLook look, Vector3 cameraPosition, Vector3 cameraTarget)
    {
        // Apply resets the global render settings before it sets this look's values, so a scene's
        // own changes to them must come after Create.
        look.Apply(root);
        var camera = SceneCameraFactory.CreateMain(root, look, cameraPosition, cameraTarget);
        var level = new LevelBuilder(new GameObject("Level", root).Transform);
        var ui = InterfaceBuilder.Create(root);
        return new SceneStage(camera, level, ui);
    }
}
