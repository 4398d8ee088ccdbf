/*
 * Runs the same checks on the player, camera and root container providers. Each is wrapped by a
 * factory into a set of delegates that work on game objects, so one test body serves all three.
 * Reading must fail with a helpful message before a reference is set and again once its object is
 * destroyed. Setting null must fail straight away.
 */
using Engine.Core;
using Engine.Rendering;
using Game.Infrastructure.Services.CameraProviders;
using Game.Infrastructure.Services.ContainerSpawnObjectProviders;
using Game.Infrastructure.Services.PlayerProviders;

namespace Game.Tests.Infrastructure.Services.Providers;

public class ProviderTests
{
    /// <summary>
    /// The full texts are compared, so rewording a provider's message means changing its row here.
    /// The same message is expected for a reference never set and for one whose object is
    /// destroyed.
    /// </summary>
    public static TheoryData<string, string> UnsetMessages => new()
    {
        { "player", "PlayerProvider has no player. Call SetPlayer before reading it." },
        { "camera", "CameraProvider has no camera. Call SetCamera before reading it." },
        { "root", "RootSpawnContainerProvider has no _rootSpawnContainer. Call SetRootSpawnContainer before reading it." },
    };

    /// <summary>
    /// These are the parameter names of the setters as the exception reports them, so renaming a
    /// parameter breaks its row.
    /// </summary>
    public static TheoryData<string, string> ArgumentNames => new()
    {
        { "player", "playerTransform" },
        { "camera", "camera" },
        { "root", "landmineTransform" },
    };

    [Theory]
    [MemberData(nameof(UnsetMessages))]
    public void ReadingBeforeSettingFails(string kind, string message)
    {
        var provider = Create(kind);

        Assert.Equal(message, Assert.Throws<InvalidOperationException>(provider.Read).Message);
        // The player has no try-read. Its null delegate falls back to the expected value, which
        // lets the check pass for it.
        Assert.False(provider.TryRead?.Invoke() ?? false);
    }

    [Theory]
    [MemberData(nameof(ArgumentNames))]
    public void SettingNothingFailsNamingTheArgument(string kind, string argument)
    {
        var error = Assert.Throws<ArgumentNullException>(Create(kind).SetNothing);

        Assert.Equal(argument, error.ParamName);
    }

    [Theory]
    [MemberData(nameof(UnsetMessages))]
    public void AReferenceCountsAsSetUntilItsObjectIsDestroyed(string kind, string message)
    {
        var provider = Create(kind);
        var target = new GameObject(kind);
        provider.Set(target);

        Assert.Same(target, provider.Read());
        Assert.True(provider.TryRead?.Invoke() ?? true);

        // The provider still holds a reference that is not null in the plain C# sense, so it has
        // to notice the destruction itself.
        target.DestroyImmediate();

        Assert.Equal(message, Assert.Throws<InvalidOperationException>(provider.Read).Message);
        Assert.False(provider.TryRead?.Invoke() ?? false);
    }

    /// <summary>The read, try-read (if the provider has one) and set steps of one provider, on scene objects.</summary>
    private static (Action<GameObject> Set, Func<GameObject> Read, Func<bool>? TryRead, Action SetNothing) Create(string kind)
    {
        // Each delegate leads back to the owning game object, so the tests can compare with the
        // object they set whether the provider stores a transform or a camera.
        switch (kind)
        {
            case "player":
                var player = new PlayerProvider();
                return (target => player.SetPlayer(target.Transform), () => player.PlayerTransform.GameObject, null,
                    () => player.SetPlayer(null!));
            case "camera":
                var camera = new CameraProvider();
                // The camera is a component of the target, so destroying the target takes the
                // camera with it. In the try-read, a failed lookup ends the expression before the
                // throwing property is read.
                return (target => camera.SetCamera(target.AddComponent<Camera>()), () => camera.Camera.GameObject,
                    () => camera.TryGetCamera(out var found) && found.GameObject == camera.Camera.GameObject,
                    () => camera.SetCamera(null!));
            // The "root" rows arrive here, as would any other name.
            default:
                var root = new RootSpawnContainerProvider();
                return (target => root.SetRootSpawnContainer(target.Transform), () => root.RootSpawnContainer.GameObject,
                    () => root.TryGetRootSpawnContainer(out var found) && found == root.RootSpawnContainer,
                    () => root.SetRootSpawnContainer(null!));
        }
    }
}
