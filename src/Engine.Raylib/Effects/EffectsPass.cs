using System.Numerics;
using Engine.Core;
using Engine.Effects;
using Engine.Rendering;
using Raylib_cs;

namespace Engine.Raylib.Effects;

/// <summary>
/// Draws every live particle system and trail the main camera's culling mask lets through (by
/// their render layer), as quads built on the CPU into two batches: alpha-blended effects first,
/// sorted back to front by their origin, then additive ones. Each batch is one dynamic vertex
/// buffer and a draw call per <see cref="EffectBatch.MaxQuads"/> quads. Depth-tested against the
/// scene without writing depth (the world passes' state).
/// </summary>
public sealed unsafe class EffectsPass : IWorldPass, IDisposable
{
    private readonly EffectShader _shader = new();
    private readonly EffectBatch _alpha = new();
    private readonly EffectBatch _additive = new();
    private readonly uint _sprite;
    private float[] _sortKeys = new float[256];
    private int[] _sortItems = new int[256];

    public EffectsPass()
    {
        var pixels = ParticleSprite.CreatePixels();
        fixed (byte* data = pixels)
            _sprite = Rlgl.LoadTexture(data, ParticleSprite.Size, ParticleSprite.Size, PixelFormat.UncompressedR8G8B8A8, 1);
        Rlgl.TextureParameters(_sprite, Rlgl.TEXTURE_MIN_FILTER, Rlgl.TEXTURE_FILTER_LINEAR);
        Rlgl.TextureParameters(_sprite, Rlgl.TEXTURE_MAG_FILTER, Rlgl.TEXTURE_FILTER_LINEAR);
        Rlgl.TextureParameters(_sprite, Rlgl.TEXTURE_WRAP_S, Rlgl.TEXTURE_WRAP_CLAMP);
        Rlgl.TextureParameters(_sprite, Rlgl.TEXTURE_WRAP_T, Rlgl.TEXTURE_WRAP_CLAMP);
    }

    /// <summary>Quads drawn in the last frame.</summary>
    public int LastQuads { get; private set; }

    /// <summary>Draw calls of the last frame.</summary>
    public int LastDrawCalls { get; private set; }

    public void Draw(Runtime runtime, Camera camera)
    {
        var effects = EffectsSystem.For(runtime);
        var systems = effects.ParticleSystems;
        var trails = effects.Trails;
        _alpha.ResetStats();
        _additive.ResetStats();
        if (systems.Count + trails.Count == 0)
        {
            LastQuads = 0;
            LastDrawCalls = 0;
            return;
        }

        var mask = camera.CullingMask;
        var eye = camera.Transform.Position;
        var right = camera.Transform.Right;
        var up = camera.Transform.Up;

        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        var viewProjection = Rlgl.GetMatrixProjection();

        Begin(BlendMode.Alpha, viewProjection);
        var sorted = SortAlpha(systems, trails, mask, eye);
        for (var i = 0; i < sorted; i++)
        {
            var item = _sortItems[i];
            if (item >= 0)
                ParticleQuads.Write(_alpha, systems[item], eye, right, up);
            else
                TrailRibbons.Write(_alpha, trails[~item], eye);
        }

        _alpha.Flush();

        Begin(BlendMode.Additive, viewProjection);
        for (var i = 0; i < systems.Count; i++)
        {
            var system = systems[i];
            if (system.BlendMode == EffectBlendMode.Additive && system.ParticleCount > 0 && LayerMask.Contains(mask, system.EffectiveLayer))
                ParticleQuads.Write(_additive, system, eye, right, up);
        }

        for (var i = 0; i < trails.Count; i++)
        {
            var trail = trails[i];
            if (trail.BlendMode == EffectBlendMode.Additive && trail.PointCount > 0 && LayerMask.Contains(mask, trail.EffectiveLayer))
                TrailRibbons.Write(_additive, trail, eye);
        }

        _additive.Flush();

        Rlgl.SetBlendMode(BlendMode.Alpha);
        Rlgl.EnableBackfaceCulling();
        Rlgl.DisableTexture();
        Rlgl.DisableShader();
        LastQuads = _alpha.QuadsDrawn + _additive.QuadsDrawn;
        LastDrawCalls = _alpha.DrawCalls + _additive.DrawCalls;
    }

    /// <summary>
    /// Sets the blend mode, then the program and sprite: changing rlgl's blend mode flushes its own
    /// batch, which may reset the bound program.
    /// </summary>
    private void Begin(BlendMode blend, Matrix4x4 viewProjection)
    {
        Rlgl.SetBlendMode(blend);
        _shader.Use();
        Rlgl.SetUniformMatrix(_shader.ViewProjection, viewProjection);
        Rlgl.ActiveTextureSlot(0);
        Rlgl.EnableTexture(_sprite);
        var slot = 0;
        Rlgl.SetUniform(_shader.Sprite, &slot, (int)ShaderUniformDataType.Int, 1);
    }

    public void Dispose()
    {
        _alpha.Dispose();
        _additive.Dispose();
        _shader.Dispose();
        Rlgl.UnloadTexture(_sprite);
    }

    /// <summary>Lists the visible alpha-blended systems (index) and trails (complement of the index), farthest first.</summary>
    private int SortAlpha(EffectList<ParticleSystem> systems, EffectList<TrailRenderer> trails, int mask, Vector3 eye)
    {
        var count = 0;
        for (var i = 0; i < systems.Count; i++)
        {
            var system = systems[i];
            if (system.BlendMode == EffectBlendMode.Alpha && system.ParticleCount > 0 && LayerMask.Contains(mask, system.EffectiveLayer))
                Append(ref count, i, Vector3.DistanceSquared(system.Transform.Position, eye));
        }

        for (var i = 0; i < trails.Count; i++)
        {
            var trail = trails[i];
            if (trail.BlendMode == EffectBlendMode.Alpha && trail.PointCount > 0 && LayerMask.Contains(mask, trail.EffectiveLayer))
                Append(ref count, ~i, Vector3.DistanceSquared(trail.Transform.Position, eye));
        }

        Array.Sort(_sortKeys, _sortItems, 0, count);
        return count;
    }

    private void Append(ref int count, int item, float distanceSquared)
    {
        if (count == _sortKeys.Length)
        {
            Array.Resize(ref _sortKeys, count * 2);
            Array.Resize(ref _sortItems, count * 2);
        }

        _sortKeys[count] = -distanceSquared;
        _sortItems[count] = item;
        count++;
    }
}
