using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Physics;
using Engine.Timing;

namespace Engine.Tests.Physics;

/// <summary>
/// A fresh runtime with helpers to place colliders. Disposing it ends the runtime and fails the
/// test if anything logged an error meanwhile: the runtime logs exceptions thrown by component
/// callbacks (a collider's OnEnable, say) instead of letting them through.
/// </summary>
internal sealed class PhysicsScene : IDisposable
{
    private readonly List<string> _errors = new();

    public PhysicsScene()
    {
        Log.MessageLogged += RecordError;
    }

    public Runtime Runtime { get; } = new();

    public BoxCollider Box(string name, Vector3 position, Vector3 size, int layer = 0, bool trigger = false, Quaternion? rotation = null)
    {
        var gameObject = new GameObject(name) { Layer = layer };
        gameObject.Transform.Position = position;
        gameObject.Transform.Rotation = rotation ?? Quaternion.Identity;
        var box = gameObject.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = trigger;
        return box;
    }

    public SphereCollider Sphere(string name, Vector3 position, float radius, int layer = 0, bool trigger = false)
    {
        var gameObject = new GameObject(name) { Layer = layer };
        gameObject.Transform.Position = position;
        var sphere = gameObject.AddComponent<SphereCollider>();
        sphere.Radius = radius;
        sphere.IsTrigger = trigger;
        return sphere;
    }

    /// <summary>A flat floor whose top face is at the height.</summary>
    public BoxCollider Floor(float top = 0f, float size = 40f) =>
        Box("Floor", new Vector3(0f, top - 0.5f, 0f), new Vector3(size, 1f, size));

    /// <summary>A character whose transform sits at its feet: capsule of height 2 and radius 0.5.</summary>
    public CharacterController Character(Vector3 feet)
    {
        var gameObject = new GameObject("Player");
        gameObject.Transform.Position = feet;
        var controller = gameObject.AddComponent<CharacterController>();
        controller.Center = new Vector3(0f, 1f, 0f);
        return controller;
    }

    /// <summary>Runs frames of one fixed step each.</summary>
    public void Step(int steps = 1) => HeadlessHost.RunFrames(Runtime, steps, TimeState.DefaultFixedDeltaTime);

    public void Dispose()
    {
        Runtime.Dispose();
        Log.MessageLogged -= RecordError;
        Assert.True(_errors.Count == 0, string.Join(Environment.NewLine, _errors));
    }

    private void RecordError(LogLevel level, string message)
    {
        if (level == LogLevel.Error)
            _errors.Add(message);
    }
}
