/*
 * Builds the boarding column as two nested objects: a holder placed at the floor point and a
 * scaled cylinder beneath it. The holder carries the view component, and the cylinder's transform
 * is handed to that view.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Game.Lobby.Bots;

namespace Game.Content.Lobby;

/// <summary>The glowing column that flashes up at the ship's nose when a visitor boards.</summary>
public static class SpaceshipBoardingBeam
{
    public const float Height = 3.2f;
    public const float Width = 1.3f;

    public static LobbySpaceshipDepartureView Build(Transform parent, Vector3 floorPoint)
    {
        var holder = new GameObject("Spaceship Boarding Beam", parent);
        holder.Transform.Position = floorPoint;
        var beam = new GameObject("Beam", holder.Transform);
        // Lifts the centre by half the height, 1.6, so the column rises from the holder's floor
        // point rather than straddling it.
        beam.Transform.LocalPosition = new Vector3(0f, Height * 0.5f, 0f);
        beam.Transform.LocalScale = new Vector3(Width, Height * 0.5f, Width);
        var renderer = beam.AddComponent<MeshRenderer>();
        renderer.Mesh = Primitives.Cylinder;
        renderer.Material = new Material("Boarding Beam", new Color(0.55f, 0.9f, 1f, 0.55f)) { Unlit = true, Transparent = true };
        renderer.CastShadows = false;

        var view = holder.AddComponent<LobbySpaceshipDepartureView>();
        // The view gets the child, not the holder, so changes made through Beam leave the holder's
        // placement alone.
        view.Beam = beam.Transform;
        return view;
    }
}
