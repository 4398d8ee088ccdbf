/*
 * Lines up five copies of one enemy type, each held in a different pose, and works out the camera
 * from the enemy's size. Build runs in two passes: the first creates the models, the second
 * places, poses and captions them, because the spacing depends on a measured model. Pose then uses
 * animator state, a hit flash or a tilt, depending on the pose.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Game.EnemyAI;
using Game.Content.Enemies;
using Game.EnemyAI.Behaviours.Visuals;
using Game.Gallery;

namespace Game.Scenes.Gallery;

/// <summary>One enemy type in each of its poses, side by side: idle, walking, mid-strike, flashing from a hit, and fallen.</summary>
public static class GalleryEnemies
{
    private static readonly string[] Poses = ["idle", "walk", "attack", "hit", "death"];

    public static GalleryGroup Build(Transform parent, EnemyType type, Vector3 center)
    {
        var root = new GameObject($"Gallery {type}", parent).Transform;
        var models = new EnemyModel[Poses.Length];
        for (var i = 0; i < Poses.Length; i++)
        {
            var stand = new GameObject($"{type} {Poses[i]}", root);
            models[i] = EnemyModelFactory.Build(type, stand.Transform);
        }

        // Large enemies need wider gaps: a radius of 1 gives 3.4, while a radius of 0.5 would give
        // 1.7 and is raised to 2.4.
        var spacing = MathF.Max(2.4f, models[0].Radius * 3.4f);
        var width = spacing * (Poses.Length - 1);
        for (var i = 0; i < Poses.Length; i++)
        {
            // Relies on the factory having parented the model directly to the stand passed to it;
            // moving any other parent would misplace the exhibit.
            var stand = models[i].Transform.Parent!;
            stand.Position = center + new Vector3(-width * 0.5f + i * spacing, 0f, 0f);
            // Index 4 is "death" in Poses, which is turned further than the rest; reordering the
            // array means changing this index.
            stand.Rotation = Rotations.Euler(0f, 180f + (i == 4 ? 70f : 20f), 0f);
            Pose(models[i], Poses[i]);
            GalleryLabel.Build(root, Poses[i], stand.Position + new Vector3(0f, models[i].Height + 0.55f, 0f));
        }

        GalleryLabel.Build(root, type.ToString(), center + new Vector3(0f, models[0].Height + 1.5f, 0f), 6f, 60f);
        // Backs off by whichever needs more room, the row or the height. At the smallest spacing
        // the width is 9.6 and asks for 6.9, so height takes over above about 2.88.
        var distance = MathF.Max(width * 0.72f, models[0].Height * 2.4f);
        var target = center + new Vector3(0f, models[0].Height * 0.6f, 0f);
        return new GalleryGroup($"enemy-{type.ToString().ToLowerInvariant()}", target + new Vector3(0f, distance * 0.3f, -distance), target);
    }

    private static void Pose(EnemyModel model, string pose)
    {
        var animator = model.Animator;
        switch (pose)
        {
            case "walk":
                animator.SetBool(EnemyAnimatorNames.IsMovingParameter, true);
                break;
            case "attack":
                animator.Play(EnemyAnimatorNames.AttackState, 0.45f);
                // Zero speed holds the strike at the point where Play started it, instead of
                // letting it run on.
                animator.Speed = 0f;
                break;
            case "hit":
                new EnemyHitFlashPlayback(model.Renderers, EnemyHitFlashView.FlashColor, 1f).Play();
                break;
            case "death":
                model.DeathTiltRoot.LocalRotation = Rotations.Euler(-90f, 0f, 0f);
                break;
        }
    }
}
