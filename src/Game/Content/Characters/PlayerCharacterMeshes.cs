/*
 * Chains Box, Ball and Cylinder calls into one PlayerPartMeshes per body part and accessory, all
 * run as property initialisers when Shared is first read. Each shape is placed relative to its
 * part's joint, with +Z towards the face and -Z towards the backpack, and filed under a surface.
 * MeshFor later merges a surface's shapes on the first request and keeps the result; from then on
 * that surface accepts no more shapes, so a part must be complete when its initialiser ends.
 */
using System.Numerics;
using static Game.Content.Characters.PlayerCharacterSurface;

namespace Game.Content.Characters;

/// <summary>
/// The geometry of the character, a space ranger in rounded armour over a dark suit, with a big
/// helmet framing the face, a backpack with two lights, and chunky boots. Built once and shared by
/// every character; the limbs are symmetric about their own axis so both sides use one mesh.
/// </summary>
public sealed class PlayerCharacterMeshes
{
    /// <summary>
    /// Shade, not colour: it multiplies the material, so the under-suit shows 62% of the Gear
    /// colour and stands apart from gloves and boots that share its material.
    /// </summary>
    private const float Suit = 0.62f;
    /// <summary>
    /// Cuts the Face colour to a tenth for eyes and brows, which keeps them in the face mesh
    /// without a material of their own.
    /// </summary>
    private const float Ink = 0.1f;
    /// <summary>
    /// Lazy runs the constructor once even if threads race; an exception from a shape call is kept
    /// and rethrown on later reads.
    /// </summary>
    private static readonly Lazy<PlayerCharacterMeshes> SharedMeshes = new(() => new PlayerCharacterMeshes());

    private PlayerCharacterMeshes()
    {
    }

    public static PlayerCharacterMeshes Shared => SharedMeshes.Value;

    /// <summary>
    /// After the radius come shade and bottomScale, here 0.85 and 0.9. The buckle is centred on the
    /// belt's front face (0.27 / 2 = 0.135), so half its depth stands out.
    /// </summary>
    public PlayerPartMeshes Hips { get; } = new PlayerPartMeshes("Hips")
        .Box(Body, new Vector3(0f, -0.05f, 0f), new Vector3(0.34f, 0.17f, 0.24f), 0.06f, 0.85f, 0.9f)
        .Box(Gear, new Vector3(0f, 0.035f, 0f), new Vector3(0.37f, 0.065f, 0.27f), 0.03f, 0.8f)
        .Box(Gear, new Vector3(-0.19f, -0.01f, 0.02f), new Vector3(0.06f, 0.09f, 0.11f), 0.02f)
        .Box(Gear, new Vector3(0.19f, -0.01f, 0.02f), new Vector3(0.06f, 0.09f, 0.11f), 0.02f)
        .Box(Accent, new Vector3(0f, 0.035f, 0.135f), new Vector3(0.1f, 0.07f, 0.04f), 0.015f);

    /// <summary>
    /// The backpack ends at z = -0.2 - 0.075 = -0.275, where its lights are centred, so they
    /// protrude by 0.01. The chest light is turned 90 degrees about X because cylinders run along Y
    /// and its round end has to face forward.
    /// </summary>
    public PlayerPartMeshes Torso { get; } = new PlayerPartMeshes("Torso")
        .Box(Gear, new Vector3(0f, 0.07f, 0f), new Vector3(0.34f, 0.22f, 0.23f), 0.09f, Suit)
        .Box(Body, new Vector3(0f, 0.255f, 0.01f), new Vector3(0.48f, 0.32f, 0.31f), 0.1f, 1f, 0.8f)
        .Box(Accent, new Vector3(0f, 0.2f, 0.13f), new Vector3(0.3f, 0.045f, 0.04f), 0.015f)
        .Cylinder(Glow, new Vector3(0.1f, 0.3f, 0.158f), 0.035f, 0.02f, 1f, new Vector3(90f, 0f, 0f))
        .Cylinder(Gear, new Vector3(0f, 0.41f, 0f), 0.11f, 0.05f, Suit)
        .Box(Gear, new Vector3(0f, 0.25f, -0.2f), new Vector3(0.32f, 0.34f, 0.15f), 0.05f)
        .Box(Accent, new Vector3(0f, 0.405f, -0.2f), new Vector3(0.33f, 0.07f, 0.165f), 0.03f)
        .Box(Glow, new Vector3(-0.075f, 0.23f, -0.275f), new Vector3(0.035f, 0.2f, 0.02f), 0.008f)
        .Box(Glow, new Vector3(0.075f, 0.23f, -0.275f), new Vector3(0.035f, 0.2f, 0.02f), 0.008f);

