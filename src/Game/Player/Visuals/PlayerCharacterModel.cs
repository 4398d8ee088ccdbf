using Engine.Animation;
using Engine.Core;
using Engine.Rendering;
using Game.Content.Characters;
using Game.Infrastructure.Services.CustomizationServices;

namespace Game.Player.Visuals;

/// <summary>
/// The built character's look, on the model's root: the renderers each skin category dresses,
/// the accent renderers, the accessories by id, and the sockets items and weapons attach to.
/// </summary>
public sealed class PlayerCharacterModel : Component
{
    private readonly List<MeshRenderer> _bodyRenderers = new();
    private readonly List<MeshRenderer> _faceRenderers = new();
    private readonly List<MeshRenderer> _accentRenderers = new();
    private readonly List<MeshRenderer> _itemRenderers = new();
    private readonly List<PlayerCharacterItem> _items = new();
    private Transform? _weaponSocket;
    private Transform? _headSocket;
    private Transform? _backSocket;

    /// <summary>The armour renderers, all painted with the body material.</summary>
    public IReadOnlyList<MeshRenderer> BodyRenderers => _bodyRenderers;

    /// <summary>The face plate renderer(s), painted with the face material.</summary>
    public IReadOnlyList<MeshRenderer> FaceRenderers => _faceRenderers;

    /// <summary>The trim renderers, painted with the accent material.</summary>
    public IReadOnlyList<MeshRenderer> AccentRenderers => _accentRenderers;

    /// <summary>The accessories; all start hidden.</summary>
    public IReadOnlyList<PlayerCharacterItem> Items => _items;

    public Transform WeaponSocket => _weaponSocket ?? throw NotBuilt();

    public Transform HeadSocket => _headSocket ?? throw NotBuilt();

    public Transform BackSocket => _backSocket ?? throw NotBuilt();

    /// <summary>The animator on the same object, when the character was built with one.</summary>
    public Animator? Animator => GetComponent<Animator>();

    /// <summary>The renderers a skin of the category dresses: body or face renderers, or each accessory's main renderer.</summary>
    public IReadOnlyList<MeshRenderer> RenderersFor(PlayerSkinCategory category) => category switch
    {
        PlayerSkinCategory.Body => _bodyRenderers,
        PlayerSkinCategory.Face => _faceRenderers,
        PlayerSkinCategory.Item => _itemRenderers,
        _ => throw new ArgumentOutOfRangeException(nameof(category), category, "Not a skin category."),
    };

    internal void AddRenderer(PlayerCharacterSurface surface, MeshRenderer renderer)
    {
        switch (surface)
        {
            case PlayerCharacterSurface.Body:
                _bodyRenderers.Add(renderer);
                break;
            case PlayerCharacterSurface.Face:
                _faceRenderers.Add(renderer);
                break;
            case PlayerCharacterSurface.Accent:
                _accentRenderers.Add(renderer);
                break;
        }
    }

    internal void AddItem(PlayerCharacterItem item)
    {
        _items.Add(item);
        _itemRenderers.Add(item.Renderer);
    }

    internal void SetSockets(Transform weaponSocket, Transform headSocket, Transform backSocket)
    {
        _weaponSocket = weaponSocket;
        _headSocket = headSocket;
        _backSocket = backSocket;
    }

    private InvalidOperationException NotBuilt() =>
        new($"The character model on {Name} has not been built; use {nameof(PlayerCharacterModelBuilder)}.");
}
