/*
 * Builds the boss's body and its three clips as one EnemyDesign, which EnemyModelFactory caches
 * and shares between boss models. Create makes the body first, because the clips are written
 * around its hip height, then passes one common stance to the idle, march and backhand motions.
 * BuildBody places the joints before the parts, since a part is stored relative to its bone's
 * joint. Positions are in model space, with the feet at y = 0 and the front towards +Z; angles are
 * in degrees.
 */
using System.Numerics;
using Engine.Rendering;

namespace Game.Content.Enemies;

/// <summary>
/// The warlord: twice a grunt's height, in dark violet plate with gold trim, horns and shoulder
/// spikes, a magenta core in its chest and magenta eye slits. It marches and sweeps its right
/// gauntlet across in a heavy backhand.
/// </summary>
public static class BossEnemyDesign
{
    /// <summary>
    /// Set by hand and passed to Build as it is, not measured from the parts: the shoulder pads
    /// reach x = 0.95 + 0.75 / 2 = 1.325, beyond this value.
    /// </summary>
    public const float Radius = 1f;
    private static readonly Color Armour = new(0.32f, 0.23f, 0.46f);
    private static readonly Color ArmourDark = new(0.16f, 0.13f, 0.22f);
    private static readonly Color Suit = new(0.24f, 0.24f, 0.28f);
    private static readonly Color Gold = new(0.9f, 0.68f, 0.25f);
    /// <summary>
    /// Used only for the Glow parts, so it ends up in the meshes drawn with the unlit material; the
    /// other colours go into the lit ones.
    /// </summary>
    private static readonly Color Core = new(1f, 0.25f, 0.82f);

    public static EnemyDesign Create()
    {
        var body = BuildBody();
        // Idle and march add their own angles to this pose, bone by bone. The thigh's -8 and the
        // shin's 12 leave the lower leg 4 degrees from its rest angle, and the shift lowers the
        // hips from 1.65 to 1.62.
        var stance = new EnemyPose()
            .TurnBoth(EnemyBone.LeftLeg, new Vector3(-8f, 0f, 0f))
            .TurnBoth(EnemyBone.LeftShin, new Vector3(12f, 0f, 0f))
            .TurnBoth(EnemyBone.LeftArm, new Vector3(0f, 0f, -6f))
            .TurnBoth(EnemyBone.LeftForearm, new Vector3(-15f, 0f, 0f))
            .Turn(EnemyBone.Torso, new Vector3(3f, 0f, 0f))
            .Shift(new Vector3(0f, -0.03f, 0f));
        var idle = new EnemyIdleMotion(Length: 3.4f, BreathDegrees: 2.5f, SettleHeight: 0.04f, ArmSwayDegrees: 2.5f, HeadTurnDegrees: 10f);
        // Two steps take 1.5 seconds, so one takes 0.75. The bob is positive, so the hips are
        // highest as one leg passes the other: they move 0.07 either way around 1.62, from 1.69
        // down to 1.55.
        var march = new EnemyGaitMotion(
            Length: 1.5f, StrideDegrees: 22f, KneeDegrees: 35f, ArmSwingDegrees: 12f, ElbowSwingDegrees: 8f,
            BobHeight: 0.07f, HipRollDegrees: 5f, HipYawDegrees: 7f, ShoulderTwistDegrees: 6f, LeanDegrees: 4f);
        // The sweep comes from yaw: between the two poses the right arm goes from 40 to -60 and
        // the torso from 35 to -40, both the same way, while the arm's roll stays at 75 to keep it
        // raised. The left thigh's -25 and shin's 25 cancel out, so the lower leg keeps its angle
        // as the hips move forward.
        var backhand = new EnemyStrikeMotion(
            Length: 1.25f, WindUpEnd: 0.46f, HitTime: 0.6f, RecoverStart: 0.76f,
            WindUp: new EnemyPose()
                .Turn(EnemyBone.RightArm, new Vector3(0f, 40f, 75f))
                .Turn(EnemyBone.RightForearm, new Vector3(-40f, 0f, 0f))
                .Turn(EnemyBone.LeftArm, new Vector3(-30f, 0f, -20f))
                .Turn(EnemyBone.Torso, new Vector3(-5f, 35f, 0f))
                .Shift(new Vector3(0f, -0.05f, -0.1f)),
            Strike: new EnemyPose()
                .Turn(EnemyBone.RightArm, new Vector3(0f, -60f, 75f))
                .Turn(EnemyBone.RightForearm, new Vector3(-10f, 0f, 0f))
                .Turn(EnemyBone.LeftArm, new Vector3(20f, 0f, -15f))
                .Turn(EnemyBone.Torso, new Vector3(15f, -40f, 0f))
                .Turn(EnemyBone.LeftLeg, new Vector3(-25f, 0f, 0f))
                .Turn(EnemyBone.LeftShin, new Vector3(25f, 0f, 0f))
                .Turn(EnemyBone.RightLeg, new Vector3(10f, 0f, 0f))
                .Shift(new Vector3(0f, -0.15f, 0.2f)));
        // The clips are told apart by position alone, so swapping two would still compile but play
        // the wrong motion in a state.
        var motions = new EnemyMotionSet(
            idle.ToClip("Boss Idle", stance, body.HipHeight),
            march.ToClip("Boss March", stance, body.HipHeight),
            backhand.ToClip("Boss Backhand", stance, body.HipHeight));
        return new EnemyDesign(body, motions);
    }

