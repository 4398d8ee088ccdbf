/*
 * Drives the on-screen joystick, jump and fire buttons with simulated fingers and checks what
 * PlayerMobileInput reports. Controls builds the whole layout for a phone or another device and
 * keeps the parts in fields for the tests to inspect, so it has to run before those fields are
 * read. The tests then touch fixed screen points and query the input directly, or through
 * BlockedPlayerInput where blocking matters.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Infrastructure.Services.InputService;
using Game.Platform.Kelvara;
using Game.Player.Inputs;
using Game.Player.PlayerInput;
using Game.Tests.Player.Support;

namespace Game.Tests.Player.PlayerInput;

/// <summary>The touch controls on a 1920x1080 screen: the joystick area on the left half, jump and fire buttons on the right.</summary>
public sealed class PlayerMobileInputTests : IDisposable
{
    private static readonly Vector2 JumpPoint = new(1700f, 200f);
    private static readonly Vector2 FirePoint = new(1500f, 200f);
    private static readonly Vector2 StickPoint = new(300f, 300f);

    private readonly TouchScreen _screen = new();
    private RectTransform _root = null!;
    private FloatingJoystick _joystick = null!;
    private JumpButtonView _jump = null!;
    private FireButtonView _fire = null!;

    public void Dispose() => _screen.Dispose();

    [Fact]
    public void OffAPhoneTheControlsStayHiddenUnderAnActiveParentAndReportNothing()
    {
        var input = Controls(isMobile: false);
        // Even an explicit request to enable the controls must not show them off a phone. They are
        // hidden one by one while their root stays active.
        input.SetControlsEnabled(true);

        Assert.True(_root.GameObject.ActiveSelf);
        Assert.False(_joystick.GameObject.ActiveSelf);
        Assert.False(_jump.GameObject.ActiveSelf);
        Assert.False(_fire.GameObject.ActiveSelf);
        _screen.Tap(0, JumpPoint);
        Assert.False(input.IsJumpPressed());
    }

    [Fact]
    public void TheJoystickDrivesMovementAndAJumpTapIsReportedToTheFirstQueryOnly()
    {
        var input = Controls(isMobile: true);

        _screen.Touch(0, StickPoint);
        // The same finger index at a new point is a drag, here to the left and up, hence the
        // negative X.
        _screen.Touch(0, StickPoint + new Vector2(-40f, 30f));
        Assert.Equal(new Vector2(_joystick.Horizontal, _joystick.Vertical), input.GetMovementInput());
        Assert.True(input.GetMovementInput().X < 0f);

        // A second finger taps while the first still holds the stick, so both controls have to
        // work at once.
        _screen.Tap(1, JumpPoint);
        // Asking consumes the tap, which is why the same question is answered with false right
        // after.
        Assert.True(input.IsJumpPressed());
        Assert.False(input.IsJumpPressed());
    }

    [Fact]
    public void AJumpButtonThatIsNotInteractableIgnoresTaps()
    {
        var input = Controls(isMobile: true);
        _jump.GetComponent<Button>()!.Interactable = false;

        _screen.Tap(0, JumpPoint);

        Assert.False(input.IsJumpPressed());
    }

    /// <summary>
    /// A blocked query returns false without consuming the tap, so it is still pending when the
    /// block ends. Turning the controls off in between drops it, and turning them on again does not
    /// bring it back.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void AJumpTappedWhileBlockedIsReportedAfterTheBlockUnlessTheControlsWereTurnedOff(bool turnedOffMeanwhile, bool reported)
    {
        var mobile = Controls(isMobile: true);
        var blocker = new GameplayInputBlocker();
        var input = new BlockedPlayerInput(mobile, blocker);
        var block = blocker.Block();

        _screen.Tap(0, JumpPoint);
        // This query goes through the blocker; it must leave the tap stored in the mobile input
        // for the last assertion.
        Assert.False(input.IsJumpPressed());
        if (turnedOffMeanwhile)
        {
            mobile.SetControlsEnabled(false);
            Assert.False(_jump.GameObject.ActiveSelf);
            mobile.SetControlsEnabled(true);
        }

        block.Dispose();
        Assert.Equal(reported, input.IsJumpPressed());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void FireIsHeldFromThePressUntilTheFingerLiftsOrSlidesOffTheButton(bool slideOff)
    {
        var input = Controls(isMobile: true);

        _screen.Touch(0, FirePoint);
        // Several frames pass without a new touch event, so the hold has to persist by itself.
        _screen.Step(3);
        Assert.True(input.IsFireHeld());

        // Sliding moves the finger 300 up, well outside a button 150 high, while it stays on the
        // screen. Only the position ends the hold in that case.
        if (slideOff)
            _screen.Touch(0, FirePoint + new Vector2(0f, 300f));
        else
            _screen.Release(0);
        Assert.False(input.IsFireHeld());
    }

    /// <summary>
    /// Builds the layout and returns the active input. The platform is initialised first, so that
    /// the phone setting is in place before the controls and the input come alive.
    /// </summary>
    private PlayerMobileInput Controls(bool isMobile)
    {
        KelvaraSDK.Initialize(isMobile);
        var rootImage = _screen.Element("MobileControls", new Vector2(960f, 540f), new Vector2(1920f, 1080f));
        // The root covers the whole screen, so it is kept from being a touch target itself.
        rootImage.RaycastTarget = false;
        _root = rootImage.RectTransform;
        var area = _screen.Element("JoystickArea", new Vector2(480f, 540f), new Vector2(960f, 1080f), _root);
        var stickBase = _screen.Element("Base", new Vector2(480f, 540f), new Vector2(200f), area.Transform);
        _joystick = area.GameObject.AddComponent<FloatingJoystick>();
        _joystick.Background = stickBase.RectTransform;
        var jumpImage = _screen.Element("Jump", JumpPoint, new Vector2(150f), _root);
        jumpImage.GameObject.AddComponent<Button>();
        _jump = jumpImage.GameObject.AddComponent<JumpButtonView>();
        _fire = _screen.Element("Fire", FirePoint, new Vector2(150f), _root).GameObject.AddComponent<FireButtonView>();

        var holder = new GameObject("PlayerMobileInput");
        // Inactive while the references are assigned, so the input finds them all set when it is
        // activated; one frame then runs before the test starts.
        holder.SetActive(false);
        var input = holder.AddComponent<PlayerMobileInput>();
        input.MobileControlsRoot = _root;
        input.Joystick = _joystick;
        input.JumpButtonView = _jump;
        input.FireButtonView = _fire;
        holder.SetActive(true);
        _screen.Step();
        return input;
    }
}
