namespace Game.Lobby.Bots;

/// <summary>A name label's box on screen, in pixels from the bottom-left, and how far away its bot is.</summary>
public readonly record struct LobbyBotLabelRect(float CentreX, float CentreY, float Width, float Height, float Depth)
{
    public float Left => CentreX - Width * 0.5f;

    public float Right => CentreX + Width * 0.5f;

    public float Bottom => CentreY - Height * 0.5f;

    public float Top => CentreY + Height * 0.5f;
}
