/*
 * Defers calls into user code: StateEntered, StateExited and CollectEvents append to one list, and
 * Dispatch delivers that list in queue order. Dispatch then runs OnStateUpdate for the states the
 * layers hold, so a queued enter callback comes before the update of the same round. A queued
 * entry carries its state's GlobalIndex, which selects the behaviour instances built in the
 * constructor.
 */
using Engine.Diagnostics;

namespace Engine.Animation;

/// <summary>
/// Collects an animator's state changes and animation events during an update and delivers them
/// afterwards: to the per-animator state behaviours, the animator's StateEntered event and the
/// event receivers on its object. A callback that throws is logged and the others still run.
/// </summary>
internal sealed class AnimatorCallbacks
{
    private readonly List<PendingCallback> _pending = new(16);
    private readonly List<IAnimationEventReceiver> _receivers = new(4);
    /// <summary>
    /// Indexed by a state's GlobalIndex, then by the position of the factory in that state's
    /// definition.
    /// </summary>
    private readonly StateMachineBehaviour[][] _behaviours;
    /// <summary>
    /// Set while Dispatch runs, to turn away a nested Dispatch from a callback.
    /// </summary>
    private bool _dispatching;

    /// <summary>
    /// Runs every behaviour factory once, so the instances belong to this object and live as long
    /// as it does. A factory that returns null fails here, with its state named, rather than at the
    /// first callback.
    /// </summary>
    public AnimatorCallbacks(ControllerLayout layout)
    {
        _behaviours = new StateMachineBehaviour[layout.States.Length][];
        for (var s = 0; s < _behaviours.Length; s++)
        {
            var factories = layout.States[s].Definition.BehaviourFactories;
            var instances = new StateMachineBehaviour[factories.Count];
            for (var b = 0; b < instances.Length; b++)
                instances[b] = factories[b]() ?? throw new InvalidOperationException($"A behaviour factory of {layout.States[s].Definition} returned null.");
            _behaviours[s] = instances;
        }
    }

    /// <summary>
    /// Returns the first match in layout state order, then factory order; further instances of the
    /// same type are not reachable this way.
    /// </summary>
    public T? FindBehaviour<T>() where T : StateMachineBehaviour
    {
        foreach (var instances in _behaviours)
        {
            foreach (var behaviour in instances)
            {
                if (behaviour is T match)
                    return match;
            }
        }

        return null;
    }

    public void ClearPending() => _pending.Clear();

    /// <summary>
    /// Reads Info now, so the callback gets the state as it was when queued, even if playback has
    /// moved on by delivery.
    /// </summary>
    public void StateEntered(StatePlayback playback, int layer) =>
        _pending.Add(new PendingCallback(CallbackKind.StateEnter, layer, playback.State!.GlobalIndex, playback.Info, null));

    public void StateExited(StatePlayback playback, int layer) =>
        _pending.Add(new PendingCallback(CallbackKind.StateExit, layer, playback.State!.GlobalIndex, playback.Info, null));

    /// <summary>Queues, in playback order, the events of the state's leading clip that the last advance passed.</summary>
    public void CollectEvents(StatePlayback playback, int layer)
    {
        if (playback.DominantLeaf < 0)
            return;
        var events = playback.State!.Leaves[playback.DominantLeaf].Clip.Events;
        if (events.Count == 0)
            return;
        var info = playback.Info;
        // Two passes keep playback order across a loop wrap. If an advance runs from 0.8 to 1.2,
        // an event at 0.9 belongs to cycle 0 and one at 0.1 to cycle 1; a single pass in list
        // order could queue 0.1 first.
        for (var cycle = 0; cycle <= 1; cycle++)
        {
            for (var i = 0; i < events.Count; i++)
            {
                var animationEvent = events[i];
                if (playback.CyclePassed(animationEvent.NormalizedTime, playback.Loop) == cycle)
                    _pending.Add(new PendingCallback(CallbackKind.Event, layer, playback.State.GlobalIndex, info, animationEvent));
            }
        }
    }

