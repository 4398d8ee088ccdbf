/*
 * Runs a camera shake step by step and checks when it ends and how far it can push the camera.
 * Play starts the shake; each Evaluate call then takes its time step off what is left and returns
 * an offset along the two axes passed in.
 */
using System.Numerics;
using Engine.Core;
using Game.Player.Cameras;

namespace Game.Tests.Player.Cameras;

public sealed class PlayerCameraShakeTests : IDisposable
{
    private const float FrameTime = 1f / 60f;

    private readonly Runtime _runtime = new();
    private readonly PlayerCameraShake _shake = new();

    public void Dispose() => _runtime.Dispose();

    [Fact]
    public void AShakeOfNoDurationStillPlaysForOneHundredthOfASecond()
    {
        // The steps below add up to 0.011 s, just past the 0.01 s minimum, so the first leaves the
        // shake running and the second ends it.
        _shake.Play(0f, 1f, 10f);

        _shake.Evaluate(0.006f, Vector3.UnitX, Vector3.UnitY);
        Assert.True(_shake.IsPlaying);
        _shake.Evaluate(0.005f, Vector3.UnitX, Vector3.UnitY);
        Assert.False(_shake.IsPlaying);
        Assert.Equal(Vector3.Zero, _shake.Evaluate(FrameTime, Vector3.UnitX, Vector3.UnitY));
    }

    [Fact]
    public void ANegativeAmplitudePlaysWithoutMoving()
    {
        _shake.Play(0.5f, -2f, 10f);

        for (var frame = 0; frame < 20; frame++)
        {
            _runtime.Step(FrameTime);
            Assert.Equal(Vector3.Zero, _shake.Evaluate(FrameTime, Vector3.UnitX, Vector3.UnitY));
        }

        // Twenty frames last a third of a second, less than the 0.5 s duration, so the zero
        // offsets came from a running shake.
        Assert.True(_shake.IsPlaying);
    }

    [Fact]
    public void TheOffsetStaysInTheCameraPlaneAndFadesWithTheSquareOfTheTimeLeft()
    {
        const float duration = 0.5f;
        const float amplitude = 0.3f;
        _shake.Play(duration, amplitude, 12f);
        var largest = 0f;

        for (var frame = 1; _shake.IsPlaying; frame++)
        {
            _runtime.Step(FrameTime);
            var offset = _shake.Evaluate(FrameTime, Vector3.UnitX, Vector3.UnitZ);
            // At frame 15 fade is 0.5 and the limit is 0.25 * 0.3 * sqrt(2), about 0.106. The root
            // allows for both axes peaking together.
            var fade = MathF.Max(duration - frame * FrameTime, 0f) / duration;
            Assert.Equal(0f, offset.Y);
            Assert.True(offset.Length() <= fade * fade * amplitude * MathF.Sqrt(2f) + 1e-5f, $"frame {frame}: {offset}");
            largest = MathF.Max(largest, offset.Length());
        }

        Assert.True(largest > 0f);
    }
}
