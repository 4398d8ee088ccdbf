using System.Numerics;
using Engine.Animation;

namespace Game.Lobby.Bots;

/// <summary>
/// Evaluates a bot's pose itself instead of leaving it to the engine's every-frame pass: every frame
/// near the camera, less often farther off where a skipped frame does not show, and not at all while
/// the bot is out of the camera's view. The time skipped is caught up at the next evaluation, so a
/// walk stays in step with the ground it covers.
/// </summary>
public sealed class LobbyBotAnimationLod
{
    /// <summary>Within this distance the pose is evaluated every frame.</summary>
    public const float NearDistance = 10f;

    /// <summary>Beyond this distance the pose is evaluated at <see cref="FarInterval"/>.</summary>
    public const float FarDistance = 20f;

    public const float MiddleInterval = 1f / 30f;
    public const float FarInterval = 1f / 20f;

    /// <summary>A sphere this wide around the bot's middle holds the whole figure, accessories included.</summary>
    public const float BoundingRadius = 1.4f;

    /// <summary>Where the bounding sphere sits above the bot's feet.</summary>
    public const float BoundingHeight = 1f;

    /// <summary>The most time one evaluation catches up; the clips loop, so more would change nothing visible.</summary>
    private const float MaxCatchUp = 1f;

    /// <summary>Frame times summed up fall short of an interval by rounding; this much short still counts as due.</summary>
    private const float DueTolerance = 1e-4f;

    private readonly Animator? _animator;
    private float _pending;

    public LobbyBotAnimationLod(Animator? animator)
    {
        _animator = animator;
        if (animator != null)
            animator.Enabled = false;
    }

    public int Evaluations { get; private set; }

    /// <summary>The wait between evaluations at this distance from the camera.</summary>
    public static float IntervalAt(float distance) =>
        distance <= NearDistance ? 0f : distance <= FarDistance ? MiddleInterval : FarInterval;

    /// <summary>True when some of a bot standing here may be on the camera's screen.</summary>
    public static bool IsInView(in LobbyBotCameraSnapshot camera, Vector3 botPosition) =>
        camera.Sees(botPosition + new Vector3(0f, BoundingHeight, 0f), BoundingRadius);

    /// <summary>Runs down the frame's time and evaluates the pose when it is due.</summary>
    public void Advance(float deltaTime, in LobbyBotCameraSnapshot camera, Vector3 botPosition)
    {
        _pending = MathF.Min(_pending + deltaTime, MaxCatchUp);
        if (_animator == null || !IsInView(camera, botPosition))
            return;
        var interval = camera.HasCamera ? IntervalAt(Vector3.Distance(camera.Position, botPosition)) : 0f;
        if (_pending + DueTolerance < interval)
            return;
        _animator.Update(_pending);
        _pending = 0f;
        Evaluations++;
    }
}
