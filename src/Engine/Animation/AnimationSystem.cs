using System.Numerics;
using System.Runtime.CompilerServices;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Rendering;

namespace Engine.Animation;

/// <summary>
/// Evaluates every enabled animator of a runtime once per frame, after the late updates, with the
/// frame's scaled delta time (or the unscaled one for animators that ask for it). Animators join
/// when enabled and leave when disabled; one that joins during the pass runs from the next frame.
/// Animators that thin out when far run every second frame beyond <see cref="FullRateDistance"/>
/// from the main camera and every fourth beyond <see cref="HalfRateDistance"/>, in turns spread
/// over the frames, each catching up the time it skipped.
/// </summary>
public sealed class AnimationSystem
{
    public const float FullRateDistance = 15f;
    public const float HalfRateDistance = 30f;

    private static readonly ConditionalWeakTable<Runtime, AnimationSystem> Systems = new();
    private readonly Runtime _runtime;
    private readonly List<Animator?> _animators = new();
    private int _holes;
    private bool _evaluating;
    private int _frame;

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
        var camera = Camera.Main;
        var eye = camera?.Transform.Position ?? default;
        _frame++;
        _evaluating = true;
        try
        {
            for (var i = 0; i < count; i++)
            {
                var animator = _animators[i];
                if (animator == null)
                    continue;
                var seconds = animator.UpdateMode == AnimatorUpdateMode.UnscaledTime ? unscaled : scaled;
                if (camera != null && animator.ThinsOutWhenFar)
                {
                    var interval = IntervalAt(Vector3.DistanceSquared(animator.Transform.Position, eye));
                    if (interval > 1 && (_frame + i) % interval != 0)
                    {
                        animator.HeldSeconds += seconds;
                        continue;
                    }

                    seconds += animator.HeldSeconds;
                    animator.HeldSeconds = 0f;
                }

                try
                {
                    animator.Update(seconds);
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

    private static int IntervalAt(float squaredDistance) =>
        squaredDistance < FullRateDistance * FullRateDistance ? 1 : squaredDistance < HalfRateDistance * HalfRateDistance ? 2 : 4;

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
