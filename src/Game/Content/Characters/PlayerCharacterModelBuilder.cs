/*
 * Assembles a character from the shared meshes and a set of materials. Build works from the hips
 * outwards, because each joint needs its parent's transform and its layout offset is relative to
 * that parent. Part and Item both create objects and report to the model as they go: Part
 * registers a renderer for each surface it finds, while Item registers only the accessory with its
 * main renderer. The sockets come after the limbs, since they hang from the right hand, head and
 * torso.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Game.Player.Visuals;

namespace Game.Content.Characters;

/// <summary>
/// Builds the character's parts under a root: a joint object per part at the paths in
/// <see cref="PlayerBodyPaths"/>, one renderer child per surface of each part (named after the
/// surface), the weapon, head and back sockets, and the hidden accessories. Adds the
/// <see cref="PlayerCharacterModel"/> that lists them to the root.
/// </summary>
public static class PlayerCharacterModelBuilder
{
    public const string CapItemId = "cap";
    public const string AntennaItemId = "antenna";
    public const string HeadphonesItemId = "headphones";
    public const string CrownItemId = "crown";

    /// <summary>
    /// Enum.GetValues returns the values in ascending order: Body, Face, Accent, Gear, Glow. Item
    /// depends on this order, as the first surface with geometry becomes the accessory's main
    /// renderer.
    /// </summary>
    private static readonly PlayerCharacterSurface[] Surfaces = Enum.GetValues<PlayerCharacterSurface>();

    public static PlayerCharacterModel Build(Transform root, PlayerCharacterMaterials? materials = null)
    {
        ArgumentNullException.ThrowIfNull(root);
        var paint = materials ?? PlayerCharacterMaterials.Default;
        var meshes = PlayerCharacterMeshes.Shared;
        // Added before any part exists, because the calls below register their renderers and items
        // with it.
        var model = root.GameObject.AddComponent<PlayerCharacterModel>();

        var hips = Part(model, paint, root, "Hips", PlayerBodyLayout.Hips, meshes.Hips);
        var torso = Part(model, paint, hips, "Torso", PlayerBodyLayout.Torso, meshes.Torso);
        var head = Part(model, paint, torso, "Head", PlayerBodyLayout.Head, meshes.Head);
        Arm(model, paint, torso, "Left", PlayerBodyLayout.LeftShoulder);
        // The right side reuses the left shoulder's offset through Mirror, so the layout holds one
        // value for both. Only this hand is kept, as the weapon socket's parent.
        var rightHand = Arm(model, paint, torso, "Right", PlayerBodyLayout.Mirror(PlayerBodyLayout.LeftShoulder));
        Leg(model, paint, hips, "Left", PlayerBodyLayout.LeftHip);
        Leg(model, paint, hips, "Right", PlayerBodyLayout.Mirror(PlayerBodyLayout.LeftHip));

        var weaponSocket = Joint(rightHand, "WeaponSocket", PlayerBodyLayout.WeaponGrip);
        // Joint sets a position only, so the grip's rotation is applied separately.
        weaponSocket.LocalRotation = Rotations.Euler(PlayerBodyLayout.WeaponGripEuler);
        var headSocket = Joint(head, "HeadSocket", PlayerBodyLayout.HeadTop);
        var backSocket = Joint(torso, "BackSocket", PlayerBodyLayout.BackpackBack);
        model.SetSockets(weaponSocket, headSocket, backSocket);

        Item(model, paint, headSocket, CapItemId, "Cap", meshes.Cap);
        Item(model, paint, headSocket, AntennaItemId, "Antenna", meshes.Antenna);
        Item(model, paint, headSocket, HeadphonesItemId, "Headphones", meshes.Headphones);
        Item(model, paint, headSocket, CrownItemId, "Crown", meshes.Crown);
        return model;
    }

    /// <summary>
    /// Nests upper arm, lower arm and hand so that turning one joint carries those below it, and
    /// returns the hand for attaching things. The side prefix forms names such as LeftUpperArm,
    /// which must agree with the PlayerBodyPaths the clips animate.
    /// </summary>
    private static Transform Arm(PlayerCharacterModel model, PlayerCharacterMaterials paint, Transform torso, string side, Vector3 shoulder)
    {
        var meshes = PlayerCharacterMeshes.Shared;
        var upper = Part(model, paint, torso, side + "UpperArm", shoulder, meshes.UpperArm);
        var lower = Part(model, paint, upper, side + "LowerArm", PlayerBodyLayout.Elbow, meshes.LowerArm);
        return Part(model, paint, lower, side + "Hand", PlayerBodyLayout.Wrist, meshes.Hand);
    }

    private static void Leg(PlayerCharacterModel model, PlayerCharacterMaterials paint, Transform hips, string side, Vector3 hip)
    {
        var meshes = PlayerCharacterMeshes.Shared;
        var upper = Part(model, paint, hips, side + "UpperLeg", hip, meshes.UpperLeg);
        var lower = Part(model, paint, upper, side + "LowerLeg", PlayerBodyLayout.Knee, meshes.LowerLeg);
        Part(model, paint, lower, side + "Foot", PlayerBodyLayout.Ankle, meshes.Foot);
    }

    private static Transform Part(PlayerCharacterModel model, PlayerCharacterMaterials paint, Transform parent, string name, Vector3 joint,
        PlayerPartMeshes meshes)
    {
        var part = Joint(parent, name, joint);
        foreach (var surface in Surfaces)
        {
            // A null mesh means the part has no shapes of that surface, so no object is made: the
            // thigh gets one child, Body, while the torso gets four. The first character built
            // triggers the merge and later ones reuse the mesh.
            if (meshes.MeshFor(surface) is { } mesh)
                model.AddRenderer(surface, Renderer(new GameObject(surface.ToString(), part), mesh, paint.For(surface)));
        }

        return part;
    }

    /// <summary>An accessory: its first surface on the item's own object, the others on children of it. Starts hidden.</summary>
    private static void Item(PlayerCharacterModel model, PlayerCharacterMaterials paint, Transform socket, string id, string name,
        PlayerPartMeshes meshes)
    {
        var item = new GameObject(name, socket);
        MeshRenderer? main = null;
        foreach (var surface in Surfaces)
        {
            if (meshes.MeshFor(surface) is not { } mesh)
                continue;
            // The cap has Accent and Gear shapes, so Accent lands on the item's own object and
            // Gear on a child. Unlike in Part, these renderers are not passed to AddRenderer.
            if (main == null)
                main = Renderer(item, mesh, paint.For(surface));
            else
                Renderer(new GameObject(surface.ToString(), item.Transform), mesh, paint.For(surface));
        }

        // An item is registered with a main renderer, so one without any shapes is refused here.
        if (main == null)
            throw new InvalidOperationException($"The accessory {name} has no geometry.");
        item.SetActive(false);
        model.AddItem(new PlayerCharacterItem(id, main));
    }

    private static Transform Joint(Transform parent, string name, Vector3 localPosition)
    {
        var joint = new GameObject(name, parent).Transform;
        joint.LocalPosition = localPosition;
        return joint;
    }

    /// <summary>
    /// Mesh and material are assigned as given, and both may serve other characters; to recolour
    /// one character, give its renderer another material.
    /// </summary>
    private static MeshRenderer Renderer(GameObject owner, Mesh mesh, Material material)
    {
        var renderer = owner.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
        return renderer;
    }
}
