/*
 * Builds the speedster enemy: a scaled body and the idle, run and lunge clips that move it. Create
 * gets the body from BuildBody, defines one stance, and feeds both the stance and the body's hip
 * height into every motion to get its clip. Shapes and joints are written in unscaled units and
 * the builder receives the scale, whereas pose shifts go into the motions as they stand. Changing
 * the scale therefore leaves the length of the lunge alone.
 */
using System.Numerics;
using Engine.Rendering;

namespace Game.Content.Enemies;

/// <summary>
/// The runner: a thin, bright cyan stalker on long back-bent legs, leaning far forward, with yellow
/// fins and blade claws and a magenta visor. It sprints and lunges into a two-bladed slash.
/// </summary>
public static class SpeedsterEnemyDesign
{
    public const float Radius = 0.38f;
    /// <summary>
    /// Handed to the body builder only. Radius and the hip shifts in the poses are not multiplied
    /// by it here, so they need adjusting by hand if it changes.
    /// </summary>
    private const float Scale = 1.12f;
    private static readonly Color Shell = new(0.1f, 0.8f, 0.92f);
    private static readonly Color Frame = new(0.12f, 0.13f, 0.18f);
    /// <summary>
    /// Colours the back and head fins, shoulders, heel spurs and forearm blades alike.
    /// </summary>
    private static readonly Color Accent = new(1f, 0.84f, 0.1f);
    private static readonly Color Visor = new(1f, 0.2f, 0.75f);

    public static EnemyDesign Create()
    {
        var body = BuildBody();
        // Only legs, shins and arms are set; the torso and head keep zero offsets, so the forward
        // lean at rest comes from where BuildBody places the pieces.
        var stance = new EnemyPose()
            .TurnBoth(EnemyBone.LeftLeg, new Vector3(-5f, 0f, 0f))
            .TurnBoth(EnemyBone.LeftShin, new Vector3(5f, 0f, 0f))
            .TurnBoth(EnemyBone.LeftArm, new Vector3(0f, 0f, -6f));
        var idle = new EnemyIdleMotion(Length: 1.6f, BreathDegrees: 4f, SettleHeight: 0.03f, ArmSwayDegrees: 6f, HeadTurnDegrees: 20f);
        var run = new EnemyGaitMotion(
            Length: 0.52f, StrideDegrees: 42f, KneeDegrees: 85f, ArmSwingDegrees: 40f, ElbowSwingDegrees: 20f,
            BobHeight: -0.05f, HipRollDegrees: 3f, HipYawDegrees: 8f, ShoulderTwistDegrees: 10f, LeanDegrees: 14f);
        // The crouch pulls the hips back to z = -0.1 and the strike throws them to 0.35, a travel
        // of 0.45 between 0.165 s and the hit at 0.45 * 0.55 = 0.2475 s. The strike weight grows
        // with the square of the time between them, so halfway through it is just 0.25 and the
        // motion speeds up into the hit. The arms move as a mirrored pair, but the legs are turned
        // singly to split the stride: left pitch -5 - 50 = -55, right -5 + 30 = 25.
        var lunge = new EnemyStrikeMotion(
            Length: 0.55f, WindUpEnd: 0.3f, HitTime: 0.45f, RecoverStart: 0.62f,
            WindUp: new EnemyPose()
                .TurnBoth(EnemyBone.LeftArm, new Vector3(30f, 0f, -25f))
                .TurnBoth(EnemyBone.LeftForearm, new Vector3(-10f, 0f, 0f))
                .TurnBoth(EnemyBone.LeftLeg, new Vector3(-30f, 0f, 0f))
                .TurnBoth(EnemyBone.LeftShin, new Vector3(45f, 0f, 0f))
                .Turn(EnemyBone.Torso, new Vector3(-10f, 0f, 0f))
                .Shift(new Vector3(0f, -0.12f, -0.1f)),
            Strike: new EnemyPose()
                .TurnBoth(EnemyBone.LeftArm, new Vector3(-95f, 25f, 0f))
                .TurnBoth(EnemyBone.LeftForearm, new Vector3(-5f, 0f, 0f))
                .Turn(EnemyBone.Torso, new Vector3(30f, 0f, 0f))
                .Turn(EnemyBone.LeftLeg, new Vector3(-50f, 0f, 0f))
                .Turn(EnemyBone.LeftShin, new Vector3(40f, 0f, 0f))
                .Turn(EnemyBone.RightLeg, new Vector3(30f, 0f, 0f))
                .Turn(EnemyBone.RightShin, new Vector3(25f, 0f, 0f))
                .Shift(new Vector3(0f, -0.08f, 0.35f)));
        var motions = new EnemyMotionSet(
            idle.ToClip("Speedster Idle", stance, body.HipHeight),
            run.ToClip("Speedster Run", stance, body.HipHeight),
            lunge.ToClip("Speedster Lunge", stance, body.HipHeight));
        return new EnemyDesign(body, motions);
    }

