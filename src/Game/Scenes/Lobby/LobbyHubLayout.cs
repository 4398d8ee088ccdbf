/*
 * Holds the hub's fixed coordinates and builds its geometry from them, with +Z as north and the
 * floor's top at Y 0. Build runs one private step per area and hands the booths, the landing pad
 * and the play area boundary to their own builders. The steps share no state beyond the level
 * builder and these constants. The walking routes are plain points that are not derived from the
 * props, so moving a crate, a lamp or the ramp means checking them again.
 */
using System.Numerics;
using Engine.Rendering;
using Game.Scenes.Building;

namespace Game.Scenes.Lobby;

/// <summary>
/// The lobby hub: a walled plaza with open booths for the shops and the start zone, a ramp up to a
/// raised terrace, crates and barrels, lamps, and a spaceship landing pad on the west side.
/// The player arrives at the south end, facing north.
/// </summary>
public static class LobbyHubLayout
{
    /// <summary>
    /// Distance from the centre to the walls' inner faces. Floor, walls and boundary follow it, but
    /// booths, terrace, props and trees have fixed coordinates and stay where they are when it
    /// changes.
    /// </summary>
    public const float HalfSize = 26f;
    public static readonly Vector3 PlayerSpawn = new(0f, 0f, -16f);

    public static readonly Vector3 WeaponShopBooth = new(-15f, 0f, 6f);
    public static readonly Vector3 UpgradeShopBooth = new(15f, 0f, 6f);
    /// <summary>
    /// Yaws turn each open side towards the plaza: 90 faces +X from the west side, -90 faces -X
    /// from the east, and 180 faces south from the north end.
    /// </summary>
    public const float WeaponShopYaw = 90f;
    public const float UpgradeShopYaw = -90f;
    public const float CustomizationYaw = 180f;
    public static readonly Vector3 CustomizationBooth = new(-8f, 0f, 18f);
    public static readonly Vector3 StartZone = new(8f, 0f, 18f);
    public static readonly Vector3 LandingPad = new(-17f, 0f, -14f);

    /// <summary>Turning points of a walk from the spawn towards the start pad that keeps clear of the ramp, the fountain and the crates.</summary>
    public static readonly Vector3[] StartZoneApproach = [new(-2f, 0f, -6f), new(3.5f, 0f, 2f)];

    /// <summary>Turning points of a walk from the spawn towards the upgrade booth's mat, clear of the ramp and the crates.</summary>
    public static readonly Vector3[] UpgradeShopApproach = [new(-2f, 0f, -6f), new(5f, 0f, -1f)];

    /// <summary>A turning point between the upgrade booth and the start pad that keeps clear of the lamp post.</summary>
    public static readonly Vector3[] StartZoneFromUpgradeShop = [new(7f, 0f, 10f)];

    public static void Build(LevelBuilder level)
    {
        BuildGround(level);
        BuildWalls(level);
        LobbyBooth.Build(level, "Weapon Shop", WeaponShopBooth, WeaponShopYaw, new Color(0.95f, 0.45f, 0.2f));
        LobbyBooth.Build(level, "Upgrade Shop", UpgradeShopBooth, UpgradeShopYaw, new Color(0.25f, 0.65f, 0.95f));
        LobbyBooth.Build(level, "Customization Shop", CustomizationBooth, CustomizationYaw, new Color(0.85f, 0.35f, 0.8f));
        BuildStartZone(level);
        BuildTerrace(level);
        LandingPadBuilder.Build(level, LandingPad);
        BuildProps(level);
        BuildScenery(level);
        PlayAreaBoundaryBuilder.Build(level, HalfSize);
    }

