using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Game.Abilities.Barricades;
using Game.Content.Abilities;

namespace Game.Tests.EnemyAI.Support;

/// <summary>Real barricades of any size standing on the floor, placed without a grid; a destroyed one is taken away as its strategy would.</summary>
internal static class TestBarricades
{
    public static Barricade Place(Vector3 basePosition, Vector3 size, int hitPoints, float yaw = 0f)
    {
        var root = new GameObject("Test Barricade");
        root.SetActive(false);
        root.Transform.SetPositionAndRotation(basePosition, Rotations.Euler(0f, yaw, 0f));
        var barricade = BarricadePrefabFactory.Assemble(root, size, hitPoints);
        root.SetActive(true);
        barricade.Initialize();
        barricade.Destroyed += TakeAway;
        return barricade;
    }

    private static void TakeAway(Barricade barricade)
    {
        barricade.Destroyed -= TakeAway;
        barricade.Dispose();
        barricade.GameObject.SetActive(false);
    }
}
