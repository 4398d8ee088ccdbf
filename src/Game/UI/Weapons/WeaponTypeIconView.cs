using Engine.Core;
using Engine.UI;
using Game.Infrastructure.Services.WeaponServices;

namespace Game.UI.Weapons;

/// <summary>A weapon icon: one silhouette per slot type, pistols first, of which the shown weapon's type is visible.</summary>
public sealed class WeaponTypeIconView : Component
{
    internal GameObject?[] TypeIcons { get; set; } = [];

    /// <summary>Fades the silhouettes, for placeholders of empty slots; 0 hides them.</summary>
    internal CanvasGroup? Fade { get; set; }

    public void SetAlpha(float alpha)
    {
        if (Fade != null)
            Fade.Alpha = alpha;
    }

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
