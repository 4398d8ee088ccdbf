/*
 * Stages lobby bots to show how a crowd lays out their name labels. Build creates one crowd view,
 * one bot template and one seeded random source, and Dress makes each bot from them: it
 * instantiates the template, applies an outfit, registers the name with the crowd and starts the
 * animation. A wall placed in front of the last bot gives the crowd an obstacle to test its label
 * against.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Game.Content.Characters;
using Game.Content.Lobby;
using Game.Gallery;
using Game.Infrastructure.Services.CustomizationServices;
using Game.Lobby.Bots;
using Game.Scenes.Building;

namespace Game.Scenes.Gallery;

/// <summary>
/// Lobby bots in random outfits under their generated names, arranged by a crowd's label layout as
/// in the lobby: a huddle whose names stack apart, a walker, and one behind a wall whose name hides.
/// </summary>
public static class GalleryLobbyBots
{
    private const int Seed = 20;

    /// <summary>
    /// The first three stand only 0.6 apart in x and z, close enough for their names to compete for
    /// space; the other two have room around them.
    /// </summary>
    private static readonly (Vector3 Offset, float Yaw, bool Walking)[] Stands =
    [
        (new Vector3(-3.4f, 0f, 0f), 170f, false),
        (new Vector3(-2.8f, 0f, 0.6f), 200f, false),
        (new Vector3(-2.2f, 0f, 1.2f), 150f, false),
        (new Vector3(0f, 0f, -0.6f), 120f, true),
        (new Vector3(2.2f, 0f, 0f), 180f, false),
    ];

    private static readonly Vector3 HiddenStand = new(4.6f, 0f, 0.8f);

    public static GalleryGroup Build(Transform parent, LevelBuilder level, IReadOnlyList<PlayerSkinConfig> skins, Vector3 center)
    {
        var root = new GameObject("Gallery Lobby Bots", parent).Transform;
        var crowd = root.GameObject.AddComponent<LobbyBotCrowdView>();
        // The mask covers the ground and obstacle layers, so the wall must lie on one of them to
        // hide a name.
        crowd.LabelObstacleMask = GameLayers.CameraCollisionMask;
        var template = LobbyBotTemplateFactory.Create(skins);
        // Names and outfits draw from this one source, so the order of the stands, and of the
        // draws inside Dress, decides who gets what.
        var random = new LobbyBotRandom(Seed);
        var names = new LobbyBotNameGenerator(random);
        var outfits = new LobbyBotVisualRandomizer(random);
        foreach (var (offset, yaw, walking) in Stands)
            Dress(template, root, crowd, names, outfits, center + offset, yaw, walking);
        Dress(template, root, crowd, names, outfits, center + HiddenStand, 180f, false);
        // Stands 1.2 in front of the hidden bot, on the camera's side. Its centre is at half its
        // height of 3.2, so its base rests on the floor.
        level.Block("Gallery Bot Wall", center + HiddenStand + new Vector3(0f, 1.6f, -1.2f), new Vector3(2.4f, 3.2f, 0.3f), Palette.Wall);

        GalleryLabel.Build(root, "Lobby bots", center + new Vector3(0f, 4.4f, 0f), 6f, 60f);
        GalleryLabel.Build(root, "huddle: names stack, walker, behind the wall: name hidden", center + new Vector3(0f, -0.05f, -1.8f), 10f, 24f);
        var target = center + new Vector3(0.4f, 1.4f, 0f);
        return new GalleryGroup("lobby-bots", target + new Vector3(0f, 1.8f, -9.5f), target);
    }

    private static void Dress(Prefab template, Transform root, LobbyBotCrowdView crowd, LobbyBotNameGenerator names, LobbyBotVisualRandomizer outfits,
        Vector3 position, float yaw, bool walking)
    {
        var bot = template.Instantiate(position, Rotations.Euler(0f, yaw, 0f), root).GetComponent<LobbyBotView>()!;
        bot.VisualView?.ApplyRandom(outfits);
        if (bot.NameView != null)
        {
            bot.NameView.SetName(names.CreateName());
            crowd.Labels.Add(bot.NameView);
        }

        var playback = new LobbyBotAnimationPlayback(bot.Animator, PlayerAnimatorParameters.IsMoving);
        playback.SetMoving(walking);
        // The walker plays its walk on the spot: only the animation gets a speed, and nothing here
        // moves the bot.
        if (walking)
            playback.SetSpeed(LobbyBotTemplateFactory.WalkSpeed);
    }
}
