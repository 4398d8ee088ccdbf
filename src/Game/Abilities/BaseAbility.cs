using Engine.Core;

namespace Game.Abilities;

/// <summary>The common root of the placeable abilities: barricades, landmines and automatic turrets.</summary>
public abstract class BaseAbility : Component
{
}
