using Engine.Core;
using Game.Infrastructure.Services.WeaponServices;

namespace Game.UI.Weapons;

/// <summary>A weapon icon: one silhouette per slot type, pistols first, of which the shown weapon's type is visible.</summary>
public sealed class WeaponTypeIconView : Component
{
    internal GameObject?[] TypeIcons { get; set; } = [];

    public void ShowType(WeaponType weaponType)
    {
        var shown = (int)weaponType - (int)WeaponType.WeaponType_01;
        for (var i = 0; i < TypeIcons.Length; i++)
        {
            if (TypeIcons[i] is { IsDestroyed: false } icon)
                icon.SetActive(i == shown);
        }
    }
}
