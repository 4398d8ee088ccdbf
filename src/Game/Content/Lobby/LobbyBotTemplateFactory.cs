using System.Numerics;
using Engine.Core;
using Engine.Navigation.Agents;
using Engine.Rendering;
using Engine.Text;
using Engine.UI;
using Game.Content.Characters;
using Game.Infrastructure.Services.CustomizationServices;
using Game.Infrastructure.Services.WeaponServices;
using Game.Lobby.Bots;

namespace Game.Content.Lobby;

/// <summary>
/// The lobby bot template: the player's character model walking on a navigation agent, with the
/// shop's body and face paints and accessories to be dressed in and a name label over its head.
/// Bots have no collider, so neither the player nor the camera ever meets them.
/// </summary>
public static class LobbyBotTemplateFactory
{
    public const float WalkSpeed = 2.6f;
    public const float LabelHeight = 2.3f;

    /// <summary>The camera distance beyond which a name keeps its size on screen.</summary>
    public const float LabelConstantSizeDistance = 9f;

    /// <summary>
    /// The far bots' coarse meshes: from 10 m on (where a bot is over a hundred pixels tall) with
    /// corners merged in 4 cm cells, from 20 m on in 8 cm cells; either cell is two or three pixels there.
    /// </summary>
    private static readonly (float Distance, float CellSize)[] FarMeshSteps = [(10f, 0.04f), (20f, 0.08f)];

    private const float AgentRadius = 0.35f;
    private const float AgentHeight = 1.8f;
    private const float CanvasUnitsPerMetre = 100f;
    private static readonly Vector2 LabelSize = new(260f, 44f);
    private static readonly Color LabelBack = new(0.05f, 0.07f, 0.1f, 0.55f);

    /// <summary>The bot template, dressed from the given skins (body and face paints, and the accessories item skins show).</summary>
    public static Prefab Create(IReadOnlyList<PlayerSkinConfig> skins)
    {
        var bodyMaterials = Paints(skins, PlayerSkinCategory.Body);
        var faceMaterials = Paints(skins, PlayerSkinCategory.Face);
        var meshSteps = FarMeshSteps.Select(step => (step.Distance, new LobbyBotMeshSimplifier(step.CellSize))).ToArray();
        return new Prefab("Lobby Bot", root => Assemble(root, skins, bodyMaterials, faceMaterials, meshSteps));
    }

    /// <summary>The bot rarity an item skin's rarity stands for.</summary>
    public static LobbyBotItemRarity RarityOf(WeaponRarity rarity) => rarity switch
    {
        WeaponRarity.Good => LobbyBotItemRarity.Uncommon,
        WeaponRarity.Rare => LobbyBotItemRarity.Rare,
        WeaponRarity.Epic => LobbyBotItemRarity.Epic,
        WeaponRarity.Legendary => LobbyBotItemRarity.Legendary,
        _ => LobbyBotItemRarity.Common,
    };

    private static void Assemble(GameObject root, IReadOnlyList<PlayerSkinConfig> skins, Material?[] bodyMaterials, Material?[] faceMaterials,
        (float Distance, LobbyBotMeshSimplifier Simplifier)[] meshSteps)
    {
        var model = PlayerCharacterFactory.Build(root.Transform);
        var meshLod = new LobbyBotMeshLod(root.GetComponentsInChildren<MeshRenderer>(includeInactive: true), meshSteps);
        var agent = root.AddComponent<NavMeshAgent>();
        agent.Speed = WalkSpeed;
        agent.Radius = AgentRadius;
        agent.Height = AgentHeight;
        agent.Acceleration = 6f;
        agent.AngularSpeed = 360f;

        var visual = root.AddComponent<LobbyBotVisualView>();
        visual.ManBodyRenderers = model.BodyRenderers;
        visual.ManFaceRenderers = model.FaceRenderers;
        visual.BodyMaterials = bodyMaterials;
        visual.FaceMaterials = faceMaterials;
        visual.ItemVariants = ItemVariants(model, skins);

        var bot = root.AddComponent<LobbyBotView>();
        bot.Agent = agent;
        bot.Animator = model.Animator;
        bot.IsMovingParameterName = PlayerAnimatorParameters.IsMoving;
        bot.VisualView = visual;
        bot.MeshLod = meshLod;
        bot.NameView = BuildLabel(root.Transform);
    }

    private static LobbyBotNameView BuildLabel(Transform parent)
    {
        var canvas = UiObject.Create("Name Label", parent);
        canvas.Transform.LocalPosition = new Vector3(0f, LabelHeight, 0f);
        var rect = canvas.GetRectTransform();
        rect.SizeDelta = LabelSize;
        rect.LocalScale = new Vector3(1f / CanvasUnitsPerMetre);
        canvas.AddComponent<Canvas>().RenderMode = RenderMode.WorldSpace;
        canvas.AddComponent<CanvasGroup>().BlocksRaycasts = false;

        var back = UiObject.Create<Image>("Name Back", canvas.Transform);
        back.Color = LabelBack;
        back.CornerRadius = 10f;
        back.RaycastTarget = false;
        Stretch(back.RectTransform);

        var text = UiObject.Create<TextLabel>("Name Text", canvas.Transform);
        text.FontSize = 28f;
        text.Alignment = TextAnchor.MiddleCenter;
        text.Color = Color.White;
        text.WordWrap = false;
        text.OutlineColor = new Color(0f, 0f, 0f, 0.6f);
        text.OutlineWidth = 2f;
        text.RaycastTarget = false;
        Stretch(text.RectTransform);

        var view = canvas.AddComponent<LobbyBotNameView>();
        view.CanvasRoot = canvas.Transform;
        view.BotNameText = text;
        view.ConstantSizeDistance = LabelConstantSizeDistance;
        view.NamePadding = 14f;

        // A world-space canvas reads from the side its forward points away from, which is where the camera looks from.
        view.FlipAroundYAxis = false;
        return view;
    }

    private static LobbyBotItemVariant[] ItemVariants(Game.Player.Visuals.PlayerCharacterModel model, IReadOnlyList<PlayerSkinConfig> skins)
    {
        var variants = new List<LobbyBotItemVariant>();
        foreach (var skin in skins)
        {
            if (skin.Category != PlayerSkinCategory.Item || skin.ItemObjectId.Length == 0)
                continue;
            foreach (var item in model.Items)
            {
                if (item.Id == skin.ItemObjectId)
                    variants.Add(new LobbyBotItemVariant(item.Renderer.Transform, RarityOf(skin.Rarity)));
            }
        }

        return variants.ToArray();
    }

    /// <summary>One material per paint skin of the category, shared by every bot.</summary>
    private static Material?[] Paints(IReadOnlyList<PlayerSkinConfig> skins, PlayerSkinCategory category) =>
        skins.Where(skin => skin.Category == category && skin.Material != null)
            .Select(skin => (Material?)new Material("Bot Skin " + skin.SkinId, skin.Material!.Color) { EmissionColor = skin.Material.EmissionColor })
            .ToArray();

    private static void Stretch(RectTransform rect)
    {
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.OffsetMin = Vector2.Zero;
        rect.OffsetMax = Vector2.Zero;
    }
}