    private static void BuildGround(LevelBuilder level)
    {
        // Centred half its thickness below zero, so the walking surface is exactly Y 0, the level
        // the other offsets count from.
        level.Block("Floor", new Vector3(0f, -0.25f, 0f), new Vector3(HalfSize * 2f, 0.5f, HalfSize * 2f), Palette.Floor, GameLayers.Ground);
        for (var x = -2; x <= 2; x++)
        {
            for (var z = -2; z <= 2; z++)
            {
                // Keeps the squares with an even sum, 13 of 25, as on a chessboard. Testing
                // against zero also works for negative sums, where the remainder is -1: x -2 and z
                // 1 is skipped, x -2 and z -2 gives a tile at (-16, -16).
                if ((x + z) % 2 != 0)
                    continue;
                level.Visual($"Floor Tile {x} {z}", Engine.Rendering.Primitives.Cube, Palette.FloorTile,
                    new Vector3(x * 8f, 0.005f, z * 8f), new Vector3(7.8f, 0.01f, 7.8f));
            }
        }

        // The grass top lies at -0.05, just under the floor's, so the two surfaces do not flicker
        // where they overlap inside the walls.
        level.Visual("Outside Grass", Engine.Rendering.Primitives.Cube, Palette.Grass, new Vector3(0f, -0.3f, 0f), new Vector3(240f, 0.5f, 240f));
    }

    private static void BuildWalls(LevelBuilder level)
    {
        const float height = 3.2f;
        const float thickness = 1f;
        // The extra thickness closes the corners: the north wall runs to x 26.5 while the east
        // wall starts at 26, so they overlap by half a metre.
        var length = HalfSize * 2f + thickness;
        // Half a thickness beyond HalfSize puts the inner face at exactly 26 and leaves the whole
        // floor free.
        var offset = HalfSize + thickness * 0.5f;
        level.Block("North Wall", new Vector3(0f, height * 0.5f, offset), new Vector3(length, height, thickness), Palette.Wall);
        level.Block("South Wall", new Vector3(0f, height * 0.5f, -offset), new Vector3(length, height, thickness), Palette.Wall);
        level.Block("East Wall", new Vector3(offset, height * 0.5f, 0f), new Vector3(thickness, height, length), Palette.Wall);
        level.Block("West Wall", new Vector3(-offset, height * 0.5f, 0f), new Vector3(thickness, height, length), Palette.Wall);
        var trim = length + 0.4f;
        level.Visual("North Trim", Engine.Rendering.Primitives.Cube, Palette.WallTrim, new Vector3(0f, height + 0.1f, offset), new Vector3(trim, 0.2f, thickness + 0.3f));
        level.Visual("South Trim", Engine.Rendering.Primitives.Cube, Palette.WallTrim, new Vector3(0f, height + 0.1f, -offset), new Vector3(trim, 0.2f, thickness + 0.3f));
        level.Visual("East Trim", Engine.Rendering.Primitives.Cube, Palette.WallTrim, new Vector3(offset, height + 0.1f, 0f), new Vector3(thickness + 0.3f, 0.2f, trim));
        level.Visual("West Trim", Engine.Rendering.Primitives.Cube, Palette.WallTrim, new Vector3(-offset, height + 0.1f, 0f), new Vector3(thickness + 0.3f, 0.2f, trim));
        for (var i = -3; i <= 3; i++)
        {
            var along = i * 8f;
            // Seven pillars stand 8 m apart from x -24 to 24, with centres 0.4 m inside the wall's
            // inner face. They are 0.6 m taller than the wall, so they rise above the trim, which
            // ends 0.2 m over it.
            level.Column($"North Pillar {i}", new Vector3(along, 0f, offset - 0.9f), 0.45f, height + 0.6f, Palette.WallTrim);
            level.Column($"South Pillar {i}", new Vector3(along, 0f, -offset + 0.9f), 0.45f, height + 0.6f, Palette.WallTrim);
        }
    }

