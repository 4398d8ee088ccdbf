/*
 * Builds the strong enemy: a wide, heavy body and the idle, stomp and slam clips made for it.
 * Create asks BuildBody for the joints and shapes, sets up a crouched stance, and combines that
 * stance and the body's hip height with each motion's own numbers to produce the clips. The stance
 * is the base of all three, so an edit to it shifts every animation, including the pose at the
 * moment of the hit. The finished body and clips leave together as one EnemyDesign.
 */
using System.Numerics;
using Engine.Rendering;

namespace Game.Content.Enemies;

/// <summary>
/// The brute: a broad red hulk with steel shoulder plates, a small head sunk between them and huge
/// forearms and fists. It stomps, rolling over each leg, and hammers down with both fists.
/// </summary>
public static class StrongEnemyDesign
{
    /// <summary>
    /// Narrower than the drawn body: the fists are centred 0.78 to the side and reach about 0.98.
    /// </summary>
    public const float Radius = 0.7f;
    private static readonly Color Skin = new(0.72f, 0.24f, 0.18f);
    private static readonly Color SkinDark = new(0.46f, 0.15f, 0.12f);
    private static readonly Color Steel = new(0.55f, 0.57f, 0.6f);
    private static readonly Color DarkSteel = new(0.24f, 0.25f, 0.29f);
    private static readonly Color Strap = new(0.3f, 0.2f, 0.16f);
    private static readonly Color Tusk = new(0.9f, 0.86f, 0.74f);
    private static readonly Color Eyes = new(1f, 0.42f, 0.12f);

    public static EnemyDesign Create()
    {
        var body = BuildBody();
        // The bent legs go with the lowered hips: if the shift of -0.04 changes, the leg and shin
        // pitches need to follow, or the feet leave the ground or sink into it.
        var stance = new EnemyPose()
            .TurnBoth(EnemyBone.LeftLeg, new Vector3(-14f, 0f, 0f))
            .TurnBoth(EnemyBone.LeftShin, new Vector3(22f, 0f, 0f))
            .TurnBoth(EnemyBone.LeftArm, new Vector3(-6f, 0f, -8f))
            .TurnBoth(EnemyBone.LeftForearm, new Vector3(-18f, 0f, 0f))
            .Turn(EnemyBone.Torso, new Vector3(5f, 0f, 0f))
            .Shift(new Vector3(0f, -0.04f, 0f));
        var idle = new EnemyIdleMotion(Length: 3f, BreathDegrees: 4f, SettleHeight: 0.03f, ArmSwayDegrees: 3f, HeadTurnDegrees: 10f);
        var stomp = new EnemyGaitMotion(
            Length: 1.35f, StrideDegrees: 20f, KneeDegrees: 38f, ArmSwingDegrees: 14f, ElbowSwingDegrees: 10f,
            BobHeight: 0.06f, HipRollDegrees: 9f, HipYawDegrees: 10f, ShoulderTwistDegrees: 8f, LeanDegrees: 8f);
        // TurnBoth keeps both fists level through the blow. The arm roll of 8 cancels the stance's
        // -8 on the left and, negated, its 8 on the right, so the arms hang parallel in both
        // poses. Their pitch goes from -6 - 165 = -171 to -6 - 40 = -46, and the torso's from 5 -
        // 15 = -10 to 5 + 38 = 43. The head turns -25 against that bend, as it is carried by the
        // torso. The hips drop to -0.04 - 0.22 = -0.26, with the knees bent to 22 + 48 = 70 to
        // make room.
        var slam = new EnemyStrikeMotion(
            Length: 1f, WindUpEnd: 0.45f, HitTime: 0.58f, RecoverStart: 0.74f,
            WindUp: new EnemyPose()
                .TurnBoth(EnemyBone.LeftArm, new Vector3(-165f, 0f, 8f))
                .TurnBoth(EnemyBone.LeftForearm, new Vector3(-40f, 0f, 0f))
                .Turn(EnemyBone.Torso, new Vector3(-15f, 0f, 0f))
                .Shift(new Vector3(0f, 0.04f, -0.06f)),
            Strike: new EnemyPose()
                .TurnBoth(EnemyBone.LeftArm, new Vector3(-40f, 0f, 8f))
                .TurnBoth(EnemyBone.LeftForearm, new Vector3(-5f, 0f, 0f))
                .Turn(EnemyBone.Torso, new Vector3(38f, 0f, 0f))
                .Turn(EnemyBone.Head, new Vector3(-25f, 0f, 0f))
                .TurnBoth(EnemyBone.LeftLeg, new Vector3(-32f, 0f, 0f))
                .TurnBoth(EnemyBone.LeftShin, new Vector3(48f, 0f, 0f))
                .Shift(new Vector3(0f, -0.22f, 0.08f)));
        // With a length of one second the normalized times are also seconds: the slam's hit event
        // comes at 0.58 s, and the strike pose is held until 0.74 s.
        var motions = new EnemyMotionSet(
            idle.ToClip("Strong Idle", stance, body.HipHeight),
            stomp.ToClip("Strong Stomp", stance, body.HipHeight),
            slam.ToClip("Strong Slam", stance, body.HipHeight));
        return new EnemyDesign(body, motions);
    }

