/*
 * Builds the regular enemy as one EnemyDesign: a body together with its idle, walk and attack
 * clips. Create has BuildBody place the joints and hang coloured shapes on them, then lays three
 * motions over one shared stance and turns each into a clip with the help of the body's hip
 * height. Body and clips belong together, because bone names and hip height tie the motions to the
 * skeleton they were made for. Nothing is cached here, so each call to Create assembles a new
 * design.
 */
using System.Numerics;
using Engine.Rendering;

namespace Game.Content.Enemies;

/// <summary>
/// The grunt: a hunched green mutant with scrap-metal plates, long clawed arms and yellow eyes.
/// It shambles forward and rakes with its right claw.
/// </summary>
public static class RegularEnemyDesign
{
    public const float Radius = 0.4f;
    private static readonly Color Skin = new(0.46f, 0.7f, 0.3f);
    private static readonly Color SkinDark = new(0.32f, 0.5f, 0.22f);
    private static readonly Color Plate = new(0.3f, 0.32f, 0.36f);
    private static readonly Color Cloth = new(0.5f, 0.34f, 0.22f);
    /// <summary>
    /// Shared by the hand claws and the two spikes on the back, so changing it recolours both.
    /// </summary>
    private static readonly Color Claw = new(0.88f, 0.84f, 0.72f);
    private static readonly Color Eyes = new(1f, 0.86f, 0.2f);

    public static EnemyDesign Create()
    {
        // The body comes first because the clips need its HipHeight. The attack clip sets the hips
        // to that height plus the pose shifts, so a height from another body would lift or sink
        // the model.
        var body = BuildBody();
        // TurnBoth takes the left bone and gives its twin the same pitch with yaw and roll
        // negated: the left arm gets (-8, 0, -6), the right arm (-8, 0, 6). A second turn of the
        // same bone replaces the first instead of adding to it.
        var stance = new EnemyPose()
            .TurnBoth(EnemyBone.LeftLeg, new Vector3(-10f, 0f, 0f))
            .TurnBoth(EnemyBone.LeftShin, new Vector3(14f, 0f, 0f))
            .TurnBoth(EnemyBone.LeftArm, new Vector3(-8f, 0f, -6f))
            .TurnBoth(EnemyBone.LeftForearm, new Vector3(-15f, 0f, 0f))
            .Turn(EnemyBone.Head, new Vector3(-6f, 0f, 0f))
            .Shift(new Vector3(0f, -0.02f, 0f));
        var idle = new EnemyIdleMotion(Length: 2.6f, BreathDegrees: 3f, SettleHeight: 0.02f, ArmSwayDegrees: 4f, HeadTurnDegrees: 12f);
        var walk = new EnemyGaitMotion(
            Length: 1.05f, StrideDegrees: 26f, KneeDegrees: 45f, ArmSwingDegrees: 18f, ElbowSwingDegrees: 12f,
            BobHeight: 0.035f, HipRollDegrees: 5f, HipYawDegrees: 6f, ShoulderTwistDegrees: 6f, LeanDegrees: 6f);
        // Both poses are offsets from the stance, not from each other. The right arm's pitch goes
        // from -8 to -8 - 150 = -158 at the end of the wind-up and to -8 - 45 = -53 at the hit,
        // while the torso's yaw swings from 20 to -25. Over 0.8 seconds the hit event falls at
        // 0.52 * 0.8 = 0.416 s. ToClip throws if the three times are put out of order.
        var rake = new EnemyStrikeMotion(
            Length: 0.8f, WindUpEnd: 0.38f, HitTime: 0.52f, RecoverStart: 0.7f,
            WindUp: new EnemyPose()
                .Turn(EnemyBone.RightArm, new Vector3(-150f, 0f, 10f))
                .Turn(EnemyBone.RightForearm, new Vector3(-45f, 0f, 0f))
                .Turn(EnemyBone.LeftArm, new Vector3(-20f, 0f, -10f))
                .Turn(EnemyBone.Torso, new Vector3(-12f, 20f, 0f))
                .Shift(new Vector3(0f, 0f, -0.05f)),
            Strike: new EnemyPose()
                .Turn(EnemyBone.RightArm, new Vector3(-45f, 0f, -5f))
                .Turn(EnemyBone.RightForearm, new Vector3(-10f, 0f, 0f))
                .Turn(EnemyBone.LeftArm, new Vector3(25f, 0f, -10f))
                .Turn(EnemyBone.Torso, new Vector3(28f, -25f, 0f))
                .Turn(EnemyBone.Head, new Vector3(-15f, 0f, 0f))
                .Turn(EnemyBone.LeftLeg, new Vector3(-28f, 0f, 0f))
                .Turn(EnemyBone.LeftShin, new Vector3(25f, 0f, 0f))
                .Turn(EnemyBone.RightLeg, new Vector3(12f, 0f, 0f))
                .Turn(EnemyBone.RightShin, new Vector3(10f, 0f, 0f))
                .Shift(new Vector3(0f, -0.08f, 0.12f)));
        // The three clips share one type, so the compiler won't notice a swap; the order must stay
        // idle, move, attack.
        var motions = new EnemyMotionSet(
            idle.ToClip("Regular Idle", stance, body.HipHeight),
            walk.ToClip("Regular Walk", stance, body.HipHeight),
            rake.ToClip("Regular Rake", stance, body.HipHeight));
        return new EnemyDesign(body, motions);
    }

