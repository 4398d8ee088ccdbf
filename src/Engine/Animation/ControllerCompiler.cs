/*
 * Walks a controller definition and replaces names with array indices, so that playback need not
 * look them up. Build numbers the parameters first, because speeds, blend trees and conditions
 * resolve against them; it then compiles the states of all layers, and after that the masks and
 * transitions. Parts, clips and states gather in fields shared across the layers, so Compile
 * creates a fresh instance for each run. An unknown parameter name logs a warning and becomes -1,
 * while clashing hashes, too deeply nested trees and unlisted states throw.
 */
using Engine.Diagnostics;

namespace Engine.Animation;

/// <summary>
/// Turns a controller definition into its <see cref="ControllerLayout"/> and locks the definition
/// and its motions. Runs once per controller, when the first animator uses it.
/// </summary>
internal sealed class ControllerCompiler
{
    private const int MaxTreeDepth = 16;
    private readonly AnimatorController _controller;
    private readonly Dictionary<string, int> _parameterByName = new();
    private readonly Dictionary<int, int> _parameterByHash = new();
    private readonly Dictionary<string, int> _partByPath = new();
    private readonly List<string> _partPaths = new();
    private readonly List<PoseChannels> _partChannels = new();
    private readonly Dictionary<AnimationClip, CompiledClip> _clips = new();
    private readonly List<CompiledState> _states = new();
    private int _maxLeaves;

    private ControllerCompiler(AnimatorController controller)
    {
        _controller = controller;
    }

    public static ControllerLayout Compile(AnimatorController controller) => new ControllerCompiler(controller).Build();

    private ControllerLayout Build()
    {
        IndexParameters();
        var layerStates = new CompiledState[_controller.Layers.Count][];
        // The states of all layers come before any mask, because CompileClip adds parts as it
        // meets them and BuildMask sizes its array by the finished list. Otherwise an early
        // layer's mask would lack the parts first seen in a later one.
        for (var l = 0; l < layerStates.Length; l++)
            layerStates[l] = CompileStates(_controller.Layers[l]);

        var layers = new CompiledLayer[layerStates.Length];
        for (var l = 0; l < layers.Length; l++)
        {
            var definition = _controller.Layers[l];
            layers[l] = new CompiledLayer(definition, layerStates[l], BuildMask(definition))
            {
                AnyStateTransitions = CompileTransitions(definition.AnyStateTransitions),
                DefaultState = definition.DefaultState == null ? -1 : IndexInLayer(definition.DefaultState),
            };
            foreach (var state in layerStates[l])
                state.Transitions = CompileTransitions(state.Definition.Transitions);
        }

        return new ControllerLayout(_controller, _parameterByName, _parameterByHash, _partPaths.ToArray(), _partChannels.ToArray(), layers, _states.ToArray(), _maxLeaves);
    }

    private void IndexParameters()
    {
        for (var i = 0; i < _controller.Parameters.Count; i++)
        {
            var parameter = _controller.Parameters[i];
            // TryAdd keeps the first parameter on a clash, which lets the message name both.
            if (!_parameterByHash.TryAdd(parameter.NameHash, i))
                throw new InvalidOperationException($"The parameters {parameter.Name} and {_controller.Parameters[_parameterByHash[parameter.NameHash]].Name} of {_controller.Name} share a hash; rename one.");
            _parameterByName[parameter.Name] = i;
        }
    }

    private CompiledState[] CompileStates(AnimatorControllerLayer layer)
    {
        var states = new CompiledState[layer.States.Count];
        for (var i = 0; i < states.Length; i++)
        {
            var definition = layer.States[i];
            var leaves = new List<CompiledClip>();
            var motion = definition.Motion == null ? null : CompileMotion(definition.Motion, leaves, 0);
            var speedParameter = definition.SpeedParameter == null ? -1 : ParameterFor(definition.SpeedParameter, $"the speed of {definition}");
            // The count before adding is the global index: after a first layer of three states,
            // the second layer's first state gets Index 0 and GlobalIndex 3.
            states[i] = new CompiledState(definition, i, _states.Count, leaves.ToArray(), motion, speedParameter);
            _states.Add(states[i]);
            _maxLeaves = Math.Max(_maxLeaves, leaves.Count);
        }

        return states;
    }