    private static void BuildStartZone(LevelBuilder level)
    {
        var glow = Palette.Accent("Start Zone Glow", new Color(0.3f, 0.95f, 0.45f));
        // The discs are layered by height to keep each visible: the ring tops out at 0.04, the pad
        // at 0.07, and the arrow spans 0.07 to 0.09. The pad is 0.6 m narrower, which leaves a
        // glowing rim 0.3 m wide.
        level.Visual("Start Zone Ring", Engine.Rendering.Primitives.Cylinder, glow, StartZone + new Vector3(0f, 0.02f, 0f), new Vector3(5.2f, 0.02f, 5.2f));
        level.Visual("Start Zone Pad", Engine.Rendering.Primitives.Cylinder, Palette.DarkMetal, StartZone + new Vector3(0f, 0.04f, 0f), new Vector3(4.6f, 0.03f, 4.6f));
        level.Visual("Start Zone Arrow", Engine.Rendering.Primitives.Cube, glow, StartZone + new Vector3(0f, 0.08f, 0f), new Vector3(0.6f, 0.02f, 2.4f));
        for (var i = 0; i < 2; i++)
        {
            var side = i == 0 ? -1f : 1f;
            // Posts stand 3.2 m to either side, outside the ring's radius of 2.6, and 1.8 m north
            // of the pad's centre.
            var post = StartZone + new Vector3(side * 3.2f, 0f, 1.8f);
            level.Column($"Start Gate Post {i}", post, 0.3f, 4f, Palette.Metal);
            level.Visual($"Start Gate Light {i}", Engine.Rendering.Primitives.Sphere, glow, post + new Vector3(0f, 4.2f, 0f), new Vector3(0.5f));
        }

        // The beam's underside is at 4.2 - 0.2 = 4, the height of the posts, and its 7 m length
        // overhangs each post's centre by 0.3 m.
        level.Block("Start Gate Beam", StartZone + new Vector3(0f, 4.2f, 1.8f), new Vector3(7f, 0.4f, 0.4f), Palette.Metal);
        level.Lamp("Start Zone Light", StartZone + new Vector3(0f, 2.5f, 0f), new Color(0.35f, 1f, 0.5f), 2f, 7f);
    }

    private static void BuildTerrace(LevelBuilder level)
    {
        // The centre of a block 2 m high, so the terrace stands on the floor with its top at Y 2.
        // It covers x 8 to 24 and z -23 to -5.
        var terraceCenter = new Vector3(16f, 1f, -14f);
        level.Block("Terrace", terraceCenter, new Vector3(16f, 2f, 18f), Palette.Concrete, GameLayers.Ground);
        // The offset of 1.5 from the block's centre gives a rail from Y 2 to 3, set just inside
        // the north edge.
        level.Block("Terrace Rail North", terraceCenter + new Vector3(0f, 1.5f, 8.8f), new Vector3(16f, 1f, 0.2f), Palette.Metal);
        level.Block("Terrace Rail West A", terraceCenter + new Vector3(-7.9f, 1.5f, 4f), new Vector3(0.2f, 1f, 10f), Palette.Metal);
        level.Ramp("Terrace Ramp", new Vector3(0f, 0f, -9f), 3.5f, 8.3f, 2f, 90f, Palette.Concrete);
        level.Block("Terrace Bench", terraceCenter + new Vector3(3f, 2.3f, 2f), new Vector3(3f, 0.6f, 0.9f), Palette.Crate);
        level.Column("Terrace Lamp Post", terraceCenter + new Vector3(-5f, 2f, -6f), 0.12f, 3f, Palette.DarkMetal);
        level.Visual("Terrace Lamp", Engine.Rendering.Primitives.Sphere, Palette.LampGlow, terraceCenter + new Vector3(-5f, 5.2f, -6f), new Vector3(0.45f));
    }