    /// <summary>
    /// The face reaches z = 0.095 + 0.11 = 0.205 and the helmet only -0.015 + 0.18 = 0.165, so the
    /// face bulges out through it. Eyes and brows lie at the face's surface and must move with it,
    /// or they sink inside.
    /// </summary>
    public PlayerPartMeshes Head { get; } = new PlayerPartMeshes("Head")
        .Cylinder(Gear, new Vector3(0f, 0.01f, 0f), 0.065f, 0.08f, Suit)
        .Ball(Body, new Vector3(0f, 0.2f, -0.015f), new Vector3(0.37f, 0.36f, 0.36f))
        .Ball(Accent, new Vector3(0f, 0.19f, -0.04f), new Vector3(0.075f, 0.38f, 0.39f))
        .Ball(Face, new Vector3(0f, 0.175f, 0.095f), new Vector3(0.29f, 0.25f, 0.22f))
        .Ball(Face, new Vector3(-0.058f, 0.185f, 0.19f), new Vector3(0.05f, 0.075f, 0.03f), Ink)
        .Ball(Face, new Vector3(0.058f, 0.185f, 0.19f), new Vector3(0.05f, 0.075f, 0.03f), Ink)
        .Box(Face, new Vector3(-0.06f, 0.245f, 0.183f), new Vector3(0.065f, 0.016f, 0.02f), 0.006f, Ink, 1f, new Vector3(0f, 0f, -8f))
        .Box(Face, new Vector3(0.06f, 0.245f, 0.183f), new Vector3(0.065f, 0.016f, 0.02f), 0.006f, Ink, 1f, new Vector3(0f, 0f, 8f))
        .Cylinder(Accent, new Vector3(-0.185f, 0.19f, -0.01f), 0.06f, 0.05f, 1f, new Vector3(0f, 0f, 90f))
        .Cylinder(Accent, new Vector3(0.185f, 0.19f, -0.01f), 0.06f, 0.05f, 1f, new Vector3(0f, 0f, 90f));

    /// <summary>
    /// Shapes stay centred on x = 0 because both arms use this mesh unmirrored. The trim is 0.022
    /// wider than the pad, so it stands 0.011 proud on each side.
    /// </summary>
    public PlayerPartMeshes UpperArm { get; } = new PlayerPartMeshes("UpperArm")
        .Box(Gear, new Vector3(0f, -0.14f, 0f), new Vector3(0.125f, 0.27f, 0.125f), 0.055f, Suit, 0.9f)
        .Box(Body, new Vector3(0f, -0.01f, 0f), new Vector3(0.2f, 0.14f, 0.22f), 0.06f, 1f, 1.1f)
        .Box(Accent, new Vector3(0f, -0.005f, 0f), new Vector3(0.222f, 0.03f, 0.242f), 0.012f);

    public PlayerPartMeshes LowerArm { get; } = new PlayerPartMeshes("LowerArm")
        .Ball(Gear, Vector3.Zero, new Vector3(0.12f), Suit)
        .Box(Body, new Vector3(0f, -0.125f, 0f), new Vector3(0.135f, 0.18f, 0.14f), 0.05f, 1f, 0.85f);

    /// <summary>
    /// The small front box is offset along Z only; a sideways offset would point the wrong way on
    /// one hand.
    /// </summary>
    public PlayerPartMeshes Hand { get; } = new PlayerPartMeshes("Hand")
        .Box(Gear, new Vector3(0f, 0.0f, 0f), new Vector3(0.12f, 0.04f, 0.125f), 0.015f)
        .Box(Gear, new Vector3(0f, -0.055f, 0f), new Vector3(0.1f, 0.11f, 0.115f), 0.042f)
        .Box(Gear, new Vector3(0f, -0.035f, 0.06f), new Vector3(0.035f, 0.06f, 0.035f), 0.014f);

    public PlayerPartMeshes UpperLeg { get; } = new PlayerPartMeshes("UpperLeg")
        .Box(Body, new Vector3(0f, -0.2f, 0f), new Vector3(0.19f, 0.4f, 0.2f), 0.07f, 0.85f, 0.8f);

    /// <summary>
    /// The knee pad spans the pivot, from y = -0.08 to 0.04, so it covers the front of the joint.
    /// </summary>
    public PlayerPartMeshes LowerLeg { get; } = new PlayerPartMeshes("LowerLeg")
        .Box(Accent, new Vector3(0f, -0.02f, 0.075f), new Vector3(0.13f, 0.12f, 0.07f), 0.03f)
        .Box(Gear, new Vector3(0f, -0.1f, 0f), new Vector3(0.14f, 0.2f, 0.15f), 0.06f, Suit)
        .Box(Gear, new Vector3(0f, -0.26f, 0f), new Vector3(0.17f, 0.23f, 0.18f), 0.06f, 1f, 1.05f)
        .Box(Body, new Vector3(0f, -0.23f, 0.09f), new Vector3(0.12f, 0.16f, 0.04f), 0.018f);

