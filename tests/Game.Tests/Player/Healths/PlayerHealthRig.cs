using Engine.Core;
using Engine.UI;
using Game.EnemyAI.Behaviours;
using Game.Player.Death;
using Game.Player.Healths;
using Game.Scenes.Building;
using Game.UI.GameScene;

namespace Game.Tests.Player.Healths;

/// <summary>
/// The player's health pieces as the run builds them: the health view, the death flag and the enemy
/// target on one character, and the HUD bar on a 1920x1080 interface root. Hits go in through the
/// enemy target, as enemies deliver them; every death and hit is written to <see cref="Events"/>.
/// </summary>
internal sealed class PlayerHealthRig
{
    public PlayerHealthRig(float maxHealth = 100f)
    {
        Hud = UiObject.Create("Hud", null).GetRectTransform();
        Hud.SizeDelta = InterfaceBuilder.ReferenceResolution;
        Bar = PlayerHealthHudBuilder.BuildHealthBar(Hud);
        Fill = Bar.Transform.GetChild(0).GameObject.GetRectTransform();
        FullWidth = Fill.SizeDelta.X;

        var player = new GameObject("Player");
        player.SetActive(false);
        Target = player.AddComponent<PlayerEnemyAttackTarget>();
        HealthView = player.AddComponent<PlayerHealthView>();
        HealthView.MaxHealth = maxHealth;
        Death = player.AddComponent<PlayerDeath>();
        HealthView.Construct(Death, Bar);
        Death.Died += () => Events.Add("died");
        HealthView.Damaged += damage => Events.Add($"damaged {damage}");
        player.SetActive(true);
    }

    public RectTransform Hud { get; }

    public PlayerHealthBarView Bar { get; }

    public RectTransform Fill { get; }

    public float FullWidth { get; }

    public PlayerEnemyAttackTarget Target { get; }

    public PlayerHealthView HealthView { get; }

    public PlayerDeath Death { get; }

    public List<string> Events { get; } = new();

    public bool BarShown => Bar.GameObject.ActiveSelf;

    public float FilledFraction => Fill.SizeDelta.X / FullWidth;

    public void Hit(params float[] damages)
    {
        foreach (var damage in damages)
            Target.TakeDamage(damage);
    }
}
