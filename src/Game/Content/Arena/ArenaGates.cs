using System.Numerics;
using Engine.Rendering;
using Game.Scenes.Building;

namespace Game.Content.Arena;

/// <summary>
/// The enemy gates: striped posts, a lintel with a red light strip, a dark tunnel behind, a
/// glowing red field across the opening that lets enemies in and keeps the player out, and a red
/// lamp that lights the floor in front, so every gate says "they come from here".
/// </summary>
public static class ArenaGates
{
    private static readonly Material Field = new("Gate Field", ArenaColors.GateGlow.WithAlpha(0.28f))
    {
        Transparent = true,
        EmissionColor = ArenaColors.GateGlow * 0.6f,
    };

    /// <param name="gate">The floor point in the middle of the gate, on the wall line.</param>
    /// <returns>The gate's red lamp.</returns>
    public static Light Build(LevelBuilder level, ArenaDressing dressing, Vector3 gate, float width, int index)
    {
        var outward = Vector3.Normalize(gate);
        var along = new Vector3(MathF.Abs(outward.Z), 0f, MathF.Abs(outward.X));
        var height = ArenaWalls.Height;
        BuildPosts(dressing, gate, along, width, height);
        var lintel = gate + new Vector3(0f, height + 0.55f, 0f);
        dressing.Box(lintel, ArenaSides.Size(along, width + 2.2f, 1.5f, 0.9f), ArenaColors.DarkSteel);
        dressing.GlowBox(lintel - outward * 0.76f + new Vector3(0f, -0.1f, 0f), ArenaSides.Size(along, width + 0.8f, 0.04f, 0.24f), ArenaColors.GateGlow);
        foreach (var sign in (ReadOnlySpan<float>)[-1f, 1f])
            dressing.GlowSphere(lintel - outward * 0.8f + along * (sign * (width * 0.5f + 0.6f)) + new Vector3(0f, 0.1f, 0f), new Vector3(0.36f), ArenaColors.GateGlow);

        BuildTunnel(dressing, gate, outward, along, width, height);
        level.Visual($"Gate {index} Field", Primitives.Cube, Field, gate + new Vector3(0f, height * 0.5f, 0f), ArenaSides.Size(along, width, 0.06f, height));
        return level.Lamp($"Gate {index} Light", gate - outward * 2.5f + new Vector3(0f, 3.2f, 0f), ArenaColors.GateGlow, 2.4f, 10f);
    }

    private static void BuildPosts(ArenaDressing dressing, Vector3 gate, Vector3 along, float width, float height)
    {
        const int bands = 6;
        var postHeight = height + 0.1f;
        foreach (var sign in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var post = gate + along * (sign * (width * 0.5f + 0.5f));
            for (var band = 0; band < bands; band++)
            {
                var bandHeight = postHeight / bands;
                var color = band % 2 == 0 ? ArenaColors.SafetyYellow : ArenaColors.Stripe;
                dressing.Box(post + new Vector3(0f, bandHeight * (band + 0.5f), 0f), ArenaSides.Size(along, 1f, 1.6f, bandHeight), color);
            }
        }
    }

    private static void BuildTunnel(ArenaDressing dressing, Vector3 gate, Vector3 outward, Vector3 along, float width, float height)
    {
        const float depth = 7f;
        var middle = gate + outward * (depth * 0.5f + 0.5f);
        dressing.Box(middle + new Vector3(0f, -0.04f, 0f), ArenaSides.Size(along, width + 0.2f, depth, 0.1f), ArenaColors.DarkSteel);
        dressing.Box(middle + new Vector3(0f, height + 0.2f, 0f), ArenaSides.Size(along, width + 2f, depth, 0.4f), ArenaColors.Coping);
        dressing.Box(middle + outward * (depth * 0.5f), ArenaSides.Size(along, width + 2f, 0.4f, height * 2f), ArenaColors.Stripe);
        foreach (var sign in (ReadOnlySpan<float>)[-1f, 1f])
            dressing.Box(middle + along * (sign * (width * 0.5f + 0.5f)) + new Vector3(0f, height * 0.5f, 0f), ArenaSides.Size(along, 1f, depth, height), ArenaColors.DarkSteel);
        for (var i = 0; i < 3; i++)
            dressing.GlowBox(gate + outward * (1.5f + i * 2f) + new Vector3(0f, height - 0.05f, 0f), ArenaSides.Size(along, width * 0.6f, 0.25f, 0.06f), ArenaColors.GateGlow);
    }
}