    private static EnemyBody BuildBody()
    {
        // Joints are given in model space, not relative to their parent, and just for the middle
        // and left bones. The limbs further down repeat these coordinates as their end points, so
        // a moved joint needs its limbs moved too, or a gap opens when the bone turns.
        var b = new EnemyBodyBuilder("Regular")
            .Joint(EnemyBone.Hips, new Vector3(0f, 0.92f, 0f))
            .Joint(EnemyBone.LeftLeg, new Vector3(-0.15f, 0.9f, 0f))
            .Joint(EnemyBone.LeftShin, new Vector3(-0.17f, 0.5f, 0.05f))
            .Joint(EnemyBone.Torso, new Vector3(0f, 1f, -0.02f))
            .Joint(EnemyBone.Head, new Vector3(0f, 1.5f, 0.28f))
            .Joint(EnemyBone.LeftArm, new Vector3(-0.33f, 1.42f, 0.12f))
            .Joint(EnemyBone.LeftForearm, new Vector3(-0.38f, 1.1f, 0.16f))
            .AimAt(EnemyBone.Torso, new Vector3(0f, 1.3f, 0.1f));

        b.Ball(EnemyBone.Hips, new Vector3(0f, 0.93f, 0f), new Vector3(0.46f, 0.3f, 0.32f), Cloth)
            .Box(EnemyBone.Hips, new Vector3(0f, 1f, 0f), new Vector3(0.48f, 0.08f, 0.34f), Plate);

        b.Ball(EnemyBone.Torso, new Vector3(0f, 1.3f, 0.08f), new Vector3(0.62f, 0.56f, 0.46f), Skin, new Vector3(25f, 0f, 0f))
            .Ball(EnemyBone.Torso, new Vector3(0f, 1.1f, 0.06f), new Vector3(0.46f, 0.3f, 0.36f), SkinDark)
            .Box(EnemyBone.Torso, new Vector3(0f, 1.42f, -0.1f), new Vector3(0.5f, 0.34f, 0.14f), Plate, new Vector3(30f, 0f, 0f))
            .Spike(EnemyBone.Torso, new Vector3(0f, 1.52f, -0.12f), new Vector3(0f, 1.64f, -0.3f), 0.05f, Claw)
            .Spike(EnemyBone.Torso, new Vector3(0f, 1.36f, -0.2f), new Vector3(0f, 1.44f, -0.38f), 0.05f, Claw);

        // The eyes added below depend on this ball. At their x and y its surface lies near z =
        // 0.516 and they are centred at 0.52, so a larger head would swallow them.
        b.Ball(EnemyBone.Head, new Vector3(0f, 1.56f, 0.38f), new Vector3(0.3f, 0.28f, 0.32f), Skin)
            .Box(EnemyBone.Head, new Vector3(0f, 1.46f, 0.42f), new Vector3(0.26f, 0.1f, 0.22f), Plate)
            .Box(EnemyBone.Head, new Vector3(0f, 1.625f, 0.49f), new Vector3(0.26f, 0.05f, 0.08f), SkinDark, new Vector3(-10f, 0f, 0f));

        // Pieces that come in pairs are written once, with left bones and negative x. Limbs meet
        // with equal radii at the knee (0.085), and the foot box is 0.12 high around y = 0.06,
        // which puts its sole at y = 0.
        b.Symmetric(s => s
            .Limb(EnemyBone.LeftLeg, new Vector3(-0.15f, 0.9f, 0f), new Vector3(-0.17f, 0.5f, 0.05f), 0.11f, 0.085f, Skin)
            .Ball(EnemyBone.LeftLeg, new Vector3(-0.17f, 0.52f, 0.1f), new Vector3(0.14f, 0.14f, 0.1f), Plate)
            .Limb(EnemyBone.LeftShin, new Vector3(-0.17f, 0.5f, 0.05f), new Vector3(-0.18f, 0.12f, 0f), 0.085f, 0.065f, SkinDark)
            .Box(EnemyBone.LeftShin, new Vector3(-0.18f, 0.06f, 0.07f), new Vector3(0.17f, 0.12f, 0.3f), Plate)
            .Ball(EnemyBone.Torso, new Vector3(-0.33f, 1.45f, 0.1f), new Vector3(0.22f, 0.22f, 0.22f), Plate)
            .Limb(EnemyBone.LeftArm, new Vector3(-0.33f, 1.42f, 0.12f), new Vector3(-0.38f, 1.1f, 0.16f), 0.085f, 0.075f, Skin)
            .Limb(EnemyBone.LeftForearm, new Vector3(-0.38f, 1.1f, 0.16f), new Vector3(-0.4f, 0.8f, 0.24f), 0.08f, 0.065f, SkinDark)
            .Ball(EnemyBone.LeftForearm, new Vector3(-0.39f, 0.98f, 0.19f), new Vector3(0.19f, 0.14f, 0.19f), Plate)
            .Ball(EnemyBone.LeftForearm, new Vector3(-0.4f, 0.76f, 0.26f), new Vector3(0.15f, 0.16f, 0.15f), Skin)
            .Spike(EnemyBone.LeftForearm, new Vector3(-0.44f, 0.71f, 0.28f), new Vector3(-0.46f, 0.58f, 0.35f), 0.022f, Claw)
            .Spike(EnemyBone.LeftForearm, new Vector3(-0.4f, 0.7f, 0.3f), new Vector3(-0.4f, 0.56f, 0.37f), 0.022f, Claw)
            .Spike(EnemyBone.LeftForearm, new Vector3(-0.36f, 0.71f, 0.28f), new Vector3(-0.34f, 0.58f, 0.35f), 0.022f, Claw)
            .GlowBall(EnemyBone.Head, new Vector3(-0.075f, 1.585f, 0.52f), new Vector3(0.09f, 0.06f, 0.045f), Eyes));
        return b.Build(Radius);
    }
}