    public void Dispatch(Animator animator, LayerPlayback[] layers)
    {
        if (_dispatching)
            return;
        _dispatching = true;
        try
        {
            // Count is read again on each pass, so entries that a callback queues during this loop
            // are delivered in it too. A foreach would throw when the list changes.
            for (var i = 0; i < _pending.Count; i++)
                Deliver(animator, _pending[i]);
            _pending.Clear();

            foreach (var layer in layers)
            {
                if (!layer.HasStates)
                    continue;
                // With the source held, the state being left gets no OnStateUpdate; the state
                // being entered still does.
                if (!layer.SourceHeld)
                    UpdateBehaviours(animator, layer.Current, layer.Index);
                if (layer.Next != null)
                    UpdateBehaviours(animator, layer.Next, layer.Index);
            }
        }
        finally
        {
            // Must be reset even when an exception leaves the loop, or every later Dispatch would
            // return at once.
            _dispatching = false;
        }
    }

    private void Deliver(Animator animator, in PendingCallback callback)
    {
        var behaviours = _behaviours[callback.State];
        switch (callback.Kind)
        {
            case CallbackKind.StateEnter:
                for (var b = 0; b < behaviours.Length; b++)
                {
                    // The try sits inside the loop, so one failing behaviour does not keep the
                    // next from running.
                    try
                    {
                        behaviours[b].OnStateEnter(animator, callback.Info, callback.Layer);
                    }
                    catch (Exception error)
                    {
                        Log.Exception(error, $"{behaviours[b].GetType().Name}.OnStateEnter on {animator.Name}");
                    }
                }

                animator.RaiseStateEntered(callback.Info);
                break;
            case CallbackKind.StateExit:
                for (var b = 0; b < behaviours.Length; b++)
                {
                    try
                    {
                        behaviours[b].OnStateExit(animator, callback.Info, callback.Layer);
                    }
                    catch (Exception error)
                    {
                        Log.Exception(error, $"{behaviours[b].GetType().Name}.OnStateExit on {animator.Name}");
                    }
                }

                break;
            // Only CollectEvents queues this kind, and it always passes an event, hence the
            // non-null assertion.
            default:
                SendEvent(animator, callback.Event!);
                break;
        }
    }

    private void UpdateBehaviours(Animator animator, StatePlayback playback, int layer)
    {
        var behaviours = _behaviours[playback.State!.GlobalIndex];
        if (behaviours.Length == 0)
            return;
        // Taken once, so all behaviours of the state see the same info.
        var info = playback.Info;
        for (var b = 0; b < behaviours.Length; b++)
        {
            try
            {
                behaviours[b].OnStateUpdate(animator, info, layer);
            }
            catch (Exception error)
            {
                Log.Exception(error, $"{behaviours[b].GetType().Name}.OnStateUpdate on {animator.Name}");
            }
        }
    }

    private void SendEvent(Animator animator, AnimationEvent animationEvent)
    {
        // The list is reused between events; the guard in Dispatch keeps a nested dispatch from
        // refilling it during this loop.
        animator.GameObject.GetComponents(_receivers);
        for (var r = 0; r < _receivers.Count; r++)
        {
            var receiver = _receivers[r];
            // Checked just before the call, so a component that an earlier receiver disabled is
            // skipped. Receivers that are not components have no such switch and are called.
            if (receiver is Engine.Core.Component { Enabled: false })
                continue;
            try
            {
                receiver.OnAnimationEvent(animationEvent);
            }
            catch (Exception error)
            {
                Log.Exception(error, $"{receiver.GetType().Name}.OnAnimationEvent({animationEvent.FunctionName}) on {animator.Name}");
            }
        }

        // Drops the references, so the list does not keep receivers alive between events.
        _receivers.Clear();
    }
}
