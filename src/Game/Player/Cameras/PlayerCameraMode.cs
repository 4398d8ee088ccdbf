namespace Game.Player.Cameras;

/// <summary>Whether the orbit camera looks over the character's shoulder or through its eyes.</summary>
public enum PlayerCameraMode
{
    ThirdPerson = 0,
    FirstPerson = 1,
}
