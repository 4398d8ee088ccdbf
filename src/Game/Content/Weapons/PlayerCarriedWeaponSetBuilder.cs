using Engine.Core;
using Game.Infrastructure.Services.WeaponServices;
using Game.Player.Visuals;
using Game.Player.Weapons;

namespace Game.Content.Weapons;

/// <summary>
/// Puts a model of every given weapon into the character's hand, under one holder on the weapon
/// socket, and adds the <see cref="PlayerCarriedWeaponSet"/> choosing among them to the player.
/// The holder starts inactive and every model hidden; the run's start shows the weapon in hand.
/// </summary>
public static class PlayerCarriedWeaponSetBuilder
{
    public const string WeaponRootName = "Carried Weapons";

    public static PlayerCarriedWeapons Build(GameObject player, PlayerCharacterModel model, IReadOnlyList<WeaponConfig> weapons)
    {
        ArgumentNullException.ThrowIfNull(player);
        ArgumentNullException.ThrowIfNull(model);
        var weaponRoot = new GameObject(WeaponRootName, model.WeaponSocket);
        weaponRoot.SetActive(false);
        var views = new PlayerCarriedWeaponView?[weapons.Count];
        for (var i = 0; i < views.Length; i++)
            views[i] = WeaponModelFactory.Build(weapons[i], weaponRoot.Transform);

        var weaponSet = player.AddComponent<PlayerCarriedWeaponSet>();
        weaponSet.SetWeapons(views);
        return new PlayerCarriedWeapons(weaponSet, weaponRoot);
    }
}
