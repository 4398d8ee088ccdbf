using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Game.HealthSystem;
using Game.Scenes;

namespace Game.Tests.Abilities.Support;

/// <summary>A stand-in enemy for turrets: a ball on the enemy layer that can be switched off and remembers its hits.</summary>
internal sealed class TestTurretTarget : Component, IAutoTurretTarget, IDamageable
{
    public bool Available { get; set; } = true;

    public List<float> Hits { get; } = new();

    public Vector3 AutoTurretAimPosition => Transform.Position;

    public bool IsAvailableForAutoTurret => Available && IsActiveAndEnabled;

    public void TakeDamage(float damage) => Hits.Add(damage);

    public static TestTurretTarget Create(Vector3 position)
    {
        var target = new GameObject("Turret Target") { Layer = GameLayers.Enemy };
        target.Transform.Position = position;
        target.AddComponent<SphereCollider>().Radius = 0.4f;
        var component = target.AddComponent<TestTurretTarget>();
        Physics.SyncTransforms();
        return component;
    }
}
