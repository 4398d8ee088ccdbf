using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Navigation.Agents;
using Engine.Navigation.Debugging;
using Engine.Rendering;
using Raylib_cs;
using LineColor = Raylib_cs.Color;

namespace Engine.Raylib.Debugging;

/// <summary>
/// The navigation overlay, switched with F3: the active mesh's outline (its baked edges in one
/// colour, edges against carved cells in another), and for every agent with a path the corners
/// still ahead of it and a marker at its destination. Lines are depth-tested against the scene and
/// lifted a little above the surface so that the floor does not swallow them.
/// </summary>
public sealed class NavMeshOverlayPass : IWorldPass
{
    public const Key ToggleKey = Key.F3;

    /// <summary>Lines per rlgl batch check, well inside raylib's default vertex buffer.</summary>
    private const int LinesPerChunk = 1024;

    /// <summary>Height above the mesh outline (itself just above the floor) for the lines drawn here.</summary>
    private const float MeshLift = 0.02f;

    private const float PathLift = 0.12f;
    private const float MarkerSize = 0.5f;
    private const float MarkerHeight = 1.5f;

    private static readonly LineColor BoundaryColor = new(40, 230, 255, 255);
    private static readonly LineColor CarvedColor = new(255, 110, 40, 255);
    private static readonly LineColor PathColor = new(255, 225, 40, 255);
    private static readonly LineColor DestinationColor = new(255, 60, 200, 255);

    public NavMeshOverlayPass(bool visible = false)
    {
        Visible = visible;
    }

    public bool Visible { get; set; }

    /// <summary>Draws with the main camera only, so that overlay cameras neither repeat the lines nor flip the switch again.</summary>
    public void Draw(Runtime runtime, Camera camera)
    {
        if (!camera.GameObject.CompareTag(Camera.MainCameraTag))
            return;
        if (runtime.Input.GetKeyDown(ToggleKey))
            Visible = !Visible;
        if (!Visible)
            return;
        DrawMesh(NavMeshDebug.MeshLines);
        var agents = NavMeshDebug.Agents;
        for (var i = 0; i < agents.Count; i++)
            DrawAgent(agents[i]);
    }

    private static void DrawMesh(IReadOnlyList<NavMeshDebugLine> lines)
    {
        var lift = new Vector3(0f, MeshLift, 0f);
        for (var start = 0; start < lines.Count; start += LinesPerChunk)
        {
            var end = Math.Min(lines.Count, start + LinesPerChunk);
            Begin(end - start);
            for (var i = start; i < end; i++)
            {
                var line = lines[i];
                Line(line.Start + lift, line.End + lift, line.Kind == NavMeshDebugLineKind.Carved ? CarvedColor : BoundaryColor);
            }

            Rlgl.End();
        }
    }

    private static void DrawAgent(NavMeshAgent agent)
    {
        if (!agent.IsActiveAndEnabled || !agent.HasPath)
            return;
        var corners = agent.RemainingCorners;
        var lift = new Vector3(0f, PathLift, 0f);
        Begin(corners.Length + 4);
        var from = agent.NextPosition + lift;
        for (var i = 0; i < corners.Length; i++)
        {
            var to = corners[i] + lift;
            Line(from, to, PathColor);
            from = to;
        }

        var destination = agent.Destination;
        Line(destination + new Vector3(-MarkerSize, 0f, -MarkerSize) + lift, destination + new Vector3(MarkerSize, 0f, MarkerSize) + lift, DestinationColor);
        Line(destination + new Vector3(-MarkerSize, 0f, MarkerSize) + lift, destination + new Vector3(MarkerSize, 0f, -MarkerSize) + lift, DestinationColor);
        Line(destination, destination + new Vector3(0f, MarkerHeight, 0f), DestinationColor);
        Rlgl.End();
    }

    private static void Begin(int lines)
    {
        Rlgl.CheckRenderBatchLimit(lines * 2);
        Rlgl.Begin(DrawMode.Lines);
    }

    private static void Line(Vector3 from, Vector3 to, LineColor color)
    {
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.Vertex3f(from.X, from.Y, from.Z);
        Rlgl.Vertex3f(to.X, to.Y, to.Z);
    }
}
