/*
 * Resolves a controller's part paths to transforms once, in the constructor, and keeps parallel
 * arrays in which one index means the same part: its transform, animated channels, rest pose and
 * rest placement. Apply walks those arrays and copies a pose onto the transforms, limited to each
 * part's channels. RestoreRest sends the captured rest pose down the same route, so channels the
 * controller does not animate keep their current values.
 */
using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Mathematics;

namespace Engine.Animation;

/// <summary>
/// The transforms an animator drives, found once by path below its object, with the rest pose
/// they had when bound. Writes a pose back touching only the channels the controller animates.
/// </summary>
internal sealed class TransformBindings
{
    private readonly Transform?[] _parts;
    private readonly PoseChannels[] _channels;

    public TransformBindings(Transform root, ControllerLayout layout)
    {
        var paths = layout.PartPaths;
        _parts = new Transform?[paths.Length];
        _channels = layout.PartChannels;
        Rest = new PoseBuffer(paths.Length);
        RestPlacements = new RestPlacement[paths.Length];
        for (var p = 0; p < paths.Length; p++)
        {
            // An empty path stands for the root itself.
            var part = paths[p].Length == 0 ? root : root.Find(paths[p]);
            if (part == null)
            {
                Log.Warning($"Animator on {root.Name}: no part at '{paths[p]}' for the controller {layout.Controller.Name}; its curves are ignored.");
                // The slot in _parts stays null, so indices still match the layout and Apply
                // passes over it.
                RestPlacements[p] = new RestPlacement(Rest.Positions[p], Vector3.Zero, Rest.Scales[p]);
                continue;
            }

            _parts[p] = part;
            Rest.Positions[p] = part.LocalPosition;
            Rest.Rotations[p] = part.LocalRotation;
            Rest.Scales[p] = part.LocalScale;
            RestPlacements[p] = new RestPlacement(part.LocalPosition, Rotations.ToEuler(part.LocalRotation), part.LocalScale);
        }
    }

    public PoseBuffer Rest { get; }

    public RestPlacement[] RestPlacements { get; }

    public void Apply(PoseBuffer pose)
    {
        for (var p = 0; p < _parts.Length; p++)
        {
            var part = _parts[p];
            if (part == null)
                continue;
            var channels = _channels[p];
            // Both bits must be set for the combined call; with only one, the masked value differs
            // from the pair and a single-channel branch runs. Scale is tested on its own because
            // it can accompany any of these cases.
            if ((channels & (PoseChannels.Position | PoseChannels.Rotation)) == (PoseChannels.Position | PoseChannels.Rotation))
            {
                part.SetLocalPositionAndRotation(pose.Positions[p], pose.Rotations[p]);
            }
            else if ((channels & PoseChannels.Position) != 0)
            {
                part.LocalPosition = pose.Positions[p];
            }
            else if ((channels & PoseChannels.Rotation) != 0)
            {
                part.LocalRotation = pose.Rotations[p];
            }

            if ((channels & PoseChannels.Scale) != 0)
                part.LocalScale = pose.Scales[p];
        }
    }

    public void RestoreRest() => Apply(Rest);
}