    /// <summary>
    /// Boot and sole both end at y = -0.1; change one height and the other has to follow.
    /// </summary>
    public PlayerPartMeshes Foot { get; } = new PlayerPartMeshes("Foot")
        .Box(Gear, new Vector3(0f, -0.05f, 0.05f), new Vector3(0.17f, 0.1f, 0.3f), 0.045f)
        .Box(Gear, new Vector3(0f, -0.085f, 0.05f), new Vector3(0.18f, 0.03f, 0.31f), 0.012f, 0.45f);

    /// <summary>A cap hugging the helmet's crown with a short brim; placed at the head socket.</summary>
    public PlayerPartMeshes Cap { get; } = new PlayerPartMeshes("Cap")
        .Ball(Accent, new Vector3(0f, -0.05f, -0.01f), new Vector3(0.39f, 0.2f, 0.39f))
        .Ball(Accent, new Vector3(0f, 0.05f, -0.01f), new Vector3(0.04f, 0.03f, 0.04f), 0.8f)
        .Box(Gear, new Vector3(0f, -0.07f, 0.2f), new Vector3(0.22f, 0.02f, 0.13f), 0.009f, 1f, 1f, new Vector3(-8f, 0f, 0f));

    /// <summary>A thin antenna with a glowing tip, leaning back from one side of the helmet; placed at the head socket.</summary>
    public PlayerPartMeshes Antenna { get; } = new PlayerPartMeshes("Antenna")
        .Cylinder(Gear, new Vector3(0.07f, -0.02f, -0.04f), 0.035f, 0.03f)
        .Cylinder(Gear, new Vector3(0.085f, 0.1f, -0.06f), 0.01f, 0.25f, 1f, new Vector3(-10f, 0f, -8f))
        .Ball(Glow, new Vector3(0.1f, 0.23f, -0.08f), new Vector3(0.055f));

    /// <summary>Headphones: a band over the helmet's crown down to a cup above each ear pod; placed at the head socket.</summary>
    public PlayerPartMeshes Headphones { get; } = new PlayerPartMeshes("Headphones")
        .Box(Gear, new Vector3(0f, 0.045f, -0.01f), new Vector3(0.28f, 0.035f, 0.07f), 0.015f)
        .Box(Gear, new Vector3(-0.17f, -0.04f, -0.01f), new Vector3(0.035f, 0.17f, 0.07f), 0.015f, 1f, 1f, new Vector3(0f, 0f, -18f))
        .Box(Gear, new Vector3(0.17f, -0.04f, -0.01f), new Vector3(0.035f, 0.17f, 0.07f), 0.015f, 1f, 1f, new Vector3(0f, 0f, 18f))
        .Cylinder(Accent, new Vector3(-0.205f, -0.14f, -0.01f), 0.065f, 0.06f, 1f, new Vector3(0f, 0f, 90f))
        .Cylinder(Accent, new Vector3(0.205f, -0.14f, -0.01f), 0.065f, 0.06f, 1f, new Vector3(0f, 0f, 90f))
        .Cylinder(Glow, new Vector3(-0.238f, -0.14f, -0.01f), 0.035f, 0.012f, 1f, new Vector3(0f, 0f, 90f))
        .Cylinder(Glow, new Vector3(0.238f, -0.14f, -0.01f), 0.035f, 0.012f, 1f, new Vector3(0f, 0f, 90f));

    /// <summary>A small crown: a band with five points and glowing gems, sitting on the helmet's crown; placed at the head socket.</summary>
    public PlayerPartMeshes Crown { get; } = CreateCrown();

    private static PlayerPartMeshes CreateCrown()
    {
        var crown = new PlayerPartMeshes("Crown").Cylinder(Accent, new Vector3(0f, -0.005f, -0.01f), 0.125f, 0.07f);
        for (var i = 0; i < 5; i++)
        {
            // Fifths of a turn starting at the front: i = 0 gives (0, 0, 1), i = 1 is 72 degrees,
            // about (0.95, 0, 0.31).
            var angle = i * MathF.Tau / 5f;
            var around = new Vector3(MathF.Sin(angle), 0f, MathF.Cos(angle));
            // The yaw repeats the point's angle, in degrees, to turn its thin side outward. Its
            // bottom, 0.06 - 0.04 = 0.02, dips below the band's top at 0.03, leaving no gap.
            crown.Box(Accent, around * 0.11f + new Vector3(0f, 0.06f, -0.01f), new Vector3(0.05f, 0.08f, 0.02f), 0.008f, 1f, 0.4f,
                new Vector3(0f, angle * 180f / MathF.PI, 0f));
            // Centred just outside the band's radius of 0.125, so a little over half the gem
            // shows.
            crown.Ball(Glow, around * 0.127f + new Vector3(0f, -0.005f, -0.01f), new Vector3(0.03f));
        }

        return crown;
    }
}
