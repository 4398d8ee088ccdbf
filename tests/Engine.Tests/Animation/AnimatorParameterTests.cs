/*
 * Checks how an animator stores parameter values: their defaults, typed reads and writes, damped
 * floats, and calls that must have no effect. Tests with a controller build a Robot on the one
 * from Controller(), call the setters and read the values back with no Update in between, so
 * parameter access is tested apart from state playback. Where warnings matter, a LogRecorder is
 * opened before the calls under test so that it hears them.
 */
using Engine.Animation;
using Engine.Diagnostics;
using Engine.Tests.Mathematics;
using Engine.Tests.Persistence;

namespace Engine.Tests.Animation;

public class AnimatorParameterTests
{
    /// <summary>
    /// The defaults true and 2 differ from false and 0, so a default that got lost would show in
    /// the reads.
    /// </summary>
    private static AnimatorController Controller()
    {
        var controller = new AnimatorController("Parameters")
            .AddFloat("MovementX")
            .AddFloat("MovementY")
            .AddBool("Grounded", true)
            .AddInt("Weapon", 2)
            .AddTrigger("Jump");
        controller.AddState("Idle");
        return controller;
    }

    [Fact]
    public void ParametersStartAtTheirDefaultsAndKeepWhatIsSet()
    {
        var animator = new Robot(Controller()).Animator;

        Assert.True(animator.GetBool("Grounded"));
        Assert.Equal(2, animator.GetInteger("Weapon"));
        animator.SetFloat("MovementX", 0.25f);
        animator.SetBool("Grounded", false);
        animator.SetInteger("Weapon", 5);
        animator.SetTrigger("Jump");

        // Written by name and read by hash: both keys must reach the same parameter.
        Assert.Equal(0.25f, animator.GetFloat(Animator.StringToHash("MovementX")));
        Assert.False(animator.GetBool("Grounded"));
        Assert.Equal(5, animator.GetInteger("Weapon"));
        Assert.True(animator.GetBool("Jump"));
        animator.ResetTrigger("Jump");
        Assert.False(animator.GetBool("Jump"));
    }

    [Fact]
    public void DampedFloatsFollowACriticallyDampedSpringEachWithItsOwnVelocity()
    {
        // From rest, a critically damped spring leaves (1 + 2t/T) e^(-2t/T) of the gap after t;
        // at t = T that is 3 e^-2. Damping two parameters in the same loop must not mix their velocities.
        var animator = new Robot(Controller()).Animator;
        // 300 steps of 1/600 s make 0.5 s, which is one damp time for MovementX (T = 0.5) and two
        // for MovementY (T = 0.25).
        const float dt = 1f / 600f;
        for (var i = 0; i < 300; i++)
        {
            animator.SetFloat("MovementX", 10f, 0.5f, dt);
            animator.SetFloat("MovementY", -4f, 0.25f, dt);
        }

        // The targets are about 10 * 0.594 = 5.94 and -4 * 0.908 = -3.63; the tolerance leaves
        // room for the error of stepping.
        MathAssert.Near(10f * (1f - 3f * MathF.Exp(-2f)), animator.GetFloat("MovementX"), 0.02f);
        MathAssert.Near(-4f * (1f - 5f * MathF.Exp(-4f)), animator.GetFloat("MovementY"), 0.02f);

        // Five more seconds are ten damp times, after which next to nothing of the gap is left.
        for (var i = 0; i < 3000; i++)
            animator.SetFloat("MovementX", 10f, 0.5f, dt);
        MathAssert.Near(10f, animator.GetFloat("MovementX"), 1e-3f);
    }

    [Fact]
    public void DampTimeZeroSetsTheValueAtOnce()
    {
        var animator = new Robot(Controller()).Animator;
        // Puts the spring in motion first, so the undamped call has a half-finished value to
        // replace, exactly and not just nearly.
        animator.SetFloat("MovementX", 1f, 0.5f, 0.1f);

        animator.SetFloat("MovementX", 7f, 0f, 0.1f);

        Assert.Equal(7f, animator.GetFloat("MovementX"));
    }

    [Fact]
    public void UnknownParametersWarnOncePerNameAndAreIgnored()
    {
        var animator = new Robot(Controller()).Animator;
        using var log = new LogRecorder();

        // Five uses of one unknown name, through different setters and a getter, must share a
        // single warning; a second name earns its own.
        animator.SetFloat("Speeed", 1f);
        animator.SetFloat("Speeed", 2f, 0.1f, 0.016f);
        animator.SetBool("Speeed", true);
        animator.SetTrigger("Speeed");
        var read = animator.GetFloat("Speeed");
        animator.SetTrigger("Crouch");

        Assert.Equal(0f, read);
        Assert.Single(log.Lines(LogLevel.Warning, "Parameter 'Speeed' does not exist"));
        Assert.Single(log.Lines(LogLevel.Warning, "Parameter 'Crouch' does not exist"));
    }

    [Fact]
    public void SettingAParameterThroughTheWrongTypeLeavesItAlone()
    {
        var animator = new Robot(Controller()).Animator;
        using var log = new LogRecorder();

        // Zero would turn Grounded to false if the float were converted, so reading true proves
        // the write was dropped.
        animator.SetFloat("Grounded", 0f);
        animator.SetTrigger("Weapon");

        Assert.True(animator.GetBool("Grounded"));
        Assert.Equal(2, animator.GetInteger("Weapon"));
        Assert.Single(log.Lines(LogLevel.Warning, "Parameter 'Grounded' is a Bool"));
    }

    [Fact]
    public void AnAnimatorWithoutAControllerIgnoresCalls()
    {
        var animator = new Engine.Core.GameObject("Empty").AddComponent<Animator>();

        animator.SetFloat("MovementX", 1f);
        animator.Play("Idle");
        animator.Update(0.1f);

        Assert.False(animator.GetCurrentStateInfo().IsValid);
        Assert.False(animator.IsInTransition());
    }
}
