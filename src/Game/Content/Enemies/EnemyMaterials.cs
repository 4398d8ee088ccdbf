using Engine.Rendering;

namespace Game.Content.Enemies;

/// <summary>
/// The two materials all enemy models share; the colours live in the meshes' vertex colours, so
/// every model of a type draws its parts in instanced batches.
/// </summary>
public static class EnemyMaterials
{
    /// <summary>Lit and shadowed skin, plates and joints.</summary>
    public static Material Surface { get; } = new("Enemy Surface", Color.White);

    /// <summary>Eyes and cores: full colour without light, so they read at dusk and in shadow.</summary>
    public static Material Glow { get; } = new("Enemy Glow", Color.White) { Unlit = true };
}
