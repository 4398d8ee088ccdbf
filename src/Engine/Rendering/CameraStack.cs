namespace Engine.Rendering;

/// <summary>
/// The order cameras draw in: ascending <see cref="Camera.Depth"/>, cameras of equal depth in the
/// order they came live. A camera that clears only depth (<see cref="CameraClearFlags.DepthOnly"/>)
/// draws over the image of the cameras before it with a depth buffer of its own, so that what it
/// shows (a first-person weapon, say) is never hidden by walls the cameras before it drew.
/// </summary>
public static class CameraStack
{
    /// <summary>Fills <paramref name="ordered"/> with the live cameras in drawing order; allocates nothing once it has grown.</summary>
    public static void Order(IReadOnlyList<Camera> live, List<Camera> ordered)
    {
        ordered.Clear();
        for (var i = 0; i < live.Count; i++)
        {
            var camera = live[i];
            var slot = ordered.Count;
            ordered.Add(camera);
            while (slot > 0 && ordered[slot - 1].Depth > camera.Depth)
            {
                ordered[slot] = ordered[slot - 1];
                slot--;
            }

            ordered[slot] = camera;
        }
    }
}