    private static EnemyBody BuildBody()
    {
        // The knee sits forward at z = 0.12 and the shin runs back to z = -0.08, which gives the
        // leg its bend before any pose is applied. The torso's aim point is the centre of its main
        // ball, so the two should move together.
        var b = new EnemyBodyBuilder("Speedster", Scale)
            .Joint(EnemyBone.Hips, new Vector3(0f, 1f, 0f))
            .Joint(EnemyBone.LeftLeg, new Vector3(-0.12f, 0.98f, 0f))
            .Joint(EnemyBone.LeftShin, new Vector3(-0.13f, 0.56f, 0.12f))
            .Joint(EnemyBone.Torso, new Vector3(0f, 1.05f, 0f))
            .Joint(EnemyBone.Head, new Vector3(0f, 1.5f, 0.36f))
            .Joint(EnemyBone.LeftArm, new Vector3(-0.2f, 1.4f, 0.22f))
            .Joint(EnemyBone.LeftForearm, new Vector3(-0.24f, 1.16f, 0.12f))
            .AimAt(EnemyBone.Torso, new Vector3(0f, 1.3f, 0.16f));

        b.Ball(EnemyBone.Hips, new Vector3(0f, 1f, 0f), new Vector3(0.28f, 0.2f, 0.22f), Frame);

        b.Ball(EnemyBone.Torso, new Vector3(0f, 1.3f, 0.16f), new Vector3(0.42f, 0.5f, 0.3f), Shell, new Vector3(35f, 0f, 0f))
            .Ball(EnemyBone.Torso, new Vector3(0f, 1.08f, 0.04f), new Vector3(0.24f, 0.22f, 0.2f), Frame)
            .Spike(EnemyBone.Torso, new Vector3(0f, 1.4f, 0.04f), new Vector3(0f, 1.5f, -0.25f), 0.05f, Accent)
            .Spike(EnemyBone.Torso, new Vector3(0f, 1.25f, -0.02f), new Vector3(0f, 1.3f, -0.26f), 0.045f, Accent);

        // The visor's front face lies at z = 0.59 + 0.03 = 0.62, level with the foremost point of
        // the head ball (0.45 + 0.17). It shows because the ball curves away behind it towards the
        // sides.
        b.Ball(EnemyBone.Head, new Vector3(0f, 1.55f, 0.45f), new Vector3(0.22f, 0.2f, 0.34f), Shell)
            .Spike(EnemyBone.Head, new Vector3(0f, 1.62f, 0.42f), new Vector3(0f, 1.66f, 0.2f), 0.04f, Accent)
            .GlowBox(EnemyBone.Head, new Vector3(0f, 1.56f, 0.59f), new Vector3(0.17f, 0.045f, 0.06f), Visor);

        // Each blade starts exactly where the forearm limb ends and with the same radius, 0.035,
        // so the two read as one piece; the heel spur starts at the lower end of the shin in the
        // same way. Change these shared points together.
        b.Symmetric(s => s
            .Limb(EnemyBone.LeftLeg, new Vector3(-0.12f, 0.98f, 0f), new Vector3(-0.13f, 0.56f, 0.12f), 0.085f, 0.06f, Shell)
            .Limb(EnemyBone.LeftShin, new Vector3(-0.13f, 0.56f, 0.12f), new Vector3(-0.13f, 0.16f, -0.08f), 0.05f, 0.04f, Frame)
            .Box(EnemyBone.LeftShin, new Vector3(-0.13f, 0.05f, 0.04f), new Vector3(0.1f, 0.1f, 0.3f), Shell)
            .Spike(EnemyBone.LeftShin, new Vector3(-0.13f, 0.16f, -0.08f), new Vector3(-0.13f, 0.12f, -0.22f), 0.03f, Accent)
            .Ball(EnemyBone.Torso, new Vector3(-0.21f, 1.43f, 0.2f), new Vector3(0.17f, 0.14f, 0.17f), Accent)
            .Limb(EnemyBone.LeftArm, new Vector3(-0.2f, 1.4f, 0.22f), new Vector3(-0.24f, 1.16f, 0.12f), 0.045f, 0.04f, Frame)
            .Limb(EnemyBone.LeftForearm, new Vector3(-0.24f, 1.16f, 0.12f), new Vector3(-0.26f, 1f, 0.34f), 0.04f, 0.035f, Shell)
            .Spike(EnemyBone.LeftForearm, new Vector3(-0.26f, 1f, 0.34f), new Vector3(-0.27f, 0.88f, 0.62f), 0.035f, Accent));
        return b.Build(Radius);
    }
}
