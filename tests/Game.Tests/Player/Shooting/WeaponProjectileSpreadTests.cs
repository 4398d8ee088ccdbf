/*
 * Checks how a weapon's shots are fanned out around the aim direction. Each test loads shoot data
 * from a JSON fragment, asks the spread for a direction per projectile index, and mostly compares
 * the signed yaw with expected angles. The projectile count comes from the loaded data rather than
 * the raw JSON, since the data may override what was configured.
 */
using System.Numerics;
using Game.Player.Shooting;
using Game.Tests.Support;

namespace Game.Tests.Player.Shooting;

public sealed class WeaponProjectileSpreadTests : IDisposable
{
    private readonly AssetFolder _assets = new();

    private static readonly Vector3 Up = Vector3.UnitY;
    private static readonly Vector3 Forward = Vector3.UnitZ;

    /// <summary>Signed yaw of a direction from +Z, positive to the right (+X).</summary>
    private static float YawOf(Vector3 direction) => MathF.Atan2(direction.X, direction.Z) * 180f / MathF.PI;

    public void Dispose() => _assets.Dispose();

    /// <summary>
    /// The fragment is spliced in after the type member, so it must be a plain list of JSON members
    /// without outer braces.
    /// </summary>
    private PlayerShootData ShootData(string members) =>
        _assets.Load<PlayerShootData>($$"""{ "$type": "PlayerShootData", {{members}} }""");

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void ACentredWeaponWithOneProjectileOrNoneFiresOneStraight(int configuredCount)
    {
        var data = ShootData($$"""  "spreadPattern": "Centered", "projectilesCount": {{configuredCount}}, "spreadAngleStep": 10""");
        // A configured 0 is read back as 1, so the weapon still fires.
        Assert.Equal(1, data.ProjectilesCount);

        // The aim direction has length 3 while the expected result has length 1, so this also
        // shows that the direction is normalised.
        var direction = new WeaponProjectileSpread().GetProjectileDirection(Forward * 3f, Up, 0, data);

        Assert.Equal(Forward, direction);
    }

    /// <summary>
    /// An even count straddles the centre: with 4, index 0 sits at (0 - 1.5) * 10 = -15 degrees. An
    /// odd count starts on the centre line and then alternates left and right, one step further out
    /// per pair.
    /// </summary>
    [Theory]
    [InlineData(4, new[] { -15f, -5f, 5f, 15f })]
    [InlineData(5, new[] { 0f, -10f, 10f, -20f, 20f })]
    [InlineData(2, new[] { -5f, 5f })]
    public void CentredProjectilesFanOutByTheAngleStepInIndexOrder(int count, float[] expectedYaws)
    {
        var data = ShootData($$""" "spreadPattern": "Centered", "projectilesCount": {{count}}, "spreadAngleStep": 10""");
        var spread = new WeaponProjectileSpread();

        var yaws = Enumerable.Range(0, data.ProjectilesCount).Select(i => YawOf(spread.GetProjectileDirection(Forward, Up, i, data))).ToArray();

        Assert.Equal(expectedYaws.Length, yaws.Length);
        for (var i = 0; i < yaws.Length; i++)
            Assert.Equal(expectedYaws[i], yaws[i], 3);
    }

    [Fact]
    public void FourLanesAlwaysFireFourAtTheOuterAndInnerAnglesWhateverTheCountSays()
    {
        var data = ShootData("""  "spreadPattern": "FourLane", "projectilesCount": 9""");
        var spread = new WeaponProjectileSpread();

        // Four yaws come out although the JSON says 9, because the pattern fixes the count.
        var yaws = Enumerable.Range(0, data.ProjectilesCount).Select(i => YawOf(spread.GetProjectileDirection(Forward, Up, i, data))).ToArray();

        Assert.Equal(new[] { -18f, -6f, 6f, 18f }, yaws.Select(y => MathF.Round(y, 3)));
        // Index 7 lies beyond the four lanes and falls back to the centre direction.
        Assert.Equal(Forward, spread.GetProjectileDirection(Forward, Up, 7, data));
    }

    [Fact]
    public void TheSpreadTurnsAboutTheGivenAxisAndWithoutShootDataKeepsTheCentre()
    {
        var data = ShootData("""  "spreadPattern": "FourLane" """);
        var spread = new WeaponProjectileSpread();

        // Index 3 is the 18 degree lane. Turned about X, the forward vector keeps X at 0 and gains
        // a Y part of sin 18 = 0.309 in size, just over the 0.3 limit.
        var aroundRight = spread.GetProjectileDirection(Forward, Vector3.UnitX, 3, data);
        Assert.Equal(0f, aroundRight.X, 5);
        Assert.Equal(1f, aroundRight.Length(), 5);
        Assert.True(MathF.Abs(aroundRight.Y) > 0.3f);

        // Without data even index 3 gets no offset, only the normalised aim direction.
        Assert.Equal(Forward, spread.GetProjectileDirection(Forward * 2f, Up, 3, null));
    }
}
