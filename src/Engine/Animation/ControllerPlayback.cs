using Engine.Core;
using Engine.Diagnostics;

namespace Engine.Animation;

/// <summary>
/// Everything one animator builds from its controller: parameter values, the bound parts with
/// their rest pose, the layers' state machines, the pose buffers and the pending callbacks.
/// Made once; updating it allocates nothing.
/// </summary>
internal sealed class ControllerPlayback
{
    private readonly HashSet<string> _warnedStates = new();

    public ControllerPlayback(AnimatorController controller, Transform root)
    {
        Layout = controller.Layout;
        Parameters = new AnimatorParameters(Layout);
        Callbacks = new AnimatorCallbacks(Layout);
        Bindings = new TransformBindings(root, Layout);
        Mixer = new PoseMixer(Bindings);
        Layers = new LayerPlayback[Layout.Layers.Length];
        for (var l = 0; l < Layers.Length; l++)
        {
            Layers[l] = new LayerPlayback(Layout.Layers[l], Parameters, Callbacks, Layout.MaxLeaves, Layout.PartPaths.Length);
            Layers[l].Pose.CopyFrom(Bindings.Rest);
            Layers[l].Start();
        }
    }

    public ControllerLayout Layout { get; }

    public AnimatorParameters Parameters { get; }

    public AnimatorCallbacks Callbacks { get; }

    public TransformBindings Bindings { get; }

    public PoseMixer Mixer { get; }

    public LayerPlayback[] Layers { get; }

    /// <summary>Starts over as a new playback would, over the same bound parts: rest pose, default parameters, default states, nothing pending.</summary>
    public void Restart()
    {
        Bindings.RestoreRest();
        Parameters.Restart();
        Callbacks.ClearPending();
        for (var l = 0; l < Layers.Length; l++)
            Layers[l].Restart(Bindings.Rest);
    }

    public void Update(Animator animator, float seconds)
    {
        for (var l = 0; l < Layers.Length; l++)
            Layers[l].Step(seconds);
        Mixer.Mix(Layers);
        Bindings.Apply(Mixer.Output);
        Callbacks.Dispatch(animator, Layers);
    }

    public LayerPlayback Layer(int index)
    {
        if ((uint)index >= (uint)Layers.Length)
            throw new ArgumentOutOfRangeException(nameof(index), index, $"The controller {Layout.Controller.Name} has {Layers.Length} layer(s).");
        return Layers[index];
    }

    /// <summary>The state's index in the layer, or -1 with a warning the first time the name is missed.</summary>
    public int FindState(LayerPlayback layer, string name)
    {
        var state = layer.Layer.FindState(name);
        if (state < 0 && _warnedStates.Add(name))
            Log.Warning($"Animator: state '{name}' could not be found in layer {layer.Layer.Definition.Name} of {Layout.Controller.Name}.");
        return state;
    }
}
