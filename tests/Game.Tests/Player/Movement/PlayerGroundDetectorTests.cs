using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Game.Player.Movement;
using Game.Tests.Player.Support;

namespace Game.Tests.Player.Movement;

/// <summary>
/// The default probes: five rays 0.275 apart (0.55 of the radius), two of them needed, the centre
/// one required, normals steeper than 0.45 upward rejected. The character either hovers 0.1 above
/// the ground (its controller has not touched anything) or rests on it after a move down.
/// </summary>
public sealed class PlayerGroundDetectorTests : IDisposable
{
    private readonly PlayerScene _scene = new();
    private readonly PlayerGroundDetector _detector = new(LayerMask.Everything, 0.2f, 0.55f, 2, true, 0.45f);

    public void Dispose() => _scene.Dispose();

    [Theory]
    [InlineData("floor", false, true)]
    [InlineData("pillar under the centre only", false, false)]
    [InlineData("pillar under the centre only", true, true)]
    [InlineData("ledge edge beside the centre", false, false)]
    [InlineData("hole under the centre", false, false)]
    [InlineData("hole under the centre", true, true)]
    [InlineData("slope of 30 degrees", false, true)]
    [InlineData("slope of 70 degrees", false, false)]
    public void GroundNeedsTwoSupportedProbesOrTheControllersOwnFlag(string ground, bool resting, bool expected)
    {
        Build(ground);
        var player = _scene.Character(new Vector3(0f, 0.1f, 0f));
        if (resting)
            player.Move(new Vector3(0f, -0.5f, 0f));
        Assert.Equal(resting, player.IsGrounded);

        Assert.Equal(expected, _detector.IsGrounded(player, player.Transform));
    }

    [Fact]
    public void TheOuterProbesTurnWithTheCharacter()
    {
        // A narrow strip from the centre forward: facing along it, the centre and front probes stand
        // on it; turned 45 degrees, only the centre does.
        _scene.Box("Strip", new Vector3(0f, -0.5f, 0.475f), new Vector3(0.1f, 1f, 1.05f));
        var player = _scene.Character(new Vector3(0f, 0.1f, 0f));

        Assert.True(_detector.IsGrounded(player, player.Transform));
        player.Transform.Rotation = Rotations.Euler(0f, 45f, 0f);
        Assert.False(_detector.IsGrounded(player, player.Transform));
    }

    private void Build(string ground)
    {
        switch (ground)
        {
            case "floor":
                _scene.Floor();
                break;
            case "pillar under the centre only":
                _scene.Box("Pillar", new Vector3(0f, -0.5f, 0f), new Vector3(0.2f, 1f, 0.2f));
                break;
            case "ledge edge beside the centre":
                _scene.Box("Ledge", new Vector3(-5.2f, -0.5f, 0f), new Vector3(10f, 1f, 10f));
                break;
            case "hole under the centre":
                // A 0.3 square hole: the four boxes around it carry the outer probes.
                _scene.Box("West", new Vector3(-5.15f, -0.5f, 0f), new Vector3(10f, 1f, 10.3f));
                _scene.Box("East", new Vector3(5.15f, -0.5f, 0f), new Vector3(10f, 1f, 10.3f));
                _scene.Box("South", new Vector3(0f, -0.5f, -2.65f), new Vector3(0.3f, 1f, 5f));
                _scene.Box("North", new Vector3(0f, -0.5f, 2.65f), new Vector3(0.3f, 1f, 5f));
                break;
            default:
                var angle = ground == "slope of 30 degrees" ? 30f : 70f;
                var tilt = Rotations.Euler(0f, 0f, angle);
                _scene.Box("Slope", -Vector3.Transform(new Vector3(0f, 0.5f, 0f), tilt), new Vector3(10f, 1f, 10f), tilt);
                break;
        }
    }
}
