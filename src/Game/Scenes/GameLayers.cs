using Engine.Core;

namespace Game.Scenes;

/// <summary>The game's named object layers and the masks built from them.</summary>
public static class GameLayers
{
    public const int Ground = 8;
    public const int Obstacle = 9;
    public const int Player = 10;
    public const int Enemy = 11;
    public const int PlayerBullet = 12;
    public const int Barricade = 13;
    public const int Turret = 14;
    public const int Interaction = 15;
    public const int FirstPersonWeapon = 16;

    /// <summary>The engine's layer that rays and sweeps skip by default; placed landmines lie on it, so they never hide the grid below.</summary>
    public const int IgnoreRaycast = 2;

    /// <summary>The spawn grid areas that abilities are placed on: triggers that only the placement ray looks for.</summary>
    public const int SpawnGrid = 17;

    /// <summary>
    /// The invisible walls that keep the player in the play area: the engine's "Ignore Raycast"
    /// layer, so no bullet, aim, camera or ground query ever meets them; only the character collides.
    /// </summary>
    public const int PlayAreaBoundary = IgnoreRaycast;

    /// <summary>What the orbit camera is pushed in by: the level's ground and solid props.</summary>
    public static int CameraCollisionMask => (1 << Ground) | (1 << Obstacle);

    /// <summary>What the characters stand on.</summary>
    public static int WalkableMask => (1 << Ground) | (1 << Obstacle);

    public static void Register()
    {
        LayerMask.Define(Ground, "Ground");
        LayerMask.Define(Obstacle, "Obstacle");
        LayerMask.Define(Player, "Player");
        LayerMask.Define(Enemy, "Enemy");
        LayerMask.Define(PlayerBullet, "PlayerBullet");
        LayerMask.Define(Barricade, "Barricade");
        LayerMask.Define(Turret, "Turret");
        LayerMask.Define(Interaction, "Interaction");
        LayerMask.Define(FirstPersonWeapon, "FirstPersonWeapon");
        LayerMask.Define(SpawnGrid, "SpawnGrid");
    }
}
