/*
 * Builds the run scope with the death debug key switched on or off and checks whether pressing E
 * kills the player. The installer gets a real movement component and the health pieces of a
 * PlayerHealthRig, so the kill shows up in the rig's death flag and event list. The debug input is
 * resolved from the scope and ticked by hand after the key press.
 */
using System.Numerics;
using Engine.Input;
using Game.Infrastructure.DI;
using Game.Player.Death;
using Game.Player.Movement;
using Game.Tests.Player.Healths;
using Game.Tests.Player.Support;
using Game.Tests.Support;

namespace Game.Tests.Player.Death;

/// <summary>The run scope's death debug key: E kills only when the debug input is on.</summary>
public sealed class PlayerDeathScopeTests : IDisposable
{
    /// <summary>
    /// Field initialisers run in text order, so the scene exists before the rig creates its
    /// objects.
    /// </summary>
    private readonly PlayerScene _scene = new();
    private readonly PlayerHealthRig _rig = new();
    private readonly PlayerMovement _movement;

    public PlayerDeathScopeTests()
    {
        _movement = _scene.Player(Vector3.Zero);
        _scene.Step();
    }

    public void Dispose() => _scene.Dispose();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheDeathKeyKillsThePlayerOnlyWhenTheDebugInputIsOn(bool enabled)
    {
        var scope = RunScope(enabled);

        Assert.Equal(enabled, scope.TryResolve<PlayerDeathDebugInput>(out var debugInput));
        _scene.Runtime.Input.SetKey(Key.E, true);
        _scene.Step();
        // With the setting off nothing was registered, debugInput is null and this call is
        // skipped.
        debugInput?.Tick();

        Assert.Equal(enabled, _rig.Death.IsDead);
        // The key leaves "died" without a "damaged" entry, so it kills without going through a
        // hit.
        Assert.Equal(enabled ? ["died"] : [], _rig.Events);
    }

    private Scope RunScope(bool enableDeathKey)
    {
        var installer = RunSceneInstallerFactory.WithRequiredReferences();
        installer.PlayerMovement = _movement;
        installer.PlayerHealthView = _rig.HealthView;
        installer.PlayerHealthBarView = _rig.Bar;
        installer.PlayerDeath = _rig.Death;
        installer.EnablePlayerDeathDebugInput = enableDeathKey;
        var builder = new ScopeBuilder();
        installer.Install(builder);
        return builder.Build();
    }
}
