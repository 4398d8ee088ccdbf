using Engine.Rendering;

namespace Game.Lobby.Bots;

/// <summary>One bot's outfit: body and face paint, and the accessory it wears, each possibly none.</summary>
public sealed record LobbyBotVisualPreset(Material? BodyMaterial, Material? FaceMaterial, LobbyBotItemVariant? ItemVariant);
