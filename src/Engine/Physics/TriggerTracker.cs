using Engine.Core;
using Engine.Diagnostics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;

namespace Engine.Physics;

/// <summary>
/// Finds the trigger pairs of each physics step and tells the components on both sides (and on
/// each side's rigidbody object) when a pair starts, continues and ends. A pair needs a trigger
/// on one side and a rigidbody or character controller on one side, passes the collision filter,
/// and its shapes overlap exactly. A pair whose collider is disabled ends on the next step. Exits
/// go out before enters, so a collider disabled and enabled again between steps leaves and
/// re-enters in that order.
/// </summary>
internal sealed class TriggerTracker
{
    private readonly PhysicsWorld _world;
    private readonly List<IDynamicTreeProxy> _candidates = new(256);
    private readonly List<TriggerPair> _ended = new();
    private readonly List<TriggerPair> _endedEarly = new();
    private readonly List<TriggerPair> _entered = new();
    private readonly List<TriggerPair> _stayed = new();
    private readonly List<long> _endedKeys = new();
    private Dictionary<long, TriggerPair> _previous = new();
    private Dictionary<long, TriggerPair> _current = new();

    public TriggerTracker(PhysicsWorld world)
    {
        _world = world;
    }

    /// <summary>Ends the pairs of a collider leaving the world; their exits go out on the next step.</summary>
    public void EndPairsOf(Collider collider)
    {
        foreach (var (key, pair) in _previous)
        {
            if (!pair.Involves(collider))
                continue;
            _endedKeys.Add(key);
            _endedEarly.Add(pair);
        }

        foreach (var key in _endedKeys)
            _previous.Remove(key);
        _endedKeys.Clear();
    }

    public void Update()
    {
        _ended.AddRange(_endedEarly);
        _endedEarly.Clear();
        FindPairs();
        foreach (var (key, pair) in _current)
        {
            if (_previous.Remove(key))
                _stayed.Add(pair);
            else
                _entered.Add(pair);
        }

        foreach (var pair in _previous.Values)
            _ended.Add(pair);
        _previous.Clear();
        (_previous, _current) = (_current, _previous);

        Deliver(_ended, TriggerEvent.Exit);
        Deliver(_entered, TriggerEvent.Enter);
        Deliver(_stayed, TriggerEvent.Stay);
    }

    private void FindPairs()
    {
        var colliders = _world.Colliders;
        for (var i = 0; i < colliders.Count; i++)
        {
            var trigger = colliders[i];
            if (!trigger.IsTrigger)
                continue;
            var shapes = trigger.Shapes;
            for (var s = 0; s < shapes.Count; s++)
                FindPairsOf(trigger, shapes[s]);
        }
    }

    private void FindPairsOf(Collider trigger, RigidBodyShape triggerShape)
    {
        _candidates.Clear();
        var box = triggerShape.WorldBoundingBox;
        _world.Tree.Query(_candidates, box);
        foreach (var proxy in _candidates)
        {
            if (proxy is not RigidBodyShape { RigidBody.Tag: Collider other } otherShape || other == trigger)
                continue;
            if (other.IsTrigger && other.Id < trigger.Id)
                continue;
            if (!trigger.IsMover && !other.IsMover)
                continue;
            var key = TriggerPair.MakeKey(trigger, other);
            if (_current.ContainsKey(key) || !_world.Filter.ShouldCollide(trigger, other))
                continue;
            var a = triggerShape.RigidBody;
            var b = otherShape.RigidBody;
            if (NarrowPhase.Overlap(triggerShape, otherShape, a.Orientation, b.Orientation, a.Position, b.Position))
                _current.Add(key, new TriggerPair(trigger, other));
        }
    }

    private static void Deliver(List<TriggerPair> pairs, TriggerEvent kind)
    {
        foreach (var pair in pairs)
        {
            Notify(pair.A, pair.B, kind);
            Notify(pair.B, pair.A, kind);
        }

        pairs.Clear();
    }

    private static void Notify(Collider self, Collider other, TriggerEvent kind)
    {
        var gameObject = self.GameObject;
        if (gameObject.IsDestroyed)
            return;
        NotifyObject(gameObject, other, kind);
        var rigidbodyObject = self.AttachedRigidbody?.GameObject;
        if (rigidbodyObject != null && rigidbodyObject != gameObject && !rigidbodyObject.IsDestroyed)
            NotifyObject(rigidbodyObject, other, kind);
    }

    private static void NotifyObject(GameObject gameObject, Collider other, TriggerEvent kind)
    {
        var components = gameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (!component.IsActiveAndEnabled)
                continue;
            try
            {
                switch (kind)
                {
                    case TriggerEvent.Enter when component is ITriggerEnterHandler handler:
                        handler.OnTriggerEnter(other);
                        break;
                    case TriggerEvent.Stay when component is ITriggerStayHandler handler:
                        handler.OnTriggerStay(other);
                        break;
                    case TriggerEvent.Exit when component is ITriggerExitHandler handler:
                        handler.OnTriggerExit(other);
                        break;
                }
            }
            catch (Exception error)
            {
                Log.Exception(error, $"{component.GetType().Name} on {gameObject.Name}");
            }
        }
    }
}
