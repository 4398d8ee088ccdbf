using Engine.Rendering;

namespace Game.Infrastructure.Services.CustomizationServices;

/// <summary>An accessory on the character and the id item skins name it by.</summary>
public sealed record PlayerSkinItemObjectBinding(MeshRenderer? ItemObject, string ItemObjectId);
