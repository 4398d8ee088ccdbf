namespace Game.Infrastructure.Services.SceneLoadServices;

/// <summary>The scenes of the game; a scene is loaded by the member's name.</summary>
public enum SceneType
{
    Unknown = 0,
    Bootstrap = 1,
    MainMenu = 2,
    Game = 3,
    Game2 = 4,
    LobbyScene = 5,
}
