/*
 * Keeps finished flashes on a stack for LightFlash.Play to rent, and each flash pushes itself back
 * through its Pool reference when it fades.
 */
using Engine.Core;

namespace Engine.Effects;

/// <summary>The runtime's spare flash lights: objects that survive scene loads, inactive until fired.</summary>
internal sealed class LightFlashPool
{
    private readonly Stack<LightFlash> _idle = new();

    public int IdleCount => _idle.Count;

    public LightFlash Rent(Runtime runtime)
    {
        while (_idle.Count > 0)
        {
            var flash = _idle.Pop();
            // Destroyed flashes are dropped here, since Return doesn't check.
            if (!flash.IsDestroyed)
                return flash;
        }

        return Create(runtime);
    }

    public void Return(LightFlash flash) => _idle.Push(flash);

    public void WarmUp(Runtime runtime, int count)
    {
        // Count is a target, not an addition: with 3 idle, asking for 5 creates 2.
        while (_idle.Count < count)
            _idle.Push(Create(runtime));
    }

    private LightFlash Create(Runtime runtime)
    {
        var go = new GameObject("Light flash");
        // Inactive before the component is added, while PlayOnEnable is still true, so creation
        // doesn't fire it.
        go.SetActive(false);
        runtime.Scenes.DontDestroyOnLoad(go);
        var flash = go.AddComponent<LightFlash>();
        flash.PlayOnEnable = false;
        flash.Pool = this;
        return flash;
    }
}
