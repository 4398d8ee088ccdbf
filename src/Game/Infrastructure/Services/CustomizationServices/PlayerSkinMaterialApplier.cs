using Engine.Rendering;

namespace Game.Infrastructure.Services.CustomizationServices;

/// <summary>
/// Puts a material into one material slot of a renderer. The engine's renderers draw one material,
/// so slot 0 is the only slot there is.
/// </summary>
public sealed class PlayerSkinMaterialApplier
{
    public const int MaterialSlotsPerRenderer = 1;

    public bool TryApply(MeshRenderer? renderer, Material? material, int materialIndex)
    {
        if (renderer is null or { IsDestroyed: true } || material == null || materialIndex < 0 || materialIndex >= MaterialSlotsPerRenderer)
            return false;
        renderer.Material = material;
        return true;
    }
}