    private static void BuildProps(LevelBuilder level)
    {
        // Each entry is the point under the crate, its edge length and its yaw in degrees. The
        // third starts at Y 1.2 because it is stacked on the first, whose edge is 1.2; resize one
        // and the other must follow.
        var crates = new[]
        {
            (new Vector3(-6f, 0f, -6f), 1.2f, 10f), (new Vector3(-7.1f, 0f, -5.4f), 0.9f, 35f), (new Vector3(-6.4f, 1.2f, -5.9f), 0.8f, 20f),
            (new Vector3(6f, 0f, 4f), 1.1f, -15f), (new Vector3(22f, 0f, 20f), 1.4f, 5f), (new Vector3(20.5f, 0f, 21f), 1f, 40f),
            (new Vector3(-22f, 0f, 20f), 1.2f, -25f), (new Vector3(2f, 0f, -22f), 1f, 12f),
        };
        var index = 0;
        // Blocks are placed by their centre, so half the size is added: the stacked crate ends up
        // centred at 1.2 + 0.4 = 1.6.
        foreach (var (position, size, yaw) in crates)
            level.Block($"Crate {index++}", position + new Vector3(0f, size * 0.5f, 0f), new Vector3(size), Palette.Crate, GameLayers.Obstacle, new Vector3(0f, yaw, 0f));

        var barrels = new[] { new Vector3(-4.5f, 0f, -7.5f), new Vector3(7.5f, 0f, 5.2f), new Vector3(23f, 0f, 17.5f), new Vector3(-23f, 0f, 22f), new Vector3(-3.5f, 0f, -21.5f) };
        index = 0;
        foreach (var position in barrels)
            level.Column($"Barrel {index++}", position, 0.45f, 1.1f, Palette.Barrel);

        // The post at (9, 12) is the one StartZoneFromUpgradeShop walks around: a straight line
        // from the upgrade mat at (11.3, 6) to the start pad at (8, 18) passes only 0.65 m from
        // it. The last post stands in the middle of the fountain.
        var lamps = new[] { new Vector3(-9f, 0f, -12f), new Vector3(9f, 0f, 12f), new Vector3(-9f, 0f, 12f), new Vector3(0f, 0f, 4f) };
        index = 0;
        foreach (var position in lamps)
        {
            level.Column($"Lamp Post {index}", position, 0.12f, 3.6f, Palette.DarkMetal);
            level.Visual($"Lamp {index}", Engine.Rendering.Primitives.Sphere, Palette.LampGlow, position + new Vector3(0f, 3.8f, 0f), new Vector3(0.5f));
            // Raised only at the end, because the post and its lamp share one number.
            index++;
        }

        level.Column("Fountain Basin", new Vector3(0f, 0f, 4f), 2.4f, 0.5f, Palette.Concrete);
        // The water disc spans Y 0.5 to 0.54, so it lies right on top of the basin, which is 0.5
        // high.
        level.Visual("Fountain Water", Engine.Rendering.Primitives.Cylinder, Palette.Accent("Water", new Color(0.3f, 0.6f, 0.9f)),
            new Vector3(0f, 0.52f, 4f), new Vector3(4.2f, 0.02f, 4.2f));
    }

    private static void BuildScenery(LevelBuilder level)
    {
        // The fixed seed repeats the same draws on each build. A tree takes three in order, angle,
        // distance and height, so adding or reordering a draw changes the trees that follow.
        var random = new Random(7);
        for (var i = 0; i < 36; i++)
        {
            // Trees are spread 10 degrees apart, plus up to 0.1 radian (about 5.7 degrees) of
            // jitter. Since that is less than the step, they keep their order around the circle.
            var angle = i / 36f * MathF.Tau + (float)random.NextDouble() * 0.1f;
            var distance = 34f + (float)random.NextDouble() * 20f;
            var basePoint = new Vector3(MathF.Cos(angle) * distance, 0f, MathF.Sin(angle) * distance);
            var height = 2.5f + (float)random.NextDouble() * 2.5f;
            // A cylinder is two units tall at scale one, so half the height serves as both scale
            // and centre, and the trunk runs from 0 to its full height.
            level.Visual($"Tree Trunk {i}", Engine.Rendering.Primitives.Cylinder, Palette.Trunk, basePoint + new Vector3(0f, height * 0.5f, 0f), new Vector3(0.5f, height * 0.5f, 0.5f));
            // The crown is 3.6 m tall around height + 1.2, so it starts 0.6 m below the trunk's
            // top and leaves no gap.
            level.Visual($"Tree Crown {i}", Engine.Rendering.Primitives.Sphere, Palette.Leaves, basePoint + new Vector3(0f, height + 1.2f, 0f), new Vector3(3.2f, 3.6f, 3.2f));
        }
    }
}
