using Game.Infrastructure.Services.CustomizationServices;
using Game.Player.Visuals;

namespace Game.Scenes.Player;

/// <summary>Puts the skin applier on a built character. Build it under an inactive object: the applier reads its accessories when it wakes.</summary>
public static class PlayerSkinApplierBuilder
{
    /// <summary>The skin applier on the model, over its armour and face renderers and its accessories.</summary>
    public static PlayerSkinApplierView Build(PlayerCharacterModel model)
    {
        var applier = model.GameObject.AddComponent<PlayerSkinApplierView>();
        applier.ManBodyRenderers = model.BodyRenderers;
        applier.ManFaceRenderers = model.FaceRenderers;
        var bindings = new PlayerSkinItemObjectBinding[model.Items.Count];
        for (var i = 0; i < bindings.Length; i++)
            bindings[i] = new PlayerSkinItemObjectBinding(model.Items[i].Renderer, model.Items[i].Id);
        applier.ItemObjectBindings = bindings;
        return applier;
    }
}
