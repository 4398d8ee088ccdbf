/*
 * Shows the player model once per entry of Poses, spaced evenly about the given centre. Build
 * makes a stand and a model for each pose, Pose sets the animator parameters that lead to it, and
 * the returned group holds the camera position and its target. The skin ids only feed a line of
 * text here.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Game.Gallery;
using Game.Content.Characters;

namespace Game.Scenes.Gallery;

/// <summary>
/// The player's character in the poses its animator knows: standing, running, in the air and
/// aiming, and the skins of the catalog named under it (the skins group shows each one worn).
/// </summary>
public static class GalleryCharacter
{
    private const float Spacing = 2.2f;
    private static readonly string[] Poses = ["idle", "run", "jump", "aim"];

    public static GalleryGroup Build(Transform parent, IReadOnlyList<string> skinIds, Vector3 center)
    {
        var root = new GameObject("Gallery Character", parent).Transform;
        // Four poses have three gaps, so the width is 6.6 and the stands fall at x offsets -3.3,
        // -1.1, 1.1 and 3.3. A new entry in Poses widens the row by itself.
        var width = Spacing * (Poses.Length - 1);
        for (var i = 0; i < Poses.Length; i++)
        {
            var stand = new GameObject($"Character {Poses[i]}", root);
            stand.Transform.SetPositionAndRotation(center + new Vector3(-width * 0.5f + i * Spacing, 0f, 0f), Rotations.Euler(0f, 160f, 0f));
            var model = PlayerCharacterFactory.Build(stand.Transform);
            Pose(model.Animator!, Poses[i]);
            GalleryLabel.Build(root, Poses[i], stand.Transform.Position + new Vector3(0f, 2.35f, 0f));
        }

        GalleryLabel.Build(root, "Character", center + new Vector3(0f, 3.2f, 0f), 6f, 60f);
        GalleryLabel.Build(root, "skins: " + string.Join(", ", skinIds), center + new Vector3(0f, -0.05f, -1.2f), 9f, 24f);
        var target = center + new Vector3(0f, 1.2f, 0f);
        return new GalleryGroup("character", target + new Vector3(0f, 1.4f, -6.4f), target);
    }

    /// <summary>
    /// The pose strings double as captions and as switch keys, so renaming one in Poses means
    /// renaming its case too. "idle" has no case and keeps the animator's other parameters as the
    /// factory left them.
    /// </summary>
    private static void Pose(Engine.Animation.Animator animator, string pose)
    {
        // Set for every pose, so that the grounded ones do not depend on the parameter's starting
        // value; only "jump" gets false.
        animator.SetBool(PlayerAnimatorParameters.IsGrounded, pose != "jump");
        switch (pose)
        {
            case "run":
                animator.SetBool(PlayerAnimatorParameters.IsMoving, true);
                animator.SetFloat(PlayerAnimatorParameters.MovementY, 1f);
                animator.SetFloat(PlayerAnimatorParameters.MovementSpeed, 1f);
                animator.SetFloat(PlayerAnimatorParameters.HorizontalSpeed, 8f);
                break;
            case "jump":
                animator.SetFloat(PlayerAnimatorParameters.VerticalSpeed, 3f);
                break;
            case "aim":
                animator.SetBool(PlayerAnimatorParameters.HasWeapon, true);
                animator.SetBool(PlayerAnimatorParameters.IsShooting, true);
                break;
        }
    }
}