    /// <summary>
    /// Appends clips depth first, so a leaf's number is its place in the state's list. A tree of
    /// clip A and a subtree of B and A yields leaves A 0, B 1 and A 2; the repeated clip has two
    /// leaves but one CompiledClip.
    /// </summary>
    private CompiledMotion CompileMotion(Motion motion, List<CompiledClip> leaves, int depth)
    {
        motion.Locked = true;
        if (motion is AnimationClip clip)
        {
            leaves.Add(CompileClip(clip));
            return new CompiledMotion(leaves.Count - 1);
        }

        var tree = (BlendTree)motion;
        // AddChild refuses only a tree placed directly in itself, so this limit also ends longer
        // cycles. A state's own motion has depth 0, so 16 nested trees pass and the 17th throws.
        if (depth >= MaxTreeDepth)
            throw new InvalidOperationException($"The blend tree {tree.Name} nests deeper than {MaxTreeDepth} levels; does it contain itself?");
        var children = new CompiledMotion[tree.Children.Count];
        for (var i = 0; i < children.Length; i++)
            children[i] = CompileMotion(tree.Children[i].Motion, leaves, depth + 1);
        var parameterX = ParameterFor(tree.Parameter, $"the blend tree {tree.Name}");
        var parameterY = tree.ParameterY == null ? -1 : ParameterFor(tree.ParameterY, $"the blend tree {tree.Name}");
        return new CompiledMotion(tree, parameterX, parameterY, children);
    }

    private CompiledClip CompileClip(AnimationClip clip)
    {
        // A clip met again, even in another layer, reuses its mapping, since part numbers are
        // common to the whole controller.
        if (_clips.TryGetValue(clip, out var compiled))
            return compiled;
        var parts = new int[clip.Tracks.Count];
        for (var i = 0; i < parts.Length; i++)
        {
            var track = clip.Tracks[i];
            // Parts are numbered in order of first appearance, and tracks with the same path share
            // a number.
            if (!_partByPath.TryGetValue(track.Path, out var part))
            {
                part = _partPaths.Count;
                _partByPath[track.Path] = part;
                _partPaths.Add(track.Path);
                _partChannels.Add(PoseChannels.None);
            }

            // Channels accumulate over clips: one that moves a part and another that turns it
            // leave both Position and Rotation set.
            _partChannels[part] |= track.Channels;
            parts[i] = part;
        }

        compiled = new CompiledClip(clip, parts);
        _clips[clip] = compiled;
        return compiled;
    }

    private CompiledTransition[] CompileTransitions(IReadOnlyList<AnimatorStateTransition> transitions)
    {
        var compiled = new CompiledTransition[transitions.Count];
        for (var i = 0; i < compiled.Length; i++)
        {
            var transition = transitions[i];
            var conditions = new CompiledCondition[transition.Conditions.Count];
            for (var c = 0; c < conditions.Length; c++)
            {
                var condition = transition.Conditions[c];
                var parameter = ParameterFor(condition.Parameter, $"the transition {transition}");
                // The index is tested first because -1 would be out of range for Parameters.
                var isTrigger = parameter >= 0 && _controller.Parameters[parameter].Type == AnimatorControllerParameterType.Trigger;
                conditions[c] = new CompiledCondition(condition.Mode, parameter, condition.Threshold, isTrigger);
            }

            var destination = IndexInLayer(transition.Destination);
            compiled[i] = new CompiledTransition(transition, destination, conditions);
        }

        return compiled;
    }

    private float[] BuildMask(AnimatorControllerLayer layer)
    {
        // Entries follow the order of the part paths, so the part numbers in TrackParts index the
        // mask directly.
        var mask = new float[_partPaths.Count];
        for (var p = 0; p < mask.Length; p++)
            mask[p] = layer.Masks(_partPaths[p]) ? 1f : 0f;
        return mask;
    }

    private static int IndexInLayer(AnimatorState state)
    {
        var states = state.Layer.States;
        for (var i = 0; i < states.Count; i++)
        {
            if (states[i] == state)
                return i;
        }

        throw new InvalidOperationException($"{state} is not among the states of its layer.");
    }

    /// <summary>
    /// Those who read the -1 must allow for it: a condition then never holds, and a blend tree
    /// takes 0 for that axis.
    /// </summary>
    private int ParameterFor(string name, string user)
    {
        if (_parameterByName.TryGetValue(name, out var index))
            return index;
        Log.Warning($"Parameter '{name}' used by {user} does not exist in the animator controller {_controller.Name}.");
        return -1;
    }
}
