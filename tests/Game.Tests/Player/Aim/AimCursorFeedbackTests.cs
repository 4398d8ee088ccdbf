/*
 * Checks the colours AimCursorFeedback paints on the aim cursor: white at rest, green for an aim
 * and red for a while after a hit. The tests drive it by hand through ShowEnemyHit, ShowPlayerAim,
 * Update and Reset, then read the image's colour. The last test looks at the shipped config
 * instead.
 */
using Engine.Core;
using Engine.Rendering;
using Engine.Resources;
using Engine.UI;
using Game.Player.Aim;
using Game.Tests.Player.Support;

namespace Game.Tests.Player.Aim;

public sealed class AimCursorFeedbackTests : IDisposable
{
    private readonly PlayerScene _scene = new();
    private readonly Image _image;
    private readonly AimCursorFeedback _feedback;

    public AimCursorFeedbackTests()
    {
        _image = UiObject.Create<Image>("Aim Cursor");
        // Black is none of the feedback's colours, so finding white later proves that constructing
        // the feedback painted the cursor.
        _image.Color = Color.Black;
        _feedback = new AimCursorFeedback(_image.GameObject.AddComponent<AimCursorView>());
    }

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void TheCursorStaysRedUntilTheHitDurationHasPassedSinceTheLatestHit()
    {
        Assert.Equal(Color.White, _image.Color);

        _feedback.ShowEnemyHit();
        _feedback.Update(0.1f);
        // The second hit restarts the time. After the next update 0.2 s have passed since the
        // first hit but 0.1 s since this one, and the cursor is still red.
        _feedback.ShowEnemyHit();
        _feedback.Update(0.1f);
        Assert.Equal(Color.Red, _image.Color);
        // An aim during the flash neither replaces the red nor is remembered: the cursor turns
        // white when the flash ends and needs a new call to become green.
        _feedback.ShowPlayerAim();
        Assert.Equal(Color.Red, _image.Color);

        // This makes 0.13 s since the latest hit, so the flash must last more than 0.1 s and no
        // longer than about 0.13 s.
        _feedback.Update(0.03f);
        Assert.Equal(Color.White, _image.Color);
        _feedback.ShowPlayerAim();
        Assert.Equal(Color.Green, _image.Color);
    }

    [Fact]
    public void ResetEndsTheHitFlashAtOnce()
    {
        _feedback.ShowEnemyHit();

        _feedback.Reset();
        // Green is accepted at once here, which it would not be while a hit flash was still
        // running.
        _feedback.ShowPlayerAim();

        Assert.Equal(Color.Green, _image.Color);
    }

    [Fact]
    public void TheShippedConfigLoadsWithAHitColourThatStandsOutFromTheRestingColour()
    {
        var config = new ResourceStore(ResourceStore.DefaultRootFolder).Load<AimCursorFeedbackConfig>(AimCursorFeedbackConfig.ResourcePath);

        Assert.NotNull(config);
        Assert.NotEqual(config.DefaultColor, config.EnemyHitColor);
        Assert.InRange(config.HitColorDuration, 0.05f, 0.5f);
    }
}
