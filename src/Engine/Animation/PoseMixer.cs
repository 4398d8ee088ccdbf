/*
 * Mix walks the layers in order and builds the result in Output, which is also the starting pose
 * of each layer after the first, so layer order matters. For each layer it resets the layer's own
 * Pose, adds weighted offsets from the playing states or the held still, and normalises the
 * rotations. The first layer is then copied to Output whole, without reading its weight or mask;
 * later ones are overlaid. The layer's Pose keeps its result after Mix, and LayerPlayback copies
 * it as the still when a cross-fade is interrupted.
 */
using System.Numerics;
using Engine.Mathematics;

namespace Engine.Animation;

/// <summary>
/// Builds an animator's pose from its layers. Within a layer every weighted clip adds its offset
/// from the layer's starting pose (the rest pose for the base layer, the pose so far for the
/// others), so parts a clip leaves alone keep that pose; rotations are summed on one hemisphere and
/// normalised. Each override layer then replaces the pose so far by its weight and mask.
/// </summary>
internal sealed class PoseMixer
{
    /// <summary>
    /// Below this length a summed rotation has no dependable direction, and dividing by it would
    /// blow up.
    /// </summary>
    private const float MinimumRotationLength = 1e-6f;
    private readonly TransformBindings _bindings;

    public PoseMixer(TransformBindings bindings)
    {
        _bindings = bindings;
        Output = new PoseBuffer(bindings.Rest.Count);
        // Gives Output a valid pose before the first Mix, and when there are no layers.
        Output.CopyFrom(bindings.Rest);
    }

    public PoseBuffer Output { get; }

    public void Mix(LayerPlayback[] layers)
    {
        for (var l = 0; l < layers.Length; l++)
        {
            var layer = layers[l];
            // For later layers this is Output itself, not a copy. It stays constant while clips
            // are added because they write only to the layer's pose; Overlay changes it
            // afterwards.
            var start = l == 0 ? _bindings.Rest : Output;
            var pose = layer.Pose;
            pose.CopyFrom(start);
            if (layer.HasStates)
            {
                // Outside a transition this is 0 and Next is null, so the current state counts in
                // full.
                var incoming = layer.TransitionWeight;
                if (layer.SourceHeld)
                    AddPose(pose, start, layer.HeldPose, 1f - incoming);
                else
                    AddState(pose, start, layer.Current, 1f - incoming);
                if (layer.Next != null)
                    AddState(pose, start, layer.Next, incoming);
                NormalizeRotations(pose, start);
            }

            if (l == 0)
                Output.CopyFrom(pose);
            else
                Overlay(pose, layer.Weight, layer.Layer.PartMask);
        }
    }

    private void AddState(PoseBuffer pose, PoseBuffer start, StatePlayback playback, float weight)
    {
        if (weight <= 0f)
            return;
        var leaves = playback.State!.Leaves;
        var clipTime = playback.ClipTime;
        for (var i = 0; i < leaves.Length; i++)
        {
            var leafWeight = playback.LeafWeights[i] * weight;
            if (leafWeight > 0f)
                AddClip(pose, start, leaves[i], clipTime, leafWeight);
        }
    }

    private void AddClip(PoseBuffer pose, PoseBuffer start, CompiledClip leaf, float normalized, float weight)
    {
        var tracks = leaf.Clip.Tracks;
        // Leaves share one normalized time, which keeps clips of different lengths in phase: 0.5
        // is 1 second into a 2-second clip and 0.5 seconds into a 1-second one.
        var seconds = normalized * leaf.Clip.Length;
        var rest = _bindings.RestPlacements;
        for (var t = 0; t < tracks.Count; t++)
        {
            var p = leaf.TrackParts[t];
            // Sampling begins from the starting pose, so a channel the track does not write yields
            // a zero offset.
            var position = start.Positions[p];
            var rotation = start.Rotations[p];
            var scale = start.Scales[p];
            tracks[t].Sample(seconds, normalized, rest[p], ref position, ref rotation, ref scale);
            AddOffset(pose, start, p, position, rotation, scale, weight);
        }
    }

    private static void AddPose(PoseBuffer pose, PoseBuffer start, PoseBuffer source, float weight)
    {
        if (weight <= 0f)
            return;
        for (var p = 0; p < pose.Count; p++)
            AddOffset(pose, start, p, source.Positions[p], source.Rotations[p], source.Scales[p], weight);
    }

    private static void AddOffset(PoseBuffer pose, PoseBuffer start, int p, Vector3 position, Quaternion rotation, Vector3 scale, float weight)
    {
        var startRotation = start.Rotations[p];
        // A quaternion and its negation are the same rotation, but subtracting across hemispheres
        // would give a large false offset.
        if (Quaternion.Dot(rotation, startRotation) < 0f)
            rotation = -rotation;
        // Offsets are taken from the fixed start, not the running sum, so the order of clips does
        // not matter. From a start of 2, clips at 4 and 6 weighted 0.25 and 0.75 add 0.5 and 3,
        // giving 5.5.
        pose.Positions[p] += (position - start.Positions[p]) * weight;
        pose.Rotations[p] += (rotation - startRotation) * weight;
        pose.Scales[p] += (scale - start.Scales[p]) * weight;
    }

    private static void NormalizeRotations(PoseBuffer pose, PoseBuffer start)
    {
        for (var p = 0; p < pose.Count; p++)
        {
            var length = pose.Rotations[p].Length();
            // Weighted sums are generally shorter than unit length; if opposing rotations cancel
            // out, the part keeps its starting rotation.
            pose.Rotations[p] = length > MinimumRotationLength ? pose.Rotations[p] * (1f / length) : start.Rotations[p];
        }
    }

    private void Overlay(PoseBuffer pose, float weight, float[] mask)
    {
        for (var p = 0; p < pose.Count; p++)
        {
            // The mask scales the layer's weight per part; a part masked to 0 keeps what the lower
            // layers gave it.
            var amount = weight * mask[p];
            if (amount <= 0f)
                continue;
            Output.Positions[p] = Vector3.Lerp(Output.Positions[p], pose.Positions[p], amount);
            Output.Rotations[p] = Rotations.Slerp(Output.Rotations[p], pose.Rotations[p], amount);
            Output.Scales[p] = Vector3.Lerp(Output.Scales[p], pose.Scales[p], amount);
        }
    }
}