    private static EnemyBody BuildBody()
    {
        // Seven joints cover all eleven bones, because each left-hand one also places its mirrored
        // twin. Build turns the aim point into an offset from the torso joint: 2.55 - 1.8 = 0.75
        // up and 0.2 forward.
        var b = new EnemyBodyBuilder("Boss")
            .Joint(EnemyBone.Hips, new Vector3(0f, 1.65f, 0f))
            .Joint(EnemyBone.LeftLeg, new Vector3(-0.36f, 1.6f, 0f))
            .Joint(EnemyBone.LeftShin, new Vector3(-0.4f, 0.88f, 0.06f))
            .Joint(EnemyBone.Torso, new Vector3(0f, 1.8f, 0f))
            .Joint(EnemyBone.Head, new Vector3(0f, 3.05f, 0.18f))
            .Joint(EnemyBone.LeftArm, new Vector3(-0.95f, 2.75f, 0.02f))
            .Joint(EnemyBone.LeftForearm, new Vector3(-1.08f, 2.08f, 0.12f))
            .AimAt(EnemyBone.Torso, new Vector3(0f, 2.55f, 0.2f));

        // Parts on the centre line stay outside Symmetric, which would add a second, coinciding
        // copy of each.
        b.Ball(EnemyBone.Hips, new Vector3(0f, 1.68f, 0f), new Vector3(0.95f, 0.55f, 0.7f), ArmourDark)
            .Box(EnemyBone.Hips, new Vector3(0f, 1.5f, 0.32f), new Vector3(0.36f, 0.46f, 0.08f), Armour)
            .Box(EnemyBone.Hips, new Vector3(0f, 1.85f, 0.02f), new Vector3(1f, 0.16f, 0.72f), Gold);

        // The core's front lies at 0.53 + 0.06 = 0.59 and the gold disc's at 0.55, so the core
        // shows in front with a gold rim about 0.06 wide around it. Moving one means moving the
        // other.
        b.Ball(EnemyBone.Torso, new Vector3(0f, 2.55f, 0.05f), new Vector3(1.5f, 1.1f, 0.95f), Armour)
            .Ball(EnemyBone.Torso, new Vector3(0f, 2.05f, 0.05f), new Vector3(0.9f, 0.6f, 0.7f), Suit)
            .Box(EnemyBone.Torso, new Vector3(0f, 2.6f, 0.42f), new Vector3(0.95f, 0.6f, 0.14f), ArmourDark, new Vector3(8f, 0f, 0f))
            .Ball(EnemyBone.Torso, new Vector3(0f, 2.58f, 0.49f), new Vector3(0.44f, 0.44f, 0.12f), Gold)
            .Box(EnemyBone.Torso, new Vector3(0f, 3f, 0f), new Vector3(0.7f, 0.2f, 0.6f), ArmourDark)
            .GlowBall(EnemyBone.Torso, new Vector3(0f, 2.58f, 0.53f), new Vector3(0.32f, 0.32f, 0.12f), Core);

        b.Ball(EnemyBone.Head, new Vector3(0f, 3.22f, 0.28f), new Vector3(0.55f, 0.55f, 0.58f), Armour)
            .Box(EnemyBone.Head, new Vector3(0f, 3.2f, 0.55f), new Vector3(0.44f, 0.18f, 0.08f), ArmourDark)
            .Box(EnemyBone.Head, new Vector3(0f, 3.5f, 0.25f), new Vector3(0.08f, 0.1f, 0.5f), Gold);

        // Limb ends repeat the joint positions above, so a moved joint needs its limbs moved too
        // or they bend away from their pivot. The boots' undersides lie at 0.12 - 0.24 / 2 = 0, on
        // the ground. The horn tips at 3.72 are the highest points and so set the body's Height,
        // from which the health bar is placed.
        b.Symmetric(s => s
            .Box(EnemyBone.Hips, new Vector3(-0.3f, 1.5f, 0.2f), new Vector3(0.34f, 0.4f, 0.08f), Armour, new Vector3(-8f, -20f, 0f))
            .Limb(EnemyBone.LeftLeg, new Vector3(-0.36f, 1.6f, 0f), new Vector3(-0.4f, 0.88f, 0.06f), 0.24f, 0.2f, Suit)
            .Band(EnemyBone.LeftLeg, new Vector3(-0.37f, 1.45f, 0.02f), new Vector3(-0.39f, 1.08f, 0.05f), 0.27f, Armour)
            .Ball(EnemyBone.LeftLeg, new Vector3(-0.4f, 0.9f, 0.2f), new Vector3(0.3f, 0.3f, 0.2f), Gold)
            .Limb(EnemyBone.LeftShin, new Vector3(-0.4f, 0.88f, 0.06f), new Vector3(-0.42f, 0.22f, 0f), 0.2f, 0.18f, Armour)
            .Band(EnemyBone.LeftShin, new Vector3(-0.405f, 0.75f, 0.05f), new Vector3(-0.415f, 0.3f, 0.02f), 0.23f, Armour)
            .Box(EnemyBone.LeftShin, new Vector3(-0.41f, 0.55f, 0.24f), new Vector3(0.26f, 0.4f, 0.08f), Gold)
            .Box(EnemyBone.LeftShin, new Vector3(-0.42f, 0.12f, 0.12f), new Vector3(0.44f, 0.24f, 0.64f), ArmourDark)
            .Box(EnemyBone.LeftShin, new Vector3(-0.42f, 0.1f, 0.44f), new Vector3(0.4f, 0.16f, 0.12f), Gold)
            .Ball(EnemyBone.Torso, new Vector3(-0.95f, 2.88f, 0.02f), new Vector3(0.75f, 0.55f, 0.75f), Armour)
            .Box(EnemyBone.Torso, new Vector3(-0.95f, 2.72f, 0.02f), new Vector3(0.78f, 0.1f, 0.78f), Gold)
            .Spike(EnemyBone.Torso, new Vector3(-1f, 3.05f, 0f), new Vector3(-1.15f, 3.45f, -0.05f), 0.09f, Gold)
            .Spike(EnemyBone.Torso, new Vector3(-0.8f, 3.1f, -0.02f), new Vector3(-0.85f, 3.4f, -0.1f), 0.07f, Gold)
            .Limb(EnemyBone.LeftArm, new Vector3(-0.95f, 2.75f, 0.02f), new Vector3(-1.08f, 2.08f, 0.12f), 0.22f, 0.2f, Suit)
            .Limb(EnemyBone.LeftForearm, new Vector3(-1.08f, 2.08f, 0.12f), new Vector3(-1.12f, 1.45f, 0.24f), 0.24f, 0.28f, Armour)
            .Spike(EnemyBone.LeftForearm, new Vector3(-1.1f, 2.08f, 0f), new Vector3(-1.15f, 2.1f, -0.3f), 0.07f, Gold)
            .Ball(EnemyBone.LeftForearm, new Vector3(-1.12f, 1.35f, 0.28f), new Vector3(0.5f, 0.5f, 0.5f), ArmourDark)
            .Box(EnemyBone.LeftForearm, new Vector3(-1.12f, 1.26f, 0.45f), new Vector3(0.38f, 0.14f, 0.14f), Gold)
            .Spike(EnemyBone.Head, new Vector3(-0.22f, 3.38f, 0.25f), new Vector3(-0.45f, 3.72f, 0.05f), 0.07f, Gold)
            .GlowBox(EnemyBone.Head, new Vector3(-0.1f, 3.22f, 0.6f), new Vector3(0.13f, 0.05f, 0.03f), Core));
        return b.Build(Radius);
    }
}
