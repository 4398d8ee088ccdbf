namespace Engine.UI;

/// <summary>The space the positions of a draw command are in.</summary>
public enum InterfaceSpace
{
    /// <summary>Screen pixels, origin at the bottom-left, +Y up; z is 0.</summary>
    Screen,

    /// <summary>World units (left-handed), to be projected with the main camera.</summary>
    World,
}
