/*
 * Switches accessories by hiding every bound object and then activating the first match, so the
 * previous one does not stay on beside the new one.
 */
namespace Game.Infrastructure.Services.CustomizationServices;

/// <summary>Shows at most one accessory: the one an item skin names.</summary>
public sealed class PlayerSkinItemObjectVisibility
{
    private readonly IReadOnlyList<PlayerSkinItemObjectBinding> _bindings;

    public PlayerSkinItemObjectVisibility(IReadOnlyList<PlayerSkinItemObjectBinding> bindings)
    {
        _bindings = bindings;
    }

    public void HideAll()
    {
        foreach (var binding in _bindings)
            binding.ItemObject?.GameObject.SetActive(false);
    }

    public void ShowOnly(string? itemObjectId)
    {
        HideAll();
        // A blank id leaves everything hidden, as does an id that matches no binding.
        if (string.IsNullOrWhiteSpace(itemObjectId))
            return;
        foreach (var binding in _bindings)
        {
            // Bindings without an object are skipped, so a later one with the same id can still
            // match.
            if (binding.ItemObject != null && binding.ItemObjectId == itemObjectId)
            {
                binding.ItemObject.GameObject.SetActive(true);
                return;
            }
        }
    }
}
