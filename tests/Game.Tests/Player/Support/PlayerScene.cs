using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Physics;
using Game.Platform.Kelvara;
using Game.Player.Cameras;
using Game.Player.Movement;

namespace Game.Tests.Player.Support;

/// <summary>
/// A running runtime with box geometry and a player character built as the scenes build it: a
/// capsule controller 2 tall and 0.5 in radius whose transform sits at its feet, an animator with
/// every movement parameter and the movement reading a scripted input. Frames step at 60 per
/// second; disposing fails the test if anything logged an error.
/// </summary>
internal sealed class PlayerScene : IDisposable
{
    public const float FrameTime = HeadlessHost.FrameTime;

    private readonly List<string> _errors = new();

    public PlayerScene()
    {
        KelvaraSDK.Initialize(isMobile: false);
        Log.MessageLogged += RecordError;
    }

    public Runtime Runtime { get; } = new();

    public ScriptedPlayerInput Input { get; } = new();

    public BoxCollider Box(string name, Vector3 center, Vector3 size, Quaternion? rotation = null, Transform? parent = null)
    {
        var gameObject = new GameObject(name, parent);
        gameObject.Transform.SetPositionAndRotation(center, rotation ?? Quaternion.Identity);
        var box = gameObject.AddComponent<BoxCollider>();
        box.Size = size;
        return box;
    }

    /// <summary>A flat floor whose top face is at y = 0.</summary>
    public BoxCollider Floor(float size = 40f) => Box("Floor", new Vector3(0f, -0.5f, 0f), new Vector3(size, 1f, size));

    public CharacterController Character(Vector3 feet)
    {
        var gameObject = new GameObject("Player");
        gameObject.Transform.Position = feet;
        var controller = gameObject.AddComponent<CharacterController>();
        controller.Center = new Vector3(0f, 1f, 0f);
        return controller;
    }

    /// <summary>The player standing at the point, its movement constructed before it wakes.</summary>
    public PlayerMovement Player(Vector3 feet, PlayerCameraOrbitView? cameraView = null, IPlayerWeaponState? weaponSet = null)
    {
        var gameObject = new GameObject("Player");
        gameObject.SetActive(false);
        gameObject.Transform.Position = feet;
        gameObject.AddComponent<CharacterController>().Center = new Vector3(0f, 1f, 0f);
        var animator = gameObject.AddComponent<Animator>();
        animator.Controller = MovementController();
        var movement = gameObject.AddComponent<PlayerMovement>();
        movement.Animator = animator;
        if (weaponSet != null)
            movement.SetWeaponSet(weaponSet);
        movement.Construct(Input, cameraView);
        gameObject.SetActive(true);
        return movement;
    }

    /// <summary>Takes an expected error off the list the disposal checks; false when no such error was logged.</summary>
    public bool TakeError(string text) => _errors.RemoveAll(error => error.Contains(text, StringComparison.Ordinal)) > 0;

    public void Step(int frames = 1)
    {
        HeadlessHost.RunFrames(Runtime, frames);
    }

    public void Dispose()
    {
        Runtime.Dispose();
        Log.MessageLogged -= RecordError;
        Assert.True(_errors.Count == 0, string.Join(Environment.NewLine, _errors));
    }

    private static AnimatorController MovementController()
    {
        var controller = new AnimatorController("Player")
            .AddFloat("MovementX")
            .AddFloat("MovementY")
            .AddFloat("MovementSpeed")
            .AddFloat("HorizontalSpeed")
            .AddFloat("VerticalSpeed")
            .AddTrigger("Jump")
            .AddBool("HasWeapon")
            .AddBool("IsGrounded")
            .AddBool("IsShooting")
            .AddBool("IsLanding")
            .AddBool("IsMoving");
        controller.AddState("Locomotion");
        return controller;
    }

    private void RecordError(LogLevel level, string message)
    {
        if (level == LogLevel.Error)
            _errors.Add(message);
    }
}
