using Engine.Core;
using Game.Player.Weapons;

namespace Game.Content.Weapons;

/// <summary>The weapons built into the character's hand: the set that picks one, and the holder object of all models.</summary>
public sealed record PlayerCarriedWeapons(PlayerCarriedWeaponSet WeaponSet, GameObject WeaponRoot);