    private static EnemyBody BuildBody()
    {
        // Model-space positions at rest, before the stance is added. The arm joints sit at x =
        // -0.62, well outside the hips, to leave room for the thick arms beside the torso.
        var b = new EnemyBodyBuilder("Strong")
            .Joint(EnemyBone.Hips, new Vector3(0f, 0.95f, 0f))
            .Joint(EnemyBone.LeftLeg, new Vector3(-0.28f, 0.92f, 0f))
            .Joint(EnemyBone.LeftShin, new Vector3(-0.3f, 0.5f, 0.04f))
            .Joint(EnemyBone.Torso, new Vector3(0f, 1.05f, 0f))
            .Joint(EnemyBone.Head, new Vector3(0f, 1.95f, 0.28f))
            .Joint(EnemyBone.LeftArm, new Vector3(-0.62f, 1.8f, 0.05f))
            .Joint(EnemyBone.LeftForearm, new Vector3(-0.74f, 1.32f, 0.14f))
            .AimAt(EnemyBone.Torso, new Vector3(0f, 1.55f, 0.1f));

        b.Ball(EnemyBone.Hips, new Vector3(0f, 0.98f, 0f), new Vector3(0.7f, 0.4f, 0.5f), SkinDark)
            .Box(EnemyBone.Hips, new Vector3(0f, 1.08f, 0.02f), new Vector3(0.74f, 0.12f, 0.52f), DarkSteel);

        b.Ball(EnemyBone.Torso, new Vector3(0f, 1.55f, 0.06f), new Vector3(1.05f, 0.85f, 0.72f), Skin, new Vector3(12f, 0f, 0f))
            .Ball(EnemyBone.Torso, new Vector3(0f, 1.25f, 0.1f), new Vector3(0.75f, 0.45f, 0.55f), SkinDark)
            .Box(EnemyBone.Torso, new Vector3(0f, 1.55f, 0.38f), new Vector3(0.13f, 0.9f, 0.08f), Strap, new Vector3(14f, 0f, 38f))
            .Ball(EnemyBone.Torso, new Vector3(0f, 1.56f, 0.45f), new Vector3(0.2f, 0.2f, 0.08f), Steel);

        // The face is layered by depth: the ball ends at z = 0.51, the plate at 0.52, and the
        // glowing eyes added below at 0.545. Keep that order, or the eyes vanish behind the plate.
        b.Ball(EnemyBone.Head, new Vector3(0f, 2f, 0.34f), new Vector3(0.34f, 0.32f, 0.34f), Skin)
            .Box(EnemyBone.Head, new Vector3(0f, 1.99f, 0.48f), new Vector3(0.3f, 0.16f, 0.08f), DarkSteel);

        // The forearm widens towards the fist, from 0.19 to 0.21, so the steel band's radius of
        // 0.235 has to stay above the larger value to remain visible all round. Shoulder pieces
        // hang on the torso, not the arm, and so stay put while the arms swing.
        b.Symmetric(s => s
            .Limb(EnemyBone.LeftLeg, new Vector3(-0.28f, 0.92f, 0f), new Vector3(-0.3f, 0.5f, 0.04f), 0.17f, 0.14f, Skin)
            .Ball(EnemyBone.LeftLeg, new Vector3(-0.3f, 0.52f, 0.14f), new Vector3(0.22f, 0.2f, 0.12f), Steel)
            .Limb(EnemyBone.LeftShin, new Vector3(-0.3f, 0.5f, 0.04f), new Vector3(-0.31f, 0.14f, 0f), 0.14f, 0.12f, SkinDark)
            .Box(EnemyBone.LeftShin, new Vector3(-0.31f, 0.08f, 0.07f), new Vector3(0.3f, 0.16f, 0.42f), DarkSteel)
            .Ball(EnemyBone.Torso, new Vector3(-0.32f, 1.88f, 0.02f), new Vector3(0.5f, 0.3f, 0.45f), Skin)
            .Ball(EnemyBone.Torso, new Vector3(-0.64f, 1.9f, 0.04f), new Vector3(0.5f, 0.36f, 0.5f), Steel)
            .Spike(EnemyBone.Torso, new Vector3(-0.72f, 2f, 0.02f), new Vector3(-0.82f, 2.18f, 0f), 0.06f, DarkSteel)
            .Limb(EnemyBone.LeftArm, new Vector3(-0.62f, 1.8f, 0.05f), new Vector3(-0.74f, 1.32f, 0.14f), 0.17f, 0.16f, Skin)
            .Limb(EnemyBone.LeftForearm, new Vector3(-0.74f, 1.32f, 0.14f), new Vector3(-0.78f, 0.88f, 0.24f), 0.19f, 0.21f, Skin)
            .Band(EnemyBone.LeftForearm, new Vector3(-0.755f, 1.2f, 0.165f), new Vector3(-0.77f, 1.02f, 0.2f), 0.235f, Steel)
            .Ball(EnemyBone.LeftForearm, new Vector3(-0.78f, 0.8f, 0.26f), new Vector3(0.4f, 0.38f, 0.4f), SkinDark)
            .Box(EnemyBone.LeftForearm, new Vector3(-0.78f, 0.72f, 0.35f), new Vector3(0.3f, 0.12f, 0.14f), Steel)
            .Spike(EnemyBone.Head, new Vector3(-0.08f, 1.88f, 0.47f), new Vector3(-0.1f, 1.98f, 0.54f), 0.025f, Tusk)
            .GlowBox(EnemyBone.Head, new Vector3(-0.07f, 2.01f, 0.53f), new Vector3(0.08f, 0.035f, 0.03f), Eyes));
        return b.Build(Radius);
    }
}
