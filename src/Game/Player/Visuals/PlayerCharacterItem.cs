using Engine.Rendering;

namespace Game.Player.Visuals;

/// <summary>An accessory on the character that an item skin shows by its id; hiding its renderer's object hides all of it.</summary>
public sealed record PlayerCharacterItem(string Id, MeshRenderer Renderer);
