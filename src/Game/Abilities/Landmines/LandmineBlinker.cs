using Engine.Core;
using Engine.Timing;

namespace Game.Abilities.Landmines;

/// <summary>The armed mine's warning light: on for a short moment at every beat.</summary>
public sealed class LandmineBlinker : Component
{
    private float _phase;

    internal GameObject? Light { get; set; }
    internal float Period { get; set; } = 0.8f;
    internal float OnTime { get; set; } = 0.25f;

    protected override void OnEnable() => _phase = 0f;

    protected override void Update()
    {
        if (Light == null || Period <= 0f)
            return;
        _phase = (_phase + Time.DeltaTime) % Period;
        var on = _phase < OnTime;
        if (Light.ActiveSelf != on)
            Light.SetActive(on);
    }
}
