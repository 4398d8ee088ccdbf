/*
 * Drives a first-person weapon recoil by hand, one 60 Hz tick at a time, and checks the Euler
 * angles it reports after one shot, under rapid fire and when there is nothing to play. Play
 * starts a kick and Tick moves it on, so the tests read EulerOffset after those calls. Seeded
 * Random instances make the roll side repeatable from run to run.
 */
using System.Numerics;
using Game.Infrastructure.Services.WeaponServices;
using Game.Player.Visuals.Perspective;
using Game.Tests.Support;

namespace Game.Tests.Player.Visuals.Perspective;

public sealed class FirstPersonWeaponRecoilTests : IDisposable
{
    private const float FrameTime = 1f / 60f;

    private readonly AssetFolder _assets = new();

    public void Dispose() => _assets.Dispose();

    [Fact]
    public void OneShotTipsTheWeaponUpAndRollsItPartOfTheWayThenSettlesToExactlyZero()
    {
        // The roll side varies with the seed, so the sign of each peak roll is collected, and
        // eight seeds together must give both -1 and 1.
        var sides = new HashSet<float>();
        for (var seed = 0; seed < 8; seed++)
        {
            var recoil = new FirstPersonWeaponRecoil(new Random(seed));
            recoil.Play(new WeaponFirstPersonRecoilData());
            var peak = Vector3.Zero;
            var frames = 0;
            // The first tick runs before the offset is compared with zero, so a weapon still at
            // rest right after Play does not end the loop. The cap of 600 frames, ten seconds,
            // stops a recoil that never settles.
            do
            {
                recoil.Tick(FrameTime);
                if (MathF.Abs(recoil.EulerOffset.X) > MathF.Abs(peak.X))
                    peak = recoil.EulerOffset;
                frames++;
            }
            while (recoil.EulerOffset != Vector3.Zero && frames < 600);

            Assert.InRange(peak.X, -20f, -5f);
            Assert.InRange(MathF.Abs(peak.Z), 2f, 8f);
            // Pitch and roll must have covered the same share of 25 and 10 degrees: a peak pitch
            // of -15 is 0.6 of the way, so the roll must be near 6 to either side.
            Assert.Equal(peak.X / -25f, MathF.Abs(peak.Z) / 10f, 2);
            Assert.InRange(frames, 10, 120);
            sides.Add(MathF.Sign(peak.Z));
        }

        Assert.Equal([-1f, 1f], sides.Order());
    }

    [Fact]
    public void RapidFireHoldsTheWeaponNearOneKickInsteadOfPilingKicksUp()
    {
        var recoil = new FirstPersonWeaponRecoil(new Random(3));
        var data = new WeaponFirstPersonRecoilData();
        var highest = 0f;

        for (var frame = 0; frame < 120; frame++)
        {
            // Every third frame gives 20 shots a second, 40 over the two seconds, so each kick
            // lands while the last is still settling.
            if (frame % 3 == 0)
                recoil.Play(data);
            recoil.Tick(FrameTime);
            highest = MathF.Max(highest, -recoil.EulerOffset.X);
        }

        Assert.InRange(highest, 5f, 25f);
    }

    [Fact]
    public void ADisabledRecordOrNoneLeavesTheWeaponAtRest()
    {
        var disabled = _assets.Load<WeaponFirstPersonRecoilData>("""{ "$type": "WeaponFirstPersonRecoilData", "enabled": false }""");
        var recoil = new FirstPersonWeaponRecoil(new Random(1));
        recoil.Play(new WeaponFirstPersonRecoilData());
        recoil.Tick(FrameTime);

        recoil.Play(disabled);
        // Read before any tick, so Play itself has to clear the kick already under way.
        Assert.Equal(Vector3.Zero, recoil.EulerOffset);
        recoil.Play(null);
        recoil.Tick(FrameTime);
        Assert.Equal(Vector3.Zero, recoil.EulerOffset);
    }
}
