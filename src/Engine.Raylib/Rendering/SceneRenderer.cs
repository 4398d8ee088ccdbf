/*
 * Runs a frame as one shadow pass followed by a pass per camera. Each pass culls renderers into a
 * reused DrawList, sorts it and hands it to DrawRuns, which uploads the instances and draws each
 * run of equal items. Render chooses the shader, sun and shadow state that the camera passes then
 * read from fields, so the shadow map must come first. The draw lists and light set are refilled
 * for each camera, while the counters add up over the frame. Raylib's own GL state is put back at
 * the end.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Rlgl = Raylib_cs.Rlgl;
using RaylibApi = Raylib_cs.Raylib;

namespace Engine.Raylib.Rendering;

/// <summary>
/// Draws the 3D scene: the sun's shadow map once per frame (fitted to the main camera, cast by the
/// renderers on that camera's culling mask), then every live camera in ascending depth, each
/// clearing as its flags say and drawing the renderers on its culling mask that fall in its view:
/// opaque ones batched by material and mesh with instancing, then the sky behind them, then transparent ones far to near,
/// then the world passes (effects) with the same camera. A depth-only camera thus draws its layers
/// over the image before it with a depth buffer and near plane of its own.
/// Call between BeginDrawing and EndDrawing.
/// </summary>
public sealed class SceneRenderer : IDisposable
{
    private const int ShadowTextureSlot = 1;
    private const float CasterReach = 60f;
    private const float ShadowDepthBiasMetres = 0.03f;
    private const float ShadowNormalOffsetTexels = 1.5f;
    /// <summary>
    /// Share of the shadow distance at which fading begins: with a distance of 100, shadows fade
    /// from 85 to 100.
    /// </summary>
    private const float ShadowFadeStart = 0.85f;

    /// <summary>No set of lights: the first run of a pass always sends its own.</summary>
    private const uint NoLightsSent = uint.MaxValue;

    /// <summary>
    /// Two slots per filter, without and with vertex lighting, filled on first use.
    /// </summary>
    private readonly LitShader?[] _litShaders = new LitShader?[Enum.GetValues<ShadowFilter>().Length * 2];
    private readonly ShadowCasterShader _caster = new();
    private readonly BackgroundPainter _background = new();
    private readonly ShadowMap _shadowMap = new();
    private readonly GpuMeshCache _meshes = new();
    private readonly InstanceBuffer _instances = new();
    private readonly DrawList _opaque = new();
    private readonly DrawList _transparent = new();
    private readonly DrawList _casters = new();
    private readonly Frustum _frustum = new();
    private readonly Frustum _lightFrustum = new();
    private readonly PointLightSet _points = new();
    private readonly List<Camera> _cameras = new();
    /// <summary>
    /// Describes this frame's shadow map only while _shadowReady is true.
    /// </summary>
    private ShadowFit _shadowFit;
    private bool _shadowReady;
    private float _shadowDistance;
    private int _drawCalls;
    private int _triangles;
    private int _drawnRenderers;
    private LitShader _lit = null!;
    /// <summary>
    /// Mask of the lights last sent to the shader; its bits refer to the current camera's light
    /// set, so it means nothing for another camera.
    /// </summary>
    private uint _sentLights;

    public RenderStats LastFrame { get; private set; }

    /// <summary>Marks the end of the shadow and scene phases when a benchmark times them.</summary>
    public RenderPhaseClock? Phases { get; set; }

    /// <param name="worldPasses">Drawn after each camera's renderers, with that camera's view and against its depth.</param>
    public void Render(Runtime runtime, int width, int height, WorldPasses worldPasses)
    {
        // A zero height would break the aspect ratio below; LastFrame keeps its earlier value
        // here.
        if (width <= 0 || height <= 0)
            return;
        _meshes.BeginFrame();
        _instances.BeginFrame();
        _drawCalls = 0;
        _triangles = 0;
        _drawnRenderers = 0;

        var registry = runtime.Registry;
        var renderers = registry.Get<MeshRenderer>();
        var lights = registry.Get<Light>();
        CameraStack.Order(registry.Get<Camera>(), _cameras);
        if (_cameras.Count == 0)
        {
            // Without a camera nothing else would clear the window, so it is painted black and the
            // statistics go to zero.
            RaylibApi.ClearBackground(Raylib_cs.Color.Black);
            LastFrame = default;
            return;
        }

        var aspect = (float)width / height;
        var quality = runtime.Quality;
        _lit = LitShaderFor(quality.ShadowFilter, quality.VertexLighting);
        var sun = FindSun(lights);
        // The map is drawn only if there is a sun, it casts shadows and the quality allows them;
        // RenderShadowMap can still answer false. The result steers the uniforms and texture
        // binding of every camera.
        _shadowReady = sun != null && sun.Shadows && quality.Shadows &&
                       RenderShadowMap(ShadowCamera(), sun, renderers, quality, aspect, width, height);
        _shadowMap.UseComparison(quality.ShadowFilter != ShadowFilter.Wide);
        Phases?.Mark(RenderPhase.Shadows);

        foreach (var camera in _cameras)
        {
            RenderCamera(camera, renderers, lights, sun, width, height, aspect);
            // Runs before the next camera clears or draws, so the effects of this camera lie under
            // the later ones.
            worldPasses.Draw(runtime, camera, width, height);
        }

        Phases?.Mark(RenderPhase.Scene);

        RestoreRaylibState();
        // A renderer seen by two cameras counts twice, and draw calls and triangles include the
        // shadow pass. The caster count is zero without a map because the list may still hold an
        // earlier frame's items.
        LastFrame = new RenderStats(_cameras.Count, _drawnRenderers, _shadowReady ? _casters.Count : 0, _drawCalls, _triangles);
    }

    public void Dispose()
    {
        foreach (var shader in _litShaders)
            shader?.Dispose();
        _caster.Dispose();
        _background.Dispose();
        _shadowMap.Dispose();
        _meshes.Dispose();
        _instances.Dispose();
    }

    /// <summary>
    /// Filter value 1 with vertex lighting lands in slot 3. This needs the filter values to run
    /// from 0 without gaps. Each variant is kept until Dispose, so switching quality back and forth
    /// doesn't build it again.
    /// </summary>
    private LitShader LitShaderFor(ShadowFilter filter, bool vertexLighting) =>
        _litShaders[(int)filter * 2 + (vertexLighting ? 1 : 0)] ??= new LitShader(filter, vertexLighting);

    /// <summary>
    /// Takes the first camera with the main tag in drawing order, or else the first one drawn. The
    /// list must not be empty, which Render checks beforehand.
    /// </summary>
    private Camera ShadowCamera()
    {
        foreach (var camera in _cameras)
        {
            if (camera.GameObject.CompareTag(Camera.MainCameraTag))
                return camera;
        }

        return _cameras[0];
    }

    /// <summary>
    /// The sun set in RenderSettings wins if it is active and directional; otherwise the most
    /// intense directional light does, the earlier one on a tie. Null means no sun, and the shader
    /// then gets a black sun colour.
    /// </summary>
    private static Light? FindSun(List<Light> lights)
    {
        var chosen = RenderSettings.Sun;
        if (chosen is { IsActiveAndEnabled: true, Type: LightType.Directional })
            return chosen;
        Light? brightest = null;
        foreach (var light in lights)
        {
            if (light.Type == LightType.Directional && (brightest == null || light.Intensity > brightest.Intensity))
                brightest = light;
        }

        return brightest;
    }

    private bool RenderShadowMap(Camera camera, Light sun, List<MeshRenderer> renderers, QualityState quality, float aspect, int width, int height)
    {
        if (!_shadowMap.Ensure(quality.ShadowResolution))
            return false;
        var view = camera.Transform;
        var minViewSizeSquared = quality.MinShadowCasterViewSize * quality.MinShadowCasterViewSize;
        // Nothing past the far plane is visible, so stopping there keeps the map's texels for what
        // can be seen.
        _shadowDistance = Math.Min(quality.ShadowDistance, camera.FarClipPlane);
        _shadowFit = ShadowFitter.Fit(
            view.Position, view.Forward, camera.FieldOfView, aspect, camera.NearClipPlane, _shadowDistance,
            sun.Transform.Forward, _shadowMap.Resolution, CasterReach);
        _lightFrustum.Update(_shadowFit.LightViewProjection);

        _casters.Clear();
        foreach (var renderer in renderers)
        {
            var mesh = renderer.Mesh;
            // Transparent renderers cast no shadow, and neither do those on layers the shadow
            // camera doesn't draw, even if another camera shows them.
            if (!renderer.CastShadows || mesh == null || mesh.TriangleCount == 0 || (renderer.Material ?? Material.Default).Transparent ||
                !camera.Draws(renderer.GameObject.Layer))
                continue;
            var model = renderer.Transform.LocalToWorldMatrix;
            var bounds = mesh.Bounds.Transform(model);
            // Skips casters that look too small from the camera, comparing squares to avoid roots.
            // With a minimum of 0.01, a caster 50 units away needs a bounds diagonal of at least
            // 0.5. The light's frustum is tested rather than the camera's, since objects out of
            // view can throw shadows into it.
            if (bounds.Size.LengthSquared() < minViewSizeSquared * Vector3.DistanceSquared(bounds.Center, view.Position) ||
                !_lightFrustum.Intersects(bounds))
                continue;
            // Only what the shadow pass needs is filled in. Bounds and ReceiveShadows are left
            // alone, because DrawRuns reads them only when it applies materials.
            ref var item = ref _casters.Add();
            item.Mesh = _meshes.Get(mesh);
            item.Material = Material.Default;
            item.Model = model;
            item.Tint = Engine.Rendering.Color.White;
            // Keyed by mesh alone: materials don't matter here, so renderers with different ones
            // can share an instanced draw.
            item.BatchKey = mesh.Id;
        }

        _casters.SortIntoBatches();
        _shadowMap.Begin();
        _caster.Use();
        ShaderProgram.SetMatrix(_caster.LightViewProjection, _shadowFit.LightViewProjection);
        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        Rlgl.DisableColorBlend();
        DrawRuns(_casters, false);
        _shadowMap.End(width, height);
        return true;
    }

    private void RenderCamera(Camera camera, List<MeshRenderer> renderers, List<Light> lights, Light? sun, int width, int height, float aspect)
    {
        // View comes before projection because System.Numerics matrices multiply row vectors.
        var viewProjection = GlSpace.View(camera.ViewMatrix) * GlSpace.Projection(camera, aspect);
        _frustum.Update(viewProjection);
        _background.Clear(camera);
        // Raylib queues its drawing; flushing here keeps anything queued so far from landing on
        // top of the meshes drawn directly below.
        Rlgl.DrawRenderBatchActive();

        var position = camera.Transform.Position;
        Collect(camera, renderers, position, camera.Transform.Forward);
        // With nothing to draw the shader setup is skipped. The test includes transparent items
        // because their pass reuses the uniforms and lights set here.
        if (_opaque.Count > 0 || _transparent.Count > 0)
        {
            _points.Collect(lights, position, _frustum);
            _lit.Use();
            SetFrameUniforms(viewProjection, position, sun);
            BeginLitPass();
            DrawRuns(_opaque, true);
        }

        _background.PaintSky(camera, width, height, aspect);
        if (_transparent.Count > 0)
        {
            // Painting the sky may change the shader, textures and GL state, so these are set
            // again. Uniform values stay with the program, so the frame's uniforms and the record
            // of sent lights still hold.
            _lit.Use();
            BindShadowMap();
            BeginLitPass();
            // Must follow BeginLitPass, which turns blending off and depth writes on. Transparent
            // surfaces are tested against the opaque depth but don't write their own, so they
            // can't hide one another.
            Rlgl.EnableColorBlend();
            Rlgl.DisableDepthMask();
            DrawRuns(_transparent, true);
            // Depth clears obey the depth mask, so leaving it off would stop the next camera from
            // clearing its depth.
            Rlgl.EnableDepthMask();
        }
    }

    private static void BeginLitPass()
    {
        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        Rlgl.DisableColorBlend();
    }

    private void Collect(Camera camera, List<MeshRenderer> renderers, Vector3 cameraPosition, Vector3 cameraForward)
    {
        _opaque.Clear();
        _transparent.Clear();
        foreach (var renderer in renderers)
        {
            var mesh = renderer.Mesh;
            if (mesh == null || mesh.TriangleCount == 0 || !camera.Draws(renderer.GameObject.Layer))
                continue;
            var model = renderer.Transform.LocalToWorldMatrix;
            var bounds = mesh.Bounds.Transform(model);
            if (!_frustum.Intersects(bounds))
                continue;
            var material = renderer.Material ?? Material.Default;
            // Picks the list and adds a slot in one step; the fields below are written straight
            // into that slot.
            ref var item = ref (material.Transparent ? ref _transparent.Add() : ref _opaque.Add());
            item.Mesh = _meshes.Get(mesh);
            item.Material = material;
            item.Model = model;
            item.Tint = renderer.Tint;
            item.ReceiveShadows = renderer.ReceiveShadows;
            item.BatchKey = DrawItem.MakeBatchKey(material.Id, mesh.Id, renderer.ReceiveShadows);
            // Distance along the view direction, not straight to the camera: a centre 4 ahead and
            // 3 to the side gives 4, not 5.
            item.Depth = Vector3.Dot(bounds.Center - cameraPosition, cameraForward);
            item.Bounds = bounds;
        }

        _drawnRenderers += _opaque.Count + _transparent.Count;
        _opaque.SortIntoBatches();
        _transparent.SortFarToNear();
    }

    private unsafe void SetFrameUniforms(in Matrix4x4 viewProjection, Vector3 cameraPosition, Light? sun)
    {
        ShaderProgram.SetMatrix(_lit.ViewProjection, viewProjection);
        ShaderProgram.SetMatrix(_lit.LightViewProjection, _shadowReady ? _shadowFit.LightViewProjection : Matrix4x4.Identity);
        ShaderProgram.SetVector(_lit.CameraPosition, cameraPosition);

        // Without a sun the direction is straight down, just to have a valid vector; the black
        // colour removes its light.
        var sunDirection = sun == null ? -Vector3.UnitY : Vector3.Normalize(sun.Transform.Forward);
        var sunColor = sun == null ? Vector3.Zero : Rgb(sun.Color) * sun.Intensity;
        ShaderProgram.SetVector(_lit.SunDirection, sunDirection);
        ShaderProgram.SetVector(_lit.SunColor, sunColor);

        var intensity = RenderSettings.AmbientIntensity;
        // Flat mode sends one colour for sky, equator and ground, so the shader needs no separate
        // case.
        var flat = RenderSettings.AmbientMode == AmbientMode.Flat;
        ShaderProgram.SetVector(_lit.AmbientSky, Rgb(flat ? RenderSettings.AmbientLight : RenderSettings.AmbientSkyColor) * intensity);
        ShaderProgram.SetVector(_lit.AmbientEquator, Rgb(flat ? RenderSettings.AmbientLight : RenderSettings.AmbientEquatorColor) * intensity);
        ShaderProgram.SetVector(_lit.AmbientGround, Rgb(flat ? RenderSettings.AmbientLight : RenderSettings.AmbientGroundColor) * intensity);

        ShaderProgram.SetVector(_lit.FogColor, Rgb(RenderSettings.FogColor));
        ShaderProgram.SetVector(_lit.Fog, new Vector3(RenderSettings.FogStartDistance, RenderSettings.FogEndDistance, RenderSettings.Fog ? 1f : 0f));

        // Each camera collects its own lights, so an equal mask could now mean different ones.
        // Zero wouldn't do as the reset value, since it is the valid mask for no lights.
        _sentLights = NoLightsSent;

        // Holds the on switch, the depth of one texel, the constant bias and the normal offset.
        // The middle two are divided by the depth range to match the map's 0 to 1 depth: 0.03 over
        // a range of 150 gives 0.0002. The offset stays in world units: texels of 0.05 give 0.075.
        ShaderProgram.SetVector(_lit.ShadowParams, new Vector4(
            _shadowReady ? 1f : 0f,
            _shadowReady ? _shadowFit.TexelWorldSize / _shadowFit.DepthRange : 0f,
            _shadowReady ? ShadowDepthBiasMetres / _shadowFit.DepthRange : 0f,
            _shadowReady ? _shadowFit.TexelWorldSize * ShadowNormalOffsetTexels : 0f));
        ShaderProgram.SetVector(_lit.ShadowFade, new Vector2(_shadowDistance * ShadowFadeStart, _shadowDistance));
        ShaderProgram.SetInt(_lit.ShadowMap, ShadowTextureSlot);
        BindShadowMap();
    }

    /// <summary>The shadow map on its slot again: drawing through raylib's batch (the sky) may leave other textures bound.</summary>
    private void BindShadowMap()
    {
        Rlgl.ActiveTextureSlot(ShadowTextureSlot);
        // Raylib's default texture stands in when there is no map. Slot 0 is made active again
        // afterwards because raylib's own drawing binds there.
        Rlgl.EnableTexture(_shadowReady ? _shadowMap.DepthTexture : Rlgl.GetTextureIdDefault());
        Rlgl.ActiveTextureSlot(0);
    }

    private void ApplyMaterial(in DrawItem item)
    {
        var material = item.Material;
        var baseColor = material.BaseColor;
        ShaderProgram.SetVector(_lit.BaseColor, new Vector4(baseColor.R, baseColor.G, baseColor.B, baseColor.A));
        ShaderProgram.SetVector(_lit.Emission, Rgb(material.EmissionColor));
        ShaderProgram.SetFloat(_lit.Unlit, material.Unlit ? 1f : 0f);
        ShaderProgram.SetFloat(_lit.ReceiveShadows, item.ReceiveShadows ? 1f : 0f);
    }

    /// <summary>Sends the lights that reach the run's bounds, unless they are the ones sent last.</summary>
    private void ApplyLights(DrawList list, int start, int end)
    {
        // Grows one box around all instances of the run, as they share a draw call and so its
        // lights. Widely spread instances may pick up a light that reaches none of them, but no
        // light that does reach one is left out.
        var box = list[start].Bounds;
        for (var i = start + 1; i < end; i++)
            box.Encapsulate(list[i].Bounds);
        var chosen = _points.Select(box);
        if (chosen == _sentLights)
            return;
        _sentLights = chosen;
        ShaderProgram.SetInt(_lit.PointCount, _points.SelectedCount);
        ShaderProgram.SetVectors(_lit.PointPositions, _points.SelectedPositions);
        ShaderProgram.SetVectors(_lit.PointColors, _points.SelectedColors);
    }

    /// <summary>
    /// Appends the whole list to the instance buffer, uploads it once, then draws each run from its
    /// slice. If the buffer already holds 10 instances and the runs are 3 and 2 long, the draws
    /// start at 10 and 13. List order is kept, which the far to near sorting relies on. Shadow
    /// casters pass false, as their shader takes no material or lights.
    /// </summary>
    private void DrawRuns(DrawList list, bool applyMaterials)
    {
        if (list.Count == 0)
            return;
        var first = _instances.Count;
        for (var i = 0; i < list.Count; i++)
        {
            ref var item = ref list[i];
            _instances.Append(item.Model, item.Tint);
        }

        _instances.Upload(first, list.Count);
        var start = 0;
        while (start < list.Count)
        {
            var end = list.RunEnd(start);
            ref var item = ref list[start];
            if (applyMaterials)
            {
                ApplyMaterial(item);
                ApplyLights(list, start, end);
            }
            // Draw answers how many calls it made, so the count needn't equal the number of runs.
            _drawCalls += item.Mesh.Draw(_instances, first + start, end - start);
            _triangles += item.Mesh.TriangleCount * (end - start);
            start = end;
        }

        Rlgl.DisableVertexArray();
    }

    /// <summary>
    /// Leaves depth testing off and blending on, with no shader or shadow texture bound, for the 2D
    /// drawing raylib does next.
    /// </summary>
    private static void RestoreRaylibState()
    {
        Rlgl.DisableVertexArray();
        Rlgl.ActiveTextureSlot(ShadowTextureSlot);
        Rlgl.DisableTexture();
        Rlgl.ActiveTextureSlot(0);
        Rlgl.DisableShader();
        Rlgl.DisableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableColorBlend();
    }

    private static Vector3 Rgb(Engine.Rendering.Color color) => new(color.R, color.G, color.B);
}
