using System.Runtime.CompilerServices;
using Engine.Core;
using Engine.Diagnostics;

namespace Engine.Animation;

/// <summary>
/// Evaluates every enabled animator of a runtime once per frame, after the late updates, with the
/// frame's scaled delta time (or the unscaled one for animators that ask for it). Animators join
/// when enabled and leave when disabled; one that joins during the pass runs from the next frame.
/// </summary>
public sealed class AnimationSystem
{
    private static readonly ConditionalWeakTable<Runtime, AnimationSystem> Systems = new();
    private readonly Runtime _runtime;
    private readonly List<Animator?> _animators = new();
    private int _holes;
    private bool _evaluating;

    private AnimationSystem(Runtime runtime)
    {
        _runtime = runtime;
        runtime.LateUpdated += Evaluate;
    }

    public int Count => _animators.Count - _holes;

    public static AnimationSystem For(Runtime runtime) => Systems.GetValue(runtime, static r => new AnimationSystem(r));

    internal void Add(Animator animator)
    {
        if (animator.SystemSlot >= 0)
            return;
        animator.SystemSlot = _animators.Count;
        _animators.Add(animator);
    }

    internal void Remove(Animator animator)
    {
        var slot = animator.SystemSlot;
        if (slot < 0)
            return;
        _animators[slot] = null;
        animator.SystemSlot = -1;
        _holes++;
        if (!_evaluating)
            Compact();
    }

    private void Evaluate()
    {
        var scaled = _runtime.Time.FrameDeltaTime;
        var unscaled = _runtime.Time.UnscaledDeltaTime;
        var count = _animators.Count;
        _evaluating = true;
        try
        {
            for (var i = 0; i < count; i++)
            {
                var animator = _animators[i];
                if (animator == null)
                    continue;
                try
                {
                    animator.Update(animator.UpdateMode == AnimatorUpdateMode.UnscaledTime ? unscaled : scaled);
                }
                catch (Exception error)
                {
                    Log.Exception(error, $"Animator on {animator.Name}");
                }
            }
        }
        finally
        {
            _evaluating = false;
        }

        Compact();
    }

    private void Compact()
    {
        if (_holes == 0)
            return;
        var write = 0;
        for (var read = 0; read < _animators.Count; read++)
        {
            var animator = _animators[read];
            if (animator == null)
                continue;
            animator.SystemSlot = write;
            _animators[write++] = animator;
        }

        _animators.RemoveRange(write, _animators.Count - write);
        _holes = 0;
    }
}
