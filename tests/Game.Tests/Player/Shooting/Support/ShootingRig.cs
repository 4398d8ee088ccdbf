using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Rendering;
using Engine.UI;
using Game.Player.Aim;
using Game.Infrastructure.Services.ContainerSpawnObjectProviders;
using Game.Infrastructure.Services.WeaponServices;
using Game.Player.Shooting;
using Game.Scenes;
using Game.Tests.Player.Support;
using Game.Tests.Support;

namespace Game.Tests.Player.Shooting.Support;

/// <summary>
/// A shooter at the origin with one pistol in hand (its muzzle at the origin, firing pistol bolts of
/// 2 damage every 0.5 s), the main camera 3 behind it looking along +Z over a 1280x720 screen, an
/// aim cursor that shows hits but is not aimed through (shots aim through the screen centre) and the automatic attack searching the
/// game's enemy layer. The scripted input holds fire when told.
/// </summary>
internal sealed class ShootingRig : IDisposable
{
    public const float FireDelay = 0.5f;
    public const float Damage = 2f;

    private readonly AssetFolder _assets = new();

    public ShootingRig(bool autoAttackOnStart = true)
    {
        Screen.Width = 1280;
        Screen.Height = 720;
        GameLayers.Register();
        Weapons = new RunWeapons(
            $$""", "damage": {{Damage}}, "fireRate": {{FireDelay}}, "playerShootData": { "bullet": "PistolBolt", "muzzleFlash": "Pistol" }""",
            ("pistol", WeaponType.WeaponType_01, true, 0));
        Weapons.Set.TryActivateStartWeapon();

        var camera = new GameObject("Camera") { Tag = Camera.MainCameraTag };
        camera.Transform.Position = new Vector3(0f, 0f, -3f);
        camera.AddComponent<Camera>();

        var spawnRoot = new RootSpawnContainerProvider();
        spawnRoot.SetRootSpawnContainer(new GameObject("Spawn Root").Transform);
        SpawnRoot = spawnRoot.RootSpawnContainer;

        var shooter = new GameObject("Shooter");
        shooter.SetActive(false);
        View = shooter.AddComponent<PlayerWeaponShootingView>();
        View.Config = _assets.Load<PlayerWeaponShootingConfig>($$"""
            { "$type": "PlayerWeaponShootingConfig", "autoAttackTargetLayerMask": {{1 << TargetDummy.EnemyLayer}},
              "autoAttackEnabledOnStart": {{(autoAttackOnStart ? "true" : "false")}} }
            """);
        View.WeaponSet = Weapons.Set;
        CursorImage = UiObject.Create<Image>("Aim Cursor");
        var cursorFeedback = new AimCursorFeedback(CursorImage.GameObject.AddComponent<AimCursorView>());
        View.Construct(Scene.Input, null, Weapons.UpgradeProgress, cursorFeedback, null, spawnRoot, Sounds);
        shooter.SetActive(true);
        Scene.Step();
    }

    public PlayerScene Scene { get; } = new();

    public RunWeapons Weapons { get; }

    public RecordingSoundService Sounds { get; } = new();

    public PlayerWeaponShootingView View { get; }

    public Transform SpawnRoot { get; }

    /// <summary>The aim cursor's image, painted by the hit feedback (shots still aim through the screen centre).</summary>
    public Image CursorImage { get; }

    public double Time => Scene.Runtime.Time.Time;

    /// <summary>Steps until the game time reaches <paramref name="time"/>.</summary>
    public void StepUntil(double time)
    {
        while (Time < time - 1e-4f)
            Scene.Step();
    }

    public void Dispose()
    {
        Scene.Dispose();
        Weapons.Dispose();
        _assets.Dispose();
    }
}
