using System.Numerics;

namespace Game.HealthSystem;

/// <summary>Something the automatic turrets can aim at.</summary>
public interface IAutoTurretTarget
{
    /// <summary>The world point to aim at.</summary>
    Vector3 AutoTurretAimPosition { get; }

    bool IsAvailableForAutoTurret { get; }
}
