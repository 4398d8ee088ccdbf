using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;

namespace Game.Player.Cameras;

/// <summary>
/// Keeps the player in sight when others crowd between it and the camera: whatever on the
/// occluder layers stands on the line from the camera to the character's chest fades to a ghost,
/// and fades back in once it has moved out of the way. An occluder is tracked only while it is
/// faded: once fully back in, its record goes back to a warmed pool, so a crowd streaming past the
/// camera reuses a handful of records instead of keeping one for every enemy that ever stood there.
/// </summary>
public sealed class PlayerCameraOccluderFade
{
    private const int MaxHits = 16;
    private const float ProbeRadius = 0.3f;
    private const float FadeSpeed = 6f;
    private const int WarmOccluders = 4 * MaxHits;
    private const int WarmRenderers = 64;

    private readonly RaycastHit[] _hits = new RaycastHit[MaxHits];
    private readonly Dictionary<Transform, Occluder> _occluders = new(WarmOccluders);
    private readonly Stack<Occluder> _idle = new(WarmOccluders);
    private readonly List<MeshRenderer> _gathered = new(WarmRenderers);
    private readonly TransparentTwins _twins = new();
    private readonly int _occluderMask;
    private readonly float _occludedAlpha;
    private int _frame;

    /// <param name="occluderMask">The layers that fade when in the way; nothing fades with an empty mask.</param>
    /// <param name="occludedAlpha">The opacity of something in the way.</param>
    public PlayerCameraOccluderFade(int occluderMask, float occludedAlpha)
    {
        _occluderMask = occluderMask;
        _occludedAlpha = occludedAlpha;
        if (occluderMask == 0)
            return;
        for (var i = 0; i < WarmOccluders; i++)
            _idle.Push(new Occluder(new RendererFade(_twins, WarmRenderers)));
    }

    /// <summary>Fades what stands between the camera and the point; with <paramref name="isActive"/> false everything fades back in.</summary>
    public void Update(Vector3 cameraPosition, Vector3 focusPoint, bool isActive, float deltaTime)
    {
        if (_occluderMask == 0)
            return;
        _frame++;
        var offset = focusPoint - cameraPosition;
        var length = offset.Length();
        if (isActive && length > ProbeRadius)
        {
            var count = Physics.SphereCastNonAlloc(cameraPosition, ProbeRadius, offset / length, _hits, length - ProbeRadius, _occluderMask,
                QueryTriggerInteraction.Ignore);
            for (var i = 0; i < count; i++)
            {
                if (_hits[i].Collider is { } collider)
                    OccluderOf(collider.Transform).SeenInTheWay = _frame;
            }
        }

        var step = FadeSpeed * deltaTime;
        foreach (var (root, occluder) in _occluders)
        {
            var target = occluder.SeenInTheWay == _frame ? _occludedAlpha : 1f;
            var alpha = occluder.Fade.Alpha;
            if (alpha != target)
                occluder.Fade.SetAlpha(alpha < target ? MathF.Min(alpha + step, target) : MathF.Max(alpha - step, target));
            if (occluder.Fade.Alpha >= 1f)
                Release(root, occluder);
        }
    }

    /// <summary>How many occluders are faded or fading now.</summary>
    public int TrackedCount => _occluders.Count;

    /// <summary>The topmost object on the same layer above the collider, with its renderers, registered on first sight.</summary>
    private Occluder OccluderOf(Transform colliderTransform)
    {
        var root = colliderTransform;
        var layer = root.GameObject.Layer;
        while (root.Parent != null && root.Parent.GameObject.Layer == layer)
            root = root.Parent;
        if (_occluders.TryGetValue(root, out var occluder))
            return occluder;

        occluder = _idle.Count > 0 ? _idle.Pop() : new Occluder(new RendererFade(_twins, WarmRenderers));
        root.GameObject.GetComponentsInChildren(_gathered, includeInactive: true);
        occluder.Fade.SetRenderers(_gathered);
        _gathered.Clear();
        _occluders[root] = occluder;
        return occluder;
    }

    /// <summary>Hands a record that is fully back in to the pool, forgetting its renderers so a destroyed object is not kept alive.</summary>
    private void Release(Transform root, Occluder occluder)
    {
        _occluders.Remove(root);
        occluder.Fade.SetRenderers(_gathered);
        _idle.Push(occluder);
    }

    private sealed class Occluder
    {
        public Occluder(RendererFade fade)
        {
            Fade = fade;
        }

        public RendererFade Fade { get; }

        public int SeenInTheWay { get; set; }
    }
}
