using Engine.Core;
using Engine.Rendering;

namespace Game.EnemyAI.Behaviours.Visuals;

/// <summary>Keeps a world-space bar square to the main camera, so it reads the same from every side.</summary>
public sealed class HealthBarBillboard : Component
{
    protected override void LateUpdate()
    {
        var camera = Camera.Main;
        if (camera != null)
            Transform.Rotation = camera.Transform.Rotation;
    }
}
