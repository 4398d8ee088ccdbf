using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Mathematics;

namespace Engine.Tests.Animation;

/// <summary>
/// A small model to animate: Robot / Body / LeftArm, RightArm, and Head, each with a rest pose
/// that is not the identity, and an animator on the root.
/// </summary>
internal sealed class Robot
{
    public static readonly Vector3 LeftArmRest = new(-1f, 1.5f, 0f);
    public static readonly Vector3 RightArmRest = new(1f, 1.5f, 0f);
    public static readonly Quaternion HeadRest = Rotations.Euler(0f, 30f, 0f);

    public Robot(AnimatorController controller)
    {
        Root = new GameObject("Robot");
        Body = new GameObject("Body", Root.Transform).Transform;
        LeftArm = new GameObject("LeftArm", Body).Transform;
        RightArm = new GameObject("RightArm", Body).Transform;
        Head = new GameObject("Head", Body).Transform;
        LeftArm.LocalPosition = LeftArmRest;
        RightArm.LocalPosition = RightArmRest;
        Head.LocalRotation = HeadRest;
        Animator = Root.AddComponent<Animator>();
        Animator.Controller = controller;
    }

    public GameObject Root { get; }

    public Transform Body { get; }

    public Transform LeftArm { get; }

    public Transform RightArm { get; }

    public Transform Head { get; }

    public Animator Animator { get; }

    public string State => Animator.GetCurrentStateInfo().Name;

    /// <summary>A clip that holds the left arm at a position (x, 0, 0) and pitched by the given degrees.</summary>
    public static AnimationClip LeftArmPose(string name, float x, float pitch = 0f, float length = 1f) =>
        new AnimationClip(name, length)
            .SetPosition("Body/LeftArm", new Vector3(x, 0f, 0f))
            .SetRotation("Body/LeftArm", new Vector3(pitch, 0f, 0f));

    /// <summary>A clip that moves the left arm's x from 0 to 1 over its length, so the pose shows the clip time.</summary>
    public static AnimationClip LeftArmRamp(string name, float length = 1f) =>
        new AnimationClip(name, length).SetCurve("Body/LeftArm", AnimatedProperty.PositionX, t => t);
}
