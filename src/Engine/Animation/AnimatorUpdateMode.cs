namespace Engine.Animation;

/// <summary>Which clock drives an animator during the frame's animation pass.</summary>
public enum AnimatorUpdateMode
{
    /// <summary>Scaled time: a time scale of 0 freezes the animator.</summary>
    Normal,

    /// <summary>Real time, ignoring the time scale (menus, pause screens).</summary>
    UnscaledTime,
}
