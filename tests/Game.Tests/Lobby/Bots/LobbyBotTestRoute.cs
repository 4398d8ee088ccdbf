/*
 * Supplies the bot tests with route points, a minimal bot prefab and a started runtime. A test
 * instantiates the prefab and hands its view to Runtime, which initialises it at the origin.
 */
using System.Numerics;
using Engine.Core;
using Engine.Navigation.Agents;
using Game.Lobby.Bots;

namespace Game.Tests.Lobby.Bots;

/// <summary>Route points and a bare walking bot (an agent and the bot view, no model) for the crowd's tests.</summary>
internal static class LobbyBotTestRoute
{
    public static LobbyBotRoutePointView Point(LobbyBotRoutePointKind kind, float x, float z, float wait = 0.5f)
    {
        var point = new GameObject($"{kind} {x} {z}").AddComponent<LobbyBotRoutePointView>();
        point.Transform.Position = new Vector3(x, 0f, z);
        point.Kind = kind;
        point.ApproachRadius = 1.25f;
        // Equal lower and upper times leave no randomness in the length of a wait.
        point.SetWaitTimes(wait, wait);
        return point;
    }

    public static Prefab Bot() => new("Test Bot", root =>
    {
        var agent = root.AddComponent<NavMeshAgent>();
        agent.Speed = 6f;
        agent.Acceleration = 30f;
        root.AddComponent<LobbyBotView>().Agent = agent;
    });

    public static LobbyBotRuntime Runtime(LobbyBotView bot, IReadOnlyList<LobbyBotRoutePointView> points, int shopsBeforeSpaceship, float walkChance, int seed = 3)
    {
        // One random source serves the looks, the route and the destinations, so the seed fixes
        // the whole run, and an extra draw in one of them shifts the draws of the others.
        var random = new LobbyBotRandom(seed);
        bot.Initialize("Tester", new LobbyBotVisualRandomizer(random), Vector3.Zero, Quaternion.Identity, new LobbyBotRoutePointPicker(points, random),
            new LobbyBotDestinationResolver(random, 2f, 8), random, 0.4f, 2f, 360f, walkChance, shopsBeforeSpaceship);
        // Initialize creates the runtime, so it can be read only afterwards.
        return bot.Runtime!;
    }
}
