/*
 * Loads the shipped camera config and checks that its distances, pitch limits and collision mask
 * fit together.
 */
using Engine.Resources;
using Game.Player.Cameras;

namespace Game.Tests.Player.Cameras;

public class PlayerCameraConfigTests
{
    [Fact]
    public void TheShippedCameraLoadsWithAZoomRangeThatReachesBothModesAndCollidesWithTheLevelOnly()
    {
        var config = new ResourceStore(ResourceStore.DefaultRootFolder).Load<PlayerCameraConfig>(PlayerCameraConfig.ResourcePath);

        Assert.NotNull(config);
        // The starting distance must not be below the first-person exit distance, nor beyond the
        // zoom's maximum.
        Assert.InRange(config.Distance, config.FirstPersonExitDistance, config.MaxDistance);
        // Otherwise zooming fully in would stop short of the distance that enters first person.
        Assert.True(config.MinDistance <= config.FirstPersonEnterDistance);
        // The gap between the two limits keeps the mode from flipping back and forth around a
        // single distance.
        Assert.True(config.FirstPersonEnterDistance < config.FirstPersonExitDistance);
        Assert.True(config.MinPitch < config.MaxPitch);
        Assert.Equal(Game.Scenes.GameLayers.CameraCollisionMask, config.CollisionMask);
    }
}
